/*
 * Checks how OfferFiles stores a day's offers and bought marks as JSON and what it accepts when
 * reading them back. Each test creates a headless host first, because OfferFiles is given no
 * folder and works on that host's AppFolder.
 */
using Gleamfort.Engine;
using Gleamfort.Rewards;

namespace Gleamfort.Tests.Offers;

public class OfferFilesTests
{
    static HeadlessHost World() => new();

    [Fact]
    public void A_roll_is_written_one_entry_per_tile_in_tile_order_and_read_back()
    {
        var host = World();
        bool[] free = [false, true, false];
        OfferEntry[] roll = [new(0, 4, 10, 100), new(OfferRoll.WoodChest, 0, 0, 0), new(OfferRoll.Gold, 0, 0, 0)];
        OfferFiles.WriteOffers(free, roll);

        // A hero is stored as [hero, count] and a gift as its bare code. The price 100 is not
        // stored, which is why the entry read back below has price 0.
        Assert.Equal("""{"0":[4,10],"Free":-2,"2":-1}""", host.Services.AppFolder.ReadAllText(OfferFiles.OffersPath));
        Assert.Equal(
            [new StoredOffer(0, true, new(0, 4, 10, 0)), new StoredOffer(1, false, roll[1]), new StoredOffer(2, true, roll[2])],
            OfferFiles.ReadOffers(3));
    }

    /// <summary>Entries beyond the tiles and values that are no offer are left out; the rest keep their place.</summary>
    [Theory]
    [InlineData("""{"0":[4,10],"1":[5,2],"Free":[3,5],"3":[6,1]}""", 3, "0:paid 4x10 | 1:paid 5x2 | 2:free 3x5")]
    [InlineData("""{"Free":-1,"1":"x","2":[7],"3":[7,0],"4":-5,"5":[8,2]}""", 6, "0:free gift -1 | 5:paid 8x2")]
    [InlineData("""{"Free":[1.5,2],"1":null,"2":[3,4,5]}""", 3, "")]
    [InlineData("""[1,2]""", 3, "")]
    [InlineData("""not json""", 3, "")]
    public void Stored_offers_are_read_by_their_place_and_checked(string text, int tiles, string read)
    {
        var host = World();
        host.Services.AppFolder.WriteAllText(OfferFiles.OffersPath, text);

        // The key "Free" holds no tile number, so its place counts: as third entry in the first
        // row it is tile 2.
        var stored = OfferFiles.ReadOffers(tiles).Select(s =>
            $"{s.Tile}:{(s.Paid ? "paid" : "free")} " + (s.Entry.IsHero ? $"{s.Entry.Hero}x{s.Entry.Count}" : $"gift {s.Entry.Gift}"));
        Assert.Equal(read, string.Join(" | ", stored));
    }

    [Theory]
    [InlineData("""{"0":0,"2":2}""", "0 2")]
    [InlineData("""{"0":0,"6":6,"9":-1,"x":"1","4":4.5,"3":3}""", "0 3")]
    [InlineData("""{}""", "")]
    public void Bought_marks_name_only_tiles_that_exist(string text, string bought)
    {
        var host = World();
        host.Services.AppFolder.WriteAllText(OfferFiles.BoughtPath, text);
        // Six tiles are numbered 0 to 5, so mark 6 is already one too far.
        Assert.Equal(bought, string.Join(" ", OfferFiles.ReadBought(6)));
    }
}
