namespace MageLegions.Engine.UI;

/// <summary>
/// A picture (sprite key) or, without a sprite, a plain rectangle of its colour. A fill amount below 1 shows
/// part of it: from the left (Horizontal), from the bottom (Vertical) or clockwise from the top (Radial360).
/// </summary>
public sealed class Image : UiElement
{
    private float fill = 1f;

    /// <summary>Sprite key, or null for a plain rectangle.</summary>
    public string? sprite;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Keep the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Shown part, 0 to 1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
