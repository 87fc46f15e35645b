using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using MageLegions.Desktop.Audio;
using MageLegions.Engine.Audio;
using Raylib_cs;

namespace MageLegions.Desktop.Host;

/// <summary>
/// Plays the audio model's commands. Every sound comes from the synthesiser (made on a worker thread at
/// start-up) and plays on the game's own <see cref="VoiceMixer"/>, which feeds one Raylib audio stream;
/// the device's final mix goes through a <see cref="MixLimiter"/>. Clip names map to sounds through
/// <see cref="ClipNameMap"/>.
/// <para>
/// Without a device, with a device that refuses the stream, or once the device stops asking for sound
/// (a sound server gone mid-game), the game logs one line and plays on silent; no frame ever waits for
/// the device.
/// </para>
/// </summary>
public sealed unsafe class RaylibAudio : IDisposable
{
    /// <summary>The device mixes in stereo (Raylib's default).</summary>
    private const int DeviceChannels = 2;

    /// <summary>How long the device may go without asking for sound before the game counts it as gone.</summary>
    private const long StallMilliseconds = 2500;

    // The device's thread calls the two callbacks below; they reach the mixer through these.
    private static VoiceMixer? playing;
    private static MixLimiter? limiting;
    private static long lastFill;

    private readonly Action<string> log;
    private readonly VoiceMixer mixer = new();
    private readonly AudioCommandPlayer player;
    private AudioStream stream;
    private bool deviceOpen, streamOpen;
    private long startedAt;

    private RaylibAudio(Action<string> log)
    {
        this.log = log;
        player = new AudioCommandPlayer(mixer, sounds);
    }

    private readonly SoundBank sounds = new();

    /// <summary>True while sound reaches a device.</summary>
    public bool Enabled { get; private set; }

    /// <summary>Opens the audio device; without a usable one the game runs silent and says so once.</summary>
    public static RaylibAudio Start(Action<string> log)
    {
        var audio = new RaylibAudio(log);
        // The audio library tries every sound system it knows and several of them print their failures
        // straight to the console; one line of ours says what matters.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        NativeStderr.Muted(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log("no audio device: the game runs silent");
            return audio;
        }
        audio.deviceOpen = true;
        audio.stream = Raylib.LoadAudioStream(SoundSynth.SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(audio.stream))
        {
            log("the audio device refused the game's sound format: the game runs silent");
            audio.Close();
            return audio;
        }
        audio.streamOpen = true;
        _ = audio.sounds.MakeInBackground();
        playing = audio.mixer;
        limiting = new MixLimiter(SoundSynth.SampleRate);
        Volatile.Write(ref lastFill, 0);
        Raylib.SetAudioStreamCallback(audio.stream, &Fill);
        Raylib.AttachAudioMixedProcessor(&Limit);
        Raylib.PlayAudioStream(audio.stream);
        audio.startedAt = Environment.TickCount64;
        audio.Enabled = true;
        return audio;
    }

    /// <summary>Carries out the frame's commands; notices a device that stopped asking for sound.</summary>
    public void Play(IReadOnlyList<AudioCommand> commands)
    {
        if (!Enabled) return;
        if (Stalled())
        {
            Enabled = false;
            log("the audio device stopped playing: the game plays on silent");
            return;
        }
        player.Apply(commands);
    }

    private bool Stalled()
    {
        long now = Environment.TickCount64;
        long last = Volatile.Read(ref lastFill);
        return now - (last == 0 ? startedAt : last) > StallMilliseconds;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            if (playing is { } m) m.Render(output); else output.Clear();
        }
        catch
        {
            output.Clear();
        }
        Volatile.Write(ref lastFill, Environment.TickCount64);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Limit(void* buffer, uint frames)
    {
        try { limiting?.Process(new Span<float>(buffer, (int)frames * DeviceChannels), DeviceChannels); }
        catch { /* the mix goes out as it is */ }
    }

    public void Dispose()
    {
        // A device that stopped answering may never let go of its thread: leave it to the process's end.
        if (deviceOpen && !Enabled && streamOpen) return;
        Close();
    }

    private void Close()
    {
        if (streamOpen)
        {
            Raylib.DetachAudioMixedProcessor(&Limit);
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            streamOpen = false;
        }
        playing = null;
        limiting = null;
        Enabled = false;
        if (deviceOpen) Raylib.CloseAudioDevice();
        deviceOpen = false;
    }
}
