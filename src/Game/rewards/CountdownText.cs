namespace Gleamfort.Rewards;

/// <summary>
/// The countdown texts of the daily reset and the season's end, in English or Russian unit letters.
/// A span no rule covers (a day or more for the daily, above 31 days for the season) keeps the text
/// that was there; the end comes below one second (the daily) or at one second (the season).
/// </summary>
public static class CountdownText
{
    public readonly record struct Step(string? Text, bool End);

    static readonly string[] English = ["d ", "h ", "m ", "s "];
    static readonly string[] Russian = ["д ", "ч ", "м ", "с "];

    /// <summary>The unit letters for a "Lang" code: Russian for "RU", English otherwise.</summary>
    public static string[] Units(string lang) => lang == "RU" ? Russian : English;

    public static Step Daily(TimeSpan r, string[] units)
    {
        if (r.TotalHours >= 1 && r.TotalHours < 24) return new(HoursMinutes(r, units), false);
        return Short(r, units, r.TotalMilliseconds < 1000);
    }

    public static Step Season(TimeSpan r, string[] units)
    {
        if (r.TotalDays >= 1 && r.TotalDays <= 31) return new(r.Days + units[0] + r.Hours + units[1], false);
        if (r.TotalHours >= 1 && r.TotalHours < 24) return new(HoursMinutes(r, units), false);
        return Short(r, units, r.TotalMilliseconds <= 1000);
    }

    static string HoursMinutes(TimeSpan r, string[] units) => r.Hours + units[1] + r.Minutes + units[2];

    static Step Short(TimeSpan r, string[] units, bool end)
    {
        if (end) return new(r.Seconds + units[3], true);
        if (r.TotalMinutes >= 1 && r.TotalMinutes < 60) return new(r.Minutes + units[2] + r.Seconds + units[3], false);
        if (r.TotalSeconds >= 1 && r.TotalSeconds < 60) return new(r.Seconds + units[3], false);
        return new(null, false);
    }
}
