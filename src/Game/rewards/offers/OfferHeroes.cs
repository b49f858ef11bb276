using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Units;

namespace Gleamfort.Rewards;

/// <summary>The heroes of the collection as the offers see them: their rarity, their card, and how a tile shows them.</summary>
public static class OfferHeroes
{
    /// <summary>The colour behind a hero of each rarity, Common to Legendary.</summary>
    public static readonly Color[] RarityColours =
        [Color.ParseHex("#9FB3C8"), Color.ParseHex("#4FA3FF"), Color.ParseHex("#B565F2"), Color.ParseHex("#FFB636")];

    static int[]? rarities;

    /// <summary>A hero's rarity from its content; an index of no hero counts as legendary, which is never offered.</summary>
    public static int RarityOf(int index)
    {
        rarities ??= Rarities();
        return index >= 0 && index < rarities.Length ? rarities[index] : OfferPrices.Legendary;
    }

    static int[] Rarities()
    {
        var table = new int[HeroKinds.All.Count + 1];
        Array.Fill(table, OfferPrices.Legendary);
        foreach (var kind in HeroKinds.All)
            if (kind.Index >= 0 && kind.Index < table.Length) table[kind.Index] = HeroContent.Load(kind).rarity;
        return table;
    }

    /// <summary>The collection's heroes in its order; each can be found from the first arena on.</summary>
    public static List<OfferHero> Of(List<HeroDeck> cards)
    {
        var heroes = new List<OfferHero>(cards.Count);
        foreach (var card in cards) heroes.Add(new OfferHero(card.index, RarityOf(card.index), 1));
        return heroes;
    }

    public static HeroDeck? Card(List<HeroDeck> cards, int index)
    {
        foreach (var card in cards)
            if (card.index == index) return card;
        return null;
    }

    /// <summary>The hero's card picture, as its battle card shows it.</summary>
    public static string Picture(int index) => HeroKinds.ByIndex(index) is { } kind ? "card_" + kind.Name.ToLowerInvariant() : "";

    public static string Name(int index) => HeroKinds.ByIndex(index)?.Name ?? "";

    /// <summary>The collected cards of the hero's record, as its card shows them.</summary>
    public static string Collected(HeroDeck card) =>
        card.gameObject.GetComponent<IHeroRecord>() is { } record ? record.currentCardsCount.ToString() : "0";
}
