using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>
/// The shop room between battles. This part holds what the run flow needs of it: the set-up each
/// time the room opens, and the purchase particle effects, which the run flow stops whenever it
/// pauses the game.
/// </summary>
public class UnitsAndShopRoom : Component
{
    public GameManager? gm;

    /// <summary>The run's gold, beside the coin of the interest overlay.</summary>
    public Text? currentGoldText;

    /// <summary>The end-of-normal-levels notice shows once per life of the room.</summary>
    private bool allNormalLevelsShown;

    protected override void OnEnable() => OpenRoom();

    /// <summary>Puts the run into its between-battles state each time the room is switched on.</summary>
    private void OpenRoom()
    {
        gm ??= GameManager.instance;
        if (gm == null) return;
        if (gm.tornadoSoundAudio != null && gm.tornadoSoundAudio.isPlaying) gm.tornadoSoundAudio.Stop();
        if (gm.menuIngameButton != null) gm.menuIngameButton.interactable = true;
        gm.currentLevelTextCorner?.gameObject.SetActive(false);
        gm.currentGoldArena?.gameObject.SetActive(false);
        gm.atShopScreen = true;
        if (!gm.gusChosen) gm.spellBarPanel?.SetActive(true);
        gm.spellIcons?.SetActive(true);
        gm.inCombat = false;
        if (gm.currentLevel == 31 && !allNormalLevelsShown)
        {
            allNormalLevelsShown = true;
            gm.AllNormalLevelsDefeated();
        }
        if (gm.menuMusic != null && !gm.menuMusic.isPlaying) gm.StartInstantMenuMusic();
        if (currentGoldText != null) currentGoldText.text = NumberFormat.Plain(gm.currentGold);
    }

    // Purchase particle effects
    public GameObject? booksParticles, bowsParticles, foodParticles, goldParticles, hatsParticles;
    public GameObject? scrollsParticles, shieldsParticles, skullsParticles, swordParticles;

    /// <summary>Stops the nine purchase effects; effects that are not wired are skipped.</summary>
    public void StopParticlesPlaying()
    {
        foreach (var effect in new[] { booksParticles, bowsParticles, foodParticles, goldParticles, hatsParticles,
                     scrollsParticles, shieldsParticles, skullsParticles, swordParticles })
        {
            if (effect != null) effect.SetActive(false);
        }
    }
}
