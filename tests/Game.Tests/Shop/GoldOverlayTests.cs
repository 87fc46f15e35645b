/*
 * Checks the gold overlay of the shop room: the row of five coins, the one-time flash of the first
 * coin and the explanation toggle. Opened sets the gold before the room opens, so the overlay
 * starts from that amount; later changes need a Step to be seen.
 */
using MageLegions.Game.Shop;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Shop;

public class GoldOverlayTests
{
    /// <summary>
    /// Counts the unbroken run of lit coins from the first, so a coin lit after a dark one does not
    /// add to the result.
    /// </summary>
    private static int CoinsShown(GoldOverlayScript o) =>
        new[] { o.goldOne, o.goldTwo, o.goldThree, o.goldFour, o.goldFive }.TakeWhile(c => c!.activeSelf).Count();

    private static (ShopFixture f, GoldOverlayScript overlay) Opened(float gold, Action<MageLegions.Engine.Storage.PreferenceStore>? prefs = null)
    {
        var f = new ShopFixture(prefs);
        f.Gm.currentGold = gold;
        f.Open();
        return (f, f.Room.goldOverlay!.GetComponent<GoldOverlayScript>()!);
    }

    [Theory]
    [InlineData(99.9f, 0)]
    [InlineData(100f, 1)]
    [InlineData(250f, 2)]
    [InlineData(499f, 4)]
    [InlineData(500f, 5)]
    [InlineData(2000f, 5)]
    public void A_coin_shows_for_every_full_hundred_gold_up_to_five(float gold, int coins)
    {
        // The flash is marked as already spent, which keeps it out of the coin tests.
        var (_, o) = Opened(gold, p => p.SetInt(GoldOverlayScript.FlashedKey, 1));
        Assert.Equal(coins, CoinsShown(o));
    }

    [Fact]
    public void Coins_follow_the_gold_outside_a_battle_and_keep_still_during_one()
    {
        var (f, o) = Opened(250f, p => p.SetInt(GoldOverlayScript.FlashedKey, 1));
        f.Gm.currentGold = 150f;
        f.Step();
        Assert.Equal(1, CoinsShown(o));
        // During combat the gold rises to 450 but the row must stay at the one coin of 150; the
        // first step after combat catches up to four.
        f.Gm.inCombat = true;
        f.Gm.currentGold = 450f;
        f.Step();
        Assert.Equal(1, CoinsShown(o));
        f.Gm.inCombat = false;
        f.Step();
        Assert.Equal(4, CoinsShown(o));
    }

    [Fact]
    public void The_first_coin_flashes_once_per_installation_the_first_time_the_gold_is_seen_in_its_bracket()
    {
        // At 250 the first coin is lit too, but gold outside the one-coin bracket neither flashes
        // it nor uses up the stored flag. The drop to 150 does both.
        var (f, o) = Opened(250f);
        Assert.False(o.whiteReadyImageOne!.activeSelf);
        Assert.Equal(0, f.Scene.World.Prefs.GetInt(GoldOverlayScript.FlashedKey));

        f.Gm.currentGold = 150f;
        f.Step();
        Assert.True(o.whiteReadyImageOne.activeSelf);
        Assert.Equal(1, f.Scene.World.Prefs.GetInt(GoldOverlayScript.FlashedKey));
        f.Run(0.25f);
        Assert.False(o.whiteReadyImageOne.activeSelf);

        // A new scene with the flag already stored stands for a later start of the game: the same
        // 150 gold no longer flashes.
        var (_, later) = Opened(150f, p => p.SetInt(GoldOverlayScript.FlashedKey, 1));
        Assert.False(later.whiteReadyImageOne!.activeSelf);
    }

    [Fact]
    public void The_explanation_button_opens_and_closes_the_text()
    {
        var (_, o) = Opened(0f);
        o.OpenOrCloseExplanation();
        Assert.True(o.explanationText!.activeSelf);
        o.OpenOrCloseExplanation();
        Assert.False(o.explanationText.activeSelf);
    }
}
