using Gleamfort.Core;
using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;
using Gleamfort.Progression;
using Gleamfort.Rewards;
using Gleamfort.Units;

namespace Gleamfort.Tools.Bot;

/// <summary>
/// A scripted player in the menu of a running world, through the hub's own operations: it plays the
/// arena's battle with the battle bot, claims the star road's rewards and the pass's tiers (opening their
/// chests), picks up finished quests, upgrades heroes while gold and cards allow and puts its strongest
/// heroes in the deck. Every payment and upgrade goes into the <see cref="PlayLedger"/>; whatever the menu
/// refuses goes into <see cref="Faults"/>.
/// </summary>
public sealed class MenuPlayer(HeadlessHost host, PlayLedger ledger)
{
    /// <summary>Frames a screen gets to load and the menu to fly a battle's rewards in.</summary>
    public const int LoadFrames = 60 * 30;
    /// <summary>Real seconds the menu gets after a choice for its delayed saves and regroups.</summary>
    public const double Settle = 0.5;
    /// <summary>A pass claim or a road claim more than this in one go is a loop, not a play.</summary>
    const int MostClaims = 200;

    public PlayLedger Ledger => ledger;
    public List<string> Faults { get; } = [];

    /// <summary>A refusal, once however often it recurs.</summary>
    void Fault(string line)
    {
        if (!Faults.Contains(line)) Faults.Add(line);
    }

    public MenuManager Hub => Objects.Find<MenuManager>() ?? throw new InvalidOperationException("The menu is not loaded.");

    /// <summary>The menu's choices between two battles, in a player's order.</summary>
    public void Choose()
    {
        ClaimRoad();
        ClaimPass();
        PickUpQuests();
        Upgrade();
        StrongestDeck();
    }

    /// <summary>
    /// Play on the battle page, the battle fought by the bot, back to the menu with its rewards flown in.
    /// At triple speed the battle button is pressed once the waves start, and again at its end. Null when
    /// the menu sent the player nowhere.
    /// </summary>
    public BattleFight? Battle(bool tripleSpeed = false, double maxGameSeconds = 30 * 60)
    {
        var arena = $"arena {Hub.currentLocation} level {Preferences.ArenaLevel.Read(Game.Prefs)}";
        Hub.Battle();
        if (!host.RunUntil(() => Objects.Find<GameManager>() is not null, LoadFrames))
        {
            Fault($"Play in {arena} loaded no battle.");
            return null;
        }
        BattleBot.Begin(host, arena, out var gm, out var waves);
        if (tripleSpeed) gm.TimeX2();
        var fight = BattleBot.Fight(host, gm, waves, maxGameSeconds);
        if (tripleSpeed) gm.TimeX2();
        ledger.Battle(gm.star, gm.token, gm.gold);
        gm.LoadMenu();
        if (!host.RunUntil(() => Objects.Find<MenuManager>() is not null && Objects.Find<CheckWinStar>() is null, LoadFrames))
            Fault($"After a battle in {arena} the menu did not take its rewards.");
        host.RunSeconds(Settle);
        return fight;
    }

    /// <summary>Every reached reward of the road, one after another in road order, through the road screen's claim.</summary>
    public int ClaimRoad()
    {
        var hub = Hub;
        var road = StarRoad.Milestones;
        var claimed = 0;
        for (var next = RoadClaims.Next(road, hub.claimedLocation, hub.maxStar); next >= 0 && claimed < MostClaims;
             next = RoadClaims.Next(road, hub.claimedLocation, hub.maxStar))
        {
            hub.OpenRoad();
            if (hub.locationsSlider is not { } slider || next >= slider.progressCount.Count) break;
            var milestone = road[next];
            var before = hub.claimedLocation;
            var chests = Chests();
            slider.progressCount[next].ClaimButton();
            if (hub.claimedLocation == before)
            {
                Fault($"The road's reward at {milestone.count} stars ({milestone.reward} {milestone.hero}) could not be claimed.");
                break;
            }
            var from = $"road at {milestone.count}";
            switch (milestone.reward)
            {
                case RoadReward.Gold: ledger.PaidGold(from, milestone.amount); break;
                case RoadReward.Ruby: ledger.PaidRubies(from, milestone.amount); break;
                case RoadReward.HeroCards: ledger.PaidCards(from, milestone.hero, milestone.amount); break;
                case RoadReward.Chest: BookChest(from, chests); break;
            }
            claimed++;
            CloseOverlays();
        }
        hub.CloseLocation();
        host.RunSeconds(Settle);
        return claimed;
    }

