using System.Numerics;
using MageLegions.Autoplay;
using MageLegions.Desktop.Demo;
using MageLegions.Desktop.Rendering;
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Game.Content;
using MageLegions.Game.Platform;
using Raylib_cs;

namespace MageLegions.Desktop.Host;

/// <summary>
/// The game in its window: <see cref="Open"/> makes the window, the world, sound and input;
/// <see cref="Frame"/> runs one frame (poll input, step, sound, draw) and says whether to go on;
/// <see cref="Dispose"/> saves, prints the run's summaries and closes everything it opened.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly LaunchOptions options;
    private readonly string? smokeDataDir;
    private readonly DesktopApplication app;
    private readonly EngineLog prefsLog;
    private readonly World world;
    private readonly RaylibAudio audio;
    private readonly FrameRenderer renderer;
    private readonly RaylibInput input = new();
    private readonly SmokeDriver? smoke;
    private readonly SoundMoments? moments;
    private readonly FrameStats? stats;
    private readonly ErrorReport report;
    private readonly Random? jitter;
    private long frame;
    private int appliedRate = -1;
    private bool stopped, disposed;

    /// <summary>What the process exits with once the host is disposed: 0, or 1 after an error.</summary>
    public int ExitCode { get; private set; }

    private DesktopHost(LaunchOptions options)
    {
        this.options = options;
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (the pause menu)
        if (!WindowInputEdges.Install(out var noEdges)) Print($"input: a press released within one frame may be missed ({noEdges})");
        FontLoader.Load();
        StartClock.Mark("fonts");

        // A smoke run without --data-dir plays in a fresh folder of its own, removed at the end.
        smokeDataDir = options.Smoke && options.DataDir == null
            ? Path.Combine(Path.GetTempPath(), $"mage-legions-smoke-{Environment.ProcessId}") : null;
        string dataDir = options.DataDir ?? smokeDataDir ?? DesktopApplication.DefaultDataPath();
        // A smoke run's own folder is removed at its end: its reports go to the temporary folder.
        report = ReportFor(options);
        jitter = options.JitterSeed is int seed ? new Random(seed) : null;
        app = new DesktopApplication(dataDir, Print) { OpensLinks = !options.Smoke };
        prefsLog = new EngineLog { Sink = Print };
        world = new World(app, PreferenceStore.Open(Path.Combine(dataDir, "prefs.json"), prefsLog));
        world.Log.Sink = Print;
        // Saves are written by a thread of their own; the frame that saves only hands the bytes over.
        world.Prefs.WriteInBackground();
        world.ScreenSize = ScreenSize();

        StartClock.Mark("store");
        audio = RaylibAudio.Start(world.Log.Info);
        StartClock.Mark("sound");
        renderer = new FrameRenderer(FontLoader.Regular, FontLoader.Bold);
        world.Ui.textMeasure = renderer.TextMeasure;
        smoke = options.Smoke ? new SmokeDriver(soakMinutes: options.SoakMinutes, dataDir: dataDir) { TakesPictures = options.ScreenshotDir != null } : null;
        moments = options.Smoke ? new SoundMoments(Print) : null;
        stats = options.Stats || options.Smoke ? new FrameStats() : null;
        if (stats != null) world.Scenes.SceneLoaded += (_, _) => stats.SceneLoaded();
        try
        {
            if (smoke != null) SmokeDriver.Prepare(world, SmokeDriver.WindowSeed);
            if (options.Demo) DemoScene.Start(world, options.DemoSprites);
            else if (options.Battle) BattleDemoScene.Start(world);
            else
            {
                // The desktop stand-ins of the ad service and the store platform, kept in the data folder.
                GameScenes.Register(world, PlatformServices.Local(dataDir));
                GameScenes.Boot(world);
            }
            StartClock.Mark("scene");
        }
        catch (Exception e) { Stop(e); }
    }

    /// <summary>
    /// Opens the window and starts the game in it. Null when the window system did not give a usable window
    /// (then nothing has been drawn and <paramref name="problem"/> says why).
    /// </summary>
    public static DesktopHost? Open(LaunchOptions options, out string? problem)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "Mage Legions 法师军团");
        StartClock.Mark("window");
        if (!Raylib.IsWindowReady())
        {
            problem = "the window system refused to create it (or its OpenGL context)";
            return null;
        }
        problem = null;
        try { return new DesktopHost(options); }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
    }

    /// <summary>Runs one frame; false once the game is to end (quit, window closed, frame limit, error).</summary>
    public bool Frame()
    {
        if (stopped) return false;
        try
        {
            frame++;
            input.Poll(world.Input);
            long beforeSmoke = GC.GetAllocatedBytesForCurrentThread();
            smoke?.BeforeStep(world);
            // The smoke run's player is not part of the game: what it allocates is left out of the figures.
            if (smoke != null) stats?.Exclude(GC.GetAllocatedBytesForCurrentThread() - beforeSmoke);
            if (smoke != null) moments?.Observe(smoke.Plan.Screen);
            world.ScreenSize = ScreenSize();
            stats?.StepStarts();
            world.Step(FrameTime());
            app.Apply();
            appliedRate = ApplyFrameRate(options.Uncapped ? 0 : world.Time.targetFrameRate, appliedRate);
            audio.Play(world.Audio.TakeCommands());
            stats?.DrawStarts();
            renderer.Draw(world, app, options.ScreenshotPathsFor(frame, smoke?.TakeMoment()));
            stats?.DrawEnds();
            stats?.Filled(renderer.FillScreens(world.ScreenSize));
            stats?.FrameDone();
            if (frame == 1) Console.WriteLine(FormattableString.Invariant($"first frame presented {StartClock.SinceProcessStart().TotalMilliseconds:0} ms after the process started (steps ended at: {StartClock.Steps()}; {(StartupProfile.Played ? "code compiled ahead from the last start's profile" : "no start-up profile played")})"));
            if (Raylib.WindowShouldClose() || app.QuitRequested || frame >= options.Frames || smoke?.Finished == true)
            {
                world.Prefs.Save();
                stopped = true;
            }
        }
        catch (Exception e) { Stop(e); }
        return !stopped;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // The saves still being written reach the disk before the game ends (and before errors are counted).
        world.Prefs.Dispose();
        if (stats != null)
        {
            Console.WriteLine(stats.Summary(renderer.SpritesDrawn, renderer.UiElementsDrawn));
            Console.WriteLine($"art: {renderer.LatePictures} pictures painted on the main thread when first shown");
        }
        if (smoke != null)
        {
            int errors = world.Log.ErrorCount + prefsLog.ErrorCount;
            Console.WriteLine(smoke.Summary(errors));
            if (errors > 0) ExitCode = 1;
            if (options.CheckAll && SmokeCoverage.Missing(smoke) is { Count: > 0 } missing)
            {
                foreach (var m in missing) Console.Error.WriteLine("smoke: not played: " + m);
                ExitCode = 1;
            }
            if (smoke.Soak is { } soak && !soak.Passed)
            {
                if (!soak.Finished) Console.Error.WriteLine("smoke soak: the run ended before its second heap figure");
                ExitCode = 1;
            }
        }
        audio.Dispose();
        renderer.Dispose();
        FontLoader.Unload();
        Raylib.CloseWindow();
        if (smokeDataDir != null && Directory.Exists(smokeDataDir))
        {
            try { Directory.Delete(smokeDataDir, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine($"could not remove {smokeDataDir}: {e.Message}"); }
        }
    }

    private void Stop(Exception e)
    {
        Console.Error.WriteLine(report.Line("the game stopped on an error", e));
        ExitCode = 1;
        stopped = true;
    }

    /// <summary>Where the error reports of a run with these options go (see <see cref="ErrorReport"/>).</summary>
    public static ErrorReport ReportFor(LaunchOptions options) =>
        new(options.DataDir ?? (options.Smoke ? null : DesktopApplication.DefaultDataPath()));

    /// <summary>The time this frame steps: 1/60 s fixed, a jittered time, or the wall clock's (at most 0.1 s).</summary>
    private float FrameTime()
    {
        if (options.FixedStep) return 1f / 60f;
        if (jitter != null) return LaunchOptions.JitterShortest + jitter.NextSingle() * (LaunchOptions.JitterLongest - LaunchOptions.JitterShortest);
        return MathF.Min(Raylib.GetFrameTime(), 0.1f);
    }

    private static Vector2 ScreenSize() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Follows the frame rate the game asks for (0: as fast as it goes).</summary>
    private static int ApplyFrameRate(int wanted, int applied)
    {
        if (wanted != applied) Raylib.SetTargetFPS(Math.Max(0, wanted));
        return wanted;
    }

    /// <summary>One line per entry on the console; a message with a stack trace is summed up there and kept whole in the report.</summary>
    private void Print(LogEntry e)
    {
        string message = ErrorReport.HasStackTrace(e.Message) ? report.Line(ErrorReport.FirstLine(e.Message), e.Message) : e.Message;
        var line = e.Level switch { LogLevel.Error => $"[error] {message}", LogLevel.Warning => $"[warning] {message}", _ => message };
        if (e.Level == LogLevel.Error) Console.Error.WriteLine(line); else Console.WriteLine(line);
    }

    private static void Print(string line) => Console.WriteLine(line);
}
