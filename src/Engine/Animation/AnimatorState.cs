namespace MageLegions.Engine.Animation;

/// <summary>A state of a controller: the clip it plays, at a speed, and its outgoing transitions in order of priority.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorStateTransition> transitionList = new();

    private readonly AnimatorController controller;
    private AnimatorControllerParameter? speedParam;

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, float speed)
    {
        this.controller = controller;
        this.name = name;
        motion = clip;
        this.speed = speed;
    }

    public string name { get; }

    /// <summary>The clip played; a state without one stays at time 0 and fires nothing.</summary>
    public AnimationClip? motion { get; set; }

    /// <summary>Playback speed of this state (times the animator's speed); negative is taken as 0.</summary>
    public float speed { get; set; }

    /// <summary>A float parameter that multiplies the state's speed (for example a walk slowed with its unit), or null.</summary>
    public string? speedParameter
    {
        get => speedParam?.name;
        set
        {
            if (value == null) { speedParam = null; return; }
            var p = controller.FindParameter(value);
            if (p is not { type: AnimatorControllerParameterType.Float })
                throw new ArgumentException($"animator controller '{controller.name}' has no float parameter '{value}'");
            speedParam = p;
        }
    }

    internal AnimatorControllerParameter? SpeedParameter => speedParam;

    public IReadOnlyList<AnimatorStateTransition> transitions => transitionList;

    public override string ToString() => $"AnimatorState '{name}'";
}
