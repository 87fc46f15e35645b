using System.Globalization;
using MageLegions.Autoplay;

namespace MageLegions.Bench;

/// <summary>
/// <c>--run [seed] [runs]</c>: whole arena runs with no window, played by the smoke run's player from the main
/// menu until the final victory at level 35 or a defeat, the clock stepped as fast as the machine goes. Prints
/// each run's levels, gold, Blood Shards, army and seconds; the seeds are seed, seed + 1, ...
/// </summary>
public static class WholeRun
{
    public static void Play(string[] args)
    {
        int seed = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1;
        int runs = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        bool verbose = args.Contains("--verbose");
        for (int i = 0; i < runs; i++) Console.WriteLine("whole run: " + HeadlessRun.Play(seed + i, report: verbose ? Console.WriteLine : null));
    }

    /// <summary><c>--smoke [frames]</c>: the smoke run's player with no window; prints its summary and what it did not play.</summary>
    public static void Smoke(string[] args)
    {
        long frames = args.Length > 0 ? long.Parse(args[0], CultureInfo.InvariantCulture) : 14400;
        var (driver, errors) = HeadlessRun.PlaySmoke(frames, args.Contains("--verbose") ? Console.WriteLine : null);
        Console.WriteLine(driver.Summary(errors));
        foreach (var m in SmokeCoverage.Missing(driver)) Console.WriteLine("smoke: not played: " + m);
    }
}
