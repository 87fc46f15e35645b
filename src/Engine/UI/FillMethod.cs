namespace MageLegions.Engine.UI;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }
