/*
 * Checks the spell bar: which slot a learned spell takes, which key is shown for it and how icons
 * are rearranged by dragging. A slot's index ties together its key binding, its hotkey plate, its
 * cover image and the icon's resting place, so a move has to change them together. Icons can be
 * moved only in the shop state that InShop sets up, and Drag plays the mouse gesture frame by
 * frame.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Core;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Tests.Spells;

public class SpellBarTests
{
    /// <summary>
    /// Reads the text on the bar itself, apart from the hotkey text that belongs to the spell's
    /// icon; slot runs from 0 to 3 and anything else throws.
    /// </summary>
    private static string Plate(GameManager gm, int slot) =>
        new[] { gm.hotkeyOne, gm.hotkeyTwo, gm.hotkeyThree, gm.hotkeyFour }[slot]!.GetComponent<Text>()!.text;

    /// <summary>
    /// The cover is enabled while its slot is empty and disabled once a spell lies there.
    /// </summary>
    private static Image Cover(int slot) => SpellSlot.GetSlotOfID(slot)!.GetComponent<Image>()!;

    [Fact]
    public void Learning_spells_switches_their_casters_on_and_fills_the_lowest_free_slots_with_the_bound_keys()
    {
        var f = new SpellSceneFixture(p => p.SetString("SpellTwo", "Alpha2"));
        var gm = f.Gm;
        Assert.True(gm.LearnSpell(SpellTypes.FrostShock));
        Assert.True(gm.LearnSpell(SpellTypes.ChainLightning));
        Assert.False(gm.LearnSpell(SpellTypes.FrostShock)); // already learned: nothing changes

        Assert.True(gm.learnedFrostShock && gm.frostShockSpellOne && gm.frostShockLevel == 1f);
        Assert.True(gm.learnedChainLightning && gm.chainLightningSpellTwo && !gm.chainLightningSpellOne);
        Assert.Equal(2f, gm.numberOfSpells);
        Assert.True(gm.frostShockScript!.isActiveAndEnabled && gm.chainLightningScript!.isActiveAndEnabled);
        Assert.False(gm.toxicBlastScript!.gameObject.activeSelf);
        // The second slot's stored key Alpha2 is displayed as plain 2, while the first slot keeps
        // its default Q.
        Assert.Equal(("Q", "2"), (gm.frostShockHotkey!.text, gm.chainLightningHotkey!.text));
        Assert.Equal(("Q", "2"), (Plate(gm, 0), Plate(gm, 1)));
        Assert.Equal((false, false, true), (Cover(0).enabled, Cover(1).enabled, Cover(2).enabled));
        Assert.True(gm.frostShockGemOne!.activeSelf);
        // Slot index 1 rests at x = 160, one slot width from the first at 0.
        Assert.Equal(new Vector3(160f, -449f, 0f), f.Icon(SpellTypes.ChainLightning)!.transform.localPosition);

        // Rebinding in the options shows on the bar at once.
        gm.settings!.keys["SpellOne"] = KeyCode.F;
        f.Step();
        Assert.Equal(("F", "F"), (Plate(gm, 0), gm.frostShockHotkey.text));
    }

    [Fact]
    public void A_stored_key_name_that_does_not_parse_falls_back_to_the_slot_s_default_with_one_log_line()
    {
        var f = new SpellSceneFixture(p => p.SetString("SpellOne", "NoSuchKey"), SpellTypes.GreenExplode);
        Assert.Equal(KeyCode.Q, f.Gm.settings!.keys["SpellOne"]);
        // Single also fails on a second entry, so the bad name may be reported only once.
        Assert.Single(f.World.Log.Entries, e => e.Message.Contains("NoSuchKey"));
        // Pressing the key proves that the fallback works as input and not only as an entry in the
        // table.
        f.Press(KeyCode.Q);
        Assert.True(f.Gm.toxicBlastScript!.castSpell);
    }

    /// <summary>
    /// Drags an icon to a canvas point as a player would. The pointer moves in four quarters with a
    /// frame after each, then rests a frame on the target before the button goes up, so the drag
    /// start, the moves and the drop happen in separate frames.
    /// </summary>
    private static void Drag(SpellSceneFixture f, GameObject icon, Vector2 to)
    {
        var from = icon.GetComponent<Image>()!.canvasPosition;
        f.PointAtCanvas(from);
        f.Step();
        f.World.Input.MouseButton(0, true);
        f.Step();
        for (int i = 1; i <= 4; i++)
        {
            f.PointAtCanvas(Vector2.Lerp(from, to, i / 4f));
            f.Step();
        }
        f.Step();
        f.World.Input.MouseButton(0, false);
        f.Step();
    }

    private static SpellSceneFixture InShop(params SpellTypes[] spells)
    {
        // The spells are learned first, then the three flags turn the running battle into the
        // shop. With casting off, a drag on an icon moves it and does not aim the spell.
        var f = new SpellSceneFixture(spells: spells);
        f.Gm.roundOver = true;
        f.Gm.canCastSpells = false;
        f.Gm.atShopScreen = true;
        return f;
    }

    [Fact]
    public void In_the_shop_dropping_an_icon_on_a_taken_slot_swaps_the_two_and_their_hotkeys()
    {
        var f = InShop(SpellTypes.GreenExplode, SpellTypes.FrostShock);
        var toxic = f.Icon(SpellTypes.GreenExplode)!;
        // The drop point is 10 and 4 units off the slot's resting place (160, -449): touching the
        // slot is enough, and the icon need not be placed exactly.
        Drag(f, toxic, new Vector2(150f, -445f));

        Assert.Equal(1, toxic.GetComponent<DraggableSpellIcon>()!.slotID);
        Assert.Equal(0, f.Icon(SpellTypes.FrostShock)!.GetComponent<DraggableSpellIcon>()!.slotID);
        Assert.True(f.Gm.toxicBlastSpellTwo && !f.Gm.toxicBlastSpellOne);
        Assert.True(f.Gm.frostShockSpellOne && !f.Gm.frostShockSpellTwo);
        // The displaced icon snaps to the exact resting place of the slot the dragged one left.
        Assert.Equal(new Vector3(0f, -449f, 0f), f.Icon(SpellTypes.FrostShock)!.transform.localPosition);
        Assert.Equal(("W", "Q"), (f.Gm.toxicBlastHotkey!.text, f.Gm.frostShockHotkey!.text));
    }

    [Fact]
    public void Dropping_on_an_empty_slot_moves_the_spell_there_and_a_drop_touching_no_slot_goes_back()
    {
        var f = InShop(SpellTypes.GreenExplode);
        var toxic = f.Icon(SpellTypes.GreenExplode)!;
        Drag(f, toxic, new Vector2(330f, -440f));
        Assert.Equal(2, toxic.GetComponent<DraggableSpellIcon>()!.slotID);
        Assert.True(f.Gm.toxicBlastSpellThree);
        // The slot left behind is covered again and the new one uncovered, so the covers must
        // change in pairs.
        Assert.Equal((true, false), (Cover(0).enabled, Cover(2).enabled));
        Assert.False(f.Gm.hotkeyOne!.activeSelf);
        Assert.Equal("E", f.Gm.toxicBlastHotkey!.text);

        // Far above the bar, so no slot is touched. The icon must return to the third slot, its
        // latest place, and not to the first, where it was learned.
        Drag(f, toxic, new Vector2(320f, 100f));
        Assert.Equal(new Vector3(320f, -449f, 0f), toxic.transform.localPosition);
        Assert.True(f.Gm.toxicBlastSpellThree);
    }

    [Fact]
    public void Outside_the_shop_an_icon_stays_in_its_slot_when_dragged()
    {
        var f = new SpellSceneFixture(spells: SpellTypes.GreenExplode);
        f.Gm.canCastSpells = false; // no cast mode either
        var toxic = f.Icon(SpellTypes.GreenExplode)!;
        // Aimed exactly at the resting place of the empty second slot, so a missed target cannot
        // be the reason the icon goes back.
        Drag(f, toxic, new Vector2(160f, -449f));
        Assert.Equal(new Vector3(0f, -449f, 0f), toxic.transform.localPosition);
        Assert.True(f.Gm.toxicBlastSpellOne);
    }
}
