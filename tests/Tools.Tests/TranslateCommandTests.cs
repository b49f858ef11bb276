/*
 * Runs the translate command against a label file in the temp folder and, in most tests, a fake
 * endpoint on this machine, then checks the exit code, the printed messages and the file's text.
 * The codes tell three outcomes apart: 0 when every translation asked for was stored, 1 when at
 * least one failed, and 2 when the options or the label file were refused before any request. A
 * label with only its English text leads to ten requests, one per other language, and the counts
 * in the tests rest on that.
 */
using System.Text.Json.Nodes;
using Gleamfort.Tools.Labels;

namespace Gleamfort.Tools.Tests;

public class TranslateCommandTests : IDisposable
{
    /// <summary>
    /// The random name keeps cases from sharing a file. Only the path is made here; each test
    /// writes its own content, and File.Delete accepts a file that is not there.
    /// </summary>
    readonly string file = Path.Combine(Path.GetTempPath(), $"labels-{Guid.NewGuid():N}.json");

    public void Dispose() => File.Delete(file);

    /// <summary>
    /// Builds the nested arrays in which the command looks for a translation. The text goes in
    /// unescaped, so a caller must pass something already valid inside a JSON string.
    /// </summary>
    static string Answer(string text) => $"[[[\"{text}\",\"src\",null,null,10]],null,\"en\"]";

    [Fact]
    public async Task Fills_only_missing_languages_with_the_escaped_source()
    {
        // Echoes the language code and the decoded source, so each stored value proves which
        // request filled it.
        using var endpoint = new FakeTranslationEndpoint(r => (200, Answer(r.QueryString["tl"] + ":" + r.QueryString["q"])));
        File.WriteAllText(file, """{"Play":{"english":"Play & win?","russian":"Играть","german":""}}""");
        var output = new StringWriter();

        var code = await TranslateCommand.Run(new Dictionary<string, string> { ["host"] = endpoint.Host, ["file"] = file }, output);

        Assert.Equal(0, code);
        var record = JsonNode.Parse(File.ReadAllText(file))!["Play"]!.AsObject();
        Assert.Equal("Играть", (string)record["russian"]!);
        Assert.Equal("de:Play & win?", (string)record["german"]!);
        Assert.Equal("tr:Play & win?", (string)record["turkish"]!);
        // Ten languages besides English, less the Russian one already filled. The empty German
        // text counts as missing and is asked for.
        Assert.Equal(9, endpoint.Requests.Count);
        Assert.All(endpoint.Requests, r => Assert.StartsWith("/translate_a/single?client=gtx&sl=auto&tl=", r));
        // The ampersand has to travel as %26; left bare it would end the q parameter and the
        // endpoint would see only "Play ".
        Assert.Contains(endpoint.Requests, r => r.EndsWith("&dt=t&q=Play%20%26%20win%3F", StringComparison.Ordinal));
    }

    static readonly string TooLong = new('x', 1000);
    /// <summary>
    /// 2 &lt;&lt; 20 is 2,097,152 characters, twice the 1,048,576 bytes the command accepts.
    /// </summary>
    static readonly string Huge = new('x', 2 << 20);

    [Theory]
    [InlineData(200, "{\"not\":\"an array\"}", "the answer is not a translation in the expected shape")]
    [InlineData(200, "[[[42]]]", "the answer is not a translation in the expected shape")]
    [InlineData(200, "not json", "the answer is not a translation in the expected shape")]
    [InlineData(500, "[[[\"x\"]]]", "the endpoint answered 500")]
    [InlineData(200, "[[[\"\\u0000\\u202e\"]]]", "the answer is empty")]
    [InlineData(200, nameof(TooLong), "the answer is over 56 characters long, for a source of 4")]
    [InlineData(200, nameof(Huge), "the answer is larger than 1048576 bytes")]
    public async Task An_unfit_answer_changes_nothing_and_is_reported_as_a_failure(int status, string body, string why)
    {
        // Attribute arguments must be constants, which these built strings are not, so the cases
        // pass the field's name and it is exchanged here for the real body.
        body = body switch { nameof(TooLong) => Answer(TooLong), nameof(Huge) => Answer(Huge), _ => body };
        using var endpoint = new FakeTranslationEndpoint(_ => (status, body));
        const string original = """{"Play":{"english":"Play"}}""";
        File.WriteAllText(file, original);
        var output = new StringWriter();

        var code = await TranslateCommand.Run(new Dictionary<string, string> { ["host"] = endpoint.Host, ["file"] = file }, output);

        Assert.Equal(1, code);
        Assert.Equal(original, File.ReadAllText(file));
        // Russian is the first language asked for, so its failure is certain to be among those
        // reported.
        Assert.Contains("translate: Play ru: " + why, output.ToString());
        // An unfit answer fails only its own translation and the run goes on to the next language,
        // hence ten failures for one label.
        Assert.Contains("0 label(s) changed; 10 translation(s) failed.", output.ToString());
    }

    [Fact]
    public async Task An_answer_is_read_as_utf8_whatever_its_charset_and_loses_its_control_and_direction_characters()
    {
        // The doubled backslashes send JSON escapes rather than raw characters, so the null and
        // the two direction marks appear only once the command has parsed the answer. The charset
        // names no real encoding, so decoding by the header could not work.
        using var endpoint = new FakeTranslationEndpoint(_ => (200, Answer("Spie\\u0000len\\u202e\\u2066 ärger")), "application/json; charset=bogus");
        File.WriteAllText(file, """{"Play":{"english":"Play"}}""");

        var code = await TranslateCommand.Run(new Dictionary<string, string> { ["host"] = endpoint.Host, ["file"] = file }, new StringWriter());

        Assert.Equal(0, code);
        Assert.Equal("Spielen ärger", (string)JsonNode.Parse(File.ReadAllText(file))!["Play"]!["german"]!);
    }

