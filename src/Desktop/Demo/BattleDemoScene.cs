using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Options;

namespace MageLegions.Desktop.Demo;

/// <summary>
/// The window's battle mode (<c>--battle</c>), for measuring drawing in a real battle: the benchmarks'
/// 300 against 300 at combat speed 3 (<see cref="BenchmarkBattle"/>), units with a hundred times their
/// health so the melee lasts, seen through the game's battle camera over the arena's floor.
/// </summary>
public static class BattleDemoScene
{
    public const string Name = "Battle";
    public const float CombatSpeed = 3f;
    public const float HealthFactor = 100f;

    public static void Start(World world)
    {
        world.Scenes.Register(0, Name, Build);
        world.Scenes.LoadSceneImmediate(0);
    }

    private static void Build(World world)
    {
        MainSceneBuilder.BattleCamera(world, new GameObject("Main Camera"));

        var floor = new GameObject("Arena").AddComponent<SpriteRenderer>();
        floor.sprite = "bg/arena";
        floor.size = MapLayouts.FloorSize;
        floor.sortingLayerName = "Background";
        floor.sortingOrder = -100;

        BenchmarkBattle.Populate(world, BenchmarkBattle.UnitsPerSide, CombatSpeed, HealthFactor);
    }
}
