/*
 * Claims the game's rewards on a storage that refuses one write, restarts the game and checks that
 * the claim is there whole or not at all. A Claim holds the save data it needs and the taps that
 * take the reward; a Player seeds a text store with that data, starts the game on it and counts
 * the writes made during the taps. The tests compare Player.Saved, a decoded picture of the
 * storage, with that of an untouched game and of one sound claim. Call Start before Claim, and
 * Start again before reading what survived.
 */
using System.Text;
using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;
using Gleamfort.Progression;
using Gleamfort.Rewards;
using Gleamfort.Screens;
using Gleamfort.Tests.Offers;
using Gleamfort.Units;
using MenuFixture = Gleamfort.Tests.Menu.MenuScreen;

namespace Gleamfort.Tests.Play;

/// <summary>
/// Every reward of the game, claimed on a storage that refuses one of the claim's writes, each in turn;
/// then the game is started again and, when the claim did not survive, claimed once more. What the
/// storage holds in the end is what one claim on a sound storage leaves: paid exactly once, and nothing
/// taken without its payment. Right after the refusal the save notice shows.
/// </summary>
public class ClaimStepTests
{
    /// <summary>A player's storage, as the browser keeps it; the game started on it as often as a test likes.</summary>
    public sealed class Player
    {
        /// <summary>
        /// The one thing besides the scripted adverts that outlives a start: host and menu are
        /// built anew each time, so what was not written here is lost as in a real restart.
        /// </summary>
        public readonly MemoryTextStore Store = new();
        internal readonly ScriptedAdverts Adverts = new();
        public HeadlessHost Host = null!;
        internal MenuFixture Menu = null!;
        /// <summary>The write to refuse, counted from the moment the claim starts; 0 refuses none.</summary>
        public int Refuse;
        /// <summary>
        /// Counted afresh for each claim, including a refused write. After a claim on a sound store
        /// it tells how many writes there are to refuse.
        /// </summary>
        public int Writes;
        /// <summary>The claim's last tap comes twice in one frame.</summary>
        public bool Twice;
        bool counting;

        public Player(Claim claim)
        {
            // The count moves just while a claim runs, so seeding and start-up writes are let
            // through. It is raised before it is compared: the first write is 1, and a Refuse of 0
            // matches none.
            Store.Refuses = _ => counting && ++Writes == Refuse;
            Store.Set(StoredAppFolder.FoldersKey, "/\n/Quests");
            var prefs = new JsonObject { ["i:Training"] = 1, ["s:ArenaName"] = "BloomingMeadows", ["i:ArenaLevel"] = 1, ["i:EnterTheGame"] = 1 };
            // The claim's own values come after the defaults and replace them, so the entry card's
            // claim can set back to 0 what is 1 here. The profile below works the same way.
            foreach (var (key, value) in claim.Prefs) prefs["i:" + key] = value;
            Store.Set(PrefsKey, prefs.ToJsonString());
            // Star and MaxStar get the same number, so the claim's road reward counts as reached
            // in both.
            var profile = new JsonObject { ["Coin"] = 1000, ["Gem"] = 1000, ["Critical"] = 200, ["Location"] = 1, ["Star"] = claim.Stars, ["MaxStar"] = claim.Stars };
            foreach (var (key, value) in claim.Profile) profile[key] = value;
            Store.Set("file:/Data.json", Hex(profile.ToJsonString()));
            // Hero files are kept as hex, like the profile, while quest and offer files are plain
            // JSON; the wrong form would not be read back.
            foreach (var (path, text) in claim.Files) Store.Set("file:" + path, IsHeroFile(path) ? Hex(text) : text);
            Adverts.Units.Add("");
        }

        /// <summary>The game started afresh on what the storage holds: the menu, and a moment of it.</summary>
        public void Start()
        {
            var log = new CollectingLog();
            Host = new HeadlessHost(1, new Platform
            {
                Preferences = new StoredPreferences(Store, PrefsKey, log),
                AppFolder = new StoredAppFolder(Store, log),
                Http = new ScriptedHttp { TimeoutSeconds = double.PositiveInfinity },
                Device = new FakeDevice(),
                Log = log,
                Adverts = Adverts,
            });
            Menu = new MenuFixture(host: Host);
            // Half a second lets the start-up work run, including the settling of a step that a
            // refused write left half done.
            Host.RunSeconds(0.5);
        }

        /// <summary>The claim, its writes counted (and the one to refuse refused); the game may stop right after it.</summary>
        public void Claim(Claim claim)
        {
            Writes = 0;
            counting = true;
            // Frames stepped inside the act are counted too, so a reward paid some frames after
            // the tap still has its writes refused in turn.
            claim.Act(this);
            counting = false;
        }

