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
        Assert.Contains("<canvas", await page.Content.ReadAsStringAsync());

        using var request = new HttpRequestMessage(HttpMethod.Get, "/_framework/blazor.webassembly.js");
        request.Headers.AcceptEncoding.Add(new StringWithQualityHeaderValue("gzip"));
        using var script = await server.Client.SendAsync(request);
        Assert.True(script.IsSuccessStatusCode);
        Assert.Contains("gzip", script.Content.Headers.ContentEncoding);
    }
}
