/*
 * Holds the unit tables against what is built from them, then lets whole armies fight. The first
 * three tests read static data: templates wired into a game manager, the order of the range and
 * speed classes, and the sound tables. The battle test spawns two sides, steps frame by frame
 * until one live list is empty, and then raises the round end to see the field cleared.
 */
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Units;

public class CatalogueAndBattleTests
{
    [Fact]
    public void Every_template_carries_its_table_numbers_side_and_kind()
    {
        // The total is fixed at 67, so a unit added to or removed from the catalogue fails here
        // until the sum is changed.
        Assert.Equal(26 + 41, UnitCatalogue.Entries.Count);
        var gm = new UnitFixture().Gm;
        var all = UnitCatalogue.WireTemplates(gm);
        foreach (var e in UnitCatalogue.Entries)
        {
            var t = all[e.Template];
            // The map returned by the wiring and the manager's own field must hold the same
            // object, not two equal ones.
            Assert.Same(t, UnitCatalogue.TemplateField(e.Template)(gm));
            var ai = t.GetComponent<NPCAI>()!;
            var td = t.GetComponent<TakeDamage>()!;
            Assert.Equal(e.BaseHealth, td.maxHealth);
            Assert.Equal(e.BaseDamage, ai.damage);
            Assert.Equal(e.PlayerSide ? "PlayerUnits" : "EnemyUnits", t.tag);
            Assert.Equal(e.PlayerSide ? 10 : 11, t.layer);
            // Behaviour and health each carry their own side flags, and both must agree with the
            // table.
            Assert.Equal(e.PlayerSide, ai.playerNPC && td.playerNPC);
            Assert.Equal(!e.PlayerSide, ai.enemyNPC && td.enemyNPC);
            Assert.Equal(e.BehaviourKind, UnitKindFlags.KindOf(ai));
            Assert.Equal(e.HealthKind, UnitKindFlags.KindOf(td));
            Assert.Equal($"unit/{e.Template}", td.sr!.sprite);
        }
    }

    [Fact]
    public void A_higher_range_or_speed_word_means_more_reach_or_more_attacks()
    {
        var ranges = new[] { RangeClass.Melee, RangeClass.Short, RangeClass.Medium, RangeClass.High, RangeClass.VeryHigh };
        // Comparing each class with its neighbour is enough to prove the whole order; equal values
        // fail too.
        for (int i = 1; i < ranges.Length; i++) Assert.True(UnitTuning.ReachOf(ranges[i]) > UnitTuning.ReachOf(ranges[i - 1]));
        var speeds = new[] { AttackSpeedClass.VerySlow, AttackSpeedClass.Slow, AttackSpeedClass.Medium, AttackSpeedClass.Fast, AttackSpeedClass.VeryFast };
        for (int i = 1; i < speeds.Length; i++) Assert.True(UnitTuning.IntervalOf(speeds[i]) < UnitTuning.IntervalOf(speeds[i - 1]));
        // The swing always ends before the next one is due.
        Assert.True(UnitTuning.AttackClipLength < UnitTuning.IntervalOf(AttackSpeedClass.VeryFast) / 1.2f);
    }

    [Fact]
    public void Every_sound_of_the_tables_is_a_wired_source_or_an_existing_picker()
    {
        var gm = new UnitFixture().Gm;
        foreach (var (kind, sound) in UnitSounds.Attack.Concat(UnitSounds.Death))
        {
            Assert.Contains(kind, UnitKindFlags.Behaviour.Concat(UnitKindFlags.Health));
            sound.Play(gm); // sources the scene left empty are skipped, pickers must exist
        }
    }

    [Theory]
    [InlineData("bullywugEnemy", 12, 4)]   // arena level 1 against the dwarven start
    [InlineData("farmerRat", 36, 4)]        // forest level 1
    public void A_first_level_battle_is_fought_out_within_a_minute(string enemy, int enemies, int dwarves)
    {
        var f = new UnitFixture();
        var units = new List<GameObject>();
        for (int i = 0; i < dwarves; i++) units.Add(f.Spawn("dwarfWarriorPlayer", -16f, 3f - 2f * i));
        // Columns of 18 from y = 12 down to -5; with 36 enemies the second column stands at x =
        // 16.
        for (int i = 0; i < enemies; i++) units.Add(f.Spawn(enemy, 15f + 1f * (i / 18), 12f - (i % 18)));
        bool barsSeen = false;
        float t = 0f;
        // Units enter the live lists when they become active, so both lists are empty before the
        // first frame. The t < 1 part keeps the loop from ending there.
        while (t < 60f && (f.Gm.friendlyCreatures.Count == 0 || f.Gm.enemyCreatures.Count == 0) == false || t < 1f)
        {
            f.Step(1);
            t += UnitFixture.Frame;
            // Gathers over all frames, since a bar need not be visible at the end.
            foreach (var u in units) barsSeen |= u.Health().healthBar!.IsShown;
        }
        Assert.True(t < 60f, $"still {f.Gm.friendlyCreatures.Count} against {f.Gm.enemyCreatures.Count} after a minute");
        Assert.True(barsSeen);
        // Corpses of both sides get this tag, so either army's loss satisfies it.
        Assert.Contains(units, u => u.CompareTag("DeadEnemy"));

        f.Gm.roundOver = true;
        f.Gm.RaiseRoundOver();
        f.Run(4f);
        Assert.All(units, u => Assert.False(u.IsAlive));
    }
}
