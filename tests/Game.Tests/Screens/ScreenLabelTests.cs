/*
 * Checks the words shown on the game's screens: labels with letters must have a text for each
 * language, and the sandbox must count taps in the stored language. The constructor registers the
 * screens on a host of its own for each test case, so preferences set by one case don't reach the
 * next. Preferences are written before the screen is loaded.
 */
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Screens;

namespace Gleamfort.Tests.Screens;

public class ScreenLabelTests
{
    readonly HeadlessHost host = new();

    public ScreenLabelTests() => GameScreens.Register(host.World);

    public static TheoryData<string> Screens => new(GameScreens.All.Select(s => s.Name));

    static string PathOf(GameObject go) => go.transform.parent is { } p ? PathOf(p.gameObject) + "/" + go.name : go.name;

    /// <summary>Every label of the screen and of its templates, hidden ones too, that shows words.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_label_with_words_carries_all_eleven_texts(string screen)
    {
        host.Load(screen);
        host.Step(2);
        // The player's own name is no label of the game.
        var hub = Objects.Find<MenuManager>();
        // On a screen without a MenuManager both entries are null and no label is left out.
        Text?[] names = [hub?.profileMenu, hub?.profileInput?.textComponent];
        // Labels with only digits or signs, such as "100%", need no translation and are skipped.
        var worded = Objects.FindAll<Text>(includeInactive: true).Where(t => !names.Contains(t) && t.text.Any(char.IsLetter)).ToList();
        Assert.NotEmpty(worded);
        // A label fails if it has no MultiLanguage component or if even one language has an empty
        // text.
        var missing = worded
            .Where(t => t.gameObject.GetComponent<MultiLanguage>() is not { } texts
                || Enumerable.Range(0, LabelLanguages.All.Length).Any(i => texts.TextOf(i).Length == 0))
            .Select(t => $"{PathOf(t.gameObject)}: \"{t.text}\"");
        Assert.Empty(missing);
    }

    [InvariantCulture]
    [Theory]
    [InlineData("", 1, "1 tap")]
    [InlineData("EN", 7, "7 taps")]
    [InlineData("RU", 3, "Нажатий: 3")]
    [InlineData("JA", 0, "0 回タップ")]
    public void The_sandbox_counts_in_the_current_language(string lang, int taps, string shown)
    {
        // An empty lang leaves the preference unset, and the expected "1 tap" shows that English
        // is then used.
        if (lang.Length > 0) host.Services.Preferences.SetString("Lang", lang);
        Preferences.TestTaps.Write(host.Services.Preferences, taps);
        host.Load(TestScreen.Name);
        host.Step();
        Assert.Equal(shown, Objects.Find<TestSandbox>()!.label!.text);
    }
}
