namespace MageLegions.Desktop.Audio;

/// <summary>
/// How each sound sits in the mix: its level in dB (applied on top of what the game asks for) and how many
/// voices it may sound on at once. A big battle asks for dozens of the same hit or death at a time; beyond
/// a few they only add loudness, so a new one takes the place of the oldest, and the sounds of the fight
/// sit lower than those of the menus, which come one at a time.
/// </summary>
public static class ClipMix
{
    /// <summary>Every voice of the mixer together.</summary>
    public const int TotalVoices = 20;

    public readonly record struct Row(int Cap, float Db)
    {
        public float Gain => MathF.Pow(10f, Db / 20f);
    }

    /// <summary>Music: one loop at a time per source, a little under full level to leave room for the fight.</summary>
    public static readonly Row Music = new(2, -3f);

    /// <summary>Effects of a family not named below.</summary>
    public static readonly Row Default = new(3, -12f);

    /// <summary>By effect family (the synthesiser's name without its variant number).</summary>
    private static readonly Dictionary<string, Row> ByFamily = new(StringComparer.OrdinalIgnoreCase)
    {
        // The fight: many at once.
        ["blade"] = new(3, -20f), ["arrow"] = new(3, -20f), ["death"] = new(3, -20f), ["bigdeath"] = new(2, -17f),
        ["smash"] = new(2, -20f), ["claw"] = new(2, -20f), ["rock"] = new(2, -20f), ["magic"] = new(3, -20f),
        ["fire"] = new(2, -20f), ["glass"] = new(2, -20f), ["squeak"] = new(2, -20f), ["explosion"] = new(2, -17f),
        ["bubble"] = new(2, -17f),
        // Spells, the shop and the menus: one at a time, over the music.
        ["heal"] = new(2, -9f), ["bless"] = new(1, -9f), ["doom"] = new(1, -9f), ["tornado"] = new(1, -9f),
        ["heartbeat"] = new(1, -9f), ["coin"] = new(3, -6f), ["button"] = new(2, -6f), ["error"] = new(1, -6f),
        ["blip"] = new(2, -9f), ["zap"] = new(2, -12f), ["portal"] = new(1, -9f),
    };

    public static Row For(string synthName)
    {
        if (SoundSynth.IsMusic(synthName)) return Music;
        string family = synthName.TrimEnd("0123456789".ToCharArray());
        return ByFamily.GetValueOrDefault(family, Default);
    }
}
