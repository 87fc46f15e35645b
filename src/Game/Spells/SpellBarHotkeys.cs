
using MageLegions.Engine.Core;
using MageLegions.Game.Core;

namespace MageLegions.Game.Spells;

/// <summary>Keeps the spell bar's key labels in step with the options' key bindings, so a rebinding shows at once.</summary>
public class SpellBarHotkeys : Component
{
    public GameManager? gm;

    protected override void Update() => DraggableSpellIcon.RefreshHotkeyLabels(gm ?? GameManager.instance);
}
