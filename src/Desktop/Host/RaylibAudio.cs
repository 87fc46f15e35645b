using System.Collections.Concurrent;
using MageLegions.Desktop.Audio;
using MageLegions.Engine;
using Raylib_cs;

namespace MageLegions.Desktop.Host;

/// <summary>
/// Plays the audio model's commands through Raylib. Every sound comes from the synthesiser: its buffers
/// are made on a worker thread at start-up and loaded as Raylib sounds; clip names map to them through
/// <see cref="ClipNameMap"/>. Each source plays on a voice; layered one-shots use aliases of the same sound.
/// Looping clips restart when they end. Without an audio device nothing plays and nothing is made.
/// </summary>
public sealed unsafe class RaylibAudio : IDisposable
{
    private const int MaxCopiesPerClip = 16;

    private sealed class Pooled
    {
        public Sound Sound;
        public bool InUse;
        public bool IsAlias;
    }

    private sealed class Voice
    {
        public Pooled? Main;
        public bool Loop, Paused;
        public readonly List<Pooled> Shots = new();
    }

    private readonly ConcurrentDictionary<string, Lazy<short[]>> pcm = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Pooled>> pools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> synthNames = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> idle = new();

    private RaylibAudio(bool enabled) { Enabled = enabled; }

    public bool Enabled { get; }

    /// <summary>Opens the audio device; without one the game runs silent and says so once.</summary>
    public static RaylibAudio Start(Action<string> log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log("no audio device: the game runs silent");
            return new RaylibAudio(false);
        }
        var audio = new RaylibAudio(true);
        var names = SoundSynth.EffectNames.Concat(SoundSynth.MusicNames).Append(ClipNameMap.Blip).ToArray();
        foreach (var n in names) audio.pcm[n] = audio.MakeLazy(n);
        // Make every buffer in the background now, so the first play of a clip does not stall a frame.
        _ = Task.Run(() => { foreach (var n in names) _ = audio.pcm[n].Value; });
        return audio;
    }

    private Lazy<short[]> MakeLazy(string name) =>
        new(() => SoundSynth.IsMusic(name) ? SoundSynth.Music(name) : SoundSynth.Effect(name), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Carries out the commands of the frame and restarts looping voices that reached their end.</summary>
    public void Play(IReadOnlyList<AudioCommand> commands)
    {
        if (!Enabled) return;
        foreach (var c in commands) Apply(c);
        Tend();
    }

    private void Apply(AudioCommand c)
    {
        switch (c.Kind)
        {
            case AudioCommandKind.Play:
                {
                    var v = VoiceOf(c.SourceId);
                    StopMain(v);
                    var p = Acquire(c.ClipName, force: true);
                    if (p == null) return;
                    v.Main = p; v.Loop = c.Loop; v.Paused = false;
                    Start(p, c.Volume, c.Pitch);
                    break;
                }
            case AudioCommandKind.OneShot:
                {
                    var p = Acquire(c.ClipName, force: false);
                    if (p == null) return;
                    VoiceOf(c.SourceId).Shots.Add(p);
                    Start(p, c.Volume, c.Pitch);
                    break;
                }
            case AudioCommandKind.Stop:
                if (voices.TryGetValue(c.SourceId, out var stop))
                {
                    StopMain(stop);
                    foreach (var s in stop.Shots) Release(s);
                    stop.Shots.Clear();
                    stop.Paused = false;
                }
                break;
            case AudioCommandKind.End:
                if (voices.TryGetValue(c.SourceId, out var ended)) StopMain(ended);
                break;
            case AudioCommandKind.Volume:
                if (voices.TryGetValue(c.SourceId, out var vol) && vol.Main != null) Raylib.SetSoundVolume(vol.Main.Sound, Math.Clamp(c.Volume, 0f, 1f));
                break;
            case AudioCommandKind.Pause:
                if (voices.TryGetValue(c.SourceId, out var pause))
                {
                    pause.Paused = true;
                    if (pause.Main != null) Raylib.PauseSound(pause.Main.Sound);
                    foreach (var s in pause.Shots) Raylib.PauseSound(s.Sound);
                }
                break;
            case AudioCommandKind.UnPause:
                if (voices.TryGetValue(c.SourceId, out var resume) && resume.Paused)
                {
                    resume.Paused = false;
                    if (resume.Main != null) Raylib.ResumeSound(resume.Main.Sound);
                    foreach (var s in resume.Shots) Raylib.ResumeSound(s.Sound);
                }
                break;
            case AudioCommandKind.Seek:
                // Raylib sounds cannot seek; the clip plays on from where it is.
                break;
        }
    }

    private static void Start(Pooled p, float volume, float pitch)
    {
        Raylib.SetSoundVolume(p.Sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(p.Sound, pitch > 0f ? pitch : 1f);
        Raylib.PlaySound(p.Sound);
    }

    private Voice VoiceOf(int id)
    {
        if (!voices.TryGetValue(id, out var v)) voices[id] = v = new Voice();
        return v;
    }

    private void StopMain(Voice v)
    {
        if (v.Main == null) return;
        Release(v.Main);
        v.Main = null;
    }

    private static void Release(Pooled p)
    {
        Raylib.StopSound(p.Sound);
        p.InUse = false;
    }

    /// <summary>A free copy of the clip's sound; one-shots give up when every copy plays, a source's own clip never does.</summary>
    private Pooled? Acquire(string clipName, bool force)
    {
        if (!synthNames.TryGetValue(clipName, out var synth)) synthNames[clipName] = synth = ClipNameMap.SynthNameFor(clipName);
        if (!pools.TryGetValue(synth, out var pool))
        {
            var baseSound = Load(synth);
            pools[synth] = pool = new List<Pooled> { new() { Sound = baseSound } };
        }
        foreach (var p in pool)
            if (!p.InUse && !Raylib.IsSoundPlaying(p.Sound)) { p.InUse = true; return p; }
        if (pool.Count >= MaxCopiesPerClip && !force) return null;
        var copy = new Pooled { Sound = Raylib.LoadSoundAlias(pool[0].Sound), InUse = true, IsAlias = true };
        pool.Add(copy);
        return copy;
    }

    private Sound Load(string synth)
    {
        var samples = pcm.GetOrAdd(synth, MakeLazy).Value;
        fixed (short* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = SoundSynth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            // Raylib copies the samples into its own buffer.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>Restarts looping voices that ran out and frees one-shots that finished.</summary>
    private void Tend()
    {
        idle.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.Paused) continue;
            if (v.Main != null && !Raylib.IsSoundPlaying(v.Main.Sound))
            {
                if (v.Loop) Raylib.PlaySound(v.Main.Sound);
                else StopMain(v);
            }
            for (int i = v.Shots.Count - 1; i >= 0; i--)
            {
                if (Raylib.IsSoundPlaying(v.Shots[i].Sound)) continue;
                v.Shots[i].InUse = false;
                v.Shots.RemoveAt(i);
            }
            if (v.Main == null && v.Shots.Count == 0) idle.Add(id);
        }
        foreach (var id in idle) voices.Remove(id);
    }

    public void Dispose()
    {
        if (!Enabled) return;
        foreach (var pool in pools.Values)
        {
            for (int i = pool.Count - 1; i >= 0; i--)
            {
                if (pool[i].IsAlias) Raylib.UnloadSoundAlias(pool[i].Sound);
                else Raylib.UnloadSound(pool[i].Sound);
            }
        }
        pools.Clear();
        voices.Clear();
        Raylib.CloseAudioDevice();
    }
}