        public MenuManager Hub => Menu.Hub;

        /// <summary>
        /// What the storage holds of the player's progress: every save file but the decks (a found hero joins
        /// the deck by its own later save) and the note of a step, decoded; and the preferences.
        /// </summary>
        public string Saved()
        {
            var held = new StringBuilder();
            foreach (var (key, text) in Store.Texts)
            {
                if (!key.StartsWith("file:", StringComparison.Ordinal)) continue;
                var path = key["file:".Length..];
                if (path == SaveWrites.PendingPath || path.Contains("Deck", StringComparison.Ordinal)) continue;
                var json = path == "/Data.json" || IsHeroFile(path) ? Unhex(text) : text;
                // The upgradable-hero count is the cards page's, recounted every frame.
                if (path == "/Data.json")
                {
                    var profile = Json.ParseObject(json);
                    profile.Remove("UpgradeHeroes");
                    json = profile.ToJsonString();
                }
                held.Append(path).Append(' ').Append(json).Append('\n');
            }
            // The preferences must stay the last line, with no line break after them:
            // ClaimRefusedForGoodTests splits the text at its last break to sort them.
            return held.Append(Store.Get(PrefsKey)).ToString();
        }
    }

    const string PrefsKey = "prefs";

    /// <summary>
    /// Matches the exact path of a known hero, such as /Frozen.json; it decides both how a file is
    /// seeded and how Saved decodes it.
    /// </summary>
    static bool IsHeroFile(string path) => HeroKinds.All.Any(k => path == "/" + k.Name + ".json");

    static string Hex(string json) => Convert.ToHexString(Encoding.UTF8.GetBytes(json));

    static string Unhex(string stored) => Encoding.UTF8.GetString(Convert.FromHexString(stored));

    public sealed record Claim(string Name, Action<Player> Act, int Stars = 0)
    {
        public Dictionary<string, int> Profile { get; init; } = [];
        public Dictionary<string, string> Files { get; init; } = [];
        public Dictionary<string, int> Prefs { get; init; } = [];
        /// <summary>
        /// Gives the test case its readable name in place of the record's list of members.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>The tap that claims; a second one in the same frame when the player taps twice.</summary>
    static void Tap(Player p, Action tap)
    {
        tap();
        // No frame is stepped between the two taps, so the second meets the game before it could
        // redraw or remove the button. An act passes its paying tap through here and makes the
        // others directly.
        if (p.Twice) tap();
    }

    static void Road(Player p, int count)
    {
        p.Hub.OpenRoad();
        p.Host.Step();
        var cell = p.Hub.locationsSlider!.progressCount.Single(c => c.count == count);
        Tap(p, cell.ClaimButton);
    }

    /// <summary>
    /// Five stars more than the reward asks for: the gold at 30 is claimed with 35 stars.
    /// </summary>
    static Claim RoadClaim(string name, int count) => new(name, p => Road(p, count), count + 5)
    {
        Profile = { ["ClaimedLocation"] = count },
    };

    static BattlePass Pass(Player p)
    {
        p.Menu.Press("Tab " + MenuPages.Pass);
        p.Host.RunSeconds(1.5);
        return Objects.Find<BattlePass>()!;
    }

    static void PassItem(Player p, int tier, bool free)
    {
        var cell = Pass(p).allContent[tier];
        Tap(p, (free ? cell.itemFree : cell.itemPass)!.GetComponent<PassItem>()!.Press);
    }

    /// <summary>
    /// Tokens reach five past the tier's tens, so tier 2 has 25. When the free item is claimed, the
    /// premium side already counts one tier further; for a premium item both sides stand at the
    /// tier itself.
    /// </summary>
    static Claim PassClaim(string name, int tier, bool free) => new(name, p => PassItem(p, tier, free))
    {
        Profile = { ["CurrentToken"] = 10 * tier + 5, ["ClaimedFree"] = tier, ["ClaimedBattlePass"] = free ? tier + 1 : tier },
    };

    static OfferBoard Offers(Player p)
    {
        p.Menu.Press("Tab " + MenuPages.Shop);
        p.Host.RunSeconds(0.5);
        return Objects.Find<OfferBoard>()!;
    }

    static T Dialog<T>(Player p) where T : Component
    {
        // The dialog is looked for a frame after the tap that opens it. The parent test leaves out
        // objects of the type that stand elsewhere, and Single fails if two are open.
        p.Host.Step();
        return Objects.FindAll<T>().Single(d => Objects.Alive(d) && d.transform.parent == p.Hub.heroInfoParent);
    }

