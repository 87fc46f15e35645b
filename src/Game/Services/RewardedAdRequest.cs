
using MageLegions.Engine.Core;

namespace MageLegions.Game.Services;

/// <summary>
/// One screen's offer of a rewarded video under its request number. <see cref="Show"/> registers the
/// request as the one waiting and asks the ad manager for a video; exactly one answer comes back, in a
/// later frame on the main thread, and only to this request. A rewarded answer grants the screen's reward
/// once, and only while the screen still lives; any answer clears <see cref="AdNumber"/>.
/// </summary>
public sealed class RewardedAdRequest
{
    private readonly Component owner;
    private readonly Action onRewarded;
    private readonly Action<bool>? onAnswered;
    private World? world;
    private int ticket;

    public RewardedAdRequest(Component owner, int requestNumber, Action onRewarded, Action<bool>? onAnswered = null)
    {
        if (requestNumber == 0) throw new ArgumentOutOfRangeException(nameof(requestNumber), "0 means no request");
        this.owner = owner ?? throw new ArgumentNullException(nameof(owner));
        this.onRewarded = onRewarded ?? throw new ArgumentNullException(nameof(onRewarded));
        this.onAnswered = onAnswered;
        RequestNumber = requestNumber;
    }

    public int RequestNumber { get; }

    /// <summary><see cref="RequestNumber"/> while the screen waits for its video's answer, otherwise 0.</summary>
    public int AdNumber { get; private set; }

    public bool Waiting => AdNumber != 0;

    /// <summary>
    /// The screen's ad button. While this request already waits it does nothing. When another screen's
    /// video is under way, or there is no ad manager, the answer is "not rewarded" (next frame).
    /// </summary>
    public void Show()
    {
        if (Waiting) return;
        world = World.Current;
        AdNumber = RequestNumber;
        int mine = ++ticket;
        var results = ActionCallBack.GetInstance();
        if (!results.TryOpen(this))
        {
            world.Log.Info($"rewarded video {RequestNumber}: another video is under way");
            Queue(mine, false);
            return;
        }
        var ads = AdManager.Instance;
        if (ads == null)
        {
            // No ad manager: the request is answered here, as a video that is not ready.
            results.Raise(false, 0);
            return;
        }
        ads.ShowRewardVideo();
    }

    /// <summary>The screen goes away: a video still under way pays nothing when it ends.</summary>
    public void Cancel()
    {
        ActionCallBack.GetInstance().Drop(this);
        ticket++;
        AdNumber = 0;
    }

    /// <summary>The result of this request's video, from any thread: the reaction waits for the main thread.</summary>
    internal void Answer(bool rewarded) => Queue(Volatile.Read(ref ticket), rewarded);

    private void Queue(int forTicket, bool rewarded)
    {
        var w = world;
        if (w == null) return;
        w.MainThread.Enqueue(() => React(forTicket, rewarded));
    }

    private void React(int forTicket, bool rewarded)
    {
        if (forTicket != ticket || AdNumber == 0) return;
        AdNumber = 0;
        if (owner == null) return; // the screen is gone
        if (rewarded) onRewarded();
        onAnswered?.Invoke(rewarded);
    }
}
