using MageLegions.Desktop.Audio;

namespace MageLegions.Desktop.Host;

/// <summary>
/// Every sound of the game as the mixer plays it, found by the game's clip names (through
/// <see cref="ClipNameMap"/>). The synthesiser fills them in the background, music first.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, ClipSamples> bySynthName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ClipSamples> byClipName = new(StringComparer.Ordinal);
    private readonly ClipSamples[] all;

    public SoundBank()
    {
        var names = SoundSynth.MusicNames.Concat(SoundSynth.EffectNames).Append(ClipNameMap.Blip);
        all = names.Select(n => bySynthName[n] = new ClipSamples(n, ClipMix.For(n).Cap, ClipMix.For(n).Gain)).ToArray();
    }

    /// <summary>Makes every sound on a worker thread; until one is made it plays as silence.</summary>
    public Task MakeInBackground() => Task.Run(MakeAll);

    /// <summary>Makes every sound now (for tests and tools).</summary>
    public SoundBank MakeAll()
    {
        foreach (var c in all)
            if (!c.Ready) c.Fill(SoundSynth.IsMusic(c.Name) ? SoundSynth.Music(c.Name) : SoundSynth.Effect(c.Name));
        return this;
    }

    /// <summary>The sound a clip name of the game plays. Only the game's thread asks.</summary>
    public ClipSamples For(string clipName)
    {
        if (byClipName.TryGetValue(clipName, out var clip)) return clip;
        string synth = ClipNameMap.SynthNameFor(clipName);
        return byClipName[clipName] = bySynthName.GetValueOrDefault(synth) ?? bySynthName[ClipNameMap.Blip];
    }
}
