using Gleamfort.Core;

namespace Gleamfort.Progress;

/// <summary>
/// Pays a battle's rewards into the profile file. Without a profile nothing is written; a damaged one
/// is kept aside by the save-file reader and nothing is written either. A missing key counts as 0,
/// and every sum stops at the largest int.
/// </summary>
public static class ProfileRewards
{
    public const string Path = "/Data.json";

    public enum Outcome { Written, NoProfile, Refused }

    /// <summary>Adds stars (raising the best total with them) and tokens.</summary>
    public static Outcome PayStarsAndTokens(int stars, int tokens) => Update(profile =>
    {
        var star = Counter.Add(profile.Int("Star"), stars);
        var maxStar = Math.Max(profile.Int("MaxStar"), star);
        var token = Counter.Add(profile.Int("CurrentToken"), tokens);
        Put(profile, "Star", star);
        Put(profile, "MaxStar", maxStar);
        Put(profile, "CurrentToken", token);
    });

    public static Outcome PayTokens(int tokens) =>
        Update(profile => Put(profile, "CurrentToken", Counter.Add(profile.Int("CurrentToken"), tokens)));

    public static Outcome PayGold(int gold) =>
        Update(profile => Put(profile, "Coin", Counter.Add(profile.Int("Coin"), gold)));

    static Outcome Update(Action<SaveFile> change)
    {
        if (SaveFile.Read(Path, encoded: true) is not { } profile) return Outcome.NoProfile;
        change(profile);
        return profile.Write() ? Outcome.Written : Outcome.Refused;
    }

    /// <summary>A changed key is removed and added again, so it moves to the end of the object.</summary>
    static void Put(SaveFile profile, string key, int value)
    {
        profile.Data.Remove(key);
        profile.Data[key] = value;
    }
}
