using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>
/// Shows rewarded videos and reports their result through <see cref="ActionCallBack.ActionAdCallBack"/>.
/// No video service is attached yet, so no video is ever ready and every request fails at once.
/// </summary>
public class AdManager : Component
{
    public static AdManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    /// <summary>A fresh world has no ad manager until its start-up scene adds one (<see cref="GameStatics.Reset"/>).</summary>
    internal static void ForgetInstance() => Instance = null;

    /// <summary>Whether the rewarded-video placement has a video ready.</summary>
    public bool IsRewardVideoReady() => false;

    public void ShowRewardVideo()
    {
        bool ready = IsRewardVideoReady();
        World.Current.Log.Info("广告缓存：" + (ready ? "True" : "False"));
        if (!ready) ActionCallBack.GetInstance().ActionAdCallBack?.Invoke(false, 0);
    }
}
