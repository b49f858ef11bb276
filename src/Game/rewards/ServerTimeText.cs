using System.Globalization;

namespace Gleamfort.Rewards;

/// <summary>
/// The time service's three paths and its answers: bare instants "yyyy-MM-dd-HH-mm-ss" read in one fixed
/// form; the season's answer comes without its seconds and gets "-00".
/// </summary>
public static class ServerTimeText
{
    public const string CurrentPath = "/Gleamfort/timeCurrent.php";
    public const string DailyPath = "/Gleamfort/timeDaily.php";
    public const string SeasonPath = "/Gleamfort/timeSeason.php";
    public const string Form = "yyyy-MM-dd-HH-mm-ss";

    /// <summary>An answer read as an instant; null for anything else in the body.</summary>
    public static DateTime? Read(string body) =>
        DateTime.TryParseExact(body, Form, CultureInfo.InvariantCulture, DateTimeStyles.None, out var instant) ? instant : null;

    /// <summary>An instant in the service's own form, for the log.</summary>
    public static string Text(DateTime instant) => instant.ToString(Form, CultureInfo.InvariantCulture);

    /// <summary>The season's answer, which lacks the seconds.</summary>
    public static DateTime? ReadSeason(string body) => Read(body + "-00");
}
