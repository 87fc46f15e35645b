using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Content;
using MageLegions.Game.Core;

namespace MageLegions.Game.Tests;

/// <summary>
/// The real game scene "Main", built by the content builders in a fresh world (which starts from empty
/// game state), and driven frame by frame as a player would drive it.
/// </summary>
internal abstract class GameSceneFixture
{
    public const float Frame = 1f / 60f;

    public World World { get; }

    /// <param name="world">The fresh world (its preference store chosen by the fixture).</param>
    /// <param name="beforeLoad">What the world holds before the scene is built (stored preferences, kept objects).</param>
    protected GameSceneFixture(Func<World> world, Action<World>? beforeLoad = null)
    {
        World = world();
        // The window's font widths: panels sized to their texts are sized as the player sees them.
        World.Ui.textMeasure = Content.FontAdvances.Measure;
        beforeLoad?.Invoke(World);
        GameScenes.Register(World);
        World.Scenes.LoadSceneImmediate(MainSceneBuilder.Name);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Steps whole frames until at least this much game time has passed (at time scale 1).</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Presses and releases a key; the press is seen in the next frame.</summary>
    public void Press(KeyCode key)
    {
        World.Input.KeyDown(key);
        Step();
        World.Input.KeyUp(key);
        Step();
    }

    /// <summary>Presses the shown button of that name (under the named parent if given) as a player does; fails when a player could not.</summary>
    public void Click(string name, string? under = null) => PlayerPress.Press(World, name, under);

    /// <summary>Calls the click handlers of the button of that name directly, shown or not: for tests of the handler itself.</summary>
    public void InvokeClickHandler(string name, string? under = null) => PlayerPress.Find(World, name, under).onClick.Invoke();
}
