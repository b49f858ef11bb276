using Gleamfort.Menu;

namespace Gleamfort.Tools.Bot;

/// <summary>
/// The book of a play: what each payment said it paid (battles, road rewards, chests, quests, pass tiers)
/// and what each upgrade said it spent, summed, so the saved totals can be checked against it.
/// </summary>
public sealed class PlayLedger
{
    readonly Dictionary<string, int> cards = [];
    readonly Dictionary<string, int> levels = [];
    readonly List<int> battleStars = [];

    public int Gold { get; private set; }
    public int Rubies { get; private set; }
    public int Tokens { get; private set; }
    public int Critical { get; private set; }
    /// <summary>One line a payment or an upgrade: where from and what.</summary>
    public List<string> Lines { get; } = [];

    public void Battle(int stars, int tokens, int gold)
    {
        battleStars.Add(stars);
        Tokens += tokens;
        Gold += gold;
        Lines.Add($"battle: {stars} stars, {tokens} tokens, {gold} gold");
    }

    public void PaidGold(string from, int gold)
    {
        Gold += gold;
        Lines.Add($"{from}: {gold} gold");
    }

    public void PaidRubies(string from, int rubies)
    {
        Rubies += rubies;
        Lines.Add($"{from}: {rubies} rubies");
    }

    public void PaidTokens(string from, int tokens)
    {
        Tokens += tokens;
        Lines.Add($"{from}: {tokens} tokens");
    }

    public void PaidCards(string from, string hero, int count)
    {
        cards[hero] = cards.GetValueOrDefault(hero) + count;
        Lines.Add($"{from}: {count} cards of {hero}");
    }

    public void Upgraded(string hero, int cardsSpent, int goldSpent, int criticalAdded)
    {
        levels[hero] = levels.GetValueOrDefault(hero) + 1;
        cards[hero] = cards.GetValueOrDefault(hero) - cardsSpent;
        Gold -= goldSpent;
        Critical += criticalAdded;
        Lines.Add($"upgrade of {hero}: {cardsSpent} cards and {goldSpent} gold for {criticalAdded} critical");
    }

    /// <summary>
    /// The totals the files should hold: those at the start with every payment and spending added. Each
    /// battle adds its stars to the saved total and raises the best total with it, past the road's end
    /// too; the menu then keeps the total at the road's end.
    /// </summary>
    public PlayTotals Expected(PlayTotals start)
    {
        var roadEnd = StarRoad.Milestones[^1].count;
        var (star, best) = (start.Stars, start.BestStars);
        foreach (var won in battleStars)
        {
            star += won;
            best = Math.Max(best, star);
            star = Math.Min(star, roadEnd);
        }
        var heroes = new SortedDictionary<string, (int, int)>(StringComparer.Ordinal);
        foreach (var (name, (level, held)) in start.Heroes)
            heroes[name] = (level + levels.GetValueOrDefault(name), held + cards.GetValueOrDefault(name));
        return new PlayTotals(start.Gold + Gold, start.Rubies + Rubies, star, best, start.Tokens + Tokens, start.Critical + Critical, heroes);
    }
}
