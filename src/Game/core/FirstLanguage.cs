using Gleamfort.Engine;
using Gleamfort.Engine.Services;

namespace Gleamfort.Core;

/// <summary>The label language chosen from the device language on the very first run.</summary>
public static class FirstLanguage
{
    /// <summary>The "Lang" code for a device language; null for a language the game has no texts for.</summary>
    public static string? CodeOf(DeviceLanguage device) => device switch
    {
        DeviceLanguage.Russian or DeviceLanguage.Ukrainian => "RU",
        DeviceLanguage.English => "EN",
        DeviceLanguage.Chinese => "ZH",
        DeviceLanguage.French => "FR",
        DeviceLanguage.German => "DE",
        DeviceLanguage.Japanese => "JA",
        DeviceLanguage.Korean => "KO",
        DeviceLanguage.Portuguese => "PT",
        DeviceLanguage.Italian => "IT",
        DeviceLanguage.Spanish => "ES",
        DeviceLanguage.Turkish => "TR",
        _ => null,
    };

    /// <summary>Chooses once: later launches keep the language, whatever the device says.</summary>
    public static void Choose()
    {
        var prefs = Game.Prefs;
        if (Preferences.MultiLanguageStart.IsOn(prefs)) return;
        Preferences.Lang.Write(prefs, "EN");
        if (CodeOf(Game.Device.Language) is { } code)
        {
            Preferences.Lang.Write(prefs, code);
            Preferences.CurrentLang.Write(prefs, LabelLanguages.IndexOf(code));
        }
        Preferences.MultiLanguageStart.Write(prefs, 1);
    }
}
