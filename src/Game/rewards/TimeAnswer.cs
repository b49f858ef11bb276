using Gleamfort.Engine;
using Gleamfort.Engine.Services;

namespace Gleamfort.Rewards;

/// <summary>
/// What the menu takes from one answer of the time service. A failed request, a body in another form,
/// a date the calendar could not carry a year on, a reset instant more than a year after the service's
/// own time: each is logged and gives nothing, as a failed request does. A reset instant already past at
/// the service's own time is logged and given, for the reset rule to judge.
/// </summary>
public static class TimeAnswer
{
    /// <summary>How far from the service's current time a reset instant may lie.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromDays(366);
    static readonly DateTime Earliest = DateTime.MinValue.AddYears(1);
    static readonly DateTime Latest = DateTime.MaxValue.AddYears(-1);

    /// <summary>The current time answered; null when it cannot be used.</summary>
    public static DateTime? Current(HttpRequest answer) => Judge(answer, ServerTimeText.Read(answer.Body), null);

    /// <summary>A reset instant answered, judged against the service's current time.</summary>
    public static DateTime? Reset(HttpRequest answer, Func<string, DateTime?> read, DateTime now) => Judge(answer, read(answer.Body), now);

    static DateTime? Judge(HttpRequest answer, DateTime? instant, DateTime? now)
    {
        if (!answer.Success)
        {
            Game.Log("Error" + answer.Error);
            return null;
        }
        var problem = Problem(instant, now);
        if (problem is null) return instant;
        Game.Log($"Error: {answer.Url} answered \"{answer.Body}\", {problem}.");
        return Unusable(instant, now) is null ? instant : null;
    }

    /// <summary>Why an instant cannot be used, or null when it can.</summary>
    public static string? Problem(DateTime? instant, DateTime? now) => Unusable(instant, now) ?? Past(instant!.Value, now);

    /// <summary>Why an instant cannot be used at all: not an instant, at the calendar's ends, too far ahead.</summary>
    static string? Unusable(DateTime? instant, DateTime? now)
    {
        if (instant is not { } t) return "not an instant";
        if (t < Earliest || t > Latest) return "a date too near the calendar's end";
        if (now is { } n && t - n > Window) return $"more than a year after the service's time {ServerTimeText.Text(n)}";
        return null;
    }

    static string? Past(DateTime instant, DateTime? now) =>
        now is { } n && instant <= n ? $"already past at the service's time {ServerTimeText.Text(n)}" : null;
}
