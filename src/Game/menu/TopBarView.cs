using Gleamfort.Engine;
using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The top bar as a view of the profile, and the one writer of its labels: stars, gold, rubies, critical
/// damage, the pass level, the token progress with its slider and badge, and the name. Every change of the
/// profile shows the profile's values. The four counters a reward flies into keep a displayed value
/// besides: a flight first lowers it, and each landing moves it back toward the profile's value, so a
/// change made while icons are in the air still ends on the profile's value.
/// </summary>
public sealed class TopBarView(Func<int> passTiers)
{
    const int PerLevel = Profile.TokensPerLevel;
    static readonly string[] TokenTexts = [.. Enumerable.Range(0, PerLevel).Select(n => n + "/" + PerLevel)];
    /// <summary>The counters rewards fly into.</summary>
    static readonly ProfileValue[] Counters = [ProfileValue.Star, ProfileValue.Coin, ProfileValue.Gem, ProfileValue.CurrentToken];

    readonly double[] shown = new double[Counters.Length];
    Profile? profile;
    TopBarLabels labels = TopBarLabels.None;

    /// <summary>From now on these labels show this profile, and each of its changes.</summary>
    public void Follow(Profile followed, TopBarLabels shownIn)
    {
        if (profile is not null) profile.Changed -= ShowProfile;
        (profile, labels) = (followed, shownIn);
        followed.Changed += ShowProfile;
        ShowProfile();
    }

    /// <summary>What a counter shows now (a count between two whole numbers shows rounded).</summary>
    public double Shown(ProfileValue counter) => shown[Slot(counter)];

    /// <summary>Every label shows the profile's value.</summary>
    public void ShowProfile()
    {
        if (profile is not { } p) return;
        var tiers = passTiers();
        if (tiers > 0 && p.TokenLevel >= tiers - 2) labels.PassLevel?.gameObject.SetActive(false);
        foreach (var counter in Counters) Show(counter, p[counter]);
        if (labels.Critical is { } critical) critical.text = NumberText.Integer(p.Critical) + "%";
        SetNumber(labels.PassLevel, p.TokenLevel + 1);
        if (labels.Name is { } name) name.text = p.ProfileName;
        if (labels.NameInput is { } input) input.text = p.ProfileName;
    }

    /// <summary>A counter shows a count (never below 0): the tokens as the progress "n/10", its slider and the pass badge for their level.</summary>
    public void Show(ProfileValue counter, double count)
    {
        var kept = Math.Max(0, count);
        shown[Slot(counter)] = kept;
        switch (counter)
        {
            case ProfileValue.Star: SetNumber(labels.Stars, Rounded(kept)); break;
            case ProfileValue.Coin: SetNumber(labels.Gold, Rounded(kept)); break;
            case ProfileValue.Gem: SetNumber(labels.Rubies, Rounded(kept)); break;
            default: ShowTokens(NumberText.Truncate(kept)); break;
        }
    }

    /// <summary>
    /// What an icon's landing shows: its count, moved by as much as the profile's value has moved since
    /// its flight counted toward <paramref name="countedToward"/>; an icon flown alone lands on the profile's value.
    /// </summary>
    public double Landing(ProfileValue counter, float count, int? countedToward)
    {
        var now = Value(counter);
        return countedToward is { } saved ? (double)count + ((long)now - saved) : now;
    }

    int Value(ProfileValue counter) => profile?[counter] ?? 0;

    void ShowTokens(int tokens)
    {
        var within = tokens % PerLevel;
        if (labels.Progress is { } progress) progress.text = TokenTexts[within];
        if (labels.Slider is { } slider) slider.fillAmount = within * 0.1f;
        PaintPassBadge(tokens / PerLevel);
    }

    /// <summary>The claim mark instead of the ticket, and the pass tab's dot, while a tier is claimable on either track.</summary>
    void PaintPassBadge(int level)
    {
        var claimable = profile is { } p && (level >= p.ClaimedFree || level >= p.ClaimedBattlePass);
        if (labels.PassBadge is { } badge) badge.enabled = !claimable;
        labels.Ticket?.SetActive(!claimable);
        labels.ClaimMark?.SetActive(claimable);
        labels.PassDot?.SetActive(claimable);
    }

    static int Slot(ProfileValue counter) => Array.IndexOf(Counters, counter) is var slot and >= 0
        ? slot
        : throw new ArgumentOutOfRangeException(nameof(counter), counter, "No reward flies into this value.");

    static int Rounded(double count) => (int)Math.Min(int.MaxValue, Math.Round(count, MidpointRounding.AwayFromZero));

    static void SetNumber(Text? label, int value)
    {
        if (label is not null) label.text = NumberText.Integer(value);
    }
}
