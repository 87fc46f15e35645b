
using MageLegions.Engine.Core;
using MageLegions.Engine.Platform;
using MageLegions.Engine.Storage;
using MageLegions.Game.Core;

namespace MageLegions.Game.Services;

/// <summary>
/// Opens the privacy policy and the user agreement again from the options. Refusing there withdraws the
/// consent: the key "yingsi" is removed, so the next start asks again, and the game ends.
/// </summary>
public class ShowYingSi : Component
{
    public GameObject? YingSi;
    public GameObject? YongHu;

    public void showYingSi() => YingSi?.SetActive(true);

    public void showYongHu() => YongHu?.SetActive(true);

    public void CloseYingSi() => YingSi?.SetActive(false);

    public void CloseYongHu() => YongHu?.SetActive(false);

    public void OnJuJue()
    {
        if (PrefKeys.Consent.Has) PrefKeys.Consent.Delete();
        PlayerPrefs.Save();
        Application.Quit();
    }
}
