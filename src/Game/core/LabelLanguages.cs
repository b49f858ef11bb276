namespace Gleamfort.Core;

/// <summary>The four label fonts, by the names the hosts map to font families.</summary>
public static class LabelFonts
{
    public const string Latin = "latin";
    public const string Cyrillic = "cyrillic";
    public const string Japanese = "japanese";
    public const string Chinese = "chinese";

    public static string Of(LabelFont font) => font switch
    {
        LabelFont.Cyrillic => Cyrillic,
        LabelFont.Japanese => Japanese,
        LabelFont.Chinese => Chinese,
        _ => Latin,
    };
}

/// <summary>Which of the four fonts a language uses.</summary>
public enum LabelFont { Latin, Cyrillic, Japanese, Chinese }

/// <summary>
/// The eleven label languages in their stored order (the preference "CurrentLang" is the index):
/// the code kept in "Lang", the field of a label record and the font.
/// </summary>
public static class LabelLanguages
{
    public static readonly (string Code, string Field, LabelFont Font)[] All =
    [
        ("EN", "english", LabelFont.Latin), ("RU", "russian", LabelFont.Cyrillic), ("ZH", "chinese", LabelFont.Chinese),
        ("FR", "french", LabelFont.Latin), ("DE", "german", LabelFont.Latin), ("JA", "japanese", LabelFont.Japanese),
        ("KO", "korean", LabelFont.Latin), ("PT", "portuguese", LabelFont.Latin), ("IT", "italian", LabelFont.Latin),
        ("ES", "spanish", LabelFont.Latin), ("TR", "turkish", LabelFont.Latin),
    ];

    /// <summary>The index of a "Lang" code, or -1 for a code outside the eleven (an absent "Lang" too).</summary>
    public static int IndexOf(string code)
    {
        for (var i = 0; i < All.Length; i++)
            if (All[i].Code == code) return i;
        return -1;
    }
}
