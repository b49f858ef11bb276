using System.Globalization;
using Gleamfort.Core;

namespace Gleamfort.Menu;

/// <summary>
/// The daily reset and season end where the sets the menu holds end, stored in the preferences in one
/// invariant form (round-trip, UTC kept), so a change of the phone's language or region reads them back
/// the same. Stored when the menu is left or paused, an instant only moves on: an earlier one never
/// replaces it; only the reset test sets one over a later one. Stored inside a step (a new day's draw),
/// it reaches the storage with the sets it ends, or not at all.
/// </summary>
public static class ResetInstants
{
    public static string Text(DateTime instant) => instant.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>Stores each instant that is known; one never fetched (zero) leaves its key as it is.</summary>
    public static void Store(DateTime daily, DateTime seasonal)
    {
        Store(Preferences.LastDailyQuest, daily);
        Store(Preferences.LastSeasonalQuest, seasonal);
    }

    /// <summary>Stores an instant unless it is unknown (zero) or earlier than the one stored.</summary>
    public static void Store(TextPreference key, DateTime instant)
    {
        if (instant == default || Read(key) is { } stored && instant < stored) return;
        Set(key, instant);
    }

    /// <summary>Stores the end the reset test settled, over whatever was stored (an end it found not believable too).</summary>
    public static void Set(TextPreference key, DateTime instant) => SaveWrites.SetPreference(key, Text(instant));

    /// <summary>A stored instant; null when missing or not in the stored form.</summary>
    public static DateTime? Read(TextPreference key)
    {
        var text = SaveWrites.PreferenceText(key);
        return DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var instant) ? instant : null;
    }
}
