using System.Text.Json;
using System.Text.Json.Nodes;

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

    static readonly JsonNodeOptions AnyCase = new() { PropertyNameCaseInsensitive = true };

    /// <summary>
    /// The settings in the file's text (null or empty when the page could not fetch it). A key the file
    /// leaves out, names in any case, or gives a value of another kind reads as its default; a file that
    /// is not JSON throws <see cref="FormatException"/>.
    /// </summary>
    public static ClientSettings Read(string? fileText)
    {
        JsonObject? section = null;
        if (!string.IsNullOrWhiteSpace(fileText))
        {
            try { section = JsonNode.Parse(fileText, AnyCase)?["Gleamfort"] as JsonObject; }
            catch (JsonException e) { throw new FormatException("appsettings.json is not JSON: " + e.Message, e); }
            catch (InvalidOperationException) { section = null; }
        }
        return new ClientSettings
        {
            TimeServiceBase = Text(section, "TimeServiceBase") ?? "",
            ProbeAddress = Text(section, "ProbeAddress") ?? "probe",
            AdvertUnitId = Text(section, "AdvertUnitId") ?? "",
            DebugOverlay = bool.TryParse(Text(section, "DebugOverlay"), out var overlay) && overlay,
            DebugLog = bool.TryParse(Text(section, "DebugLog"), out var log) && log,
        };
    }

    /// <summary>A value as text, as the file writes it (true, 12, "name" without its quotes); null for none or an object.</summary>
    static string? Text(JsonObject? section, string key) => section?[key] switch
    {
        JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
        JsonValue v => v.ToJsonString(),
        _ => null,
    };
}
