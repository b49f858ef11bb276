namespace Gleamfort.Engine;

/// <summary>A control the player can press and that becomes the selected control when pressed.</summary>
public abstract class Selectable : Component
{
    public bool interactable = true;

    /// <summary>Enabled, active and interactable.</summary>
    public bool IsInteractable() => interactable && enabled && gameObject.activeInHierarchy;
}
