namespace Gleamfort.Engine;

/// <summary>A pressable control: a tap runs its click list; code can click it too.</summary>
public sealed class Button : Selectable, IPointerDown, IPointerUp, IPointerClick
{
    public EventList onClick = new();

    /// <summary>The finger went down on the button (while interactable).</summary>
    public event Action? Pressed;
    /// <summary>The finger that pressed the button came up, wherever it was.</summary>
    public event Action? Released;

    /// <summary>Runs every listener, as a tap would, whether or not the button is interactable.</summary>
    public void Click() => onClick.Invoke();

    public void OnPointerDown(PointerData data)
    {
        if (IsInteractable()) Pressed?.Invoke();
    }

    public void OnPointerUp(PointerData data)
    {
        if (IsInteractable()) Released?.Invoke();
    }

    public void OnPointerClick(PointerData data)
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
