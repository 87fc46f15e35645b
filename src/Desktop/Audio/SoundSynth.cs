namespace MageLegions.Desktop.Audio;

/// <summary>
/// Makes every sound of the game in memory: 16-bit mono PCM at <see cref="SampleRate"/>.
/// Effects are short one-shots; music clips loop seamlessly from their last sample back to their first.
/// Output is deterministic. Unknown names give a short neutral blip.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    private static readonly Dictionary<string, EffectRecipe> Effects =
        EffectRecipes.All.ToDictionary(r => r.Name, StringComparer.OrdinalIgnoreCase);

    private static readonly Dictionary<string, Song> Songs =
        MusicRecipes.All.ToDictionary(s => s.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>Every effect name, variants included ("blade1", "blade2" ...).</summary>
    public static IReadOnlyList<string> EffectNames { get; } = EffectRecipes.All.Select(r => r.Name).ToArray();

    public static IReadOnlyList<string> MusicNames { get; } = MusicRecipes.All.Select(s => s.Name).ToArray();

    /// <summary>Family names ("blade", "death" ...): an effect name without its variant number.</summary>
    public static IReadOnlyList<string> EffectFamilies { get; } =
        EffectRecipes.All.Select(r => r.Name.TrimEnd("0123456789".ToCharArray())).Distinct().ToArray();

    public static bool HasEffect(string name) => Find(name) != null;

    /// <summary>The variants of a family, e.g. "death" gives "death1", "death2", "death3".</summary>
    public static IReadOnlyList<string> Variants(string family) =>
        EffectRecipes.All.Where(r => string.Equals(r.Name.TrimEnd("0123456789".ToCharArray()), family, StringComparison.OrdinalIgnoreCase))
            .Select(r => r.Name).ToArray();

    /// <summary>
    /// The effect of that name; a family name without a number ("blade") means its first variant.
    /// </summary>
    public static short[] Effect(string name)
    {
        var recipe = Find(name);
        if (recipe == null)
            return Blip();
        var buffer = new SampleBuffer(recipe.Seconds, loop: false);
        recipe.Build(buffer, recipe.Pitch, recipe.Seed);
        return buffer.ToPcm16(recipe.Level);
    }

    /// <summary>The music loop of that name; an unknown name gives a short neutral blip.</summary>
    public static short[] Music(string name)
    {
        if (!Songs.TryGetValue(name, out var song))
            return Blip();
        return MusicRenderer.Render(song).ToPcm16(song.Level);
    }

    public static bool IsMusic(string name) => Songs.ContainsKey(name);

    /// <summary>Length of a clip in seconds.</summary>
    public static float Seconds(short[] pcm) => pcm.Length / (float)SampleRate;

    private static EffectRecipe? Find(string name)
    {
        if (Effects.TryGetValue(name, out var recipe))
            return recipe;
        return Effects.TryGetValue(name + "1", out recipe) ? recipe : null;
    }

    private static short[] Blip()
    {
        var buffer = new SampleBuffer(0.06f, loop: false);
        buffer.Add(new Tone(0f, 0.06f, 660f, Waveform.Sine, 0.5f) { Attack = 0.003f, Release = 0.03f });
        return buffer.ToPcm16(0.3f);
    }
}
