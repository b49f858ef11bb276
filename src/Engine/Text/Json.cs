using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gleamfort.Engine;

/// <summary>
/// JSON as the game stores it: objects keep the order their members were added in (a member removed
/// and added again moves to the end), compact text, characters beyond ASCII written as they are.
/// </summary>
public static class Json
{
    static readonly JsonSerializerOptions Compact = new()
    {
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(JsonNode node) => node.ToJsonString(Compact);

    /// <summary>Parses an object; null when the text is not a JSON object.</summary>
    public static JsonObject? TryParseObject(string text)
    {
        try { return JsonNode.Parse(text) as JsonObject; }
        catch (JsonException) { return null; }
    }

    public static JsonObject ParseObject(string text) =>
        TryParseObject(text) ?? throw new FormatException("Not a JSON object.");

    /// <summary>An int member, or the fallback when absent or not a whole number.</summary>
    public static int GetInt(this JsonObject o, string key, int fallback = 0)
    {
        if (o[key] is not JsonValue v) return fallback;
        if (v.TryGetValue<int>(out var i)) return i;
        if (v.TryGetValue<double>(out var d) && d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue) return (int)d;
        return fallback;
    }

    public static float GetFloat(this JsonObject o, string key, float fallback = 0f) =>
        o[key] is JsonValue v && v.TryGetValue<double>(out var d) ? (float)d : fallback;

    public static string GetString(this JsonObject o, string key, string fallback = "") =>
        o[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : fallback;
}
