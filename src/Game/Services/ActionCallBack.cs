using MageLegions.Engine.Core;

namespace MageLegions.Game.Services;

/// <summary>
/// Where rewarded-video results go. It holds the one request waiting for a video (a screen's
/// <see cref="RewardedAdRequest"/>) and the result event <see cref="ActionAdCallBack"/>. One per world, created
/// on first use and never replaced, so it outlives scene reloads. <see cref="Raise"/> may be called from any
/// thread on an instance taken on the main thread (<see cref="GetInstance"/> needs the world).
/// </summary>
public sealed class ActionCallBack
{

    /// <summary>
    /// Every rewarded-video result, once per show: whether the reward was earned, and an error code.
    /// For observers only (it may fire on an ad-service thread); rewards are paid through
    /// <see cref="RewardedAdRequest"/>, which hears only its own result.
    /// </summary>
    public Action<bool, int>? ActionAdCallBack;

    private RewardedAdRequest? waiting;

    private ActionCallBack() { }

    /// <summary>The world's one result holder.</summary>
    public static ActionCallBack GetInstance() => World.Current.State<Holder>().Results;

    private sealed class Holder { public readonly ActionCallBack Results = new(); }

    /// <summary>The request whose video is being asked for or shown, if any.</summary>
    public RewardedAdRequest? Waiting => Volatile.Read(ref waiting);

    /// <summary>Makes <paramref name="request"/> the one waiting; false when another one already waits.</summary>
    internal bool TryOpen(RewardedAdRequest request) =>
        Interlocked.CompareExchange(ref waiting, request, null) == null;

    /// <summary>Forgets <paramref name="request"/> if it is the one waiting: a result that comes later pays nobody.</summary>
    internal void Drop(RewardedAdRequest request) => Interlocked.CompareExchange(ref waiting, null, request);

    /// <summary>
    /// A video's result: ends the waiting request (which reacts on the main thread in a later frame), then
    /// tells the observers. A throwing observer is logged by nobody and stops nothing.
    /// </summary>
    public void Raise(bool rewarded, int errorCode)
    {
        var request = Interlocked.Exchange(ref waiting, null);
        request?.Answer(rewarded);
        var observers = ActionAdCallBack;
        if (observers == null) return;
        foreach (var observer in observers.GetInvocationList())
        {
            try { ((Action<bool, int>)observer)(rewarded, errorCode); }
            catch (Exception) { /* an observer's failure is its own; the result has been delivered */ }
        }
    }
}
