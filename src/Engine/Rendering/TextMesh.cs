using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Engine.Rendering;

/// <summary>
/// A text drawn in the world, among the sprites: centred on its object, sorted with the sprites by its
/// sorting layer and order in layer. <see cref="characterSize"/> is the world height of one font-size unit,
/// so a font size of 32 at 0.02 is 0.64 world units tall; <see cref="size"/> is the box the text is laid
/// in (world units at scale 1), aligned by <see cref="alignment"/>.
/// </summary>
public sealed class TextMesh : Component
{
    public string text = "";
    public int fontSize = 32;
    public float characterSize = 0.02f;
    public FontStyle fontStyle = FontStyle.Normal;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public Color color = Color.white;
    public Vector2 size = new(6f, 1.5f);
    public string sortingLayerName = "Default";
    public int sortingOrder;
    internal LayerRankCache rankCache;
    private RichTextRuns parsed;

    /// <summary>The runs to draw (rich text), parsed again only when the text changes.</summary>
    public IReadOnlyList<RichTextRun> Runs() => parsed.Of(text, true);

    internal override void EngineEnabled() => owner.world?.Renderers.Add(this);
    internal override void EngineDisabled() => owner.world?.Renderers.Remove(this);
}
