using System.Collections;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Game.Shop;

/// <summary>
/// The room's timed feedback: bought panels, overlay pauses, tier-unlock animations and lock fades,
/// guarded messages and flashes. Each is a sequence of the room, started by name; hiding the room ends
/// them where they stand, and the next set-up puts right what a cut sequence left behind.
/// </summary>
public partial class UnitsAndShopRoom
{
    /// <summary>How long the bought panels and the overlay pauses stay.</summary>
    public const float BoughtPanelSeconds = 2.5f, TierAnimationSeconds = 4f, TierOverlayPauseSeconds = 4f;
    public const float MessageSeconds = 2f, TierTwoHighlightSeconds = 3f, LeftArrowFlashSeconds = 1.5f;
    /// <summary>A lock fade: fifteen steps of 0.1 s, each taking 0.1 off every lock picture's alpha.</summary>
    public const int LockFadeSteps = 15;
    public const float LockFadeStepSeconds = 0.1f, LockFadeStepAlpha = 0.1f;

    public GameObject? panelSmall, panelBig, upgradeBought;
    public Text? upgradeBoughtText;
    public AudioSource? buyUpgrade, error;
    public GameObject? notEnoughGold, goldOrUnlockTier, goldortier3, goldortier4, goldortier5;
    public GameObject? tierTwoHighlight, tierTwoMessage, leftArrowError;
    public GameObject? tierTwoImagesAnim, tierThreeImagesAnim, tierFourImagesAnim, tierFiveImagesAnim;
    public GameObject? tierThreeGreyed, tierFourGreyed, tierFiveGreyed;

    /// <summary>
    /// The lock pictures over the five unit boxes of tiers 2 to 5 (srLockOne to srLockFive of each tier);
    /// lock five of tier four covers the pyromancer, lock five of tier five the necromancer.
    /// </summary>
    public Image?[] srLocksTierTwo = new Image?[5], srLocksTierThree = new Image?[5];
    public Image?[] srLocksTierFour = new Image?[5], srLocksTierFive = new Image?[5];

    /// <summary>The lock fade of that tier has run to its end; never cleared within a run.</summary>
    public bool tierTwoLocksRemoved, tierThreeLocksRemoved, tierFourLocksRemoved, tierFiveLocksRemoved;

    // Starters ------------------------------------------------------------------------------------------
    public void HideGoldOverlay() => StartCoroutine(nameof(GoldOverlayHide));
    public void HideGoldOverlayTwo() => StartCoroutine(nameof(GoldOverlayHideTwo));
    public void StartHighlightTierTwo() => StartCoroutine(nameof(HighlightTierTwoCO));

    // Bought panels ---------------------------------------------------------------------------------------
    /// <summary>The common bought panel of eight purchases.</summary>
    public IEnumerator BuyMeleeDamage()
    {
        PlaceBoughtLine(big: false);
        panelSmall?.SetActive(true);
        upgradeBought?.SetActive(true);
        yield return new WaitForSeconds(BoughtPanelSeconds);
        CloseBoughtPanel();
    }

    public IEnumerator SpellRankBought()
    {
        PlaceBoughtLine(big: false);
        panelBig?.SetActive(false);
        upgradeBought?.SetActive(true);
        panelSmall?.SetActive(true);
        yield return new WaitForSeconds(BoughtPanelSeconds);
        CloseBoughtPanel();
    }

    /// <summary>The army-cap panel. It starts before the cap rises, so it reads the cap before the purchase.</summary>
    public IEnumerator MoreFoodBought()
    {
        PlaceBoughtLine(big: false);
        panelBig?.SetActive(false);
        var step = ArmyCapStepText(gm?.maxFood ?? 0f, gm?.chinese ?? false);
        if (step != null && upgradeBoughtText != null) upgradeBoughtText.text = step;
        upgradeBought?.SetActive(true);
        buyUpgrade?.Play();
        particlesFood?.SetActive(true);
        panelSmall?.SetActive(true);
        yield return new WaitForSeconds(BoughtPanelSeconds);
        CloseBoughtPanel();
    }

    /// <summary>
    /// What the army-cap panel says for the cap before the purchase: +10 up to 25 and from 30 below 60,
    /// +20 from 60; a cap between 25 and 30 leaves the text as it was (null).
    /// </summary>
    public static string? ArmyCapStepText(float capBefore, bool chinese)
    {
        if (capBefore <= 25f || (capBefore >= 30f && capBefore < 60f)) return chinese ? "单位数量最大值 +10。" : "+10 max units.";
        if (capBefore >= 60f) return chinese ? "单位数量最大值 +20。" : "+20 max units.";
        return null;
    }

