using MageLegions.Engine.Core;
using MageLegions.Game.Core;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// Frames the map the map screen's NEXT will load, whichever way it was chosen: by a press on a map, or
/// by the last map played that the run brought back before the screen opened.
/// </summary>
internal sealed class MapChoiceFrames : Component
{
    public GameManager? gm;
    public GameObject? arenaFrame, forestFrame;

    protected override void LateUpdate()
    {
        if (gm == null) return;
        bool forest = gm.nextForest is { activeSelf: true };
        bool arena = !forest && gm.nextArena is { activeSelf: true };
        if (arenaFrame != null && arenaFrame.activeSelf != arena) arenaFrame.SetActive(arena);
        if (forestFrame != null && forestFrame.activeSelf != forest) forestFrame.SetActive(forest);
    }
}
