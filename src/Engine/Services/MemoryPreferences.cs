using System.Text.Json.Nodes;

namespace Gleamfort.Engine.Services;

/// <summary>Preferences held in memory: the test double, and the base of stores that persist a snapshot.</summary>
public class MemoryPreferences : IPreferences
{
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    public int GetInt(string key, int fallback = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public float GetFloat(string key, float fallback = 0f) => Values.TryGetValue(key, out var v) && v is float f ? f : fallback;
    public string GetString(string key, string fallback = "") => Values.TryGetValue(key, out var v) && v is string s ? s : fallback;
    public void SetInt(string key, int value) => Put(key, value);
    public void SetFloat(string key, float value) => Put(key, value);
    public void SetString(string key, string value) => Put(key, value);
    public bool HasKey(string key) => Values.ContainsKey(key);
    public event Action<Exception>? WriteRefused;

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) Changed();
    }

    public void DeleteAll()
    {
        Values.Clear();
        Changed();
    }

    void Put(string key, object value)
    {
        Values[key] = value;
        Changed();
    }

    /// <summary>The values as {"i:Key":1,"f:Key":0.5,"s:Key":"text"}, each kind kept with its key.</summary>
    public JsonObject ToJson()
    {
        var o = new JsonObject();
        foreach (var (key, value) in Values)
        {
            o[value switch { int => "i:", float => "f:", _ => "s:" } + key] = value switch
            {
                int i => JsonValue.Create(i),
                float f => JsonValue.Create(f),
                _ => JsonValue.Create((string)value),
            };
        }
        return o;
    }

    /// <summary>
    /// Replaces the values by a snapshot of <see cref="ToJson"/>. Entries of an unknown form or kind
    /// (an "i:" entry of 7.5 or "3", a float beyond a float's range) are skipped; their keys are returned.
    /// </summary>
    public List<string> FromJson(JsonObject o)
    {
        Values.Clear();
        var skipped = new List<string>();
        foreach (var (key, node) in o)
        {
            if (Entry(key, node) is { } value) Values[key[2..]] = value;
            else skipped.Add(key);
        }
        return skipped;
    }

    static object? Entry(string key, JsonNode? node)
    {
        if (key.Length < 2 || key[1] != ':' || node is not JsonValue v) return null;
        return key[0] switch
        {
            'i' when v.TryGetValue<int>(out var i) => i,
            'f' when v.TryGetValue<float>(out var f) && float.IsFinite(f) => f,
            's' when v.TryGetValue<string>(out var s) => s,
            _ => null,
        };
    }

    /// <summary>Called after every change; persisting stores write their snapshot here.</summary>
    protected virtual void Changed() { }

    /// <summary>A persisting store could not keep the change.</summary>
    protected void Refused(Exception e) => WriteRefused?.Invoke(e);
}
