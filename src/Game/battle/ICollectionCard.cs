namespace Gleamfort.Battle;

/// <summary>A hero's card in the menu's collection as the battle deals from it: the hero index the deck files name and the hero's battle card.</summary>
public interface ICollectionCard
{
    int index { get; }
    Card? heroGameCard { get; }
}
