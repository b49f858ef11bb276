using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Gleamfort.Server;

/// <summary>
/// The server's settings, from appsettings.json and the command line ("--Gleamfort:Port 5090" or
/// the short "--Port 5090").
/// </summary>
public sealed class ServerSettings
{
    /// <summary>Where to listen: an IP address of this machine; 0.0.0.0 opens it to phones on the same network.</summary>
    public string Address { get; set; } = "127.0.0.1";
    /// <summary>0 picks a free port.</summary>
    public int Port { get; set; } = 5080;
    /// <summary>Hour of the day (0-23) at which the daily quests reset.</summary>
    public int DailyResetHour { get; set; }
    /// <summary>0: a season is a calendar month; 1-31: seasons of that many days from <see cref="SeasonStart"/>.</summary>
    public int SeasonDays { get; set; }
    public DateTime SeasonStart { get; set; } = new(2025, 1, 1);
    /// <summary>Added to the real clock, to try resets without waiting for them.</summary>
    public TimeSpan ClockOffset { get; set; }

    public const int LongestSeasonDays = 31;
    /// <summary>The clock is moved by ten years at most either way, so every date the time service answers stays a date.</summary>
    public const int LongestClockOffsetDays = 3650;

    /// <summary>What is wrong with the settings, or null when they can be used.</summary>
    public string? Problem()
    {
        if (ListenAddress() is null)
            return $"Address must be an IP address of this machine (127.0.0.1 for this machine only, 0.0.0.0 to open it to the network), not \"{Address}\".";
        if (Port is < 0 or > 65535) return $"Port must be 0 to 65535, not {Port}.";
        if (DailyResetHour is < 0 or > 23) return $"DailyResetHour must be 0 to 23, not {DailyResetHour}.";
        if (SeasonDays is < 0 or > LongestSeasonDays)
            return $"SeasonDays must be 0 (calendar months) or 1 to {LongestSeasonDays}, not {SeasonDays}.";
        if (SeasonStart.TimeOfDay != TimeSpan.Zero) return "SeasonStart must be a date without a time.";
        if (ClockOffset < -TimeSpan.FromDays(LongestClockOffsetDays) || ClockOffset > TimeSpan.FromDays(LongestClockOffsetDays))
            return string.Create(CultureInfo.InvariantCulture,
                $"ClockOffset must be within {LongestClockOffsetDays} days either way (as d.hh:mm:ss), not {ClockOffset}.");
        return null;
    }

    /// <summary>The address to listen on: a plain IPv4 address of four numbers or an IPv6 address; null for anything else.</summary>
    public IPAddress? ListenAddress() =>
        IPAddress.TryParse(Address, out var ip)
        && (ip.AddressFamily == AddressFamily.InterNetworkV6 || (Address.Split('.').Length == 4 && Address.All(c => c == '.' || char.IsAsciiDigit(c))))
            ? ip
            : null;

    /// <summary>Short command-line names map onto the "Gleamfort" section.</summary>
    public static readonly Dictionary<string, string> SwitchMappings = typeof(ServerSettings)
        .GetProperties()
        .Where(p => p.CanWrite)
        .ToDictionary(p => "--" + p.Name, p => "Gleamfort:" + p.Name, StringComparer.OrdinalIgnoreCase);
}
