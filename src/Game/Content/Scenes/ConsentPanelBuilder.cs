using MageLegions.Engine.Core;
using MageLegions.Engine.Platform;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Services;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The privacy-policy and user-agreement panels: a full screen with the title, the English text on the
/// left, the Chinese text on the right and a row of buttons. Scene 0 shows them for the start-up consent;
/// the options open them again (<see cref="ShowYingSi"/>).
/// </summary>
internal static class ConsentPanelBuilder
{
    public const string PrivacyPanelName = "Privacy Policy";
    public const string AgreementPanelName = "User Agreement";

    /// <summary>A hidden consent panel; <paramref name="buttons"/> are (object name, caption, click) from left to right.</summary>
    public static (GameObject panel, Button[] buttons) Build(Transform canvas, string name, string title, string english, string chinese,
        params (string name, string caption, Action? click)[] buttons) => Build(canvas, name, title, english, chinese, null, buttons);

    /// <summary>A hidden consent panel with its buttons at the given places along the bottom (evenly spread when null).</summary>
    public static (GameObject panel, Button[] buttons) Build(Transform canvas, string name, string title, string english, string chinese,
        float[]? places, params (string name, string caption, Action? click)[] buttons)
    {
        // A data folder that cannot even be made (a file stands there, or it may not be created) is not named.
        var kept = ConsentTexts.KeptIn(World.Current.Prefs.SaveProblem == PrefsSaveProblem.CannotWrite ? null : Application.persistentDataPath);
        var panel = Screen(name, canvas, title, active: false, alpha: 1f);
        var p = panel.transform;
        var title_ = p.Find("Title")!.gameObject.GetComponent<Text>()!;
        title_.fontSize = 60;
        Column("English", p, -470f, string.Format(System.Globalization.CultureInfo.InvariantCulture, english, kept.English));
        Column("Chinese", p, 470f, string.Format(System.Globalization.CultureInfo.InvariantCulture, chinese, kept.Chinese));
        Panel("Divider", p, 0f, 10f, 3f, 720f, new Color(0.45f, 0.38f, 0.55f, 0.8f), "ui/white");

        var made = new Button[buttons.Length];
        float width = 420f, gap = 40f;
        float x = -(buttons.Length * width + (buttons.Length - 1) * gap) / 2f + width / 2f;
        for (int i = 0; i < buttons.Length; i++, x += width + gap)
        {
            var (objectName, caption, click) = buttons[i];
            bool refuse = objectName.Contains("False", StringComparison.Ordinal) || objectName.Contains("Refuse", StringComparison.Ordinal);
            made[i] = MakeButton(objectName, p, places?[i] ?? x, -440f, width, 86f, caption, click, null, 32,
                refuse ? new Color(0.42f, 0.20f, 0.22f) : ButtonColor);
        }
        return (panel, made);
    }

    private static void Column(string name, Transform parent, float x, string text)
    {
        var back = Panel(name + " Column", parent, x, 10f, 880f, 740f, new Color(0.12f, 0.10f, 0.17f, 0.95f));
        // Below the panel's lighter top band.
        var t = Label(name, back.transform, 0f, -22f, 820f, 672f, text, 25, Ink, TextAnchor.UpperLeft);
        t.lineSpacing = 1.25f;
    }

    /// <summary>The two panels of the options with their <see cref="ShowYingSi"/>, drawn over the options screen.</summary>
    public static ShowYingSi BuildForOptions(Transform canvas)
    {
        var holder = new GameObject("Consent Texts");
        holder.transform.SetParent(canvas);
        var show = holder.AddComponent<ShowYingSi>();
        // A quick second click never withdraws the consent or closes what it opened: the options open the policy
        // from their top corner, and the policy's agreement button in the middle opens an agreement with nothing there.
        var (privacy, _) = Build(canvas, PrivacyPanelName, ConsentTexts.PrivacyTitle, ConsentTexts.PrivacyEnglish, ConsentTexts.PrivacyChinese,
            [-460f, 0f, 460f],
            ("Refuse", ConsentTexts.WithdrawAndQuit, show.OnJuJue),
            ("Show Agreement", ConsentTexts.ShowAgreement, show.showYongHu),
            ("Close", ConsentTexts.Close, show.CloseYingSi));
        var (agreement, _) = Build(canvas, AgreementPanelName, ConsentTexts.AgreementTitle, ConsentTexts.AgreementEnglish, ConsentTexts.AgreementChinese,
            [-460f, 460f],
            ("Refuse", ConsentTexts.WithdrawAndQuit, show.OnJuJue),
            ("Close", ConsentTexts.Close, show.CloseYongHu));
        show.YingSi = privacy;
        show.YongHu = agreement;
        return show;
    }
}
