using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gleamfort.Engine;

/// <summary>
/// JSON as the game stores it: objects keep the order their members were added in (a member removed
/// and added again moves to the end), compact text, characters beyond ASCII written as they are.
/// A text that names one member twice is not an object the game can read.
/// </summary>
public static class Json
{
    static readonly JsonSerializerOptions Compact = new()
    {
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public static string Write(JsonNode node) => node.ToJsonString(Compact);

    /// <summary>Parses an object; null when the text is not a JSON object or repeats a member's name.</summary>
    public static JsonObject? TryParseObject(string text)
    {
        try { return JsonNode.Parse(text, null, Strict) as JsonObject; }
        catch (JsonException) { return null; }
    }

    public static JsonObject ParseObject(string text) =>
        TryParseObject(text) ?? throw new FormatException("Not a JSON object.");

    /// <summary>An int member, or the fallback when absent or not a whole number.</summary>
    public static int GetInt(this JsonObject o, string key, int fallback = 0) => ExactInt(o[key]) ?? fallback;

    /// <summary>The whole number a value holds exactly (7 or 7.0, not 7.5, "7" or 1e20); null for anything else.</summary>
    public static int? ExactInt(JsonNode? node)
    {
        if (node is not JsonValue v) return null;
        if (v.TryGetValue<int>(out var i)) return i;
        if (TryNumber(v, out var d) && d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue) return (int)d;
        return null;
    }

    /// <summary>A number member, or the fallback when absent, not a number or beyond a float's range.</summary>
    public static float GetFloat(this JsonObject o, string key, float fallback = 0f) =>
        o[key] is JsonValue v && TryNumber(v, out var d) && float.IsFinite((float)d) ? (float)d : fallback;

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
