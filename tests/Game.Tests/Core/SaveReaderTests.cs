/*
 * Each row of Inputs names a reader, and Place tells under which key its input is stored and
 * whether it is hex. The theory fills the store first and only then starts the game, so that the
 * game meets the damage as it would on a real start. Run then drives the reader through the game's
 * own classes and sums up the result as one string. Afterwards the theory compares that string,
 * the copies in the store and the log.
 */
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Progress;
using Gleamfort.Tests.Battle;
using Gleamfort.Units;

namespace Gleamfort.Tests.Core;

/// <summary>
/// Every save reader over the browser's kind of storage (a text store under the folder and the
/// preferences), each given a damaged input: it recovers, keeps what it could not read under a
/// numbered name beside an older copy, logs it and lets the game go on.
/// </summary>
public class SaveReaderTests
{
    /// <summary>
    /// Profile, Gold and Critical share /Data.json and differ in which of its values they put to
    /// use.
    /// </summary>
    public enum Reader { Profile, Gold, Critical, Hero, Deck, CurrentDeck, Quest, Preferences, Storage }

    const string Prefs = StoredGame.PreferencesKey;
    static string Hex(string json) => StoredGame.Hex(json);
    static readonly HeroKind Frozen = HeroKinds.ByName("Frozen")!;

    /// <summary>Where each reader's input lives in the store, and whether it is hex-encoded.</summary>
    static (string Key, bool Encoded) Place(Reader reader) => reader switch
    {
        Reader.Profile or Reader.Gold or Reader.Critical => ("file:/Data.json", true),
        Reader.Hero => ("file:/Frozen.json", true),
        Reader.Deck => ("file:/Deck1.json", false),
        Reader.CurrentDeck => ("file:/CurrentDeck.json", false),
        Reader.Quest => ("file:/Quests/SpendMana.json", false),
        Reader.Preferences => (Prefs, false),
        _ => ("file:/a/../b.json", false),
    };

    /// <summary>Runs the reader as the game does and tells what came of it.</summary>
    static string Run(Reader reader, StoredGame s)
    {
        switch (reader)
        {
            case Reader.Profile:
                // Pays 20 stars, 7 tokens and no gold. With "Star" unreadable it counts as 0, so
                // Star becomes 20, MaxStar stays 30 and CurrentToken goes from 1 to 8. Tokens at
                // 2147483645 stop at 2147483647 instead of overflowing. With a repeated key there
                // is no profile to pay into.
                var paid = new Wallet(new Profile(ProfileRules.Wide)).PayBattle(20, 7, 0);
                return paid + " " + Profile();
            case Reader.Gold:
                return new Wallet(new Profile(ProfileRules.Wide)).PayBattle(0, 0, 10) + " " + Profile();
            case Reader.Critical:
                var battle = new BattleScreen(host: s.Host);
                // The battle has to run a little before its critical damage is read. A stored
                // 123456 is held to 10000, while 1e39, too large for a float, gives 200.
                s.Host.RunSeconds(0.3);
                return "critical " + battle.Gm.criticalDamage;
            case Reader.Hero:
                // An unreadable level falls back to 1, but a readable one out of range is held to
                // it: 999 gives 15.
                return "level " + HeroFiles.HeroLevel(Frozen, 1);
            case Reader.Deck or Reader.CurrentDeck:
                // Slots are null when either deck file is damaged as a whole. A single bad slot
                // only becomes 0, so 7.5 and 3 give "deck 0 3".
                return DeckFiles.CurrentSlots() is { } slots ? "deck " + string.Join(' ', slots) : "no deck";
            case Reader.Quest:
                // Adds 5 to what the file holds: text or 7.5 counts as 0 and gives 5, and
                // 2147483645 stops at 2147483647. A file with a repeated key is set aside and no
                // new one is written by this call.
                QuestProgress.Add("SpendMana", 5);
                return Game.Files.Exists(QuestProgress.PathOf("SpendMana"))
                    ? "quest " + Json.ParseObject(Game.Files.ReadAllText(QuestProgress.PathOf("SpendMana"))).GetInt(QuestProgress.Key)
                    : "no quest";
            case Reader.Preferences:
                // Writing comes first, so the row also covers new preferences being saved over the
                // damaged ones. Entries that can be read, such as Lang, must survive that.
                Game.Prefs.SetInt("Music", 1);
                return $"Win {Game.Prefs.GetInt("Win")} Lang {Game.Prefs.GetString("Lang")}";
            default:
                // The listing must leave out the key that is no save path and still show the good
                // file beside it.
                return "files " + string.Join(' ', Game.Files.ListFiles("/"));
        }
    }

