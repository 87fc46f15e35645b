/*
 * Boots the startup scene in a headless world with a scripted ad service and store, and checks
 * what must happen before the game scene loads. Two conditions have to meet, in either order: the
 * player's consent to both texts, kept under a preference key, and the store kit's success code; a
 * store that fails to start drops the second. Tests set preferences and script the store first,
 * then call Boot, press buttons or report codes, and step frames by hand so that queued work and
 * scene changes take effect. The ad manager is expected to exist only once the game has been
 * entered.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Engine.Platform;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Content;
using MageLegions.Game.Core;
using MageLegions.Game.Platform;
using MageLegions.Game.Services;

namespace MageLegions.Game.Tests.Services;

/// <summary>Scene 0 as the game boots it: consent, the store's go-ahead, one way into the game scene.</summary>
public class StartupTests
{
    private const float Frame = 1f / 60f;
    private readonly HeadlessApplication app = new();
    private readonly World world;
    private readonly ScriptedAdSdk ads = new();
    private readonly ScriptedRaveloSdk store = new();

    /// <summary>
    /// The world exists before Boot is called, so a test can store consent in its preferences and
    /// have the startup scene find it there.
    /// </summary>
    public StartupTests() => world = new World(app);

    /// <summary>
    /// Registers the scenes with the scripted services, boots, and runs two frames so that the
    /// startup objects are running when the test goes on. Anything the boot should see, such as
    /// AllowOnEnter or a stored consent, has to be set before this call.
    /// </summary>
    private void Boot(PlatformSettings? settings = null)
    {
        GameScenes.Register(world, new PlatformServices { Ads = ads, Store = store, Settings = settings ?? PlatformSettings.Defaults });
        GameScenes.Boot(world);
        Step(2);
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    /// <summary>
    /// Finds the panel through its parent's transform, which also returns inactive children; the
    /// tests rely on this to assert that a panel is hidden.
    /// </summary>
    private static GameObject Panel(string name) => GameObject.Find("Startup Canvas")!.transform.Find(name)!.gameObject;

    /// <summary>A player's quick press of the panel's button, through the pointer and the interface's hit test.</summary>
    private void Press(string panel, string button) =>
        PlayerPress.Press(world, Panel(panel).transform.Find(button)!.gameObject.GetComponent<Button>()!);

    /// <summary>
    /// The order matters: the agreement panel is shown only after the privacy policy has been
    /// accepted.
    /// </summary>
    private void AcceptBoth()
    {
        Press(ConsentPanelBuilder.PrivacyPanelName, "Btn YingSi Sure");
        Press(ConsentPanelBuilder.AgreementPanelName, "Btn XieYi Sure");
    }

    private bool InGame => world.Scenes.ActiveSceneName == MainSceneBuilder.Name;

    [Fact]
    public void First_start_asks_for_the_privacy_policy_then_the_agreement_then_stores_the_consent_and_enters_the_game_with_ads()
    {
        // The kit answers as soon as the game reports the player, so consent is the one condition
        // still holding back the game scene.
        store.Kit.AllowOnEnter = true;
        Boot();
        Assert.True(Panel(ConsentPanelBuilder.PrivacyPanelName).activeSelf);
        Assert.False(Panel(ConsentPanelBuilder.AgreementPanelName).activeSelf);
        Assert.Equal(0, world.Scenes.ActiveSceneIndex);

        Press(ConsentPanelBuilder.PrivacyPanelName, "Btn YingSi Sure");
        Assert.False(Panel(ConsentPanelBuilder.PrivacyPanelName).activeSelf);
        Assert.True(Panel(ConsentPanelBuilder.AgreementPanelName).activeSelf);
        // Accepting the first text alone must store nothing, because the mere presence of the key
        // counts as consent on a later start.
        Assert.False(world.Prefs.HasKey(GameLogin.ConsentKey));

        Press(ConsentPanelBuilder.AgreementPanelName, "Btn XieYi Sure");
        Assert.Equal(1, world.Prefs.GetInt(GameLogin.ConsentKey));
        Step(2);
        Assert.True(InGame);
        var ravelo = GameObject.Find("Ravelo")!;
        Assert.Same(ravelo.GetComponent<AdManager>(), AdManager.Instance);
        Assert.Same(ravelo.GetComponent<RaveloManager>(), RaveloManager.Instance);
        Assert.Same(ads, AdManager.Instance!.sdk);
        Assert.Contains("init " + PlatformSettings.Defaults.AdAppId + " " + PlatformSettings.Defaults.AdAppKey, ads.Calls);
        Assert.Empty(world.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Refusing_either_text_quits_and_stores_nothing(bool onTheAgreement)
    {
        // With the store's go-ahead given, staying out of the game can only be due to the refusal.
        store.Kit.AllowOnEnter = true;
        Boot();
        if (onTheAgreement) Press(ConsentPanelBuilder.PrivacyPanelName, "Btn YingSi Sure");
        Press(onTheAgreement ? ConsentPanelBuilder.AgreementPanelName : ConsentPanelBuilder.PrivacyPanelName,
            onTheAgreement ? "Btn XieYi False" : "Btn YingSi False");
        // The extra frames give a wrongly queued scene load time to happen before the test asserts
        // that there was none.
        Step(3);
        Assert.True(app.QuitRequested);
        Assert.False(world.Prefs.HasKey(GameLogin.ConsentKey));
        Assert.False(InGame);
        Assert.Null(GameObject.Find("Ravelo")!.GetComponent<AdManager>());
    }

    /// <summary>
    /// The key's presence decides, not its value: a stored 0 skips the panels just as 1 does.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_later_start_shows_no_panel_and_enters_the_game_with_ads_whatever_the_stored_value(int stored)
    {
        world.Prefs.SetInt(GameLogin.ConsentKey, stored);
        store.Kit.AllowOnEnter = true;
        Boot();
        Step(2);
        Assert.True(InGame);
        Assert.NotNull(GameObject.Find("Ravelo")!.GetComponent<AdManager>());
        Assert.Equal(1, world.Scenes.LoadCount - 1); // scene 0, then the game scene once
    }

    [Fact]
    public void The_store_go_ahead_before_consent_waits_for_it_and_later_or_repeated_go_aheads_never_reload_the_run()
    {
        Boot();
        // The kit was set up and told of the player while the privacy policy was still showing; it
        // stays silent because AllowOnEnter is off.
        Assert.Equal(new[] { "init", "enter", "enter" }, store.Kit.Calls);
        Assert.Equal(new AntiAddictionConfig(PlatformSettings.Defaults.StoreClientId, true, false), store.Kit.Config);

        OtherThread.Run(() => store.Kit.Report(AntiAddictionCodes.LoginSuccess, "ok"));
        Step(3);
        Assert.False(InGame); // the privacy policy is still showing
        Assert.True(Panel(ConsentPanelBuilder.PrivacyPanelName).activeSelf);

        AcceptBoth();
        Step(2);
        Assert.True(InGame);
        // The load count and the GameManager instance are kept as a baseline. A reload would raise
        // the count and could replace the instance, losing the run in progress.
        int loads = world.Scenes.LoadCount;
        var record = GameManager.instance;
        Assert.NotNull(AdManager.Instance);

        // Repeats the go-ahead from both the main thread and another one, since the kit may call
        // back on either.
        store.Kit.Report(AntiAddictionCodes.LoginSuccess);
        OtherThread.Run(() => store.Kit.Report(AntiAddictionCodes.LoginSuccess));
        Step(3);
        Assert.Equal(loads, world.Scenes.LoadCount);
        Assert.Same(record, GameManager.instance);
        Assert.Contains(world.Log.Entries, e => e.Message == "code: 500 error Message: ok");
    }

    /// <summary>
    /// The reverse order of the test above: consent comes first, and the store's code arrives while
    /// the notice is up.
    /// </summary>
    [Fact]
    public void Consent_without_the_store_go_ahead_waits_with_a_notice()
    {
        Boot();
        AcceptBoth();
        Step(3);
        Assert.False(InGame);
        Assert.True(GameObject.Find("Startup Canvas")!.transform.Find("Startup")!.Find("Starting")!.gameObject.activeSelf);
        Assert.Null(GameObject.Find("Ravelo")!.GetComponent<AdManager>());

        store.Kit.Report(AntiAddictionCodes.LoginSuccess);
        Step(2);
        Assert.True(InGame);
        Assert.NotNull(AdManager.Instance);
        Assert.Equal("enter", store.Kit.Calls[^1]); // the kit hears that the player enters the game
    }

    [Theory]
    [InlineData(AntiAddictionCodes.Exited, false)]
    [InlineData(AntiAddictionCodes.SwitchAccount, false)]
    [InlineData(AntiAddictionCodes.PeriodRestriction, false)]
    [InlineData(AntiAddictionCodes.DurationLimit, false)]
    [InlineData(4242, false)]
    [InlineData(-1, false)]
    [InlineData(AntiAddictionCodes.RealNameStopped, true)]
    public void Other_codes_are_only_logged_and_9002_quits_even_in_the_game(int code, bool quits)
    {
        world.Prefs.SetInt(GameLogin.ConsentKey, 1);
        store.Kit.AllowOnEnter = true;
        Boot();
        Step(2);
        Assert.True(InGame);
        int loads = world.Scenes.LoadCount;

        // The report comes from another thread, so it may only be queued there; the effect is
        // checked on both sides of the next frame.
        OtherThread.Run(() => store.Kit.Report(code, "msg"));
        Assert.False(app.QuitRequested); // handled on the main thread, in the next frame
        Step();
        Assert.Equal(quits, app.QuitRequested);
        Assert.Equal(loads, world.Scenes.LoadCount);
        Assert.Contains(world.Log.Entries, e => e.Message == $"code: {code} error Message: msg");
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void A_store_that_fails_to_start_is_not_waited_for()
    {
        // Bootstrap throws and AllowOnEnter stays off, so no success code can arrive. Entering the
        // game therefore shows that the wait itself was dropped, with a warning and not an error.
        store.FailBootstrap = true;
        Boot();
        AcceptBoth();
        Step(2);
        Assert.True(InGame);
        Assert.NotNull(AdManager.Instance);
        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("the store platform did not start", StringComparison.Ordinal));
    }

    [Fact]
    public void The_settings_reach_the_store_and_the_ad_service_and_the_token_is_never_logged()
    {
        const string token = "Tk0123456789abcdefghijklmnopqrstuvwxyzAB";
        var settings = PlatformSettings.Defaults with
        {
            StoreClientId = "abcdefghij01234567", StoreClientToken = token, StoreServerUrl = "https://backend.example",
            StoreRegion = StoreRegion.IO, AdAppId = "a1234567890abc",
        };
        // The go-ahead and a stored consent take the boot right into the game, which is needed for
        // the ad service to be initialised with its id.
        store.Kit.AllowOnEnter = true;
        world.Prefs.SetInt(GameLogin.ConsentKey, 1);
        Boot(settings);
        Step(2);
        Assert.Equal(new RaveloConfig("abcdefghij01234567", token, "https://backend.example", StoreRegion.IO), store.Config);
        Assert.Equal("abcdefghij01234567", store.Kit.Config!.GameId);
        // Single also proves that the ad service is initialised exactly once, and the trailing
        // space makes the whole app id match, not just its beginning.
        Assert.StartsWith("init a1234567890abc ", ads.Calls.Single(c => c.StartsWith("init", StringComparison.Ordinal)));
        Assert.DoesNotContain(world.Log.Entries, e => e.Message.Contains(token, StringComparison.Ordinal));
        // A record's generated ToString prints its public properties, token included, so both
        // types have to leave it out for a logged object not to reveal it.
        Assert.DoesNotContain(token, store.Config!.ToString());
        Assert.DoesNotContain(token, settings.ToString());
    }

    [Fact]
    public void The_options_show_both_texts_again_and_refusing_there_withdraws_the_consent_and_quits()
    {
        world.Prefs.SetInt(GameLogin.ConsentKey, 1);
        store.Kit.AllowOnEnter = true;
        Boot();
        Step(2);
        // In the game scene the panels hang under "Canvas" and not "Startup Canvas", so the Panel
        // and Press helpers do not apply here.
        var canvas = GameObject.Find("Canvas")!.transform;
        PlayerPress.Press(world, "Options", "Main Menu");
        PlayerPress.Press(world, "Privacy And Terms", "Options");
        var privacy = canvas.Find(ConsentPanelBuilder.PrivacyPanelName)!;
        Assert.True(privacy.gameObject.activeSelf);
        Assert.Contains(app.PersistentDataPath, privacy.Find("English Column")!.Find("English")!.gameObject.GetComponent<Text>()!.text);

        PlayerPress.Press(world, "Show Agreement", ConsentPanelBuilder.PrivacyPanelName);
        var agreement = canvas.Find(ConsentPanelBuilder.AgreementPanelName)!;
        Assert.True(agreement.gameObject.activeSelf);
        PlayerPress.Press(world, "Close", ConsentPanelBuilder.AgreementPanelName);
        Assert.False(agreement.gameObject.activeSelf);
        Assert.False(app.QuitRequested);

        // Refusing removes the key rather than writing 0, which would still count as consent at
        // the next start.
        PlayerPress.Press(world, "Refuse", ConsentPanelBuilder.PrivacyPanelName);
        Assert.True(app.QuitRequested);
        Assert.False(world.Prefs.HasKey(GameLogin.ConsentKey));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_privacy_policy_names_the_data_folder_only_when_the_game_can_use_it(bool usable)
    {
        var root = Path.Combine(Path.GetTempPath(), "ml-consent-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            // A file where the data folder should be, as with --data-dir /etc/hostname.
            var folder = Path.Combine(root, usable ? "data" : "hostname");
            // A plain file at that path keeps the folder from being created, so the preferences
            // cannot be kept there.
            if (!usable) File.WriteAllText(folder, "host");
            // Disposed at the end of the try block, before the finally block deletes the folder it
            // was opened in.
            using var prefs = PreferenceStore.Open(Path.Combine(folder, "prefs.json"), new EngineLog());
            var w = new World(new HeadlessApplication(folder), prefs);
            GameScenes.Register(w, new PlatformServices { Ads = ads, Store = store });
            GameScenes.Boot(w);
            w.Step(Frame);

            // The world built by the constructor is not booted in this test, so the panel found is
            // the one of w. Inactive children are included to cover texts that are not showing.
            var texts = Panel(ConsentPanelBuilder.PrivacyPanelName).GetComponentsInChildren<Text>(true).Select(t => t.text).ToList();
            // The path and the notice exclude each other: a usable folder is named without a
            // notice, an unusable one gives the notice in both languages and no path.
            Assert.Equal(usable, texts.Any(t => t.Contains(folder, StringComparison.Ordinal)));
            Assert.Equal(!usable, texts.Any(t => t.Contains("cannot be used now", StringComparison.Ordinal)));
            Assert.Equal(!usable, texts.Any(t => t.Contains("该文件夹目前无法使用", StringComparison.Ordinal)));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
