using MageLegions.Engine;
using MageLegions.Game.Content;

namespace MageLegions.Game.Tests.Core;

/// <summary>These tests share the record's instance, the spell-bar lists and the ad-result event, so they never run beside other tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunStateCollection
{
    public const string Name = "Run state";
}

/// <summary>The real game scene "Main", built by the content builders in a fresh world, stepped frame by frame.</summary>
internal sealed class MainSceneFixture
{
    public const float Frame = 1f / 60f;

    public World World { get; }
    public GameManager Gm => GameManager.instance!;

    /// <param name="prefs">Preferences stored before the scene is built.</param>
    public MainSceneFixture(Action<PreferenceStore>? prefs = null)
    {
        // The icons' cached record may belong to an earlier test's world, which is never destroyed.
        GameStatics.Reset();
        World = new World();
        prefs?.Invoke(World.Prefs);
        GameScenes.Register(World);
        World.Scenes.LoadSceneImmediate(MageLegions.Game.Content.Scenes.MainSceneBuilder.Name);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Steps whole frames until at least this much real time has passed.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Presses and releases a key; the press is seen in the next frame.</summary>
    public void Press(KeyCode key)
    {
        World.Input.KeyDown(key);
        Step();
        World.Input.KeyUp(key);
        Step();
    }

    /// <summary>Clicks the scene's button of that name (the first one, under the named parent if given), shown or not.</summary>
    public void Click(string name, string? under = null)
    {
        var button = World.AllObjects()
            .Where(o => o.name == name && (under == null || o.transform.Parent?.gameObject.name == under))
            .Select(o => o.GetComponent<Button>()).First(b => b != null)!;
        button.onClick.Invoke();
    }

    /// <summary>Puts the run in a battle: the first battle has begun and the round is running.</summary>
    public void EnterCombat()
    {
        Gm.enteredArena = true;
        Gm.inCombat = true;
        Gm.roundOver = false;
        Gm.canCastSpells = true;
        Gm.menuIngame!.SetActive(true);
    }
}
