/*
 * Creates the canvases and elements that the demo's screen is assembled from. Canvas gives the
 * root object; Image and Label both go through Element, which makes a child object with its place
 * and size, and then set their own fields. The component is returned, so callers can adjust it or
 * use its gameObject as a parent.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;

namespace MageLegions.Desktop.Demo;

/// <summary>Small builders for the demo's UI objects.</summary>
public static class DemoUi
{
    public static GameObject Canvas(string name, int order)
    {
        var o = new GameObject(name);
        o.AddComponent<Engine.UI.Canvas>().sortingOrder = order;
        return o;
    }

    public static T Element<T>(string name, GameObject parent, Vector2 at, Vector2 size) where T : UiElement, new()
    {
        var o = new GameObject(name);
        o.transform.SetParent(parent.transform);
        // Set after the parent, so that the position is an offset from it.
        o.transform.localPosition = new Vector3(at, 0f);
        var e = o.AddComponent<T>();
        e.size = size;
        return e;
    }

    /// <summary>
    /// A null sprite is accepted and passed on; the HUD uses it for plain coloured areas such as
    /// the slider's fill.
    /// </summary>
    public static Image Image(string name, GameObject parent, Vector2 at, Vector2 size, string? sprite, Color color)
    {
        var img = Element<Image>(name, parent, at, size);
        img.sprite = sprite;
        img.color = color;
        return img;
    }

    public static Text Label(string name, GameObject parent, Vector2 at, Vector2 size, string text, int fontSize, Color color, TextAnchor anchor = TextAnchor.MiddleCenter, bool bold = false)
    {
        var t = Element<Text>(name, parent, at, size);
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = anchor;
        t.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        return t;
    }
}
