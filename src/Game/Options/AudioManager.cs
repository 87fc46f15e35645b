
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Options;

/// <summary>
/// The music and sound-effect sliders of the options: a level from the slider becomes the volume of the
/// mixer's "Music" or "Effects" group in decibels (20 log10 of the level). Each move stores the level with
/// its edited flag, so the next start applies exactly what the player last set; a level is never applied
/// below the slider's minimum (a level of 0 would be minus infinity decibels).
/// </summary>
public class AudioManager : Component
{
    /// <summary>The sliders' range: the lowest level is -80 dB, silence for the mixer; the highest 0 dB.</summary>
    public const float MinLevel = 0.0001f, MaxLevel = 1f;
    public const string MusicParameter = "MusicValue", EffectsParameter = "effectsVolume";

    /// <summary>The sound-effect level last applied.</summary>
    public float effectsLevel = MaxLevel;
    /// <summary>The music level last applied.</summary>
    public float musicLevel = MaxLevel;
    public Slider? effectsSlider, musicSlider;
    /// <summary>The mixers whose exposed volumes are set; the world's mixer when not wired.</summary>
    public AudioMixer? effectsMixer, musicMixer;

    protected override void Awake()
    {
        effectsMixer ??= World.Current.Audio.Mixer;
        musicMixer ??= World.Current.Audio.Mixer;
    }

    protected override void Start()
    {
        if (PrefKeys.MusicEdited.Get() == 1f && StoredLevel(PrefKeys.MusicLevel) is { } music)
        {
            SetMusicVolume(music);
            musicSlider?.SetValueWithoutNotify(musicLevel);
        }
        if (PrefKeys.EffectsEdited.Get() == 1f && StoredLevel(PrefKeys.EffectsLevel) is { } effects)
        {
            SetEffectsVolume(effects);
            effectsSlider?.SetValueWithoutNotify(effectsLevel);
        }
    }

    /// <summary>The music slider moved: the music group's volume, the level and its flag stored.</summary>
    public void SetMusicVolume(float level)
    {
        musicLevel = Level(level, musicSlider);
        musicMixer?.SetFloat(MusicParameter, Decibels(musicLevel));
        PrefKeys.MusicLevel.Set(musicLevel);
        PrefKeys.MusicEdited.Set(1f);
    }

    /// <summary>The effects slider moved: the effects group's volume, the level and its flag stored.</summary>
    public void SetEffectsVolume(float level)
    {
        effectsLevel = Level(level, effectsSlider);
        effectsMixer?.SetFloat(EffectsParameter, Decibels(effectsLevel));
        PrefKeys.EffectsLevel.Set(effectsLevel);
        PrefKeys.EffectsEdited.Set(1f);
    }

    /// <summary>Stores both levels (each move has stored its own already).</summary>
    public void Save()
    {
        PrefKeys.MusicLevel.Set(musicLevel);
        PrefKeys.EffectsLevel.Set(effectsLevel);
    }

    /// <summary>20 log10 of the level: 1 is 0 dB, 0.5 about -6 dB, 0.1 -20 dB.</summary>
    public static float Decibels(float level) => 20f * MathF.Log10(level);

    /// <summary>The level within the slider's range (or the default range); not a number reads as the top.</summary>
    private static float Level(float level, Slider? slider)
    {
        float min = slider != null ? MathF.Max(slider.minValue, MinLevel) : MinLevel;
        float max = slider != null ? slider.maxValue : MaxLevel;
        if (float.IsNaN(level)) return max;
        return Math.Clamp(level, min, max);
    }

    /// <summary>A stored level worth applying: a positive number (an older file may hold 0 with the flag set: then nothing is applied).</summary>
    private static float? StoredLevel(FloatPref pref)
    {
        float v = pref.Get();
        return v > 0f && !float.IsNaN(v) ? v : null;
    }
}
