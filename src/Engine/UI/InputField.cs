namespace Gleamfort.Engine;

/// <summary>A text box: a tap selects it, typing goes to the selected box, confirming tells its listeners.</summary>
public sealed class InputField : Selectable
{
    [Serialized] string value = "";
    /// <summary>Most characters the box holds; 0 for no limit.</summary>
    public int characterLimit;
    /// <summary>The label that shows the text, if any.</summary>
    public Text? textComponent;
    public EventList onEndEdit = new();
    public event Action<string>? Confirmed;

    public string text
    {
        get => value;
        set
        {
            var v = value ?? "";
            if (characterLimit > 0 && v.Length > characterLimit) v = v[..characterLimit];
            this.value = v;
            if (textComponent is not null) textComponent.text = v;
        }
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

    /// <summary>The player confirmed the text (the enter key or leaving the box).</summary>
    public void Confirm()
    {
        onEndEdit.Invoke();
        Confirmed?.Invoke(value);
    }
}
