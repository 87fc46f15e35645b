
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Game.Core;

namespace MageLegions.Game.Options;

/// <summary>
/// Reads an option that has a fixed set of choices. A key never written reads as its absent value; a value
/// outside the choices (a hand-edited file, an older game) reads as the nearest choice (or the absent value
/// for a choice that has no order), with one warning, and the corrected value is written back, so the
/// warning is not repeated at the next start. A key holding a value of another type (text where a number
/// belongs) counts as not written and is removed: that key alone starts at its default.
/// </summary>
public static class OptionChoices
{
    /// <summary>A float option; <paramref name="whenAbsent"/> also stands for a stored 0 when 0 is not a choice.</summary>
    public static float ReadFloat(FloatPref pref, float[] choices, float whenAbsent)
    {
        string key = pref.Key;
        float stored = pref.Get(float.NaN);
        if (float.IsNaN(stored))
        {
            ForgetOtherType(pref);
            return whenAbsent;
        }
        if (Array.IndexOf(choices, stored) >= 0) return stored;
        if (stored == 0f) return whenAbsent;
        float chosen = Nearest(choices, stored);
        World.Current.Log.Warning(FormattableString.Invariant($"option {key}: stored {stored} is not one of its choices; using {chosen}"));
        pref.Set(chosen);
        return chosen;
    }

    /// <summary>
    /// An int option. With <paramref name="nearest"/> the choices are ordered (a zoom preset) and a stray value
    /// takes the nearest; otherwise it takes <paramref name="whenAbsent"/>, and with
    /// <paramref name="forgetWhenWrong"/> the key is removed rather than written, so "not chosen" stays not chosen.
    /// </summary>
    public static int ReadInt(IntPref pref, int[] choices, int whenAbsent, bool nearest, bool forgetWhenWrong = false)
    {
        string key = pref.Key;
        int stored = pref.Get(int.MinValue);
        if (stored == int.MinValue)
        {
            ForgetOtherType(pref);
            return whenAbsent;
        }
        if (Array.IndexOf(choices, stored) >= 0) return stored;
        int chosen = nearest ? (int)Nearest(Array.ConvertAll(choices, c => (float)c), stored) : whenAbsent;
        World.Current.Log.Warning($"option {key}: stored {stored} is not one of its choices; using {chosen}");
        if (forgetWhenWrong) pref.Delete(); else pref.Set(chosen);
        return chosen;
    }

    /// <summary>The choice closest to <paramref name="value"/> (the first of two equally close).</summary>
    public static float Nearest(float[] choices, float value)
    {
        float best = choices[0];
        foreach (var c in choices)
            if (MathF.Abs(c - value) < MathF.Abs(best - value)) best = c;
        return best;
    }

    /// <summary>A key that is there but holds another type: one warning, and the key goes (it reads as never written from now on).</summary>
    private static void ForgetOtherType(Pref pref)
    {
        if (!pref.Has) return;
        World.Current.Log.Warning($"option {pref.Key}: the stored value is not a number; using its default");
        pref.Delete();
    }
}
