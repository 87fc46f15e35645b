using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Core;

namespace MageLegions.Game.Options;

/// <summary>
/// Tells the player, once per game, when their progress cannot be saved, and once when saved values could not
/// be read and start at their defaults: the preference store reports it (at start-up or when a save fails), and
/// this shows one line across the top of the screen for <see cref="shownFor"/> seconds of real time, in the
/// language of the run, above every screen. Two notices at once are shown one after the other.
/// </summary>
public class SaveNotice : Component
{
    public GameObject? banner;
    public Text? line;
    public GameManager? gm;
    /// <summary>Seconds of real time the line stays (it is not paused with the game).</summary>
    public float shownFor = 9f;

    private float hideAt;
    private string? next;

    protected override void Update()
    {
        bool chinese = gm != null && gm.chinese;
        string? reset = PlayerPrefs.TakeResetNotice() ? SaveNoticeTexts.ValuesReset(chinese) : null;
        string? cannotSave = SaveNoticeTexts.For(PlayerPrefs.TakeSaveNotice(), chinese);
        if (reset != null && cannotSave != null) next = cannotSave;
        if ((reset ?? cannotSave) is { } text) Show(text);
        else if (banner != null && banner.activeSelf && Time.unscaledTime >= hideAt)
        {
            if (next != null) Show(next);
            else banner.SetActive(false);
            next = null;
        }
    }

    private void Show(string text)
    {
        if (line != null) line.text = text;
        banner?.SetActive(true);
        hideAt = Time.unscaledTime + shownFor;
    }
}
