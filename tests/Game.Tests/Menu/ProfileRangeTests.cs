using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;
using Yant;

namespace Gleamfort.Tests.Menu;

/// <summary>
/// A stored profile with a value out of its range (damaged, or from a build with other content) is kept
/// to the range as the menu reads it: logged, the file kept aside before it is rewritten, and every page
/// of the menu opens on it; nothing is paid for it. A value at the edge of its range is kept as it is,
/// silently.
/// </summary>
public class ProfileRangeTests
{
    /// <summary>A player in the second arena with the road's hero at 290 stars to claim and two tiers of the pass claimed.</summary>
    static JsonObject Player() => new()
    {
        ["Star"] = 300, ["MaxStar"] = 300, ["Coin"] = 100, ["Gem"] = 20, ["Critical"] = 210, ["Location"] = 2,
        ["CurrentToken"] = 40, ["ClaimedFree"] = 2, ["ClaimedBattlePass"] = 2, ["ClaimedLocation"] = 290,
        ["UpgradeHeroes"] = 0, ["AvatarIndex"] = 1, ["FrameIndex"] = 1, ["ProfileName"] = "Ann",
    };

    static readonly string LongName = new('a', 100_000);

    /// <summary>One row: the key, the value stored (JSON), what the menu holds after its start, whether it was out of range.</summary>
    public static TheoryData<string, string, string, bool> Values => new()
    {
        { "ClaimedFree", "-1", "0", true },
        { "ClaimedBattlePass", "-1", "0", true },
        { "ClaimedFree", "52", "52", false },
        { "ClaimedBattlePass", "53", "52", true },
        // An arena the best total has not opened is the last it has: no stars are raised to its opening.
        { "Location", "99", "2", true },
        { "Location", "4", "2", true },
        { "Location", "2", "2", false },
        // Read as the first arena; the best total then opens the second again.
        { "Location", "0", "2", true },
        // A pointer before the road is unset: the road sets it on its first reward.
        { "ClaimedLocation", "-1", "30", true },
        // A pointer past the road stands at the first reward above the best total, which pays when reached.
        { "ClaimedLocation", "99999", "340", true },
        { "ClaimedLocation", "340", "340", false },
        { "Coin", "-5", "0", true },
        { "Coin", "2147483647", "2147483647", false },
        { "Coin", "\"ten\"", "0", true },
        { "Gem", "-10", "0", true },
        { "Gem", "0", "0", false },
        // Stars below 0 read as 0; the road's floor then raises them to the arena's opening.
        { "Star", "-1", "240", true },
        // Stars stand at most at the best total.
        { "Star", "301", "300", true },
        { "Star", "2147483647", "300", true },
        // A best total below 0, past its range or past the road's end without the stars there is the
        // stars: it opens and pays nothing more.
        { "MaxStar", "-1", "300", true },
        { "MaxStar", "5000", "300", true },
        { "MaxStar", "1831", "300", true },
        { "MaxStar", "1830", "1830", false },
        { "CurrentToken", "-1", "0", true },
        { "CurrentToken", "2147483647", "2147483647", false },
        { "Critical", "-1", "0", true },
        { "AvatarIndex", "8", "7", true },
        { "AvatarIndex", "-1", "0", true },
        { "FrameIndex", "7", "7", false },
        { "FrameIndex", "99", "7", true },
        { "ProfileName", "\"" + LongName + "\"", "aaaaaaaaaaaaaaaa", true },
        { "ProfileName", "\"Ann\\u202Eevil\\u0007\\u200F\"", "Annevil", true },
        { "ProfileName", "12", "", true },
        { "ProfileName", "\"Åsa Ström\"", "Åsa Ström", false },
    };

    [Theory, MemberData(nameof(Values))]
    public void A_value_out_of_range_is_kept_to_it_logged_and_kept_aside(string key, string stored, string kept, bool outOfRange)
    {
        var profile = Player();
        profile[key] = JsonNode.Parse(stored);
        var text = Encrypt.SaveEncrypt(profile).Replace("-", "");
        var menu = new MenuScreen(() => Game.Files.WriteAllText(ProfileFile.Path, text));
        var hub = menu.Hub;

        var held = key == "ProfileName" ? hub.profileName : hub.profile[Enum.Parse<ProfileValue>(key)].ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(kept, held);
        var saved = Json.ParseObject(menu.StoredProfile()!)[key]!;
        Assert.Equal(kept, key == "ProfileName" ? saved.GetValue<string>() : saved.ToJsonString());
        Assert.Equal(outOfRange, menu.Log.Any(l => l.StartsWith($"{ProfileFile.Path}: \"{key}\" is", StringComparison.Ordinal)));
        Assert.Equal(outOfRange ? text : null, menu.Stored(ProfileFile.Path + EncodedSaveFile.DamagedSuffix));
        if (key is not ("Star" or "MaxStar" or "ClaimedLocation") && outOfRange)
            Assert.Equal((300, 300, 2, 290), (hub.star, hub.maxStar, hub.currentLocation, hub.claimedLocation));

        menu.VisitEveryPage();
    }

