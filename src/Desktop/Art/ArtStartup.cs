using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Content.Units;

namespace MageLegions.Desktop.Art;

/// <summary>
/// The pictures painted in the background from the start, so that no battle or screen stalls to paint one:
/// the screens' small pictures first (<see cref="ScreenKeys"/>), then every unit kind of the catalogue standing
/// (with its rim, bare, and over its ring as the field draws it), dead and falling, the rings, both floors, the obstacles, the maps' small pictures,
/// the shots, hits and spell effects (<see cref="Keys"/>), and whatever pictures the loaded scene's screens hold
/// (<see cref="SceneKeys"/>).
/// </summary>
public static class ArtStartup
{
    /// <summary>Spell icons by number, 0 Toxic Blast to 10 Teleport.</summary>
    public const int SpellIcons = 11;

    /// <summary>Pictures the screens show from the first menu on (the spell bar's icons come by number).</summary>
    private static readonly string[] Screens =
    [
        "icon/gold", "icon/shard", "icon/lock", "icon/skull", "icon/star", "icon/cross", "icon/left",
        "shape/diamond", "shape/rounded", "shape/circle", "ui/knob", "ui/cursor/blue", "ui/cursor/red",
        "spell/reticle",
    ];

    /// <summary>Pictures the battles show that no template of the scene holds until a shot, a hit or a spell makes one.</summary>
    private static readonly string[] Play =
    [
        "shot/arrow", "shot/fireball", "shot/magic", "shot/rock", "shot/holy", "shot/flask", "shot/poison", "shot/necro",
        "shot/frost", "shot/fire", "shot/dark",
        "fx/explosion", "fx/summon", "fx/spark", "fx/sparks", "fx/bless", "fx/hit", "fx/heal", "fx/gems", "fx/doom", "fx/whirl",
        "fx/toxic", "fx/lightning", "fx/frost", "fx/fire", "fx/blood", "fx/acid",
        "spell/toxic", "spell/frost", "spell/ice",
        "spellfx/doomblast", "spellfx/wings", "spellfx/tornadoblast", "spellfx/tornado", "spellfx/summonring", "spellfx/portal",
        "spellfx/healbolt", "spellfx/doommarker", "spellfx/doommark", "spellfx/bombblast", "spellfx/bomb", "spellfx/bolt",
        "spellfx/blessmarker",
    ];

    private static IReadOnlyList<ArtBatch>? started;

    /// <summary>
    /// Starts painting the start-up sets on worker threads: the screens' small pictures first, then the
    /// battle's. Needs no window, so it runs while the window and the fonts are being made.
    /// </summary>
    public static void BeginPainting()
    {
        if (started != null) return;
        var first = ArtBatch.Start(ArtBatch.Todo(ScreenKeys(), _ => false));
        var screens = new HashSet<string>(first.Keys, StringComparer.Ordinal);
        started = [first, ArtBatch.Start(ArtBatch.Todo(Keys(), screens.Contains), after: first)];
    }

    /// <summary>The sets <see cref="BeginPainting"/> started (starting them now if it was not called), for the window to upload.</summary>
    public static IReadOnlyList<ArtBatch> TakeStarted()
    {
        BeginPainting();
        var sets = started!;
        started = [];
        return sets;
    }

    public static IEnumerable<string> Keys()
    {
        // The rings, the standing and the dead first: they are on the field together.
        yield return "ring/player";
        yield return "ring/enemy";
        yield return "ring/neutral";
        foreach (var pose in new string?[] { null, "dead", "fall", "bare", "ringed" })
            foreach (var e in UnitCatalogue.Entries)
                yield return UnitCatalogue.SpriteOf(e.Template, pose);
        yield return "bg/arena";
        yield return "bg/forest";
        foreach (var map in new[] { "arena", "forest" })
        {
            yield return $"map/{map}";
            foreach (var o in MapLayouts.Of(map)) yield return o.Sprite;
        }
        foreach (var key in Play) yield return key;
    }

    /// <summary>The screens' small pictures: painted first, the first menu needs some of them.</summary>
    public static IEnumerable<string> ScreenKeys()
    {
        for (int i = 0; i < SpellIcons; i++) yield return "icon/spell/" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var key in Screens) yield return key;
    }

    /// <summary>The pictures of every image and sprite of the loaded scene, the hidden screens' included.</summary>
    public static IEnumerable<string> SceneKeys(World world)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var o in world.AllObjects())
        {
            if (o.GetComponent<Image>()?.sprite is { Length: > 0 } picture) keys.Add(picture);
            if (o.GetComponent<SpriteRenderer>()?.sprite is { Length: > 0 } sprite) keys.Add(sprite);
        }
        return keys;
    }
}
