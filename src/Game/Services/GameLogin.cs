
using MageLegions.Engine.Core;
using MageLegions.Engine.Platform;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Services;

/// <summary>
/// The start-up consent: on the first start the privacy policy and then the user agreement are shown;
/// accepting both stores the key "yingsi" and goes on to the game; refusing either ends the game and stores
/// nothing. Once accepted, later starts go straight on.
/// </summary>
public class GameLogin : Component
{
    public static string ConsentKey => PrefKeys.Consent.Key;

    public GameObject? YingSi;
    public Button? BtnYingSiSure, BtnYingSiFalse;
    public GameObject? XieYi;
    public Button? BtnXieYiSure, BtnXieYiFalse;

    protected override void Start()
    {
        if (PrefKeys.Consent.Has)
        {
            YingSi?.SetActive(false);
            RaveloLogin();
            return;
        }
        YingSi?.SetActive(true);
        BtnYingSiSure?.onClick.AddListener(ClickYingSiSure);
        BtnYingSiFalse?.onClick.AddListener(ClickYingSiFalse);
        BtnXieYiSure?.onClick.AddListener(ClickXieYiSure);
        BtnXieYiFalse?.onClick.AddListener(ClickXieYiFalse);
    }

    public void ClickYingSiSure()
    {
        YingSi?.SetActive(false);
        XieYi?.SetActive(true);
    }

    public void ClickYingSiFalse() => Refuse();

    public void ClickXieYiSure()
    {
        XieYi?.SetActive(false);
        PrefKeys.Consent.Set(1);
        PlayerPrefs.Save();
        RaveloLogin();
    }

    public void ClickXieYiFalse() => Refuse();

    /// <summary>Refusal stores nothing (and forgets an earlier acceptance) and ends the game.</summary>
    private static void Refuse()
    {
        if (PrefKeys.Consent.Has) PrefKeys.Consent.Delete();
        Application.Quit();
    }

    /// <summary>Leaves for the game through the start-up gate, which adds the ad manager on the way.</summary>
    public void RaveloLogin()
    {
        var ravelo = GameObject.Find("Ravelo");
        var gate = ravelo?.GetComponent<StartupGate>();
        if (gate != null)
        {
            gate.ConsentGiven();
            return;
        }
        // A start-up scene without the gate: straight on, with the ad manager.
        if (ravelo != null && ravelo.GetComponent<AdManager>() == null) ravelo.AddComponent<AdManager>();
        World.Current.Scenes.LoadScene(StartupGate.GameSceneIndex);
    }
}
