namespace MageLegions.Engine.Audio;

/// <summary>
/// A mixer: a tree of groups under "Master" and exposed parameters set in decibels. A parameter sets the
/// volume of the group it is exposed for; a parameter not exposed explicitly is matched to a group by name,
/// ignoring case: the group's own name or that name followed by "Volume" or "Value" ("musicVolume",
/// "MusicValue" and "Music" all drive "Music"). Any other parameter is kept and read back but drives nothing.
/// </summary>
public sealed class AudioMixer
{
    public const float MinDecibels = -80f;
    public const float MaxDecibels = 20f;

    private readonly Dictionary<string, AudioMixerGroup> groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> exposed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);

    /// <summary>A mixer with the groups "Master", "Music" and "Effects" (the latter two under Master).</summary>
    public AudioMixer(string name = "Mixer")
    {
        this.name = name;
        Master = new AudioMixerGroup("Master", this, null);
        groups.Add(Master.name, Master);
        AddGroup("Music");
        AddGroup("Effects");
    }

    public string name { get; }
    public AudioMixerGroup Master { get; }
    public IEnumerable<AudioMixerGroup> Groups => groups.Values;

    /// <summary>Adds a group under <paramref name="parentName"/> (Master by default), or returns the existing one of that name.</summary>
    public AudioMixerGroup AddGroup(string groupName, string parentName = "Master")
    {
        if (groups.TryGetValue(groupName, out var existing)) return existing;
        var parent = FindGroup(parentName) ?? throw new ArgumentException($"mixer '{name}' has no group '{parentName}'");
        var g = new AudioMixerGroup(groupName, this, parent);
        groups.Add(groupName, g);
        return g;
    }

    public AudioMixerGroup? FindGroup(string groupName) => groups.GetValueOrDefault(groupName);

    /// <summary>Lets <paramref name="parameter"/> set the volume of <paramref name="groupName"/>.</summary>
    public void ExposeParameter(string parameter, string groupName)
    {
        if (!groups.ContainsKey(groupName)) throw new ArgumentException($"mixer '{name}' has no group '{groupName}'");
        exposed[parameter] = groupName;
        if (parameters.TryGetValue(parameter, out var db)) groups[groupName].volumeDecibels = db;
    }

    /// <summary>Sets a parameter in decibels; false (and nothing changes) for a value that is not a number.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (float.IsNaN(decibels)) return false;
        decibels = ClampDb(decibels);
        parameters[parameter] = decibels;
        var g = GroupOf(parameter);
        if (g != null) g.volumeDecibels = decibels;
        return true;
    }

    /// <summary>The parameter's value; for a parameter never set, the volume of its group (false when it drives nothing).</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        if (parameters.TryGetValue(parameter, out decibels)) return true;
        var g = GroupOf(parameter);
        decibels = g?.volumeDecibels ?? 0f;
        return g != null;
    }

    /// <summary>Puts the parameter back to 0 dB.</summary>
    public bool ClearFloat(string parameter)
    {
        bool had = parameters.Remove(parameter);
        var g = GroupOf(parameter);
        if (g != null) g.volumeDecibels = 0f;
        return had || g != null;
    }

    /// <summary>The group a parameter drives, or null.</summary>
    public AudioMixerGroup? GroupOf(string parameter)
    {
        if (exposed.TryGetValue(parameter, out var gname)) return groups[gname];
        foreach (var g in groups.Values)
        {
            var n = g.name;
            if (!parameter.StartsWith(n, StringComparison.OrdinalIgnoreCase)) continue;
            var rest = parameter.AsSpan(n.Length);
            if (rest.Length == 0 || rest.Equals("Volume", StringComparison.OrdinalIgnoreCase) || rest.Equals("Value", StringComparison.OrdinalIgnoreCase))
                return g;
        }
        return null;
    }

    /// <summary>Decibels to a linear factor: 0 dB is 1, -20 dB is 0.1; -80 dB and below is silence.</summary>
    public static float DbToLinear(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= MinDecibels) return 0f;
        return MathF.Pow(10f, MathF.Min(decibels, MaxDecibels) / 20f);
    }

    /// <summary>A linear factor to decibels (20 log10), -80 for silence.</summary>
    public static float LinearToDb(float linear) =>
        linear <= 0f || float.IsNaN(linear) ? MinDecibels : ClampDb(20f * MathF.Log10(linear));

    internal static float ClampDb(float decibels) =>
        float.IsNaN(decibels) ? 0f : Math.Clamp(decibels, MinDecibels, MaxDecibels);

    public override string ToString() => $"AudioMixer '{name}'";
}
