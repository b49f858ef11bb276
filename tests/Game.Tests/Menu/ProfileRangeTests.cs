using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;
using Yant;

namespace Gleamfort.Tests.Menu;

/// <summary>
/// A stored profile with a value out of its range (damaged, or from a build with other content) is kept
/// to the range as the menu reads it: logged, the file kept aside before it is rewritten, and every page
/// of the menu opens on it. A value at the edge of its range is kept as it is, silently.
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
        { "Location", "99", "4", true },
        // Read as the first arena; the best total then opens the second again.
        { "Location", "0", "2", true },
        { "Location", "4", "4", false },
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
        { "MaxStar", "-1", "300", true },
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

        menu.VisitEveryPage();
    }
}
