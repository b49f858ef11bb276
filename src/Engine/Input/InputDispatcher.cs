namespace Gleamfort.Engine;

/// <summary>
/// The screen's input switch: while it is off (or the screen has none) no button, control or collider
/// hears the pointer. It also keeps the currently selected control.
/// </summary>
public sealed class InputDispatcher : Component
{
    /// <summary>Screen distance the pointer must travel before a press becomes a drag.</summary>
    public float dragThreshold = 10f;

    /// <summary>The control last pressed (a button, toggle or text box), or none.</summary>
    public GameObject? selected { get; set; }

    /// <summary>The enabled dispatcher of the running screen, if any.</summary>
    public static InputDispatcher? current
    {
        get
        {
            var list = PerWorld<Registry>.Get().Items;
            return list.Count == 0 ? null : list[^1];
        }
    }

    protected override void OnEnabled() => PerWorld<Registry>.Get().Items.Add(this);

    protected override void OnDisabled()
    {
        PerWorld<Registry>.Get().Items.Remove(this);
        Input.Cancel();
    }

    sealed class Registry
    {
        public readonly List<InputDispatcher> Items = [];
    }
}
