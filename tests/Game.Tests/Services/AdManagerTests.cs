/*
 * Drives rewarded-video requests from the button press to the payout, with a scripted ad SDK and a
 * world stepped by hand. The test constructor installs the SDK and records every result that
 * ActionCallBack raises, while AdTestScreen plays the requester and keeps its pay and answers. A
 * test sets NextShow and calls Show; for a held video it then calls Reward and Close itself. The
 * requester's reaction comes in a later world step, so Step must run before paid or answers can
 * change.
 */
using MageLegions.Engine.Core;
using MageLegions.Game.Platform;
using MageLegions.Game.Services;

namespace MageLegions.Game.Tests.Services;

/// <summary>A screen that offers a rewarded video under its own request number and counts what it was paid.</summary>
public class AdTestScreen : Component
{
    public RewardedAdRequest? ad;
    public int paid;
    /// <summary>
    /// Gets false entries as well as true ones, so it tells a refused request from one still
    /// unanswered, which paid alone cannot.
    /// </summary>
    public readonly List<bool> answers = new();

    public static AdTestScreen Make(int requestNumber)
    {
        var s = new GameObject($"Screen {requestNumber}").AddComponent<AdTestScreen>();
        s.ad = new RewardedAdRequest(s, requestNumber, () => s.paid++, s.answers.Add);
        return s;
    }

    /// <summary>
    /// The test that destroys a screen in mid-video depends on this: the request is withdrawn
    /// before the reward and close arrive.
    /// </summary>
    protected internal override void OnDestroy() => ad?.Cancel();
}

public class AdManagerTests
{
    /// <summary>
    /// Timeouts are counted in these steps, so two seconds are 120 of them.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly World world = new();
    private readonly ScriptedAdSdk sdk;
    private readonly List<(bool rewarded, int code)> results = new();

