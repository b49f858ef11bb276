using Gleamfort.Battle;
using Gleamfort.Core;

namespace Gleamfort.Menu;

/// <summary>What a reward milestone of the star road pays.</summary>
public enum RoadReward { None, Gold, Ruby, Chest, HeroCards }

/// <summary>
/// One milestone of the star road: an arena milestone opens its location at its star count and lists
/// the heroes found there; a reward milestone pays gold, rubies, a chest or one hero's cards.
/// </summary>
public sealed record RoadMilestone(int count, RoadReward reward = RoadReward.None, int amount = 0)
{
    public bool isNewArena { get; init; }
    public Tiles.Arena arena { get; init; }
    public int location { get; init; }
    /// <summary>An arena milestone's heroes, by kind name; shown on its cell.</summary>
    public string[] heroes { get; init; } = [];
    /// <summary>The hero kind whose cards a hero-card reward pays.</summary>
    public string hero { get; init; } = "";
    public ChestKind chest { get; init; }

    public bool isHeroCard => reward == RoadReward.HeroCards;

    /// <summary>The picture of the reward: the hero's card picture, the chest, or the gold or ruby icon.</summary>
    public string preview => reward switch
    {
        RoadReward.HeroCards => HeroPicture(hero),
        RoadReward.Chest => "milestone_chest_" + chest.ToString().ToLowerInvariant(),
        RoadReward.Ruby => "icon_ruby",
        RoadReward.Gold => "icon_gold",
        _ => "icon_star",
    };

    /// <summary>A hero's card picture, by its kind name: how the road names the hero its cards go to.</summary>
    public static string HeroPicture(string kind) => "card_" + kind.ToLowerInvariant();

    public static RoadMilestone Arena(int count, Tiles.Arena arena, int location, params string[] heroes) =>
        new(count) { isNewArena = true, arena = arena, location = location, heroes = heroes };

    public static RoadMilestone HeroCards(int count, string hero, int cards) => new(count, RoadReward.HeroCards, cards) { hero = hero };

    /// <summary>The chests a road milestone can pay, cheapest first.</summary>
    public static readonly ChestKind[] Chests = [ChestKind.Wood, ChestKind.Silver, ChestKind.Gold, ChestKind.Legendary];

    public static RoadMilestone Chest(int count, ChestKind chest) => new(count, RoadReward.Chest, 1) { chest = chest };
}
