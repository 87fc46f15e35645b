using System.Diagnostics;
using System.Globalization;

namespace MageLegions.Desktop.Host;

/// <summary>Wall-clock frame times of a run, for the frame-rate line printed at the end.</summary>
public sealed class FrameStats
{
    private readonly List<double> frameMs = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double last, phaseStart, stepMs, drawMs;

    /// <summary>Marks the start of the engine step.</summary>
    public void StepStarts() => phaseStart = clock.Elapsed.TotalMilliseconds;

    /// <summary>Marks the end of the step and the start of drawing.</summary>
    public void DrawStarts()
    {
        double now = clock.Elapsed.TotalMilliseconds;
        stepMs += now - phaseStart;
        phaseStart = now;
    }

    /// <summary>Marks the end of drawing (before the wait for the next frame).</summary>
    public void DrawEnds() => drawMs += clock.Elapsed.TotalMilliseconds - phaseStart;

    public void FrameDone()
    {
        double now = clock.Elapsed.TotalMilliseconds;
        frameMs.Add(now - last);
        last = now;
    }

    /// <summary>Average frames per second and the 95th-percentile frame time, leaving out the first frames (painting, warm-up).</summary>
    public string Summary(int sprites, int uiElements)
    {
        var ms = frameMs.Skip(Math.Min(30, frameMs.Count / 4)).ToArray();
        if (ms.Length == 0) return "no frames";
        Array.Sort(ms);
        double avg = ms.Average();
        double p95 = ms[(int)Math.Min(ms.Length - 1, ms.Length * 0.95)];
        return string.Format(CultureInfo.InvariantCulture,
            "frames {0}, {1:F1} fps average, {2:F2} ms per frame (95th percentile {3:F2} ms; engine step {6:F2} ms, drawing {7:F2} ms), {4} sprites and {5} UI elements in the last frame",
            frameMs.Count, 1000.0 / avg, avg, p95, sprites, uiElements, stepMs / frameMs.Count, drawMs / frameMs.Count);
    }
}
