using MageLegions.Engine.Core;
using MageLegions.Game.Platform;

namespace MageLegions.Game.Services;

/// <summary>
/// The one way from the start-up scene into the game: the game scene loads once, when the player has given
/// consent and the store platform has said that play may start (or there is no store to ask), and the ad
/// manager is on the object "Ravelo" before it loads. Results that come later change nothing.
/// </summary>
public class StartupGate : Component
{
    public const int GameSceneIndex = 1;

    public PlatformServices services = PlatformServices.None;
    /// <summary>Shown while the player has agreed and the store has not answered yet.</summary>
    public GameObject? waiting;

    public bool HasConsent { get; private set; }
    public bool StoreAllows { get; private set; }
    public bool GameLoaded { get; private set; }

    public void ConsentGiven()
    {
        HasConsent = true;
        TryOpen();
    }

    public void StoreAllowsPlay()
    {
        StoreAllows = true;
        TryOpen();
    }

    /// <summary>There is no store platform to wait for (none was given, or it failed to start).</summary>
    public void StoreNotThere() => StoreAllowsPlay();

    private void TryOpen()
    {
        if (GameLoaded) return;
        if (!HasConsent || !StoreAllows)
        {
            waiting?.SetActive(HasConsent);
            return;
        }
        GameLoaded = true;
        EnsureAdManager();
        World.Current.Scenes.LoadScene(GameSceneIndex);
    }

    /// <summary>The ad manager on this object, added with the host's ad service when there is none yet.</summary>
    public AdManager EnsureAdManager()
    {
        var ads = gameObject.GetComponent<AdManager>();
        if (ads != null) return ads;
        ads = gameObject.AddComponent<AdManager>();
        ads.sdk = services.Ads;
        ads.settings = services.Settings;
        return ads;
    }
}
