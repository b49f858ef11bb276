/*
 * Checks OfferContent.Read on the shipped shop table, which must keep the rules of a playable
 * shop, and on broken tables, which must be refused with a FormatException.
 */
using Gleamfort.Content;
using Gleamfort.Rewards;

namespace Gleamfort.Tests.Offers;

public class OfferContentTests
{
    [Fact]
    public void The_shipped_shop_has_one_free_tile_paid_tiles_and_gold_packs_that_grow()
    {
        var shop = OfferContent.Read(ContentFiles.Read(OfferContent.File));
        Assert.Single(shop.freeTiles, true);
        Assert.Contains(false, shop.freeTiles);
        Assert.True(shop.goldPacks.Length >= 1);
        // A bigger pack costs more rubies and gives more gold for each ruby.
        for (var i = 1; i < shop.goldPacks.Length; i++)
        {
            var (small, big) = (shop.goldPacks[i - 1], shop.goldPacks[i]);
            // Gold per ruby is compared by cross-multiplying, which avoids a rounded division.
            // With packs of 1000 gold for 60 rubies and 2000 for 100, 2000 * 60 = 120000 beats
            // 1000 * 100 = 100000.
            Assert.True(big.Rubies > small.Rubies && big.Gold * small.Rubies > small.Gold * big.Rubies, big.Name);
        }
        Assert.All(shop.goldPacks, p => Assert.Contains(p.Name, Gleamfort.Core.LabelTexts.Keys));
    }

    /// <summary>
    /// The rows in order: no free tile, two free tiles, no paid tile, an unknown tile kind, no free
    /// gold, a pack without gold, and no pack list.
    /// </summary>
    [Theory]
    [InlineData("""{"tiles":["Paid","Paid"],"freeGold":1,"freeRubies":1,"goldPacks":[]}""")]
    [InlineData("""{"tiles":["Free","Free","Paid"],"freeGold":1,"freeRubies":1,"goldPacks":[]}""")]
    [InlineData("""{"tiles":["Free"],"freeGold":1,"freeRubies":1,"goldPacks":[]}""")]
    [InlineData("""{"tiles":["Free","Gift"],"freeGold":1,"freeRubies":1,"goldPacks":[]}""")]
    [InlineData("""{"tiles":["Free","Paid"],"freeGold":0,"freeRubies":1,"goldPacks":[]}""")]
    [InlineData("""{"tiles":["Free","Paid"],"freeGold":1,"freeRubies":1,"goldPacks":[{"name":"A","icon":"i","gold":0,"rubies":5}]}""")]
    [InlineData("""{"tiles":["Free","Paid"],"freeGold":1,"freeRubies":1}""")]
    public void A_shop_table_that_cannot_be_played_is_refused(string text) =>
        Assert.Throws<FormatException>(() => OfferContent.Read(text));
}
