namespace Gleamfort.Engine.Services;

/// <summary>The device languages the game tells apart.</summary>
public enum DeviceLanguage
{
    Unknown, English, Russian, Ukrainian, German, French, Spanish, Italian, Portuguese, Dutch, Polish,
    Turkish, Japanese, Korean, Chinese, ChineseSimplified, ChineseTraditional, Other,
}

/// <summary>What the phone tells the game about itself.</summary>
public interface IDevice
{
    DeviceLanguage Language { get; }
    /// <summary>False when the device reports no network at all.</summary>
    bool Reachable { get; }
}

/// <summary>A device whose answers tests set.</summary>
public sealed class FakeDevice : IDevice
{
    public DeviceLanguage Language { get; set; } = DeviceLanguage.English;
    public bool Reachable { get; set; } = true;
}

/// <summary>Maps a culture or browser language tag ("uk-UA", "zh-Hant") to a device language.</summary>
public static class DeviceLanguages
{
    public static DeviceLanguage FromTag(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag)) return DeviceLanguage.Unknown;
        var parts = tag.Trim().Replace('_', '-').ToLowerInvariant().Split('-');
        var main = parts[0];
        if (main == "zh")
        {
            // The script decides where the tag names one ("zh-Hans-HK" is simplified), else the region.
            if (parts.Contains("hant")) return DeviceLanguage.ChineseTraditional;
            if (parts.Contains("hans")) return DeviceLanguage.ChineseSimplified;
            if (parts.Any(p => p is "tw" or "hk" or "mo")) return DeviceLanguage.ChineseTraditional;
            if (parts.Any(p => p is "cn" or "sg")) return DeviceLanguage.ChineseSimplified;
            return DeviceLanguage.Chinese;
        }
        return main switch
        {
            "en" => DeviceLanguage.English, "ru" => DeviceLanguage.Russian, "uk" => DeviceLanguage.Ukrainian,
            "de" => DeviceLanguage.German, "fr" => DeviceLanguage.French, "es" => DeviceLanguage.Spanish,
            "it" => DeviceLanguage.Italian, "pt" => DeviceLanguage.Portuguese, "nl" => DeviceLanguage.Dutch,
            "pl" => DeviceLanguage.Polish, "tr" => DeviceLanguage.Turkish, "ja" => DeviceLanguage.Japanese,
            "ko" => DeviceLanguage.Korean, _ => DeviceLanguage.Other,
        };
    }
}
