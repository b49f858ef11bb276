using Gleamfort.Engine;
using Gleamfort.Progression;

namespace Gleamfort.Panels;

/// <summary>The panel's texts, bar and badges, written from the hero when it opens and again after each upgrade.</summary>
public abstract partial class PanelData
{
    /// <summary>The record this panel follows: while it is the record's newest panel, each level-up repaints it.</summary>
    HeroRecord? followed;

    /// <summary>Filled by the hero's record, from its card (read-only from the star road), and linked to the record last.</summary>
    public void Show(HeroRecord record, bool fromLocation)
    {
        if (fromLocation) ReadOnly();
        var card = record.Card;
        Fill(new RecordHero(record), new HeroCardLink(card, card?.outsideDeck ?? true));
        heroData = record;
        Follow(record);
    }

    void Follow(HeroRecord? record)
    {
        if (followed is not null) followed.LeveledUp -= RecordLeveledUp;
        followed = record;
        if (record is not null) record.LeveledUp += RecordLeveledUp;
    }

    /// <summary>The record levelled up: its newest panel shows the hero at the new level (an older one still open stays as it is).</summary>
    void RecordLeveledUp()
    {
        if (followed?.instInfoHero == gameObject) Refill();
    }

    /// <summary>Links the panel to its hero and card and writes everything it shows; the bar takes the card's look.</summary>
    public void Fill(IPanelHero hero, HeroCardLink card)
    {
        Hero = hero;
        heroDeckCard = card.Card;
        outsideDeck = card.OutsideDeck;
        hero.LevelPrefix = levelTxt?.text ?? "";
        gameObject.GetComponent<InfoPanelNewHeroHelper>()?.ShowBadges(hero.Rarity, hero.Type, hero.Goal);
        var last = hero.Level >= hero.Records;
        if (!last && card.Card is { fill: { } cardBar } shown && fill is not null)
        {
            fill.sprite = cardBar.sprite;
            fill.fillAmount = cardBar.fillAmount;
            if (arrow is not null) arrow.sprite = shown.arrow?.sprite;
            Write(hero, paintBar: false);
        }
        else Write(hero, paintBar: true);
    }

    /// <summary>Writes the texts, the bar and the upgrade button's look from the hero as it stands now.</summary>
    public void Refill()
    {
        if (Hero is not { } hero) return;
        Write(hero, paintBar: true);
        PaintUpgradeButton();
    }

    void Write(IPanelHero hero, bool paintBar)
    {
        var texts = InfoPanelTexts.Of(Kind, hero, hero.LevelPrefix);
        Write(priceTxt, texts.Price);
        Write(levelTxt, texts.Level);
        Write(cardsTxt, texts.Cards);
        if (texts.LastLevel && cardsTxt is not null) cardsTxt.fontSizeMax = InfoPanelTexts.MaxFontSize;
        foreach (var (stat, value) in texts.Stats) Write(statTexts[Kind.RowOf(stat)], value);
        if (texts.LastLevel)
        {
            criticalParent?.SetActive(false);
            upgradeBtn?.SetActive(false);
        }
        else
        {
            Write(upgradeTxt, texts.Upgrade!);
            Write(criticalTxt, texts.Critical!);
        }
        if (!paintBar) return;
        if (fill is not null) fill.fillAmount = PanelBar.Share(hero);
        CardDisplay.Paint(menuManager?.collection, fill, arrow, PanelBar.Look(hero));
    }

    static void Write(Text? label, string text)
    {
        if (label is not null && !ReferenceEquals(label.text, text)) label.text = text;
    }
}

/// <summary>The hero card a panel was opened from: the card itself (none on a test stand) and whether it is the collection's.</summary>
public readonly record struct HeroCardLink(Menu.HeroDeck? Card, bool OutsideDeck);
