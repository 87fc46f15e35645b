/*
 * Checks what happens around the game's start: how LaunchOptions.Parse turns an argument array
 * into settings or a LaunchOptionException, which checks run on the parsed options afterwards, and
 * how ErrorReport splits a failure between console and disk. The exact message texts are part of
 * what is tested, so a change of wording must be made here too. Parsing itself looks at neither
 * the screen nor the picture folders; WhyWindowDoesNotFit and WhyPicturesCannotBeSaved do that on
 * the result and return null when there is no problem. Tests that touch the disk make their own
 * temporary file or folder and delete it in a finally block.
 */
using MageLegions.Desktop.Host;

namespace MageLegions.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void ReadsTheAutomationOptions()
    {
        var o = LaunchOptions.Parse(["--fixed-step", "--frames", "120", "--screenshot", "/tmp/a.png", "--at", "100", "--size", "1600x900"]);
        Assert.True(o.FixedStep);
        Assert.Equal(120, o.Frames);
        Assert.Equal("/tmp/a.png", o.ScreenshotPath);
        Assert.Equal(100, o.ScreenshotFrame);
        Assert.Equal((1600, 900), (o.Width, o.Height));
        Assert.False(o.Smoke);
    }

    [Fact]
    public void ReadsTheScreenshotSeries()
    {
        var o = LaunchOptions.Parse(["--smoke", "--screenshots", "/tmp/run", "--every", "300"]);
        Assert.Equal(("/tmp/run", 300), (o.ScreenshotDir, o.ScreenshotEvery));
        Assert.Null(LaunchOptions.Parse(["--screenshots", "/tmp/run"]).ScreenshotEvery);
    }

    /// <summary>
    /// Frame 600 matches --at, carries an event name and is a multiple of 300, so it gives three
    /// paths in that order. Frame 300 matches only the interval, and frame 301 gives null instead
    /// of an empty list. Frame numbers are padded to five digits, as in frame-00300.png.
    /// </summary>
    [Fact]
    public void PicturesThatFallOnOneFrameAreAllSaved()
    {
        var o = LaunchOptions.Parse(["--screenshot", "/tmp/one.png", "--at", "600", "--screenshots", "/tmp/run", "--every", "300"]);
        Assert.Equal(["/tmp/one.png", Path.Combine("/tmp/run", "victory-00600.png"), Path.Combine("/tmp/run", "frame-00600.png")],
            o.ScreenshotPathsFor(600, "victory"));
        Assert.Equal([Path.Combine("/tmp/run", "frame-00300.png")], o.ScreenshotPathsFor(300, null));
        Assert.Null(o.ScreenshotPathsFor(301, null));
        Assert.Null(LaunchOptions.Parse([]).ScreenshotPathsFor(1, "menu"));
    }

    [Fact]
    public void ASmokeRunWithoutFramesPlaysSixtySeconds()
    {
        // 60 seconds at 60 frames a second make 3600. The default applies only to a smoke run with
        // neither --frames nor --minutes.
        Assert.Equal(3600, LaunchOptions.Parse(["--smoke"]).Frames);
        Assert.Equal(50, LaunchOptions.Parse(["--smoke", "--frames", "50"]).Frames);
        Assert.Null(LaunchOptions.Parse([]).Frames);
        // A soak ends by the clock.
        var soak = LaunchOptions.Parse(["--smoke", "--minutes", "10"]);
        Assert.Equal((10, (int?)null), (soak.SoakMinutes, soak.Frames));
    }

    /// <summary>
    /// Each line is split at single spaces. In "--frames --smoke" the second option is not taken as
    /// the value of the first, so the message is the one for a missing value. 99999999999 is a
    /// whole number but larger than an int can hold (2147483647), and it gets the same message as
    /// 'ten'. The last rows hold valid values whose partner option is absent.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a value: a positive whole number")]
    [InlineData("--frames --smoke", "--frames needs a value: a positive whole number")]
    [InlineData("--frames 0", "--frames wants a positive whole number, not '0'")]
    [InlineData("--frames ten", "--frames wants a positive whole number, not 'ten'")]
    [InlineData("--frames 99999999999", "--frames wants a positive whole number, not '99999999999'")]
    [InlineData("--at -3", "--at wants a positive whole number, not '-3'")]
    [InlineData("--sprites 100001", "--sprites wants a whole number from 1 to 100000, not '100001'")]
    [InlineData("--size 1280", "--size wants WIDTHxHEIGHT in pixels, each from 1 to 16384 (e.g. 1280x720), not '1280'")]
    [InlineData("--size 20000x720", "--size wants WIDTHxHEIGHT in pixels, each from 1 to 16384 (e.g. 1280x720), not '20000x720'")]
    [InlineData("--size -5x7", "--size wants WIDTHxHEIGHT in pixels, each from 1 to 16384 (e.g. 1280x720), not '-5x7'")]
    [InlineData("--data-dir", "--data-dir needs a value: a folder path")]
    [InlineData("--every 60", "--every needs --screenshots DIR")]
    [InlineData("--minutes 10", "--minutes needs --smoke")]
    [InlineData("--check-all", "--check-all needs --smoke")]
    [InlineData("--smoke --minutes 0", "--minutes wants a whole number from 1 to 1440, not '0'")]
    public void ABadValueIsOneLineNamingTheOptionAndWhatItWants(string line, string message)
    {
        var e = Assert.Throws<LaunchOptionException>(() => LaunchOptions.Parse(line.Split(' ')));
        Assert.Equal(message, e.Message);
        // ListsOptions tells the two kinds of error apart: a known option with a bad value gets
        // its one line, while an unknown option or stray argument also asks for the option list.
        Assert.False(e.ListsOptions);
    }

    [Theory]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("--smoke extra", "unexpected argument 'extra'")]
    public void AnUnknownOptionBringsTheOptionList(string line, string message)
    {
        var e = Assert.Throws<LaunchOptionException>(() => LaunchOptions.Parse(line.Split(' ')));
        Assert.Equal(message, e.Message);
        Assert.True(e.ListsOptions);
    }

    [Fact]
    public void HelpListsEveryOptionOnOneLineEach()
    {
        Assert.True(LaunchOptions.Parse(["--help"]).HelpWanted);
        Assert.True(LaunchOptions.Parse(["-h"]).HelpWanted);
        var lines = LaunchOptions.OptionList().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string[] options = ["--help", "--frames", "--screenshot", "--at", "--fixed-step", "--jitter", "--smoke", "--check-all", "--demo", "--battle", "--sprites",
            "--uncapped", "--stats", "--size", "--data-dir", "--screenshots", "--every", "--export-sounds", "--minutes"];
        // The space or comma after the name keeps --screenshot from also matching the
        // --screenshots line, which would make Assert.Single fail.
        foreach (var o in options) Assert.Single(lines, l => l.TrimStart().StartsWith(o + " ") || l.TrimStart().StartsWith(o + ","));
        Assert.Equal(options.Length + 1, lines.Length); // the usage line, then one line per option
    }

    [Fact]
    public void AJitteredRunNamesItsSeedAndSetsTheFrameTimeAlone()
    {
        Assert.Equal(7, LaunchOptions.Parse(["--smoke", "--jitter", "7"]).JitterSeed);
        Assert.Null(LaunchOptions.Parse(["--smoke"]).JitterSeed);
        // Each of the two options is valid alone; the error comes from the pair.
        var e = Assert.Throws<LaunchOptionException>(() => LaunchOptions.Parse(["--jitter", "7", "--fixed-step"]));
        Assert.Equal("--jitter and --fixed-step each set the frame time: give one of them", e.Message);
    }

    /// <summary>
    /// A size equal to the screen's fits, and one side too large is enough to refuse, as 800
    /// against 720 shows. With an unknown screen size (null) nothing is refused, even 16000x9000.
    /// </summary>
    [Theory]
    [InlineData("--size 1280x720", 1280, 720, null)]
    [InlineData("--size 1920x1080", 1280, 720, "--size 1920x1080 is larger than the screen (1280x720); give at most 1280x720")]
    [InlineData("--size 1280x800", 1280, 720, "--size 1280x800 is larger than the screen (1280x720); give at most 1280x720")]
    [InlineData("--size 16000x9000", null, null, null)]
    public void AWindowLargerThanTheScreenIsRefused(string line, int? screenW, int? screenH, string? problem) =>
        Assert.Equal(problem, LaunchOptions.Parse(line.Split(' ')).WhyWindowDoesNotFit(screenW, screenH));
}

