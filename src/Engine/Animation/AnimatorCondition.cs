/*
 * Holds one test as read-only data, which Animator.Passes evaluates against that animator's own
 * parameter values.
 */
namespace MageLegions.Engine.Animation;

/// <summary>One test of a transition.</summary>
public sealed class AnimatorCondition
{
    internal AnimatorCondition(AnimatorControllerParameter parameter, AnimatorConditionMode mode, float threshold)
    {
        this.parameter = parameter;
        this.mode = mode;
        this.threshold = threshold;
    }

    public AnimatorControllerParameter parameter { get; }
    public AnimatorConditionMode mode { get; }
    /// <summary>
    /// Equals and NotEqual cast this to int, so 2.7 compares as 2.
    /// </summary>
    public float threshold { get; }
}
