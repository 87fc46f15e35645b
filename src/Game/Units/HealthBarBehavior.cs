using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;

namespace MageLegions.Game.Units;

/// <summary>
/// A unit's health bar: a small bar in the world just above the unit, drawn only while the unit is hurt.
/// The component sits on a child of the unit (so it follows the unit without any per-frame work); its
/// <see cref="slider"/> child holds the two sprites, a dark back and a fill whose width is the health
/// fraction, anchored at the left end.
/// </summary>
public class HealthBarBehavior : Component
{
    /// <summary>The bar itself, shown exactly while the unit is alive and below full health.</summary>
    public GameObject? slider;
    public SpriteRenderer? back;
    public SpriteRenderer? fill;
    /// <summary>Where the bar sits relative to the unit's position.</summary>
    public Vector3 offset;
    public float width = 0.8f;
    public float value = 1f;
    public float maxValue = 1f;

    public static readonly Color Healthy = new(0.25f, 0.85f, 0.3f);
    public static readonly Color Wounded = new(0.95f, 0.8f, 0.2f);
    public static readonly Color Dying = new(0.9f, 0.2f, 0.15f);

    /// <summary>Shows the bar while 0 &lt; health &lt; max health, with its fill at health / max; hides it otherwise.</summary>
    public void SetHealth(float health, float maxHealth)
    {
        if (health > 0f)
        {
            Show(health < maxHealth);
            value = health;
            maxValue = maxHealth;
            Redraw();
        }
        else
        {
            Show(false);
        }
    }

    /// <summary>The share of health the fill shows, 0 to 1.</summary>
    public float Fraction => maxValue > 0f ? Math.Clamp(value / maxValue, 0f, 1f) : 0f;

    public bool IsShown => slider != null && slider.activeSelf;

    private void Show(bool shown)
    {
        if (slider != null && slider.activeSelf != shown) slider.SetActive(shown);
    }

    private void Redraw()
    {
        if (fill == null) return;
        float f = Fraction;
        fill.size = new Vector2(width * f, fill.size.Y);
        var p = fill.transform.localPosition;
        fill.transform.localPosition = new Vector3(-width * (1f - f) / 2f, p.Y, p.Z);
        fill.color = f > 0.6f ? Healthy : f > 0.3f ? Wounded : Dying;
    }
}
