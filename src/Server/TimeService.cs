using System.Globalization;

namespace Gleamfort.Server;

/// <summary>
/// The game's clock: the current time, the next daily reset and the end of the season, all on one
/// zone-less clock (UTC plus the clock offset), as the bare texts the client reads.
/// </summary>
public sealed class TimeService(TimeProvider clock, ServerSettings settings)
{
    public const string SecondsForm = "yyyy-MM-dd-HH-mm-ss";
    public const string MinutesForm = "yyyy-MM-dd-HH-mm";

    /// <summary>Now on the game's clock, to the second.</summary>
    public DateTime Now()
    {
        var t = clock.GetUtcNow().UtcDateTime + settings.ClockOffset;
        return new DateTime(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Unspecified);
    }

    public string CurrentText() => Format(Now(), SecondsForm);
    public string DailyText() => Format(NextDailyReset(Now(), settings.DailyResetHour), SecondsForm);
    public string SeasonText() => Format(SeasonEnd(Now(), settings), MinutesForm);

    /// <summary>The first reset strictly after now.</summary>
    public static DateTime NextDailyReset(DateTime now, int resetHour)
    {
        var today = now.Date.AddHours(resetHour);
        return today > now ? today : today.AddDays(1);
    }

    /// <summary>
    /// The last minute of the season that has not yet begun to pass: 23:59 on the season's last day.
    /// Once that minute is reached the next season's end is given.
    /// </summary>
    public static DateTime SeasonEnd(DateTime now, ServerSettings settings)
    {
        var end = NextSeasonStart(now.Date, settings).AddMinutes(-1);
        return end > now ? end : NextSeasonStart(end.Date.AddDays(1), settings).AddMinutes(-1);
    }

    /// <summary>Midnight at which the season holding the given day ends.</summary>
    static DateTime NextSeasonStart(DateTime day, ServerSettings settings)
    {
        if (settings.SeasonDays == 0) return new DateTime(day.Year, day.Month, 1).AddMonths(1);
        var days = (day - settings.SeasonStart.Date).Days;
        var index = (int)Math.Floor(days / (double)settings.SeasonDays);
        return settings.SeasonStart.Date.AddDays((index + 1L) * settings.SeasonDays);
    }

    static string Format(DateTime t, string form) => t.ToString(form, CultureInfo.InvariantCulture);
}
