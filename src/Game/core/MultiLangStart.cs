using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>
/// A screen's language applier: when the screen loads it writes the current language's text and font
/// into every localised label, inactive ones and those in templates included. The menu's copy carries
/// the menu's fonts into the next screen, whose own copy takes them and removes it 1.0 s later; a menu
/// copy that finds another copy still there writes the labels and removes itself.
/// </summary>
public sealed class MultiLangStart : Component
{
    public bool menu;
    public bool manualFont;
    IMenuHub? menuManager;
    /// <summary>The menu hub whose fonts a menu copy carries.</summary>
    public IMenuHub? MenuHub => menuManager;
    public string? latin = LabelFonts.Latin;
    public string? cyrillic = LabelFonts.Cyrillic;
    public string? japanese = LabelFonts.Japanese;
    public string? chinese = LabelFonts.Chinese;

    /// <summary>Seconds the menu's copy stays after the next screen's copy took its fonts.</summary>
    public const float HandOverSeconds = 1f;

    protected override void OnCreated()
    {
        TakeFonts();
        ApplyLabels();
    }

    void TakeFonts()
    {
        var all = Objects.FindAll<MultiLangStart>(includeInactive: true);
        if (menu)
        {
            menuManager = Objects.Find<IMenuHub>();
            if (menuManager is not null) CopyFonts(menuManager.latin, menuManager.cyrillic, menuManager.japanese, menuManager.chinese);
            Objects.KeepAcrossScreens(gameObject);
            // An older menu copy still carrying its fonts stays; this one writes the labels and goes.
            if (all.Count > 1) Objects.Destroy(gameObject);
            return;
        }
        var carrier = all.Find(c => c != this && c.menu);
        if (carrier is null) return;
        if (carrier.menuManager is { } hub) CopyFonts(hub.latin, hub.cyrillic, hub.japanese, hub.chinese);
        else CopyFonts(carrier.latin, carrier.cyrillic, carrier.japanese, carrier.chinese);
        Objects.Destroy(carrier.gameObject, HandOverSeconds);
    }

    void CopyFonts(string? latinFont, string? cyrillicFont, string? japaneseFont, string? chineseFont)
    {
        latin = latinFont;
        cyrillic = cyrillicFont;
        japanese = japaneseFont;
        chinese = chineseFont;
    }

    string? FontOf(LabelFont font) => font switch
    {
        LabelFont.Cyrillic => cyrillic,
        LabelFont.Japanese => japanese,
        LabelFont.Chinese => chinese,
        _ => latin,
    };

    void ApplyLabels()
    {
        var language = LabelLanguages.IndexOf(Preferences.Lang.Read(Game.Prefs));
        if (language < 0) return;
        var font = FontOf(LabelLanguages.All[language].Font);
        foreach (var record in Objects.FindAll<MultiLanguage>(includeInactive: true))
        {
            if (record.label is not { } label) continue;
            var text = record.TextOf(language);
            if (text.Length > 0) label.text = text;
            label.font = font;
        }
    }
}
