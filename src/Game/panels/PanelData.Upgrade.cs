using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progression;

namespace Gleamfort.Panels;

/// <summary>The panel's buttons: the upgrade, which plays the level-up screen when the hero can pay, and closing.</summary>
public abstract partial class PanelData
{
    /// <summary>
    /// The upgrade button: below the last level with the cards the next level needs, either the
    /// not-enough-gold dialog or the level-up screen; then always the record's own upgrade, which tests
    /// the same three things; its newest panel shows the level-up.
    /// </summary>
    public void Upgrade()
    {
        if (Hero is not { } hero) return;
        switch (UpgradeCheck.Of(hero, menuManager?.coin ?? 0))
        {
            case UpgradeStep.NeedGold:
                menuManager?.BuyMoreGold();
                break;
            case UpgradeStep.LevelUp:
                OpenLevelUp(hero);
                break;
        }
        hero.Upgrade();
    }

    /// <summary>The hero into the current deck; the panel stays open.</summary>
    public void Choose() => heroDeckCard?.Choose();

    /// <summary>The deck slot's card out of the deck: the decks are saved and the card goes; the panel stays open.</summary>
    public void Remove()
    {
        if (heroDeckCard is not { } card) return;
        card.Remove();
        Objects.Destroy(card.gameObject);
    }

    /// <summary>The skip area: the level-up screen shows its final state at once.</summary>
    public void TapSkip() => levelUp?.TapSkip();

    /// <summary>The end area: the level-up screen goes and the panel shows the raised hero, the menu behind it again.</summary>
    public void TapEnd()
    {
        levelUp?.Close();
        upgradePanel?.SetActive(false);
        ShowMainContent();
    }

    /// <summary>The close button: the panel goes, and with it the level-up screen.</summary>
    public void Close() => Objects.Destroy(gameObject);

    /// <summary>The hero-upgrade sound, over whatever plays: the hero's "Upgraded" plays it, once a level-up.</summary>
    public void SoundHeroUpgrade() => Objects.Find<SoundManager>()?.heroUpgrade?.PlayOneShot();
}
