using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.Storage;
using MageLegions.Game.Core;
using MageLegions.Game.Spells;
using MageLegions.Game.Tests.Core;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Spells;

/// <summary>
/// The real game scene in a battle: spell bar and icons shown, the round running, the cooldown keeper in
/// battle. The pointer is moved and clicked in world units, keys are pressed as the window would feed them.
/// </summary>
internal sealed class SpellSceneFixture
{
    public MainSceneFixture Scene { get; }
    public World World => Scene.World;
    public GameManager Gm => Scene.Gm;
    public AbilitiesCooldown Cd => Gm.abilitiesCD!;

    public SpellSceneFixture(Action<PreferenceStore>? prefs = null, params AbilitiesCooldown.SpellTypes[] spells)
    {
        Scene = new MainSceneFixture(prefs);
        Scene.Step(2); // the start sequence registers the slots and icons
        GameObject.Find("Main Menu")?.SetActive(false); // as in battle: nothing covers the bar
        Gm.ActivateSpellPanel();
        Gm.SpellIconsOn();
        foreach (var s in spells) Gm.LearnSpell(s);
        Scene.EnterCombat();
        Cd.EnterBattle();
        Scene.Step();
    }

    public void Step(int frames = 1) => Scene.Step(frames);
    public void Run(float seconds) => Scene.Run(seconds);

    public T Caster<T>() where T : SpellCaster => (T)SpellBook.Casters(Gm).First(c => c is T);

    /// <summary>Moves the pointer to a world point (applied at the next frame).</summary>
    public void PointAt(float x, float y)
    {
        var screen = World.MainCamera!.WorldToScreenPoint(new Vector3(x, y, 0f));
        World.Input.MouseMoved(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Moves the pointer to a canvas point (y up from the centre).</summary>
    public void PointAtCanvas(Vector2 canvas)
    {
        var size = World.ScreenSize;
        World.Input.MouseMoved(new Vector2(canvas.X + size.X / 2f, size.Y / 2f - canvas.Y));
    }

    /// <summary>A left click at a world point: the pointer moves there, the button goes down and up.</summary>
    public void ClickAt(float x, float y)
    {
        PointAt(x, y);
        Step();
        Click();
    }

    public void Click(int button = 0)
    {
        World.Input.MouseButton(button, true);
        Step();
        World.Input.MouseButton(button, false);
        Step();
    }

    public void Press(KeyCode key) => Scene.Press(key);

    /// <summary>A unit of a catalogue template placed at a point, standing still; it registers at the next frame.</summary>
    public TakeDamage Unit(string template, float x, float y)
    {
        var o = EngineObject.Instantiate(UnitTemplate(template), new Vector3(x, y, 0f));
        var ai = o.GetComponent<NPCAI>()!;
        ai.aiPath!.canMove = false;
        return o.GetComponent<TakeDamage>()!;
    }

    private GameObject UnitTemplate(string name) =>
        RecordRows.TemplateRows[name](Gm)!;

    public GameObject? Icon(AbilitiesCooldown.SpellTypes spell) => SpellBook.Of(spell)!.Icon(Gm);
}
