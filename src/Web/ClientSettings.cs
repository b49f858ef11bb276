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
    /// <summary>Writes the game's debug log to the browser's console; a player's console stays quiet.</summary>
    public bool DebugLog { get; set; }
}
