/*
 * Checks the shop room's timed messages, lock fades and tier animations by starting its sequences
 * and letting the scene run for a set time. Each test that needs the room builds its own fixture,
 * sets the tier, cap or bought flags, and then reads which objects are active or how opaque the
 * lock images are. The running times are chosen to fall just before or just after an expected end,
 * so changing a duration in the room means changing them here. Two tests close and reopen the room
 * to see what a cut sequence leaves and what the next visit makes up for.
 */
using MageLegions.Game.Shop;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Shop;

public class ShopFeedbackTests
{
    private static ShopFixture Opened()
    {
        var f = new ShopFixture();
        f.Open();
        return f;
    }

    [Fact]
    public void A_second_start_of_a_showing_message_ends_at_once_so_the_message_goes_on_time()
    {
        var f = Opened();
        var r = f.Room;
        r.StartCoroutine(nameof(UnitsAndShopRoom.NotEnoughGoldCO));
        Assert.True(r.notEnoughGold!.activeSelf);
        f.Run(1f);
        r.StartCoroutine(nameof(UnitsAndShopRoom.NotEnoughGoldCO));
        // Now 2.05 seconds after the first start but only 1.05 after the second: a message
        // prolonged by the second start would still be showing.
        f.Run(1.05f);
        Assert.False(r.notEnoughGold.activeSelf);
    }

    /// <summary>
    /// Among these caps the step grows from 10 at 50 to 20 at 60, and 27 gives null instead of the
    /// nearest text.
    /// </summary>
    [Theory]
    [InlineData(20f, false, "+10 max units.")]
    [InlineData(25f, false, "+10 max units.")]
    [InlineData(27f, false, null)]
    [InlineData(30f, false, "+10 max units.")]
    [InlineData(50f, false, "+10 max units.")]
    [InlineData(60f, false, "+20 max units.")]
    [InlineData(60f, true, "单位数量最大值 +20。")]
    [InlineData(40f, true, "单位数量最大值 +10。")]
    public void The_army_cap_panel_names_the_step_from_the_cap_before_the_purchase(float cap, bool chinese, string? text)
    {
        Assert.Equal(text, UnitsAndShopRoom.ArmyCapStepText(cap, chinese));
    }

    [Fact]
    public void The_army_cap_panel_shows_its_text_and_closes_after_two_and_a_half_seconds()
    {
        var f = Opened();
        var r = f.Room;
        f.Gm.maxFood = 60f;
        // Emptied first, so the text found below can only come from this start.
        r.upgradeBoughtText!.text = "";
        r.StartCoroutine(nameof(UnitsAndShopRoom.MoreFoodBought));
        Assert.Equal("+20 max units.", r.upgradeBoughtText.text);
        Assert.True(r.upgradeBought!.activeSelf);
        Assert.True(r.panelSmall!.activeSelf);
        Assert.True(r.particlesFood!.activeSelf);
        f.Run(2.5f);
        Assert.False(r.upgradeBought.activeSelf);
        Assert.False(r.panelSmall.activeSelf);
    }

    [Fact]
    public void The_tier_five_fade_never_touches_the_pyromancer_lock_and_clears_the_necromancer_lock_only_when_bought()
    {
        var f = Opened();
        var r = f.Room;
        // The two flags are set in opposite ways: a bought pyromancer must still keep its lock
        // through this fade, while the necromancer keeps his because he is not bought.
        f.Gm.pyromancerBought = true;
        f.Gm.necromancerBought = false;
        r.StartCoroutine(nameof(UnitsAndShopRoom.FadeOutLocksTierFive));
        f.Run(1.55f);
        Assert.True(r.tierFiveLocksRemoved);
        // Compared to three decimals, 0.95 is the opacity of a lock the fade has left alone. Faded
        // locks are tested with <= 0, which also accepts a value below zero.
        Assert.Equal(0.95f, r.srLocksTierFour[4]!.color.a, 3);
        Assert.Equal(0.95f, r.srLocksTierFive[4]!.color.a, 3);
        Assert.True(r.srLocksTierFive[3]!.color.a <= 0f);
        Assert.True(r.srLocksTierTwo[0]!.color.a <= 0f);
    }

