namespace MageLegions.Desktop.Audio;

/// <summary>
/// How one sound effect is made: its length, output level, a pitch factor and a noise seed that tell
/// variants of the same family apart, and the builder that writes the voices.
/// </summary>
public sealed record EffectRecipe(string Name, float Seconds, float Level, float Pitch, uint Seed, Action<SampleBuffer, float, uint> Build);
