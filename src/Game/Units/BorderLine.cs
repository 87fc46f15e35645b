using System.Numerics;

namespace MageLegions.Game.Units;

/// <summary>
/// A border of the battlefield as the contact handler knows it: the tag of its invisible box and the line a
/// unit touching that box is put back on (it keeps its other coordinate).
/// </summary>
public readonly record struct BorderLine(string Tag, BorderSide Side, float Line)
{
    public static readonly BorderLine Top = new("topBox", BorderSide.Top, 12f);
    public static readonly BorderLine Bottom = new("bottomBox", BorderSide.Bottom, -9f);
    public static readonly BorderLine BottomLake = new("bottomBoxLake", BorderSide.Bottom, -3.5f);
    public static readonly BorderLine BottomLeft = new("bottomLeftBox", BorderSide.Bottom, -6f);
    public static readonly BorderLine Left = new("leftBox", BorderSide.Left, -19.5f);
    public static readonly BorderLine Right = new("rightBox", BorderSide.Right, 20.5f);

    /// <summary>Every border the handler answers, in the handler's order.</summary>
    public static IReadOnlyList<BorderLine> All { get; } = [Top, Bottom, BottomLake, BottomLeft, Left, Right];

    /// <summary>The border whose box carries this tag, if any.</summary>
    public static BorderLine? OfTag(string? tag)
    {
        var all = All;
        for (int i = 0; i < all.Count; i++) // by index: asked at every contact, and the list's enumerator is an object
            if (all[i].Tag == tag) return all[i];
        return null;
    }

    /// <summary>Whether the line runs across (top and bottom) rather than up and down (left and right).</summary>
    public bool Horizontal => Side is BorderSide.Top or BorderSide.Bottom;

    /// <summary>The point put back on the line, its other coordinate kept, at height 0.</summary>
    public Vector3 PutBack(Vector3 p) => Horizontal ? new Vector3(p.X, Line, 0f) : new Vector3(Line, p.Y, 0f);
}
