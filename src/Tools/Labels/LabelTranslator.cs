using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gleamfort.Tools.Labels;

/// <summary>
/// Fills the missing languages of a label record from a machine-translation endpoint, translating the
/// record's English text. An answer that is not the expected shape changes nothing.
/// </summary>
public sealed class LabelTranslator
{
    readonly HttpClient http;
    readonly Uri host;

    public LabelTranslator(HttpClient http, string host)
    {
        if (!Uri.TryCreate(host, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException($"The translation host must be an http or https address, not \"{host}\".", nameof(host));
        this.http = http;
        this.host = uri;
    }

    /// <summary>The request for one language, with the source text escaped for the address.</summary>
    public Uri RequestFor(string targetCode, string sourceText) => new(host,
        "/translate_a/single?client=gtx&sl=auto&tl=" + Uri.EscapeDataString(targetCode)
        + "&dt=t&q=" + Uri.EscapeDataString(sourceText));

    /// <summary>Element [0][0][0] of the answer when it is a text; otherwise null.</summary>
    public static string? ReadAnswer(string body)
    {
        try
        {
            return JsonNode.Parse(body) is JsonArray a && a.Count > 0
                && a[0] is JsonArray b && b.Count > 0
                && b[0] is JsonArray c && c.Count > 0
                && c[0] is JsonValue v && v.TryGetValue<string>(out var text) ? text : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Translates one text; null on any failure.</summary>
    public async Task<string?> Translate(string targetCode, string sourceText, CancellationToken cancel = default)
    {
        try
        {
            using var response = await http.GetAsync(RequestFor(targetCode, sourceText), cancel);
            if (!response.IsSuccessStatusCode) return null;
            return ReadAnswer(await response.Content.ReadAsStringAsync(cancel));
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }

    /// <summary>Fills every empty language field of a record; returns the languages filled.</summary>
    public async Task<List<string>> FillMissing(JsonObject record, CancellationToken cancel = default)
    {
        var filled = new List<string>();
        var source = record["english"] is JsonValue e && e.TryGetValue<string>(out var s) ? s : "";
        if (source.Length == 0) return filled;
        foreach (var (code, field) in LabelLanguages.All)
        {
            if (field == "english") continue;
            if (record[field] is JsonValue v && v.TryGetValue<string>(out var have) && have.Length > 0) continue;
            var text = await Translate(code, source, cancel);
            if (text is null) continue;
            record[field] = text;
            filled.Add(code);
        }
        return filled;
    }
}
