using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// A chest opening over the whole menu. Made as a copy of its kind's template, it picks its heroes and
/// rolls its extra legendary at once; the opener then sets <see cref="isBattlePass"/> and calls
/// <see cref="Active"/>, which pays everything. The reveal shows it tap by tap and removes the overlay.
/// </summary>
public sealed partial class ChestOpen : ChestKindFlags, IChestOverlay, IFindsStepCues
{
    public Text? coinText;
    /// <summary>The per-arena tables, the same set the chest information popups list.</summary>
    public ChestTables? tables;
    protected override ChestTables Tables => tables ?? ChestTables.Shipped;
    public GameObject? cardCommon, cardRare, cardEpic, cardLegendary;
    public GameObject? shine, chest, chestOpen, shadow;
    public GameObject? coinCard;
    public GameObject? heroText;
    public GameObject? cardsCount;
    public GameObject? clickSkip, clickNext;
    public Color rareTextColor = Color.ParseHex("#5AB4FF");
    public Color epicTextColor = Color.ParseHex("#C77DFF");
    public Text? countText;
    public Text? nameText, rarityText, howMuchText, receivedText;
    public Vector2 heroPos, skipCardPos, skipHeroPos, skipChestPos, skipCoinTextPos, skipHeroTextPos, defaultCardPos;
    public Vector2 defaultCardScale = Vector2.One, defaultHeroTextPos, defaultHeroTextPosScale = Vector2.One;
    /// <summary>The summary row: slot 0 the gold, slots 1 to 4 hero cards; a slot's first child is its text.</summary>
    public List<GameObject> receivedObjects = [];
    public GameObject? rareGlow, rareDust, epicGlow, epicDust, legendaryGlow, legendaryDust;
    public MenuManager? menuManager;
    public Sequence? seq;
    public GameObject? commonHero, rareHero, epicHero, legendaryHero;
    /// <summary>The hub's hero card templates, one a kind, in the collection's order; taken when the chest is made.</summary>
    public HeroDeck[] cards = [];
    public bool goldLegendary, bonusLegendary, masterLegendary;
    public bool isBattlePass;
    bool IChestOverlay.isBattlePass { get => isBattlePass; set => isBattlePass = value; }
    public bool unlockedCommon, unlockedRare, unlockedEpic, unlockedLegendary;
    public int coin;
    public int count;
    public int currentLocation;
    public int commonInt, rareInt, epicInt, legendaryInt;
    /// <summary>Where the cards go; the hub's collection unless the opener gives another.</summary>
    public IChestCollection? collection;

    ChestPicks? picks;
    ChestGrant? grant;
    bool paid;

    public ChestPicks? Picks => picks;
    public ChestGrant? Grant => grant;
    ChestStages Stages => new(picks?.FirstCount ?? 0, picks?.rule.Gold != ChestGold.None, Kind == ChestKind.Legendary);

    protected override void OnCreated()
    {
        FindCues();
        Pick();
    }

    /// <summary>The picks and rolls of a new chest: the arena, the heroes open there, one hero a rarity.</summary>
    void Pick()
    {
        if (picks is not null) return;
        currentLocation = menuManager?.currentLocation ?? 1;
        if (menuManager is { cards.Length: > 0 } hub) cards = hub.cards;
        var heroes = new List<ChestHero>(cards.Length);
        foreach (var card in cards) heroes.Add(new ChestHero(card.index, (int)card.rarity, card.opensInArena));
        picks = ChestPicks.Roll(Kind, heroes, currentLocation, Game.Random, Game.Log);
        goldLegendary = picks.extraLegendary && gold;
        bonusLegendary = picks.extraLegendary && bonus;
        masterLegendary = picks.extraLegendary && master;
        count = picks.FirstCount;
        WriteCount();
        (commonInt, rareInt, epicInt, legendaryInt) = (picks.positions[0], picks.positions[1], picks.positions[2], picks.positions[3]);
        for (var r = 0; r < ChestPicks.Rarities; r++)
            if (picks.picked[r] is { } hero) SetHero(r, HeroCopy(hero));
    }

