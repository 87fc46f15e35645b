
using MageLegions.Engine.Core;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Units;

/// <summary>A random source that hands out the given draws in turn, then keeps repeating the last one.</summary>
internal sealed class ScriptedRandom(params int[] draws) : Random
{
    private int next;

    public override int Next(int minValue, int maxValue) => Draw(minValue, maxValue);
    public override int Next(int maxValue) => Draw(0, maxValue);
    public override int Next() => Draw(0, int.MaxValue);

    /// <summary>The next scripted draw, kept within the asked range (sound picks among three take what fits).</summary>
    private int Draw(int min, int maxExclusive) => Math.Clamp(draws[Math.Min(next++, draws.Length - 1)], min, maxExclusive - 1);
}

internal static class QuietUnits
{
    /// <summary>The unit attacks only when a test calls its attack events: its own cadence never fires.</summary>
    public static GameObject Quiet(this GameObject o)
    {
        o.Ai().attackRate = float.MaxValue;
        return o;
    }

    /// <summary>Points the unit at a target, as its target choice would.</summary>
    public static NPCAI Aim(this GameObject o, GameObject target)
    {
        var ai = o.Ai();
        ai.targetObject = target;
        return ai;
    }
}
