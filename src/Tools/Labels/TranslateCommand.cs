using System.Text.Json.Nodes;
using Gleamfort.Engine;

namespace Gleamfort.Tools.Labels;

/// <summary>
/// translate --host URL --file labels.json [--label KEY]: fills the missing languages of the label
/// records in a label file (an object of records keyed by label) and writes the file back.
/// The host comes from --host or GLEAMFORT_TRANSLATE_HOST; there is no default.
/// </summary>
public static class TranslateCommand
{
    public const string HostVariable = "GLEAMFORT_TRANSLATE_HOST";

    public static async Task<int> Run(IReadOnlyDictionary<string, string> options, TextWriter output, HttpClient? http = null)
    {
        var host = options.GetValueOrDefault("host") ?? Environment.GetEnvironmentVariable(HostVariable);
        if (string.IsNullOrWhiteSpace(host))
        {
            output.WriteLine($"translate: no translation host; give --host or set {HostVariable}.");
            return 2;
        }
        if (!options.TryGetValue("file", out var file) || !File.Exists(file))
        {
            output.WriteLine("translate: give --file with an existing label file.");
            return 2;
        }
        var labels = Json.TryParseObject(File.ReadAllText(file));
        if (labels is null)
        {
            output.WriteLine($"translate: {file} is not a JSON object of label records.");
            return 2;
        }
        using var owned = http is null ? new HttpClient { Timeout = TimeSpan.FromSeconds(10) } : null;
        LabelTranslator translator;
        try { translator = new LabelTranslator(http ?? owned!, host); }
        catch (ArgumentException e)
        {
            output.WriteLine("translate: " + e.Message);
            return 2;
        }
        var only = options.GetValueOrDefault("label");
        var changed = 0;
        foreach (var (key, node) in labels.ToList())
        {
            if (only is not null && key != only) continue;
            if (node is not JsonObject record) continue;
            var filled = await translator.FillMissing(record);
            if (filled.Count == 0) continue;
            changed++;
            output.WriteLine($"{key}: {string.Join(", ", filled)}");
        }
        if (changed > 0)
        {
            var temp = file + ".tmp";
            File.WriteAllText(temp, labels.ToJsonString(new System.Text.Json.JsonSerializerOptions
            {
                WriteIndented = true,
                Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            }) + "\n");
            File.Move(temp, file, overwrite: true);
        }
        output.WriteLine($"translate: {changed} label(s) changed.");
        return 0;
    }
}