    /// <summary>Every tier claim due on the pass, free and premium, on the pass page; then a bonus chest for every 10 tokens past the last tier.</summary>
    public int ClaimPass()
    {
        var hub = Hub;
        hub.OpenPage(MenuManager.PassPage);
        host.RunSeconds(1);
        var claimed = 0;
        if (Objects.Find<BattlePass>() is { } pass) claimed = ClaimTiers(hub, pass) + ClaimBonus(hub, pass);
        hub.OpenPage(MenuManager.BattlePage);
        host.RunSeconds(1);
        return claimed;
    }

    int ClaimTiers(MenuManager hub, BattlePass pass)
    {
        var claimed = 0;
        while (claimed < MostClaims && DueItem(pass) is { } item)
        {
            var before = hub.claimedFree + hub.claimedBP;
            var chests = Chests();
            item.Press();
            if (hub.claimedFree + hub.claimedBP == before)
            {
                Fault($"The pass's {item.track} claim of a {item.kind} was refused.");
                break;
            }
            var from = $"pass {item.track} tier {before}";
            switch (item.kind)
            {
                case PassRewardKind.Gold: ledger.PaidGold(from, item.gameObject.GetComponent<GoldAndRuby>()?.count ?? 0); break;
                case PassRewardKind.Ruby: ledger.PaidRubies(from, item.gameObject.GetComponent<GoldAndRuby>()?.count ?? 0); break;
                default: BookChest(from, chests); break;
            }
            claimed++;
            CloseOverlays();
        }
        return claimed;
    }

    int ClaimBonus(MenuManager hub, BattlePass pass)
    {
        var claimed = 0;
        while (claimed < MostClaims && pass.allContent.Count > 0 && pass.allContent[^1] is { claimBonus: true, bonusChest: { } bonus }
               && bonus.GetComponent<PassItem>() is { bonus: true } item)
        {
            var tokens = hub.currentToken;
            var chests = Chests();
            item.Press();
            if (hub.currentToken == tokens)
            {
                Fault("The pass's bonus chest was refused.");
                break;
            }
            ledger.PaidTokens("pass bonus chest", hub.currentToken - tokens);
            BookChest("pass bonus", chests);
            claimed++;
            CloseOverlays();
            host.RunSeconds(Settle);
        }
        return claimed;
    }

    /// <summary>The item of the claim due now, free before premium; null when none is.</summary>
    static PassItem? DueItem(BattlePass pass)
    {
        foreach (var cell in pass.allContent)
        {
            if (!cell.levelOpened) continue;
            if (cell.claimFree && cell.itemFree?.GetComponent<PassItem>() is { } free) return free;
            if (cell.claimBP && cell.itemPass?.GetComponent<PassItem>() is { } premium) return premium;
        }
        return null;
    }

    /// <summary>Every finished quest on the quest page picked up.</summary>
    public int PickUpQuests()
    {
        var picked = 0;
        foreach (var quest in Objects.FindAll<Quests>())
        {
            if (quest.pickedUp || quest.destroyGameobject || quest.btnPickUp is not { activeInHierarchy: true }) continue;
            ledger.PaidTokens("quest " + quest.gameObject.name, quest.token);
            quest.PickUpButton();
            picked++;
        }
        host.RunSeconds(Settle);
        return picked;
    }

    /// <summary>One level at a time, the deck's heroes first and the cheapest first, while cards and gold allow.</summary>
    public int Upgrade()
    {
        var hub = Hub;
        var upgrades = 0;
        while (Cheapest(hub) is { } record)
        {
            var next = (UpgradeRecord)record.Table[record.currentLevel];
            var level = record.currentLevel;
            record.Upgrade();
            if (record.currentLevel != level + 1)
            {
                Fault($"{record.Kind.Name} was not upgraded from level {level} with the cards and gold it needs.");
                break;
            }
            ledger.Upgraded(record.Kind.Name, next.howMuchCards, next.upgradePrice, next.criticalAdd);
            upgrades++;
        }
        host.RunSeconds(Settle);
        return upgrades;
    }

