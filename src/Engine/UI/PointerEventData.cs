using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.UI;

/// <summary>What a pointer event handler learns: where the pointer is, what it pressed and what it drags.</summary>
public sealed class PointerEventData
{
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }

    public InputButton button;
    /// <summary>Screen pixels, y down from the top-left.</summary>
    public Vector2 position;
    /// <summary>Canvas units, y up from the centre.</summary>
    public Vector2 canvasPosition;
    /// <summary>Movement since the previous frame, screen pixels (y down).</summary>
    public Vector2 delta;
    /// <summary>Movement since the previous frame, canvas units (y up).</summary>
    public Vector2 canvasDelta;
    /// <summary>Where the button went down, screen pixels.</summary>
    public Vector2 pressPosition;
    public Vector2 scrollDelta;

    /// <summary>The object under the pointer (the top-most element hit), or null.</summary>
    public GameObject? pointerCurrentRaycast;
    /// <summary>The deepest hovered object that received enter.</summary>
    public GameObject? pointerEnter;
    /// <summary>The object that took the press (down or click handler).</summary>
    public GameObject? pointerPress;
    /// <summary>The object hit when the button went down, whether or not it handles presses.</summary>
    public GameObject? rawPointerPress;
    /// <summary>The object that takes drag events for this press.</summary>
    public GameObject? pointerDrag;
    /// <summary>Every object that currently has the pointer inside (deepest first).</summary>
    public readonly List<GameObject> hovered = new();

    /// <summary>The frame in which the button went down.</summary>
    internal long pressFrame;
    public bool dragging;
    public bool eligibleForClick;
    public bool used { get; private set; }
    public void Use() => used = true;
    internal void Reset() => used = false;

    /// <summary>The left button is the one that went down or up (the usual test of click handlers).</summary>
    public bool IsLeft => button == InputButton.Left;
}
