namespace MageLegions.Engine.Animation;

/// <summary>A declared parameter of a controller with its starting value.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(int index, string name, AnimatorControllerParameterType type, float defaultValue)
    {
        this.index = index;
        this.name = name;
        this.type = type;
        this.defaultValue = defaultValue;
    }

    internal int index { get; }
    public string name { get; }
    public AnimatorControllerParameterType type { get; }

    /// <summary>The starting value: the number for floats and ints, 1 for a true bool (triggers start unset).</summary>
    public float defaultValue { get; }
}
