using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gleamfort.Tools.Labels;

/// <summary>
/// translate --host URL --file labels.json [--label KEY]: fills the missing languages of the label
/// records in a label file (an object of records keyed by label) and writes the file back, keeping
/// every translation fetched even when a later one fails. The host comes from --host or
/// GLEAMFORT_TRANSLATE_HOST; there is no default. Exit 0: all filled; 1: some failed; 2: bad input.
/// </summary>
public static class TranslateCommand
{
    public const string HostVariable = "GLEAMFORT_TRANSLATE_HOST";
    public static readonly string[] Options = ["host", "file", "label"];
    public const string Usage = "  translate --host URL --file LABELS.json [--label KEY]   fill missing label languages\n";

    static readonly JsonDocumentOptions OneKeyOnce = new() { AllowDuplicateProperties = false };
    static readonly JsonSerializerOptions Written = new()
    {
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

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
        if (Read(file, output) is not { } labels) return 2;
        using var owned = http is null ? new HttpClient { Timeout = TimeSpan.FromSeconds(10) } : null;
        LabelTranslator translator;
        try { translator = new LabelTranslator(http ?? owned!, host); }
        catch (ArgumentException e)
        {
            output.WriteLine("translate: " + e.Message);
            return 2;
        }
        var only = options.GetValueOrDefault("label");
        var (changed, failed, stopped) = (0, 0, false);
        foreach (var (key, node) in labels.ToList())
        {
            if (only is not null && key != only) continue;
            if (node is not JsonObject record) continue;
            var (filled, failures, hostFailed) = await translator.FillMissing(record);
            if (filled.Count > 0)
            {
                changed++;
                output.WriteLine($"{key}: {string.Join(", ", filled)}");
            }
            foreach (var failure in failures) output.WriteLine($"translate: {key} {failure}");
            failed += failures.Count;
            if (stopped = hostFailed) break;
        }
        if (changed > 0) TextFiles.WriteWhole(file, labels.ToJsonString(Written) + "\n");
        output.WriteLine($"translate: {changed} label(s) changed" + (failed == 0 ? "." : $"; {failed} translation(s) failed{(stopped ? ", the rest were not tried" : "")}."));
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The label records, or null with a message when the file is not an object of them.</summary>
    static JsonObject? Read(string file, TextWriter output)
    {
        try
        {
            if (JsonNode.Parse(File.ReadAllText(file), null, OneKeyOnce) is JsonObject labels) return labels;
            output.WriteLine($"translate: {file} is not a JSON object of label records.");
        }
        catch (JsonException e)
        {
            output.WriteLine($"translate: {file} is not a JSON object of label records: {e.Message}");
        }
        return null;
    }
}
