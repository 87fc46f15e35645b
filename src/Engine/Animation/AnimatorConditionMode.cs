namespace MageLegions.Engine.Animation;

/// <summary>
/// How a condition tests its parameter: <see cref="If"/> a bool is true or a trigger is set, <see cref="IfNot"/>
/// a bool is false, <see cref="Greater"/>/<see cref="Less"/> a float or int against the threshold,
/// <see cref="Equals"/>/<see cref="NotEqual"/> an int.
/// </summary>
public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }
