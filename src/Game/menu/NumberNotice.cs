using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>
/// A short notice (or a label) whose authored text carries "#" where a number goes: each showing writes the
/// number into the text as authored (taken when the menu starts), so a number in the words is never touched.
/// </summary>
public sealed class NumberNotice
{
    public const string Placeholder = "#";

    readonly StepCue notice;
    readonly Text? label;
    string authored;

    /// <summary>A notice whose own text carries the number, shown by its cue.</summary>
    public NumberNotice(StepCue notice) : this(notice.player?.gameObject.GetComponent<Text>(), notice) { }

    /// <summary>A label that shows a number in its words, played by a notice's animation when it has one.</summary>
    public NumberNotice(Text? label, StepCue notice = default)
    {
        this.notice = notice;
        this.label = label;
        authored = label?.text ?? "";
    }

    /// <summary>Takes the text as it reads now (the screen's language applied).</summary>
    public void Capture() => authored = label?.text ?? "";

    public string Authored => authored;

    /// <summary>The number the notice showed last; the placeholder before it first shows.</summary>
    public string Last { get; private set; } = Placeholder;

    public static string Fill(string authored, int number) => authored.Replace(Placeholder, NumberText.Integer(number), StringComparison.Ordinal);

    /// <summary>The number into the words; a notice plays over what opened beside it meanwhile.</summary>
    public void Show(int number)
    {
        Last = NumberText.Integer(number);
        if (label is not null) label.text = Fill(authored, number);
        if (notice.player is not { } player) return;
        TextPlate.ToFront(player);
        notice.Play();
    }
}
