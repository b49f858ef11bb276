/*
 * Checks how the server answers over HTTP: compression, HEAD and POST on the small text pages, and
 * the security headers. All but one of the tests start a server of their own and look at raw
 * responses. The remaining one calls SecurityHeaders directly, since the policy depends only on
 * the addresses passed in.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Gleamfort.Server.Tests;

public class ServingTests
{
    [Fact]
    public async Task The_probe_page_answers()
    {
        await using var server = await RunningServer.Start(DateTime.UtcNow);
        using var response = await server.Client.GetAsync(GleamfortServer.ProbePath);
        Assert.True(response.IsSuccessStatusCode);
    }

    [Fact]
    public async Task The_client_is_served_compressed()
    {
        await using var server = await RunningServer.Start(DateTime.UtcNow);
        using var page = await server.Client.GetAsync("/");
        Assert.True(page.IsSuccessStatusCode);
        // The page was asked for without Accept-Encoding, so its body can be searched as plain
        // text.
        Assert.Contains("<canvas", await page.Content.ReadAsStringAsync());

        using var request = new HttpRequestMessage(HttpMethod.Get, "/_framework/dotnet.js");
        // The client adds no such header by itself; without this line the script would not be
        // asked for in gzip.
        request.Headers.AcceptEncoding.Add(new StringWithQualityHeaderValue("gzip"));
        using var script = await server.Client.SendAsync(request);
        Assert.True(script.IsSuccessStatusCode);
        Assert.Contains("gzip", script.Content.Headers.ContentEncoding);
    }

    [Theory]
    [InlineData("/Gleamfort/timeCurrent.php")]
    [InlineData("/Gleamfort/timeDaily.php")]
    [InlineData("/Gleamfort/timeSeason.php")]
    [InlineData(GleamfortServer.ProbePath)]
    public async Task Head_answers_with_the_headers_of_get_and_no_body(string path)
    {
        // The clock is fixed and stands still between requests, so GET and HEAD describe the same
        // text.
        await using var server = await RunningServer.Start(new DateTime(2025, 3, 7, 9, 5, 3));
        using var get = await server.Client.GetAsync(path);
        using var head = await server.Client.SendAsync(new HttpRequestMessage(HttpMethod.Head, path));

        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        Assert.Equal(get.Content.Headers.ContentType, head.Content.Headers.ContentType);
        // HEAD must state the length GET would send, even though its own body is empty.
        Assert.Equal(get.Content.Headers.ContentLength, head.Content.Headers.ContentLength);
        Assert.Equal(get.Headers.CacheControl, head.Headers.CacheControl);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());

        using var post = await server.Client.PostAsync(path, new StringContent(""));
        Assert.Equal(HttpStatusCode.MethodNotAllowed, post.StatusCode);
        // The refusal must list the allowed methods. They are sorted because their order in the
        // header carries no meaning.
        Assert.Equal(["GET", "HEAD"], post.Content.Headers.Allow.Order());
    }

    [Theory]
    [InlineData("/")]
    [InlineData("/?screen=Test")]
    [InlineData("/_framework/dotnet.js")]
    [InlineData("/Gleamfort/timeCurrent.php")]
    [InlineData(GleamfortServer.ProbePath)]
    [InlineData("/no-such-file.txt")]
    public async Task Every_answer_carries_the_security_headers(string path)
    {
        // The status is deliberately left out of the checks: the list includes a path with no
        // file, and an error answer must carry the headers too.
        await using var server = await RunningServer.Start(DateTime.UtcNow);
        using var response = await server.Client.GetAsync(path);

        Assert.Equal("nosniff", Header(response, "X-Content-Type-Options"));
        Assert.Equal("DENY", Header(response, "X-Frame-Options"));
        Assert.Equal("no-referrer", Header(response, "Referrer-Policy"));
        // Split into whole directives, so that each check matches a complete one. A plain
        // substring search for "connect-src 'self'" would also pass if further hosts followed it.
        var policy = Header(response, "Content-Security-Policy").Split(';', StringSplitOptions.TrimEntries);
        Assert.Contains("default-src 'self'", policy);
        Assert.Contains("script-src 'self' 'wasm-unsafe-eval'", policy);
        Assert.Contains("connect-src 'self'", policy);
        Assert.Contains("object-src 'none'", policy);
        Assert.Contains("frame-ancestors 'none'", policy);
    }

    /// <summary>
    /// The addresses are separated by "|". From an absolute web address the scheme, host and any
    /// stated port such as 8080 are kept, while path and query are dropped. A relative path, a
    /// script address and one without a scheme add nothing, which leaves 'self' alone.
    /// </summary>
    [Theory]
    [InlineData("", "connect-src 'self'")]
    [InlineData("https://time.example.org/base/|probe", "connect-src 'self' https://time.example.org")]
    [InlineData("http://time.example.org:8080|https://probe.example.net/x?y", "connect-src 'self' http://time.example.org:8080 https://probe.example.net")]
    [InlineData("javascript:alert(1)|//elsewhere", "connect-src 'self'")]
    public void The_client_may_talk_only_to_this_server_and_the_hosts_its_settings_name(string addresses, string connect)
    {
        // Dropping empty entries turns "" into no addresses at all, not into one empty address.
        var policy = SecurityHeaders.For(addresses.Split('|', StringSplitOptions.RemoveEmptyEntries)).ContentSecurityPolicy;
        Assert.Contains(connect, policy.Split(';', StringSplitOptions.TrimEntries));
    }

    /// <summary>
    /// HttpClient keeps content headers apart from the others, so both sets are searched. A missing
    /// header gives "", and one sent twice gives its values joined, such as "DENY, DENY"; either
    /// fails the equality checks.
    /// </summary>
    static string Header(HttpResponseMessage response, string name) =>
        response.Headers.TryGetValues(name, out var values) || response.Content.Headers.TryGetValues(name, out values)
            ? string.Join(", ", values)
            : "";
}
