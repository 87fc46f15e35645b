namespace MageLegions.Desktop.Rendering;

/// <summary>
/// The order of the sprite sorting layers, back to front. Names the table does not know sort with "Default";
/// the corpses' layer sorts beneath the living.
/// </summary>
public static class SortingLayers
{
    private static readonly Dictionary<string, int> Ranks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Background"] = -300, ["Ground"] = -200, ["Floor"] = -200, ["Decals"] = -150, ["Shadows"] = -120,
        ["Default"] = 0, ["DeadUnits"] = 90, ["Units"] = 100, ["Characters"] = 100, ["Projectiles"] = 200, ["Effects"] = 300,
        ["Spells"] = 300, ["Foreground"] = 400, ["Overlay"] = 500, ["Text"] = 550, ["UI"] = 600,
    };

    public static int Rank(string? layer) => layer != null && Ranks.TryGetValue(layer, out int r) ? r : 0;
}
