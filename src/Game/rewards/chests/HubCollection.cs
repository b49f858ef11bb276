using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>The hub's collection as a chest pays into it: each hero's collection card, granted through its progression record.</summary>
public sealed class HubCollection(MenuManager hub) : IChestCollection
{
    public bool NotOpened(int index) => false;

    public void GetCards(int index, int count)
    {
        foreach (var card in hub.instantiatedCards)
            if (card.index == index && card.gameObject.GetComponent<IHeroRecord>() is { } record)
            {
                record.BuyCards(count);
                return;
            }
        Game.Log("Hero " + index + " has no card in the collection: its " + count + " cards are not granted.");
    }
}