    /// <summary>The free tile holding a gift, the paid tile 1 the starter hero's five cards for 50 gold.</summary>
    static Dictionary<string, string> OfferFile(string free) => new() { [OfferFiles.OffersPath] = "{\"Free\":" + free + ",\"1\":[3,5]}" };

    static Claim FreeOffer(string name, string gift) => new(name, p => Tap(p, Offers(p).dailyOffers[0].FreeHero)) { Files = OfferFile(gift) };

    static void BuyOffer(Player p)
    {
        // This tap just opens the confirmation; the dialog's Buy is the one that pays and so the
        // one that may come twice.
        Offers(p).dailyOffers[1].Buy();
        Tap(p, Dialog<ConfirmPurchase>(p).Buy);
    }

    /// <summary>
    /// Looks through the daily and the seasonal cards together; Single fails when the name is
    /// missing or stands on two cards.
    /// </summary>
    static Quests Card(Player p, string name) =>
        Objects.Find<HubRewards>()!.board.choosedQuests.Concat(Objects.Find<HubRewards>()!.board.choosedSeasonalQuests).Single(c => c.gameObject.name == name);

    static void Quests(Player p)
    {
        p.Menu.Press("Tab " + MenuPages.Quests);
        p.Host.RunSeconds(0.6);
    }

    static readonly HeroKind Frozen = HeroKinds.ByName("Frozen")!;

    public static TheoryData<Claim> Claims => new()
    {
        RoadClaim("the road's gold", 30),
        RoadClaim("the road's rubies", 110),
        RoadClaim("the road's hero cards", 70),
        RoadClaim("the road's chest", 150),
        PassClaim("the pass's free gold", 0, free: true),
        PassClaim("the pass's premium chest", 0, free: false),
        PassClaim("the pass's free rubies", 2, free: true),
        PassClaim("the pass's free chest", 1, free: true),
        new Claim("the pass's bonus chest", p =>
        {
            // The bonus chest sits on the last cell. The profile below has all 52 tiers claimed on
            // both sides and 523 tokens, three past the last tier.
            var bonus = Pass(p).allContent[^1];
            Tap(p, bonus.bonusChest!.GetComponent<PassItem>()!.Press);
        })
        {
            Profile = { ["CurrentToken"] = 10 * 52 + 3, ["ClaimedFree"] = 52, ["ClaimedBattlePass"] = 52 },
        },
        new Claim("a pass tier bought for rubies", p =>
        {
            Pass(p);
            Tap(p, () => p.Menu.Press("BuyTier"));
        })
        {
            Profile = { ["CurrentToken"] = 3 },
        },
        FreeOffer("the free gold gift", "-1"),
        FreeOffer("the free rubies gift", "-3"),
        FreeOffer("the free wood chest", "-2"),
        FreeOffer("the free silver chest", "-4"),
        FreeOffer("the free hero cards", "[3,10]"),
        new Claim("a paid offer", BuyOffer) { Files = OfferFile("-1") },
        new Claim("a paid offer with its missing gold in rubies", p =>
        {
            // With 20 gold against a price of 50, confirming leads on to a second dialog for the
            // missing 30, and the purchase is made by that one's Buy.
            Offers(p).dailyOffers[1].Buy();
            Dialog<ConfirmPurchase>(p).Buy();
            Tap(p, Dialog<NotEnoughGoldOrRuby>(p).Buy);
        })
        {
            Files = OfferFile("-1"),
            Profile = { ["Coin"] = 20 },
        },
        new Claim("a gold pack", p =>
        {
            Offers(p);
            Objects.FindAll<GoldShop>()[0].Click();
            Tap(p, Dialog<ConfirmPurchaseGold>(p).Buy);
        }),
        new Claim("a shop chest", p =>
        {
            Offers(p);
            p.Hub.InfoGiant();
            Tap(p, Dialog<InfoChestBattlePass>(p).Buy);
        }),
        new Claim("a daily quest", p =>
        {
            Quests(p);
            // The seeded progress of 100000 is meant to be past the quest's goal, so that the card
            // can be picked up at once.
            Tap(p, Card(p, "EliminateMobs").PickUpButton);
        })
        {
            Files = { [QuestFiles.Daily] = "{\"0\":\"EliminateMobs\"}", ["/Quests/EliminateMobs.json"] = "{\"CurrentValue\":100000}" },
        },
        new Claim("a seasonal quest", p =>
        {
            Quests(p);
            Tap(p, Card(p, "EliminateMobsSeasonal").PickUpButton);
        })
        {
            Files = { [QuestFiles.Seasonal] = "{\"0\":\"EliminateMobsSeasonal\"}", ["/Quests/EliminateMobsSeasonal.json"] = "{\"CurrentValue\":100000}" },
        },
        new Claim("the day's entry card", p =>
        {
            Quests(p);
            Tap(p, p.Hub.enterTheGame!.GetComponent<Quests>()!.PickUpButton);
        })
        {
            Prefs = { [Preferences.EnterTheGame.Key] = 0 },
        },
        new Claim("a daily quest done by advert", p =>
        {
            Quests(p);
            var card = Card(p, "EliminateMobs");
            Tap(p, () => card.ShowRewardedAd(AdsManager.ReplaceQuest));
            // The advert finishes some frames after it is asked for, so the frames are stepped
            // inside the act, where the writes of its reward are still counted.
            p.Host.Step(20);
        })
        {
            Files = { [QuestFiles.Daily] = "{\"0\":\"EliminateMobs\"}", ["/Quests/EliminateMobs.json"] = "{\"CurrentValue\":0}" },
        },
        new Claim("the watch-an-advert card", p =>
        {
            Quests(p);
            var card = p.Hub.watchAd!.GetComponent<Quests>()!;
            // Watching the advert completes the card and is done once; the claim proper is the
            // pick-up after it.
            card.ShowRewardedAd(AdsManager.WatchAd);
            p.Host.Step(20);
            Tap(p, card.PickUpButton);
        })
        {
            Prefs = { [Preferences.WatchAd.Key] = 0 },
        },
        new Claim("the offers refreshed by advert", p =>
        {
            Offers(p);
            Tap(p, () => Objects.Find<AdsManager>()!.ShowRewardedAd(AdsManager.RefreshOffers));
            p.Host.Step(20);
        })
        { Files = OfferFile("-1") },
        new Claim("a hero's upgrade", p =>
            Tap(p, p.Hub.instantiatedCards.Single(c => c.index == Frozen.Index).gameObject.GetComponent<HeroRecord>()!.Upgrade))
        {
            Files = { ["/" + Frozen.Name + ".json"] = "{\"HeroLevel\":1,\"HeroCurrentCards\":2}" },
        },
    };