    /// <summary>
    /// Stars and best stars stored together, and what the menu holds after its start: the stars at most
    /// the best and at most the road's end, the arenas the best total opened. A battle won at the road's
    /// end leaves both past it, the best total by at most what one battle pays (50): the menu keeps the
    /// stars at the end and the best total where the battle left it.
    /// </summary>
    [Theory]
    [InlineData(1850, 1850, 1830, 1850, 4, "")]
    [InlineData(1830, 1880, 1830, 1880, 4, "")]
    [InlineData(1830, 1881, 1830, 1830, 4, "MaxStar")]
    [InlineData(1700, 1850, 1700, 1700, 4, "MaxStar")]
    [InlineData(2147483647, 5000, 1830, 1880, 4, "Star MaxStar")]
    [InlineData(700, 5000, 700, 700, 3, "MaxStar")]
    [InlineData(700, 300, 300, 300, 2, "Star")]
    [InlineData(640, 640, 640, 640, 3, "")]
    public void Stars_and_best_stars_are_kept_to_their_ranges_and_to_each_other(int star, int maxStar, int keptStar, int keptBest, int location, string logged)
    {
        var profile = Player();
        (profile["Star"], profile["MaxStar"]) = (star, maxStar);
        var text = Encrypt.SaveEncrypt(profile).Replace("-", "");
        var menu = new MenuScreen(() => Game.Files.WriteAllText(ProfileFile.Path, text));

        Assert.Equal((keptStar, keptBest, location), (menu.Hub.star, menu.Hub.maxStar, menu.Hub.currentLocation));
        var keys = logged.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var key in new[] { "Star", "MaxStar" })
            Assert.Equal(keys.Contains(key), menu.Log.Any(l => l.StartsWith($"{ProfileFile.Path}: \"{key}\" is", StringComparison.Ordinal)));
        Assert.Equal(keys.Length > 0 ? text : null, menu.Stored(ProfileFile.Path + EncodedSaveFile.DamagedSuffix));
    }

    const string Slots = "\"Deck3\":0,\"Deck4\":0,\"Deck5\":0,\"Deck6\":0,\"Deck7\":0,\"Deck8\":0";

    /// <summary>
    /// A deck file holds eight slots, each empty or a hero, which the battle deals in file order: a slot
    /// naming no hero is emptied and a key that is no slot dropped, each logged, the file kept aside and
    /// written back at once as the menu reads it.
    /// </summary>
    [Theory]
    [InlineData("{\"Deck1\":3,\"Deck2\":99," + Slots + "}", "\"Deck2\" is 99")]
    [InlineData("{\"Deck1\":3,\"Deck2\":-1," + Slots + "}", "\"Deck2\" is -1")]
    [InlineData("{\"Deck1\":3,\"Deck2\":0," + Slots + ",\"Deck9\":5}", "\"Deck9\" is no slot")]
    [InlineData("{\"Version\":2,\"Deck1\":3,\"Deck2\":0," + Slots + "}", "\"Version\" is no slot")]
    [InlineData("{\"Deck1\":3,\"Deck2\":0," + Slots + "}", "")]
    public void A_deck_slot_out_of_range_is_emptied_logged_and_the_file_kept_aside(string stored, string logged)
    {
        var menu = new MenuScreen(() => Game.Files.WriteAllText("/Deck1.json", stored));

        Assert.Equal("{\"Deck1\":3,\"Deck2\":0," + Slots + "}", menu.Stored("/Deck1.json"));
        Assert.Equal(logged.Length > 0 ? stored : null, menu.Stored("/Deck1.json" + EncodedSaveFile.DamagedSuffix));
        if (logged.Length > 0) Assert.Contains(menu.Log, l => l.StartsWith("/Deck1.json: " + logged, StringComparison.Ordinal));
        else Assert.DoesNotContain(menu.Log, l => l.StartsWith("/Deck1.json", StringComparison.Ordinal));
        Assert.Equal([3], DeckFiles.CurrentSlots()!.Where(i => i != 0));
    }
}
