using System.Globalization;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Options;

namespace MageLegions.Autoplay;

/// <summary>
/// The smoke player's first visit of the options: it checks that what the previous run in the same data
/// folder changed there came back after the restart (an error when not), then changes the combat speed,
/// the zoom, the first spell slot's key (saved) and the music volume, and writes what it set to
/// <see cref="FileName"/> in the data folder for the next run to check. A run in a fresh folder has
/// nothing to check and only changes.
/// </summary>
public sealed class SmokeOptions
{
    public const string FileName = "smoke-options.txt";

    /// <summary>What the options held when the visit left them.</summary>
    public readonly record struct Values(float Speed, string SpellOne, int Zoom, float Music)
    {
        public override string ToString() => FormattableString.Invariant($"speed {Speed}, first spell key {SpellOne}, zoom preset {Zoom}, music {Music:0.00}");
    }

    private readonly string? path;
    private readonly Action<string> say;
    private readonly Values? previous;
    private int step;
    private GameManager? managersOf;
    private ResolutionManager? zoomManager;
    private AudioManager? audioManager;
    private float speedBefore;

    public SmokeOptions(string? dataDir, Action<string> say)
    {
        this.say = say;
        path = dataDir == null ? null : Path.Combine(dataDir, FileName);
        previous = Read(path);
    }

    /// <summary>The visit is over (or the scene lacks what it needs).</summary>
    public bool Done { get; private set; }

    /// <summary>The next step of the visit on the options screen; None once done.</summary>
    public SmokeAction Next(World world, List<SmokeButton> buttons)
    {
        if (Done) return SmokeAction.None;
        var gm = GameManager.instance;
        var settings = gm?.settings;
        // The scene's zoom and audio managers, looked up once a scene life (the lookup walks the whole scene).
        if (!ReferenceEquals(gm, managersOf))
        {
            managersOf = gm;
            zoomManager = EngineObject.FindObjectOfType<ResolutionManager>(true);
            audioManager = EngineObject.FindObjectOfType<AudioManager>(true);
        }
        var zoom = zoomManager;
        var audio = audioManager;
        if (settings == null || zoom == null || audio == null)
        {
            Done = true;
            return SmokeAction.None;
        }
        SmokeButton? On(string name) => buttons.FirstOrDefault(b => b.Screen == "Options" && b.Name == name);
        switch (step++)
        {
            case 0:
                Check(world, Now(settings, zoom, audio));
                return SmokeAction.None;
            case 1:
                // The speed shown starts at the smoke run's 3: one step down (to 2.5), or two when 2.5 is stored already.
                speedBefore = GameManager.StoredCombatSpeed();
                return Press(On("Combat Speed Left"));
            case 2:
                if (speedBefore == 2.5f) return Press(On("Combat Speed Left"));
                return SmokeAction.None;
            case 3:
                return Press(On(ZoomButtons[(int)zoom.orthoNumber % 3]));
            case 4:
                return Press(On("SpellOne"));
            case 5:
                return SmokeAction.Tap(Settings.KeyOf(settings, "SpellOne") == KeyCode.Q ? KeyCode.Alpha1 : KeyCode.Q);
            case 6:
                return Press(On("Save Keys"));
            case 7:
                return ClickSlider(audio.musicSlider, audio.musicLevel > 0.7f ? 0.6f : 0.85f, world);
            default:
                Done = true;
                managersOf = null;
                zoomManager = null;
                audioManager = null;
                var now = Now(settings, zoom, audio);
                say($"smoke: options changed: {now}");
                Write(now);
                return SmokeAction.None;
        }
    }

    /// <summary>The preset buttons by the preset after the current one (1 -> MEDIUM, 2 -> FAR, 3 -> NEAR).</summary>
    private static readonly string[] ZoomButtons = ["NEAR", "MEDIUM", "FAR"];

    private static SmokeAction Press(SmokeButton? b) => b == null ? SmokeAction.None : SmokeAction.Press(b);

    private static SmokeAction ClickSlider(Slider? slider, float fraction, World world)
    {
        var track = slider?.GetComponent<Image>();
        if (track == null) return SmokeAction.None;
        var r = track.canvasRect;
        var at = Canvas.CanvasToScreen(new System.Numerics.Vector2(r.xMin + fraction * r.width, r.center.Y), world.ScreenSize);
        return SmokeAction.ClickAt(at);
    }

    /// <summary>
    /// What the options hold now. The speed is the stored one: the smoke run itself holds the game's time scale
    /// at 3 from its first frame, before the options' start reads it back into the speed shown.
    /// </summary>
    private static Values Now(Settings s, ResolutionManager zoom, AudioManager audio) =>
        new(GameManager.StoredCombatSpeed(), KeyNames.NameOf(Settings.KeyOf(s, "SpellOne")), (int)zoom.orthoNumber, audio.musicLevel);

    private void Check(World world, Values now)
    {
        if (previous is not { } before)
        {
            say($"smoke: options at the first start: {now}");
            return;
        }
        bool kept = before.Speed == now.Speed && before.SpellOne == now.SpellOne && before.Zoom == now.Zoom && MathF.Abs(before.Music - now.Music) < 1e-4f;
        if (kept) say($"smoke: the options the last run changed were kept across the restart: {now}");
        else world.Log.Error($"smoke: the options changed by the last run were not kept: expected {before}, found {now}");
    }

    private void Write(Values v)
    {
        if (path == null) return;
        try
        {
            File.WriteAllText(path, string.Join('\n', v.Speed.ToString(CultureInfo.InvariantCulture), v.SpellOne,
                v.Zoom.ToString(CultureInfo.InvariantCulture), v.Music.ToString("R", CultureInfo.InvariantCulture)) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            say($"smoke: could not write {path}: {e.Message}");
        }
    }

    private static Values? Read(string? path)
    {
        if (path == null || !File.Exists(path)) return null;
        var lines = File.ReadAllLines(path);
        if (lines.Length < 4) return null;
        var inv = CultureInfo.InvariantCulture;
        if (!float.TryParse(lines[0], NumberStyles.Float, inv, out var speed) || !int.TryParse(lines[2], NumberStyles.Integer, inv, out var zoom)
            || !float.TryParse(lines[3], NumberStyles.Float, inv, out var music)) return null;
        return new Values(speed, lines[1], zoom, music);
    }
}