    /// <summary>
    /// Coin may be stored as text or as a number, so its raw JSON is the fallback when it is no
    /// string.
    /// </summary>
    static string Profile() => EncodedSaveFile.Read("/Data.json") is { } p
        ? $"Star {p.GetInt("Star")} MaxStar {p.GetInt("MaxStar")} CurrentToken {p.GetInt("CurrentToken")} Coin {p.GetString("Coin", p["Coin"]?.ToJsonString() ?? "")}"
        : "no profile";

    /// <summary>
    /// One row: the reader, its damaged input, what the game made of it, the copy kept beside the older
    /// one ("" when the input is read as it stands and nothing rewrites it) and what the log says.
    /// </summary>
    public static TheoryData<string, Reader, string, string, string, string> Inputs => new()
    {
        { "profile with a repeated key", Reader.Profile, """{"Star":10,"Star":20}""", "NoProfile no profile", "/Data.json.damaged2", "damaged" },
        { "profile star as a word", Reader.Profile, """{"Star":"ten","MaxStar":30,"CurrentToken":1,"Coin":5}""", "Written Star 20 MaxStar 30 CurrentToken 8 Coin 5", "/Data.json.damaged2", "\"Star\" is \"ten\"" },
        { "profile star past an int", Reader.Profile, """{"Star":1e20,"MaxStar":30,"CurrentToken":1,"Coin":5}""", "Written Star 20 MaxStar 30 CurrentToken 8 Coin 5", "/Data.json.damaged2", "\"Star\" is 1e20" },
        { "profile tokens near the top", Reader.Profile, """{"Star":1,"MaxStar":1,"CurrentToken":2147483645,"Coin":{}}""", "Written Star 21 MaxStar 21 CurrentToken 2147483647 Coin 0", "/Data.json.damaged2", "\"Coin\" is {}" },
        { "profile gold as an object", Reader.Gold, """{"Star":1,"Coin":{"gold":5}}""", "Written Star 1 MaxStar 1 CurrentToken 0 Coin 10", "/Data.json.damaged2", "\"Coin\" is {\"gold\":5}" },
        { "critical damage past a float", Reader.Critical, """{"Critical":1e39}""", "critical 200", "", "\"Critical\" is 1e39" },
        { "critical damage out of range", Reader.Critical, """{"Critical":123456}""", "critical 10000", "", "Critical damage 123456" },
        { "hero with a repeated key", Reader.Hero, """{"HeroLevel":3,"HeroLevel":9}""", "level 1", "/Frozen.json.damaged2", "damaged" },
        { "hero level as text", Reader.Hero, """{"HeroLevel":"9"}""", "level 1", "", "\"HeroLevel\" is \"9\"" },
        { "hero level out of range", Reader.Hero, """{"HeroLevel":999}""", "level 15", "", "hero level 999" },
        { "deck with a repeated key", Reader.Deck, """{"Deck1":3,"Deck1":5}""", "no deck", "/Deck1.json.damaged2", "damaged" },
        { "deck slot of 7.5", Reader.Deck, """{"Deck1":7.5,"Deck2":3}""", "deck 0 3", "", "\"Deck1\" is 7.5" },
        { "current deck with a repeated key", Reader.CurrentDeck, """{"CurrentDeck":1,"CurrentDeck":2}""", "no deck", "/CurrentDeck.json.damaged2", "damaged" },
        { "current deck cut short", Reader.CurrentDeck, """{"CurrentDe""", "no deck", "/CurrentDeck.json.damaged2", "damaged" },
        { "quest with a repeated key", Reader.Quest, """{"CurrentValue":1,"CurrentValue":2}""", "no quest", "/Quests/SpendMana.json.damaged2", "damaged" },
        { "quest value as text", Reader.Quest, """{"CurrentValue":"12"}""", "quest 5", "/Quests/SpendMana.json.damaged2", "before it is rewritten" },
        { "quest value of 7.5", Reader.Quest, """{"CurrentValue":7.5}""", "quest 5", "/Quests/SpendMana.json.damaged2", "before it is rewritten" },
        { "quest value near the top", Reader.Quest, """{"CurrentValue":2147483645}""", "quest 2147483647", "", "" },
        { "preferences with a repeated key", Reader.Preferences, """{"i:Win":1,"i:Win":2}""", "Win 0 Lang ", "prefs.damaged2", "not a JSON object" },
        { "preferences as an array", Reader.Preferences, "[1,2]", "Win 0 Lang ", "prefs.damaged2", "not a JSON object" },
        { "preferences with mistyped entries", Reader.Preferences, """{"i:Win":7.5,"f:Volume":1e39,"s:Lang":"RU"}""", "Win 0 Lang RU", "prefs.damaged2", "i:Win, f:Volume" },
        { "storage key that is no save path", Reader.Storage, "{}", "files /Data.json", "", "\"file:/a/../b.json\" is not a save path" },
    };

