namespace MageLegions.Game.Content.Waves;

/// <summary>The two battlefields, each with its own wave scripts.</summary>
public enum WaveMap
{
    Arena,
    Forest,
}
