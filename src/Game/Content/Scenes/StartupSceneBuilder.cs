/*
 * Creates three root objects switched off (canvas, kept object, login), wires their components to
 * each other and to the platform services, and only then switches them on. Build does this in one
 * pass: the canvas comes first because the gate needs its waiting label and the login needs the
 * consent panels placed on it.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Platform;
using MageLegions.Game.Services;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// Builds scene 0: the object "Ravelo" kept across scenes (the store platform's manager and the start-up
/// gate, which adds the ad manager on the way to the game), the title backdrop, and the consent panels with
/// the start-up login that shows them on the first start.
/// </summary>
public static class StartupSceneBuilder
{
    public const int Index = 0;
    public const string Name = "Startup";

    public static void Build(World world, PlatformServices services)
    {
        // A settings problem is only logged; the scene is still built with whatever settings the
        // services hold.
        if (services.SettingsProblem != null) world.Log.Warning(services.SettingsProblem);
        world.Log.Info("services: " + services.Settings);

        var canvasObject = DormantRoot("Startup Canvas");
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.transform;
        var backdrop = Screen("Startup", canvas, "MAGE LEGIONS  法师军团", active: true, alpha: 1f);
        // Created hidden; the gate receives this object below as its waiting text.
        var waiting = Label("Starting", backdrop.transform, 0f, -60f, 900f, 70f, ConsentTexts.Starting, 40, Dim, active: false);

        var ravelo = DormantRoot("Ravelo");
        // Only this root is marked to be kept; the canvas, and so the gate's waiting label, is
        // not.
        EngineObject.DontDestroyOnLoad(ravelo);
        var gate = ravelo.AddComponent<StartupGate>();
        gate.services = services;
        gate.waiting = waiting.gameObject;
        var store = ravelo.AddComponent<RaveloManager>();
        store.Configure(services.Settings, services.Store);
        store.giftCodeHttp = services.GiftCodeHttp;

        var login = new GameObject("Game Login");
        // A new GameObject starts active, so it is switched off before GameLogin is added;
        // otherwise the component could wake with its fields still empty.
        login.SetActive(false);
        var gl = login.AddComponent<GameLogin>();
        var (privacy, pb) = ConsentPanelBuilder.Build(canvas, ConsentPanelBuilder.PrivacyPanelName, ConsentTexts.PrivacyTitle,
            ConsentTexts.PrivacyEnglish, ConsentTexts.PrivacyChinese,
            ("Btn YingSi Sure", ConsentTexts.Accept, null), ("Btn YingSi False", ConsentTexts.Refuse, null));
        var (agreement, ab) = ConsentPanelBuilder.Build(canvas, ConsentPanelBuilder.AgreementPanelName, ConsentTexts.AgreementTitle,
            ConsentTexts.AgreementEnglish, ConsentTexts.AgreementChinese,
            ("Btn XieYi Sure", ConsentTexts.Accept, null), ("Btn XieYi False", ConsentTexts.Refuse, null));
        gl.YingSi = privacy;
        // Buttons are indexed in the order their tuples were passed: 0 accepts, 1 refuses.
        // Reordering the tuples would swap the two answers.
        gl.BtnYingSiSure = pb[0];
        gl.BtnYingSiFalse = pb[1];
        gl.XieYi = agreement;
        gl.BtnXieYiSure = ab[0];
        gl.BtnXieYiFalse = ab[1];

        // The canvas goes first, so the panels and label are live before the gate and login that
        // use them.
        canvasObject.SetActive(true);
        ravelo.SetActive(true);
        login.SetActive(true);
    }
}
