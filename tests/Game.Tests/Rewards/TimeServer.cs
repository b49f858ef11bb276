using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Server;

namespace Gleamfort.Tests.Rewards;

/// <summary>
/// The server's own time service and probe page as the game's HTTP, on the host's manual clock: the
/// service's UTC is <see cref="Utc"/> plus the real seconds the host has run. A path can be made to
/// fail, to hang until the client's time-out, or to give an answer of the test's once or every time.
/// </summary>
sealed class TimeServer : IHttp
{
    public const string Probe = "probe";
    public readonly ServerSettings Settings;
    readonly TimeService service;
    public DateTime Utc;
    public readonly HashSet<string> Failing = [];
    public readonly HashSet<string> Hanging = [];
    /// <summary>Answers nothing: each request it takes hangs until the client's time-out.</summary>
    readonly ScriptedHttp hangs = new() { TimeoutSeconds = HttpClientHttp.Timeout.TotalSeconds };
    public readonly Dictionary<string, string> Once = [];
    public readonly Dictionary<string, string> Always = [];
    public readonly List<string> Requested = [];
    /// <summary>The clock of the world the server answers, once it has one.</summary>
    public FrameClock? GameClock;

    public TimeServer(DateTime utc, ServerSettings? settings = null)
    {
        Utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        Settings = settings ?? new ServerSettings();
        service = new TimeService(new Clock(this), Settings);
    }

    /// <summary>Now on the game's clock, as the service gives it.</summary>
    public DateTime Now => service.Now();

    /// <summary>Sets the service's UTC so that its game clock (with the offset) shows the given instant now.</summary>
    public void ShowAt(DateTime gameTime) =>
        Utc = DateTime.SpecifyKind(gameTime - Settings.ClockOffset, DateTimeKind.Utc) - TimeSpan.FromSeconds(GameClock?.RealTime ?? 0);

    public HttpRequest Get(string url)
    {
        Requested.Add(url);
        if (Hanging.Contains(url)) return hangs.Get(url);
        var request = new HttpRequest(url);
        var reply = Answer(url);
        MainLoop.Post(() => request.Complete(reply));
        return request;
    }

    /// <summary>The service's clock moved on (or back) by a span, as a phone away for that long finds it.</summary>
    public void Pass(TimeSpan span) => Utc += span;

    HttpReply Answer(string url)
    {
        if (Failing.Contains(url)) return HttpReply.Fail("HTTP/1.1 503 Service Unavailable");
        if (Once.Remove(url, out var body) || Always.TryGetValue(url, out body)) return HttpReply.Ok(body);
        return url switch
        {
            Probe => HttpReply.Ok("<html></html>"),
            "/Gleamfort/timeCurrent.php" => HttpReply.Ok(service.CurrentText()),
            "/Gleamfort/timeDaily.php" => HttpReply.Ok(service.DailyText()),
            "/Gleamfort/timeSeason.php" => HttpReply.Ok(service.SeasonText()),
            _ => HttpReply.Fail("HTTP/1.1 404 Not Found"),
        };
    }

    sealed class Clock(TimeServer server) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() =>
            new(server.Utc + TimeSpan.FromSeconds(server.GameClock?.RealTime ?? 0));
    }
}