    [Theory, MemberData(nameof(Inputs))]
    public void Every_reader_recovers_from_a_damaged_input_and_keeps_it_aside(
        string _, Reader reader, string input, string outcome, string aside, string logged)
    {
        var s = new StoredGame();
        var (key, encoded) = Place(reader);
        var stored = encoded ? Hex(input) : input;
        s.Store.Set(key, stored);
        var older = key + DamagedCopies.Suffix;
        // Takes the first name for a damaged copy, which forces the reader to move on to the
        // numbered one.
        s.Store.Set(older, "an older copy");
        // The deck is read through two files, so the one not under test gets good content.
        // Otherwise "no deck" could come from its absence.
        if (reader is Reader.Deck) s.Store.Set("file:/CurrentDeck.json", """{"CurrentDeck":1}""");
        if (reader is Reader.CurrentDeck) s.Store.Set("file:/Deck1.json", """{"Deck1":3}""");
        if (reader is Reader.Storage) s.Store.Set("file:/Data.json", Hex("{}"));
        s.Start();

        Assert.Equal(outcome, Run(reader, s));

        // Save files are stored under "file:" plus their path, but the preferences key has no such
        // prefix, so "prefs.damaged2" is used as it stands.
        var asideKey = aside.Length == 0 ? null : key.StartsWith("file:", StringComparison.Ordinal) ? "file:" + aside : aside;
        Assert.Equal("an older copy", s.Store.Get(older));
        // Keys lists what begins with the older copy's name, so this also fails on a surplus copy
        // such as a .damaged3.
        Assert.Equal(asideKey is null ? [older] : [older, asideKey], s.Store.Keys(older));
        if (asideKey is not null)
        {
            // The copy must equal the stored text, still in hex where the input was encoded, so
            // nothing of the damaged save is lost.
            Assert.Equal(stored, s.Store.Get(asideKey));
            Assert.Contains(s.Log.Lines, l => l.Contains(aside, StringComparison.Ordinal));
        }
        // An empty expectation means that the log must not mention the input at all. The key is
        // cut after its colon, so "file:/Quests/SpendMana.json" is looked for as
        // "/Quests/SpendMana.json".
        if (logged.Length > 0) Assert.Contains(s.Log.Lines, l => l.Contains(logged, StringComparison.Ordinal));
        else Assert.DoesNotContain(s.Log.Lines, l => l.Contains(key[(key.IndexOf(':') + 1)..], StringComparison.Ordinal));
        // A key that is no save path is passed over, not moved or deleted.
        if (reader is Reader.Storage) Assert.Equal(stored, s.Store.Get(key));
    }
}
