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
        if (TryNumber(v, out var d) && d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue) return (int)d;
        return fallback;
    }

    /// <summary>A number member, or the fallback when absent or not a number.</summary>
    public static float GetFloat(this JsonObject o, string key, float fallback = 0f) =>
        o[key] is JsonValue v && TryNumber(v, out var d) ? (float)d : fallback;

    /// <summary>A number whether it was parsed from text or set in code as any numeric type.</summary>
    static bool TryNumber(JsonValue v, out double d)
    {
        if (v.TryGetValue(out d)) return true;
        if (v.TryGetValue<float>(out var f)) { d = f; return true; }
        if (v.TryGetValue<int>(out var i)) { d = i; return true; }
        if (v.TryGetValue<long>(out var l)) { d = l; return true; }
        if (v.TryGetValue<decimal>(out var m)) { d = (double)m; return true; }
        return false;
    }

    public static string GetString(this JsonObject o, string key, string fallback = "") =>
        o[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : fallback;
}
