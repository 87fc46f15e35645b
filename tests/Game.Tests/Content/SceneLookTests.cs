/*
 * Loads the real scenes and measures what reaches the screen, without drawing anything. The
 * framing tests set a window size and zoom, step the world, and project world points through the
 * camera; interface rectangles are converted from layout units to the same pixels, so field and
 * interface can be compared. The remaining tests read text sizes, panel rectangles, plate and
 * button colours and army cards straight from the scene's objects. Most checks gather the
 * offenders by path first, so one failure names them together.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Content;
using MageLegions.Game.Core;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Core;
using MageLegions.Game.Tests.Spells;

namespace MageLegions.Game.Tests.Content;

/// <summary>What a player sees of the Main scene on a 1280x720 window: the framing of the field and the size of the texts.</summary>
public class SceneLookTests
{
    private static readonly Vector2 Window = new(1280f, 720f);

    /// <summary>The heads of the first units of the columns and the feet of a 20-unit column's last ones.</summary>
    public static readonly TheoryData<float, float, float> ColumnEnds = new()
    {
        { 12f, -20f, 13.8f }, { 12f, -16f, 13.8f }, { 12f, 15f, 12.8f }, { 12f, -20f, -7.5f }, { 12f, -16f, -6.5f }, { 12f, 15f, -7.5f },
        { 13.3f, -20f, 13.8f }, { 13.3f, 15f, 12.8f }, { 13.3f, -16f, -6.5f }, { 13.3f, 15f, -7.5f },
        { 17f, -20f, 13.8f }, { 17f, 15f, 12.8f }, { 17f, -20f, -7.5f }, { 17f, 15f, -13.5f },
    };

    /// <summary>
    /// Each row is a zoom followed by a world point. The camera's size is overwritten only after
    /// the first step, since the scene's start would replace it, and two more steps pass before the
    /// point is projected.
    /// </summary>
    [Theory]
    [MemberData(nameof(ColumnEnds))]
    public void At_every_zoom_the_columns_and_the_enemy_entry_are_in_view_and_clear_of_the_top_bar(float zoom, float x, float y)
    {
        var s = new MainSceneFixture();
        s.World.ScreenSize = Window;
        s.Step(); // the scene's start sets the stored zoom first
        var cam = s.World.MainCamera!;
        cam.orthographicSize = zoom;
        s.Step(2);

        var p = cam.WorldToScreenPoint(new Vector3(x, y, 0f));
        Assert.InRange(p.X, 0f, Window.X);
        // Screen rows count downwards, so a point clear of the bar has a Y of at least the bar's
        // lowest row.
        Assert.InRange(p.Y, TopBarBottom(s), Window.Y);
    }

    /// <summary>
    /// Only X is checked, as width is what a portrait window lacks. The points lie half a unit
    /// outside the columns at -20 and 15, and the zoom is the one the scene sets itself.
    /// </summary>
    [Fact]
    public void A_narrow_window_keeps_both_armies_columns_in_view()
    {
        var s = new MainSceneFixture();
        s.World.ScreenSize = new Vector2(720f, 1280f);
        s.Step(2);
        var cam = s.World.MainCamera!;
        Assert.InRange(cam.WorldToScreenPoint(new Vector3(-20.5f, 12f, 0f)).X, 0f, 720f);
        Assert.InRange(cam.WorldToScreenPoint(new Vector3(15.5f, 12f, 0f)).X, 0f, 720f);
    }

    /// <summary>
    /// Width, height and zoom: 4:3, 16:9 and an upright window, each at the nearest and the
    /// farthest of the zooms used here.
    /// </summary>
    public static readonly TheoryData<float, float, float> ShapesAndZooms = new()
    {
        { 800f, 600f, 12f }, { 800f, 600f, 13.3f }, { 800f, 600f, 17f },
        { 1280f, 720f, 12f }, { 1280f, 720f, 13.3f }, { 1280f, 720f, 17f },
        { 1920f, 1080f, 12f }, { 1920f, 1080f, 17f },
        { 720f, 1280f, 12f }, { 720f, 1280f, 13.3f }, { 720f, 1280f, 17f },
    };

    /// <summary>The battle's interface with every part shown that can show while a battle runs (the icons' hover descriptions aside).</summary>
    private static IEnumerable<UiElement> BattleInterface(SpellSceneFixture f)
    {
        var gm = f.Gm;
        // These parts are switched on as soon as the method is called, whereas the query below
        // runs only when its result is enumerated. It skips inactive elements, so the order
        // matters.
        foreach (var o in new[] { gm.currentLevelTextCorner!.gameObject, gm.currentGoldArena!.gameObject, gm.menuIngame!, gm.iscarIconBattle!,
                     gm.errorTextOne!, gm.errorTextFive!, gm.settings!.ingameSpeedNumber!.gameObject })
            o.SetActive(true);
        f.Gm.showDifficultyText!.difficultyTextNormal!.text = "IMPOSSIBLE +6";
        // Strips are found by name, directly under a canvas. If one is renamed in the scene, this
        // list has to follow, or the strip is no longer compared with the field.
        var roots = new[] { "Hud", "Spell Bar Panel", "Spell Icons", "Error Texts", "Ingame Speed Number", "Difficulty Label" };
        return f.World.AllObjects()
            .Where(o => roots.Contains(o.name) && o.transform.Parent?.gameObject.GetComponent<Canvas>() != null)
            .SelectMany(o => o.GetComponentsInChildren<UiElement>(false))
            .Where(e => !Path(e.gameObject).Contains("/Description"));
    }

    [Theory]
    [MemberData(nameof(ShapesAndZooms))]
    public void At_every_zoom_and_window_shape_the_whole_field_is_in_view_and_no_interface_covers_it(float w, float h, float zoom)
    {
        var screen = new Vector2(w, h);
        var f = new SpellSceneFixture(spells: [AbilitiesCooldown.SpellTypes.GreenExplode, AbilitiesCooldown.SpellTypes.ChainLightning,
            AbilitiesCooldown.SpellTypes.FrostShock, AbilitiesCooldown.SpellTypes.SummonMelee]);
        f.World.ScreenSize = screen;
        var cam = f.World.MainCamera!;
        cam.orthographicSize = zoom;
        f.Step(2);
        var s = f.Scene;

        var area = MapLayouts.FramedArea;
        // World Y grows upwards and screen Y downwards, so the top left corner takes yMax. That
        // keeps the rectangle's height positive, with its yMin at the upper edge.
        var topLeft = cam.WorldToScreenPoint(new Vector3(area.xMin, area.yMax, 0f));
        var bottomRight = cam.WorldToScreenPoint(new Vector3(area.xMax, area.yMin, 0f));
        var field = new Rect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        // Half a pixel of tolerance absorbs rounding in the projection: on a window 1280 wide, the
        // field may run from -0.5 to 1280.5.
        Assert.True(field.xMin >= -0.5f && field.xMax <= w + 0.5f && field.yMin >= -0.5f && field.yMax <= h + 0.5f, $"the field {field} leaves the window");

        // Layout rectangles are turned into pixels of this window first. The comparisons are
        // strict, so a strip that merely touches the field's edge does not count as covering it.
        var covering = BattleInterface(f)
            .Select(e => (e, r: Canvas.ScreenRectOf(e.canvasRect, screen)))
            .Where(x => x.r.xMin < field.xMax && x.r.xMax > field.xMin && x.r.yMin < field.yMax && x.r.yMax > field.yMin)
            .Select(x => $"{Path(x.e.gameObject)} {x.r}")
            .ToList();
        Assert.True(covering.Count == 0, $"over the field {field}:\n" + string.Join("\n", covering));

        // The strips' own parts stand apart: the error line, the combat speed, the bar; the mage, level, difficulty, gold and MENU.
        var gm = f.Gm;
        var parts = new UiElement[]
        {
            gm.errorTextOne!.GetComponent<Image>()!, gm.settings!.ingameSpeedNumber!, gm.settings.ingameSpeedNumber!.transform.Find("Caption")!.gameObject.GetComponent<Text>()!,
            gm.spellBarPanel!.GetComponent<Image>()!, gm.iscarIconBattle!.GetComponent<Image>()!, gm.currentLevelTextCorner!,
            gm.showDifficultyText!.difficultyTextNormal!, gm.currentGoldArena!, gm.menuIngameButton!.targetGraphic!,
        };
        var rects = parts.Select(e => Canvas.ScreenRectOf(e.canvasRect, screen)).ToArray();
        // Starting j at i + 1 compares each pair once and no part with itself: nine parts make 36
        // pairs.
        for (int i = 0; i < parts.Length; i++)
            for (int j = i + 1; j < parts.Length; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                bool overlap = a.xMin < b.xMax && a.xMax > b.xMin && a.yMin < b.yMax && a.yMax > b.yMin;
                Assert.False(overlap, $"{Path(parts[i].gameObject)} {a} overlaps {Path(parts[j].gameObject)} {b}");
            }
    }

    [Fact]
    public void The_battle_s_own_captions_are_written_on_dark_plates_so_they_read_on_sand_and_meadow()
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        foreach (var caption in new[] { gm.currentLevelTextCorner!, gm.currentEndgameRoundTextCorner!, gm.currentGoldArena!,
                     gm.showDifficultyText!.difficultyTextNormal!, gm.showDifficultyText.difficultyTextEndgame! })
        {
            // The plate is drawn with the caption (one object), so it shows and hides with it.
            var plate = caption.gameObject.GetComponent<Image>();
            Assert.True(plate != null, $"{caption.name} has no plate");
            var c = plate!.color;
            // Dark means that the average of red, green and blue is below 0.2: (0.1, 0.1, 0.3)
            // averages about 0.17 and passes, while an even 0.3 fails. The alpha limit keeps sand
            // or grass from showing through.
            Assert.True(c.a >= 0.9f && (c.r + c.g + c.b) / 3f < 0.2f, $"{caption.name}'s plate {c} is not dark and opaque");
            // The plate must be at least as large as the caption in both directions, or letters
            // could run out onto the bare ground.
            Assert.True(plate.size.X >= caption.size.X && plate.size.Y >= caption.size.Y, $"{caption.name} is wider than its plate");
        }
    }

    /// <summary>The lowest screen row of the battle's top bar: the level text, the gold and the pause button.</summary>
    private static float TopBarBottom(MainSceneFixture s)
    {
        var gm = s.Gm;
        var bar = new UiElement[] { gm.menuIngameButton!.targetGraphic!, gm.currentLevelTextCorner!, gm.currentGoldArena! };
        // In the layout Y grows upwards, so yMin is an element's lower edge; on screen that edge
        // has the larger Y, and Max therefore finds the lowest. The X of 0 is a filler. The
        // conversion uses Window, so the result holds only for a scene of that size.
        return bar.Max(e => Canvas.CanvasToScreen(new Vector2(0f, e.canvasRect.yMin), Window).Y);
    }

    [Theory]
    [InlineData(MainSceneBuilder.Name)]
    [InlineData(StartupSceneBuilder.Name)]
    public void No_text_of_any_screen_is_smaller_than_14_pixels_at_1280x720(string scene)
    {
        // A bare world with the scenes registered is enough here, because the sizes are read right
        // after loading, without a step.
        var world = new World();
        GameScenes.Register(world);
        world.Scenes.LoadSceneImmediate(scene);
        float scale = Canvas.ScaleFor(Window);
        // Pixel height is font size times canvas scale times window scale. If the window scale
        // were 0.5, a 27-unit text at canvas scale 1 would come to 13.5 pixels and be listed. Abs
        // handles mirrored objects, and the small margin lets a text of exactly 14 pixels through
        // despite rounding.
        var small = world.AllObjects()
            .SelectMany(o => o.GetComponents<Text>())
            .Where(t => t.fontSize * MathF.Abs(t.canvasScale.Y) * scale < 14f - 1e-3f)
            .Select(t => $"{Path(t.gameObject)} ({t.fontSize})")
            .ToList();
        Assert.True(small.Count == 0, string.Join("\n", small));
    }

    /// <summary>Room a framed panel's rim takes outside its rectangle, in layout units (the window draws it outside).</summary>
    private const float Rim = 8f;

    [Fact]
    public void Every_framed_panel_of_every_screen_stays_inside_the_layout_with_its_rim()
    {
        var s = new MainSceneFixture();
        // Canvas rectangles are measured from the centre of the layout, so each side may reach
        // half the resolution, less the rim.
        var half = Canvas.referenceResolution / 2f - new Vector2(Rim, Rim);
        var framed = new[] { "ui/panel", "ui/button", "ui/frame", "ui/slot" };
        // Images that cover the whole layout are left out: they reach its edges by design and
        // could not leave room for a rim. The sprite names are the ones LayoutCheck treats as
        // framed.
        var outside = s.World.AllObjects()
            .SelectMany(o => o.GetComponents<Image>())
            .Where(i => framed.Contains(i.sprite) && !Canvas.CoversReference(i.canvasRect))
            .Where(i => i.canvasRect.xMin < -half.X || i.canvasRect.xMax > half.X || i.canvasRect.yMin < -half.Y || i.canvasRect.yMax > half.Y)
            .Select(i => $"{Path(i.gameObject)} {i.canvasRect}")
            .ToList();
        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }

    [Fact]
    public void Every_button_brightens_under_the_pointer_and_darkens_when_pressed()
    {
        var s = new MainSceneFixture();
        static float Light(Color c) => (c.r + c.g + c.b) / 3f;
        // Brightness is the mean of the three channels. A button with a normal value of 0.6 is
        // listed if it only reaches 0.65 under the pointer, or only falls to 0.5 when pressed; the
        // limits are a gain of 0.1 and a drop of 0.15.
        var dull = s.World.AllObjects().SelectMany(o => o.GetComponents<Button>())
            .Where(b => Light(b.colors.highlightedColor) - Light(b.colors.normalColor) < 0.1f || Light(b.colors.normalColor) - Light(b.colors.pressedColor) < 0.15f)
            .Select(b => Path(b.gameObject)).ToList();
        Assert.True(dull.Count == 0, string.Join("\n", dull));
    }

    [Fact]
    public void Each_army_card_pictures_the_units_its_choice_fields()
    {
        var s = new MainSceneFixture();
        foreach (var (name, units, choose) in NewGameScreenBuilder.ArmyRows)
        {
            // The choices run one after another on the same scene, so the totals agree only if
            // each choice sets currentFood afresh and does not add to the last one.
            choose(s.Gm);
            Assert.True(units.Sum(u => u.Count) == (int)s.Gm.currentFood, $"{name}: the card shows {units.Sum(u => u.Count)} units, the choice fields {s.Gm.currentFood}");
            // Single throws if the card is missing or doubled; asking for a Button passes over
            // other objects of the same name.
            var card = s.World.AllObjects().Single(o => o.name == name && o.GetComponent<Button>() != null);
            foreach (var (template, count) in units)
            {
                // The card's children are found by the template's name after "Unit " and "Count ",
                // so the screen builder and this test have to use the same prefixes.
                Assert.Equal(MageLegions.Game.Content.Units.UnitCatalogue.SpriteOf(template), card.transform.Find("Unit " + template)!.gameObject.GetComponent<Image>()!.sprite);
                Assert.Equal("x" + count, card.transform.Find("Count " + template)!.gameObject.GetComponent<Text>()!.text);
            }
        }
    }

    /// <summary>
    /// Builds the path from the root down, joined by slashes. BattleInterface relies on that form
    /// when it leaves out paths containing "/Description".
    /// </summary>
    private static string Path(GameObject o) => o.transform.Parent == null ? o.name : Path(o.transform.Parent.gameObject) + "/" + o.name;
}
