using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.UI;

/// <summary>
/// Keeps a panel as tall as its texts need. The texts of <see cref="stack"/>, children of the panel, are laid
/// top to bottom, each as tall as its lines (an empty or hidden one takes no room), with <see cref="padding"/>
/// above and below and <see cref="spacing"/> between them; the panel's height stays between
/// <see cref="minHeight"/> and <see cref="maxHeight"/>, and its bottom edge (or its top, without
/// <see cref="keepBottom"/>) stays where the panel was built. Refits after a frame in which a text changed;
/// with no <see cref="UiSystem.textMeasure"/> the panel keeps its built size.
/// </summary>
public sealed class PanelFit : Component
{
    public readonly List<Text> stack = new();
    public float padding = 16f;
    public float spacing = 8f;
    public float minHeight;
    public float maxHeight = float.MaxValue;
    public bool keepBottom = true;

    private readonly TextLayout layout = new();
    private readonly List<(string? Text, bool Shown, int Size)> fitted = new();
    private float? keptEdge;

    protected internal override void LateUpdate() => Fit();

    /// <summary>Fits the panel to its texts now, if a text changed since the last fit.</summary>
    public void Fit()
    {
        var panel = GetComponent<UiElement>();
        var measure = gameObject.world?.Ui.textMeasure;
        if (panel == null || measure == null || !Changed()) return;

        var heights = new float[stack.Count];
        float content = 0f;
        int shown = 0;
        for (int i = 0; i < stack.Count; i++)
        {
            var t = stack[i];
            if (!Shows(t)) continue;
            heights[i] = layout.Measure(t, measure, 1f, t.size.X).Height;
            content += heights[i];
            shown++;
        }
        content += spacing * Math.Max(0, shown - 1);
        float height = Math.Clamp(content + 2f * padding, minHeight, MathF.Max(minHeight, maxHeight));

        var at = transform.localPosition;
        float scale = transform.localScale.Y;
        keptEdge ??= at.Y + (keepBottom ? -1f : 1f) * panel.size.Y * scale / 2f;
        panel.size = new Vector2(panel.size.X, height);
        transform.localPosition = new Vector3(at.X, keptEdge.Value + (keepBottom ? 1f : -1f) * height * scale / 2f, at.Z);

        float top = height / 2f - padding;
        for (int i = 0; i < stack.Count; i++)
        {
            var t = stack[i];
            if (!Shows(t)) continue;
            t.size = new Vector2(t.size.X, heights[i]);
            var p = t.transform.localPosition;
            t.transform.localPosition = new Vector3(p.X, top - heights[i] / 2f, p.Z);
            top -= heights[i] + spacing;
        }
    }

    private static bool Shows(Text t) => t.gameObject.activeSelf && t.enabled && !string.IsNullOrEmpty(t.text);

    /// <summary>Whether a text, its size or its showing changed since the last fit (and notes what it is now).</summary>
    private bool Changed()
    {
        bool changed = fitted.Count != stack.Count;
        if (changed)
        {
            fitted.Clear();
            for (int i = 0; i < stack.Count; i++) fitted.Add(default);
        }
        for (int i = 0; i < stack.Count; i++)
        {
            var t = stack[i];
            var now = (t.text, Shows(t), t.fontSize);
            if (!ReferenceEquals(fitted[i].Text, now.text) || fitted[i].Shown != now.Item2 || fitted[i].Size != now.fontSize)
            {
                fitted[i] = now;
                changed = true;
            }
        }
        return changed;
    }
}
