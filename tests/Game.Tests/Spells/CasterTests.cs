/*
 * Plays the casting of spells through simulated input, from the hotkey that enters cast mode to
 * the click that casts, cancels or is refused. Each test builds its own SpellSceneFixture, and the
 * order in which it names the spells is the order of their slots, so Q reaches the first and W the
 * second. Input takes effect only when frames are stepped, so a result is read after Press, Click,
 * Step or Run. Cast mode shows in three places that must agree: the caster's castSpell, the game
 * manager's spellCursorActive and the hidden system pointer.
 */
using MageLegions.Engine.Physics;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.UI;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Core;
using MageLegions.Game.Units;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Tests.Spells;

public class CasterTests
{
    /// <summary>
    /// The system pointer is hidden while a reticle stands in for it, so a visible pointer is the
    /// outward sign that no spell is being aimed.
    /// </summary>
    private static bool PointerShown(SpellSceneFixture f) => f.World.Application.CursorVisible;

    [Fact]
    public void The_slot_s_hotkey_enters_cast_mode_with_the_reticle_under_the_pointer_and_a_second_press_leaves_it()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.GreenExplode);
        var toxic = f.Caster<GreenExplodeSpell>();
        f.PointAt(3f, 2f);
        f.Press(KeyCode.Q);
        Assert.True(toxic.castSpell && f.Gm.spellCursorActive);
        Assert.False(PointerShown(f));
        Assert.True(toxic.greenExplodeVisual!.activeSelf);
        // The reticle has to be in place right after the press, with no further pointer move;
        // comparing to two decimals absorbs rounding in the position.
        Assert.Equal(3f, toxic.greenExplodeVisual.transform.position.X, 2);
        Assert.Equal(2f, toxic.greenExplodeVisual.transform.position.Y, 2);

        f.Press(KeyCode.Q);
        Assert.False(toxic.castSpell || f.Gm.spellCursorActive);
        Assert.True(PointerShown(f));
        Assert.False(toxic.greenExplodeVisual.activeSelf);
    }

    /// <summary>A frame in which the left button and the first slot's key go down together, the pointer on open ground.</summary>
    private static void ClickAndHotkeyInOneFrame(SpellSceneFixture f)
    {
        // The pointer gets a frame of its own to arrive, so the click and the key later meet a
        // pointer already at rest.
        f.PointAt(2f, -4f);
        f.Step();
        // Both go down before a single Step, which is what makes them fall in the same frame. They
        // are released together and stepped once more, so no held input leaks into what the caller
        // does next.
        f.World.Input.MouseButton(0, true);
        f.World.Input.KeyDown(KeyCode.Q);
        f.Step();
        f.World.Input.MouseButton(0, false);
        f.World.Input.KeyUp(KeyCode.Q);
        f.Step();
    }

    /// <summary>
    /// Starting outside cast mode, the false rows must ignore the key and the true rows must take
    /// it although the button goes down too. The difference belongs to the individual casters, so
    /// one shared hotkey check for them would break half of the rows.
    /// </summary>
    [Theory]
    [InlineData(SpellTypes.GreenExplode, false)]
    [InlineData(SpellTypes.ChainLightning, false)]
    [InlineData(SpellTypes.FrostShock, false)]
    [InlineData(SpellTypes.ChainHeal, true)]
    [InlineData(SpellTypes.SummonMelee, true)]
    [InlineData(SpellTypes.SummonRanged, true)]
    public void A_hotkey_in_a_frame_with_a_left_click_is_read_only_by_Healing_Wave_and_the_summons(SpellTypes spell, bool entered)
    {
        var f = new SpellSceneFixture(spells: spell);
        var caster = SpellBook.Casters(f.Gm).First(c => c.Spell == spell);
        ClickAndHotkeyInOneFrame(f);
        Assert.Equal(entered, caster.castSpell);
    }

    [Fact]
    public void A_summon_in_cast_mode_reads_no_hotkey_in_the_frame_its_click_casts()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.SummonMelee);
        var melee = f.Caster<SummonMelee>();
        // Set by hand before the key press, so that the outcome does not hang on what the scene
        // has put there.
        f.Gm.canSummon = true;
        f.Press(KeyCode.Q);
        Assert.True(melee.castSpell);
        int before = f.Gm.friendlyCreatures.Count;
        ClickAndHotkeyInOneFrame(f);
        Assert.False(melee.castSpell); // cast, and the key did not enter cast mode again
        f.Step();
        // A single cast yields three creatures here, so a second cast slipping in with the same
        // input would push the count past before + 3.
        Assert.Equal(before + 3, f.Gm.friendlyCreatures.Count);
    }

    [Fact]
    public void Entering_one_cast_mode_cancels_every_other_so_one_click_casts_one_spell()
    {
        var f = new SpellSceneFixture(spells: [SpellTypes.GreenExplode, SpellTypes.FrostShock]);
        var toxic = f.Caster<GreenExplodeSpell>();
        var frost = f.Caster<FrostShockSpell>();
        f.Press(KeyCode.Q);
        f.Press(KeyCode.W);
        Assert.False(toxic.castSpell);
        Assert.False(toxic.greenExplodeVisual!.activeSelf);
        // The shared cursor state must end up with the newcomer. If the cancelling of Toxic Blast
        // ran after Frost Shock had entered, it would clear spellCursorActive and bring the
        // pointer back here.
        Assert.True(frost.castSpell && f.Gm.spellCursorActive && !PointerShown(f));

        f.ClickAt(0f, 0f);
        f.Step();
        // Only one of the two cooldowns may run, which shows that the click reached a single
        // caster.
        Assert.True(f.Cd.frostShockIsCooldown);
        Assert.False(f.Cd.greenExplodeIsCooldown);
        Assert.True(PointerShown(f));
        Assert.False(f.Gm.spellCursorActive);
    }

    [Fact]
    public void Escape_in_cast_mode_cancels_the_cast_without_pausing_and_the_next_escape_pauses()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.FrostShock);
        // From this rank the big reticle is shown, so the cancel is checked on the visual that is
        // really on screen.
        f.Gm.frostShockLevel = 3f;
        var frost = f.Caster<FrostShockSpell>();
        f.Press(KeyCode.Q);
        Assert.True(frost.spellVisualBig!.activeSelf);
        f.Press(KeyCode.Escape);
        Assert.False(frost.castSpell || frost.spellVisualBig.activeSelf || f.Gm.spellCursorActive);
        Assert.False(f.Gm.ingameMenu!.activeSelf);
        f.Press(KeyCode.Escape);
        Assert.True(f.Gm.ingameMenu.activeSelf);
    }

    [Fact]
    public void Pausing_from_the_menu_button_ends_cast_mode_and_shows_the_pointer()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.GreenExplode);
        f.Press(KeyCode.Q);
        // Pauses through the button's handler, so no Escape press can have done the cancelling;
        // the following step gives the casters a frame to react to the pause.
        f.Gm.MenuClicked();
        f.Step();
        Assert.False(f.Caster<GreenExplodeSpell>().castSpell || f.Gm.spellCursorActive);
        Assert.True(PointerShown(f));
    }

    // Where the click lands, and the state of the battle: no cast in any of these.
    [Theory]
    [InlineData("over the bar")]
    [InlineData("paused")]
    [InlineData("round over")]
    public void A_click_casts_only_over_the_field_of_a_running_unpaused_battle(string when)
    {
        var f = new SpellSceneFixture(spells: SpellTypes.GreenExplode);
        // Cast mode is entered while the battle still runs normally, so the rows try the click
        // alone and not the entry.
        f.Press(KeyCode.Q);
        switch (when)
        {
            // Slots stand 160 canvas units apart at height -449, starting at x = 0, so x = 480 is
            // the place of the fourth slot (3 × 160).
            case "over the bar": f.PointAtCanvas(new System.Numerics.Vector2(480f, -449f)); break;
            // The pointer is over the field in this row and the next, which leaves the state of
            // the battle as the only ground for refusing the click.
            case "paused": f.Gm.gamePaused = true; f.PointAt(0f, 0f); break;
            case "round over": f.Gm.roundOver = true; f.PointAt(0f, 0f); break;
        }
        f.Step();
        f.Click();
        f.Step();
        Assert.False(f.Cd.greenExplodeIsCooldown);
        // A cast cloud stands in the scene without a parent; tagged objects that hang under
        // another object are not casts and must not count.
        Assert.DoesNotContain(f.World.AllObjects(), o => o.CompareTag(TakeDamage.ToxicBlastTag) && o.transform.Parent == null);
    }

    [Fact]
    public void A_spell_cooling_down_is_refused_with_the_error_sound_and_the_red_flash_and_another_cast_stays()
    {
        var f = new SpellSceneFixture(spells: [SpellTypes.ChainLightning, SpellTypes.GreenExplode]);
        // Raising the flag is enough to begin a cooldown at the next step, without playing a cast.
        f.Cd.chainLightningCasted = true;
        f.Step();
        var toxic = f.Caster<GreenExplodeSpell>();
        var lightning = f.Caster<ChainLightningSpell>();
        f.Press(KeyCode.W);
        Assert.True(toxic.castSpell);

        // Asks the caster for entry directly while the other spell is being aimed. The refusal
        // must come before any cancelling, or Toxic Blast would lose its cast mode for nothing.
        lightning.Click();
        Assert.True(lightning.redCooldownImage!.activeSelf);
        Assert.True(f.Gm.errorSound!.isPlaying);
        Assert.True(toxic.castSpell && !PointerShown(f)); // the refused entry cancels nothing
        f.Run(0.2f);
        Assert.False(lightning.redCooldownImage.activeSelf);
    }

    [Fact]
    public void A_failed_target_check_shows_its_pop_up_and_keeps_cast_mode()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.ChainLightning);
        var lightning = f.Caster<ChainLightningSpell>();
        f.Press(KeyCode.Q);
        f.ClickAt(5f, 5f);
        Assert.True(f.Gm.errorTextTwo!.activeSelf);
        Assert.True(lightning.castSpell && lightning.chainLightningVisual!.activeSelf);
        Assert.False(f.Cd.chainLightningIsCooldown);

        // Half a unit from the pointer is near enough for the check. The next click then casts
        // with no new hotkey press, which proves that the failed attempt left cast mode usable.
        f.Unit("orcWarrior", 5.5f, 5f);
        f.Step();
        f.Click();
        f.Step();
        Assert.True(f.Cd.chainLightningIsCooldown);
        Assert.False(lightning.castSpell);
    }

    [Fact]
    public void A_drag_from_the_icon_casts_where_it_is_released_and_a_summon_drag_without_cast_mode_is_silent()
    {
        var f = new SpellSceneFixture(spells: [SpellTypes.GreenExplode, SpellTypes.SummonMelee]);
        var icon = f.Icon(SpellTypes.GreenExplode)!;
        var from = icon.GetComponent<Image>()!.canvasPosition;
        f.PointAtCanvas(from);
        f.Step();
        f.World.Input.MouseButton(0, true);
        // The drag needs separate frames: one with the button down on the icon, then some with the
        // pointer elsewhere, so that the drag start is seen before the release.
        f.Step();
        f.PointAt(2f, 3f);
        f.Step(2);
        Assert.True(f.Caster<GreenExplodeSpell>().castSpell); // the drag start entered cast mode
        f.World.Input.MouseButton(0, false);
        f.Step(2);
        Assert.True(f.Cd.greenExplodeIsCooldown);
        var cloud = f.World.AllObjects().Single(o => o.CompareTag(TakeDamage.ToxicBlastTag) && o.transform.Parent == null);
        // The cloud lies at the release point x = 2, not where the drag began.
        Assert.Equal(2f, cloud.transform.position.X, 2);

        // Silenced first, so that a sound heard below can only come from the drag end.
        f.Gm.errorSound!.Stop();
        // Ends a drag for a caster that never entered cast mode; the null event shows that this
        // path does not need the pointer data.
        f.Caster<SummonMelee>().OnEndDrag(null);
        Assert.False(f.Gm.errorSound.isPlaying);
    }

    [Fact]
    public void The_icon_flashes_white_once_the_cooldown_begun_by_a_cast_has_run_out()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.GreenExplode);
        f.Cd.greenExplodeCooldown = 2f;
        var toxic = f.Caster<GreenExplodeSpell>();
        f.Press(KeyCode.Q);
        f.ClickAt(0f, 0f);
        // At 1.8 of 2 seconds the flash must still be off; the single steps that follow cross the
        // end of the cooldown.
        f.Run(1.8f);
        Assert.False(toxic.whiteReadyImage!.activeSelf);
        bool flashed = false;
        for (int i = 0; i < 30; i++)
        {
            f.Step();
            // The flash is brief, so its state is gathered over the frames; looking only after the
            // loop would miss it.
            flashed |= toxic.whiteReadyImage.activeSelf;
        }
        Assert.True(flashed);
        Assert.False(toxic.whiteReadyImage.activeSelf);
    }

    /// <summary>
    /// Ranks 1 and 4 cover the small and the big cloud. A unit 0.5 from the cast point is inside
    /// both and one 6 away is outside both.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void A_Toxic_Blast_cast_hits_slows_and_tints_the_units_in_its_cloud_and_leaves_those_outside(float rank)
    {
        var f = new SpellSceneFixture(spells: SpellTypes.GreenExplode);
        f.Gm.toxicBlastLevel = rank;
        var inside = f.Unit("orcWarrior", 0.5f, 0f);
        var outside = f.Unit("orcWarrior", 6f, 0f);
        f.Step();
        float health = inside.currentHealth;
        f.Press(KeyCode.Q);
        f.ClickAt(0f, 0f);
        f.Run(0.6f);
        Assert.True(inside.hitbyToxicBlast);
        Assert.Equal(TakeDamage.ToxicGreen, inside.sr!.color);
        Assert.True(inside.currentHealth < health);
        Assert.False(outside.hitbyToxicBlast);
        // By 2.6 seconds after the cast the cloud must have removed itself.
        f.Run(2f);
        Assert.DoesNotContain(f.World.AllObjects(), o => o.CompareTag(TakeDamage.ToxicBlastTag) && o.transform.Parent == null);
    }

    /// <summary>
    /// Ranks 2 and 3 sit on either side of the switch, so a threshold moved by one rank fails a
    /// row.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, false)]
    [InlineData(3f, true)]
    [InlineData(4f, true)]
    public void Toxic_Blast_spreads_the_cloud_of_the_reticle_it_shows_the_bigger_one_from_rank_3(float rank, bool bigger)
    {
        var f = new SpellSceneFixture(spells: SpellTypes.GreenExplode);
        f.Gm.toxicBlastLevel = rank;
        var toxic = f.Caster<GreenExplodeSpell>();
        f.Press(KeyCode.Q);
        Assert.Equal(bigger, toxic.toxicBlastVisualBigger!.activeSelf);
        Assert.Equal(!bigger, toxic.greenExplodeVisual!.activeSelf);
        f.ClickAt(0f, 0f);
        var cloud = f.World.AllObjects().Single(o => o.CompareTag(TakeDamage.ToxicBlastTag) && o.transform.Parent == null);
        var expected = bigger ? toxic.toxicBlastPrefabBigger! : toxic.greenExplodePrefab!;
        Assert.Equal(expected.GetComponent<CircleCollider2D>()!.radius, cloud.GetComponent<CircleCollider2D>()!.radius);
        // The cloud is matched to its prefab by radius alone, so the two prefabs must differ in
        // radius or the check above would pass for either one.
        Assert.NotEqual(toxic.greenExplodePrefab!.GetComponent<CircleCollider2D>()!.radius,
            toxic.toxicBlastPrefabBigger!.GetComponent<CircleCollider2D>()!.radius);
    }

    [Fact]
    public void A_Frost_Shock_cast_freezes_the_enemies_in_its_burst_ice_blue_and_spares_the_player_s_units()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.FrostShock);
        // Both units stand one unit from the cast point, on opposite sides, so only their
        // allegiance can explain a different result.
        var enemy = f.Unit("orcWarrior", 1f, 0f);
        var mine = f.Unit("dwarfWarriorPlayer", -1f, 0f);
        f.Step();
        f.Press(KeyCode.Q);
        f.ClickAt(0f, 0f);
        f.Run(0.5f);
        Assert.True(enemy.frozen);
        Assert.Equal(0f, enemy.npcAI!.aiPath!.maxSpeed);
        Assert.Equal(TakeDamage.IceBlue, enemy.sr!.color);
        Assert.False(mine.frozen);
    }
}
