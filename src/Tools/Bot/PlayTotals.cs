using Gleamfort.Progress;
using Gleamfort.Progression;
using Gleamfort.Units;

namespace Gleamfort.Tools.Bot;

/// <summary>
/// The totals of a play as its files hold them: the profile's gold, rubies, stars, best stars, tokens and
/// critical damage, and each hero's level and cards.
/// </summary>
public sealed record PlayTotals(int Gold, int Rubies, int Stars, int BestStars, int Tokens, int Critical,
    IReadOnlyDictionary<string, (int Level, int Cards)> Heroes)
{
    /// <summary>What the running world's profile and hero files hold now.</summary>
    public static PlayTotals Saved()
    {
        var profile = new Profile(ProfileRules.Wide);
        var stored = profile.Load();
        int Of(ProfileValue value) => stored ? profile[value] : 0;
        var heroes = new SortedDictionary<string, (int, int)>(StringComparer.Ordinal);
        foreach (var kind in HeroKinds.All)
            if (new HeroFile(kind).Read() is { } hero) heroes[kind.Name] = hero;
        return new PlayTotals(Of(ProfileValue.Coin), Of(ProfileValue.Gem), Of(ProfileValue.Star), Of(ProfileValue.MaxStar),
            Of(ProfileValue.CurrentToken), Of(ProfileValue.Critical), heroes);
    }

    /// <summary>Every total that differs from the other's, as "what: this, other".</summary>
    public List<string> Differences(PlayTotals other)
    {
        var found = new List<string>();
        void Compare(string what, object mine, object theirs)
        {
            if (!Equals(mine, theirs)) found.Add($"{what}: {mine}, {theirs}");
        }
        Compare("gold", Gold, other.Gold);
        Compare("rubies", Rubies, other.Rubies);
        Compare("stars", Stars, other.Stars);
        Compare("best stars", BestStars, other.BestStars);
        Compare("tokens", Tokens, other.Tokens);
        Compare("critical", Critical, other.Critical);
        foreach (var name in Heroes.Keys.Union(other.Heroes.Keys).Order(StringComparer.Ordinal))
            Compare(name + " level and cards", Heroes.GetValueOrDefault(name), other.Heroes.GetValueOrDefault(name));
        return found;
    }
}
