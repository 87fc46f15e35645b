namespace MageLegions.Engine.Audio;

/// <summary>
/// A group of an <see cref="AudioMixer"/> (such as "Master", "Music" or "Effects") with its own volume in
/// decibels; a group's gain is its volume times its parent's gain. A group made from a bare name
/// (<c>source.outputAudioMixerGroup = "Music"</c>) belongs to no mixer yet and stands for the group of that
/// name in the world's mixer.
/// </summary>
public sealed class AudioMixerGroup
{
    private float volumeDb;

    internal AudioMixerGroup(string name, AudioMixer? mixer, AudioMixerGroup? parent)
    {
        this.name = name;
        audioMixer = mixer;
        this.parent = parent;
    }

    /// <summary>A reference to the group of this name in the world's mixer.</summary>
    public static AudioMixerGroup Named(string name) => new(name, null, null);

    public static implicit operator AudioMixerGroup(string name) => Named(name);

    public string name { get; }

    /// <summary>The mixer the group belongs to, or null for a reference by name.</summary>
    public AudioMixer? audioMixer { get; }

    public AudioMixerGroup? parent { get; }

    /// <summary>Volume of this group alone, in decibels (-80 is silence, 0 unchanged, at most +20).</summary>
    public float volumeDecibels
    {
        get => volumeDb;
        internal set => volumeDb = AudioMixer.ClampDb(value);
    }

    /// <summary>Linear gain of this group and its parents.</summary>
    public float gain
    {
        get
        {
            float g = 1f;
            for (var x = this; x != null; x = x.parent) g *= AudioMixer.DbToLinear(x.volumeDb);
            return g;
        }
    }

    public override string ToString() => audioMixer == null ? $"AudioMixerGroup '{name}'" : $"AudioMixerGroup '{audioMixer.name}/{name}'";
}
