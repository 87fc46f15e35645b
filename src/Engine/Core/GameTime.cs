namespace MageLegions.Engine.Core;

/// <summary>
/// The world's clock: scaled game time (frozen at time scale 0) beside unscaled real time.
/// Kept in double internally so long runs do not drift; read as float like the rest of the game.
/// </summary>
public sealed class GameTime
{
    private float scale = 1f;
    internal double scaledNow, unscaledNow;
    internal float frameScaledDelta, frameUnscaledDelta;
    internal bool inFixedStep;
    private readonly EngineLog log;

    internal GameTime(EngineLog log) { this.log = log; }

    /// <summary>Game speed: 0 freezes scaled time, sequences, timed calls, physics and cooldowns. Negative values are refused.</summary>
    public float timeScale
    {
        get => scale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                log.Warning($"time scale {value} refused; it stays {scale}");
                return;
            }
            scale = value;
        }
    }

    /// <summary>Scaled seconds of this frame (the fixed step inside physics steps).</summary>
    public float deltaTime => inFixedStep ? fixedDeltaTime : frameScaledDelta;
    public float unscaledDeltaTime => frameUnscaledDelta;
    public float time => (float)scaledNow;
    public float unscaledTime => (float)unscaledNow;
    public double timeAsDouble => scaledNow;
    public double unscaledTimeAsDouble => unscaledNow;

    /// <summary>Length of one physics step in scaled seconds.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>At most this many physics steps run in one frame; the rest of a long frame is dropped.</summary>
    public int maxFixedStepsPerFrame { get; set; } = 8;

    public long frameCount { get; internal set; }

    /// <summary>The frame rate the host should aim for (the window reads it).</summary>
    public int targetFrameRate { get; set; } = 60;

    internal void BeginFrame(float realDelta)
    {
        frameCount++;
        frameUnscaledDelta = realDelta;
        frameScaledDelta = realDelta * scale;
        unscaledNow += realDelta;
        scaledNow += frameScaledDelta;
    }
}

/// <summary>Static access to the current world's clock, for game code.</summary>
public static class Time
{
    private static GameTime T => World.Current.Time;
    public static float timeScale { get => T.timeScale; set => T.timeScale = value; }
    public static float deltaTime => T.deltaTime;
    public static float unscaledDeltaTime => T.unscaledDeltaTime;
    public static float time => T.time;
    public static float unscaledTime => T.unscaledTime;
    public static float fixedDeltaTime => T.fixedDeltaTime;
    public static long frameCount => T.frameCount;
}
