using System.Numerics;

namespace MageLegions.Game.Spells;

/// <summary>Straight-line steps of the spell effects in the plane (z is always 0).</summary>
public static class SpellMotion
{
    /// <summary>
    /// A step from <paramref name="from"/> toward <paramref name="to"/> of at most <paramref name="maxStep"/>:
    /// the target itself when it is that close, so an effect arrives exactly.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var a = new Vector2(from.X, from.Y);
        var b = new Vector2(to.X, to.Y);
        var d = b - a;
        float len = d.Length();
        if (len <= maxStep || len == 0f) return new Vector3(b, 0f);
        var p = a + d / len * maxStep;
        return new Vector3(p, 0f);
    }

    /// <summary>The angle in degrees about the depth axis that faces from one point to another.</summary>
    public static float FacingDegrees(Vector3 from, Vector3 to) => MathF.Atan2(to.Y - from.Y, to.X - from.X) * 57.29578f;
}
