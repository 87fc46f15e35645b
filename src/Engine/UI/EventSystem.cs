using MageLegions.Engine.Core;

namespace MageLegions.Engine.UI;

/// <summary>
/// The scene's event-system object: access to the UI selection and the pointer-over-UI test.
/// <see cref="current"/> is the first enabled one in the current world, or a built-in one when the scene has none.
/// </summary>
public sealed class EventSystem : Component
{
    private World? detachedWorld;

    public static EventSystem current => World.Current.Ui.EventSystemFacade;

    internal static EventSystem CreateDetached(World w) => new() { detachedWorld = w };

    private UiSystem Ui => (detachedWorld ?? gameObject.world ?? World.Current).Ui;

    public GameObject? currentSelectedGameObject => Ui.currentSelectedGameObject;
    public void SetSelectedGameObject(GameObject? obj) => Ui.SetSelectedGameObject(obj);
    public bool IsPointerOverGameObject() => Ui.IsPointerOverGameObject();

    internal override void EngineEnabled() { var u = gameObject.world?.Ui; if (u != null && !u.eventSystems.Contains(this)) u.eventSystems.Add(this); }
    internal override void EngineDisabled() => gameObject.world?.Ui.eventSystems.Remove(this);
}
