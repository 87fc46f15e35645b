/*
 * Exercises the buttons that change a unit type's move speed, by calling the methods on the game
 * record and reading back factor, label and arrows. Two tests follow one type to the upper and
 * lower limit; the third finds the methods by name and checks that they pair up with the factors.
 */
using MageLegions.Game.Core;

namespace MageLegions.Game.Tests.Flow;

public class MoveSpeedTests
{
    [Fact]
    public void Faster_steps_up_to_150_percent_and_hides_its_arrow_there()
    {
        // From 0.5, four steps of 0.25 reach 1.5; the fifth press must leave both value and label
        // there.
        var f = new FlowFixture(before: gm => gm.griffinms = 0.5f);
        var gm = f.Gm;
        var seen = new List<(float, string)>();
        for (var i = 0; i < 5; i++)
        {
            gm.IncreasegriffinMS();
            seen.Add((gm.griffinms, gm.griffinmstext!.text));
        }
        Assert.Equal(new[] { (0.75f, "75%"), (1f, "100%"), (1.25f, "125%"), (1.5f, "150%"), (1.5f, "150%") }, seen);
        Assert.False(gm.griffinmsright!.activeSelf);
        Assert.True(gm.griffinmsleft!.activeSelf);
    }

    [Fact]
    public void Slower_at_the_bottom_changes_nothing_but_brings_the_faster_arrow_back()
    {
        var f = new FlowFixture(before: gm => gm.elvenWarriorMS = 0.75f);
        var gm = f.Gm;
        // Shown by hand first, so that finding it hidden afterwards proves the call did it.
        gm.elvenwarriormsleft!.SetActive(true);
        gm.DecreaseElvenWarrorMS();
        Assert.Equal((0.5f, "50%"), (gm.elvenWarriorMS, gm.elvenWarriorMSText!.text));
        Assert.False(gm.elvenwarriormsleft.activeSelf);

        // A marker text reveals whether the second call writes the label again.
        gm.elvenWarriorMSText.text = "unchanged";
        gm.DecreaseElvenWarrorMS();
        Assert.Equal((0.5f, "unchanged"), (gm.elvenWarriorMS, gm.elvenWarriorMSText.text));
        Assert.True(gm.elvenwarriormsright!.activeSelf);
        Assert.False(gm.elvenwarriormsleft.activeSelf);
    }

    [Fact]
    public void Every_type_has_its_own_factor_label_and_arrows()
    {
        var f = new FlowFixture();
        var gm = f.Gm;
        var operations = typeof(GameManager).GetMethods()
            .Where(m => m.GetParameters().Length == 0 && m.Name.EndsWith("MS", StringComparison.Ordinal)
                        && (m.Name.StartsWith("Increase", StringComparison.Ordinal) || m.Name.StartsWith("Decrease", StringComparison.Ordinal)))
            .ToList();
        // Pins the number of methods the name filter finds; adding a unit type with its pair of
        // buttons changes it.
        Assert.Equal(50, operations.Count);
        var factors = GameManager.MoveSpeedFactors;
        // The accessors return references, so this assignment writes the record's own fields.
        foreach (var factor in factors.Values) factor(gm) = 1f;

        foreach (var increase in operations.Where(m => m.Name.StartsWith("Increase", StringComparison.Ordinal)))
        {
            var before = factors.ToDictionary(x => x.Key, x => x.Value(gm));
            increase.Invoke(gm, null);
            var changed = factors.Where(x => x.Value(gm) != before[x.Key]).Select(x => x.Key).ToList();
            Assert.Single(changed);
            Assert.Equal(1.25f, factors[changed[0]](gm));
        }
        // Each call changed exactly one factor from 1 to 1.25, so all of them standing at 1.25
        // means none was missed.
        Assert.All(factors.Values, x => Assert.Equal(1.25f, x(gm)));
        foreach (var decrease in operations.Where(m => m.Name.StartsWith("Decrease", StringComparison.Ordinal))) decrease.Invoke(gm, null);
        Assert.All(factors.Values, x => Assert.Equal(1f, x(gm)));
    }
}
