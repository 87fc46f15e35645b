using System.Collections;
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Progression;
using MageLegions.Game.Services;

namespace MageLegions.Game.Core;

/// <summary>
/// A lost battle ends the run: two re-checks make sure it is lost, the Blood Shards earned by the level
/// reached are paid and stored at once, and the defeat screen offers a rewarded ad that pays them twice more.
/// </summary>
public partial class GameManager
{
    /// <summary>The rewarded-video request of the defeat screen's double reward.</summary>
    public const int DoubleRewardAdNumber = AdRequests.DefeatDoubleShards;

    /// <summary>The defeat screen's rewarded video; it answers once, on the main thread.</summary>
    private RewardedAdRequest? doubleReward;

    /// <summary>The defeat sequence, started by the win/lose check when no player unit is left.</summary>
    public IEnumerator DelayDefeatStuff()
    {
        // The last enemies may still die in the next two seconds (damage over time): then it is a victory.
        for (var recheck = 0; recheck < 2; recheck++)
        {
            yield return new WaitForSeconds(1f);
            enemyUnits = GameObject.FindGameObjectsWithTag(EnemyUnitsTag);
            if (enemyUnits.Length == 0)
            {
                StartVictory();
                yield break;
            }
        }

        roundOver = true;
        friendlyCreatures.Clear();
        StartCoroutine(nameof(InstantStopBattleMusic));
        menuIngame?.SetActive(false);
        interestGoldOverlayIngame?.SetActive(true);

        var level = currentLevel;
        if (level <= LastNormalLevel)
        {
            if (defeatedRoundText != null) defeatedRoundText.text = RunTexts.Level(level, chinese);
            defeatMusic?.Play();
            if (level >= 2) PayDefeatBloodShards();

            yield return new WaitForSeconds(0.5f);
            defeated?.SetActive(true);
            DefeatedImg?.SetActive(true);
            defeatedBackground?.gameObject.SetActive(true);
            StartCoroutine(nameof(DefeatedFadeIn));
            StartCoroutine(nameof(DefeatedFadeInText));
            RaiseHideHealthBars();

            yield return new WaitForSeconds(4.5f);
            quitButton?.SetActive(true);
            ColdFanBei?.gameObject.SetActive(true);
            bloodShardsEarnedText?.gameObject.SetActive(true);
            bloodShardsEarnedImage?.gameObject.SetActive(true);
        }
        else
        {
            if (level <= FinalLevel) PayDefeatBloodShards();
            if (endGameBloodShardsEarnedText != null)
            {
                endGameBloodShardsEarnedText.text = RunTexts.EndgameShardsEarned(bloodShardsEarned, chinese);
                // Endless rounds pay nothing.
                if (level > FinalLevel) endGameBloodShardsEarnedText.gameObject.SetActive(false);
            }
            if (endgameDefeatedRoundText != null) endgameDefeatedRoundText.text = RunTexts.EndgameDefeatRound(level - LastNormalLevel, chinese);

            yield return new WaitForSeconds(0.5f);
            endgameDefeat?.SetActive(true);
            goodEffort?.Play();
            RaiseHideHealthBars();
        }
    }

    /// <summary>Adds the shards earned to the balance and stores it; the store writes it at the end of this frame.</summary>
    private void PayDefeatBloodShards()
    {
        bloodShardsEarned = BloodShardsForDefeat(currentLevel, difficultyMultiplier, brutal, chosenDifficulty, bloodShardsEarned);
        if (bloodShardsEarnedText != null) bloodShardsEarnedText.text = NumberFormat.Plain(bloodShardsEarned);
        BloodShards.Pay(this, bloodShardsEarned);
    }

    /// <summary>
    /// The Blood Shards a defeat at <paramref name="level"/> earns: a base by level (levels 2 to 10 add to
    /// what <paramref name="held"/> already holds), x1.6 on Brutal and x2.2 from Insane on, truncated.
    /// Levels outside 2 to 35 earn nothing and leave <paramref name="held"/> as it is.
    /// </summary>
    internal static int BloodShardsForDefeat(int level, float multiplier, bool brutal, int chosenDifficulty, int held)
    {
        int baseShards;
        if (level is >= 2 and <= 10) baseShards = held + 2 * level;
        else if (level is >= 11 and <= 30) baseShards = 3 * level - 10;
        else if (level is >= 31 and <= 35) baseShards = 4 * level - 40;
        else return held;

        if (multiplier == 1f) return baseShards;
        if (brutal) return (int)(baseShards * 1.6f);
        if (chosenDifficulty >= 2) return (int)(baseShards * 2.2f);
        return held;
    }

    // The double reward ------------------------------------------------------------------------------
    /// <summary>The defeat screen's ad button: asks for a rewarded video under request number 5.</summary>
    public void AAAShowReward() => doubleReward?.Show();

    /// <summary>A video that paid nothing says so on the defeat screen; the buttons stay for another try.</summary>
    private void DoubleRewardAnswered(bool rewarded)
    {
        if (!rewarded) RestartSequence(nameof(ShowNoVideoNotice));
    }

    private const float NoVideoNoticeSeconds = 3f;

    private IEnumerator ShowNoVideoNotice()
    {
        noVideoNotice?.SetActive(true);
        yield return new WaitForSecondsRealtime(NoVideoNoticeSeconds);
        noVideoNotice?.SetActive(false);
    }

    /// <summary>A watched video pays twice the shards earned again, stores them and starts a new run.</summary>
    private void PayDoubleReward()
    {
        BloodShards.Pay(this, BloodShards.Add(bloodShardsEarned, bloodShardsEarned));
        ReloadScene();
    }
}
