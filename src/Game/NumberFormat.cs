using System.Globalization;

namespace MageLegions.Game;

/// <summary>The one way the game turns numbers into text: invariant culture, general format.</summary>
public static class NumberFormat
{
    public static string Plain(float v) => v.ToString(CultureInfo.InvariantCulture);

    public static string Plain(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Rounds half to even, as every displayed number and the level gold are rounded.</summary>
    public static float RoundHalfEven(float v) => MathF.Round(v, MidpointRounding.ToEven);
}
