/*
 * Checks the table of preference keys and the blood shard balance stored through it. Some tests
 * compare PrefKeys with the game tables it has to match, and one scans the source text for direct
 * PlayerPrefs calls. The rest make a World, which becomes the current one, and then write and read
 * values through its Prefs. For the balance tests, Record prepares a GameManager without building
 * a whole scene.
 */
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Core;
using MageLegions.Game.Options;
using MageLegions.Game.Progression;

namespace MageLegions.Game.Tests.Core;

public class PreferenceKeyTests
{
    [Fact]
    public void Every_key_is_listed_once_with_its_default_inside_its_range_and_every_family_has_a_row_per_owner()
    {
        Assert.Equal(PrefKeys.All.Count, PrefKeys.All.Select(p => p.Key).Distinct().Count());
        foreach (var pref in PrefKeys.All)
        {
            // Only whole-number and float preferences have a range to check; other kinds pass by
            // the default arm.
            bool inside = pref switch
            {
                IntPref i => i.Min <= i.Default && i.Default <= i.Max,
                FloatPref f => f.Min <= f.Default && f.Default <= f.Max,
                _ => true,
            };
            Assert.True(inside, $"{pref.Key}: default {pref.DefaultText} outside {pref.RangeText}");
        }
        Assert.Equal(PowerUpTable.All.Count(), PrefKeys.PowerUpLevel.Count);
        Assert.Equal(MageOffer.All.Length, PrefKeys.MageBought.Count);
        // Compared as sequences, so the key bindings must be listed in the same order as
        // Settings.Bindings, not just hold the same names. The same goes for the beaten keys
        // below.
        Assert.Equal(Settings.Bindings.Select(b => b.name), PrefKeys.KeyBindings.Select(k => k.Key));
        Assert.Equal(DifficultyTiers.BeatenKeys, PrefKeys.Beaten.Select(k => k.Key));
    }

    [Fact]
    public void Game_code_reads_and_writes_preferences_only_through_the_table()
    {
        // Climbs from the test's output folder to the one holding the solution file. If none is
        // found, root ends as null and the next assertion fails.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "MageLegions.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        // Pref.cs is left out because it is the one place allowed to call PlayerPrefs. Each hit is
        // reported as file, line and text; the index counts from zero, hence the plus one.
        var offenders = Directory.EnumerateFiles(Path.Combine(root!.FullName, "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != "Pref.cs")
            .SelectMany(f => File.ReadLines(f).Select((line, n) => (f, n, line)))
            .Where(x => System.Text.RegularExpressions.Regex.IsMatch(x.line, @"\bPlayerPrefs\.(Get|Set|HasKey|DeleteKey)"))
            .Select(x => $"{Path.GetFileName(x.f)}:{x.n + 1}: {x.line.Trim()}")
            .ToList();
        Assert.Empty(offenders);
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(7, 0, 1)]
    [InlineData(-3, 0, 0)]
    public void A_write_is_kept_inside_the_key_s_range(int written, int min, int max)
    {
        // The preference writes into the current world's store, so the world has to exist before
        // Set. A 7 in the range 0 to 1 is stored as 1, and a -3 in the range 0 to 0 as 0.
        var world = new World();
        var pref = new IntPref("test", 0, min, max);
        pref.Set(written);
        Assert.Equal(Math.Clamp(written, min, max), world.Prefs.GetInt("test"));
    }

    /// <summary>
    /// The balance must be in the store before Load copies it to the record. Apply gives the bare
    /// component its scene values, since no scene is built here.
    /// </summary>
    private static GameManager Record(int balance)
    {
        var world = new World();
        world.Prefs.SetInt(PrefKeys.BloodShardBalance.Key, balance);
        var gm = new GameObject("Record").AddComponent<GameManager>();
        MainSceneValues.Apply(gm);
        BloodShards.Load(gm);
        return gm;
    }

    [Theory]
    [InlineData(100, 40, 140)]
    [InlineData(int.MaxValue, 40, int.MaxValue)]
    [InlineData(int.MaxValue - 10, int.MaxValue, int.MaxValue)]
    public void A_reward_on_a_full_purse_leaves_it_full_and_the_next_start_reads_it_back(int stored, int reward, int expected)
    {
        // Plain int addition would wrap to a negative balance in the last two rows; the sum has to
        // stop at int.MaxValue.
        var gm = Record(stored);
        BloodShards.Pay(gm, reward);

        Assert.Equal(expected, gm.currentBloodShards);
        // Loading again replaces the value in memory with the stored one, which proves that Pay
        // wrote the balance and not only the field.
        BloodShards.Load(gm);
        Assert.Equal(expected, gm.currentBloodShards);
    }

    [Fact]
    public void Spending_takes_the_price_and_stores_the_rest_and_never_goes_below_zero()
    {
        // 70 less 20 leaves 50, read from the store to show that Spend saves. A price of 90 is
        // more than the 50 left, and the balance ends at 0, not at -40.
        var gm = Record(70);
        BloodShards.Spend(gm, 20);
        Assert.Equal(50, World.Current.Prefs.GetInt(PrefKeys.BloodShardBalance.Key));
        BloodShards.Spend(gm, 90);
        Assert.Equal(0, gm.currentBloodShards);
        Assert.Equal(int.MaxValue, BloodShards.Add(int.MaxValue, 1));
    }
}
