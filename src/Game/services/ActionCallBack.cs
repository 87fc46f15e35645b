namespace MageLegions.Game;

/// <summary>
/// Holder of the rewarded-video result event. Created on first use and never destroyed, so its handlers
/// outlive scene reloads: every handler must remove itself when its component goes.
/// </summary>
public sealed class ActionCallBack
{
    private static ActionCallBack? single;

    /// <summary>Result of a rewarded video: whether the reward was earned, and an error code (0 in practice).</summary>
    public Action<bool, int>? ActionAdCallBack;

    private ActionCallBack() { }

    public static ActionCallBack GetInstance() => single ??= new ActionCallBack();
}
