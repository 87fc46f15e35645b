using MageLegions.Engine.Core;

namespace MageLegions.Engine.UI;

/// <summary>Fades, blocks or disables a whole UI subtree at once.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of every element below.</summary>
    public float alpha = 1f;
    /// <summary>When false, controls below do not react.</summary>
    public bool interactable = true;
    /// <summary>When false, elements below are not hit by the pointer.</summary>
    public bool blocksRaycasts = true;
}
