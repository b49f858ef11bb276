namespace Gleamfort.Rewards;

/// <summary>Where a chest's cards go: the hero cards of the collection, by hero index.</summary>
public interface IChestCollection
{
    /// <summary>The hero has not been found yet.</summary>
    bool NotOpened(int index);
    /// <summary>Grants cards to the hero's collection card (which finds a new hero).</summary>
    void GetCards(int index, int count);
}
