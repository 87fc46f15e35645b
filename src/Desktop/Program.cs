using System.Numerics;
using MageLegions.Desktop.Demo;
using MageLegions.Desktop.Host;
using MageLegions.Desktop.Host.Smoke;
using MageLegions.Desktop.Rendering;
using MageLegions.Engine;
using MageLegions.Game.Content;
using Raylib_cs;

namespace MageLegions.Desktop;

/// <summary>The game window: options, a display check, then the frame loop (poll input, step, draw).</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        LaunchOptions options;
        try { options = LaunchOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"mage legions: {e.Message}");
            return 2;
        }
        string? noDisplay = DisplayCheck.WhyNoDisplay();
        if (noDisplay != null)
        {
            Console.Error.WriteLine($"cannot open a game window: {noDisplay}");
            return 1;
        }
        return Run(options);
    }

    private static int Run(LaunchOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "Mage Legions 法师军团");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("cannot open a game window: the window system refused to create it");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (the pause menu)
        FontLoader.Load();

        // A smoke run without --data-dir plays in a fresh folder of its own, removed at the end.
        string? smokeDataDir = options.Smoke && options.DataDir == null
            ? Path.Combine(Path.GetTempPath(), $"mage-legions-smoke-{Environment.ProcessId}") : null;
        string dataDir = options.DataDir ?? smokeDataDir ?? DesktopApplication.DefaultDataPath();
        var app = new DesktopApplication(dataDir, Print) { OpensLinks = !options.Smoke };
        var prefsLog = new EngineLog { Sink = Print };
        var world = new World(app, PreferenceStore.Open(Path.Combine(dataDir, "prefs.json"), prefsLog));
        world.Log.Sink = Print;
        world.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        var audio = RaylibAudio.Start(world.Log.Info);
        var frame = new FrameRenderer(FontLoader.Regular, FontLoader.Bold);
        var input = new RaylibInput();
        var smoke = options.Smoke ? new SmokeDriver() : null;
        var stats = options.Stats || options.Smoke ? new FrameStats() : null;
        int exitCode = 0;
        try
        {
            if (smoke != null) SmokeDriver.Prepare(world);
            if (options.Demo) DemoScene.Start(world, options.DemoSprites);
            else
            {
                GameScenes.Register(world);
                GameScenes.Boot(world);
            }

            int appliedRate = -1;
            for (long n = 1; ; n++)
            {
                input.Poll(world.Input);
                smoke?.BeforeStep(world);
                world.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                stats?.StepStarts();
                world.Step(options.FixedStep ? 1f / 60f : MathF.Min(Raylib.GetFrameTime(), 0.1f));
                app.Apply();
                appliedRate = ApplyFrameRate(options.Uncapped ? 0 : world.Time.targetFrameRate, appliedRate);
                audio.Play(world.Audio.TakeCommands());
                stats?.DrawStarts();
                frame.Draw(world, app, options.ScreenshotPathsFor(n, smoke?.TakeMoment()));
                stats?.DrawEnds();
                stats?.FrameDone();
                if (Raylib.WindowShouldClose() || app.QuitRequested || n >= options.Frames) break;
            }
            world.Prefs.Save();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"the game stopped on an error: {e}");
            exitCode = 1;
        }

        if (stats != null) Console.WriteLine(stats.Summary(frame.SpritesDrawn, frame.UiElementsDrawn));
        if (smoke != null)
        {
            int errors = world.Log.ErrorCount + prefsLog.ErrorCount;
            Console.WriteLine(smoke.Summary(errors));
            if (errors > 0) exitCode = 1;
        }
        audio.Dispose();
        frame.Dispose();
        FontLoader.Unload();
        Raylib.CloseWindow();
        if (smokeDataDir != null && Directory.Exists(smokeDataDir))
        {
            try { Directory.Delete(smokeDataDir, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine($"could not remove {smokeDataDir}: {e.Message}"); }
        }
        return exitCode;
    }

    /// <summary>Follows the frame rate the game asks for (0: as fast as it goes).</summary>
    private static int ApplyFrameRate(int wanted, int applied)
    {
        if (wanted != applied) Raylib.SetTargetFPS(Math.Max(0, wanted));
        return wanted;
    }

    private static void Print(LogEntry e)
    {
        var line = e.Level switch { LogLevel.Error => $"[error] {e.Message}", LogLevel.Warning => $"[warning] {e.Message}", _ => e.Message };
        if (e.Level == LogLevel.Error) Console.Error.WriteLine(line); else Console.WriteLine(line);
    }

    private static void Print(string line) => Console.WriteLine(line);
}
