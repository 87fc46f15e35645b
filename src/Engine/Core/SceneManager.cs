namespace MageLegions.Engine.Core;

/// <summary>
/// Scenes are built in code: each is a builder registered under an index and a name. Loading one
/// (at the end of the current frame) destroys every object not marked persistent, saves the
/// preferences, starts the world's scene state afresh and runs the builder. The world's lasting state
/// (<see cref="World.State{T}"/>) and static fields survive, as they would across loads.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly List<(int index, string name, Action<World> build)> scenes = new();
    private (int index, string name, Action<World> build)? pending;

    internal SceneManager(World world) { this.world = world; }

    public int ActiveSceneIndex { get; private set; } = -1;
    public string ActiveSceneName { get; private set; } = "";
    /// <summary>Counts completed loads; handy for noticing a reload.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<int, string>? SceneLoaded;

    public void Register(int index, string name, Action<World> build)
    {
        scenes.RemoveAll(s => s.index == index || s.name == name);
        scenes.Add((index, name, build));
    }

    /// <summary>
    /// Loads the scene at the end of the frame. The scene now loaded is over from here on: its scene state
    /// starts afresh at once, and once more when the new scene is built.
    /// </summary>
    public void LoadScene(int index) => Request(Lookup(s => s.index == index, index.ToString()));

    /// <inheritdoc cref="LoadScene(int)"/>
    public void LoadScene(string name) => Request(Lookup(s => s.name == name, name));

    private void Request((int, string, Action<World>) scene)
    {
        pending = scene;
        world.ForgetSceneState();
    }

    /// <summary>Loads now instead of at the end of the frame (start-up and tests).</summary>
    public void LoadSceneImmediate(int index)
    {
        pending = Lookup(s => s.index == index, index.ToString());
        ProcessPendingLoad();
    }

    public void LoadSceneImmediate(string name)
    {
        pending = Lookup(s => s.name == name, name);
        ProcessPendingLoad();
    }

    private (int, string, Action<World>) Lookup(Predicate<(int index, string name, Action<World> build)> match, string what)
    {
        var i = scenes.FindIndex(match);
        if (i < 0) throw new ArgumentException($"no scene '{what}' is registered");
        return scenes[i];
    }

    internal void ProcessPendingLoad()
    {
        if (pending is not { } p) return;
        pending = null;
        world.MakeCurrent();
        world.DestroySceneObjects();
        world.ForgetSceneState();
        world.Scheduler.DropFinished();
        world.Prefs.Save();
        world.MainCamera = null;
        ActiveSceneIndex = p.index;
        ActiveSceneName = p.name;
        try { p.build(world); }
        catch (Exception e) { world.Log.Error($"building scene '{p.name}' failed: {e}"); }
        LoadCount++;
        SceneLoaded?.Invoke(p.index, p.name);
    }
}
