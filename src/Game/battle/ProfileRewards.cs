using System.Text.Json.Nodes;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// Pays a battle's rewards into the profile file. Without a profile nothing is written; a damaged one
/// is kept aside by the save-file reader and nothing is written either. A missing key counts as 0.
/// </summary>
public static class ProfileRewards
{
    public const string Path = "/Data.json";

    /// <summary>Adds stars (raising the best total with them) and tokens; false when nothing was written.</summary>
    public static bool PayStarsAndTokens(int stars, int tokens) => Update(data =>
    {
        var star = data.GetInt("Star") + stars;
        var maxStar = Math.Max(data.GetInt("MaxStar"), star);
        Put(data, "Star", star);
        Put(data, "MaxStar", maxStar);
        Put(data, "CurrentToken", data.GetInt("CurrentToken") + tokens);
    });

    public static bool PayTokens(int tokens) =>
        Update(data => Put(data, "CurrentToken", data.GetInt("CurrentToken") + tokens));

    public static bool PayGold(int gold) =>
        Update(data => Put(data, "Coin", data.GetInt("Coin") + gold));

    static bool Update(Action<JsonObject> change)
    {
        if (EncodedSaveFile.Read(Path) is not { } data) return false;
        change(data);
        EncodedSaveFile.Write(Path, data);
        return true;
    }

    /// <summary>A changed key is removed and added again, so it moves to the end of the object.</summary>
    static void Put(JsonObject data, string key, int value)
    {
        data.Remove(key);
        data[key] = value;
    }
}
