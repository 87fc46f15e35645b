using System.Collections;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;

namespace MageLegions.Game.Core;

/// <summary>Random sound variants, the five error pop-ups of spell casting and the defeat screen's fades.</summary>
public partial class GameManager
{
    /// <summary>Draws the variant of the sound pickers.</summary>
    internal Random soundRandom = GameRandom.Sound;

    /// <summary>Plays one variant drawn at random, unless that very variant is still playing.</summary>
    private void PlayRandomVariant(params ReadOnlySpan<AudioSource?> variants) => PlayOneOf(soundRandom, variants);

    /// <summary>
    /// Restarts one of the sources drawn uniformly with <paramref name="random"/>, unless the drawn one
    /// already plays. The one picker of the game's sound variants: the record's, the units' and the shots'.
    /// </summary>
    internal static void PlayOneOf(Random random, params ReadOnlySpan<AudioSource?> sources)
    {
        if (sources.Length == 0) return;
        var pick = sources[random.Next(sources.Length)];
        if (pick != null && !pick.isPlaying) pick.Play();
    }

    public void RandomSkeletonMageDeathSound() => PlayRandomVariant(skeletonMageDeath, skelMageDeathTwo, skelMageDeathThree, skelMageDeathFour, skelMageDeathFive, skelMageDeathSix);
    public void RandomRatMageDeathSound() => PlayRandomVariant(ratMageDeath, ratMageDeathTwo, ratMageDeathThree, ratMageDeathFour);
    public void RandomSkeletonWarriorDeathSound() => PlayRandomVariant(skeletonWarriorDeath, skelWarrDeathTwo, skelWarrDeathThree, skelWarrDeathFour, skelWarrDeathFive, skelWarrDeathSix);
    public void RandomIfritDeathSound() => PlayRandomVariant(ifritDeath, ifritDeathTwo);
    public void RandomFrogDeathSound() => PlayRandomVariant(frogDeath, frogDeathTwo, frogDeathThree, frogDeathFour, frogDeathFive, frogDeathSix);
    public void RandomRatFarmerDeathSound() => PlayRandomVariant(ratFarmerDeath, ratFarmerDeathTwo, ratFarmerDeathThree);
    public void RandomRatWarriorDeathSound() => PlayRandomVariant(ratWarriorDeath, ratWarriorDeathTwo);
    public void RandomRatNecroDeathSound() => PlayRandomVariant(ratNecroDeath, ratNecroDeathTwo, ratNecroDeathThree);
    public void RandomShardSoulDeathSound() => PlayRandomVariant(shardSoulDeath, shardDeathTwo, shardDeathThree, shardDeathFour, shardDeathFive, shardDeathSix);
    public void RandomMushroomDeathSound() => PlayRandomVariant(mushroomDeath, mushroomDeathTwo, mushroomDeathThree, mushroomDeathFour);
    public void RandomMonarchDeathSound() => PlayRandomVariant(skeletonKingDeath, skeletonKingDeathTwo, skeletonKingDeathThree);
    public void RandomMonarchSwingSound() => PlayRandomVariant(skeletonKingAttack, skeletonKingAttackTwo, skeletonKingAttackThree, skeletonKingAttackFour);
    public void RandomRogueAttackSound() => PlayRandomVariant(ratRogueAttack, ratRogueAttackTwo, ratRogueAttackThree, ratRogueAttackFour);
    public void RandomAxeAttackSound() => PlayRandomVariant(ratAxeAttack, ratAxeAttackTwo, ratAxeAttackThree, ratAxeAttackFour);
    public void RandomPyroAttack() => PlayRandomVariant(pyromancerAttack, pyromancerAttackTwo, pyromancerAttackThree, pyromancerAttackFour, pyromancerAttackFive);
    public void RandomPyroSpecial() => PlayRandomVariant(pyroSpecial, pyroSpecialTwo, pyroSpecialThree);
    public void RandomNecroAttack() => PlayRandomVariant(necromancerAttackOne, necromancerAttackTwo, necromancerAttackThree, necromancerAttackFour, necromancerAttackFive);
    public void RandomNecroSpecial() => PlayRandomVariant(necroSpecial, necroSpecialTwo, necroSpecialThree);

    // Error pop-ups: each shows its message for 3 s from the last call ----------------------------
    private const float ErrorTextSeconds = 3f;

    public void StartShowErrorTextOne() => RestartSequence(nameof(ShowErrorTextOne));
    public void StartShowErrorTextTwo() => RestartSequence(nameof(ShowErrorTextTwo));
    public void StartShowErrorTextThree() => RestartSequence(nameof(ShowErrorTextThree));
    public void StartShowErrorTextFour() => RestartSequence(nameof(ShowErrorTextFour));
    public void StartShowErrorTextFive() => RestartSequence(nameof(ShowErrorTextFive));

    private void RestartSequence(string name)
    {
        StopCoroutine(name);
        StartCoroutine(name);
    }

    private IEnumerator ShowErrorTextOne() => ShowErrorText(0);
    private IEnumerator ShowErrorTextTwo() => ShowErrorText(1);
    private IEnumerator ShowErrorTextThree() => ShowErrorText(2);
    private IEnumerator ShowErrorTextFour() => ShowErrorText(3);
    private IEnumerator ShowErrorTextFive() => ShowErrorText(4);

    private GameObject?[] ErrorTexts => new[] { errorTextOne, errorTextTwo, errorTextThree, errorTextFour, errorTextFive };

    /// <summary>Shows pop-up <paramref name="index"/> alone, and after 3 s hides it (only it).</summary>
    private IEnumerator ShowErrorText(int index)
    {
        var texts = ErrorTexts;
        for (int i = 0; i < texts.Length; i++) texts[i]?.SetActive(i == index);
        yield return new WaitForSeconds(ErrorTextSeconds);
        texts[index]?.SetActive(false);
    }

    // Defeat screen fades --------------------------------------------------------------------------
    /// <summary>Raises the alpha of the defeat background by 0.016 every 0.1 s, 35 times.</summary>
    private IEnumerator DefeatedFadeIn()
    {
        for (int i = 0; i < 35; i++)
        {
            if (defeatedBackground != null) defeatedBackground.color = AddAlpha(defeatedBackground.color, 0.016f);
            yield return new WaitForSeconds(0.1f);
        }
    }

    /// <summary>Raises the alpha of the two defeat texts by 0.025 every 0.1 s, 35 times.</summary>
    private IEnumerator DefeatedFadeInText()
    {
        for (int i = 0; i < 35; i++)
        {
            if (defeatedText != null) defeatedText.color = AddAlpha(defeatedText.color, 0.025f);
            if (defeatedRoundText != null) defeatedRoundText.color = AddAlpha(defeatedRoundText.color, 0.025f);
            yield return new WaitForSeconds(0.1f);
        }
    }

    private static Color AddAlpha(Color c, float amount) => c with { a = c.a + amount };
}
