using MageLegions.Engine.Core;

namespace MageLegions.Engine.UI;

/// <summary>A control that runs <see cref="onClick"/> when the left button goes down and up on it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable()) return;
        onClick.Invoke();
    }

    internal override void OnCloned(Component source, Func<object?, object?> remap)
    {
        base.OnCloned(source, remap);
        var copy = new UiEvent();
        copy.CopyFrom(((Button)source).onClick, remap);
        onClick = copy;
    }
}
