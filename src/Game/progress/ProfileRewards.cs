using Gleamfort.Core;

namespace Gleamfort.Progress;

/// <summary>
/// A battle's rewards paid into the profile: read, added to and saved whole by the profile itself.
/// Without a profile nothing is written; a damaged one is kept aside by the save reader and nothing is
/// written either. Every sum stops at the largest int.
/// </summary>
public static class ProfileRewards
{
    public enum Outcome { Written, NoProfile, Refused }

    /// <summary>Adds stars (raising the best total with them) and tokens.</summary>
    public static Outcome PayStarsAndTokens(ProfileRules rules, int stars, int tokens) => Update(rules, profile =>
    {
        profile.AddStars(stars);
        profile.Add(ProfileValue.CurrentToken, tokens);
    });

    public static Outcome PayTokens(ProfileRules rules, int tokens) => Update(rules, profile => profile.Add(ProfileValue.CurrentToken, tokens));

    public static Outcome PayGold(ProfileRules rules, int gold) => Update(rules, profile => profile.Add(ProfileValue.Coin, gold));

    static Outcome Update(ProfileRules rules, Action<Profile> change)
    {
        var profile = new Profile(rules);
        if (!profile.Load()) return Outcome.NoProfile;
        change(profile);
        // Paid only when the storage takes it: a refused payment is not kept waiting in this run either.
        return SaveWrites.OneStepOrNothing(() => profile.Save()) ? Outcome.Written : Outcome.Refused;
    }
}
