namespace Gleamfort.Engine;

/// <summary>Fades a UI subtree as one (alpha multiplies down) and can let the pointer pass through it.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool blocksRaycasts = true;
}