    /// <summary>
    /// A copy of the picked hero's card template, hidden (it sets itself up when the reveal shows it, with
    /// the cards the chest paid), placed over the caption, without its mana.
    /// </summary>
    GameObject? HeroCopy(ChestHero hero)
    {
        var template = TemplateOf(hero.index);
        if (template is null) return null;
        var shown = template.gameObject.activeSelf;
        template.gameObject.SetActive(false);
        var copy = Objects.Copy(template.gameObject, transform);
        template.gameObject.SetActive(shown);
        if (copy.transform is RectTransform rect) rect.anchoredPosition = heroPos;
        copy.transform.localScale = new Vector3(1.3f, 1.3f, 1f);
        if (heroText is not null) copy.transform.SetSiblingIndex(heroText.transform.GetSiblingIndex() + 1);
        copy.GetComponent<HeroDeck>()?.mana?.SetActive(false);
        return copy;
    }

    /// <summary>The candidates of each rarity at the chest's arena, as the picks drew from them.</summary>
    public List<GameObject> commonArray => Candidates(ChestRules.Common);
    public List<GameObject> rareArray => Candidates(ChestRules.Rare);
    public List<GameObject> epicArray => Candidates(ChestRules.Epic);
    public List<GameObject> legendaryArray => Candidates(ChestRules.Legendary);

    List<GameObject> Candidates(int rarity)
    {
        var list = new List<GameObject>();
        foreach (var card in cards)
            if ((int)card.rarity == rarity && card.opensInArena <= currentLocation) list.Add(card.gameObject);
        return list;
    }

    HeroDeck? TemplateOf(int index)
    {
        foreach (var card in cards)
            if (card.index == index) return card;
        return null;
    }

    /// <summary>Pays the whole chest at once, as one step saved whole or not at all: gold through the wallet, cards through the collection.</summary>
    public void Active()
    {
        Pick();
        if (paid || picks is null) return;
        paid = true;
        SaveWrites.OneStep(Pay);
    }

    void Pay()
    {
        var rule = picks!.rule;
        grant = ChestGrant.Of(picks, Tables, isBattlePass, Game.Random, Game.Log);
        coin = grant.coin;
        if (rule.Kind == ChestKind.Wood)
        {
            WriteCoin();
            menuManager?.BuyCoin(coin);
        }
        GrantCards();
        if (rule.Gold != ChestGold.None && rule.Kind != ChestKind.Wood)
        {
            menuManager?.BuyCoin(coin);
            WriteCoin();
        }
        if (rule.Kind == ChestKind.Legendary && picks.groups.Count > 0) Present(0);
        Game.Log(rule.Name);
    }

    void GrantCards()
    {
        var cardsTo = collection ?? (menuManager is { } hub ? new HubCollection(hub.collection) : null);
        if (cardsTo is null || picks is null || grant is null) return;
        for (var g = 0; g < picks.groups.Count; g++)
        {
            var rarity = picks.groups[g];
            var hero = picks.picked[rarity]!.Value;
            if (cardsTo.NotOpened(hero.index)) SetUnlocked(rarity);
            cardsTo.GetCards(hero.index, grant.cards[g]);
        }
    }

    void WriteCoin()
    {
        if (coinText is not null) coinText.text = NumberText.Integer(coin);
    }

    void WriteCount()
    {
        if (countText is not null) countText.text = NumberText.Integer(count);
    }

    public GameObject? HeroOf(int rarity) => rarity switch
    {
        ChestRules.Common => commonHero,
        ChestRules.Rare => rareHero,
        ChestRules.Epic => epicHero,
        _ => legendaryHero,
    };

    void SetHero(int rarity, GameObject? copy)
    {
        switch (rarity)
        {
            case ChestRules.Common: commonHero = copy; break;
            case ChestRules.Rare: rareHero = copy; break;
            case ChestRules.Epic: epicHero = copy; break;
            default: legendaryHero = copy; break;
        }
    }

    public bool UnlockedOf(int rarity) => rarity switch
    {
        ChestRules.Common => unlockedCommon,
        ChestRules.Rare => unlockedRare,
        ChestRules.Epic => unlockedEpic,
        _ => unlockedLegendary,
    };

    void SetUnlocked(int rarity)
    {
        switch (rarity)
        {
            case ChestRules.Common: unlockedCommon = true; break;
            case ChestRules.Rare: unlockedRare = true; break;
            case ChestRules.Epic: unlockedEpic = true; break;
            default: unlockedLegendary = true; break;
        }
    }
}
