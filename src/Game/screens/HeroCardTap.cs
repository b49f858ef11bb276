using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progression;

namespace Gleamfort.Screens;

/// <summary>
/// A tap on a hero card until the cards page has its own card selection: a card not found or locked
/// fires its event; a found card shows, in place of its level and bar, the button that puts it into the
/// deck (a collection card) or takes it out (a deck card), and the upgrade once its cards are there.
/// Another tap, or a tap on another card, puts it back.
/// </summary>
public sealed class HeroCardTap : Component, IPointerClick
{
    HeroDeck? card;
    HeroDeck? Card => card ??= gameObject.GetComponent<HeroDeck>();

    /// <summary>This card shows its buttons (one card at a time).</summary>
    bool shown;

    public void OnPointerClick(PointerData data)
    {
        if (Card is not { } hero) return;
        gameObject.GetComponent<HeroRecord>()?.CardTap();
        if (hero.notOpenedBool) hero.notOpenedClick.Invoke();
        else if (hero.arenaOpenBool) hero.arenaOpenClick.Invoke();
        else if (shown) Show(false);
        else
        {
            foreach (var other in Objects.FindAll<HeroCardTap>())
                if (other.shown) other.Show(false);
            Show(true);
        }
    }

    void Show(bool on)
    {
        shown = on;
        if (Card is not { } hero) return;
        hero.level?.SetActive(!on);
        hero.levelBar?.SetActive(!on);
        hero.chooseButton?.SetActive(on && hero.outsideDeck);
        hero.removeButton?.SetActive(on && !hero.outsideDeck);
        hero.upgradeButton?.SetActive(on && hero.isUpgrade);
        hero.infoButton?.SetActive(on);
        if (on && hero.newObj is { activeSelf: true }) SeenNew(hero.index);
    }

    /// <summary>A new hero looked at: its markers go, on the collection card and the deck card, and the count drops.</summary>
    static void SeenNew(int index)
    {
        var wasNew = false;
        foreach (var copy in Objects.FindAll<HeroDeck>())
        {
            if (copy.index != index) continue;
            wasNew |= copy.isNew;
            copy.isNew = false;
            copy.newObj?.SetActive(false);
        }
        if (wasNew) Objects.Find<MenuManager>()?.NewHeroCount(-1);
    }

    protected override void OnDisabled()
    {
        if (shown) Show(false);
    }

    public void ChooseCard()
    {
        gameObject.GetComponent<HeroRecord>()?.ButtonClick();
        Show(false);
        Card?.Choose();
    }

    /// <summary>The deck card out of its deck: the decks are saved, the card goes.</summary>
    public void RemoveCard()
    {
        gameObject.GetComponent<HeroRecord>()?.ButtonClick();
        Show(false);
        Card?.Remove();
        Objects.Destroy(gameObject);
    }

    /// <summary>The gold offer first when the gold is short; the record's upgrade in every case.</summary>
    public void UpgradeCard()
    {
        if (gameObject.GetComponent<HeroRecord>() is not { } record) return;
        record.ButtonClick();
        if (Card?.Hub is { } hub && HeroUpgrade.Check(record.Table, record.currentLevel, record.currentCardsCount, hub.coin) == UpgradeStep.NeedGold)
            hub.BuyMoreGold();
        record.Upgrade();
        Show(false);
    }
}
