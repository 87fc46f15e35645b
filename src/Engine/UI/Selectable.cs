using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;

namespace MageLegions.Engine.UI;

/// <summary>
/// Base of the controls (button, slider): interactable or not, hovered, pressed or selected, and the tint that
/// state gives its <see cref="targetGraphic"/>. A control under a canvas group that is not interactable is not
/// interactable either.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    private UiElement? graphic;
    public bool interactable = true;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    internal bool isPointerInside, isPointerDown;

    /// <summary>The element that shows the state tint; the element on the same object when not set.</summary>
    public UiElement? targetGraphic
    {
        get => graphic;
        set
        {
            graphic = value;
            if (value != null) value.tintSource = this;
        }
    }

    protected internal override void Awake()
    {
        if (graphic == null) targetGraphic = GetComponent<UiElement>();
        else graphic.tintSource = this;
    }

    /// <summary>The frame in which the control was last shown (enabled with its objects active).</summary>
    internal long shownFrame;

    internal override void EngineEnabled()
    {
        if (graphic != null) graphic.tintSource = this;
        shownFrame = gameObject.world?.Time.frameCount ?? 0;
    }

    internal override void EngineDisabled()
    {
        isPointerInside = isPointerDown = false;
        var w = gameObject.world;
        if (w != null && w.Ui.currentSelectedGameObject == gameObject) w.Ui.SetSelectedGameObject(null);
    }

    internal override void OnCloned(Component source, Func<object?, object?> remap)
    {
        isPointerInside = isPointerDown = false;
    }

    /// <summary>Interactable, enabled, and not inside a canvas group that switches interaction off.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        for (var t = transform; t != null; t = t.Parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled && !g.interactable) return false;
        }
        return true;
    }

    public bool IsHovered => isPointerInside;
    public bool IsPressed => isPointerDown && isPointerInside && IsInteractable();

    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isPointerDown) return SelectionState.Pressed;
            var w = gameObject.world;
            if (w != null && w.Ui.currentSelectedGameObject == gameObject) return SelectionState.Selected;
            if (isPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>The tint of the current state, times the colour multiplier.</summary>
    public Color CurrentTint
    {
        get
        {
            var c = currentSelectionState switch
            {
                SelectionState.Disabled => colors.disabledColor,
                SelectionState.Pressed => colors.pressedColor,
                SelectionState.Selected => colors.selectedColor,
                SelectionState.Highlighted => colors.highlightedColor,
                _ => colors.normalColor,
            };
            float m = colors.colorMultiplier;
            return new Color(Math.Min(c.r * m, 1f), Math.Min(c.g * m, 1f), Math.Min(c.b * m, 1f), Math.Min(c.a * m, 1f));
        }
    }

    public void Select() => gameObject.world?.Ui.SetSelectedGameObject(gameObject);

    public virtual void OnPointerEnter(PointerEventData eventData) => isPointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => isPointerInside = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (IsInteractable()) Select();
        isPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        isPointerDown = false;
    }

    public virtual void OnSelect(PointerEventData? eventData) { }
    public virtual void OnDeselect(PointerEventData? eventData) { }
}
