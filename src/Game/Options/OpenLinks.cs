using System.Collections;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Core;

namespace MageLegions.Game.Options;

/// <summary>
/// The link button of the options; it always opens the store page through the record. When the page cannot
/// be opened (no browser on the machine), its notice says so under the button for a few seconds.
/// </summary>
public class OpenLinks : Component
{
    public GameManager? gm;
    /// <summary>Kept for the scene; the button opens the store page whatever it holds.</summary>
    public string link = "";
    /// <summary>The notice under the button, hidden until a link fails.</summary>
    public Text? failedNotice;

    /// <summary>How long the failure notice stays, in real seconds (the options may be open over a paused battle).</summary>
    public const float NoticeSeconds = 4f;

    public void OpenURL() => gm?.OpenStorePage(LinkFailed);

    private void LinkFailed()
    {
        if (failedNotice == null || !isActiveAndEnabled) return;
        var (english, chinese) = OptionsTexts.StorePageFailed;
        failedNotice.text = gm is { chinese: true } ? chinese : english;
        StopCoroutine(nameof(ShowNotice));
        StartCoroutine(nameof(ShowNotice));
    }

    private IEnumerator ShowNotice()
    {
        failedNotice!.gameObject.SetActive(true);
        yield return new WaitForSecondsRealtime(NoticeSeconds);
        failedNotice.gameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (failedNotice != null) failedNotice.gameObject.SetActive(false);
    }
}
