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
    /// <summary>The info panel this record opened last, the one that shows its level-ups.</summary>
    public GameObject? instInfoHero;

    int lastCardsCount;
    int maxCardsCount;
    HeroFile? file;
    HeroDeck? card;
    readonly HeroCardView cardView;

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
    /// The record load: the hero file read (or written at its first start), the card and the battle
    /// templates painted (the price, the level and the table itself), and the card cap set.
    /// </summary>
    public void LoadRecord()
    {
        menuManager = Card?.menuManager;
        if (!TableComplete())
        {
            Game.Log($"{GetType().Name}: the level table is not complete; the record stays as it is.");
            return;
        }
        if (File.Read() is { } stored) (currentLevel, currentCardsCount) = stored;
        else
        {
            currentLevel = BaseLevel;
            currentCardsCount = Math.Max(currentCardsCount, 0);
            UpdateData();
        }
        cardView.Paint();
        maxCardsCount = CardCap.Of(Table, currentLevel);
    }

    /// <summary>Takes a level table of the kind's record type (the screen's).</summary>
    public abstract void UseTable(LevelRecord[] table);

    /// <summary>The kind's unit on the battle card's unit template fights by this very table.</summary>
    internal abstract void HandTable(GameObject? unitTemplate);

    bool TableComplete()
    {
        var table = Table;
        if (table.Length != LevelTable.Size) return false;
        foreach (var record in table)
            if (record is null) return false;
        return true;
    }

    /// <summary>After a change of the card count: the upgrade flag and the bar's look (texts and fill stay).</summary>
    protected override void OnFrame()
    {
        if (currentCardsCount != lastCardsCount) cardView.PaintFlag();
        lastCardsCount = currentCardsCount;
    }

    /// <summary>Writes the hero file: the level, then the cards.</summary>
    public void UpdateData() => File.Write(currentLevel, currentCardsCount);

    /// <summary>The record load again on the active deck-slot copies of this hero.</summary>
    public void UpdateHeroDeck() => HeroCopies.Reload(this, deckSlotsOnly: true);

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
            var need = ((UpgradeRecord)Table[currentLevel]).howMuchCards;
            var before = currentCardsCount;
            currentCardsCount = CardCap.Grant(before, count, maxCardsCount);
            if (CardCap.Reaches(before, count, maxCardsCount))
            {
                maxCards = true;
                Game.Log("Max Cards - " + maxCards);
            }
            cardView.PaintGrant(Counter.Add(before, count), need);
        }
        UpdateData();
        UpdateHeroDeck();
    }
}