    [Fact]
    public void The_tier_two_fade_ends_with_the_next_greyed_row_and_the_overlays_of_owned_tier_three_types()
    {
        var f = new ShopFixture();
        f.Army("knights", 1f, 1f).Open();
        var r = f.Room;
        r.StartCoroutine(nameof(UnitsAndShopRoom.FadeOutLocks));
        // One second in, the opacity has begun to fall but the flag is still unset; 1.55 seconds
        // in total is past the end.
        f.Run(1f);
        Assert.False(r.tierTwoLocksRemoved);
        Assert.True(r.srLocksTierTwo[2]!.color.a < 0.95f);
        f.Run(0.55f);
        Assert.True(r.tierTwoLocksRemoved);
        Assert.True(r.tierThreeGreyed!.activeSelf);
        // One knight is owned, so that overlay goes; the fixture starts the other types at zero,
        // so the apprentice overlay stays.
        Assert.False(f.Gm.knightLock!.activeSelf);
        Assert.True(f.Gm.apprenticeLock!.activeSelf);
        Assert.Equal(0.95f, r.srLocksTierThree[0]!.color.a, 3);
    }

    [Fact]
    public void A_tier_animation_cut_by_leaving_the_room_leaves_no_panel_behind_and_its_fade_runs_at_the_next_visit()
    {
        var f = Opened();
        var r = f.Room;
        f.Gm.currentUnitTier = 2f;
        r.StopAllCoroutines();
        r.StartCoroutine(nameof(UnitsAndShopRoom.TierTwoUnitsUnlocked));
        f.Run(2f);
        Assert.True(r.tierTwoImagesAnim!.activeSelf);
        f.Close();
        // Leaving does not tidy up: the panel is still on after the close, and the next opening
        // has to clear it.
        Assert.True(r.panelBig!.activeSelf);

        f.Open();
        Assert.False(r.panelBig.activeSelf);
        Assert.False(r.tierTwoImagesAnim.activeSelf);
        Assert.False(r.upgradeBought!.activeSelf);
        // The test starts nothing here, so this fade comes from the opening itself.
        f.Run(1.55f);
        Assert.True(r.tierTwoLocksRemoved);
        Assert.True(r.tierThreeGreyed!.activeSelf);
    }

    [Fact]
    public void Buying_the_next_tier_during_a_fade_still_brings_that_tiers_end_at_the_next_visit()
    {
        var f = new ShopFixture();
        f.Army("necromancers", 1f, 1f);
        f.Gm.currentUnitTier = 4f;
        // With tier 4 reached and the two lower fades marked as done, the tier-four fade is the
        // one left to run; it is cut after half a second.
        f.Room.tierTwoLocksRemoved = f.Room.tierThreeLocksRemoved = true;
        f.Open();
        var r = f.Room;
        f.Run(0.5f);
        // The tier-five purchase stops every sequence of the room and starts its animation; the player leaves.
        r.StopAllCoroutines();
        f.Gm.currentUnitTier = 5f;
        r.StartCoroutine(nameof(UnitsAndShopRoom.TierFiveUnitsUnlocked));
        f.Run(1f);
        f.Close();
        Assert.False(r.tierFourLocksRemoved);

        f.Open();
        // The cut tier-four fade is brought straight to its end state within the opening step,
        // while tier five still needs its 1.55 seconds.
        Assert.True(r.tierFourLocksRemoved);
        Assert.True(r.tierFiveGreyed!.activeSelf);
        Assert.False(f.Gm.necromancerLock!.activeSelf);
        Assert.True(r.srLocksTierFour[0]!.color.a <= 0f);
        Assert.False(r.tierFiveImagesAnim!.activeSelf);
        f.Run(1.55f);
        Assert.True(r.tierFiveLocksRemoved);
    }

    [Fact]
    public void The_tier_two_highlight_plays_the_error_and_a_second_press_while_it_shows_does_nothing()
    {
        var f = Opened();
        var r = f.Room;
        r.StartHighlightTierTwo();
        Assert.True(r.tierTwoHighlight!.activeSelf);
        Assert.True(r.tierTwoMessage!.activeSelf);
        Assert.True(r.error!.isPlaying);
        f.Run(2f);
        r.StartHighlightTierTwo();
        // 3.05 seconds after the first press and 1.05 after the second, so a highlight renewed by
        // the second press would fail here.
        f.Run(1.05f);
        Assert.False(r.tierTwoHighlight.activeSelf);
    }

    [Fact]
    public void An_overlay_pause_hides_the_coins_for_its_time()
    {
        var f = Opened();
        var r = f.Room;
        r.HideGoldOverlayTwo();
        Assert.False(r.goldOverlay!.activeSelf);
        // 3.9 seconds and then 4.05 in total enclose a pause of about four seconds from both
        // sides.
        f.Run(3.9f);
        Assert.False(r.goldOverlay.activeSelf);
        f.Run(0.15f);
        Assert.True(r.goldOverlay.activeSelf);
    }
}
