using MageLegions.Game.Progression;
using MageLegions.Game.Services;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Core;

/// <summary>
/// The game's static state in one place. Statics outlive a scene, so whatever one life of the game scene
/// puts into them must be emptied before the next life fills them again; a fresh world (a new game
/// process, a test fixture) also forgets the services that are otherwise kept across scenes.
/// </summary>
public static class GameStatics
{
    /// <summary>
    /// Forgets what one life of the game scene registered: the spell slot and icon lists, the icons' cached
    /// record and the icon objects placed in the slots. <see cref="GameManager.ReloadScene"/> calls this
    /// before the scene loads again (at the end of the frame; the record's instance stays until the old
    /// record is destroyed, and the new record replaces it when it wakes).
    /// </summary>
    public static void ResetScene()
    {
        SpellSlot.slots.Clear();
        DraggableSpellIcon.icons.Clear();
        DraggableSpellIcon.gm = null;
        var placed = OnClickUpgrade.spellsInSlots;
        for (var i = 0; i < placed.Count; i++) placed[i] = null;
    }

    /// <summary>
    /// Everything static, as at the start of the process: <see cref="ResetScene"/>, the record's instance, the ad manager kept
    /// alive across scenes, the rewarded-ad result holder with its observers, the cards listening for a deal, and
    /// any request still waiting (the screens of an earlier world must not hear this world's ads), and the random sources unseeded. Every new world the game or a test builds starts here.
    /// </summary>
    public static void Reset()
    {
        ResetScene();
        GameManager.instance = null;
        AdManager.ForgetInstance();
        ActionCallBack.Reset();
        RaveloManager.ForgetInstance();
        ShuffleUpgrades.ForgetShuffledListeners();
        StoredShards.Reset();
        GameRandom.Seed(null);
    }
}
