using MageLegions.Desktop.Host;

namespace MageLegions.Desktop;

/// <summary>The game's entry point: read the options, check the display, then run frames until the game ends.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        StartClock.Mark("runtime");
        Art.NativeMemoryTrim.KeepLargeBlocksApart();
        // The font atlas and the pictures are made on worker threads while the options are read and the window
        // opens (a run that only prints the options or exports sounds ends before they matter).
        FontLoader.BeginLoading();
        Art.ArtStartup.BeginPainting();
        LaunchOptions options;
        try { options = LaunchOptions.Parse(args); }
        catch (LaunchOptionException e)
        {
            Console.Error.WriteLine($"mage legions: {e.Message}");
            if (e.ListsOptions) Console.Error.Write(LaunchOptions.OptionList());
            return LaunchOptions.BadOptionExitCode;
        }
        if (options.HelpWanted)
        {
            Console.Write(LaunchOptions.OptionList());
            return 0;
        }
        // This start compiles on a worker thread the methods the last one compiled, before they are needed.
        StartupProfile.Start(options);
        // The battle modes show the field from their first frame.
        if (options.Battle || options.Demo) Art.ArtStartup.BeginPaintingBattle();

        // Whatever goes wrong from here ends with one line on the console and the full report in the data folder.
        var report = DesktopHost.ReportFor(options);
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            Console.Error.WriteLine(e.ExceptionObject is Exception ex
                ? report.Line("mage legions stopped on an error", ex)
                : "mage legions stopped on an error");
            Environment.Exit(1);
        };
        try
        {
            return Run(options);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(report.Line("mage legions stopped on an error", e));
            return 1;
        }
    }

    private static int Run(LaunchOptions options)
    {
        if (options.ExportSoundsDir is string soundsDir) return SoundExport.WriteAll(soundsDir);
        if (options.WhyPicturesCannotBeSaved() is string noPictures)
        {
            Console.Error.WriteLine($"mage legions: {noPictures}");
            return LaunchOptions.BadOptionExitCode;
        }

        StartClock.Mark("options");
        var display = DisplayCheck.Probe();
        StartClock.Mark("display");
        if (display.Problem != null)
        {
            Console.Error.WriteLine($"cannot open a game window: {display.Problem}");
            return 1;
        }
        if (options.WhyWindowDoesNotFit(display.ScreenWidth, display.ScreenHeight) is string tooLarge)
        {
            Console.Error.WriteLine($"mage legions: {tooLarge}");
            return LaunchOptions.BadOptionExitCode;
        }

        using var host = DesktopHost.Open(options, out string? problem);
        DisplayCheck.Release();
        if (host == null)
        {
            Console.Error.WriteLine($"cannot open a game window: {problem}");
            return 1;
        }
        while (host.Frame()) { }
        host.Dispose();
        return host.ExitCode;
    }
}
