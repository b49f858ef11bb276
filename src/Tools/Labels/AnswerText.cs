using System.Text;

namespace Gleamfort.Tools.Labels;

/// <summary>
/// An answer's text made fit for a label: control characters (but line breaks) and the characters that
/// turn the writing direction dropped, and refused when it is far longer than its source.
/// </summary>
public static class AnswerText
{
    /// <summary>Translations run longer than their source, but not four times and forty characters longer.</summary>
    public static int LongestFor(string source) => 4 * source.Length + 40;

    /// <summary>The cleaned text, or null with the reason when it cannot be a translation of the source.</summary>
    public static string? Clean(string answer, string source, out string? refusal)
    {
        var text = new StringBuilder(Math.Min(answer.Length, LongestFor(source) + 1));
        foreach (var c in answer)
            if (!Dropped(c))
            {
                if (text.Length == LongestFor(source))
                {
                    refusal = $"the answer is over {LongestFor(source)} characters long, for a source of {source.Length}";
                    return null;
                }
                text.Append(c);
            }
        refusal = text.Length == 0 ? "the answer is empty" : null;
        return text.Length == 0 ? null : text.ToString();
    }

    static bool Dropped(char c) => (char.IsControl(c) && c != '\n') || IsDirection(c);

    /// <summary>The marks, embeddings, overrides and isolates of bidirectional text.</summary>
    static bool IsDirection(char c) => c is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
