namespace Gleamfort.Menu;

/// <summary>
/// The menu's time as the online chain fills it: the server clock, where the day's and the season's sets
/// end, and how long is left with its countdown texts.
/// </summary>
public sealed class MenuTime
{
    /// <summary>The server clock; the smallest instant until the service answered.</summary>
    public DateTime serverTime;
    /// <summary>Where the day's and the season's sets end, as the time service's answers settled it; zero until then.</summary>
    public DateTime daily;
    public DateTime seasonal;
    public TimeSpan ts;
    public TimeSpan tsSeason;
    public string dailyString = "";
    public string seasonalString = "";
}
