/*
 * Sets up a world with a canvas for UI tests and turns pointer actions into mouse input followed
 * by a frame. The world must exist before any GameObject is made, which the field initialiser
 * ensures by running ahead of the constructor body.
 */
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Engine.Tests.UI;

/// <summary>A world with one canvas and helpers to build elements and drive the pointer in canvas units.</summary>
internal sealed class UiFixture
{
    public const float Frame = 1f / 60f;
    public readonly World world = new();
    public readonly Canvas canvas;

    public UiFixture(int sortingOrder = 0)
    {
        canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
    }

    public Canvas AddCanvas(string name, int sortingOrder)
    {
        var c = new GameObject(name).AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>
    /// The position is the element's centre relative to its parent, or to the main canvas when no
    /// parent is given.
    /// </summary>
    public Image Panel(string name, float x, float y, float w, float h, Transform? parent = null)
    {
        var o = new GameObject(name);
        o.transform.SetParent(parent ?? canvas.transform);
        o.transform.localPosition = new Vector3(x, y, 0);
        var img = o.AddComponent<Image>();
        img.size = new Vector2(w, h);
        return img;
    }

    public Button Button(string name, float x, float y, float w, float h, Action onClick, Transform? parent = null)
    {
        var img = Panel(name, x, y, w, h, parent);
        var b = img.gameObject.AddComponent<Button>();
        b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>
    /// The mouse input takes screen positions, so canvas coordinates are converted through the main
    /// canvas.
    /// </summary>
    public Vector2 Screen(float canvasX, float canvasY) => canvas.CanvasToScreen(new Vector2(canvasX, canvasY));

    public void MoveTo(float x, float y) { world.Input.MouseMoved(Screen(x, y)); Step(); }
    public void Down(int button = 0) { world.Input.MouseButton(button, true); Step(); }
    public void Up(int button = 0) { world.Input.MouseButton(button, false); Step(); }

    /// <summary>
    /// Takes three frames, so hover is settled before the press, and press and release are handled
    /// in separate frames.
    /// </summary>
    public void ClickAt(float x, float y, int button = 0)
    {
        MoveTo(x, y);
        Down(button);
        Up(button);
    }

    public void Step() => world.Step(Frame);
}