    /// <summary>The mark under the figure of the unit a tier unlock gives.</summary>
    public const string GivenMarkName = "Given";

    /// <summary>
    /// Where the bought line stands, in the feedback's frame: on the small panel, or under the tier's figures on
    /// the big one, clear of them.
    /// </summary>
    private static readonly System.Numerics.Vector3 SmallPanelLine = System.Numerics.Vector3.Zero, BigPanelLine = new(-560f, -110f, 0f);

    private void PlaceBoughtLine(bool big)
    {
        if (upgradeBought != null) upgradeBought.transform.localPosition = big ? BigPanelLine : SmallPanelLine;
    }

    private void CloseBoughtPanel()
    {
        upgradeBought?.SetActive(false);
        panelSmall?.SetActive(false);
    }

    // Tier unlock animations and lock fades --------------------------------------------------------------
    public IEnumerator TierTwoUnitsUnlocked() => TierUnlocked(2);
    public IEnumerator TierThreeUnitsUnlocked() => TierUnlocked(3);
    public IEnumerator TierFourUnitsUnlocked() => TierUnlocked(4);
    public IEnumerator TierFiveUnitsUnlocked() => TierUnlocked(5);

    public IEnumerator FadeOutLocks() => FadeLocks(2);
    public IEnumerator FadeOutLocksTierThree() => FadeLocks(3);
    public IEnumerator FadeOutLocksTierFour() => FadeLocks(4);
    public IEnumerator FadeOutLocksTierFive() => FadeLocks(5);

    /// <summary>The names of the lock fades of tiers 2 to 5, as they are started.</summary>
    private static readonly string[] FadeNames =
        [nameof(FadeOutLocks), nameof(FadeOutLocksTierThree), nameof(FadeOutLocksTierFour), nameof(FadeOutLocksTierFive)];

    private static string FadeName(int tier) => FadeNames[tier - 2];

    private GameObject? TierAnimation(int tier) => tier switch
    {
        2 => tierTwoImagesAnim, 3 => tierThreeImagesAnim, 4 => tierFourImagesAnim, 5 => tierFiveImagesAnim, _ => null,
    };

    private GameObject? GreyedRow(int tier) => tier switch
    {
        3 => tierThreeGreyed, 4 => tierFourGreyed, 5 => tierFiveGreyed, _ => null,
    };

    /// <summary>The unlock animation of a tier's unit pictures, then that tier's lock fade.</summary>
    private IEnumerator TierUnlocked(int tier)
    {
        if (tier > 2)
        {
            GreyedRow(tier)?.SetActive(true);
            TierAnimation(tier - 1)?.SetActive(false);
            panelSmall?.SetActive(false);
        }
        panelBig?.SetActive(true);
        PlaceBoughtLine(big: true);
        upgradeBought?.SetActive(true);
        TierAnimation(tier)?.SetActive(true);
        yield return new WaitForSeconds(TierAnimationSeconds);
        upgradeBought?.SetActive(false);
        if (tier > 2) GreyedRow(tier + 1)?.SetActive(true);
        StartCoroutine(FadeName(tier));
        TierAnimation(tier)?.SetActive(false);
        panelBig?.SetActive(false);
    }

    /// <summary>
    /// The lock pictures a tier's fade takes away: every lock of the tiers up to it, except the locks over
    /// the pyromancer and the necromancer, which go only once that unit is bought with Blood Shards (and the
    /// pyromancer's never in the tier-five fade).
    /// </summary>
    private IEnumerable<Image?> FadedLocks(int tier)
    {
        foreach (var l in srLocksTierTwo) yield return l;
        if (tier == 2) yield break;
        foreach (var l in srLocksTierThree) yield return l;
        if (tier == 3) yield break;
        for (var i = 0; i < 4; i++) yield return srLocksTierFour[i];
        if (tier == 4)
        {
            if (gm is { pyromancerBought: true }) yield return srLocksTierFour[4];
            yield break;
        }
        for (var i = 0; i < 4; i++) yield return srLocksTierFive[i];
        if (gm is { necromancerBought: true }) yield return srLocksTierFive[4];
    }

    private IEnumerator FadeLocks(int tier)
    {
        for (var step = 0; step < LockFadeSteps; step++)
        {
            foreach (var l in FadedLocks(tier))
                if (l != null) l.color = l.color with { a = l.color.a - LockFadeStepAlpha };
            yield return new WaitForSeconds(LockFadeStepSeconds);
        }
        EndLockFade(tier);
    }

