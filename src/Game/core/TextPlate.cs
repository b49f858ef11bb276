using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>
/// The plate under a line of words, as opaque as the words are: a notice's backing shows with its line,
/// fades with it and is gone while the line is.
/// </summary>
public sealed class TextPlate : Component
{
    public Text? text;
    Image? plate;

    /// <summary>A notice drawn over its siblings: its plate when it stands on one, else the notice itself.</summary>
    public static void ToFront(Component notice)
    {
        var front = notice.gameObject.parent?.GetComponent<TextPlate>() is { } standsOn ? standsOn.transform : notice.transform;
        front.SetAsLastSibling();
    }

    protected override void OnFrame()
    {
        plate ??= gameObject.GetComponent<Image>();
        if (plate is null || text is null) return;
        var alpha = text.color.a;
        plate.enabled = alpha > 0f;
        if (plate.color.a != alpha) plate.color = plate.color.WithAlpha(alpha);
    }
}
