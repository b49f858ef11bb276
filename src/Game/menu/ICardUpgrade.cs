namespace Gleamfort.Menu;

/// <summary>
/// The upgrade a selected hero card's own button starts (the panels room implements it beside the
/// card): the same level-up screen the hero's info panel plays, or the gold offer when gold is short.
/// </summary>
public interface ICardUpgrade
{
    void UpgradeFromCard();
}
