using System.Numerics;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Content.Scenes;

/// <summary>Small builders for scene content: plain objects, panels, labels, buttons and sound sources.</summary>
internal static class SceneKit
{
    public static readonly Color Ink = new(0.95f, 0.92f, 0.84f);
    public static readonly Color Gold = new(1f, 0.82f, 0.35f);
    public static readonly Color Dim = new(0.72f, 0.70f, 0.66f);
    /// <summary>Panels hold text over the battlefield and other screens: opaque enough that nothing behind shows through.</summary>
    public static readonly Color PanelColor = new(0.10f, 0.09f, 0.14f, 0.97f);
    public static readonly Color ButtonColor = new(0.40f, 0.27f, 0.54f);

    /// <summary>
    /// The state tints of every button: a shade darker at rest, full colour under the pointer, much darker
    /// while pressed, greyed (and still opaque, so no pillar shows through it) when it cannot be pressed (the
    /// window adds a bright rim to the hovered one).
    /// </summary>
    public static readonly ColorBlock ButtonTints = new(
        new Color(0.84f, 0.84f, 0.84f), Color.white, new Color(0.58f, 0.58f, 0.58f), new Color(0.84f, 0.84f, 0.84f),
        new Color(0.55f, 0.55f, 0.55f, 0.95f));

    /// <summary>The glow behind a chosen card: rounded like the card it frames.</summary>
    public const string HighlightSprite = "ui/highlight";
    public static readonly Color HighlightColor = new(1f, 0.82f, 0.35f, 0.85f);
    public static readonly Color ErrorColor = new(1f, 0.42f, 0.36f);

    /// <summary>An empty object under <paramref name="parent"/> (or at the root) at a local position.</summary>
    public static GameObject Node(string name, Transform? parent, float x = 0f, float y = 0f, bool active = true)
    {
        var o = new GameObject(name);
        if (parent != null) o.transform.SetParent(parent);
        o.transform.localPosition = new Vector3(x, y, 0f);
        if (!active) o.SetActive(false);
        return o;
    }

    /// <summary>A root object that starts switched off, so that its components wake only once the scene is wired.</summary>
    public static GameObject DormantRoot(string name)
    {
        var o = new GameObject(name);
        o.SetActive(false);
        return o;
    }

    public static Image Panel(string name, Transform parent, float x, float y, float w, float h, Color? color = null,
        string? sprite = "ui/panel", bool active = true)
    {
        var o = Node(name, parent, x, y, active);
        var img = o.AddComponent<Image>();
        img.size = new Vector2(w, h);
        img.color = color ?? PanelColor;
        img.sprite = sprite;
        return img;
    }

    public static Text Label(string name, Transform parent, float x, float y, float w, float h, string text,
        int size = 32, Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, FontStyle style = FontStyle.Normal,
        bool active = true)
    {
        var o = Node(name, parent, x, y, active);
        var t = o.AddComponent<Text>();
        t.size = new Vector2(w, h);
        t.text = text;
        t.fontSize = size;
        t.color = color ?? Ink;
        t.alignment = align;
        t.fontStyle = style;
        return t;
    }

    /// <summary>A button: its background image, a centred caption named "Text", and the scene-wired click.</summary>
    public static Button MakeButton(string name, Transform parent, float x, float y, float w, float h, string caption,
        Action? onClick, EngineObject? target = null, int fontSize = 34, Color? color = null, bool active = true)
    {
        var img = Panel(name, parent, x, y, w, h, color ?? ButtonColor, "ui/button", active);
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        b.colors = ButtonTints;
        if (caption.Length > 0)
            Label("Text", img.transform, 0f, 0f, w - 16f, h, caption, fontSize, Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        if (onClick != null) b.onClick.AddPersistentListener(onClick, target);
        return b;
    }

    /// <summary>Caption text of a button made by <see cref="MakeButton"/>.</summary>
    public static Text? CaptionOf(Button b) => b.transform.Find("Text")?.gameObject.GetComponent<Text>();

    /// <summary>A full-screen screen: a dark backdrop with a title, hidden unless <paramref name="active"/>.</summary>
    public static GameObject Screen(string name, Transform canvas, string title, bool active = false, float alpha = 1f)
    {
        var img = Panel(name, canvas, 0f, 0f, 1920f, 1080f, new Color(0.06f, 0.05f, 0.09f, alpha), "ui/white", active);
        if (title.Length > 0)
            Label("Title", img.transform, 0f, 430f, 1400f, 110f, title, 72, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        return img.gameObject;
    }

    /// <summary>The dimmer of a pop-up: the screen beneath shows, darkened.</summary>
    public static readonly Color PopUpShade = new(0f, 0f, 0f, 0.6f);

    /// <summary>
    /// A pop-up's root: a dimmer over the whole window that takes every press meant for the screen beneath,
    /// drawn with what it holds over everything else of the canvas. Its window goes under it; showing and
    /// hiding the root shows and hides the pop-up.
    /// </summary>
    public static GameObject PopUp(string name, Transform parent, bool active = false)
    {
        var root = Panel(name, parent, 0f, 0f, 1920f, 1080f, PopUpShade, "ui/white", active).gameObject;
        OnTop(root);
        return root;
    }

    /// <summary>Draws a full-screen object (a pop-up with its dimmer) and what it holds over every screen of the canvas.</summary>
    public static void OnTop(GameObject fullScreen)
    {
        // A canvas of its own lays its children out from the window's centre, as the main canvas does.
        var at = fullScreen.GetComponent<UiElement>()?.canvasPosition ?? Vector2.Zero;
        if (at.LengthSquared() > 0.01f) throw new InvalidOperationException($"{fullScreen.name} is not centred on the canvas");
        fullScreen.AddComponent<Canvas>().sortingOrder = PopUps.Layer;
    }

    /// <summary>
    /// A sound source playing a synthesised clip of the given kind, through the mixer's "Music" group for
    /// music and its "Effects" group for everything else (the options' volume sliders set those groups).
    /// </summary>
    public static AudioSource Sound(string name, Transform parent, SoundKind kind, float volume = 1f)
    {
        var o = Node(name, parent);
        var s = o.AddComponent<AudioSource>();
        s.clip = kind.Clip;
        s.loop = kind.Loop;
        s.volume = volume;
        s.outputAudioMixerGroup = kind.IsMusic ? "Music" : "Effects";
        return s;
    }
}
