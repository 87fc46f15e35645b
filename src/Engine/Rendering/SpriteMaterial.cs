namespace MageLegions.Engine.Rendering;

/// <summary>How a sprite is drawn: as it is, or entirely white (the hit flash).</summary>
public enum SpriteMaterial { Normal, WhiteFlash }
