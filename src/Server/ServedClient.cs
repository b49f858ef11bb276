using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gleamfort.Server;

/// <summary>
/// The published browser client beside the server (client/): its web root, the manifest that lists its
/// files with their precompressed forms, and the addresses its settings send it to.
/// </summary>
public sealed class ServedClient(string folder)
{
    public string WebRoot { get; } = Path.Combine(folder, "wwwroot");
    public string Manifest { get; } = Path.Combine(folder, "Gleamfort.Web.staticwebassets.endpoints.json");

    public static ServedClient Beside(string serverFolder) => new(Path.Combine(serverFolder, "client"));

    /// <summary>Throws <see cref="InvalidOperationException"/> when the client was not built beside the server.</summary>
    public void CheckBuilt()
    {
        if (!File.Exists(Manifest))
            throw new InvalidOperationException($"The browser client is missing ({Manifest}): build the server again.");
    }

    /// <summary>The addresses the client's settings name (the time service and the probe page).</summary>
    public IEnumerable<string> Addresses()
    {
        JsonObject? section;
        try { section = JsonNode.Parse(File.ReadAllText(Path.Combine(WebRoot, "appsettings.json")))?["Gleamfort"] as JsonObject; }
        catch (Exception e) when (e is IOException or JsonException) { yield break; }
        foreach (var key in (string[])["TimeServiceBase", "ProbeAddress"])
            if (section?[key] is JsonValue v && v.TryGetValue<string>(out var address) && address.Length > 0)
                yield return address;
    }
}
