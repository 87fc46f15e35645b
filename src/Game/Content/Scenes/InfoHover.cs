
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;

namespace MageLegions.Game.Content.Scenes;

/// <summary>Shows an info panel while the pointer rests on its target (the panel composes its texts each time it shows).</summary>
internal static class InfoHover
{
    public static void Attach(GameObject target, GameObject panel)
    {
        panel.SetActive(false);
        var trigger = target.GetComponent<EventTrigger>() ?? target.AddComponent<EventTrigger>();
        trigger.AddListener(EventTriggerType.PointerEnter, _ => panel.SetActive(true));
        trigger.AddListener(EventTriggerType.PointerExit, _ => panel.SetActive(false));
    }
}
