namespace MageLegions.Engine.Animation;

/// <summary>
/// A switch to <see cref="destinationState"/> when every condition holds and, with <see cref="hasExitTime"/>,
/// once playback of the source state reaches <see cref="exitTime"/> (a fraction of its clip). An exit time
/// below 1 is tested each time playback passes that fraction of a loop; from 1 on it holds from then on.
/// Transitions are instant (no blending). The triggers a transition tests are consumed when it fires.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly AnimatorController controller;
    internal readonly List<AnimatorCondition> conditionList = new();

    internal AnimatorStateTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination)
    {
        this.controller = controller;
        sourceState = source;
        destinationState = destination;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? sourceState { get; }
    public AnimatorState destinationState { get; }
    public IReadOnlyList<AnimatorCondition> conditions => conditionList;
    public bool hasExitTime { get; set; }
    public float exitTime { get; set; } = 1f;

    /// <summary>For a transition from any state: may it restart the state it leads to? Off by default.</summary>
    public bool canTransitionToSelf { get; set; }

    internal bool consumesTriggers;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        var p = controller.FindParameter(parameter)
            ?? throw new ArgumentException($"animator controller '{controller.name}' has no parameter '{parameter}'");
        bool numeric = mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less;
        bool integer = mode is AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual;
        bool flag = mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot;
        bool fits = p.type switch
        {
            AnimatorControllerParameterType.Trigger => mode == AnimatorConditionMode.If,
            AnimatorControllerParameterType.Bool => flag,
            AnimatorControllerParameterType.Float => numeric,
            _ => numeric || integer,
        };
        if (!fits) throw new ArgumentException($"condition {mode} does not fit the {p.type} parameter '{parameter}'");
        conditionList.Add(new AnimatorCondition(p, mode, threshold));
        if (p.type == AnimatorControllerParameterType.Trigger) consumesTriggers = true;
        return this;
    }

    /// <summary>The trigger is set, or the bool is true.</summary>
    public AnimatorStateTransition When(string parameter) => AddCondition(AnimatorConditionMode.If, 0f, parameter);
    public AnimatorStateTransition WhenNot(string parameter) => AddCondition(AnimatorConditionMode.IfNot, 0f, parameter);
    public AnimatorStateTransition WhenGreater(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Greater, threshold, parameter);
    public AnimatorStateTransition WhenLess(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Less, threshold, parameter);
    public AnimatorStateTransition WhenEquals(string parameter, int value) => AddCondition(AnimatorConditionMode.Equals, value, parameter);
    public AnimatorStateTransition WhenNotEqual(string parameter, int value) => AddCondition(AnimatorConditionMode.NotEqual, value, parameter);

    /// <summary>Waits for playback to reach <paramref name="fraction"/> of the clip (1 = its end).</summary>
    public AnimatorStateTransition AfterExitTime(float fraction = 1f)
    {
        hasExitTime = true;
        exitTime = MathF.Max(0f, fraction);
        return this;
    }

    public AnimatorStateTransition ToSelf(bool allowed = true)
    {
        canTransitionToSelf = allowed;
        return this;
    }

    public override string ToString() => $"{sourceState?.name ?? "Any State"} -> {destinationState.name}";
}
