
using MageLegions.Engine.Audio;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The kind of sound a scene source plays: a clip name that the window's synthesiser knows
/// ("music/menu", "sfx/blade2" ...), its length and whether the source loops.
/// </summary>
internal sealed record SoundKind(string ClipName, float Length, bool Loop)
{
    /// <summary>Lengths in seconds of the synthesised effect families, and how many variants each has.</summary>
    private static readonly Dictionary<string, (float seconds, int variants)> families = new()
    {
        ["blade"] = (0.40f, 3), ["arrow"] = (0.35f, 3), ["magic"] = (0.60f, 3), ["explosion"] = (0.80f, 3),
        ["heal"] = (0.70f, 1), ["coin"] = (0.32f, 1), ["error"] = (0.30f, 1), ["button"] = (0.05f, 1),
        ["death"] = (0.70f, 3), ["bigdeath"] = (0.80f, 2), ["squeak"] = (0.35f, 2), ["smash"] = (0.45f, 2),
        ["claw"] = (0.30f, 2), ["rock"] = (0.45f, 2), ["glass"] = (0.50f, 3), ["fire"] = (0.60f, 2),
        ["bubble"] = (0.30f, 1), ["bless"] = (0.80f, 1), ["heartbeat"] = (0.60f, 1), ["tornado"] = (0.80f, 1),
        ["doom"] = (0.80f, 1), ["zap"] = (0.50f, 1), ["portal"] = (0.70f, 2),
    };

    public static readonly SoundKind MenuMusic = new("music/menu", 8 * 4 * 60f / 72f, true); // eight bars of 4/4 at 72 BPM
    public static readonly SoundKind BattleMusic = new("music/battle", 16 * 4 * 60f / 140f, true); // sixteen bars at 140 BPM
    public static readonly SoundKind VictoryMusic = new("music/victory", 24f, false); // the length of the synthesised fanfare
    public static readonly SoundKind DefeatMusic = new("music/defeat", 32f, false); // the length of the synthesised lament
    /// <summary>The Fire Tornado's roar, looping while the tornado wanders.</summary>
    public static readonly SoundKind TornadoLoop = new("sfx/tornado1", 0.8f, true);

    /// <summary>Variant <paramref name="variant"/> (1-based, wrapped to the family's count) of an effect family.</summary>
    public static SoundKind Effect(string family, int variant = 1)
    {
        var (seconds, count) = families[family];
        int v = (Math.Max(variant, 1) - 1) % count + 1;
        return new SoundKind($"sfx/{family}{v}", seconds, false);
    }

    public static IEnumerable<string> Families => families.Keys;

    public AudioClip Clip => new(ClipName, Length);

    /// <summary>Music plays through the mixer's music group, every other sound through the effects group.</summary>
    public bool IsMusic => ClipName.StartsWith("music/", StringComparison.Ordinal);
}
