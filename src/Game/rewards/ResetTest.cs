using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// Whether a fetched reset instant means a new set: the instant stored when the menu last knew it is
/// compared with the fetched one. A set whose file exists is never drawn a second time beside itself.
/// </summary>
public static class ResetTest
{
    public enum Outcome
    {
        /// <summary>Nothing stored and no set yet: the first set is drawn.</summary>
        First,
        /// <summary>The instant moved on (or the stored one cannot be read): a new set replaces the old.</summary>
        New,
        /// <summary>The sets on screen stay.</summary>
        Keep,
    }

    public static Outcome Decide(string key, DateTime fetched, bool setExists)
    {
        if (!Game.Prefs.HasKey(key)) return setExists ? Outcome.Keep : Outcome.First;
        if (ResetInstants.Read(key) is not { } stored)
        {
            Game.Log($"{key} \"{Game.Prefs.GetString(key)}\" cannot be read as an instant: counted as a new one.");
            return Outcome.New;
        }
        return stored == fetched ? Outcome.Keep : Outcome.New;
    }
}