    /// <summary>The storage after the game was started on it once more.</summary>
    static string AfterRestart(Player p)
    {
        // Started before it is read, so that what the start itself undoes or completes is part of
        // the result.
        p.Start();
        return p.Saved();
    }

    [Theory, MemberData(nameof(Claims))]
    public void A_claim_survives_a_refused_write_and_a_restart_whole_or_not_at_all(Claim claim)
    {
        var before = new Player(claim);
        before.Start();
        // Restarted once without a claim, so that what a mere start writes is in this picture as
        // in the claimed one.
        var untouched = AfterRestart(before);

        var sound = new Player(claim);
        sound.Start();
        sound.Claim(claim);
        // One sound claim tells how many writes there are, and so how many rounds the loop below
        // needs.
        var writes = sound.Writes;
        var claimed = AfterRestart(sound);
        // Without a difference between the two pictures the comparisons below would pass for a
        // claim that did nothing.
        Assert.NotEqual(untouched, claimed);
        Assert.True(writes > 0, "the claim wrote nothing");

        for (var refuse = 1; refuse <= writes; refuse++)
        {
            var player = new Player(claim) { Refuse = refuse };
            player.Start();
            player.Claim(claim);
            // Looked up before the restart, while the menu in which the write was refused is still
            // the running one.
            var notice = Objects.Find<SaveNotice>();
            Assert.True(notice?.panel is { activeInHierarchy: true }, $"write {refuse} of {writes} refused: no notice");
            // Cleared before claiming again: the count restarts at zero with each claim, and the
            // same write would be refused a second time.
            player.Refuse = 0;
            var kept = AfterRestart(player);
            Assert.True(kept == untouched || kept == claimed, $"write {refuse} of {writes} refused: the storage holds a part of the claim\n{kept}\n--- claimed once:\n{claimed}");
            // A claim that was undone must still be on offer, and taking it now must leave what a
            // sound claim leaves. One that survived is not repeated.
            if (kept == untouched)
            {
                player.Claim(claim);
                kept = AfterRestart(player);
            }
            Assert.Equal(claimed, kept);
            // The note of an unfinished step must be gone, or a later start would act on it again.
            Assert.Null(player.Store.Get("file:" + SaveWrites.PendingPath));
        }
    }

    [Theory, MemberData(nameof(Claims))]
    public void A_claim_tapped_twice_in_one_frame_pays_once(Claim claim)
    {
        var once = new Player(claim);
        once.Start();
        once.Claim(claim);
        var claimed = AfterRestart(once);

        // Both players claim on a sound store and differ in the second tap alone, so a difference
        // in the pictures means it paid or took something again.
        var twice = new Player(claim) { Twice = true };
        twice.Start();
        twice.Claim(claim);
        Assert.Equal(claimed, AfterRestart(twice));
    }
}
