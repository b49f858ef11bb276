using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Progress;

/// <summary>
/// The wallet: the profile, the spend and earn quests that count its gold and rubies, and its save, as
/// one unit. Each operation is a save step of its own or joins the step it is made in (a claim's): the
/// profile is written once at the step's end, and the quests take what the step spent and earned. Every
/// change of gold and rubies is counted once as it happens (a purchase that first changes rubies into
/// the missing gold earns that gold and then spends the price); a profile loaded from its file counts
/// nothing, so gold a battle wrote there is never earned. A payment the balance cannot cover, or a sum
/// that would not fit, is refused, logged, and changes and saves nothing.
/// </summary>
public sealed class Wallet
{
    public enum Outcome { Written, NoProfile, Refused }

    /// <summary>Gold and rubies spent and earned since the last save, for the quests.</summary>
    long spentCoin, earnedCoin, spentGem, earnedGem;
    /// <summary>Gold and rubies as last counted; loading sets them without counting.</summary>
    int countedCoin, countedGem;
    /// <summary>Changes now are not counted (a load, a battle's pay).</summary>
    bool uncounted;
    readonly Action save;

    public Profile Profile { get; }

    /// <summary>Raised by every save, once the quests have taken what it spent and earned.</summary>
    public event Action? Saved;

    public Wallet(Profile profile)
    {
        Profile = profile;
        save = SaveNow;
        profile.Changed += Count;
        Counted();
    }

    /// <summary>A price is paid only from a balance that holds it.</summary>
    public static bool CanPay(int balance, int price) => price <= 0 || balance >= price;

    /// <summary>Gold and rubies as of the last save.</summary>
    public int LastCoin => Before(Profile.Coin, earnedCoin, spentCoin);
    public int LastGem => Before(Profile.Gem, earnedGem, spentGem);

    static int Before(int now, long earned, long spent) => (int)Math.Clamp(now - earned + spent, 0, int.MaxValue);

    /// <summary>The stored profile; without one, the first-start profile, written at once (the quests are not touched). False when there was none.</summary>
    public bool Load()
    {
        var stored = Reload();
        if (!stored) Profile.Save();
        return stored;
    }

    /// <summary>The profile as the file holds it, counting nothing; nothing waits to be counted after it.</summary>
    bool Reload()
    {
        var stored = Uncounted(Profile.Load);
        spentCoin = earnedCoin = spentGem = earnedGem = 0;
        return stored;
    }

    /// <summary>Changes the quests do not count; what they leave is where counting starts again.</summary>
    T Uncounted<T>(Func<T> change)
    {
        uncounted = true;
        try
        {
            return change();
        }
        finally
        {
            uncounted = false;
            Counted();
        }
    }

    /// <summary>The profile saved at the end of the step under way (at once outside a step), with what it holds now.</summary>
    public void Save() => SaveWrites.AtStepEnd(save);

    /// <summary>Adds to a value, up to its range's end (an amount below 0 adds nothing); saved.</summary>
    public void Add(ProfileValue value, int amount)
    {
        Profile.Add(value, amount);
        Save();
    }

    /// <summary>Pays a price from a balance that holds it, saved; false, logged, and nothing taken or saved, when it does not.</summary>
    public bool Pay(ProfileValue value, int price)
    {
        if (!Profile.Pay(value, price))
        {
            Game.Log($"Not enough {value} for {price}: nothing spent.");
            return false;
        }
        Save();
        return true;
    }

    /// <summary>A price paid for an amount of another value as one change, saved; refused, logged, when the balance is short or the amount would not fit.</summary>
    public bool Exchange(ProfileValue paid, int price, ProfileValue gained, int amount)
    {
        if (!Profile.Exchange(paid, price, gained, amount))
        {
            Game.Log($"{amount} {gained} for {price} {paid} refused: {paid} {Profile[paid]}, {gained} {Profile[gained]}.");
            return false;
        }
        Save();
        return true;
    }

    /// <summary>A value set, kept within its range; saved.</summary>
    public void Set(ProfileValue value, int to)
    {
        Profile.Set(value, to);
        Save();
    }

    /// <summary>The stars and the best total together, as the road's rules moved them; saved.</summary>
    public void SetStars(int star, int maxStar)
    {
        Profile.SetStars(star, maxStar);
        Save();
    }

    /// <summary>The name as typed, kept to what a name may hold; saved.</summary>
    public void SetName(string? typed)
    {
        Profile.SetName(typed);
        Save();
    }

    /// <summary>The heroes that can be upgraded now: recounted every frame, so kept for the next save, never saved alone.</summary>
    public void CountUpgradable(int count) => Profile.Set(ProfileValue.UpgradeHeroes, count);

    /// <summary>
    /// A battle's result, paid into the profile as its file holds it as one step: the stars (the best
    /// total with them), the tokens and the gold, saved whole or not at all. Without a readable profile
    /// nothing is written; refused, nothing of it is kept in this run either. It earns nothing for the
    /// quests: they are the menu's, which counts from the gold it loads.
    /// </summary>
    public Outcome PayBattle(int stars, int tokens, int gold) => PayBattle(stars, tokens, gold, out _);

    /// <summary>A battle's result paid as one step, with the stars that reached the file (none unless written).</summary>
    public Outcome PayBattle(int stars, int tokens, int gold, out int starsPaid)
    {
        var added = 0;
        starsPaid = 0;
        if (!Reload()) return Outcome.NoProfile;
        var written = Uncounted(() => SaveWrites.OneStepOrNothing(() =>
        {
            added = Profile.AddStars(stars);
            Profile.Add(ProfileValue.CurrentToken, tokens);
            Profile.Add(ProfileValue.Coin, gold);
            Profile.Save();
        }));
        if (!written) Reload();
        else starsPaid = added;
        return written ? Outcome.Written : Outcome.Refused;
    }

    /// <summary>What changed since the last count, as spent or earned.</summary>
    void Count()
    {
        if (uncounted) return;
        Tally(Profile.Coin - (long)countedCoin, ref spentCoin, ref earnedCoin);
        Tally(Profile.Gem - (long)countedGem, ref spentGem, ref earnedGem);
        Counted();
    }

    static void Tally(long change, ref long spent, ref long earned)
    {
        if (change < 0) spent -= change;
        else earned += change;
    }

    void Counted() => (countedCoin, countedGem) = (Profile.Coin, Profile.Gem);

    /// <summary>The quests take what was spent and earned since the last save, then the profile is written whole.</summary>
    void SaveNow()
    {
        WalletQuests.Advance(spentCoin, earnedCoin, spentGem, earnedGem);
        spentCoin = earnedCoin = spentGem = earnedGem = 0;
        Profile.Save();
        Saved?.Invoke();
    }
}