    [Fact]
    public async Task A_host_that_stops_answering_ends_the_run_keeping_what_was_fetched()
    {
        // German is the fourth language asked for; its answer comes too late.
        using var endpoint = new FakeTranslationEndpoint(r =>
        {
            // Sleeps well past the client's 300 ms limit, so the request times out while the fake
            // is still busy.
            if (r.QueryString["tl"] == "de") Thread.Sleep(1500);
            return (200, Answer(r.QueryString["tl"] + "!"));
        });
        File.WriteAllText(file, """{"Play":{"english":"Play"},"Quit":{"english":"Quit"}}""");
        using var http = new HttpClient { Timeout = TimeSpan.FromMilliseconds(300) };
        var output = new StringWriter();

        var code = await TranslateCommand.Run(new Dictionary<string, string> { ["host"] = endpoint.Host, ["file"] = file }, output, http);

        Assert.Equal(1, code);
        var play = JsonNode.Parse(File.ReadAllText(file))!["Play"]!.AsObject();
        // Russian, Chinese and French were answered before the timeout and are kept, in the order
        // they were asked for. Nothing is written for German or any later language.
        Assert.Equal(["english", "russian", "chinese", "french"], play.Select(p => p.Key));
        Assert.Equal("fr!", (string)play["french"]!);
        Assert.Contains("translate: Play de: no answer within 0.3 s", output.ToString());
        // Unlike an unfit answer, a timeout stops the whole run: one failure is counted, and the
        // label still counts as changed for its three stored texts.
        Assert.Contains("1 label(s) changed; 1 translation(s) failed, the rest were not tried.", output.ToString());
        Assert.DoesNotContain(endpoint.Requests, r => r.Contains("q=Quit", StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_unreachable_host_is_a_failure()
    {
        const string original = """{"Play":{"english":"Play"}}""";
        File.WriteAllText(file, original);
        var output = new StringWriter();

        // No fake is started for this port, so the connection itself fails instead of an answer
        // being judged.
        var code = await TranslateCommand.Run(new Dictionary<string, string>
        {
            ["host"] = $"http://127.0.0.1:{FakeTranslationEndpoint.FreePort()}", ["file"] = file,
        }, output);

        Assert.Equal(1, code);
        Assert.Contains("translate: Play ru: the host could not be reached", output.ToString());
        Assert.Equal(original, File.ReadAllText(file));
    }

    [Theory]
    [InlineData("""{"Play":{"english":"Play"},"Play":{"english":"Again"}}""", "Duplicate property 'Play'")]
    [InlineData("""{"Play":{"english":"Play","german":"","german":"Spielen"}}""", "Duplicate property 'german'")]
    [InlineData("""["Play"]""", "is not a JSON object of label records")]
    public async Task A_label_file_that_is_not_one_record_per_label_is_refused_untouched(string labels, string message)
    {
        using var endpoint = new FakeTranslationEndpoint(_ => (200, Answer("x")));
        File.WriteAllText(file, labels);
        var output = new StringWriter();

        var code = await TranslateCommand.Run(new Dictionary<string, string> { ["host"] = endpoint.Host, ["file"] = file }, output);

        Assert.Equal(2, code);
        Assert.Contains(message, output.ToString());
        Assert.Equal(labels, File.ReadAllText(file));
        // The file is checked before the first request, so a refused one costs no calls to the
        // host.
        Assert.Empty(endpoint.Requests);
    }

    [Theory]
    [InlineData("")]
    [InlineData("ftp://example.invalid")]
    [InlineData("not a url")]
    public async Task A_missing_or_bad_host_is_refused(string host)
    {
        File.WriteAllText(file, """{"Play":{"english":"Play"}}""");
        var options = new Dictionary<string, string> { ["file"] = file };
        // The zero-length case leaves the option out altogether, which tests a missing host rather
        // than a bad one.
        if (host.Length > 0) options["host"] = host;
        var previous = Environment.GetEnvironmentVariable(TranslateCommand.HostVariable);
        // The command can also take its host from this variable, so a value set on the developer's
        // machine would let the missing-host case go through. The variable belongs to the whole
        // process, so the finally block puts it back even when the assertion fails.
        Environment.SetEnvironmentVariable(TranslateCommand.HostVariable, null);
        try
        {
            Assert.Equal(2, await TranslateCommand.Run(options, new StringWriter()));
        }
        finally { Environment.SetEnvironmentVariable(TranslateCommand.HostVariable, previous); }
    }

    [Fact]
    public async Task A_misspelt_option_is_refused_with_the_usage_before_anything_is_asked()
    {
        const string original = """{"Play":{"english":"Play"}}""";
        File.WriteAllText(file, original);
        var output = new StringWriter();

        // Goes through ToolCommands, with raw arguments, because the option names are checked on
        // that path. A run that got as far as asking the host and failed would return 1, so the 2
        // shows that it stopped earlier.
        var code = await ToolCommands.Run(["translate", "--host", "http://127.0.0.1:9", "--file", file, "--lable", "Play"], output);

        Assert.Equal(2, code);
        Assert.Contains("translate: unknown option \"--lable\"; the options are --host, --file, --label", output.ToString());
        Assert.Contains("usage:", output.ToString());
        Assert.Equal(original, File.ReadAllText(file));
    }
}
