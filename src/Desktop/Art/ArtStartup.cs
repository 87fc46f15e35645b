using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Content.Units;

namespace MageLegions.Desktop.Art;

/// <summary>
/// The pictures painted before the first frame: every unit kind of the catalogue standing, dead and
/// falling, the rings, both floors, the obstacles and the maps' small pictures, so no battle stalls to paint
/// its first corpse. Anything else (icons, effects, portraits) is painted when first shown.
/// </summary>
public static class ArtStartup
{
    public static IEnumerable<string> Keys()
    {
        // The rings, the standing and the dead first: they are on the field together and share one atlas page.
        yield return "ring/player";
        yield return "ring/enemy";
        yield return "ring/neutral";
        foreach (var pose in new string?[] { null, "dead", "fall" })
            foreach (var e in UnitCatalogue.Entries)
                yield return UnitCatalogue.SpriteOf(e.Template, pose);
        yield return "bg/arena";
        yield return "bg/forest";
        foreach (var map in new[] { "arena", "forest" })
        {
            yield return $"map/{map}";
            foreach (var o in MapLayouts.Of(map)) yield return o.Sprite;
        }
    }
}
