using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's position. The sprite is a key that the window turns into a picture;
/// <see cref="size"/> is its size in world units at scale 1.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public string sprite = "";
    public Color color = Color.white;
    public bool flipX, flipY;
    public string sortingLayerName = "Default";
    public int sortingOrder;
    public SpriteMaterial material = SpriteMaterial.Normal;
    public Vector2 size = Vector2.One;
    internal LayerRankCache rankCache;

    internal override void EngineEnabled() => owner.world?.Renderers.Add(this);
    internal override void EngineDisabled() => owner.world?.Renderers.Remove(this);
}
