using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gleamfort.Tools.Labels;

/// <summary>
/// Fills the missing languages of a label record from a machine-translation endpoint, translating the
/// record's English text. An answer that is not the expected shape, or not fit for a label, fills nothing.
/// </summary>
public sealed class LabelTranslator
{
    /// <summary>No answer for one label needs more; a larger one is not read to its end.</summary>
    public const int LongestAnswerBytes = 1 << 20;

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

    /// <summary>Element [0][0][0] of the answer (JSON, so UTF-8 whatever the answer's charset says) when it is a text; otherwise null.</summary>
    static string? ReadAnswer(ReadOnlySpan<byte> body)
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

    /// <summary>Translates one text.</summary>
    public async Task<TranslationAnswer> Translate(string targetCode, string sourceText, CancellationToken cancel = default)
    {
        byte[]? body;
        // The client's time-out covers the answer's headers; this one covers its body too.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(http.Timeout);
        try
        {
            using var response = await http.GetAsync(RequestFor(targetCode, sourceText), HttpCompletionOption.ResponseHeadersRead, limit.Token);
            if (!response.IsSuccessStatusCode) return TranslationAnswer.Refused($"the endpoint answered {(int)response.StatusCode} {response.ReasonPhrase}");
            body = await ReadAtMost(response.Content, LongestAnswerBytes, limit.Token);
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            return TranslationAnswer.Unreachable($"the host could not be reached: {e.Message}");
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return TranslationAnswer.Unreachable($"no answer within {http.Timeout.TotalSeconds:0.#} s");
        }
        if (body is null) return TranslationAnswer.Refused($"the answer is larger than {LongestAnswerBytes} bytes");
        if (ReadAnswer(body) is not { } answer) return TranslationAnswer.Refused("the answer is not a translation in the expected shape");
        return AnswerText.Clean(answer, sourceText, out var refusal) is { } text ? TranslationAnswer.Of(text) : TranslationAnswer.Refused(refusal!);
    }

    /// <summary>The whole body, or null when it is longer than the limit.</summary>
    static async Task<byte[]?> ReadAtMost(HttpContent content, int limit, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel);
        using var copy = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel)) > 0)
        {
            if (copy.Length + read > limit) return null;
            copy.Write(buffer, 0, read);
        }
        return copy.ToArray();
    }

    /// <summary>Fills the empty language fields of a record, one answer at a time; stops at a host that cannot be reached.</summary>
    public async Task<(List<string> Filled, List<string> Failures, bool HostFailed)> FillMissing(JsonObject record, CancellationToken cancel = default)
    {
        var (filled, failures) = (new List<string>(), new List<string>());
        var source = record["english"] is JsonValue e && e.TryGetValue<string>(out var s) ? s : "";
        if (source.Length == 0) return (filled, failures, false);
        foreach (var (code, field) in LabelLanguages.All)
        {
            if (field == "english") continue;
            if (record[field] is JsonValue v && v.TryGetValue<string>(out var have) && have.Length > 0) continue;
            var answer = await Translate(code, source, cancel);
            if (answer.Text is { } text)
            {
                record[field] = text;
                filled.Add(code);
                continue;
            }
            failures.Add($"{code}: {answer.Failure}");
            if (answer.HostFailed) return (filled, failures, true);
        }
        return (filled, failures, false);
    }
}
