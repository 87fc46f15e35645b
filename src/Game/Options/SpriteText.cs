
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;

namespace MageLegions.Game.Options;

/// <summary>
/// Puts the world text on its object on the drawing layer of the sprite it belongs to (its parent's), at
/// the same order in layer, once at scene start; later changes of the parent are not followed.
/// </summary>
public class SpriteText : Component
{
    protected override void Start()
    {
        var parent = transform.Parent?.gameObject.GetComponent<SpriteRenderer>();
        var text = GetComponent<TextMesh>();
        if (parent == null || text == null) return;
        text.sortingLayerName = parent.sortingLayerName;
        text.sortingOrder = parent.sortingOrder;
    }
}
