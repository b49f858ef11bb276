using System.Globalization;
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;
using Gleamfort.Tests.Core;

namespace Gleamfort.Tests.Progress;

/// <summary>
/// The wallet on its own, without a screen: each operation, what it refuses, the ranges it keeps, what
/// it counts for the spend and earn quests and what it saves, alone and inside a claim's step.
/// </summary>
public class WalletServiceTests
{
    /// <summary>Two arenas (the second at 200), a road ending at 1000 stars, battles paying up to 50, ten pass tiers, four avatars and frames.</summary>
    static readonly ProfileRules Rules = new([0, 200], 1000, [30, 100], 1001, 50, 10, 4, 4);

    static readonly string[] WalletQuestNames =
        ["SpendCoins", "SpendCoinsSeasonal", "EarnCoins", "EarnCoinsSeasonal", "SpendGems", "SpendGemsSeasonal", "EarnGems", "EarnGemsSeasonal"];

    const string Stored = """{"Star":40,"MaxStar":40,"Coin":100,"Gem":20,"Critical":200,"Location":1,"CurrentToken":5,"ProfileName":"Bo"}""";

    /// <summary>A player's storage with a profile and every wallet quest active; every write the game makes is listed.</summary>
    sealed class Player
    {
        public readonly StoredGame Game = new();
        public readonly List<string> Writes = [];
        public Func<string, bool> Refuses = _ => false;
        public Wallet Wallet = null!;
        public int Saves;

        public Player(string? profile = Stored, bool load = true)
        {
            if (profile is not null) Game.Store.Set("file:/Data.json", StoredGame.Hex(profile));
            foreach (var quest in WalletQuestNames) Game.Store.Set("file:" + QuestProgress.PathOf(quest), """{"CurrentValue":0}""");
            Game.Store.Refuses = key =>
            {
                Writes.Add(key);
                return Refuses(key);
            };
            Start(load);
        }

        /// <summary>The game started (again) on what the storage holds, with a new wallet, loaded as the menu does or left for a battle.</summary>
        public void Start(bool load = true)
        {
            Game.Start();
            Wallet = new Wallet(new Profile(Rules));
            Wallet.Saved += () => Saves++;
            if (load) Wallet.Load();
            Writes.Clear();
        }

        public JsonObject StoredProfile() => Json.ParseObject(StoredGame.Unhex(Game.Store.Get("file:/Data.json")!));

        /// <summary>"SpendCoins EarnCoins SpendGems EarnGems" as stored, each daily quest checked against its seasonal one.</summary>
        public string Quests()
        {
            int Value(string quest) => Json.ParseObject(Game.Store.Get("file:" + QuestProgress.PathOf(quest))!).GetInt(QuestProgress.Key);
            var values = new List<string>();
            for (var i = 0; i < WalletQuestNames.Length; i += 2)
            {
                Assert.Equal(Value(WalletQuestNames[i]), Value(WalletQuestNames[i + 1]));
                values.Add(Value(WalletQuestNames[i]).ToString(CultureInfo.InvariantCulture));
            }
            return string.Join(' ', values);
        }

        public int WritesOf(string path) => Writes.Count(w => w == "file:" + path);
    }

    public sealed record Operation(string Name, Func<Wallet, bool> Run)
    {
        public override string ToString() => Name;
    }

    static Operation Op(string name, Action<Wallet> run) => new(name, w =>
    {
        run(w);
        return true;
    });

    static readonly ProfileValue[] Shown =
        [ProfileValue.Star, ProfileValue.MaxStar, ProfileValue.Coin, ProfileValue.Gem, ProfileValue.Critical, ProfileValue.Location,
         ProfileValue.CurrentToken, ProfileValue.AvatarIndex, ProfileValue.UpgradeHeroes];

    /// <summary>The values that differ from the stored profile, as "Key value", and the name when it changed.</summary>
    static string Changes(Func<ProfileValue, int> value, string name, JsonObject before)
    {
        var changes = new List<string>();
        foreach (var v in Shown)
            if (value(v) != before.GetInt(v.ToString()))
                changes.Add(v + " " + value(v).ToString(CultureInfo.InvariantCulture));
        if (name != before["ProfileName"]!.GetValue<string>()) changes.Add("Name " + name);
        return string.Join(' ', changes);
    }

