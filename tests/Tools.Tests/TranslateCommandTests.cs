using System.Text.Json.Nodes;
using Gleamfort.Tools.Labels;

namespace Gleamfort.Tools.Tests;

public class TranslateCommandTests : IDisposable
{
    readonly string file = Path.Combine(Path.GetTempPath(), $"labels-{Guid.NewGuid():N}.json");

    public void Dispose() => File.Delete(file);

    static string Answer(string text) => $"[[[\"{text}\",\"src\",null,null,10]],null,\"en\"]";

    [Fact]
    public async Task Fills_only_missing_languages_with_the_escaped_source()
    {
        using var endpoint = new FakeTranslationEndpoint(r => (200, Answer(r.QueryString["tl"] + ":" + r.QueryString["q"])));
        File.WriteAllText(file, """{"Play":{"english":"Play & win?","russian":"Играть","german":""}}""");
        var output = new StringWriter();

        var code = await TranslateCommand.Run(new Dictionary<string, string> { ["host"] = endpoint.Host, ["file"] = file }, output);

        Assert.Equal(0, code);
        var record = JsonNode.Parse(File.ReadAllText(file))!["Play"]!.AsObject();
        Assert.Equal("Играть", (string)record["russian"]!);
        Assert.Equal("de:Play & win?", (string)record["german"]!);
        Assert.Equal("tr:Play & win?", (string)record["turkish"]!);
        Assert.Equal(9, endpoint.Requests.Count);
        Assert.All(endpoint.Requests, r => Assert.StartsWith("/translate_a/single?client=gtx&sl=auto&tl=", r));
        Assert.Contains(endpoint.Requests, r => r.EndsWith("&dt=t&q=Play%20%26%20win%3F", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(200, "{\"not\":\"an array\"}")]
    [InlineData(200, "[[[42]]]")]
    [InlineData(200, "not json")]
    [InlineData(500, "[[[\"x\"]]]")]
    public async Task An_unexpected_answer_changes_nothing(int status, string body)
    {
        using var endpoint = new FakeTranslationEndpoint(_ => (status, body));
        const string original = """{"Play":{"english":"Play"}}""";
        File.WriteAllText(file, original);

        var code = await TranslateCommand.Run(new Dictionary<string, string> { ["host"] = endpoint.Host, ["file"] = file }, new StringWriter());

        Assert.Equal(0, code);
        Assert.Equal(original, File.ReadAllText(file));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ftp://example.invalid")]
    [InlineData("not a url")]
    public async Task A_missing_or_bad_host_is_refused(string host)
    {
        File.WriteAllText(file, """{"Play":{"english":"Play"}}""");
        var options = new Dictionary<string, string> { ["file"] = file };
        if (host.Length > 0) options["host"] = host;
        var previous = Environment.GetEnvironmentVariable(TranslateCommand.HostVariable);
        Environment.SetEnvironmentVariable(TranslateCommand.HostVariable, null);
        try
        {
            Assert.Equal(2, await TranslateCommand.Run(options, new StringWriter()));
        }
        finally { Environment.SetEnvironmentVariable(TranslateCommand.HostVariable, previous); }
    }
}
