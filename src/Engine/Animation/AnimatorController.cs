namespace MageLegions.Engine.Animation;

/// <summary>
/// The data of a state machine, shared by every animator that uses it (all copies of a unit template):
/// declared parameters, states with their clips, a default state and transitions. Build it once, for example:
/// <code>
/// var c = new AnimatorController("Knight");
/// c.AddParameter("attack", AnimatorControllerParameterType.Trigger);
/// c.AddState("Walk", walk);
/// c.AddState("Attack", attack);
/// c.AddAnyStateTransition("Attack").When("attack");
/// c.AddTransition("Attack", "Walk").AfterExitTime(1f);
/// </code>
/// Any-state transitions are tested before the current state's own, each list in the order added; at most one
/// transition fires per frame.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> parameterList = new();
    private readonly Dictionary<string, AnimatorControllerParameter> parameterByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> stateList = new();
    private readonly Dictionary<string, AnimatorState> stateByName = new(StringComparer.Ordinal);
    internal readonly List<AnimatorStateTransition> anyStateList = new();
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);

    public AnimatorController(string name = "Animator")
    {
        this.name = name;
    }

    public string name { get; }
    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;
    public IReadOnlyList<AnimatorState> states => stateList;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyStateList;

    /// <summary>The state an animator starts in: the first one added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    /// <summary>Declares a parameter; declaring an existing name again returns the existing one if the type matches.</summary>
    public AnimatorControllerParameter AddParameter(string parameterName, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        if (parameterByName.TryGetValue(parameterName, out var existing))
        {
            if (existing.type != type) throw new ArgumentException($"parameter '{parameterName}' is already a {existing.type}");
            return existing;
        }
        var p = new AnimatorControllerParameter(parameterList.Count, parameterName, type,
            type == AnimatorControllerParameterType.Trigger ? 0f : defaultValue);
        parameterList.Add(p);
        parameterByName.Add(parameterName, p);
        return p;
    }

    public AnimatorControllerParameter? FindParameter(string parameterName) => parameterByName.GetValueOrDefault(parameterName);

    public AnimatorState AddState(string stateName, AnimationClip? clip, float speed = 1f)
    {
        if (stateByName.ContainsKey(stateName)) throw new ArgumentException($"animator controller '{name}' already has a state '{stateName}'");
        var s = new AnimatorState(this, stateName, clip, speed);
        stateList.Add(s);
        stateByName.Add(stateName, s);
        defaultState ??= s;
        return s;
    }

    public AnimatorState? FindState(string stateName) => stateByName.GetValueOrDefault(stateName);

    public AnimatorStateTransition AddTransition(string from, string to)
    {
        var src = Require(from);
        var t = new AnimatorStateTransition(this, src, Require(to));
        src.transitionList.Add(t);
        return t;
    }

    public AnimatorStateTransition AddAnyStateTransition(string to)
    {
        var t = new AnimatorStateTransition(this, null, Require(to));
        anyStateList.Add(t);
        return t;
    }

    private AnimatorState Require(string stateName) =>
        FindState(stateName) ?? throw new ArgumentException($"animator controller '{name}' has no state '{stateName}'");

    /// <summary>True the first time a given warning key is seen (so each content fault is logged once).</summary>
    internal bool FirstWarning(string key)
    {
        lock (warned) return warned.Add(key);
    }

    public override string ToString() => $"AnimatorController '{name}'";
}
