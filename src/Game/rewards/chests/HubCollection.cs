using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// The menu's collection as rewards pay into it: the one way a chest's or the road's hero cards reach a
/// hero. The cards go to the hero's collection card, whose grant finds a hero not found yet (its new
/// marker, a place in the current deck), hands them to its record (cut to its cap, saved) and regroups
/// the owned cards.
/// </summary>
public sealed class HubCollection(CardCollection collection) : IChestCollection
{
    public bool NotOpened(int index) => collection.CardOf(index)?.notOpenedBool ?? false;

    public void GetCards(int index, int count)
    {
        if (collection.CardOf(index) is { } card) card.GetCards(count);
        else Game.Log("Hero " + index + " has no card in the collection: its " + count + " cards are not granted.");
    }
}
