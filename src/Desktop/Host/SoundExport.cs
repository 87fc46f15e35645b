using MageLegions.Desktop.Audio;

namespace MageLegions.Desktop.Host;

/// <summary>Writes every synthesised sound as a 16-bit mono WAV file, for listening and measuring (<c>--export-sounds DIR</c>).</summary>
public static class SoundExport
{
    /// <summary>Writes the files; 0 when done, 1 (with one line) when the folder cannot be written.</summary>
    public static int WriteAll(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            foreach (var name in SoundSynth.EffectNames) Write(Path.Combine(dir, name + ".wav"), SoundSynth.Effect(name));
            foreach (var name in SoundSynth.MusicNames) Write(Path.Combine(dir, "music-" + name + ".wav"), SoundSynth.Music(name));
            Console.WriteLine($"wrote {SoundSynth.EffectNames.Count + SoundSynth.MusicNames.Count} sounds into {dir}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"mage legions: cannot write the sounds into {dir}: {e.Message}");
            return 1;
        }
    }

    public static void Write(string path, short[] pcm)
    {
        using var w = new BinaryWriter(File.Create(path));
        int bytes = pcm.Length * 2;
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(SoundSynth.SampleRate); w.Write(SoundSynth.SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        foreach (var s in pcm) w.Write(s);
    }
}
