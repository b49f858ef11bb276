using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Progression;

/// <summary>
/// The upgrade: the rule's three tests (<see cref="HeroUpgrade"/>), then the record's change (the cards
/// and the level, the hero file, the gold spent and the critical bonus added), after which what shows
/// the hero follows through <see cref="LeveledUp"/>: the hero card and its battle card, the hero's other
/// cards, and the record's newest info panel.
/// </summary>
public abstract partial class HeroRecord
{
    /// <summary>Raised once a level up is made and saved; what shows the hero repaints from the record.</summary>
    public event Action? LeveledUp;

    IUpgradeWallet? wallet;

    /// <summary>What the upgrade pays from: the player's wallet, the menu hub's, unless another was given.</summary>
    public IUpgradeWallet? Wallet
    {
        get => wallet ?? (menuManager is { } hub ? new ProfileUpgradeWallet(hub.wallet) : null);
        set => wallet = value;
    }

    protected HeroRecord()
    {
        cardView = new HeroCardView(this);
        LeveledUp += cardView.Paint;
        LeveledUp += () => HeroCopies.Reload(this, deckSlotsOnly: false);
    }

    /// <summary>
    /// One level up for the next-level record's cards and gold, saved whole or not at all. Too few cards
    /// shows the need; too little gold only logs (the gold offer is open); at the last level nothing happens.
    /// </summary>
    public void Upgrade() => SaveWrites.OneStep(LevelUp);

    void LevelUp()
    {
        menuManager ??= Card?.menuManager;
        var pays = Wallet;
        var terms = HeroUpgrade.Terms(Table, currentLevel, currentCardsCount, pays?.Gold ?? 0);
        if (terms.Step == UpgradeStep.LastLevel) return;
        if (terms.Step == UpgradeStep.NeedCards)
        {
            menuManager?.NeedMoreCard(terms.Cards);
            Game.Log("Upgrade unavailable!");
            return;
        }
        if (terms.Step == UpgradeStep.NeedGold || pays is null)
        {
            Game.Log("Not enough money");
            return;
        }
        RaiseLevel(terms, pays);
    }

    /// <summary>The record's change: the cards spent and the level raised, saved, paid for, the card cap and the upgrade quest moved on, then told.</summary>
    void RaiseLevel(UpgradeTerms terms, IUpgradeWallet pays)
    {
        currentCardsCount -= terms.Cards;
        currentLevel++;
        // The hero file first: a stop before the gold is spent loses nothing.
        UpdateData();
        pays.Pay(terms.Gold);
        pays.AddCritical(terms.Critical);
        if (!CardDisplay.IsLastLevel(Table, currentLevel)) maxCardsCount = CardCap.Of(Table, currentLevel);
        menuManager?.UpgradeAnyCard();
        LeveledUp?.Invoke();
    }
}
