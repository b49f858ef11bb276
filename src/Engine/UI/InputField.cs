using System.Numerics;

namespace Gleamfort.Engine;

/// <summary>
/// A text box. A tap (or an opener, <see cref="OpensInputField"/>) starts editing it: it becomes the
/// selected control, shows its focus mark and a blinking caret, and typing goes to it. What is typed
/// keeps to the character limit and to the game's own rule. Editing ends, and the box confirms its
/// text to its listeners, with the enter key, a tap elsewhere, or when the box goes away.
/// A host with a keyboard of its own (a phone's) follows <see cref="editing"/> and hands it the whole
/// text as the player writes it (<see cref="Edit"/>).
/// </summary>
public sealed class InputField : Selectable, IPointerClick
{
    [Serialized] string value = "";
    /// <summary>Most characters the box holds; 0 for no limit.</summary>
    public int characterLimit;
    /// <summary>The label that shows the text, if any.</summary>
    public Text? textComponent;
    /// <summary>Shown while the box is being edited.</summary>
    public GameObject? focusMark;
    /// <summary>What a typed text keeps, before the character limit; none keeps it as typed.</summary>
    public Func<string, string>? rule;
    public EventList onEndEdit = new();
    public event Action<string>? Confirmed;

    /// <summary>Real seconds the caret shows, then hides.</summary>
    const double Blink = 0.53;
    const string Caret = "|", NoCaret = "\u2009";

    bool focused;
    float caretSince;
    bool caretShown;

    public string text
    {
        get => value;
        set
        {
            this.value = Kept(value);
            Show();
        }
    }

    /// <summary>True while the player edits the box.</summary>
    public bool isFocused => focused;

    /// <summary>The box being edited in the running world, if any.</summary>
    public static InputField? editing => PerWorld<Registry>.Get().Editing;

    /// <summary>The box a host's keyboard serves: the one shown last on the screen, enabled and interactable; none when no box shows.</summary>
    public static InputField? shown
    {
        get
        {
            var list = PerWorld<Registry>.Get().Shown;
            for (var i = list.Count - 1; i >= 0; i--)
                if (list[i].IsInteractable()) return list[i];
            return null;
        }
    }

    /// <summary>The box a tap at this screen point would start editing, through the box itself or an opener; none elsewhere
    /// or while the screen takes no input. A host whose keyboard opens only inside the tap asks it there.</summary>
    public static InputField? OpenedAt(Vector2 screen)
    {
        if (InputDispatcher.current is null) return null;
        for (var o = PointerHit.Ui(screen); o is not null; o = o.parent)
            foreach (var c in o.Components)
            {
                if (!c.enabled || c.State.Destroyed) continue;
                if (c is InputField f) return f.IsInteractable() ? f : null;
                if (c is OpensInputField { field: { } opened } && o.GetComponent<Selectable>()?.IsInteractable() != false)
                    return opened.IsInteractable() ? opened : null;
            }
        return null;
    }

    string Kept(string? typed)
    {
        var v = rule is null ? typed ?? "" : rule(typed ?? "") ?? "";
        return characterLimit > 0 && v.Length > characterLimit ? v[..characterLimit] : v;
    }

    /// <summary>The player typed these characters ('\b' deletes the last one).</summary>
    public void Type(string typed)
    {
        if (!IsInteractable()) return;
        var t = value;
        foreach (var ch in typed)
            t = ch == '\b' ? (t.Length > 0 ? t[..^1] : t) : t + ch;
        text = t;
    }

    /// <summary>The host's keyboard holds this whole text now; the box keeps what its rules allow.</summary>
    public void Edit(string whole)
    {
        if (IsInteractable()) text = whole;
    }

    /// <summary>Starts editing: the box becomes the selected control and shows its caret.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || focused) return;
        var registry = PerWorld<Registry>.Get();
        if (registry.Editing is { } other && other != this) other.Confirm();
        registry.Editing = this;
        focused = true;
        if (InputDispatcher.current is { } dispatcher) dispatcher.selected = gameObject;
        focusMark?.SetActive(true);
        caretSince = Clock.realtimeSinceStartup;
        caretShown = true;
        Show();
    }

    /// <summary>Ends editing, if the box was being edited, and tells the listeners the text.</summary>
    public void Confirm()
    {
        StopEditing();
        onEndEdit.Invoke();
        Confirmed?.Invoke(value);
    }

    void StopEditing()
    {
        if (!focused) return;
        focused = false;
        var registry = PerWorld<Registry>.Get();
        if (registry.Editing == this) registry.Editing = null;
        focusMark?.SetActive(false);
        Show();
    }

    /// <summary>A press that reaches neither this box nor one of its openers ends the editing.</summary>
    internal bool Keeps(GameObject? pressed)
    {
        for (var o = pressed; o is not null; o = o.parent)
        {
            if (o == gameObject) return true;
            foreach (var c in o.Components)
                if (c is OpensInputField opener && opener.field == this && c.enabled) return true;
        }
        return false;
    }

    public void OnPointerClick(PointerData data) => ActivateInputField();

    /// <summary>The box's rectangle as drawn now, in the display's frame: its centre and size.</summary>
    public (Vector2 center, Vector2 size) ScreenRect()
    {
        var rt = gameObject.rectTransform;
        var size = rt.size;
        var a = OnScreen(rt.TransformPoint(new Vector3(-rt.pivot.X * size.X, -rt.pivot.Y * size.Y, 0)));
        var b = OnScreen(rt.TransformPoint(new Vector3((1 - rt.pivot.X) * size.X, (1 - rt.pivot.Y) * size.Y, 0)));
        return ((a + b) / 2, Vector2.Abs(b - a));
    }

    Vector2 OnScreen(Vector3 world)
    {
        var canvas = gameObject.GetComponentInParent<Canvas>();
        while (canvas is not null && !canvas.isRootCanvas) canvas = canvas.gameObject.parent?.GetComponentInParent<Canvas>();
        if (canvas is null || canvas.isOverlay || canvas.eventCamera is not { } camera) return new Vector2(world.X, world.Y);
        return camera.WorldToScreenPoint(world);
    }

    void Show()
    {
        if (textComponent is null) return;
        textComponent.text = focused ? value + (caretShown ? Caret : NoCaret) : value;
    }

    protected override void OnFrame()
    {
        if (!focused) return;
        var now = Clock.realtimeSinceStartup;
        if (now - caretSince < Blink) return;
        caretSince = now;
        caretShown = !caretShown;
        Show();
    }

    protected override void OnEnabled() => PerWorld<Registry>.Get().Shown.Add(this);

    protected override void OnDisabled()
    {
        PerWorld<Registry>.Get().Shown.Remove(this);
        if (focused) Confirm();
    }

    sealed class Registry
    {
        public readonly List<InputField> Shown = [];
        public InputField? Editing;
    }
}

/// <summary>Beside a button that opens a text box: its <see cref="Toggle"/> starts editing the box, or ends the editing.
/// A press on it leaves the editing on, so that its tap can end it.</summary>
public sealed class OpensInputField : Component
{
    public InputField? field;

    public void Toggle()
    {
        if (field is null) return;
        if (field.isFocused) field.Confirm();
        else field.ActivateInputField();
    }
}
