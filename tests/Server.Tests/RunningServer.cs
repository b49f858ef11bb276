/*
 * Starts the real server inside the test process and pairs it with an HTTP client pointed at it.
 * Instances come from Start, and disposing one stops the server. Tests move time by setting
 * Clock.Utc between requests.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;

namespace Gleamfort.Server.Tests;

/// <summary>The server on a free loopback port with a manual clock, and a client that keeps bodies raw.</summary>
sealed class RunningServer : IAsyncDisposable
{
    readonly WebApplication app;
    public ManualClock Clock { get; }
    public HttpClient Client { get; }

    RunningServer(WebApplication app, ManualClock clock, string address)
    {
        this.app = app;
        Clock = clock;
        // With automatic decompression off, Content-Encoding and the body's length reach the tests
        // as they were sent.
        Client = new HttpClient(new HttpClientHandler { AutomaticDecompression = DecompressionMethods.None })
        {
            BaseAddress = new Uri(address),
        };
    }

    public static async Task<RunningServer> Start(DateTime utc, params string[] settings)
    {
        var clock = new ManualClock(utc);
        // Port 0 lets the system pick a free port, so the address is known only once the server
        // has started.
        var app = await GleamfortServer.Start(["--Port", "0", .. settings], clock);
        return new RunningServer(app, clock, GleamfortServer.Addresses(app)[0]);
    }

    /// <summary>The body exactly as sent, checked to be plain text.</summary>
    public async Task<string> Body(string path)
    {
        using var response = await Client.GetAsync(path);
        response.EnsureSuccessStatusCode();
        Assert.Equal("text/plain", response.Content.Headers.ContentType?.MediaType);
        var bytes = await response.Content.ReadAsByteArrayAsync();
        return System.Text.Encoding.ASCII.GetString(bytes);
    }

    public async ValueTask DisposeAsync()
    {
        // The client goes first, so its open connections are closed before the server is asked to
        // stop.
        Client.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
