namespace Gleamfort.Menu;

/// <summary>
/// What a hero card asks of its kind's progression record on the same object (the progression room
/// implements it): the load that reads the hero file and paints the card, and the grant of cards.
/// </summary>
public interface IHeroRecord
{
    /// <summary>The hero's level, from its hero file.</summary>
    int currentLevel { get; }
    /// <summary>Collected cards not yet spent on an upgrade.</summary>
    int currentCardsCount { get; }
    /// <summary>Reads or creates the hero file and paints the card.</summary>
    void LoadRecord();
    /// <summary>Adds cards (cut to the hero's cap), saves the hero file and repaints its deck copies.</summary>
    void BuyCards(int count);
}
