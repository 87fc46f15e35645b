using MageLegions.Engine.Storage;
using MageLegions.Game.Core;
using MageLegions.Game.Shop;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Shop;

/// <summary>
/// The real game scene with a run under way, its army set by type, and the shop room opened the way the
/// upgrade screen opens it. Counts are set by the owned-count names of the roster ("knights").
/// </summary>
internal sealed class ShopFixture
{
    public MainSceneFixture Scene { get; }
    public GameManager Gm => Scene.Gm;
    public UnitsAndShopRoom Room => Gm.shopRoom!;

    public ShopFixture(Action<PreferenceStore>? prefs = null)
    {
        Scene = new MainSceneFixture(prefs);
        Scene.Step();
        Gm.enteredArena = true;
        Gm.currentLevel = 3;
        Gm.maxFood = 20f;
        foreach (var t in ShopRoster.Types)
        {
            t.Unit.OwnedCount!.Set(Gm, 0f);
            t.SetFielded(Gm, 0f);
        }
        Gm.currentFood = 0f;
    }

    public static int Type(string owned) => ShopRoster.IndexOf(owned);

    /// <summary>Owns <paramref name="owned"/> of a type with <paramref name="fielded"/> of them fielded, keeping the total.</summary>
    public ShopFixture Army(string type, float owned, float fielded)
    {
        var t = ShopRoster.Types[Type(type)];
        Gm.currentFood += fielded - t.FieldedCount(Gm);
        t.Unit.OwnedCount!.Set(Gm, owned);
        t.SetFielded(Gm, fielded);
        return this;
    }

    public float Owned(string type) => ShopRoster.Types[Type(type)].OwnedCount(Gm);
    public float Fielded(string type) => ShopRoster.Types[Type(type)].FieldedCount(Gm);
    public ShopUnitEntry Entry(string type) => Room.units[Type(type)];

    public void Open()
    {
        // A run has left the main menu behind before its first shop room.
        Scene.World.AllObjects().First(o => o.name == "Main Menu").SetActive(false);
        Gm.shopScreen!.SetActive(true);
        Scene.Step();
    }

    public void Close()
    {
        Gm.shopScreen!.SetActive(false);
        Scene.Step();
    }

    public void Step(int frames = 1) => Scene.Step(frames);
    public void Run(float seconds) => Scene.Run(seconds);

    /// <summary>Owned, fielded and the fielded total agree: 0 ≤ fielded ≤ owned for each type, the total is their sum.</summary>
    public void AssertArmyConsistent(string context = "")
    {
        float sum = 0f;
        foreach (var t in ShopRoster.Types)
        {
            float f = t.FieldedCount(Gm), o = t.OwnedCount(Gm);
            Assert.True(f >= 0f && f <= o, $"{context}: {t.Owned} fielded {f} of {o}");
            Assert.Equal(MathF.Floor(f), f);
            sum += f;
        }
        Assert.True(sum == Gm.currentFood, $"{context}: fielded total {Gm.currentFood}, sum {sum}");
    }
}
