/*
 * Parse gathers characters in a buffer and asks TryTag at each "<" whether a colour tag begins
 * there. A tag closes the current run and changes a stack of open colours, whose top colours what
 * follows. Strip joins Parse's runs, so both agree on what is a tag.
 */
using System.Text;

namespace Gleamfort.Engine;

/// <summary>Reads the colour tags of texts: "&lt;color=#FFFF00&gt;gold&lt;/color&gt;" and "&lt;/color&gt;".</summary>
public static class RichText
{
    public readonly record struct Run(string text, Color? color);

    /// <summary>The text split into runs of one colour (null: the label's own colour).</summary>
    public static List<Run> Parse(string text)
    {
        var runs = new List<Run>();
        var stack = new Stack<Color>();
        var sb = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var end, out var open, out var color))
            {
                // Flushed before the stack changes, as this text belongs to the colour in force
                // before the tag.
                if (sb.Length > 0) runs.Add(new Run(sb.ToString(), stack.Count > 0 ? stack.Peek() : null));
                sb.Clear();
                if (open) stack.Push(color);
                else if (stack.Count > 0) stack.Pop();
                i = end;
                continue;
            }
            sb.Append(text[i++]);
        }
        if (sb.Length > 0) runs.Add(new Run(sb.ToString(), stack.Count > 0 ? stack.Peek() : null));
        return runs;
    }

    /// <summary>The text without its colour tags (what a reader sees).</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var sb = new StringBuilder(text.Length);
        foreach (var run in Parse(text)) sb.Append(run.text);
        return sb.ToString();
    }

    /// <summary>
    /// On false the out values mean nothing, as end and open may already be set; Parse then keeps
    /// the "&lt;" as text.
    /// </summary>
    static bool TryTag(string s, int at, out int end, out bool open, out Color color)
    {
        end = 0; open = false; color = default;
        var close = s.IndexOf('>', at);
        if (close < 0) return false;
        var tag = s.AsSpan(at + 1, close - at - 1);
        end = close + 1;
        if (tag.SequenceEqual("/color")) return true;
        if (!tag.StartsWith("color=")) return false;
        var value = tag[6..].Trim('"').ToString();
        open = true;
        return Color.TryParseHex(value, out color);
    }
}
