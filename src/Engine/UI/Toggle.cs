/*
 * A tap on an interactable control sets isOn, whose setter notifies listeners only when the value
 * differs, onValueChanged before Changed.
 */
namespace Gleamfort.Engine;

/// <summary>An on/off control: a tap flips it and tells its listeners.</summary>
public sealed class Toggle : Selectable, IPointerClick
{
    [Serialized] bool on;
    public EventList onValueChanged = new();
    public event Action<bool>? Changed;

    public bool isOn
    {
        get => on;
        set
        {
            if (on == value) return;
            // Stored before the calls, so a listener that reads isOn sees the new value.
            on = value;
            onValueChanged.Invoke();
            Changed?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => on = value;

    public void OnPointerClick(PointerData data)
    {
        if (IsInteractable()) isOn = !isOn;
    }
}
