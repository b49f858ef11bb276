using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Units;

namespace Gleamfort.Progression;

/// <summary>
/// A hero kind's progression record, beside its hero card: the hero's level and collected cards with
/// its level table and hero file. Its load hands the mana price, the level and the table itself to the
/// kind's battle card and unit, reads (or first writes) the hero file and paints the card; grants add
/// cards up to the cap, and the upgrade spends cards and gold for one level. The fifteen kinds are the
/// thin classes over <see cref="HeroRecord{TProperties}"/>.
/// </summary>
public abstract partial class HeroRecord : Component, IHeroRecord
{
    /// <summary>Mana price of the hero's battle card.</summary>
    public int price;
    public HeroDeck.Rarity rarity;
    public Type type;
    public Goal goal;
    /// <summary>The hero's info panel template.</summary>
    public GameObject? infoPanel;
    /// <summary>The hero level L, 1 to 15 ("HeroLevel").</summary>
    public int currentLevel;
    /// <summary>Cards collected and not spent on an upgrade ("HeroCurrentCards").</summary>
    public int currentCardsCount;
    /// <summary>Set once a grant reached the card cap.</summary>
    public bool maxCards;
    public MenuManager? menuManager;
    /// <summary>The info panel this record opened last; an upgrade repaints it.</summary>
    public GameObject? instInfoHero;

    int lastCardsCount;
    int maxCardsCount;
    HeroFile? file;
    HeroDeck? card;

    /// <summary>The hero kind the record keeps.</summary>
    public abstract HeroKind Kind { get; }
    /// <summary>The level table: record i for level i + 1.</summary>
    public abstract LevelRecord[] Table { get; }
    /// <summary>The most cards the hero may hold now.</summary>
    public int CardCapNow => maxCardsCount;
    public HeroDeck? Card => card ??= gameObject.GetComponent<HeroDeck>();

    int IHeroRecord.currentLevel => currentLevel;
    int IHeroRecord.currentCardsCount => currentCardsCount;

    HeroFile File => file ??= new HeroFile(Kind);

    /// <summary>The level a new hero file starts at: 1, 3, 5 or 7 by rarity.</summary>
    public int BaseLevel => HeroContent.BaseLevelOf((int)rarity);

    protected override void OnCreated() => LoadRecord();
    protected override void OnEnabled() => LoadRecord();

    /// <summary>
    /// The record load: the price, level and table to the battle templates, the hero file read (or
    /// written at its first start), the card painted and the card cap set.
    /// </summary>
    public void LoadRecord()
    {
        menuManager = Card?.Hub;
        if (!TableComplete())
        {
            Game.Log($"{GetType().Name}: the level table is not complete; the record stays as it is.");
            return;
        }
        var battleCard = Card?.heroGameCard;
        if (battleCard is not null)
        {
            battleCard.price = price;
            HandTable(battleCard.character);
        }
        if (File.Read() is { } stored) (currentLevel, currentCardsCount) = stored;
        else
        {
            currentLevel = BaseLevel;
            currentCardsCount = Math.Max(currentCardsCount, 0);
            UpdateData();
        }
        if (Card is { } hero)
        {
            SetText(hero.priceTxt, NumberText.Integer(price));
            SetText(hero.levelTxt, LevelText(hero));
            hero.currentCardsCount = currentCardsCount;
            hero.currentLevel = currentLevel;
        }
        if (battleCard is not null) battleCard.level = NumberText.Integer(currentLevel);
        PaintCard();
        maxCardsCount = CardCap.Of(Table, currentLevel);
    }

    /// <summary>Takes a level table of the kind's record type (the screen's).</summary>
    public abstract void UseTable(LevelRecord[] table);

    /// <summary>The kind's unit on the battle card's unit template fights by this very table.</summary>
    protected abstract void HandTable(GameObject? unitTemplate);

    bool TableComplete()
    {
        var table = Table;
        if (table.Length != LevelTable.Size) return false;
        foreach (var record in table)
            if (record is null) return false;
        return true;
    }

    static string LevelText(HeroDeck hero, int level) => hero.startText + NumberText.Integer(level);
    string LevelText(HeroDeck hero) => LevelText(hero, currentLevel);

    /// <summary>The card's counter, upgrade price, bar and upgrade flag from the level and cards.</summary>
    void PaintCard()
    {
        if (Card is not { } hero) return;
        var shown = CardDisplay.Of(Table, currentLevel, currentCardsCount);
        SetText(hero.cardsTxt, shown.CardsText);
        if (shown.LastLevel && hero.cardsTxt is not null) hero.cardsTxt.fontSizeMax = CardDisplay.MaxFontSize;
        else SetText(hero.upgradeTxt, NumberText.Integer(shown.UpgradePrice));
        if (hero.fill is not null) hero.fill.fillAmount = shown.Fill;
        hero.isUpgrade = shown.IsUpgrade;
        PaintBar(shown.Bar);
    }

    void PaintBar(BarLook look)
    {
        // A card without a bar (the road's) has nothing to paint.
        if (Card is { } hero && menuManager is { } hub && (hero.fill is not null || hero.arrow is not null)) CardDisplay.Paint(hub, hero.fill, hero.arrow, look);
    }

