using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Core;

namespace MageLegions.Game.Platform;

/// <summary>
/// The full-screen card the desktop stand-in shows in place of a rewarded video: a title, a countdown in
/// real time (it runs on while the game is paused or sped up) and a close button. When the countdown
/// ends the reward is granted and the button turns into "COLLECT"; closing before that forfeits it.
/// The card lives on its own top canvas and survives a scene load, so every show ends with its close.
/// </summary>
public class RewardedVideoCard : Component
{
    public const string CanvasName = "Rewarded Video Canvas";
    public const string CardName = "Rewarded Video";
    public const int SortingOrder = 1000;

    public float secondsLeft;
    public Text? countdown;
    public Text? closeCaption;
    public Image? progress;
    /// <summary>The title on the "video", which breathes slowly while it plays.</summary>
    public Text? caption;

    private float total;
    private Action? onRewarded, onClosed;
    private bool rewarded, closed;

    public bool RewardGranted => rewarded;

    /// <summary>Builds the card in the current world and starts its countdown.</summary>
    public static RewardedVideoCard Open(float seconds, Action onRewarded, Action onClosed)
    {
        var root = new GameObject(CanvasName);
        EngineObject.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var card = root.AddComponent<RewardedVideoCard>();
        card.total = card.secondsLeft = seconds;
        card.onRewarded = onRewarded;
        card.onClosed = onClosed;
        card.Build(root.transform);
        return card;
    }

    /// <summary>The card speaks the player's language, chosen when it opens.</summary>
    private bool chinese;

    private string Say(string english, string chinese) => this.chinese ? chinese : english;

    private void Build(Transform canvas)
    {
        chinese = GameManager.instance is { } gm ? gm.chinese : PrefKeys.Language.Get() == 1;
        var screen = SceneKit.Screen(CardName, canvas, Say("REWARDED VIDEO", "奖励视频"), active: true, alpha: 1f).transform;
        var stage = SceneKit.Panel("Video", screen, 0f, 40f, 1100f, 520f, new Color(0.16f, 0.12f, 0.24f), "ui/panel");
        caption = SceneKit.Label("Caption", stage.transform, 0f, 120f, 1000f, 90f, Say("MAGE LEGIONS", "法师军团"), 84, SceneKit.Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        SceneKit.Label("Line", stage.transform, 0f, 10f, 1000f, 80f,
            Say("Thank you for supporting the game.", "感谢你对游戏的支持。"), 34, SceneKit.Ink);
        var bar = SceneKit.Panel("Progress Back", stage.transform, 0f, -170f, 900f, 28f, new Color(0.05f, 0.05f, 0.08f), "ui/white");
        progress = SceneKit.Panel("Progress", bar.transform, 0f, 0f, 900f, 28f, SceneKit.Gold, "ui/white");
        progress.fillMethod = FillMethod.Horizontal;
        progress.fillAmount = 0f;
        countdown = SceneKit.Label("Countdown", screen, 0f, -285f, 1400f, 110f, "", 32, SceneKit.Ink);
        var close = SceneKit.MakeButton("Close", screen, 0f, -400f, 360f, 90f, Say("CLOSE", "关闭"), Close, this, 34);
        closeCaption = SceneKit.CaptionOf(close);
        ShowCountdown();
    }

    protected override void Update()
    {
        if (caption != null)
        {
            float breath = 1f + 0.04f * MathF.Sin(Time.unscaledTime * 2.5f);
            caption.transform.localScale = new System.Numerics.Vector3(breath, breath, 1f);
        }
        if (rewarded || closed) return;
        secondsLeft -= Time.unscaledDeltaTime;
        if (secondsLeft <= 0f)
        {
            secondsLeft = 0f;
            rewarded = true;
            onRewarded?.Invoke();
            if (closeCaption != null) closeCaption.text = Say("COLLECT", "领取");
        }
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        if (progress != null) progress.fillAmount = total > 0f ? 1f - secondsLeft / total : 1f;
        if (countdown == null) return;
        countdown.text = rewarded
            ? Say("Reward earned!", "已获得奖励！")
            : Say("Reward in " + NumberFormat.Plain(MathF.Ceiling(secondsLeft)) + " s. Closing now forfeits it.",
                NumberFormat.Plain(MathF.Ceiling(secondsLeft)) + " 秒后获得奖励，现在关闭将放弃奖励。");
    }

    /// <summary>The close button: ends the show, rewarded or not.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        Destroy(gameObject);
        onClosed?.Invoke();
    }

    /// <summary>Destroyed by other means (the world ends): the show still ends.</summary>
    protected override void OnDestroy()
    {
        if (closed) return;
        closed = true;
        onClosed?.Invoke();
    }
}
