/*
 * Checks how long state objects kept by a World last. State<T>() must hand back one instance
 * across scene loads, while SceneState<T>() gives a new one as soon as a load is requested. The
 * scene builder and the Member component both write to the shared Tally, so its list shows the
 * order of builds and destructions and what each of them saw.
 */
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Tests.Core;

public class WorldStateTests
{
    private sealed class Tally { public readonly List<string> Seen = new(); }

    private sealed class Members { public readonly List<string> Names = new(); }

    /// <summary>A scene object that joins the scene's member list and leaves it when destroyed.</summary>
    private sealed class Member : Component
    {
        protected internal override void Awake() => World.Current.SceneState<Members>().Names.Add(gameObject.name);

        protected internal override void OnDestroy()
        {
            // Read through World.Current when the object is destroyed, so this is the list in
            // force at that moment, not necessarily the one Awake added the name to.
            var names = World.Current.SceneState<Members>().Names;
            World.Current.State<Tally>().Seen.Add($"{gameObject.name} leaves [{string.Join(",", names)}]");
            names.Remove(gameObject.name);
        }
    }

    [Fact]
    public void LastingStateOutlivesSceneLoadsWhileSceneStateEndsWithTheLoadRequestAndStartsAfreshForTheNewScene()
    {
        var w = new World();
        int loads = 0;
        w.Scenes.Register(0, "Main", _ =>
        {
            loads++;
            World.Current.State<Tally>().Seen.Add($"build {loads} sees [{string.Join(",", World.Current.SceneState<Members>().Names)}]");
            new GameObject("slot" + loads).AddComponent<Member>();
        });
        var tally = w.State<Tally>();

        w.Scenes.LoadSceneImmediate(0);
        var firstScene = w.SceneState<Members>();
        w.Scenes.LoadScene(0);
        Assert.Empty(w.SceneState<Members>().Names); // the first scene is over, though its objects last the frame
        w.SceneState<Members>().Names.Add("late");
        w.Step(1f / 60f);
        w.Scenes.LoadSceneImmediate(0);

        Assert.Same(tally, w.State<Tally>());
        // slot1 is still listed because its OnDestroy ran after the load request and looked in the
        // interim list, which held only "late"; its Remove found nothing there.
        Assert.Equal(["slot1"], firstScene.Names);
        Assert.Equal(["slot3"], w.SceneState<Members>().Names);
        Assert.Equal(["build 1 sees []", "slot1 leaves [late]", "build 2 sees []", "slot2 leaves [slot2]", "build 3 sees []"], tally.Seen);
    }

    [Fact]
    public void EachWorldHasItsOwnStateEvenOnOtherThreads()
    {
        var a = new World();
        a.State<Tally>().Seen.Add("a");
        List<string>? fromOtherThread = null;
        // The thread makes its own World, and Join makes the result ready to read. World.Current
        // on this thread must still be the first world afterwards.
        var other = new Thread(() => fromOtherThread = new World().State<Tally>().Seen.ToList());
        other.Start();
        other.Join();

        Assert.Empty(fromOtherThread!);
        Assert.Same(a, World.Current);
        Assert.Empty(new World().State<Tally>().Seen);
        Assert.Equal(["a"], a.State<Tally>().Seen);
    }
}
