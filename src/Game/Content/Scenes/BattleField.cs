using System.Numerics;
using MageLegions.Engine.UI;
using MageLegions.Game.Units;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The field of one map, from one list of border stretches: the lines the contact handler puts units back
/// on, the invisible boxes the scene lays out just outside them, and the clamp that keeps what a spell puts
/// down (summons, a teleport's drop) on the field. Where stretches of one side overlap, the one reaching
/// furthest into the field holds.
/// </summary>
public sealed record BattleField(IReadOnlyList<BorderStretch> Borders)
{
    /// <summary>
    /// How far outside its line a box begins. The ranged column stands at x -20, half a unit past the left
    /// line, and the largest units are 0.7 across their middle: 1.5 keeps every unit where the armies are
    /// placed clear of the boxes, while a unit pushed further out touches one and comes back.
    /// </summary>
    public const float BoxGap = 1.5f;

    /// <summary>How deep a box reaches outward: past anything a push, a knock or a drop could throw a unit.</summary>
    public const float BoxDepth = 40f;

    /// <summary>A stretch that guards the whole length of its side.</summary>
    public const float Whole = 60f;

    public static BorderStretch Along(BorderLine line, float from = -Whole, float to = Whole) => new(line, from, to);

    /// <summary>The line of a side where it guards this point along it (the innermost, if stretches overlap).</summary>
    public float LineAt(BorderSide side, float along)
    {
        bool low = side is BorderSide.Bottom or BorderSide.Left;
        float? line = null;
        foreach (var b in Borders)
        {
            if (b.Line.Side != side || !b.Guards(along)) continue;
            float l = b.Line.Line;
            line = line is not { } held ? l : low ? MathF.Max(held, l) : MathF.Min(held, l);
        }
        return line ?? (low ? float.NegativeInfinity : float.PositiveInfinity);
    }

    public float Left => LineAt(BorderSide.Left, 0f);
    public float Right => LineAt(BorderSide.Right, 0f);
    public float Top => LineAt(BorderSide.Top, 0f);
    /// <summary>The lowest bottom line anywhere along the field.</summary>
    public float Bottom => Borders.Where(b => b.Line.Side == BorderSide.Bottom).Min(b => b.Line.Line);

    /// <summary>Whether a point lies on the field: inside every line that guards it (the lines included).</summary>
    public bool Holds(Vector2 p) =>
        p.X >= LineAt(BorderSide.Left, p.Y) && p.X <= LineAt(BorderSide.Right, p.Y) &&
        p.Y >= LineAt(BorderSide.Bottom, p.X) && p.Y <= LineAt(BorderSide.Top, p.X);

    /// <summary>The point moved onto the field: each coordinate brought inside the lines that guard it.</summary>
    public Vector2 Clamp(Vector2 p)
    {
        float x = Math.Clamp(p.X, LineAt(BorderSide.Left, p.Y), LineAt(BorderSide.Right, p.Y));
        float y = Math.Clamp(p.Y, LineAt(BorderSide.Bottom, x), LineAt(BorderSide.Top, x));
        return new Vector2(x, y);
    }

    /// <summary>The box of a stretch in world units: <see cref="BoxGap"/> outside its line, <see cref="BoxDepth"/> deep.</summary>
    public static Rect BoxOf(BorderStretch b)
    {
        float inner = b.Line.Line + (b.Line.Side is BorderSide.Top or BorderSide.Right ? BoxGap : -BoxGap);
        float outer = inner + (b.Line.Side is BorderSide.Top or BorderSide.Right ? BoxDepth : -BoxDepth);
        float lo = MathF.Min(inner, outer), hi = MathF.Max(inner, outer);
        return b.Line.Horizontal
            ? new Rect(b.From, lo, b.To - b.From, hi - lo)
            : new Rect(lo, b.From, hi - lo, b.To - b.From);
    }
}
