using System.Numerics;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.UI;

/// <summary>
/// A horizontal value control from <see cref="minValue"/> (left) to <see cref="maxValue"/> (right). Pressing or
/// dragging on it sets the value from the pointer's place along its track. A change of value fires
/// <see cref="onValueChanged"/>; <see cref="fillRect"/>'s fill amount and <see cref="handleRect"/>'s place follow it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float min, max = 1f, current;
    private bool whole;

    public UiEvent<float> onValueChanged = new();
    private Image? fill;
    private UiElement? handle, track;

    /// <summary>Shows the value as its fill amount.</summary>
    public Image? fillRect { get => fill; set { fill = value; UpdateVisuals(); } }

    /// <summary>Moved along the track to the value; its x is set relative to its parent's centre.</summary>
    public UiElement? handleRect { get => handle; set { handle = value; UpdateVisuals(); } }

    /// <summary>The rectangle the pointer maps onto; the element on this object (or the first below it) when not set.</summary>
    public UiElement? trackRect { get => track; set { track = value; UpdateVisuals(); } }

    public float minValue { get => min; set { if (min == value) return; min = value; Set(current, true); } }
    public float maxValue { get => max; set { if (max == value) return; max = value; Set(current, true); } }
    public bool wholeNumbers { get => whole; set { if (whole == value) return; whole = value; Set(current, true); } }

    /// <summary>The value, kept within the range and rounded (half to even) when whole numbers are on.</summary>
    public float value { get => current; set => Set(value, true); }

    /// <summary>The value as 0 (min) to 1 (max).</summary>
    public float normalizedValue
    {
        get => max == min ? 0f : Math.Clamp((current - min) / (max - min), 0f, 1f);
        set => this.value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private float Clamp(float v)
    {
        if (float.IsNaN(v)) v = min;
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (whole) v = Math.Clamp(MathF.Round(v), lo, hi);
        return v;
    }

    private void Set(float v, bool notify)
    {
        v = Clamp(v);
        bool changed = v != current;
        current = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        if (fill != null) fill.fillAmount = normalizedValue;
        var t = owner == null ? null : Track();
        if (handle != null && t != null)
        {
            var p = handle.transform.localPosition;
            handle.transform.localPosition = new Vector3((normalizedValue - 0.5f) * t.size.X, p.Y, p.Z);
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private UiElement? Track() => track ?? GetComponent<UiElement>() ?? GetComponentInChildren<UiElement>(true);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button == PointerEventData.InputButton.Left) FollowPointer(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) FollowPointer(eventData);
    }

    private void FollowPointer(PointerEventData e)
    {
        if (!IsInteractable()) return;
        var t = Track();
        if (t == null) return;
        var r = t.canvasRect;
        if (r.width <= 0f) return;
        normalizedValue = (e.canvasPosition.X - r.xMin) / r.width;
    }

    internal override void OnCloned(Component source, Func<object?, object?> remap)
    {
        base.OnCloned(source, remap);
        var copy = new UiEvent<float>();
        copy.CopyFrom(((Slider)source).onValueChanged, remap);
        onValueChanged = copy;
    }
}