    /// <summary>
    /// One row: the operation from 40 stars, 100 gold, 20 rubies, 200 critical, 5 tokens and the name "Bo"; whether it went
    /// through; what it changed; what the quests took ("SpendCoins EarnCoins SpendGems EarnGems"); whether
    /// it saved (the profile written once) or wrote nothing at all.
    /// </summary>
    public static TheoryData<Operation, bool, string, string, bool> Operations => new()
    {
        { Op("gold in", w => w.Add(ProfileValue.Coin, 40)), true, "Coin 140", "0 40 0 0", true },
        { Op("gold in, below 0", w => w.Add(ProfileValue.Coin, -50)), true, "", "0 0 0 0", true },
        { Op("gold in, past the top", w => w.Add(ProfileValue.Coin, int.MaxValue)), true, "Coin 2147483647", "0 2147483547 0 0", true },
        { new("gold out", w => w.Pay(ProfileValue.Coin, 30)), true, "Coin 70", "30 0 0 0", true },
        { new("gold out, exact", w => w.Pay(ProfileValue.Coin, 100)), true, "Coin 0", "100 0 0 0", true },
        { new("gold out, short", w => w.Pay(ProfileValue.Coin, 101)), false, "", "0 0 0 0", false },
        { new("gold out, below 0", w => w.Pay(ProfileValue.Coin, -1)), false, "", "0 0 0 0", false },
        { new("gold out twice in a hurry, the second short", w => w.Pay(ProfileValue.Coin, 60) && !w.Pay(ProfileValue.Coin, 60)), true, "Coin 40", "60 0 0 0", true },
        { new("rubies out, short", w => w.Pay(ProfileValue.Gem, 21)), false, "", "0 0 0 0", false },
        { new("tokens out", w => w.Pay(ProfileValue.CurrentToken, 5)), true, "CurrentToken 0", "0 0 0 0", true },
        { new("rubies for gold", w => w.Exchange(ProfileValue.Gem, 10, ProfileValue.Coin, 500)), true, "Coin 600 Gem 10", "0 500 10 0", true },
        { new("rubies for gold, short", w => w.Exchange(ProfileValue.Gem, 21, ProfileValue.Coin, 500)), false, "", "0 0 0 0", false },
        { new("rubies for gold past the top", w => w.Exchange(ProfileValue.Gem, 5, ProfileValue.Coin, int.MaxValue)), false, "", "0 0 0 0", false },
        { new("rubies for a pass tier", w => w.Exchange(ProfileValue.Gem, 20, ProfileValue.CurrentToken, 10)), true, "Gem 0 CurrentToken 15", "0 0 20 0", true },
        { Op("rubies in", w => w.Add(ProfileValue.Gem, 7)), true, "Gem 27", "0 0 0 7", true },
        { Op("critical up", w => w.Add(ProfileValue.Critical, 15)), true, "Critical 215", "0 0 0 0", true },
        { Op("an avatar past the last", w => w.Set(ProfileValue.AvatarIndex, 9)), true, "AvatarIndex 3", "0 0 0 0", true },
        { Op("an arena not opened yet", w => w.Set(ProfileValue.Location, 2)), true, "", "0 0 0 0", true },
        { Op("stars and the best total", w => w.SetStars(50, 60)), true, "Star 50 MaxStar 60", "0 0 0 0", true },
        // A battle won at the road's end carries the best total past it by at most what one battle pays.
        { Op("stars past the road's end", w => w.SetStars(5000, 5000)), true, "Star 1050 MaxStar 1050", "0 0 0 0", true },
        { Op("stars above the best total", w => w.SetStars(70, 60)), true, "Star 60 MaxStar 60", "0 0 0 0", true },
        { Op("a name", w => w.SetName("Ann\u0007\u202E")), true, "Name Ann", "0 0 0 0", true },
        { Op("the upgradable heroes, recounted", w => w.CountUpgradable(3)), true, "UpgradeHeroes 3", "0 0 0 0", false },
    };

