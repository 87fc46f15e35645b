
using MageLegions.Engine.Core;

namespace MageLegions.Game.Services;

/// <summary>Shows the ad banner at the bottom of the screen while its object is enabled.</summary>
public class BannerShow : Component
{
    protected override void OnEnable() => AdManager.Instance?.ShowBanner(0);

    protected override void OnDisable() => AdManager.Instance?.removeBannerAd();
}
