/*
 * Exercises the built game scene as a whole: the references held by GameManager, its sounds, the
 * start through scene 0, the menu buttons, pausing and the camera. Most tests build a
 * MainSceneFixture and read the scene through its Gm record, while the boot test registers and
 * starts the scenes itself in order to watch the change between them. Reflection over
 * GameManager's public fields supplies the wiring and sound checks, so a new field is covered
 * without being listed. A second class tests the ad manager alone in a bare world.
 */
using System.Reflection;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content;
using MageLegions.Game.Core;
using MageLegions.Game.Services;

namespace MageLegions.Game.Tests.Core;

public class GameSceneTests
{
    /// <summary>The adventurer template is spawned by no code and the unit catalogue has no adventurer yet.</summary>
    private static readonly string[] notYetInTheScene = ["adventurerPlayer"];

    /// <summary>
    /// Picks public instance fields whose declared type is EngineObject or derives from it. Private
    /// fields, properties and collections of objects are not looked at, so a reference kept in one
    /// of those is not checked by the tests below.
    /// </summary>
    private static IEnumerable<FieldInfo> ReferenceFields() =>
        typeof(GameManager).GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => typeof(EngineObject).IsAssignableFrom(f.FieldType));

    [Fact]
    public void The_scene_wires_every_reference_of_the_record()
    {
        var s = new MainSceneFixture();
        // A field is reported when it holds null or an engine object that tests as false. The
        // names in notYetInTheScene are then taken out, so a template that joins the scene should
        // leave that list to be checked again.
        var missing = ReferenceFields().Where(f => f.GetValue(s.Gm) is not EngineObject o || !o).Select(f => f.Name)
            .Except(notYetInTheScene).ToList();
        Assert.Empty(missing);
        Assert.NotNull(s.Gm.matWhite);
        Assert.Empty(s.World.Log.Errors);
    }

    [Fact]
    public void Every_sound_source_plays_a_synthesised_clip_named_after_its_kind()
    {
        var s = new MainSceneFixture();
        var sources = ReferenceFields().Where(f => f.FieldType == typeof(AudioSource))
            .Select(f => (f.Name, source: (AudioSource)f.GetValue(s.Gm)!)).ToList();

        // The count is exact: adding or removing a public AudioSource field on GameManager means
        // changing it here.
        Assert.Equal(231, sources.Count);
        // An effect's name is lower-case letters followed by one digit from 1 to 3, so "sfx/coin1"
        // passes while "sfx/coin" and "sfx/coin4" fail. Music must be one of the four listed
        // names.
        Assert.All(sources, x => Assert.Matches(@"^(music/(menu|battle|victory|defeat)|sfx/[a-z]+[1-3])$", x.source.clip!.name));
        Assert.All(sources, x => Assert.True(x.source.clip!.length > 0f, x.Name));
        Assert.Equal("music/menu", s.Gm.menuMusic!.clip!.name);
        Assert.True(s.Gm.menuMusic.loop && s.Gm.battleMusic!.loop);
        Assert.Equal("sfx/error1", s.Gm.errorSound!.clip!.name);
        Assert.Equal("sfx/coin1", s.Gm.buyUpgrade!.clip!.name);
        Assert.StartsWith("sfx/death", s.Gm.footmanDeath!.clip!.name);
    }

    [Fact]
    public void Booting_goes_through_scene_0_to_the_game_scene_with_the_ad_manager_kept_alive()
    {
        var w = new World();
        w.Prefs.SetInt(GameLogin.ConsentKey, 1); // consent given at an earlier start
        GameScenes.Register(w);
        GameScenes.Boot(w);
        Assert.Equal(0, w.Scenes.ActiveSceneIndex);
        // Boot leaves scene 0 active, and the change to "Main" has to happen within these three
        // frames.
        for (int i = 0; i < 3; i++) w.Step(MainSceneFixture.Frame);

        Assert.Equal("Main", w.Scenes.ActiveSceneName);
        // The object is looked up once "Main" is active, and the static Instance must be the very
        // component on it, so an Instance pointing at some other copy would fail.
        var ravelo = GameObject.Find("Ravelo");
        Assert.NotNull(ravelo);
        Assert.NotNull(ravelo.GetComponent<AdManager>());
        Assert.Same(ravelo.GetComponent<AdManager>(), AdManager.Instance);
        Assert.Same(GameObject.Find("GameManager")!.GetComponent<GameManager>(), GameManager.instance);
        Assert.True(GameObject.Find("Main Menu")!.activeSelf);
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void The_main_menu_shows_its_title_buttons_and_credit_lines()
    {
        var s = new MainSceneFixture();
        var menu = GameObject.Find("Main Menu")!;
        var texts = menu.GetComponentsInChildren<Text>().Select(t => t.text).ToList();
        // Labels are compared whole, so a new version number or credit line has to be entered here
        // too.
        foreach (var expected in new[] { "Mage Legions", "NEW GAME", "POWER UP", "OPTIONS", "HOW TO PLAY", "QUIT", "Version 2.2.2", "Created by Brannoc Feyl" })
            Assert.Contains(expected, texts);
    }

    /// <summary>
    /// Button and screen names are given separately because they can differ: "Power Up" opens
    /// "Power Ups".
    /// </summary>
    [Theory]
    [InlineData("New Game", "New Game")]
    [InlineData("Power Up", "Power Ups")]
    [InlineData("Options", "Options")]
    [InlineData("How To Play", "How To Play")]
    public void Each_main_menu_button_leads_to_its_screen_and_back(string button, string screen)
    {
        var s = new MainSceneFixture();
        var menu = GameObject.Find("Main Menu")!;
        Click(menu.transform.Find(button)!.gameObject);
        Assert.False(menu.activeSelf);
        // A menu button can bear the same name as its screen, as "New Game" does, so the parent
        // must be the canvas for Single to find just one object.
        var shown = s.World.AllObjects().Single(o => o.name == screen && o.transform.Parent?.gameObject.name == "Canvas");
        Assert.True(shown.activeSelf);

        Click(shown.transform.Find("Back")!.gameObject);
        Assert.False(shown.activeSelf);
        Assert.True(menu.activeSelf);
    }

    [Fact]
    public void The_pause_button_and_the_pause_menu_buttons_pause_and_resume()
    {
        var s = new MainSceneFixture();
        s.Step();
        // Sets the combat flags and shows the in-game menu button, which is pressed next.
        s.EnterCombat();
        Click(s.Gm.menuIngame!);
        Assert.True(s.Gm.ingameMenu!.activeSelf);
        Assert.Equal(0f, s.World.Time.timeScale);

        Click(s.Gm.ingameMenu.transform.Find("Box/Resume")!.gameObject);
        Assert.False(s.Gm.ingameMenu.activeSelf);
        Assert.Equal(1f, s.World.Time.timeScale);
    }

    [Fact]
    public void The_battlefield_camera_looks_at_both_armies_lines()
    {
        var s = new MainSceneFixture();
        var cam = s.World.MainCamera!;
        Assert.Equal(12f, cam.orthographicSize);
        // At a 16:9 window the half width is 12 * 16 / 9, about 21.3. For both -20 and 15 to be in
        // view, the camera's x must lie between about -6.3 and 1.3.
        float halfWidth = cam.orthographicSize * 16f / 9f;
        float x = cam.transform.position.X;
        Assert.InRange(-20f, x - halfWidth, x + halfWidth);
        Assert.InRange(15f, x - halfWidth, x + halfWidth);
        Assert.True(s.World.Paths.scanned);
        Assert.True(s.World.Paths.blockedNodeCount > 0);
    }

    /// <summary>A player's quick press of the object's button.</summary>
    private static void Click(GameObject o) => PlayerPress.Press(o.world!, o.GetComponent<Button>()!);
}

public class AdServiceTests
{
    [Fact]
    public void Without_a_ready_video_the_ad_manager_reports_failure_at_once()
    {
        var w = new World();
        var ads = new GameObject("Ravelo").AddComponent<AdManager>();
        var results = new List<bool>();
        // Kept in a variable so that the same delegate can be removed again.
        Action<bool, int> handler = (rewarded, _) => results.Add(rewarded);
        ActionCallBack.GetInstance().ActionAdCallBack += handler;
        try
        {
            ads.ShowRewardVideo();
        }
        finally
        {
            // GetInstance returns one shared object, so a handler left on it would go on receiving
            // results after this test, even when an assertion or call fails.
            ActionCallBack.GetInstance().ActionAdCallBack -= handler;
        }

        // No frame is stepped after the call, so the single false must have arrived before
        // ShowRewardVideo returned.
        Assert.Equal(new[] { false }, results);
        Assert.Contains(w.Log.Entries, e => e.Message == "广告缓存：False");
        Assert.Same(ads, AdManager.Instance);
        Assert.Same(ActionCallBack.GetInstance(), ActionCallBack.GetInstance());
    }
}