    /// <summary>After a change of the card count: the upgrade flag and the bar's look (texts and fill stay).</summary>
    protected override void OnFrame()
    {
        if (currentCardsCount != lastCardsCount && !CardDisplay.IsLastLevel(Table, currentLevel) && Card is { } hero)
        {
            var shown = CardDisplay.Of(Table, currentLevel, currentCardsCount);
            hero.isUpgrade = shown.IsUpgrade;
            PaintBar(shown.Bar);
        }
        lastCardsCount = currentCardsCount;
    }

    /// <summary>Writes the hero file: the level, then the cards.</summary>
    public void UpdateData() => File.Write(currentLevel, currentCardsCount);

    /// <summary>The record load again on the active deck-slot copies of this hero.</summary>
    public void UpdateHeroDeck()
    {
        var own = Card?.index;
        foreach (var other in Objects.FindAll<HeroDeck>())
            if (!other.outsideDeck && other.index == own && other.gameObject.activeInHierarchy && other != Card)
                other.gameObject.GetComponent<HeroRecord>()?.LoadRecord();
    }

    /// <summary>The hero's other cards on the screen show the new level at once, not only after they are next enabled.</summary>
    void ReloadOtherCopies()
    {
        var own = Card?.index;
        foreach (var other in Objects.FindAll<HeroDeck>())
            if (other.index == own && other != Card && other.gameObject.activeInHierarchy)
                other.gameObject.GetComponent<HeroRecord>()?.LoadRecord();
    }

    public void CardTap() => Objects.Find<SoundManager>()?.cardTap?.Play();
    public void ButtonClick() => Objects.Find<SoundManager>()?.click?.Play();

    /// <summary>
    /// Adds granted cards, up to the card cap and never below the count held; at the last level the cards
    /// are dropped. The hero file is saved and the deck-slot copies repainted either way.
    /// </summary>
    public void BuyCards(int count)
    {
        if (!CardDisplay.IsLastLevel(Table, currentLevel))
        {
            var hero = Card;
            var need = ((UpgradeRecord)Table[currentLevel]).howMuchCards;
            var before = currentCardsCount;
            if (hero?.fill is not null) hero.fill.fillAmount = Math.Clamp(CardDisplay.FillOf(Counter.Add(before, count), need), 0f, 1f);
            currentCardsCount = CardCap.Grant(before, count, maxCardsCount);
            if (CardCap.Reaches(before, count, maxCardsCount))
            {
                maxCards = true;
                Game.Log("Max Cards - " + maxCards);
            }
            SetText(hero?.cardsTxt, NumberText.Integer(currentCardsCount) + "/" + NumberText.Integer(need));
            if (hero is not null) hero.currentCardsCount = currentCardsCount;
        }
        UpdateData();
        UpdateHeroDeck();
    }

    /// <summary>
    /// One level up for the next-level record's cards and gold: the hero file is written first, then the
    /// gold spent and the critical bonus added, the card and the open panel repainted and the upgrade
    /// quest advanced, all as one step saved whole or not at all. Too few cards shows the need; too little
    /// gold only logs (the gold offer is open).
    /// </summary>
    public void Upgrade() => SaveWrites.OneStep(LevelUp);

    void LevelUp()
    {
        var hub = menuManager ??= Card?.Hub;
        var step = HeroUpgrade.Check(Table, currentLevel, currentCardsCount, hub?.coin ?? 0);
        if (step == UpgradeStep.LastLevel) return;
        var next = (UpgradeRecord)Table[currentLevel];
        if (step == UpgradeStep.NeedCards)
        {
            hub?.NeedMoreCard(next.howMuchCards);
            Game.Log("Upgrade unavailable!");
            return;
        }
        if (step == UpgradeStep.NeedGold || hub is null)
        {
            Game.Log("Not enough money");
            return;
        }
        currentCardsCount -= next.howMuchCards;
        currentLevel++;
        // The hero file first: a stop before the gold is spent loses nothing.
        UpdateData();
        hub.LoseCoin(next.upgradePrice);
        hub.CriticalAdd(next.criticalAdd);
        if (Card is { } hero)
        {
            SetText(hero.priceTxt, NumberText.Integer(price));
            SetText(hero.levelTxt, LevelText(hero));
            hero.currentCardsCount = currentCardsCount;
            hero.currentLevel = currentLevel;
            var shown = CardDisplay.Of(Table, currentLevel, currentCardsCount);
            SetText(hero.cardsTxt, shown.CardsText);
            if (shown.LastLevel)
            {
                if (hero.cardsTxt is not null) hero.cardsTxt.fontSizeMax = CardDisplay.MaxFontSize;
                hub.CardsMax(hero.fill, hero.arrow);
                hero.isUpgrade = false;
            }
            else
            {
                SetText(hero.upgradeTxt, NumberText.Integer(shown.UpgradePrice));
                if (hero.fill is not null) hero.fill.fillAmount = shown.Fill;
            }
        }
        if (!CardDisplay.IsLastLevel(Table, currentLevel)) maxCardsCount = CardCap.Of(Table, currentLevel);
        if (Card?.heroGameCard is { } battleCard)
        {
            battleCard.price = price;
            battleCard.level = NumberText.Integer(currentLevel);
            HandTable(battleCard.character);
        }
        if (Objects.Alive(instInfoHero)) instInfoHero!.GetComponent<IInfoPanel>()?.Upgraded();
        ReloadOtherCopies();
        hub.UpgradeAnyCard();
    }

    static void SetText(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
