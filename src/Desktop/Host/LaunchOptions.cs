using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.CommandLine;
using System.Globalization;
using System.Text;

namespace MageLegions.Desktop.Host;

/// <summary>
/// The game's command-line options, mostly for automation. <see cref="Parse"/> reads them (through
/// System.CommandLine); <see cref="OptionList"/> is what <c>--help</c> prints, one line per option.
/// A bad option or value is a <see cref="LaunchOptionException"/> whose message is one line naming the
/// option and what it wants; the program prints it and exits with <see cref="BadOptionExitCode"/>.
/// </summary>
public sealed class LaunchOptions
{
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public int ScreenshotFrame { get; private set; } = 1;
    public bool FixedStep { get; private set; }
    /// <summary>Each frame steps a time drawn from <see cref="JitterShortest"/> to <see cref="JitterLongest"/> s by this seed (a soak at variable frame time).</summary>
    public int? JitterSeed { get; private set; }
    public bool Smoke { get; private set; }
    /// <summary>With <c>--smoke</c>: fail unless the run played everything a full smoke run plays (see <see cref="MageLegions.Autoplay.SmokeCoverage"/>).</summary>
    public bool CheckAll { get; private set; }
    public bool Demo { get; private set; }
    public bool Battle { get; private set; }
    public int DemoSprites { get; private set; } = 600;
    public bool Uncapped { get; private set; }
    public bool Stats { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public string? DataDir { get; private set; }
    public string? ScreenshotDir { get; private set; }
    public int? ScreenshotEvery { get; private set; }
    public string? ExportSoundsDir { get; private set; }
    /// <summary>With <c>--smoke</c>: soak for this many minutes after a warm-up, printing the managed heap (see <see cref="Smoke.SmokeSoak"/>).</summary>
    public int? SoakMinutes { get; private set; }

    /// <summary>True when <c>--help</c> was asked for: print <see cref="OptionList"/> and start nothing.</summary>
    public bool HelpWanted { get; private set; }

    /// <summary>A smoke run without --frames plays 60 seconds of frames.</summary>
    public const int SmokeFrames = 3600;

    /// <summary>The largest window side accepted whatever the screen (beyond it GL and X refuse the window).</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>Most sprites the demo scene is asked to move.</summary>
    public const int MaxDemoSprites = 100_000;

    /// <summary>The frame times a --jitter run steps, in seconds: 60 down to 30 frames per second.</summary>
    public const float JitterShortest = 1f / 60f, JitterLongest = 1f / 30f;

    /// <summary>The exit code of a bad option or value.</summary>
    public const int BadOptionExitCode = 2;

    /// <summary>The options, their help lines and how each is read and checked.</summary>
    private sealed class Definitions
    {
        public readonly RootCommand Root = new("Mage Legions, a fantasy army battler.");
        public readonly Option<int?> Frames = WholeNumber("--frames", "N", "quit after N frames (a smoke run plays 3600 unless told)", 1, int.MaxValue);
        public readonly Option<string?> Screenshot = Text("--screenshot", "PATH", "a file path", "save a picture of the frame given by --at to PATH");
        public readonly Option<int?> At = WholeNumber("--at", "FRAME", "the frame --screenshot saves (default 1)", 1, int.MaxValue);
        public readonly Option<bool> FixedStep = Flag("--fixed-step", "step 1/60 s each frame whatever the wall clock says");
        public readonly Option<int?> Jitter = WholeNumber("--jitter", "SEED", "step each frame by a time from 1/60 to 1/30 s drawn from SEED, whatever the wall clock says", 0, int.MaxValue);
        public readonly Option<bool> Smoke = Flag("--smoke", "play runs as a player would at combat speed 3 and print a summary; fails on a logged error");
        public readonly Option<bool> CheckAll = Flag("--check-all", "with --smoke, fail unless the run played both maps, won and lost, cast all 11 spells, bought every purchase offered and opened every screen");
        public readonly Option<bool> Demo = Flag("--demo", "show a sprite and text demo instead of the game");
        public readonly Option<bool> Battle = Flag("--battle", "show the benchmarks' 300 against 300 battle through the game's camera instead of the game");
        public readonly Option<int?> Sprites = WholeNumber("--sprites", "N", "sprites in the demo (default 600)", 1, MaxDemoSprites);
        public readonly Option<bool> Uncapped = Flag("--uncapped", "no frame-rate cap (for measuring)");
        public readonly Option<bool> Stats = Flag("--stats", "print frame-rate figures at exit");
        public readonly Option<(int W, int H)?> Size = new("--size")
        {
            HelpName = "WxH",
            Description = $"window size in pixels, e.g. 1280x720 (default), at most the screen and {MaxWindowSide}",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = ParseSize,
        };
        public readonly Option<string?> DataDir = Text("--data-dir", "DIR", "a folder path", "where preferences and Blood Shards are kept (a smoke run uses a fresh temporary folder)");
        public readonly Option<string?> Screenshots = Text("--screenshots", "DIR", "a folder path", "save a picture of each moment a smoke run reaches into DIR");
        public readonly Option<int?> Every = WholeNumber("--every", "K", "with --screenshots, also save every K-th frame", 1, int.MaxValue);
        public readonly Option<string?> ExportSounds = Text("--export-sounds", "DIR", "a folder path", "write every synthesised sound into DIR as a WAV file and exit (no window)");
        public readonly Option<int?> Minutes = WholeNumber("--minutes", "N", "with --smoke, soak: play N minutes after a warm-up and print the managed heap at the start, after the warm-up and at the end", 1, 24 * 60);

        public Definitions()
        {
            // The help option stays (as --help, -h, -?); the version option is not one of the game's.
            foreach (var o in Root.Options.Where(o => o is VersionOption).ToList()) Root.Options.Remove(o);
            foreach (var o in new Option[] { Frames, Screenshot, At, FixedStep, Jitter, Smoke, CheckAll, Demo, Battle, Sprites, Uncapped, Stats, Size, DataDir, Screenshots, Every, ExportSounds, Minutes })
                Root.Options.Add(o);
        }

        public HelpOption Help => Root.Options.OfType<HelpOption>().Single();
    }

    /// <summary>
    /// Reads the arguments. Throws <see cref="LaunchOptionException"/> (one line, naming the option and what it
    /// wants) on an unknown option or a bad value; <c>--help</c> gives options with <see cref="HelpWanted"/> set.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var d = new Definitions();
        // No response files: an argument "@path" is an argument, never the contents of a file.
        ParseResult r = d.Root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (r.GetResult(d.Help) != null) return new LaunchOptions { HelpWanted = true };
        if (r.UnmatchedTokens.Count > 0)
        {
            string t = r.UnmatchedTokens[0];
            throw new LaunchOptionException(t.StartsWith('-') ? $"unknown option '{t}'" : $"unexpected argument '{t}'", listsOptions: true);
        }
        if (r.Errors.Count > 0) throw new LaunchOptionException(OneLine(r.Errors[0]), listsOptions: false);

        var o = new LaunchOptions
        {
            Frames = r.GetValue(d.Frames),
            ScreenshotPath = r.GetValue(d.Screenshot),
            ScreenshotFrame = r.GetValue(d.At) ?? 1,
            FixedStep = r.GetValue(d.FixedStep),
            JitterSeed = r.GetValue(d.Jitter),
            Smoke = r.GetValue(d.Smoke),
            CheckAll = r.GetValue(d.CheckAll),
            Demo = r.GetValue(d.Demo),
            Battle = r.GetValue(d.Battle),
            DemoSprites = r.GetValue(d.Sprites) ?? 600,
            Uncapped = r.GetValue(d.Uncapped),
            Stats = r.GetValue(d.Stats),
            DataDir = r.GetValue(d.DataDir),
            ScreenshotDir = r.GetValue(d.Screenshots),
            ScreenshotEvery = r.GetValue(d.Every),
            ExportSoundsDir = r.GetValue(d.ExportSounds),
            SoakMinutes = r.GetValue(d.Minutes),
        };
        if (r.GetValue(d.Size) is (int w, int h)) (o.Width, o.Height) = (w, h);
        if (o.ScreenshotEvery != null && o.ScreenshotDir == null) throw new LaunchOptionException("--every needs --screenshots DIR", listsOptions: false);
        if (o.JitterSeed != null && o.FixedStep) throw new LaunchOptionException("--jitter and --fixed-step each set the frame time: give one of them", listsOptions: false);
        if (o.SoakMinutes != null && !o.Smoke) throw new LaunchOptionException("--minutes needs --smoke", listsOptions: false);
        if (o.CheckAll && !o.Smoke) throw new LaunchOptionException("--check-all needs --smoke", listsOptions: false);
        // A soak ends by the clock, unless a frame count is given too.
        if (o.Smoke && o.SoakMinutes == null) o.Frames ??= SmokeFrames;
        return o;
    }

