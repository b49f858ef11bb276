using Gleamfort.Engine;

namespace Gleamfort.Panels;

/// <summary>The panel's texts, bar and badges, written from the hero when it opens and again after each upgrade.</summary>
public abstract partial class PanelData
{
    /// <summary>Links the panel to its hero and card and writes everything it shows.</summary>
    public void Fill(IPanelHero hero, HeroCardLink card)
    {
        Hero = hero;
        heroDeckCard = card.Card;
        outsideDeck = card.OutsideDeck;
        startLevelText = levelTxt?.text ?? "";
        gameObject.GetComponent<InfoPanelNewHeroHelper>()?.ShowBadges(hero.Rarity, hero.Type, hero.Goal);
        Refill();
    }

    /// <summary>Writes the texts and the bar from the hero as it stands now.</summary>
    public void Refill()
    {
        if (Hero is not { } hero) return;
        var texts = InfoPanelTexts.Of(Kind, hero, startLevelText);
        Write(priceTxt, texts.Price);
        Write(levelTxt, texts.Level);
        Write(cardsTxt, texts.Cards);
        if (texts.LastLevel && cardsTxt is not null) cardsTxt.fontSizeMax = InfoPanelTexts.MaxFontSize;
        var rows = Rows;
        foreach (var (stat, value) in texts.Stats)
            for (var i = 0; i < rows.Length; i++)
                if (Kind.Rows[i].Text == stat) Write(rows[i].Text, value);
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
        PanelBar.Paint(fill, arrow, PanelBar.Look(hero), PanelBar.Share(hero));
    }

    static void Write(Text? label, string text)
    {
        if (label is not null && !ReferenceEquals(label.text, text)) label.text = text;
    }
}

/// <summary>The hero card a panel was opened from: the card itself (none on a test stand) and whether it is the collection's.</summary>
public readonly record struct HeroCardLink(Menu.HeroDeck? Card, bool OutsideDeck);
