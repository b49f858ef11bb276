/*
 * Checks that labels take text and font from the stored language, and that the translated content
 * is complete. The label tests store "Lang", build labels with Label, then start a MultiLangStart
 * through Applier or a screen builder and read the labels back, so language and labels must be in
 * place before the applier starts. TwoScreens sets up the case where the menu's applier outlives
 * its screen and brings the hub's fonts along. The content tests search the tables and collect
 * offenders into a list that must be empty.
 */
using System.Text.Json.Nodes;
using Gleamfort.Content;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Tests.Core;

public class LabelLanguageTests
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// Position picks the language: index 0 is EN, 1 RU, 2 ZH, 4 DE, 5 JA, 6 KO and 10 TR.
    /// Reordering the list breaks the expected texts below.
    /// </summary>
    static readonly string[] Texts = ["Play", "Играть", "开始游戏", "Jouer", "Spielen", "プレイ", "플레이", "Jogar", "Gioca", "Jugar", "Oyna"];

    /// <summary>
    /// The authored text and font match no language's, so a test can tell an untouched label from a
    /// translated one. A null parent leaves the label without one.
    /// </summary>
    static Text Label(GameObject? parent, string authored = "authored", string[]? texts = null)
    {
        var label = Ui.Add<Text>("Label", parent?.transform);
        label.text = authored;
        label.font = "authored-font";
        label.gameObject.AddComponent<MultiLanguage>().SetTexts(texts ?? Texts);
        return label;
    }

    static MultiLangStart Applier(bool menu = false, string cyrillic = "own-cyrillic")
    {
        var go = new GameObject("Languages");
        // The object stays inactive until menu and cyrillic are set, because the applier works
        // when it is activated: callers check labels straight after this method, with no step
        // between.
        go.SetActive(false);
        var applier = go.AddComponent<MultiLangStart>();
        applier.menu = menu;
        applier.cyrillic = cyrillic;
        go.SetActive(true);
        return applier;
    }

    [Theory]
    [InlineData("EN", "Play", "latin")]
    [InlineData("RU", "Играть", "own-cyrillic")]
    [InlineData("ZH", "开始游戏", "chinese")]
    [InlineData("JA", "プレイ", "japanese")]
    [InlineData("KO", "플레이", "latin")]
    [InlineData("TR", "Oyna", "latin")]
    [InlineData("", "authored", "authored-font")]
    [InlineData("XX", "authored", "authored-font")]
    public void The_applier_writes_the_language_text_and_font(string lang, string text, string font)
    {
        // The empty row stores no language at all. Both it and the unknown "XX" must leave the
        // authored text and font alone.
        if (lang.Length > 0) host.Services.Preferences.SetString("Lang", lang);
        var label = Label(null);
        Applier();
        Assert.Equal((text, font), (label.text, label.font));
    }

    [Fact]
    public void An_empty_text_keeps_the_authored_text_with_the_new_font()
    {
        host.Services.Preferences.SetString("Lang", "RU");
        var texts = (string[])Texts.Clone();
        // Index 1 is the Russian text. Only a clone is changed, since the static Texts is shared
        // with the other tests.
        texts[1] = "";
        var label = Label(null, texts: texts);
        Applier();
        Assert.Equal(("authored", "own-cyrillic"), (label.text, label.font));
    }

    [Fact]
    public void Inactive_labels_and_labels_inside_templates_are_translated()
    {
        host.Services.Preferences.SetString("Lang", "DE");
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        var inactive = Label(hidden);
        var template = Templates.Register(Templates.New("Card"));
        var inTemplate = Label(template);
        Applier();
        Assert.Equal("Spielen", inactive.text);
        Assert.Equal("Spielen", inTemplate.text);
        // No applier runs after this copy is made, so its German text must come from the
        // template's already translated label.
        var copy = Objects.Copy(template);
        Assert.Equal("Spielen", copy.GetComponentInChildren<Text>()!.text);
    }

    /// <summary>Two screens: "A" with a menu hub and the menu's copy, "B" with its own copy.</summary>
    (Text menuLabel, Func<Text> other) TwoScreens()
    {
        host.Services.Preferences.SetString("Lang", "RU");
        Text? inA = null, inB = null;
        host.World.Screens.Register("A", 1, () =>
        {
            var hub = new GameObject("Hub").AddComponent<MenuManager>();
            hub.cyrillic = "hub-cyrillic";
            inA = Label(null);
            // This applier is given no cyrillic font of its own, so "hub-cyrillic" on the label
            // has to come from the hub.
            var applier = new GameObject("Languages").AddComponent<MultiLangStart>();
            applier.menu = true;
        });
        host.World.Screens.Register("B", 2, () =>
        {
            inB = Label(null);
            new GameObject("Languages").AddComponent<MultiLangStart>().cyrillic = "own-cyrillic";
        });
        host.Load("A");
        // B's builder has not run yet, so its label is handed out as a function, to be called only
        // after B is loaded; before that it gives null.
        return (inA!, () => inB!);
    }

    static int Appliers() => Objects.FindAll<MultiLangStart>(includeInactive: true).Count;

    [Fact]
    public void The_menu_fonts_travel_to_the_next_screen_and_the_menu_copy_leaves_a_second_later()
    {
        var (menuLabel, other) = TwoScreens();
        Assert.Equal("hub-cyrillic", menuLabel.font);
        host.World.Screens.Load("B");
        host.Step();
        // B's own applier names "own-cyrillic", yet the hub's font wins because the menu's applier
        // survived the load.
        Assert.Equal(("Играть", "hub-cyrillic"), (other().text, other().font));
        Assert.Equal(2, Appliers());
        // The two waits bracket one second: after 0.95 the menu copy must still be there, and 0.1
        // later it must be gone.
        host.RunSeconds(0.95);
        Assert.Equal(2, Appliers());
        host.RunSeconds(0.1);
        Assert.Equal(1, Appliers());
    }

    [Fact]
    public void A_screen_before_any_menu_keeps_its_own_fonts()
    {
        TwoScreens();
        host.World.Screens.Register("C", 3, () =>
        {
            Label(null);
            new GameObject("Languages").AddComponent<MultiLangStart>().cyrillic = "c-cyrillic";
        });
        // The menu copy is gone once a later screen has taken its fonts.
        host.World.Screens.Load("B");
        // Runs past the menu copy's one-second stay; without the wait it could still be there to
        // pass the hub's font to C.
        host.RunSeconds(1.1);
        host.World.Screens.Load("C");
        host.Step();
        Assert.Equal("c-cyrillic", Objects.Find<Text>()!.font);
    }

    [Fact]
    public void A_second_menu_copy_applies_the_labels_and_gives_way_to_the_older_copy()
    {
        TwoScreens();
        var older = Objects.FindAll<MultiLangStart>().Single();
        var olderHub = older.MenuHub;
        host.World.Screens.Load("A");
        host.Step();
        Assert.Equal(("Играть", "hub-cyrillic"), (Objects.Find<Text>()!.text, Objects.Find<Text>()!.font));
        // The label is right after one step, but the newer copy gets a second step to leave before
        // the appliers are counted.
        host.Step();
        Assert.Equal(older, Objects.FindAll<MultiLangStart>(includeInactive: true).Single());
        Assert.Same(olderHub, older.MenuHub);
        // Loading A again built a new hub, and the surviving copy must keep the one it started
        // with.
        Assert.NotSame(Objects.Find<IMenuHub>(), older.MenuHub);

        // The older copy still carries the fonts into the next screen and leaves as a menu copy does.
        host.World.Screens.Load("B");
        host.Step();
        Assert.Equal("hub-cyrillic", Objects.Find<Text>()!.font);
        host.RunSeconds(1.1);
        Assert.False(Objects.Alive(older));
        Assert.Equal(1, Appliers());
    }

    [Fact]
    public void Every_label_text_has_all_eleven_languages()
    {
        var missing = LabelTexts.Files()
            .SelectMany(file => LabelTexts.Read(ContentFiles.Read(file), file))
            .SelectMany(e => e.Value.Select((t, i) => (e.Key, i, t)))
            .Where(x => string.IsNullOrWhiteSpace(x.t))
            .Select(x => $"{x.Key}: {LabelLanguages.All[x.i].Field}");
        Assert.Empty(missing);
    }
    /// <summary>
    /// The check splits this on single spaces and compares whole names with the Field values of
    /// LabelLanguages.
    /// </summary>
    const string Latin = "french german portuguese italian spanish turkish";

    /// <summary>English texts a language writes the same: the game's and heroes' made-up names, each
    /// language's own name, and words the language uses as English does.</summary>
    static readonly Dictionary<string, string> SameAsEnglish = new(StringComparer.Ordinal)
    {
        ["Gleamfort"] = "*", ["Morphaqua"] = Latin, ["Slark"] = Latin, ["Azog"] = Latin,
        ["Menu"] = "french portuguese italian", ["Start"] = "german", ["Arena"] = "german portuguese italian spanish turkish",
        ["Shop"] = "german", ["Pass"] = "german italian", ["Rare"] = "french", ["Deck"] = "french german",
        ["Avatars"] = "french", ["Info"] = "german portuguese italian spanish", ["Premium"] = Latin, ["Gold"] = "german",
        ["Bomber"] = "german",
    };

    /// <summary>Every record of eleven texts in the content: the label files' records and those inside other tables (the quests' texts).</summary>
    static IEnumerable<(string Where, JsonObject Texts)> TextRecords()
    {
        // Builds a path on the way down from member names and array indexes. An object with
        // "english" counts as a record and is not searched further; plain values and null give
        // nothing.
        IEnumerable<(string, JsonObject)> Walk(string where, JsonNode? node) => node switch
        {
            JsonObject o when o.ContainsKey("english") => [(where, o)],
            JsonObject o => o.SelectMany(p => Walk(where + "/" + p.Key, p.Value)),
            JsonArray a => a.SelectMany((n, i) => Walk(where + "/" + i, n)),
            _ => [],
        };
        var tables = typeof(ContentFiles).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith("content/", StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
            .Select(n => n["content/".Length..]);
        return tables.Order(StringComparer.Ordinal).SelectMany(f => Walk(f, JsonNode.Parse(ContentFiles.Read(f))));
    }

    [Fact]
    public void No_language_shows_the_english_text_where_it_has_its_own_words()
    {
        var records = TextRecords().ToList();
        // Guards the check below: if the walk missed the records nested in the quests, an empty
        // result would prove too little.
        Assert.Contains(records, r => r.Where.StartsWith("quests.json/", StringComparison.Ordinal));
        // Texts without a letter, such as bare numbers, may be equal. Otherwise the table decides:
        // "Menu" passes in french but is reported in german, and "*" allows any language.
        var copies = from r in records
                     let english = (string?)r.Texts["english"] ?? ""
                     from language in LabelLanguages.All.Skip(1).Select(l => l.Field)
                     where (string?)r.Texts[language] == english && english.Any(char.IsLetter)
                     where !(SameAsEnglish.TryGetValue(english.Trim(), out var langs) && (langs == "*" || langs.Split(' ').Contains(language)))
                     where !(r.Where.Contains("/LanguageName", StringComparison.Ordinal))
                     select $"{r.Where} {language}: \"{english}\"";
        Assert.Empty(copies);
    }

    /// <summary>A hero is called the same on its card and its panel (a chest and a reveal show its card), in every language.</summary>
    [Fact]
    public void A_hero_has_one_name_in_each_language_wherever_it_shows()
    {
        // HeroNameX is paired with PanelNameX by the part after the prefix, and a hero without a
        // panel key is skipped.
        var differing = from key in LabelTexts.Keys
                        where key.StartsWith("HeroName", StringComparison.Ordinal)
                        let hero = key["HeroName".Length..]
                        let other = "PanelName" + hero
                        where LabelTexts.Keys.Contains(other)
                        from i in Enumerable.Range(0, LabelLanguages.All.Length)
                        where LabelTexts.Of(other)[i] != LabelTexts.Of(key)[i]
                        select $"{other} {LabelLanguages.All[i].Field}: \"{LabelTexts.Of(other)[i]}\" (card: \"{LabelTexts.Of(key)[i]}\")";
        Assert.Empty(differing);
    }
}
