using MageLegions.Desktop.Audio;

namespace MageLegions.Desktop.Host;

/// <summary>
/// Finds the synthesiser's sound for a clip name of the game: the synthesiser's own names first, then by
/// keyword ("SwordHit" is a blade, "ExplosionBig" an explosion ...); a trailing number picks a variant.
/// Anything else is a neutral blip.
/// </summary>
public static class ClipNameMap
{
    public const string Blip = "blip";

    /// <summary>Keywords in order: the first one the clip name contains decides.</summary>
    private static readonly (string keyword, string synth)[] Keywords =
    [
        ("victory", "victory"), ("defeat", "defeat"), ("menu", "menu"), ("battle", "battle"),
        ("bigdeath", "bigdeath"), ("death", "death"), ("dying", "death"),
        ("blade", "blade"), ("sword", "blade"), ("slash", "blade"), ("arrow", "arrow"),
        ("explo", "explosion"), ("heal", "heal"), ("coin", "coin"), ("gold", "coin"), ("error", "error"),
        ("button", "button"), ("click", "button"), ("bless", "bless"), ("doom", "doom"), ("tornado", "tornado"),
        ("fire", "fire"), ("flame", "fire"), ("squeak", "squeak"), ("smash", "smash"), ("hammer", "smash"),
        ("claw", "claw"), ("rock", "rock"), ("stone", "rock"), ("glass", "glass"), ("flask", "glass"),
        ("bubble", "bubble"), ("water", "bubble"), ("heart", "heartbeat"),
        ("magic", "magic"), ("spell", "magic"),
    ];

    /// <summary>Short keywords that count only as whole words ("Die", "bow_shot"), not inside "soldier" or "elbow".</summary>
    private static readonly (string word, string synth)[] Words =
    [
        ("die", "death"), ("dies", "death"), ("bow", "arrow"), ("win", "victory"), ("won", "victory"),
    ];

    public static string SynthNameFor(string clipName)
    {
        if (string.IsNullOrWhiteSpace(clipName)) return Blip;
        string lower = clipName.Trim().ToLowerInvariant();
        if (SoundSynth.IsMusic(lower) || SoundSynth.HasEffect(lower)) return Exact(lower);
        foreach (var (keyword, synth) in Keywords)
            if (lower.Contains(keyword, StringComparison.Ordinal)) return WithVariant(synth, lower);
        var words = NameWords.Split(clipName);
        foreach (var (word, synth) in Words)
            if (words.Contains(word)) return WithVariant(synth, lower);
        return Blip;
    }

    private static string Exact(string name) => SoundSynth.IsMusic(name) ? name : SoundSynth.HasEffect(name) && !char.IsDigit(name[^1]) ? name + "1" : name;

    /// <summary>"DeathSound2" gives "death2" when that variant exists, else the family's first one.</summary>
    private static string WithVariant(string family, string clip)
    {
        if (SoundSynth.IsMusic(family)) return family;
        int end = clip.Length;
        while (end > 0 && char.IsDigit(clip[end - 1])) end--;
        if (end < clip.Length)
        {
            string variant = family + clip[end..].TrimStart('0');
            if (SoundSynth.Variants(family).Contains(variant, StringComparer.OrdinalIgnoreCase)) return variant;
        }
        return family + "1";
    }
}
