/*
 * Runs the server as a separate process to check how it fails at start-up, and checks which
 * addresses it offers to open. RunServer starts the built program, collects both output streams
 * and ends it if it runs too long. The address test needs no process, because OpenAddresses takes
 * the machine's addresses as an argument.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Gleamfort.Server.Tests;

/// <summary>The server started as a player starts it: its exit code and what it prints.</summary>
public class StartUpTests
{
    /// <summary>
    /// Attribute arguments must be constants, but the occupied port is known only at run time. The
    /// test puts the real number in place of this mark in both the arguments and the expected
    /// message.
    /// </summary>
    const string BusyPort = "{busy}";

    [Theory]
    [InlineData("Failed to bind to address http://127.0.0.1:{busy}: address already in use", "--Port", BusyPort)]
    [InlineData("Address must be an IP address", "--Address", "")]
    [InlineData("Address must be an IP address", "--Address", "banana")]
    [InlineData("ClockOffset must be within 3650 days", "--ClockOffset", "3000000.00:00:00")]
    [InlineData("Failed to convert configuration value 'x'", "--Port", "x")]
    public async Task A_server_that_cannot_start_says_why_in_one_line_and_exits_2(string message, params string[] args)
    {
        // Held until the test ends, so the port is still occupied when the server tries to bind to
        // it.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var (code, output, errors) = await RunServer([.. args.Select(a => a.Replace(BusyPort, port))]);

        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.StartsWith("Gleamfort server: " + message.Replace(BusyPort, port), errors);
        // The final line break is removed before splitting, since it would otherwise count as a
        // second, empty line.
        Assert.Single(errors.TrimEnd('\n').Split('\n'));
    }

    [Theory]
    [InlineData("http://0.0.0.0:5080", "http://127.0.0.1:5080 http://192.168.1.7:5080")]
    [InlineData("http://[::]:5080", "http://127.0.0.1:5080 http://[::1]:5080 http://192.168.1.7:5080 http://[fd00::7]:5080")]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080")]
    [InlineData("http://192.168.1.7:5080", "http://192.168.1.7:5080")]
    public void A_server_open_to_the_network_is_opened_at_the_machines_own_addresses(string listening, string open)
    {
        // A fixed list makes the result independent of the computer running the test. The IPv4
        // wildcard opens the IPv4 entries alone, the IPv6 wildcard both families, and a specific
        // address just itself. The link-local fe80 entry is in none of the expected lists.
        IPAddress[] machine = [IPAddress.Loopback, IPAddress.IPv6Loopback, IPAddress.Parse("192.168.1.7"),
            IPAddress.Parse("fe80::7"), IPAddress.Parse("fd00::7")];
        Assert.Equal(open.Split(' '), OpenAddresses.Of([listening], machine));
    }

    /// <summary>The server's own program from the test's folder, with a time limit.</summary>
    static async Task<(int Code, string Output, string Errors)> RunServer(string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in (string[])["exec", Path.Combine(AppContext.BaseDirectory, "Gleamfort.Server.dll"), .. args])
            info.ArgumentList.Add(a);
        using var server = Process.Start(info)!;
        // Reading starts before the wait, so a full pipe cannot block the server and keep it from
        // exiting.
        var output = server.StandardOutput.ReadToEndAsync();
        var errors = server.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try { await server.WaitForExitAsync(limit.Token); }
        catch (OperationCanceledException)
        {
            // A server that starts successfully would run on. Killing it closes its output, which
            // lets the read awaited in the message finish.
            server.Kill();
            throw new TimeoutException("The server kept running: " + await output);
        }
        return (server.ExitCode, await output, await errors);
    }
}