    HeroRecord? Cheapest(MenuManager hub)
    {
        var deck = DeckKinds();
        HeroRecord? best = null;
        var bestCost = long.MaxValue;
        foreach (var record in Owned(hub))
        {
            if (HeroUpgrade.Check(record.Table, record.currentLevel, record.currentCardsCount, hub.coin) != UpgradeStep.LevelUp) continue;
            var cost = ((UpgradeRecord)record.Table[record.currentLevel]).upgradePrice + (deck.Contains(record.Kind.Index) ? 0 : 1L << 32);
            if (cost >= bestCost) continue;
            best = record;
            bestCost = cost;
        }
        return best;
    }

    /// <summary>The current deck holds the highest-level heroes owned (the rarer on a tie): the weaker go out, the stronger in.</summary>
    public void StrongestDeck()
    {
        var hub = Hub;
        if (Objects.Find<HeroesPanel>() is not { } decks) return;
        var strongest = Owned(hub).OrderByDescending(r => r.currentLevel).ThenByDescending(r => r.rarity).ThenBy(r => r.Kind.Index)
            .Take(DeckFiles.Slots).ToList();
        var wanted = strongest.Select(r => r.Kind.Index).ToHashSet();
        var slots = decks.SlotsOf(decks.currentDeck);
        var changed = false;
        foreach (var copy in slots)
            if (DeckSlots.Holds(copy) && !wanted.Contains(copy!.index))
            {
                copy.Remove();
                Objects.Destroy(copy.gameObject);
                changed = true;
            }
        if (changed) host.Step();
        var held = DeckKinds();
        foreach (var record in strongest)
            if (!held.Contains(record.Kind.Index) && record.Card is { } card) card.Choose();
        host.RunSeconds(Settle);
    }

    /// <summary>The hero indices in the current deck's slots.</summary>
    static HashSet<int> DeckKinds()
    {
        var kinds = new HashSet<int>();
        if (Objects.Find<HeroesPanel>() is { } decks)
            foreach (var copy in decks.SlotsOf(decks.currentDeck))
                if (DeckSlots.Holds(copy)) kinds.Add(copy!.index);
        return kinds;
    }

    /// <summary>The records of the collection's owned cards.</summary>
    static IEnumerable<HeroRecord> Owned(MenuManager hub)
    {
        foreach (var card in hub.instantiatedCards)
            if (Objects.Alive(card) && !card.notOpenedBool && !card.arenaOpenBool && card.gameObject.GetComponent<HeroRecord>() is { } record)
                yield return record;
    }

    HashSet<ChestOpen> Chests() => [.. Objects.FindAll<ChestOpen>()];

    /// <summary>What the chest opened since <paramref name="before"/> said it paid.</summary>
    void BookChest(string from, HashSet<ChestOpen> before)
    {
        var opened = Objects.FindAll<ChestOpen>().Where(c => !before.Contains(c)).ToList();
        if (opened is not [{ Grant: { } grant, Picks: { } picks } chest])
        {
            Fault($"{from}: {opened.Count} chests opened instead of one that paid.");
            return;
        }
        from += " " + chest.Kind + " chest";
        if (grant.coin != 0) ledger.PaidGold(from, grant.coin);
        for (var g = 0; g < picks.groups.Count; g++)
            if (picks.picked[picks.groups[g]] is { } hero && HeroKinds.ByIndex(hero.index) is { } kind)
                ledger.PaidCards(from, kind.Name, grant.cards[g]);
    }

    /// <summary>The overlays a reward opened are tapped away.</summary>
    void CloseOverlays()
    {
        if (Hub.bottomParent is not { } overlays) return;
        foreach (var child in overlays.gameObject.children.ToList()) Objects.Destroy(child);
        host.Step();
    }
}
