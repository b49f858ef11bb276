using System.Globalization;

namespace Gleamfort.Progress;

/// <summary>A typed profile name made safe to keep and show: no control or invisible format characters, at most a fixed length.</summary>
public static class ProfileName
{
    public const int MaxLength = 16;

    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed)) return "";
        var kept = new System.Text.StringBuilder(Math.Min(typed.Length, MaxLength + 1));
        var letters = StringInfo.GetTextElementEnumerator(typed);
        var count = 0;
        while (letters.MoveNext() && count < MaxLength)
        {
            var letter = (string)letters.Current;
            var category = CharUnicodeInfo.GetUnicodeCategory(letter, 0);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse) continue;
            kept.Append(letter);
            count++;
        }
        return kept.ToString();
    }
}
