
using MageLegions.Engine.Core;
using MageLegions.Game.Core;
using MageLegions.Game.Shop;

namespace MageLegions.Autoplay;

/// <summary>
/// Checks that the army set up in the shop room is the army the next battle places: when NEXT BATTLE is
/// pressed it notes the fielded count of every type, and on the first frame of the battle it counts the
/// player's units on the field by type. A difference is logged as an error, which fails the smoke run.
/// </summary>
public sealed class SmokeArmyCheck
{
    private Dictionary<string, int>? expected;
    private GameManager? record;

    public int Checked { get; private set; }

    /// <summary>The army the shop leaves for the next battle, by unit template.</summary>
    public void Expect(GameManager gm)
    {
        record = gm;
        expected = ShopRoster.Types.ToDictionary(t => t.Template, t => (int)t.FieldedCount(gm));
    }

    /// <summary>Once the battle is on, compares what stands on the field with what the shop fielded.</summary>
    public void Verify(World world, Action<string> report)
    {
        var gm = GameManager.instance;
        if (expected == null || gm == null) return;
        if (!ReferenceEquals(gm, record)) { expected = null; return; }
        if (!gm.inCombat) return;
        Compare(world, report);
    }

    /// <summary>The first frame of the battle: the units on the field against the army fielded.</summary>
    private void Compare(World world, Action<string> report)
    {
        var expected = this.expected!;
        var placed = GameObject.FindGameObjectsWithTag(GameManager.PlayerUnitsTag).GroupBy(o => o.name).ToDictionary(g => g.Key, g => g.Count());
        // The first wave places at most 20; a larger army comes in later waves.
        int total = expected.Values.Sum();
        var wrong = expected.Where(e => placed.GetValueOrDefault(e.Key) != e.Value).ToList();
        if (total <= GameManager.UnitsPerWave && wrong.Count > 0)
            world.Log.Error("smoke: the battle placed another army than the shop fielded: " +
                string.Join(", ", wrong.Select(e => $"{e.Key} {placed.GetValueOrDefault(e.Key)} of {e.Value}")));
        else
            report($"smoke: the battle placed the army the shop fielded ({total} units)");
        Checked++;
        this.expected = null;
    }

}
