using System.Diagnostics;
using System.Globalization;

namespace MageLegions.Desktop.Host;

/// <summary>
/// Wall-clock frame times of a run and the bytes the game and the window allocate per frame, for the line
/// printed at the end: the average and the 95th percentile, how many frames took longer than a 60 Hz frame
/// (16.7 ms) and than two (33 ms), the worst frame, and the worst outside scene loads. The frame-time
/// buffer is made once, so keeping the figures allocates nothing per frame.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Frames left out at the start (painting, warm-up of the code), at most a quarter of the run.</summary>
    public const int WarmUpFrames = 30;
    /// <summary>A frame longer than this stands out as a hitch, outside a scene load.</summary>
    public const double HitchMs = 25.0;
    private const double FrameAt60 = 1000.0 / 60.0, TwoFramesAt60 = 2000.0 / 60.0;

    private double[] frameMs = new double[4096];
    private bool[] loadFrames = new bool[4096];
    private int count;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double last, phaseStart, stepMs, drawMs;
    private long frameStartBytes, excludedBytes, countedBytes, countedFrames;
    private bool sceneLoaded;
    private double fillScreens;
    private long fillFrames;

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

    /// <summary>The screens of quads the frame drew (its fill), for the average in the summary.</summary>
    public void Filled(double screens)
    {
        if (count < WarmUpFrames) return;
        fillScreens += screens;
        fillFrames++;
    }

    /// <summary>A scene was loaded during this frame: its time is not a hitch.</summary>
    public void SceneLoaded() => sceneLoaded = true;

    /// <summary>Bytes allocated this frame by something that is neither the game nor the window (the smoke run's player).</summary>
    public void Exclude(long bytes) => excludedBytes += bytes;

    public void FrameDone()
    {
        double now = clock.Elapsed.TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (count == frameMs.Length)
        {
            Array.Resize(ref frameMs, count * 2);
            Array.Resize(ref loadFrames, count * 2);
        }
        if (count >= WarmUpFrames)
        {
            countedBytes += bytes - frameStartBytes - excludedBytes;
            countedFrames++;
        }
        loadFrames[count] = sceneLoaded;
        frameMs[count++] = now - last;
        last = now;
        frameStartBytes = bytes;
        excludedBytes = 0;
        sceneLoaded = false;
    }

    /// <summary>Frames drawn so far.</summary>
    public int Frames => count;

    /// <summary>Bytes the game and the window allocated per frame, on average, after the warm-up.</summary>
    public double BytesPerFrame => countedFrames == 0 ? 0 : (double)countedBytes / countedFrames;

    /// <summary>The frame-rate line: average, 95th percentile, frames over one and two 60 Hz frames, the worst, bytes per frame.</summary>
    public string Summary(int sprites, int uiElements)
    {
        int skip = Math.Min(WarmUpFrames, count / 4);
        var ms = frameMs.AsSpan(skip, count - skip).ToArray();
        if (ms.Length == 0) return "no frames";
        int over16 = 0, over33 = 0, hitches = 0, worstAt = skip;
        double worst = 0, worstOutsideLoads = 0;
        for (int i = skip; i < count; i++)
        {
            double t = frameMs[i];
            if (t > FrameAt60) over16++;
            if (t > TwoFramesAt60) over33++;
            if (t > worst) { worst = t; worstAt = i; }
            if (loadFrames[i]) continue;
            if (t > HitchMs) hitches++;
            worstOutsideLoads = Math.Max(worstOutsideLoads, t);
        }
        Array.Sort(ms);
        double avg = ms.Average();
        double p95 = ms[(int)Math.Min(ms.Length - 1, ms.Length * 0.95)];
        return string.Format(CultureInfo.InvariantCulture,
            "frames {0}, {1:F1} fps average, {2:F2} ms per frame (95th percentile {3:F2} ms; engine step {6:F2} ms, drawing {7:F2} ms), " +
            "{4} sprites and {5} UI elements in the last frame; {8} frames over 16.7 ms, {9} over 33 ms, worst {10:F1} ms (frame {11}), " +
            "outside scene loads {12} over {13:0} ms and worst {14:F1} ms; {15:0} bytes allocated per frame; quads filling {16:F1} screens per frame",
            count, 1000.0 / avg, avg, p95, sprites, uiElements, stepMs / count, drawMs / count,
            over16, over33, worst, worstAt + 1, hitches, HitchMs, worstOutsideLoads, BytesPerFrame, fillFrames == 0 ? 0 : fillScreens / fillFrames);
    }
}
