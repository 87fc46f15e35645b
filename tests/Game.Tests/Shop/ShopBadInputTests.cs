/*
 * Presses the shop screen's buttons one after another from six different starting states and
 * checks after each press that army, gold and cap have not moved. The state is built in two
 * passes, one before the room opens and one after it. The buttons are collected once and pressed
 * in two rounds, against values read before the first press. State carries over from press to
 * press, so a failure names the button just pressed, though an earlier one may have prepared it.
 */
using MageLegions.Engine.UI;
using MageLegions.Game.Shop;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Shop;

/// <summary>Every button of the room pressed at awkward moments: owned, fielded, the cap and the gold stay consistent.</summary>
public class ShopBadInputTests
{
    public static TheoryData<string> Moments => new() { "plain", "at the cap", "no gold", "every type locked", "during sequences", "over the cap" };

    private static ShopFixture At(string moment)
    {
        var f = new ShopFixture();
        f.Gm.currentGold = 140f;
        f.Army("archAngels", 2f, 1f).Army("knights", 6f, 3f).Army("footmen", 9f, 4f).Army("pyromancers", 1f, 0f);
        switch (moment)
        {
            // The base army fields 1 + 3 + 4 + 0 = 8. Army replaces a type's counts, so footmen
            // going from 4 to 16 bring the total to 20, exactly the fixture's cap.
            case "at the cap": f.Army("footmen", 20f, 16f); break;
            case "no gold": f.Gm.currentGold = 0f; break;
            // Adds 18 to the 8 already fielded: 26 over a cap of 20.
            case "over the cap": f.Army("elvenArchers", 18f, 18f); break;
        }
        f.Open();
        var r = f.Room;
        switch (moment)
        {
            case "every type locked":
                for (var i = 0; i < r.locked.Length; i++) r.ToggleLock(i);
                break;
            case "during sequences":
                f.Gm.currentUnitTier = 3f;
                r.StartCoroutine(nameof(UnitsAndShopRoom.TierThreeUnitsUnlocked));
                r.StartCoroutine(nameof(UnitsAndShopRoom.NotEnoughGoldCO));
                r.HideGoldOverlay();
                f.Run(1f);
                break;
        }
        return f;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void Pressing_every_button_keeps_the_army_and_the_gold_consistent(string moment)
    {
        var f = At(moment);
        var gm = f.Gm;
        var owned = ShopRoster.Types.Select(t => t.OwnedCount(gm)).ToArray();
        // An army that starts above the cap may stay there but not grow, so the bound is the
        // larger of the two values.
        float gold = gm.currentGold, cap = gm.maxFood, ceiling = MathF.Max(gm.maxFood, gm.currentFood);
        var buttons = gm.shopScreen!.GetComponentsInChildren<Button>(includeInactive: true)
            .Where(b => b.gameObject.name != "Next Battle")
            // The gold shop's buy buttons spend gold by design: PurchaseTests presses them in every order.
            .Where(b => b.transform.Parent?.gameObject.name.EndsWith(" Row", StringComparison.Ordinal) != true).ToList();
        // Counts real presses, so a screen whose buttons are hidden cannot pass by skipping them.
        int pressed = 0;
        for (var round = 0; round < 2; round++)
        {
            foreach (var b in buttons)
            {
                // Checked at the moment of the press, because earlier presses open and close
                // pop-ups.
                if (!b.gameObject.activeInHierarchy) continue;
                b.onClick.Invoke();
                pressed++;
                f.Step();
                var context = $"{moment}, {b.gameObject.name}";
                f.AssertArmyConsistent(context);
                Assert.True(gm.currentFood <= ceiling, $"{context}: {gm.currentFood} fielded above the cap {cap}");
                Assert.Equal(owned, ShopRoster.Types.Select(t => t.OwnedCount(gm)));
                Assert.Equal(gold, gm.currentGold);
                Assert.Equal(cap, gm.maxFood);
            }
        }
        // The count pop-ups opened from the boxes were pressed too.
        Assert.True(pressed > 60, $"only {pressed} presses");
        Assert.Empty(f.Scene.World.Log.Errors);
    }
}