    [Theory, MemberData(nameof(Operations))]
    public void Each_operation_changes_counts_and_saves_as_it_says(Operation operation, bool done, string changes, string quests, bool saved)
    {
        var p = new Player();
        var before = Json.ParseObject(Stored);

        Assert.Equal(done, operation.Run(p.Wallet));

        var profile = p.Wallet.Profile;
        Assert.Equal(changes, Changes(v => profile[v], profile.ProfileName, before));
        if (saved)
        {
            Assert.Equal(1, p.WritesOf(ProfileFile.Path));
            var file = p.StoredProfile();
            Assert.Equal(changes, Changes(v => file.GetInt(v.ToString()), file["ProfileName"]!.GetValue<string>(), before));
        }
        else Assert.Empty(p.Writes);
        Assert.Equal(quests, p.Quests());
        Assert.Equal(saved ? 1 : 0, p.Saves);
        Assert.Equal((profile.Coin, profile.Gem), (p.Wallet.LastCoin, p.Wallet.LastGem));
        Assert.Equal(!done || operation.Name.Contains("short", StringComparison.Ordinal),
            p.Game.Log.Lines.Any(l => l.Contains("nothing spent", StringComparison.Ordinal) || l.Contains("refused", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A purchase that changes rubies into the missing gold and then pays its price, with a critical bonus
    /// and its paid mark, as one claim: the profile is written once at the step's end, with the mark, and
    /// the quests count each change (the missing gold earned, the whole price spent), not the net.
    /// </summary>
    [Fact]
    public void A_step_saves_the_profile_once_at_its_end_and_counts_every_change()
    {
        var p = new Player();
        SaveWrites.OneStep(() =>
        {
            Assert.True(p.Wallet.Exchange(ProfileValue.Gem, 6, ProfileValue.Coin, 40));
            Assert.True(p.Wallet.Pay(ProfileValue.Coin, 140));
            p.Wallet.Add(ProfileValue.Critical, 3);
            SaveWrites.SetPreference(Preferences.EnterTheGame, 1);
            Assert.Empty(p.Writes);
            Assert.Equal((100, 20), (p.Wallet.LastCoin, p.Wallet.LastGem));
        });

        Assert.Equal(1, p.WritesOf(ProfileFile.Path));
        var file = p.StoredProfile();
        Assert.Equal((0, 14, 203), (file.GetInt("Coin"), file.GetInt("Gem"), file.GetInt("Critical")));
        Assert.Equal("140 40 6 0", p.Quests());
        Assert.Equal(1, p.Saves);
        Assert.Equal(1, Game.Prefs.GetInt("EnterTheGame"));
        Assert.Equal((0, 14), (p.Wallet.LastCoin, p.Wallet.LastGem));
    }

    /// <summary>
    /// The claim's profile write refused, then the game started again: the step finishes from its note, the
    /// payment is made once, counted once, and the restarted wallet counts nothing of it again.
    /// </summary>
    [Fact]
    public void A_step_whose_profile_write_is_refused_is_finished_whole_at_the_next_start()
    {
        var p = new Player();
        p.Refuses = key => key == "file:" + ProfileFile.Path;
        SaveWrites.OneStep(() =>
        {
            p.Wallet.Pay(ProfileValue.Coin, 30);
            SaveWrites.SetPreference(Preferences.EnterTheGame, 1);
        });
        Assert.Equal(100, p.StoredProfile().GetInt("Coin"));
        Assert.Contains(p.Game.Log.Lines, l => l.StartsWith("Could not save /Data.json", StringComparison.Ordinal));

        p.Refuses = _ => false;
        p.Start();
        Assert.Equal(70, p.StoredProfile().GetInt("Coin"));
        Assert.Equal(70, p.Wallet.Profile.Coin);
        Assert.Null(p.Game.Store.Get("file:" + SaveWrites.PendingPath));
        p.Wallet.Save();
        Assert.Equal("30 0 0 0", p.Quests());
    }

    /// <summary>
    /// One row: a battle's result paid into the profile as its file holds it, on a storage that refuses
    /// nothing or everything: the outcome, the profile stored after ("Star MaxStar CurrentToken Coin") and the
    /// wallet's after. It is one write, and the wallet quests are never touched: battle gold is not earned.
    /// </summary>
    [Theory]
    [InlineData("a win", false, 20, 7, 15, "Written", "60 60 12 115", "60 60 12 115")]
    [InlineData("a loss", false, 0, 3, 0, "Written", "40 40 8 100", "40 40 8 100")]
    [InlineData("a win past the best total's range", false, 5000, 7, 12, "Written", "1050 1050 12 112", "1050 1050 12 112")]
    [InlineData("a win on a full storage", true, 20, 7, 15, "Refused", "40 40 5 100", "40 40 5 100")]
    public void A_battle_result_is_one_write_or_none(string _, bool refused, int stars, int tokens, int gold, string outcome, string stored, string held)
    {
        var p = new Player(load: false);
        var quests = WalletQuestNames.Select(q => p.Game.Store.Get("file:" + QuestProgress.PathOf(q))).ToList();
        p.Refuses = _ => refused;

        Assert.Equal(outcome, p.Wallet.PayBattle(stars, tokens, gold).ToString());
        // The battle's write is not the menu's save: it tells no one.
        Assert.Equal(0, p.Saves);

        var file = p.StoredProfile();
        Assert.Equal(stored, $"{file.GetInt("Star")} {file.GetInt("MaxStar")} {file.GetInt("CurrentToken")} {file.GetInt("Coin")}");
        var w = p.Wallet.Profile;
        Assert.Equal(held, $"{w.Star} {w.MaxStar} {w.CurrentToken} {w.Coin}");
        Assert.Equal(["file:" + ProfileFile.Path], p.Writes);
        Assert.Equal(quests, WalletQuestNames.Select(q => p.Game.Store.Get("file:" + QuestProgress.PathOf(q))));

        // The menu's next save counts none of it.
        p.Refuses = _ => false;
        p.Start();
        p.Wallet.Save();
        Assert.Equal("0 0 0 0", p.Quests());
        Assert.Equal(1, p.Saves);
    }

    [Fact]
    public void Without_a_profile_a_battle_writes_nothing_and_the_menu_writes_the_first_start()
    {
        var battle = new Player(profile: null, load: false);
        Assert.Equal(Wallet.Outcome.NoProfile, battle.Wallet.PayBattle(20, 7, 15));
        Assert.Empty(battle.Writes);

        var menu = new Player(profile: null);
        var first = menu.StoredProfile();
        Assert.Equal((0, Profile.FirstGems, Profile.FirstCritical, Profile.FirstLocation, Profile.FirstName),
            (first.GetInt("Coin"), first.GetInt("Gem"), first.GetInt("Critical"), first.GetInt("Location"), first["ProfileName"]!.GetValue<string>()));
        Assert.Equal("0 0 0 0", menu.Quests());
    }
}
