namespace Gleamfort.Core;

/// <summary>
/// Where the start-up checks go: the probe page whose answer tells that the network works, and the
/// base address of the time service. By default the game asks for "probe" and for the bare time-service
/// path, which the browser client resolves through its own settings.
/// </summary>
public sealed record ServiceAddresses(string ProbeAddress, string TimeServiceBase)
{
    /// <summary>The time service's current time, asked once at start.</summary>
    public const string TimeCurrentPath = "/Gleamfort/timeCurrent.php";

    /// <summary>The probe page and the time service of the server that served the game.</summary>
    public static readonly ServiceAddresses SameServer = new("probe", "");

    /// <summary>A path on the time service, such as <see cref="TimeCurrentPath"/>.</summary>
    public string TimeService(string path) =>
        TimeServiceBase.Length == 0 ? path : TimeServiceBase.TrimEnd('/') + "/" + path.TrimStart('/');
}
