namespace Gleamfort.Tools.Labels;

/// <summary>The eleven label languages: the translator's target code and the record's field.</summary>
public static class LabelLanguages
{
    public static readonly (string Code, string Field)[] All =
    [
        ("en", "english"), ("ru", "russian"), ("zh", "chinese"), ("fr", "french"), ("de", "german"),
        ("ja", "japanese"), ("ko", "korean"), ("pt", "portuguese"), ("it", "italian"), ("es", "spanish"),
        ("tr", "turkish"),
    ];
}
