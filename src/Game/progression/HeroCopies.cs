using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Progression;

/// <summary>
/// The other cards of a record's hero on the screen, each with a record of its own over the one hero
/// file: they read it again when it changed, at once rather than when they are next enabled.
/// </summary>
static class HeroCopies
{
    /// <summary>The record load on the hero's other active cards: every one after a level-up, the deck slots' after a grant.</summary>
    public static void Reload(HeroRecord record, bool deckSlotsOnly)
    {
        var own = record.Card;
        foreach (var other in Objects.FindAll<HeroDeck>())
            if (other != own && other.index == own?.index && other.gameObject.activeInHierarchy && !(deckSlotsOnly && other.outsideDeck))
                other.gameObject.GetComponent<HeroRecord>()?.LoadRecord();
    }
}
