using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Progression;

/// <summary>
/// A hero card as its progression record shows the hero, painted at each record load and again at each
/// level-up: the battle card's price, level and level table; the card's price, its level after the
/// label's own words and the level and cards the collection sorts by; its counter, upgrade price, bar
/// and upgrade flag. A grant paints the count alone, and the flag and bar look follow on the next frame.
/// </summary>
sealed class HeroCardView(HeroRecord record)
{
    public void Paint()
    {
        var hero = record.Card;
        if (hero?.heroGameCard is { } battleCard)
        {
            battleCard.price = record.price;
            record.HandTable(battleCard.character);
            battleCard.level = NumberText.Integer(record.currentLevel);
        }
        if (hero is null) return;
        SetText(hero.priceTxt, NumberText.Integer(record.price));
        SetText(hero.levelTxt, hero.startText + NumberText.Integer(record.currentLevel));
        hero.currentLevel = record.currentLevel;
        hero.currentCardsCount = record.currentCardsCount;
        var shown = Shown;
        SetText(hero.cardsTxt, shown.CardsText);
        if (shown.LastLevel && hero.cardsTxt is not null) hero.cardsTxt.fontSizeMax = CardDisplay.MaxFontSize;
        else SetText(hero.upgradeTxt, NumberText.Integer(shown.UpgradePrice));
        if (hero.fill is not null) hero.fill.fillAmount = shown.Fill;
        PaintFlag(hero, shown);
    }

    /// <summary>A grant below the last level: the bar filled by the cards before the cap cut them, the counter by the cards kept.</summary>
    public void PaintGrant(int granted, int need)
    {
        if (record.Card is not { } hero) return;
        if (hero.fill is not null) hero.fill.fillAmount = CardDisplay.FillOf(granted, need);
        SetText(hero.cardsTxt, NumberText.Integer(record.currentCardsCount) + "/" + NumberText.Integer(need));
        hero.currentCardsCount = record.currentCardsCount;
    }

    /// <summary>After a change of the card count below the last level: the upgrade flag and the bar's look (texts and fill stay).</summary>
    public void PaintFlag()
    {
        if (record.Card is { } hero && Shown is { LastLevel: false } shown) PaintFlag(hero, shown);
    }

    CardDisplay Shown => CardDisplay.Of(record.Table, record.currentLevel, record.currentCardsCount);

    void PaintFlag(HeroDeck hero, CardDisplay shown)
    {
        hero.isUpgrade = shown.IsUpgrade;
        // A card without a bar (the road's) has nothing to paint.
        if (record.menuManager is { } hub && (hero.fill is not null || hero.arrow is not null)) CardDisplay.Paint(hub.collection, hero.fill, hero.arrow, shown.Bar);
    }

    static void SetText(Text? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
