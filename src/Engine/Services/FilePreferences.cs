using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gleamfort.Engine.Services;

/// <summary>Preferences kept in one JSON file on a .NET machine, rewritten atomically on every change.</summary>
public sealed class FilePreferences : MemoryPreferences
{
    readonly string path;

    public FilePreferences(string path)
    {
        this.path = path;
        if (!File.Exists(path)) return;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path)) is JsonObject o) FromJson(o);
        }
        catch (JsonException)
        {
            File.Move(path, path + ".damaged", overwrite: true);
        }
    }

    protected override void Changed()
    {
        var temp = path + ".tmp";
        File.WriteAllText(temp, ToJson().ToJsonString());
        File.Move(temp, path, overwrite: true);
    }
}
