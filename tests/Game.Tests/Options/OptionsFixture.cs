using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.Platform;
using MageLegions.Engine.Storage;
using MageLegions.Game.Core;
using MageLegions.Game.Options;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Options;

/// <summary>The real game scene with its options started (one frame run); <see cref="S"/> is the scene's options record.</summary>
internal sealed class OptionsFixture : GameSceneFixture
{
    /// <param name="prefs">Preferences stored before the scene is built.</param>
    /// <param name="store">The world's store (default: in memory).</param>
    public OptionsFixture(Action<PreferenceStore>? prefs = null, PreferenceStore? store = null)
        : base(() => store == null ? new World() : new World(preferences: store), w => prefs?.Invoke(w.Prefs))
    {
        Step();
    }

    public GameManager Gm => GameManager.instance!;

    /// <summary>Opens the options from the main menu, as a player does (unless they are open).</summary>
    public OptionsFixture OpenOptions()
    {
        if (!Shown(Gm.optionsIcons)) Click("Options", "Main Menu");
        return this;
    }

    /// <summary>Presses a control of the options, opening them from the main menu first when they are closed.</summary>
    public void ClickOption(string name, string? under = null)
    {
        OpenOptions();
        Click(name, under);
    }
    public Settings S => Gm.settings!;
    public ResolutionManager Zoom => EngineObject.FindObjectOfType<ResolutionManager>(true)!;
    public AudioManager Audio => EngineObject.FindObjectOfType<AudioManager>(true)!;
    public HeadlessApplication App => (HeadlessApplication)World.Application;
    public PreferenceStore Prefs => World.Prefs;

    public IEnumerable<string> Warnings => World.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    /// <summary>A new run: the game scene loads again and reads the store anew.</summary>
    public void NewRun()
    {
        Gm.ReloadScene();
        Step(2);
    }

    /// <summary>Opens the pause menu in a running battle.</summary>
    public void PauseBattle()
    {
        Gm.enteredArena = true;
        Gm.inCombat = true;
        Gm.roundOver = false;
        Gm.MenuClicked();
    }

    /// <summary>Presses a key and lets the frame see it (the key stays down until <see cref="Release"/>).</summary>
    public void KeyDown(KeyCode key)
    {
        World.Input.KeyDown(key);
        Step();
    }

    public void Release(KeyCode key)
    {
        World.Input.KeyUp(key);
        Step();
    }

    public static bool Shown(GameObject? o) => o != null && o.activeSelf;
}
