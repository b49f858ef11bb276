using Gleamfort.Engine;

namespace Gleamfort.Progress;

/// <summary>
/// The player's profile, the one model of "/Data.json": stars and the best total, gold, rubies, critical
/// damage, the arena, pass tokens and claims, the road's claim pointer, the upgradable-hero count, the
/// avatar, the frame and the name. Every value stays within its range: a sum stops at the range's end,
/// a payment the balance cannot cover is refused and changes nothing, a value set or read outside its
/// range is kept to it. The best total stands on the road or past its end by what a battle won there
/// paid, the stars at or below it, the arena among those the best total opened (an arena read out of
/// range raises no stars to its opening). Each operation that changes something raises
/// <see cref="Changed"/> once, which is what painting listens to; saving writes the file and paints
/// nothing. The game changes and saves it through its <see cref="Wallet"/>, which counts the wallet
/// quests and saves each change with its step.
/// </summary>
public sealed class Profile
{
    public const string FirstName = "User12345";
    public const int FirstGems = 15, FirstCritical = 200, FirstLocation = 1;
    public const int TokensPerLevel = 10;

    static readonly ProfileValue[] All = Enum.GetValues<ProfileValue>();
    /// <summary>The order values are read in: the best total first, as the ranges of the stars, the arena and the claim pointer follow it.</summary>
    static readonly ProfileValue[] ReadOrder = [ProfileValue.MaxStar, .. All.Where(v => v != ProfileValue.MaxStar)];
    readonly int[] values = new int[All.Length];
    /// <summary>The file as read, so one read with values out of range is kept aside before it is rewritten.</summary>
    Core.SaveFile? file;

    public ProfileRules Rules { get; }
    public string ProfileName { get; private set; } = FirstName;
    public event Action? Changed;

    public Profile(ProfileRules rules)
    {
        Rules = rules;
        FirstStart();
    }

    public int this[ProfileValue value] => values[(int)value];
    public int Star => this[ProfileValue.Star];
    public int MaxStar => this[ProfileValue.MaxStar];
    public int Coin => this[ProfileValue.Coin];
    public int Gem => this[ProfileValue.Gem];
    public int Critical => this[ProfileValue.Critical];
    public int Location => this[ProfileValue.Location];
    public int CurrentToken => this[ProfileValue.CurrentToken];
    public int ClaimedFree => this[ProfileValue.ClaimedFree];
    public int ClaimedBattlePass => this[ProfileValue.ClaimedBattlePass];
    public int ClaimedLocation => this[ProfileValue.ClaimedLocation];
    public int UpgradeHeroes => this[ProfileValue.UpgradeHeroes];
    public int AvatarIndex => this[ProfileValue.AvatarIndex];
    public int FrameIndex => this[ProfileValue.FrameIndex];
    /// <summary>The pass level: every 10 tokens.</summary>
    public int TokenLevel => CurrentToken / TokensPerLevel;

    /// <summary>The values a field may hold; the stars', the arena's and the claim pointer's ends follow the best total.</summary>
    public (int Min, int Max) Range(ProfileValue value) => value switch
    {
        ProfileValue.MaxStar => (0, Rules.BestEnd),
        ProfileValue.Star => (0, MaxStar),
        ProfileValue.Location => (FirstLocation, Math.Max(FirstLocation, Rules.OpenedArenas(MaxStar))),
        ProfileValue.ClaimedFree or ProfileValue.ClaimedBattlePass => (0, Math.Max(0, Rules.PassTiers)),
        ProfileValue.ClaimedLocation => (0, Math.Max(0, Rules.ClaimLimit(MaxStar))),
        ProfileValue.AvatarIndex => (0, Math.Max(0, Rules.Avatars - 1)),
        ProfileValue.FrameIndex => (0, Math.Max(0, Rules.Frames - 1)),
        _ => (0, int.MaxValue),
    };

    /// <summary>The stored profile, every value kept in range; false (and the first-start profile) when there is none to read.</summary>
    public bool Load()
    {
        var stored = ProfileFile.Read();
        FirstStart();
        if (stored is not null)
        {
            foreach (var value in ReadOrder) values[(int)value] = Read(stored, value);
            ProfileName = stored.Text(ProfileFile.NameKey, Progress.ProfileName.Clean);
        }
        file = stored;
        Changed?.Invoke();
        return stored is not null;
    }

    /// <summary>A value as the profile file holds it (as the game last saved it), kept in range; null when there is no file to read.</summary>
    public int? Stored(ProfileValue value) => ProfileFile.Read() is { } stored ? Read(stored, value) : null;

