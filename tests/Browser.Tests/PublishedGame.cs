using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Playwright;

namespace Gleamfort.Browser.Tests;

/// <summary>
/// Once per run: the server and client published to a temporary folder, the server started on a free
/// loopback port, and Chromium under Playwright.
/// </summary>
public sealed partial class PublishedGame : IAsyncLifetime
{
#if DEBUG
    const string Configuration = "Debug";
#else
    const string Configuration = "Release";
#endif
    readonly string folder = Path.Combine(Path.GetTempPath(), "gleamfort-browser-" + Guid.NewGuid().ToString("N"));
    Process? server;
    IPlaywright? playwright;

    public string Address { get; private set; } = "";
    /// <summary>How the served client was published: "ahead-of-time" or "interpreted".</summary>
    public string ClientCompilation { get; private set; } = "";
    public IBrowser Browser { get; private set; } = null!;
    public string Screenshots { get; } = Path.Combine(RepositoryRoot(), "TestResults", "screenshots");

    public async Task InitializeAsync()
    {
        var chromium = Chromium.Find();
        var publish = Path.Combine(folder, "publish");
        await Run("dotnet", ["publish", Path.Combine(RepositoryRoot(), "src", "Server", "Gleamfort.Server.csproj"),
            "-c", Configuration, "-o", publish, "--nologo", "-v", "quiet"]);
        ClientCompilation = (await File.ReadAllTextAsync(Path.Combine(publish, "client", "compilation.txt"))).Trim();
        server = StartServer(publish);
        Address = await AddressOf(server);

        Environment.SetEnvironmentVariable("PLAYWRIGHT_SKIP_BROWSER_DOWNLOAD", "1");
        playwright = await Playwright.CreateAsync();
        Browser = await playwright.Chromium.LaunchAsync(new BrowserTypeLaunchOptions
        {
            ExecutablePath = chromium,
            Headless = true,
            Args = Chromium.Flags,
        });
        Directory.CreateDirectory(Screenshots);
    }

    public async Task DisposeAsync()
    {
        if (Browser is not null) await Browser.CloseAsync();
        playwright?.Dispose();
        if (server is { HasExited: false })
        {
            server.Kill();
            await server.WaitForExitAsync();
        }
        server?.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    static Process StartServer(string publish)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = publish,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in (string[])[Path.Combine(publish, "Gleamfort.Server.dll"), "--Address", "127.0.0.1", "--Port", "0",
                     "--ClockOffset=" + FromNoon(DateTime.UtcNow).ToString("c", CultureInfo.InvariantCulture)])
            info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("The server did not start.");
    }

    /// <summary>What sets the game's clock at noon of today as the run starts, so that no day and no season turns
    /// while the tests play (a run begun just before midnight would otherwise see new offers mid-test).</summary>
    static TimeSpan FromNoon(DateTime now) => now.Date.AddHours(12) - now;

    /// <summary>The address the server prints once it listens.</summary>
    static async Task<string> AddressOf(Process server)
    {
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (await server.StandardOutput.ReadLineAsync(cancel.Token) is { } line)
            if (ServedAt().Match(line) is { Success: true } m) return m.Groups[1].Value;
        throw new InvalidOperationException("The server ended before it listened: " + await server.StandardError.ReadToEndAsync());
    }

    [GeneratedRegex(@"served at (http://\S+/)")]
    private static partial Regex ServedAt();

    static async Task Run(string file, string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        await p.WaitForExitAsync();
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"{file} {string.Join(' ', args)} failed:\n{await output}\n{await errors}");
    }

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Gleamfort.sln"))) return dir.FullName;
        throw new InvalidOperationException("Gleamfort.sln not found above " + AppContext.BaseDirectory);
    }
}

[CollectionDefinition(Name)]
public sealed class PublishedGameCollection : ICollectionFixture<PublishedGame>
{
    public const string Name = "published game";
}
