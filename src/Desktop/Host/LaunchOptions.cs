using System.Globalization;

namespace MageLegions.Desktop.Host;

/// <summary>
/// Command-line options, mostly for automation:
/// <c>--frames N</c> quit after N frames; <c>--screenshot PATH --at FRAME</c> save a picture of that frame;
/// <c>--fixed-step</c> one 1/60 s step per frame whatever the wall clock says;
/// <c>--smoke</c> play through the scenes pressing buttons at combat speed 3;
/// <c>--demo</c> show the window's demo scene instead of the game;
/// <c>--sprites N</c> sprites in the demo scene; <c>--uncapped</c> no frame-rate cap (for measuring);
/// <c>--stats</c> print the frame rate at exit; <c>--size WxH</c> window size;
/// <c>--data-dir PATH</c> where preferences are kept (a smoke run uses a fresh temporary folder);
/// <c>--screenshots DIR</c> save pictures into DIR: the moments a smoke run reaches (menu, army, battle,
/// victory, shop, defeat ...) and, with <c>--every K</c>, every K-th frame as a numbered series.
/// </summary>
public sealed class LaunchOptions
{
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public int ScreenshotFrame { get; private set; } = 1;
    public bool FixedStep { get; private set; }
    public bool Smoke { get; private set; }
    public bool Demo { get; private set; }
    public int DemoSprites { get; private set; } = 600;
    public bool Uncapped { get; private set; }
    public bool Stats { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public string? DataDir { get; private set; }
    public string? ScreenshotDir { get; private set; }
    public int? ScreenshotEvery { get; private set; }

    /// <summary>A smoke run without --frames plays 60 seconds of frames.</summary>
    public const int SmokeFrames = 3600;

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a readable message on a bad one.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--frames": o.Frames = PositiveInt(a, Next(args, ref i)); break;
                case "--screenshot": o.ScreenshotPath = Next(args, ref i); break;
                case "--at": o.ScreenshotFrame = PositiveInt(a, Next(args, ref i)); break;
                case "--fixed-step": o.FixedStep = true; break;
                case "--smoke": o.Smoke = true; break;
                case "--demo": o.Demo = true; break;
                case "--sprites": o.DemoSprites = PositiveInt(a, Next(args, ref i)); break;
                case "--uncapped": o.Uncapped = true; break;
                case "--stats": o.Stats = true; break;
                case "--data-dir": o.DataDir = Next(args, ref i); break;
                case "--screenshots": o.ScreenshotDir = Next(args, ref i); break;
                case "--every": o.ScreenshotEvery = PositiveInt(a, Next(args, ref i)); break;
                case "--size":
                    {
                        var parts = Next(args, ref i).Split('x');
                        if (parts.Length != 2) throw new ArgumentException("--size wants WIDTHxHEIGHT, e.g. 1280x720");
                        o.Width = PositiveInt(a, parts[0]);
                        o.Height = PositiveInt(a, parts[1]);
                        break;
                    }
                default: throw new ArgumentException($"unknown option '{a}'");
            }
        }
        if (o.ScreenshotEvery != null && o.ScreenshotDir == null) throw new ArgumentException("--every needs --screenshots DIR");
        if (o.Smoke) o.Frames ??= SmokeFrames;
        return o;
    }

    /// <summary>
    /// Where the picture of frame <paramref name="frame"/> goes (null: nowhere): the one --at frame, the smoke run's
    /// <paramref name="moment"/> and the --every series, each of them even when they fall on the same frame.
    /// </summary>
    public List<string>? ScreenshotPathsFor(long frame, string? moment)
    {
        List<string>? paths = null;
        if (frame == ScreenshotFrame && ScreenshotPath != null) (paths ??= new()).Add(ScreenshotPath);
        if (ScreenshotDir == null) return paths;
        if (moment != null) (paths ??= new()).Add(Path.Combine(ScreenshotDir, $"{moment}-{frame:D5}.png"));
        if (ScreenshotEvery is int every && frame % every == 0) (paths ??= new()).Add(Path.Combine(ScreenshotDir, $"frame-{frame:D5}.png"));
        return paths;
    }

    private static string Next(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count) throw new ArgumentException($"{args[i]} needs a value");
        return args[++i];
    }

    private static int PositiveInt(string option, string value)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n <= 0)
            throw new ArgumentException($"{option} wants a positive whole number, not '{value}'");
        return n;
    }
}
