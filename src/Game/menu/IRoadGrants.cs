namespace Gleamfort.Menu;

/// <summary>What the hero-card reveal shows of a hero: its picture, rarity, display name and rarity word, and whether it was not found before.</summary>
public sealed record RoadHeroCard(string sprite, int rarity, string name, string rarityWord, bool notFound)
{
    /// <summary>The hero's number, by which its cards are granted.</summary>
    public int index { get; init; }
}

/// <summary>
/// What the road's hero cards ask of the rooms above the menu (hero cards and their records, info
/// panels): the hero a picture names and the grant of its cards. The screen
/// builder sets <see cref="MenuManager.roadGrants"/>; null means hero-card rewards cannot be paid yet.
/// </summary>
public interface IRoadGrants
{
    /// <summary>The hero whose collection card shows a picture of this name; null when no card does.</summary>
    RoadHeroCard? Find(string sprite);
    /// <summary>Grants cards of the hero through its collection card and record (cut to its cap, saved).</summary>
    void Grant(RoadHeroCard hero, int cards);
}