    /// <summary>What <c>--help</c> prints: a usage line, then every option on one line.</summary>
    public static string OptionList()
    {
        var d = new Definitions();
        var rows = d.Root.Options.Select(o =>
        {
            var names = string.Join(", ", new[] { o.Name }.Concat(o.Aliases.Where(a => a.StartsWith('-')).OrderByDescending(a => a.Length)));
            bool takesValue = o.Arity.MaximumNumberOfValues > 0 && o.ValueType != typeof(bool);
            return (Names: takesValue ? $"{names} {o.HelpName ?? "VALUE"}" : names,
                    Text: o is HelpOption ? "show this list and exit" : o.Description ?? "");
        }).ToList();
        int width = rows.Max(x => x.Names.Length) + 2;
        var sb = new StringBuilder("usage: MageLegions.Desktop [options]\n");
        foreach (var (names, text) in rows) sb.Append("  ").Append(names.PadRight(width)).Append(text).Append('\n');
        return sb.ToString();
    }

    /// <summary>
    /// Null when a window of this size fits a screen of <paramref name="screenWidth"/> x <paramref name="screenHeight"/>
    /// (null: unknown); otherwise the one line that says why not.
    /// </summary>
    public string? WhyWindowDoesNotFit(int? screenWidth, int? screenHeight)
    {
        if (screenWidth is int sw && screenHeight is int sh && sw > 0 && sh > 0 && (Width > sw || Height > sh))
            return $"--size {Width}x{Height} is larger than the screen ({sw}x{sh}); give at most {sw}x{sh}";
        return null;
    }

