/*
 * Checks what a spell effect does to a unit that stands inside it, going by the effect object's
 * tag alone. Each test builds a field with Field, sets the spell ranks on the hub, lays a trigger
 * circle over the unit with Touch, and then reads health, speed, tint and flags off the unit. The
 * tests count game time by hand, so the 0.05 s that a Touch uses up belongs in every sum of
 * durations. Expected numbers come from the hub values set in Field, unless a test overrides them.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Units;

/// <summary>Spell effects touching units: damage shares, re-hit gates, Toxic Blast slows and cuts, Frost Shock freezes.</summary>
public class SpellContactTests
{
    /// <summary>A still unit with its own walking speed of 2 (the speed its slows and freezes must come back to).</summary>
    private static (UnitFixture f, TakeDamage unit) Field(string template = "orcWarrior", float health = 1000f)
    {
        var f = new UnitFixture();
        f.Gm.spellDamageUpgrade = 1f;
        f.Gm.astrinaBonusFireDamage = 1f;
        f.Gm.exekiasFriendlyFireReduction = 0.5f;
        f.Gm.toxicBlastDamage = 20f;
        f.Gm.toxicBlastDOTDamage = 40f;
        f.Gm.frostShockFreezeDuration = 4f;
        var td = f.SpawnDummy(template, 0f, 0f, health).Quiet().Health();
        // The unit registers during this frame. The lines below reach through its npcAI, and the
        // own speed of 2 must come after SpawnDummy, which leaves the path speed at 0.
        f.Step(1);
        td.npcAI!.aiPath!.canMove = false;
        td.npcAI.Motion.SetOwnSpeed(2f);
        return (f, td);
    }

    /// <summary>An effect object of the tag over the unit for two frames, then gone.</summary>
    private static void Touch(UnitFixture f, TakeDamage unit, string tag)
    {
        var o = new GameObject("Effect " + tag) { tag = tag };
        o.transform.position = unit.transform.position;
        var c = o.AddComponent<CircleCollider2D>();
        c.radius = 0.5f;
        c.isTrigger = true;
        // Two frames of overlap and one after the destroy make a Touch last 3/60 = 0.05 s, so two
        // Touch calls in a row begin 0.05 s apart.
        f.Step(2);
        EngineObject.Destroy(o);
        f.Step(1);
    }

    /// <summary>
    /// Reads the speed limit rather than distance covered, because Field switches movement off and
    /// the unit would show no change of position.
    /// </summary>
    private static float Speed(TakeDamage u) => u.npcAI!.aiPath!.maxSpeed;

    [Theory]
    [InlineData(1f, 0.6f)]
    [InlineData(2f, 0.3f)]
    public void Toxic_Blast_hits_slows_and_tints_for_six_seconds_then_gives_back_the_unit_s_own_speed(float rank, float k)
    {
        var (f, u) = Field();
        f.Gm.toxicBlastLevel = rank;
        // Own speed becomes 2 × 1.5 = 3, so the slow must give 3 × 0.6 = 1.8 at rank 1 and 3 × 0.3
        // = 0.9 at rank 2. Ending at 3 rather than 2 shows that the slow removes only its own
        // factor.
        u.npcAI!.Motion.ScaleOwnSpeed(1.5f); // the player's movement option stays through the slow
        Touch(f, u, TakeDamage.ToxicBlastTag);
        Assert.Equal(1000f - 20f, u.currentHealth);
        Assert.Equal(3f * k, Speed(u), 4);
        Assert.True(u.hitbyToxicBlast);
        Assert.Equal(TakeDamage.ToxicGreen, u.sr!.color);
        Assert.Equal(k, u.anim!.GetFloat("movementMultiplier"), 4);
        f.Run(6f);
        Assert.Equal(3f, Speed(u), 4);
        Assert.False(u.hitbyToxicBlast);
        Assert.Equal(Color.white, u.sr.color);
    }

    [Fact]
    public void Two_overlapping_slows_each_take_back_only_their_own_factor_and_the_gate_holds_two_seconds()
    {
        var (f, u) = Field();
        f.Gm.toxicBlastLevel = 1f;
        Touch(f, u, TakeDamage.ToxicBlastTag);
        Touch(f, u, TakeDamage.ToxicBlastTag); // within the gate: nothing
        Assert.Equal(980f, u.currentHealth);
        // The third contact begins about 2.1 s after the first, just past the gate, while the
        // first slow still has almost four seconds to go. The factors multiply: 2 × 0.6 × 0.6 =
        // 0.72.
        f.Run(2f);
        Touch(f, u, TakeDamage.ToxicBlastTag);
        Assert.Equal(960f, u.currentHealth);
        Assert.Equal(2f * 0.6f * 0.6f, Speed(u), 4);
        // Adds up to 0.05 + 0.05 + 2 + 0.05 + 3.9 = 6.05 s since the first contact, so the first
        // slow has just run out. The second began near 2.1 s and lasts until about 8.1 s, which
        // the next run of 2.2 s passes.
        f.Run(6f - 2f - 0.1f);
        Assert.Equal(2f * 0.6f, Speed(u), 4); // the first ended; the second still slows
        Assert.True(u.hitbyToxicBlast);
        f.Run(2.2f);
        Assert.Equal(2f, Speed(u), 4);
    }

    [Fact]
    public void At_rank_four_an_elder_dragon_takes_six_times_the_hit_and_the_ticks_and_its_damage_is_cut_for_six_seconds()
    {
        var (f, u) = Field("elderDragon", 100000f);
        f.Gm.toxicBlastLevel = 4f;
        // SpawnDummy leaves damage at 0, where a cut could not be seen. With 10 the cut to three
        // tenths reads as 3 and its end as 10 again.
        u.npcAI!.damage = 10f;
        Touch(f, u, TakeDamage.ToxicBlastTag);
        Assert.Equal(100000f - 6f * 20f, u.currentHealth);
        Assert.True(u.toxicReducedDamage);
        Assert.Equal(3f, u.npcAI.damage, 4);
        f.Run(6.2f);
        // The ticks add 6 × 40 = 240 in all, 60 apiece, on top of the 120 of the hit: 100000 - 120
        // - 240 = 99640.
        Assert.Equal(100000f - 6f * 20f - 6f * 40f, u.currentHealth, 1); // four ticks of a quarter each
        Assert.Equal(10f, u.npcAI.damage, 4);
        Assert.False(u.toxicReducedDamage);
    }

    [Theory]
    [InlineData(false, 4f)]
    [InlineData(true, 2f)]
    public void Frost_Shock_freezes_an_enemy_after_a_moment_and_thaws_it_to_its_own_speed_with_its_animation_changes_kept(bool boss, float hold)
    {
        var (f, u) = Field();
        u.bossUnit = boss;
        // Makes the animation speed differ from the default, so the thaw must bring back 2. A thaw
        // that simply wrote 1 would fail the last speed check.
        u.npcAI!.Motion.ScaleAnimation(2f); // as a Bless at rank 2 doubles it
        Touch(f, u, TakeDamage.FrostShockTag);
        f.Run(0.2f);
        Assert.True(u.frozen);
        Assert.Equal((0f, 0f), (Speed(u), u.anim!.speed));
        Assert.Equal(990f, u.currentHealth);
        Assert.Equal(TakeDamage.IceBlue, u.sr!.color);
        Assert.True(u.iceOverlay!.activeSelf);
        // The freeze begins a moment after contact, so its end is bracketed: at hold + 0.15 s
        // since the effect appeared the unit is still frozen, and at hold + 0.35 s it is free. A
        // boss holds for 2 s, half of the 4 s set in Field.
        f.Run(hold - 0.1f);
        Assert.True(u.frozen);
        f.Run(0.2f);
        Assert.False(u.frozen);
        Assert.Equal((2f, 2f), (Speed(u), u.anim.speed));
        Assert.Equal(Color.white, u.sr.color);
        Assert.False(u.iceOverlay.activeSelf);
    }

    [Fact]
    public void A_freeze_ending_during_a_slow_brings_the_slowed_speed_and_the_green_back_and_player_units_are_not_frozen()
    {
        var (f, u) = Field();
        f.Gm.toxicBlastLevel = 2f;
        f.Gm.frostShockFreezeDuration = 2f;
        Touch(f, u, TakeDamage.FrostShockTag);
        // The slow lands while the freeze is pending or running. At 1.1 s the freeze wins on both
        // speed and tint; at 2.6 s it is over but the six-second slow is not, which leaves 2 × 0.3
        // = 0.6 and the green.
        Touch(f, u, TakeDamage.ToxicBlastTag);
        f.Run(1f);
        Assert.Equal(0f, Speed(u));
        Assert.Equal(TakeDamage.IceBlue, u.sr!.color);
        f.Run(1.5f);
        Assert.Equal(0.6f, Speed(u), 4);
        Assert.Equal(TakeDamage.ToxicGreen, u.sr.color);

        var mine = f.SpawnDummy("dwarfWarriorPlayer", 5f, 0f).Health();
        f.Step(1);
        Touch(f, mine, TakeDamage.FrostShockTag);
        // Longer than the delay after which the enemy in the freeze test is already frozen, so a
        // freeze on the player's unit would have shown by now.
        f.Run(0.5f);
        Assert.False(mine.frozen);
    }

    // (tag, the player's unit?, rank, Exekias?, damage taken): F 100 (tornado), R 10 (bombs), P 30 (doom)
    [Theory]
    [InlineData(TakeDamage.FireTornadoTag, false, 2f, false, 20f)]
    [InlineData(TakeDamage.FireTornadoTag, true, 1f, false, 20f)]
    [InlineData(TakeDamage.FireTornadoTag, true, 2f, false, 10f)]
    [InlineData(TakeDamage.FireTornadoTag, true, 2f, true, 5f)]
    [InlineData(TakeDamage.FireTornadoTag, true, 1f, true, 10f)]
    [InlineData(TakeDamage.DragonBombTag, false, 2f, false, 10f)]
    [InlineData(TakeDamage.DragonBombTag, true, 1f, false, 10f)]
    [InlineData(TakeDamage.DragonBombTag, true, 2f, false, 4f)]
    [InlineData(TakeDamage.DragonBombTag, true, 2f, true, 2f)]
    [InlineData(TakeDamage.SacrificeTag, true, 1f, false, 30f)]
    [InlineData(TakeDamage.SacrificeTag, true, 2f, false, 9f)]
    [InlineData(TakeDamage.SacrificeTag, false, 2f, false, 30f)]
    [InlineData(TakeDamage.TornadoExplosionTag, false, 4f, false, 200f)]
    [InlineData(TakeDamage.TornadoExplosionTag, true, 4f, true, 50f)]
    public void Area_spells_hurt_the_player_s_own_units_by_their_shares(string tag, bool mine, float rank, bool exekias, float damage)
    {
        // The template decides the side. An enemy takes 100 × 0.2 = 20 from the tornado; the
        // player's unit takes the same at rank 1 and half of it, 10, at rank 2, and Exekias halves
        // that again to 5. Own bomb damage falls to 0.4 at rank 2 (10 to 4), and own doom damage
        // to 0.3 (30 to 9).
        var (f, u) = Field(mine ? "dwarfWarriorPlayer" : "orcWarrior");
        f.Gm.exekiasChosen = exekias;
        f.Gm.fireTornadoDamage = 100f;
        f.Gm.rainOfDeathDamage = 10f;
        f.Gm.impendingDoomDamage = 30f;
        // All three spells get the row's rank, so a row need not say which spell its tag belongs
        // to.
        f.Gm.fireTornadoLevel = f.Gm.rainOfDeathLevel = f.Gm.impendingDoomLevel = rank;
        Touch(f, u, tag);
        Assert.Equal(1000f - damage, u.currentHealth, 3);
    }

    [Fact]
    public void Two_bomb_blasts_a_third_of_a_second_apart_hit_once_and_six_tenths_apart_twice()
    {
        var (f, u) = Field();
        f.Gm.rainOfDeathDamage = 10f;
        f.Gm.rainOfDeathLevel = 1f;
        Touch(f, u, TakeDamage.DragonBombTag);
        Touch(f, u, TakeDamage.DragonBombTag);
        Assert.Equal(990f, u.currentHealth);
        // The second contact came 0.05 s after the first and cost nothing. This wait puts the
        // third about 0.6 s after the first, where the bomb hits again for 10.
        f.Run(0.5f);
        Touch(f, u, TakeDamage.DragonBombTag);
        Assert.Equal(980f, u.currentHealth);
    }
}