public class LaunchSafetyTests
{
    [Fact]
    public void AnAtArgumentIsNeverReadAsAResponseFile()
    {
        // The file really exists and holds an option-like line. If the parser opened it in place
        // of the argument, the error would name that line and not the argument itself.
        var file = Path.GetTempFileName();
        File.WriteAllText(file, "--not-an-option-but-a-secret\n");
        try
        {
            var e = Assert.Throws<LaunchOptionException>(() => LaunchOptions.Parse(["@" + file]));
            Assert.Equal($"unexpected argument '@{file}'", e.Message);
            Assert.DoesNotContain("secret", e.Message);
            // As an option's value, too, the text stays as typed, with its @ sign.
            Assert.Equal("@" + file, LaunchOptions.Parse(["--data-dir", "@" + file]).DataDir);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("--screenshots", "/proc/mage-legions-pictures", "--screenshots cannot save pictures into '/proc/mage-legions-pictures'")]
    [InlineData("--screenshots", "FILE", "--screenshots cannot save pictures into")]
    [InlineData("--screenshot", "FILE/shot.png", "--screenshot cannot save")]
    [InlineData("--screenshot", "FOLDER", "--screenshot wants a file path, not the folder")]
    [InlineData("--screenshots", "FOLDER/new/deeper", null)]
    [InlineData("--screenshot", "FOLDER/new/shot.png", null)]
    public void PictureFoldersAreCheckedBeforeTheGameStarts(string option, string path, string? problem)
    {
        // The /proc row relies on Linux, so on other systems the test returns before it creates
        // anything.
        if (!OperatingSystem.IsLinux()) return;
        var root = Directory.CreateTempSubdirectory("ml-pictures-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(root, "a-file"), "x");
            // FILE becomes a path to an existing regular file, so FILE/shot.png has a file where
            // its folder should be. FOLDER becomes the temporary root, under which new/deeper does
            // not exist yet and must still be accepted.
            path = path.Replace("FILE", Path.Combine(root, "a-file")).Replace("FOLDER", root);
            var why = LaunchOptions.Parse([option, path]).WhyPicturesCannotBeSaved();
            if (problem == null) Assert.Null(why);
            else Assert.StartsWith(problem, why);
            // The check may try out a folder by writing to it, but no .write-check- file may
            // remain, whatever the answer was.
            Assert.DoesNotContain(Directory.EnumerateFiles(root, ".write-check-*", SearchOption.AllDirectories), _ => true);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}

public class ErrorReportTests
{
    /// <summary>
    /// The exception has to be thrown and caught, because one that is only constructed has a null
    /// StackTrace. Its message has two lines so that the test can see the console line stop at the
    /// first.
    /// </summary>
    private static Exception Thrown()
    {
        try { throw new InvalidOperationException("the atlas page is gone\nsecond line"); }
        catch (Exception e) { return e; }
    }

    [Fact]
    public void TheConsoleGetsOneLineAndTheDataFolderTheWholeReport()
    {
        var folder = Directory.CreateTempSubdirectory("ml-report-").FullName;
        try
        {
            var e = Thrown();
            string line = new ErrorReport(folder).Line("the game stopped on an error", e);

            var report = Path.Combine(folder, ErrorReport.FileName);
            Assert.Equal($"the game stopped on an error: InvalidOperationException: the atlas page is gone (full report in {report})", line);
            Assert.DoesNotContain('\n', line);
            // The stack trace's first frame stands for the whole trace: it must be in the report
            // file, while the console line only points there.
            Assert.Contains(e.StackTrace!.Split('\n')[0].Trim(), File.ReadAllText(report));
            Assert.True(ErrorReport.HasStackTrace(e.ToString()));
            Assert.False(ErrorReport.HasStackTrace("preferences file 'x' is damaged"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AnUnusableDataFolderSendsTheReportToTheTemporaryFolder()
    {
        var file = Path.GetTempFileName(); // a file where the data folder should be
        try
        {
            // This call passes text instead of an exception. The folder argument is an existing
            // file, so no report can be written inside it.
            string line = new ErrorReport(file).Line("update failed", "update failed: boom\n   at Somewhere()");
            Assert.EndsWith($"(full report in {Path.Combine(Path.GetTempPath(), ErrorReport.FileName)})", line);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