    /// <summary>
    /// Null when the pictures asked for can be saved: the --screenshots folder, and the folder of the
    /// --screenshot file, exist or can be made, and a file can be written in them; otherwise the one line
    /// that names the option and says why not. The folders are made if missing, as saving would.
    /// </summary>
    public string? WhyPicturesCannotBeSaved()
    {
        if (ScreenshotDir != null && FolderProblem(ScreenshotDir) is string dir)
            return $"--screenshots cannot save pictures into '{ScreenshotDir}': {dir}";
        if (ScreenshotPath != null)
        {
            if (Directory.Exists(ScreenshotPath)) return $"--screenshot wants a file path, not the folder '{ScreenshotPath}'";
            string folder = Path.GetDirectoryName(Path.GetFullPath(ScreenshotPath)) ?? ".";
            if (FolderProblem(folder) is string file) return $"--screenshot cannot save '{ScreenshotPath}': {file}";
        }
        return null;
    }

    /// <summary>Why no file can be written in <paramref name="folder"/> (made if missing), or null.</summary>
    private static string? FolderProblem(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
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

    private static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    /// <summary>An option with a text value, which must be there and not empty.</summary>
    private static Option<string?> Text(string name, string helpName, string wants, string description) => new(name)
    {
        HelpName = helpName,
        Description = description,
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = a =>
        {
            string? v = Value(a);
            if (string.IsNullOrWhiteSpace(v)) a.AddError($"{name} needs a value: {wants}");
            return v;
        },
    };

    /// <summary>An option with a whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    private static Option<int?> WholeNumber(string name, string helpName, string description, int min, int max) => new(name)
    {
        HelpName = helpName,
        Description = description,
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = a =>
        {
            string wants = max == int.MaxValue && min == 1 ? "a positive whole number" : $"a whole number from {min} to {max}";
            string? v = Value(a);
            if (v == null) { a.AddError($"{name} needs a value: {wants}"); return null; }
            if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min || n > max)
            {
                a.AddError($"{name} wants {wants}, not '{v}'");
                return null;
            }
            return n;
        },
    };

    private static (int W, int H)? ParseSize(ArgumentResult a)
    {
        string wants = $"WIDTHxHEIGHT in pixels, each from 1 to {MaxWindowSide} (e.g. 1280x720)";
        string? v = Value(a);
        if (v == null) { a.AddError($"--size needs a value: {wants}"); return null; }
        var parts = v.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 1 and <= MaxWindowSide && h is >= 1 and <= MaxWindowSide)
            return (w, h);
        a.AddError($"--size wants {wants}, not '{v}'");
        return null;
    }

    private static string? Value(ArgumentResult a) => a.Tokens.Count == 0 ? null : a.Tokens[0].Value;

    /// <summary>Our own checks already speak in one line; the parser's own messages are kept to their first line.</summary>
    private static string OneLine(ParseError e)
    {
        string m = e.Message.Trim();
        int nl = m.IndexOf('\n');
        return nl < 0 ? m : m[..nl].TrimEnd();
    }
}

/// <summary>A bad launch option: one line for the console; <see cref="ListsOptions"/> when the option list should follow.</summary>
public sealed class LaunchOptionException(string message, bool listsOptions) : ArgumentException(message)
{
    public bool ListsOptions { get; } = listsOptions;
}