    /// <summary>The end of a tier's lock fade: the next greyed row, the tier's flag, the army-panel overlays of owned types of the next tier.</summary>
    private void EndLockFade(int tier)
    {
        GreyedRow(tier + 1)?.SetActive(true);
        SetLocksRemoved(tier);
        if (gm == null) return;
        switch (tier)
        {
            case 2:
                if (gm.knights > 0f) gm.knightLock?.SetActive(false);
                if (gm.apprentices > 0f) gm.apprenticeLock?.SetActive(false);
                if (gm.plagueDoctors > 0f) gm.plagueDoctorLock?.SetActive(false);
                break;
            case 3:
                if (gm.pyromancers > 0f) gm.pyromancerLock?.SetActive(false);
                break;
            case 4:
                if (gm.necromancers > 0f) gm.necromancerLock?.SetActive(false);
                break;
        }
    }

    public bool LocksRemoved(int tier) => tier switch
    {
        2 => tierTwoLocksRemoved, 3 => tierThreeLocksRemoved, 4 => tierFourLocksRemoved, 5 => tierFiveLocksRemoved, _ => true,
    };

    private void SetLocksRemoved(int tier)
    {
        switch (tier)
        {
            case 2: tierTwoLocksRemoved = true; break;
            case 3: tierThreeLocksRemoved = true; break;
            case 4: tierFourLocksRemoved = true; break;
            case 5: tierFiveLocksRemoved = true; break;
        }
    }

    /// <summary>
    /// What a cut tier animation or lock fade left behind, put right at every set-up: the animation panels
    /// go, each unlocked tier below the current one whose fade never reached its end gets that end at once
    /// (its locks clear, its greyed row, its flag and overlays), and the current tier's fade runs again
    /// until it reaches its end.
    /// </summary>
    private void PutRightCutTierUnlocks()
    {
        panelSmall?.SetActive(false);
        panelBig?.SetActive(false);
        for (var t = 2; t <= 5; t++) TierAnimation(t)?.SetActive(false);
        if (gm == null) return;
        int current = (int)MathF.Min(gm.currentUnitTier, 5f);
        for (var t = 2; t < current; t++)
        {
            if (LocksRemoved(t)) continue;
            foreach (var l in FadedLocks(t))
                if (l != null && l.color.a > 0f) l.color = l.color with { a = 0f };
            EndLockFade(t);
        }
        if (current >= 2 && !LocksRemoved(current)) StartCoroutine(FadeName(current));
    }

    // Overlay pauses ----------------------------------------------------------------------------------------
    public IEnumerator GoldOverlayHide() => PauseOverlay(BoughtPanelSeconds);
    public IEnumerator GoldOverlayHideTwo() => PauseOverlay(TierOverlayPauseSeconds);

    private IEnumerator PauseOverlay(float seconds)
    {
        goldOverlay?.SetActive(false);
        yield return new WaitForSeconds(seconds);
        goldOverlay?.SetActive(true);
    }

    // Guarded messages and flashes ------------------------------------------------------------------------------
    public IEnumerator NotEnoughGoldCO() => Message(notEnoughGold, MessageSeconds);
    public IEnumerator GoldOrTierTwoCO() => Message(goldOrUnlockTier, MessageSeconds);
    public IEnumerator GoldOrTierThreeCO() => Message(goldortier3, MessageSeconds);
    public IEnumerator GoldOrTierFourCO() => Message(goldortier4, MessageSeconds);
    public IEnumerator GoldOrTierFiveCO() => Message(goldortier5, MessageSeconds);

    /// <summary>A message shows for a while; a second start while it shows ends at once, so it still goes on time.</summary>
    private static IEnumerator Message(GameObject? message, float seconds)
    {
        if (message == null || message.activeSelf) yield break;
        message.SetActive(true);
        yield return new WaitForSeconds(seconds);
        message.SetActive(false);
    }

    public IEnumerator HighlightTierTwoCO()
    {
        if (tierTwoHighlight == null || tierTwoHighlight.activeSelf) yield break;
        error?.Play();
        tierTwoHighlight.SetActive(true);
        tierTwoMessage?.SetActive(true);
        yield return new WaitForSeconds(TierTwoHighlightSeconds);
        tierTwoHighlight.SetActive(false);
        tierTwoMessage?.SetActive(false);
    }

    /// <summary>The flash of the arrow that leads to the army-cap purchase.</summary>
    public IEnumerator LeftArrowErrorFlash()
    {
        leftArrowError?.SetActive(true);
        yield return new WaitForSeconds(LeftArrowFlashSeconds);
        leftArrowError?.SetActive(false);
    }

    /// <summary>The not-enough-gold message and the four gold-or-tier hints go when the room opens.</summary>
    private void HideRefusalMessages()
    {
        foreach (var m in new[] { notEnoughGold, goldOrUnlockTier, goldortier3, goldortier4, goldortier5 }) m?.SetActive(false);
    }
}
