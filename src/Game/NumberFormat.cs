using System.Globalization;

namespace MageLegions.Game;

/// <summary>The one way the game turns numbers into text: invariant culture, general format.</summary>
public static class NumberFormat
{
    /// <summary>
    /// The culture every number of the game is written in: a decimal point, no grouping. The game runs
    /// with invariant globalization, where no named culture ("en-US") exists, so it is the invariant one.
    /// </summary>
    public static CultureInfo Culture => CultureInfo.InvariantCulture;

    public static string Plain(float v) => v.ToString(Culture);

    public static string Plain(int v) => v.ToString(Culture);

    /// <summary>Rounds half to even, as every displayed number and the level gold are rounded.</summary>
    public static float RoundHalfEven(float v) => MathF.Round(v, MidpointRounding.ToEven);
}
