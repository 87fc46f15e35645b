using System.Collections;
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Game.Core;

namespace MageLegions.Game.Shop;

/// <summary>
/// The interest-coin overlay: one coin for every full 100 gold, at most five, which is the interest the
/// next won level pays (10 gold a coin). The coins are rewritten only when the gold crosses into another
/// bracket outside a battle; the first coin flashes once per installation, the first time the gold is
/// seen in its bracket. Works only while its object is shown.
/// </summary>
public class GoldOverlayScript : Component
{
    /// <summary>Interest a coin stands for.</summary>
    public const float InterestPerCoin = 10f;
    public const float FlashSeconds = 0.2f;
    public static string FlashedKey => PrefKeys.FirstCoinFlashed.Key;

    public GameObject? goldOne, goldTwo, goldThree, goldFour, goldFive;
    public GameManager? gm;
    public GameObject? explanationText;
    public GameObject? whiteReadyImageOne;

    /// <summary>The bracket the coins were last set for: 0 to 5 coins; -1 before the first write of the run.</summary>
    private int latchedCoins = -1;

    public bool noBonus => latchedCoins == 0;
    public bool tenBonus => latchedCoins == 1;
    public bool twentyBonus => latchedCoins == 2;
    public bool thirtyBonus => latchedCoins == 3;
    public bool fortyBonus => latchedCoins == 4;
    public bool fiftyBonus => latchedCoins == 5;

    /// <summary>Coins for an amount of gold: one for each 10 of the interest the next won level pays on it.</summary>
    public static int CoinsFor(float gold) => (int)(GameManager.InterestFor(gold) / InterestPerCoin);

    protected override void Awake() => gm ??= GameManager.instance;

    protected override void Update()
    {
        if (gm == null || gm.inCombat) return;
        int coins = CoinsFor(gm.currentGold);
        if (coins == latchedCoins) return;
        latchedCoins = coins;
        var row = new[] { goldOne, goldTwo, goldThree, goldFour, goldFive };
        for (var i = 0; i < row.Length; i++) row[i]?.SetActive(i < coins);
        if (coins == 1 && PrefKeys.FirstCoinFlashed.Get() == 0)
        {
            PrefKeys.FirstCoinFlashed.Set(1);
            StartCoroutine(nameof(ReadyFlashOne));
        }
    }

    public void OpenOrCloseExplanation() => explanationText?.SetActive(!explanationText.activeSelf);

    public IEnumerator ReadyFlashOne()
    {
        whiteReadyImageOne?.SetActive(true);
        yield return new WaitForSeconds(FlashSeconds);
        whiteReadyImageOne?.SetActive(false);
    }
}
