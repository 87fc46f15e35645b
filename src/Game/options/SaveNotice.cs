using MageLegions.Engine;
using MageLegions.Game.Content.Texts;

namespace MageLegions.Game;

/// <summary>
/// Tells the player, once per game, when their progress cannot be saved: the preference store reports it
/// (at start-up or when a save fails), and this shows one line across the top of the screen for
/// <see cref="shownFor"/> seconds of real time, in the language of the run, above every screen.
/// </summary>
public class SaveNotice : Component
{
    public GameObject? banner;
    public Text? line;
    public GameManager? gm;
    /// <summary>Seconds of real time the line stays (it is not paused with the game).</summary>
    public float shownFor = 9f;

    private float hideAt;

    protected override void Update()
    {
        var problem = PlayerPrefs.TakeSaveNotice();
        if (SaveNoticeTexts.For(problem, gm != null && gm.chinese) is { } text)
        {
            if (line != null) line.text = text;
            banner?.SetActive(true);
            hideAt = Time.unscaledTime + shownFor;
        }
        else if (banner != null && banner.activeSelf && Time.unscaledTime >= hideAt)
        {
            banner.SetActive(false);
        }
    }
}
