namespace Gleamfort.Web;

/// <summary>The client's settings, from wwwroot/appsettings.json (section "Gleamfort").</summary>
public sealed class ClientSettings
{
    /// <summary>Where the time service answers; empty means the server that served the page.</summary>
    public string TimeServiceBase { get; set; } = "";
    /// <summary>The page whose answer tells that the network works; relative to the page.</summary>
    public string ProbeAddress { get; set; } = "probe";
    public string AdvertUnitId { get; set; } = "rewarded-standin";
    /// <summary>Shows the frame time and the number of draws over the game.</summary>
    public bool DebugOverlay { get; set; }

    /// <summary>The time service's address of a path such as "/Gleamfort/timeCurrent.php".</summary>
    public string TimeService(Uri page, string path) =>
        new Uri(string.IsNullOrEmpty(TimeServiceBase) ? page : new Uri(page, TimeServiceBase), path.TrimStart('/')).ToString();

    public string Probe(Uri page) => new Uri(page, ProbeAddress).ToString();
}
