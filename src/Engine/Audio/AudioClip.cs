namespace MageLegions.Engine.Audio;

/// <summary>
/// A sound: a key that the window's synthesiser knows and its length in seconds.
/// Clips are data and may be shared by any number of sources.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length)
    {
        this.name = name;
        this.length = MathF.Max(0f, length);
    }

    public string name { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float length { get; }

    public override string ToString() => $"AudioClip '{name}' ({length}s)";
}