    int Read(Core.SaveFile stored, ProfileValue value)
    {
        var (min, max) = Range(value);
        var key = ProfileFile.KeyOf(value);
        if (value != ProfileValue.MaxStar) return stored.Int(key, min, max, Absent(value));
        // The stars were reached: a best total that is missing or out of range is the stars, kept to the
        // range. Past the road's end it stands only with the stars there too, as a battle won at the end
        // leaves them; without them it is the stars as well, so it opens and pays nothing more.
        var stars = Json.ExactInt(stored.Data[ProfileFile.KeyOf(ProfileValue.Star)]) ?? 0;
        var reached = Math.Clamp(stars, min, max);
        var best = stored.Int(key, min, max, reached, _ => reached);
        if (best <= Rules.RoadEnd || stars >= Rules.RoadEnd) return best;
        stored.Kept(key, Core.SaveFile.Number(best), "past the road's end with the stars below it", Core.SaveFile.Number(reached));
        return reached;
    }

    /// <summary>What a value missing from the file reads as: 0, but the first arena and the first critical damage.</summary>
    static int Absent(ProfileValue value) => value switch
    {
        ProfileValue.Location => FirstLocation,
        ProfileValue.Critical => FirstCritical,
        _ => 0,
    };

    /// <summary>Writes the profile whole; false when the storage refused it.</summary>
    public bool Save() => ProfileFile.Write(file ??= ProfileFile.New(), values, ProfileName);

    void FirstStart()
    {
        Array.Clear(values);
        values[(int)ProfileValue.Gem] = FirstGems;
        values[(int)ProfileValue.Critical] = FirstCritical;
        values[(int)ProfileValue.Location] = FirstLocation;
        ProfileName = FirstName;
    }

    /// <summary>Adds to a value, stopping at its range's end; an amount below 0 adds nothing.</summary>
    public void Add(ProfileValue value, int amount)
    {
        if (amount <= 0) return;
        Set(value, (int)Math.Min((long)this[value] + amount, int.MaxValue));
    }

    /// <summary>Takes a price from a balance that holds it; false, and nothing taken, when it does not (or the price is below 0).</summary>
    public bool Pay(ProfileValue value, int price)
    {
        if (price < 0 || this[value] < price) return false;
        Set(value, this[value] - price);
        return true;
    }

    /// <summary>
    /// A price paid for an amount of another value, as one change: refused, nothing taken, when the balance
    /// cannot cover the price or the amount would not fit whole below the range's end.
    /// </summary>
    public bool Exchange(ProfileValue paid, int price, ProfileValue gained, int amount)
    {
        if (price < 0 || amount < 0 || this[paid] < price || (long)this[gained] + amount > Range(gained).Max) return false;
        values[(int)paid] -= price;
        values[(int)gained] += amount;
        Changed?.Invoke();
        return true;
    }

    /// <summary>A value set, kept within its range.</summary>
    public void Set(ProfileValue value, int to)
    {
        if (value is ProfileValue.Star or ProfileValue.MaxStar)
        {
            SetStars(value == ProfileValue.Star ? to : Star, value == ProfileValue.MaxStar ? to : MaxStar);
            return;
        }
        var (min, max) = Range(value);
        var kept = Math.Clamp(to, min, max);
        if (values[(int)value] == kept) return;
        values[(int)value] = kept;
        Changed?.Invoke();
    }

    /// <summary>The star total and the best total together (the road's rules moved them), each kept to its range and the stars at most the best.</summary>
    public void SetStars(int star, int maxStar)
    {
        var before = (Star, MaxStar);
        values[(int)ProfileValue.MaxStar] = Math.Clamp(maxStar, 0, Rules.BestEnd);
        values[(int)ProfileValue.Star] = Math.Clamp(star, 0, MaxStar);
        if (before != (Star, MaxStar)) Changed?.Invoke();
    }

    /// <summary>
    /// A battle's stars: the total grows by them, past the road's end too (the menu keeps it at the end),
    /// and the best total with it; what reached the profile, all of them but past the best total's range.
    /// </summary>
    public int AddStars(int stars)
    {
        if (stars <= 0) return 0;
        var before = Star;
        var star = Core.Counter.Add(Star, stars);
        SetStars(star, Math.Max(MaxStar, star));
        return Star - before;
    }

    /// <summary>The name as typed, kept to what a name may hold.</summary>
    public void SetName(string? typed)
    {
        var kept = Progress.ProfileName.Clean(typed);
        if (kept == ProfileName) return;
        ProfileName = kept;
        Changed?.Invoke();
    }
}
