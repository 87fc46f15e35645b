/*
 * Checks the keeper of the spells' cooldowns and the automatic battle speed that depends on it. A
 * cast reaches the keeper as a raised flag: the next step of a running battle consumes it, starts
 * the countdown from the spell's base and updates the grey fill. Leaving a battle clears cooldowns
 * and puts the speed back to 1. The bases themselves can be scaled, and the last tests cover that
 * arithmetic and the answer to spell types that do not exist.
 */
using MageLegions.Game.Tests.Core;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Tests.Spells;

public class CooldownTests
{
    private const float Frame = MainSceneFixture.Frame;

    [Fact]
    public void A_cast_flag_starts_the_cooldown_from_the_base_the_grey_fill_empties_and_the_spell_is_ready_again()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.GreenExplode);
        var cd = f.Cd;
        Assert.Equal(10f, cd.GetBaseCooldown(SpellTypes.GreenExplode));
        cd.greenExplodeCasted = true;
        f.Step();
        Assert.True(cd.greenExplodeIsCooldown);
        Assert.False(cd.greenExplodeCasted);
        Assert.Equal(10f, cd.RemainingCooldown(SpellTypes.GreenExplode)); // no countdown in the starting frame
        Assert.Equal(1f, cd.greenExplodeImageGreyed!.fillAmount);

        f.Run(5f);
        // The fill is the remaining time over the base, here about 5 / 10 = 0.5; the range leaves
        // room for a frame.
        Assert.InRange(cd.greenExplodeImageGreyed.fillAmount, 0.49f, 0.51f);
        // A base shortened meanwhile changes the fill from the next refresh on.
        cd.greenExplodeCooldown = 20f;
        f.Step();
        // The remaining 5 seconds are not rescaled, only divided by the new base: 5 / 20 = 0.25.
        // That is why another 5.1 seconds still finish the cooldown.
        Assert.InRange(cd.greenExplodeImageGreyed.fillAmount, 0.24f, 0.26f);

        f.Run(5.1f);
        Assert.False(cd.IsOnCooldown(SpellTypes.GreenExplode));
        Assert.Equal(0f, cd.greenExplodeImageGreyed.fillAmount);
    }

    [Fact]
    public void Pausing_freezes_the_cooldown_and_a_won_battle_makes_every_spell_ready()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.FrostShock);
        f.Cd.frostShockCasted = true;
        f.Step();
        f.Gm.MenuClicked();
        f.Run(3f);
        // Exactly the base of 15, since neither the starting frame nor the three paused seconds
        // count down.
        Assert.Equal(15f, f.Cd.RemainingCooldown(SpellTypes.FrostShock));
        f.Gm.ResumeGame();
        f.Run(1f);
        // One second of battle leaves about 14; the extra 0.1 tolerates a few frames.
        Assert.True(f.Cd.RemainingCooldown(SpellTypes.FrostShock) < 14.1f);

        f.Cd.ExitBattle();
        Assert.False(f.Cd.frostShockIsCooldown);
        Assert.Equal(0f, f.Cd.frostShockImageGreyed!.fillAmount);
    }

    [Fact]
    public void A_flag_raised_outside_a_battle_or_during_a_cooldown_starts_nothing_in_the_next_battle()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.GreenExplode);
        var cd = f.Cd;
        cd.greenExplodeCasted = true;
        f.Step();
        cd.greenExplodeCasted = true; // while cooling
        // Leaving has to drop the flag raised during the cooldown as well as the cooldown itself,
        // or the flag would start a new one in the next battle.
        cd.ExitBattle();
        cd.chainLightningCasted = true; // in the shop
        f.Step();
        // The shop's flag must be gone by the first battle step; whether the shop step or this
        // call drops it is left open.
        cd.EnterBattle();
        f.Step();
        Assert.All(AllSpells, s => Assert.False(cd.IsOnCooldown(s)));
    }

    // (learned spells' remaining times after the first battle frame are set up by casting; buffer; expected speed)
    public static TheoryData<SpellTypes[], float, bool> SpeedCases => new()
    {
        { [], 0.5f, true },                                                   // nothing learned: lowest is the largest float
        { [SpellTypes.GreenExplode], 0f, true },                              // its only spell cools down
        { [SpellTypes.GreenExplode, SpellTypes.FrostShock], 0.5f, false },   // one of two is ready
    };

    [Theory]
    [MemberData(nameof(SpeedCases))]
    public void Automatic_speed_is_fast_exactly_while_every_learned_spell_cools_down(SpellTypes[] learned, float buffer, bool fast)
    {
        // The stored preference of 1 switches automatic speed on, so it has to be written before
        // the scene reads its settings.
        var f = new SpellSceneFixture(p => p.SetFloat("AutoAdjustSpeedFloat", 1f), learned);
        f.Cd.autoAdjustBuffer = buffer;
        // CastedFlag returns a reference, so the assignment sets the keeper's own field. Only the
        // first learned spell is cast, which leaves FrostShock ready in the two-spell row and
        // holds the speed at 1.
        if (learned.Length > 0) f.Cd.CastedFlag(learned[0]) = true;
        f.Step(2);
        Assert.Equal(fast ? 2f : 1f, f.World.Time.timeScale);
        Assert.Equal(fast, f.Cd.fastForward);
        Assert.Equal(fast ? "2" : "1", f.Gm.settings!.combatSpeedText!.text);
        // The fallback of 1 means that a fast row passes only if 2 was really stored.
        Assert.Equal(fast ? 2f : 1f, f.World.Prefs.GetFloat("TimeScale", 1f));

        // A won battle puts the speed back to 1 and stores it.
        f.Cd.ExitBattle();
        Assert.Equal(1f, f.World.Time.timeScale);
        Assert.False(f.Cd.fastForward);
        // The fallback is 0 this time, so a missing entry cannot pass for a stored 1.
        Assert.Equal(1f, f.World.Prefs.GetFloat("TimeScale", 0f));
    }

    [Fact]
    public void Automatic_speed_drops_back_to_one_in_the_frame_the_only_spell_becomes_ready()
    {
        var f = new SpellSceneFixture(p => p.SetFloat("AutoAdjustSpeedFloat", 1f), SpellTypes.GreenExplode);
        f.Cd.autoAdjustBuffer = 0f;
        f.Cd.greenExplodeCooldown = 0.5f;
        f.Cd.greenExplodeCasted = true;
        f.Step();
        Assert.Equal(2f, f.World.Time.timeScale);
        while (f.Cd.greenExplodeIsCooldown) f.Step();
        // No step lies between the loop and this check, so the frame that ends the cooldown must
        // itself lower the speed.
        Assert.Equal(1f, f.World.Time.timeScale);
        Assert.Equal(1f, f.Gm.settings!.combatSpeed);
    }

    [Fact]
    public void Scalings_save_the_summon_and_teleport_bases_and_a_refund_takes_back_only_the_power_up_levels()
    {
        var f = new SpellSceneFixture();
        var cd = f.Cd;
        cd.ProcellusChosen();
        cd.ScaleBaseCooldowns(0.95f); // a shop purchase
        // Taken after the lasting scalings and before the power-up levels, so it holds the values
        // a refund has to restore.
        var before = AllSpells.ToDictionary(s => s, s => cd.GetBaseCooldown(s));
        cd.TwoProcentReduced();
        cd.TwoProcentReduced();
        // The summon base of 19 is cut by 0.94, then 0.95, then 0.98 for each of two levels,
        // giving about 16.295. A refund leads back to about 16.967, the first two cuts still in
        // force.
        Assert.Equal(19f * 0.94f * 0.95f * 0.98f * 0.98f, f.Gm.storeSummonCD, 3);
        // One call undoes both levels, not just the last one.
        cd.RefundTwoProcentReduced();
        foreach (var s in AllSpells) Assert.Equal(before[s], cd.GetBaseCooldown(s), 4);
        Assert.Equal(before[SpellTypes.Teleport], f.Gm.storeTeleportCD, 4);
        cd.RefundTwoProcentReduced(); // nothing left to refund
        Assert.Equal(before[SpellTypes.GreenExplode], cd.greenExplodeCooldown, 4);
    }

    /// <summary>
    /// The valid values run from 0 to 10, so these are the nearest ones outside at either end.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(-1)]
    public void A_spell_type_outside_the_eleven_raises_the_failure_naming_it_and_the_keeper_goes_on(int raw)
    {
        var f = new SpellSceneFixture(spells: SpellTypes.GreenExplode);
        // C# lets an enum variable hold an undefined number, so the cast itself does not fail; the
        // lookups have to catch it.
        var odd = (SpellTypes)raw;
        var e = Assert.Throws<InvalidOperationException>(() => f.Cd.GetBaseCooldown(odd));
        Assert.Equal($"Spell of type {raw} has no base cooldown setup for it", e.Message);
        e = Assert.Throws<InvalidOperationException>(() => f.Cd.GreyedImageOf(odd));
        Assert.Equal($"Spell of type {raw} has no greyed image setup for it", e.Message);
        // The questions with a yes or no answer return false for such a type where the lookups
        // above throw.
        Assert.False(f.Cd.IsOnCooldown(odd));
        Assert.False(f.Gm.LearnSpell(odd));
        f.Cd.greenExplodeCasted = true;
        f.Step();
        Assert.True(f.Cd.greenExplodeIsCooldown);
    }
}
