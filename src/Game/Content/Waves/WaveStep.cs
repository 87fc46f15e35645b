namespace MageLegions.Game.Content.Waves;

/// <summary>
/// One step of an enemy wave script as the level tables write it: a group, a wait, a loop or a
/// level-gated block. <see cref="WaveScripts.Flatten"/> turns a script into <see cref="WaveAction"/>s.
/// </summary>
public abstract record WaveStep;
