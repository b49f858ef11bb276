using System.Collections;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// The menu's online chain: the network, the probe page and the time service checked, then the server
/// time and the two reset instants fetched. Each instant is tested against the one stored and stored at
/// once; a server clock ticks each second and two countdowns run to the instants, whose end resets at
/// once and asks the service again.
/// </summary>
public sealed class OnlineChain : Component
{
    /// <summary>Seconds before asking again when the service still names the instant a countdown just ended at.</summary>
    public const float SameInstantRetry = 2f;
    public const float WatchSeconds = 2f;
    public const float DailyFetchDelay = 0.05f;

    public ServiceAddresses addresses = ServiceAddresses.SameServer;
    public MenuManager? hub;
    public QuestBoard? board;

    public readonly ResetCountdown day = new(season: false);
    public readonly ResetCountdown season = new(season: true);
    public DateTime serverTime;
    Routine? clock;

    string Address(string path) => addresses.TimeService(path);

    public void InternetCheck()
    {
        if (!Game.Device.Reachable)
        {
            InternetLost();
            return;
        }
        Routines.Start(this, CheckInternetConnection());
    }

    void InternetLost()
    {
        Game.Log(LoadingStart.InternetLog);
        hub?.internetLost?.SetActive(true);
    }

    IEnumerator CheckInternetConnection()
    {
        var probe = Game.Http.Get(addresses.ProbeAddress);
        yield return probe;
        if (!probe.Success)
        {
            InternetLost();
            yield break;
        }
        Routines.Start(this, CheckVesmarinServer());
        Routines.Start(this, CheckInternetEveryTime());
    }

    IEnumerator CheckInternetEveryTime()
    {
        while (Game.Device.Reachable) yield return new WaitRealSeconds(WatchSeconds);
        InternetLost();
    }

    IEnumerator CheckVesmarinServer()
    {
        var probe = Game.Http.Get(Address(ServerTimeText.CurrentPath));
        yield return probe;
        if (!probe.Success)
        {
            Game.Log(LoadingStart.ServerLog);
            hub?.techBreak?.SetActive(true);
            yield break;
        }
        CallServerTime();
    }

    /// <summary>The current time, and 50 ms later the daily instant (which leads to the season's).</summary>
    public void CallServerTime() => Routines.Start(this, ServerTimeThenResets());

    IEnumerator ServerTimeThenResets()
    {
        Routines.Start(this, GetServerTime());
        yield return new WaitRealSeconds(DailyFetchDelay);
        Routines.Start(this, FetchAndTest(day));
    }

    IEnumerator GetServerTime()
    {
        var answer = Game.Http.Get(Address(ServerTimeText.CurrentPath));
        yield return answer;
        if (Instant(answer, ServerTimeText.Read) is not { } now) yield break;
        SetServerTime(now);
        if (clock is not { IsRunning: true }) clock = Routines.Start(this, VirtualTime());
    }

    /// <summary>The server clock: one second ahead of the answer at once, then a second each second.</summary>
    IEnumerator VirtualTime()
    {
        var due = World.Current.Clock.RealTime;
        while (true)
        {
            SetServerTime(serverTime.AddSeconds(1));
            due += 1;
            yield return Until(due);
        }
    }

    /// <summary>A wait to a real-time moment, so a second-by-second routine never drifts behind the clock.</summary>
    static WaitUntil Until(double due) => new(() => World.Current.Clock.RealTime + 1e-9 >= due);

    void SetServerTime(DateTime now)
    {
        serverTime = now;
        if (hub is not null) hub.serverTime = now;
    }

    /// <summary>
    /// Fetches one reset instant and tests it: a first or a new set is drawn as the stored instant says,
    /// and the instant is stored at once. The daily fetch leads to the season's, which starts both
    /// countdowns. An answer naming the instant a countdown just ended at asks again a moment later.
    /// </summary>
    IEnumerator FetchAndTest(ResetCountdown reset)
    {
        var answer = Game.Http.Get(Address(reset.Path));
        yield return answer;
        if (Instant(answer, reset.Read) is not { } instant) yield break;
        if (instant == reset.ended)
        {
            Game.Log($"{reset.Key}: the time service still names {ResetInstants.Text(instant)}; asking again.");
            yield return new WaitRealSeconds(SameInstantRetry);
            CallServerTime();
            yield break;
        }
        reset.ended = default;
        SetInstant(reset, instant);
        if (board is not null)
        {
            switch (ResetTest.Decide(reset.Key, instant, board.SetExists(reset.season)))
            {
                case ResetTest.Outcome.First:
                    if (reset.season) board.FirstSeasonalQuest();
                    else board.FirstDailyQuest();
                    break;
                case ResetTest.Outcome.New:
                    if (reset.season) board.NewSeasonalQuest();
                    else board.NewDailyQuest();
                    break;
            }
        }
        ResetInstants.Store(reset.Key, instant);
        if (!reset.season)
        {
            Routines.Start(this, FetchAndTest(season));
            yield break;
        }
        StartCountdown(day);
        StartCountdown(season);
    }

    /// <summary>An answer's instant; a failed request or a body in another form is logged and gives none.</summary>
    static DateTime? Instant(HttpRequest answer, Func<string, DateTime?> read)
    {
        if (!answer.Success)
        {
            Game.Log("Error" + answer.Error);
            return null;
        }
        if (read(answer.Body) is { } instant) return instant;
        Game.Log($"Error: {answer.Url} answered \"{answer.Body}\", not an instant.");
        return null;
    }

    void SetInstant(ResetCountdown reset, DateTime instant)
    {
        reset.instant = instant;
        if (hub is null) return;
        if (reset.season) hub.seasonal = instant;
        else hub.daily = instant;
    }

    void StartCountdown(ResetCountdown reset)
    {
        Routines.Stop(reset.countdown);
        reset.countdown = Routines.Start(this, Countdown(reset));
    }

    /// <summary>A countdown: a step at once and one each second; at its end the reset, then the service asked again.</summary>
    IEnumerator Countdown(ResetCountdown reset)
    {
        var due = World.Current.Clock.RealTime;
        while (true)
        {
            reset.remaining = reset.instant - serverTime;
            var prefs = Game.Prefs;
            if (prefs.GetString("Language") == "en")
            {
                var step = reset.Step(prefs.GetString("Lang"));
                if (step.Text is { } text) reset.text = text;
                if (step.End)
                {
                    Mirror(reset);
                    EndReset(reset);
                    yield break;
                }
            }
            Mirror(reset);
            hub?.PaintCountdown(reset.season, reset.text);
            due += 1;
            yield return Until(due);
        }
    }

    /// <summary>
    /// The countdown's end: the new set at once. The instant it ended at is remembered and no longer
    /// stored, so neither the re-run nor a later start resets a second time for it.
    /// </summary>
    void EndReset(ResetCountdown reset)
    {
        reset.countdown = null;
        reset.ended = reset.instant;
        SetInstant(reset, default);
        Game.Prefs.DeleteKey(reset.Key);
        if (reset.season) board?.NewSeasonalQuest();
        else board?.NewDailyQuest();
        CallServerTime();
    }

    void Mirror(ResetCountdown reset)
    {
        if (hub is null) return;
        if (reset.season)
        {
            hub.tsSeason = reset.remaining;
            hub.seasonalString = reset.text;
        }
        else
        {
            hub.ts = reset.remaining;
            hub.dailyString = reset.text;
        }
    }

    /// <summary>The app sent to the background: each instant known is stored.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (!paused) return;
        ResetInstants.Store(day.Key, day.instant);
        ResetInstants.Store(season.Key, season.instant);
    }
}
