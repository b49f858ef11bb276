using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>A label's eleven authored texts; the screen's language applier writes one into the label.</summary>
public sealed class MultiLanguage : Component
{
    public string english = "";
    public string russian = "";
    public string chinese = "";
    public string french = "";
    public string german = "";
    public string japanese = "";
    public string korean = "";
    public string portuguese = "";
    public string italian = "";
    public string spanish = "";
    public string turkish = "";
    Text? text;

    /// <summary>The label of this object.</summary>
    public Text? label => text ??= gameObject.GetComponent<Text>();

    /// <summary>The text of a language by its index in <see cref="LabelLanguages.All"/>.</summary>
    public string TextOf(int language) => language switch
    {
        0 => english, 1 => russian, 2 => chinese, 3 => french, 4 => german, 5 => japanese,
        6 => korean, 7 => portuguese, 8 => italian, 9 => spanish, 10 => turkish, _ => "",
    };

    /// <summary>The text the screen's applier writes for the current language ("Lang"): English when it has none.</summary>
    public string Current()
    {
        var text = TextOf(LabelLanguages.IndexOf(Preferences.Lang.Read(Game.Prefs)));
        return text.Length > 0 ? text : english;
    }

    /// <summary>Sets all eleven texts, in language order.</summary>
    public void SetTexts(IReadOnlyList<string> texts)
    {
        english = texts[0]; russian = texts[1]; chinese = texts[2]; french = texts[3]; german = texts[4];
        japanese = texts[5]; korean = texts[6]; portuguese = texts[7]; italian = texts[8]; spanish = texts[9];
        turkish = texts[10];
    }
}
