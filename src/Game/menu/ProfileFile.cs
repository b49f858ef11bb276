using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The profile file "/Data.json": the hub's fourteen profile values under their keys, hex-encoded. Read
/// by key (the battle leaves its keys at the end), written whole in the one order below. A file that
/// cannot be read is kept aside by the save reader and the profile starts afresh.
/// </summary>
public static class ProfileFile
{
    public const string Path = ProfileRewards.Path;
    public const string FirstName = "User12345";
    public const int FirstGems = 15;
    public const int FirstCritical = 200;
    public const int FirstLocation = 1;

    /// <summary>The keys in the order the hub writes them.</summary>
    public static readonly string[] Keys =
    [
        "Star", "MaxStar", "Coin", "Gem", "Critical", "Location", "CurrentToken", "ClaimedFree",
        "ClaimedBattlePass", "ClaimedLocation", "UpgradeHeroes", "AvatarIndex", "FrameIndex", "ProfileName",
    ];

    /// <summary>The stored profile into the hub; a missing or unreadable file gives the first-start values, written at once.</summary>
    public static SaveFile Load(MenuManager hub)
    {
        if (SaveFile.Read(Path, encoded: true) is { } file)
        {
            hub.star = file.Int("Star");
            hub.maxStar = file.Int("MaxStar");
            hub.coin = file.Int("Coin");
            hub.gem = file.Int("Gem");
            hub.critical = file.Int("Critical");
            hub.currentLocation = StarRoad.ClampLocation(file.Int("Location"));
            hub.currentToken = file.Int("CurrentToken");
            hub.claimedFree = file.Int("ClaimedFree");
            hub.claimedBP = file.Int("ClaimedBattlePass");
            hub.claimedLocation = file.Int("ClaimedLocation");
            hub.upgradeHeroesCount = file.Int("UpgradeHeroes");
            hub.avatarIndex = file.Int("AvatarIndex");
            hub.frameIndex = file.Int("FrameIndex");
            hub.profileName = file.Data.GetString("ProfileName");
            return file;
        }
        FirstStart(hub);
        var created = SaveFile.New(Path, encoded: true, []);
        Write(created, hub);
        return created;
    }

    public static void FirstStart(MenuManager hub)
    {
        hub.star = hub.maxStar = hub.coin = 0;
        hub.gem = FirstGems;
        hub.critical = FirstCritical;
        hub.currentLocation = FirstLocation;
        hub.currentToken = hub.claimedFree = hub.claimedBP = hub.claimedLocation = 0;
        hub.upgradeHeroesCount = hub.avatarIndex = hub.frameIndex = 0;
        hub.profileName = FirstName;
        hub.tokenLevel = 0;
    }

    /// <summary>Writes the hub's profile whole, in key order; keys of others are not written back. False when refused.</summary>
    public static bool Write(SaveFile file, MenuManager hub)
    {
        JsonObject data = file.Data;
        data.Clear();
        data["Star"] = hub.star;
        data["MaxStar"] = hub.maxStar;
        data["Coin"] = hub.coin;
        data["Gem"] = hub.gem;
        data["Critical"] = hub.critical;
        data["Location"] = hub.currentLocation;
        data["CurrentToken"] = hub.currentToken;
        data["ClaimedFree"] = hub.claimedFree;
        data["ClaimedBattlePass"] = hub.claimedBP;
        data["ClaimedLocation"] = hub.claimedLocation;
        data["UpgradeHeroes"] = hub.upgradeHeroesCount;
        data["AvatarIndex"] = hub.avatarIndex;
        data["FrameIndex"] = hub.frameIndex;
        data["ProfileName"] = hub.profileName;
        return file.Write();
    }
}
