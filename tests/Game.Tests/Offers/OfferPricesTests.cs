using Gleamfort.Rewards;

namespace Gleamfort.Tests.Offers;

public class OfferPricesTests
{
    /// <summary>Missing gold and its rubies, 60 per 1000 with the fraction dropped: up to 16 missing gold costs none, as the shop means it.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(16, 0)]
    [InlineData(17, 1)]
    [InlineData(33, 1)]
    [InlineData(34, 2)]
    [InlineData(999, 59)]
    [InlineData(1000, 60)]
    [InlineData(1950, 117)]
    [InlineData(100_000_000, 6_000_000)]
    public void Missing_gold_costs_60_rubies_per_1000(int missingGold, int rubies) =>
        Assert.Equal(rubies, OfferPrices.RubiesFor(missingGold));

    [Theory]
    [InlineData(OfferPrices.Common, 15, 150)]
    [InlineData(OfferPrices.Rare, 4, 400)]
    [InlineData(OfferPrices.Epic, 2, 2000)]
    [InlineData(OfferPrices.Legendary, 1, 0)]
    [InlineData(OfferPrices.Common, 429_496_730, int.MaxValue)]
    [InlineData(OfferPrices.Common, int.MaxValue, int.MaxValue)]
    public void A_card_costs_by_its_rarity(int rarity, int count, int price) =>
        Assert.Equal(price, OfferPrices.Price(rarity, count));
}
