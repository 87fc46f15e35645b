
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Game.Core;

namespace MageLegions.Game.Tests.Core;

/// <summary>The real game scene "Main" as it is, units and all; <see cref="Gm"/> is the record of the scene's current life.</summary>
internal sealed class MainSceneFixture : GameSceneFixture
{
    public GameManager Gm => GameManager.instance!;

    /// <param name="prefs">Preferences stored before the scene is built.</param>
    public MainSceneFixture(Action<PreferenceStore>? prefs = null)
        : base(() => new World(), w => prefs?.Invoke(w.Prefs))
    {
    }

    /// <summary>Puts the run in a battle: the first battle has begun and the round is running.</summary>
    public void EnterCombat()
    {
        Gm.enteredArena = true;
        Gm.inCombat = true;
        Gm.roundOver = false;
        Gm.canCastSpells = true;
        Gm.menuIngame!.SetActive(true);
        LeaveMainMenu();
    }

    /// <summary>The run set-up has left the main menu behind (it would cover every screen of a run).</summary>
    public void LeaveMainMenu() => World.AllObjects().First(o => o.name == "Main Menu").SetActive(false);
}