    public AdManagerTests()
    {
        sdk = AdsFixture.Install(world);
        // The lock is needed because one test makes the SDK call back from another thread, and a
        // List is not safe to change from two threads.
        ActionCallBack.GetInstance().ActionAdCallBack += (r, c) => { lock (results) results.Add((r, c)); };
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    [Fact]
    public void On_start_the_manager_starts_the_service_turns_on_automatic_loading_and_loads_the_banner_once()
    {
        var d = PlatformSettings.Defaults;
        Assert.Equal(new[]
        {
            "debug True", $"init {d.AdAppId} {d.AdAppKey}", "autoload " + d.RewardedPlacementId, "load banner " + d.BannerPlacementId,
        }, sdk.Calls);
        Assert.Equal(new BannerSize(1920, 250, true), sdk.BannerExtras![AdExtras.BannerSize]);
        Assert.Equal(1920, sdk.BannerExtras[AdExtras.InlineAdaptiveWidth]);
        Assert.Equal(AdOrientation.Current, sdk.BannerExtras[AdExtras.InlineAdaptiveOrientation]);

        var banner = new GameObject("Banner").AddComponent<BannerShow>();
        banner.gameObject.SetActive(false);
        banner.gameObject.SetActive(true);
        Step(3);
        // Skips the four start-up calls checked above. Hiding and showing the banner again must
        // add no second load.
        Assert.Equal(new[]
        {
            $"show banner {d.BannerPlacementId} Bottom", $"clean banner {d.BannerPlacementId}", $"show banner {d.BannerPlacementId} Bottom",
        }, sdk.Calls.Skip(4));
    }

    [Theory]
    [InlineData(AdShow.Rewarded, true)]
    [InlineData(AdShow.ClosedEarly, false)]
    [InlineData(AdShow.PlayFails, false)]
    [InlineData(AdShow.NoFill, false)]
    public void Every_show_ends_in_one_result_which_pays_its_requester_once_in_the_next_frame(AdShow show, bool pays)
    {
        var screen = AdTestScreen.Make(AdRequests.PlusGold);
        sdk.NextShow = show;
        screen.ad!.Show();

        // Recorded during Show itself, before any step. The code is 0 for failures too, so only
        // the flag tells them apart.
        Assert.Equal(new[] { (pays, 0) }, results);
        Assert.Equal(AdRequests.PlusGold, screen.ad.AdNumber);
        Assert.Equal(0, screen.paid); // the reaction waits for the main thread's next frame
        Step();
        Assert.Equal(pays ? 1 : 0, screen.paid);
        Assert.Equal(new[] { pays }, screen.answers);
        Assert.Equal(0, screen.ad.AdNumber);
        Assert.False(AdManager.Instance!.Showing);
        // A video that fails to play still logs True: the message tells whether one was cached,
        // not whether it was shown.
        Assert.Contains(world.Log.Entries, e => e.Message == (show == AdShow.NoFill ? "广告缓存：False" : "广告缓存：True"));

        // The button works again at once.
        sdk.NextShow = AdShow.Rewarded;
        screen.ad.Show();
        Step();
        // The second show adds one payment to whatever the first gave: 1 + 1 for a rewarded video,
        // 0 + 1 for the others.
        Assert.Equal(pays ? 2 : 1, screen.paid);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void A_result_reaches_only_the_requester_waiting_and_a_second_request_meanwhile_is_refused_alone()
    {
        var shop = AdTestScreen.Make(AdRequests.PlusGold);
        var cards = AdTestScreen.Make(AdRequests.ReshuffleOffer);
        sdk.NextShow = AdShow.Held;
        shop.ad!.Show();

        cards.ad!.Show(); // another video is under way
        Step();
        Assert.Equal(new[] { false }, cards.answers);
        // The refusal must leave the first request in place, or the reward below would find nobody
        // waiting.
        Assert.Equal(AdRequests.PlusGold, shop.ad.AdNumber);

        sdk.Reward();
        sdk.Close();
        Step();
        Assert.Equal((1, 0), (shop.paid, cards.paid));
        Assert.Equal(new[] { false }, cards.answers);
        Assert.Equal(new[] { (true, 0) }, results);
    }

    [Fact]
    public void Callbacks_from_another_thread_twice_or_after_the_close_pay_once_on_the_main_thread()
    {
        var screen = AdTestScreen.Make(AdRequests.PlusBloodShards);
        sdk.NextShow = AdShow.Held;
        screen.ad!.Show();
        // Only the first Reward and Close count; the repeated Close and the late Reward must
        // change nothing.
        OtherThread.Run(() => { sdk.Reward(); sdk.Close(); sdk.Close(); sdk.Reward(); });
        Assert.Equal(0, screen.paid);
        Step(2);
        Assert.Equal(1, screen.paid);
        Assert.Single(results);

        // The late reward of the last video does not carry over to the next one.
        sdk.NextShow = AdShow.ClosedEarly;
        screen.ad.Show();
        Step();
        Assert.Equal(1, screen.paid);
        Assert.Equal(new[] { true, false }, screen.answers);
    }

    [Fact]
    public void A_video_that_never_closes_ends_unrewarded_after_the_timeout_and_its_late_close_pays_nothing()
    {
        AdManager.Instance!.settings = PlatformSettings.Defaults with { AdShowTimeoutSeconds = 2 };
        var screen = AdTestScreen.Make(AdRequests.RefundPowerUps);
        sdk.NextShow = AdShow.Held;
        screen.ad!.Show();
        sdk.Reward();
        // At 60 steps a second the two-second limit falls at step 120. After 119 the request still
        // waits; two more pass the limit with a step to spare for rounding.
        Step(119);
        Assert.True(screen.ad.Waiting);
        Step(2);
        // The reward did arrive, but without a close in time it does not count.
        Assert.Equal(new[] { false }, screen.answers);

        sdk.Close();
        Step();
        Assert.Equal(0, screen.paid);
        Assert.Single(results);
    }

    [Fact]
    public void A_requester_that_goes_away_while_its_video_shows_is_paid_nothing_and_nothing_throws()
    {
        var screen = AdTestScreen.Make(AdRequests.DefeatDoubleShards);
        sdk.NextShow = AdShow.Held;
        screen.ad!.Show();
        world.DestroyImmediate(screen.gameObject);
        sdk.Reward();
        sdk.Close();
        Step();
        Assert.Equal(0, screen.paid);
        Assert.Null(ActionCallBack.GetInstance().Waiting);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void Without_an_ad_manager_a_request_is_answered_unrewarded_and_a_throwing_observer_stops_nothing()
    {
        world.DestroyImmediate(GameObject.Find("Ravelo")!);
        AdManager.ForgetInstance();
        // Raised along with the recording handler from the constructor; its exception must not
        // keep the answer from the screen.
        ActionCallBack.GetInstance().ActionAdCallBack += (_, _) => throw new InvalidOperationException("observer");
        var screen = AdTestScreen.Make(AdRequests.LevelTwoReward);
        screen.ad!.Show();
        Step();
        Assert.Equal(new[] { false }, screen.answers);
        Assert.Equal(0, screen.ad.AdNumber);
    }
}

