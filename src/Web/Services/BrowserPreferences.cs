using System.Text.Json;
using System.Text.Json.Nodes;
using Gleamfort.Engine.Services;

namespace Gleamfort.Web.Services;

/// <summary>Preferences kept in the browser as one snapshot, written whole in one storage call per change.</summary>
internal sealed class BrowserPreferences : MemoryPreferences
{
    public const string Key = "prefs";

    public BrowserPreferences()
    {
        var text = BrowserStorage.Get(Key);
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            if (JsonNode.Parse(text) is JsonObject o) FromJson(o);
        }
        catch (JsonException)
        {
            // Keep the unreadable snapshot aside rather than losing it with the next write.
            BrowserStorage.Set(Key + ".damaged", text);
        }
    }

    protected override void Changed() => BrowserStorage.Set(Key, ToJson().ToJsonString());
}
