using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Content.Units;

namespace MageLegions.Desktop.Art;

/// <summary>
/// The pictures painted in the background, so that no battle or screen stalls to paint one: the screens' small
/// pictures from the start (<see cref="ScreenKeys"/>), those the loaded scene's screens hold
/// (<see cref="ScreenPictures"/>) and the part of its field that shows (<see cref="ShownFieldPictures"/>); then,
/// from the player's first click or key on (at once in the battle modes), the battle's: every unit kind of the
/// catalogue standing (with its rim, bare, and over its ring as the field draws it), dead and falling, the rings,
/// both floors, the obstacles, the maps' small pictures, the shots, hits and spell effects (<see cref="Keys"/>)
/// and the loaded scene's field sprites (<see cref="FieldPictures"/>). A game left at its first screen does not
/// hold the battle's hundred megabytes of pages, and the few screens between a first click and a battle take far
/// longer than the set's few hundred milliseconds of painting and its upload.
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

    private static List<ArtBatch>? started;

    /// <summary>True once the battle's set has been started here, before the window (the battle modes).</summary>
    public static bool BattleStarted { get; private set; }

    /// <summary>
    /// Starts painting the screens' small pictures on worker threads. Needs no window, so it runs while the window
    /// and the fonts are being made.
    /// </summary>
    public static void BeginPainting()
    {
        if (started != null) return;
        started = [ArtBatch.Start(ArtBatch.Todo(ScreenKeys(), _ => false))];
    }

    /// <summary>Starts the battle's set too, after the screens' (for the modes that show a battle at once).</summary>
    public static void BeginPaintingBattle()
    {
        BeginPainting();
        if (BattleStarted) return;
        BattleStarted = true;
        var sets = started!;
        var screens = new HashSet<string>(sets.SelectMany(b => b.Keys), StringComparer.Ordinal);
        sets.Add(ArtBatch.Start(ArtBatch.Todo(Keys(), screens.Contains), after: sets[^1]));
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

    /// <summary>
    /// The pictures of every image of the loaded scene's screens, the hidden screens' included, but for those of the
    /// battle's set (the army screen's figures, the maps): they come with that set, on the field's pages, so that a
    /// battle draws its units from as few pages as it can.
    /// </summary>
    public static IEnumerable<string> ScreenPictures(World world)
    {
        var battle = Keys().Select(k => SpriteKey.Parse(k).BakeKey).ToHashSet(StringComparer.Ordinal);
        return world.AllObjects().Select(o => o.GetComponent<Image>()?.sprite).OfType<string>()
            .Where(k => k.Length > 0 && !battle.Contains(SpriteKey.Parse(k).BakeKey)).Distinct(StringComparer.Ordinal);
    }

    /// <summary>
    /// The pictures of the loaded scene's sprites that show now: the field the first screens stand in front of (the
    /// last map's floor and obstacles), which the world draws from the first frame, before any click.
    /// </summary>
    public static IEnumerable<string> ShownFieldPictures(World world) =>
        world.AllObjects().Where(o => o.activeInHierarchy).Select(o => o.GetComponent<SpriteRenderer>())
            .Where(r => r is { enabled: true }).Select(r => r!.sprite).OfType<string>().Where(k => k.Length > 0).Distinct(StringComparer.Ordinal);

    /// <summary>The pictures of every sprite of the loaded scene (its field, its templates), the hidden ones included.</summary>
    public static IEnumerable<string> FieldPictures(World world) =>
        world.AllObjects().Select(o => o.GetComponent<SpriteRenderer>()?.sprite).OfType<string>().Where(k => k.Length > 0).Distinct(StringComparer.Ordinal);
}
