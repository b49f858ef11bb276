using System.Collections;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// The menu's online chain: the network, the probe page and the time service checked, then the server
/// time and the two reset instants fetched one after another, each tested against the end stored and
/// stored at once with the set it drew. A server clock ticks each second and two countdowns run to the
/// ends; a countdown's end asks the service again, whose next answer draws the new set. A failed or
/// unusable answer is asked again later, each time waiting longer; back from the background the service
/// is asked afresh and the countdowns start again from its answer.
/// </summary>
public sealed class OnlineChain : Component
{
    public const float WatchSeconds = 2f;
    public const float FirstRetrySeconds = 2f;
    public const float LongestRetrySeconds = 300f;

    public ServiceAddresses addresses = ServiceAddresses.SameServer;
    /// <summary>The menu's time the chain fills (the clock, the ends, the countdowns), and where it shows the panels and the countdowns.</summary>
    public MenuTime? time;
    public ITimeViews? views;
    public QuestBoard? board;

    public readonly ResetCountdown day = new(season: false);
    public readonly ResetCountdown season = new(season: true);
    /// <summary>The server clock: the last current-time answer, and a second more each second.</summary>
    public DateTime serverTime;
    /// <summary>The service's own time as it last answered: the resets are judged against it.</summary>
    DateTime? answeredNow;
    Routine? clock;
    Routine? retry;
    Routine? watch;
    /// <summary>Set once the time host answered its check: from then on the chain asks again by itself.</summary>
    bool timeHostAnswered;
    /// <summary>From a run's current-time request to its season answer or its failure.</summary>
    bool asking;
    /// <summary>Back from the background while a run was under way: a fresh run follows it.</summary>
    bool askAfresh;
    bool paused;
    /// <summary>Runs in a row that ended without a usable answer.</summary>
    int failures;

    string Address(string path) => addresses.TimeService(path);

    public void InternetCheck()
    {
        if (!Game.Device.Reachable)
        {
            InternetLost();
            return;
        }
        CheckInternetConnection();
    }

    void InternetLost()
    {
        Game.Log(LoadingStart.InternetLog);
        views?.ShowInternetLost();
    }

    /// <summary>The connectivity probe: the public page asked; its answer starts the time host's check and the network watch.</summary>
    public void CheckInternetConnection() => Routines.Start(this, Probe());

    IEnumerator Probe()
    {
        var probe = Game.Http.Get(addresses.ProbeAddress);
        yield return probe;
        if (!probe.Success)
        {
            InternetLost();
            yield break;
        }
        CheckVesmarinServer();
        CheckInternetEveryTime();
    }

    /// <summary>The network watched every 2 s until it is lost; one watch at a time.</summary>
    public void CheckInternetEveryTime()
    {
        if (watch is not { IsRunning: true }) watch = Routines.Start(this, Watch());
    }

    IEnumerator Watch()
    {
        while (Game.Device.Reachable) yield return new WaitRealSeconds(WatchSeconds);
        InternetLost();
    }

    /// <summary>The time host checked: on its answer the server time and the resets are asked.</summary>
    public void CheckVesmarinServer() => Routines.Start(this, TimeHostCheck());

    IEnumerator TimeHostCheck()
    {
        var probe = Game.Http.Get(Address(ServerTimeText.CurrentPath));
        yield return probe;
        if (!probe.Success)
        {
            Game.Log(LoadingStart.ServerLog);
            views?.ShowTechBreak();
            yield break;
        }
        timeHostAnswered = true;
        CallServerTime();
    }

    /// <summary>
    /// A run of the chain: the current time, then the daily instant, then the season's. While a run is
    /// under way, or a retry waits, that one answers instead.
    /// </summary>
    public void CallServerTime()
    {
        if (asking || retry is { IsRunning: true }) return;
        asking = true;
        Routines.Start(this, GetServerTime());
    }

    IEnumerator GetServerTime()
    {
        var answer = Game.Http.Get(Address(ServerTimeText.CurrentPath));
        yield return answer;
        if (TimeAnswer.Current(answer) is not { } now)
        {
            Failed();
            yield break;
        }
        answeredNow = now;
        SetServerTime(now);
        if (!paused && clock is not { IsRunning: true }) clock = Routines.Start(this, VirtualTime());
        GetTimeDaily();
    }

    /// <summary>The server clock: one second ahead of the answer at once, then a second each second.</summary>
    IEnumerator VirtualTime()
    {
        var due = gameObject.World.Clock.RealTime;
        while (true)
        {
            SetServerTime(serverTime.AddSeconds(1));
            due += 1;
            yield return Until(due);
        }
    }

    /// <summary>A wait to a real-time moment, so a second-by-second routine never drifts behind the clock.</summary>
    static WaitRealTime Until(double due) => new(due);

    void SetServerTime(DateTime now)
    {
        serverTime = now;
        if (time is not null) time.serverTime = now;
    }

    /// <summary>The daily instant fetched and tested; the season's follows.</summary>
    public void GetTimeDaily() => Routines.Start(this, FetchAndTest(day));

    /// <summary>The season's end fetched and tested; the countdowns follow.</summary>
    public void GetTimeSeason() => Routines.Start(this, FetchAndTest(season));

    IEnumerator FetchAndTest(ResetCountdown reset)
    {
        if (answeredNow is not { } now)
        {
            Game.Log($"{reset.Key}: no server time to test it against yet.");
            Failed();
            yield break;
        }
        var answer = Game.Http.Get(Address(reset.Path));
        yield return answer;
        if (TimeAnswer.Reset(answer, reset.Read, now) is not { } fetched || !Test(reset, now, fetched))
        {
            Failed();
            yield break;
        }
        if (reset.season) Answered(now);
        else GetTimeSeason();
    }

    /// <summary>
    /// The reset test of one answer, as one step: the sets drawn, their progress reset and the instant
    /// where they end reach the storage together or not at all, so a refused write neither draws the
    /// same day twice nor keeps the old day's sets past their end. False when the answer is not used.
    /// </summary>
    bool Test(ResetCountdown reset, DateTime now, DateTime fetched)
    {
        var verdict = ResetTest.Decide(reset.Kind, now, fetched, board?.Holds(reset.season) ?? false);
        if (verdict.Outcome == ResetTest.Outcome.Refused) return false;
        SaveWrites.OneStep(() => Apply(reset, verdict));
        return true;
    }

    void Apply(ResetCountdown reset, ResetTest.Verdict verdict)
    {
        if (verdict.Store) reset.Kind.Store(verdict.End);
        reset.instant = verdict.End;
        if (time is not null)
        {
            if (reset.season) time.seasonal = verdict.End;
            else time.daily = verdict.End;
        }
        if (board is null) return;
        switch (verdict.Outcome)
        {
            case ResetTest.Outcome.First:
                if (reset.season) board.FirstSeasonalQuest();
                else board.FirstDailyQuest();
                break;
            case ResetTest.Outcome.Again:
                // The day's offers stand where their file does: only the lost set comes again.
                if (reset.season) board.FirstSeasonalQuest();
                else board.DailyAgain(offers: !SaveWrites.Exists(OfferFiles.OffersPath));
                break;
            case ResetTest.Outcome.New:
                if (reset.season) board.NewSeasonalQuest();
                else board.NewDailyQuest();
                break;
        }
    }

    /// <summary>
    /// The run answered whole: the countdowns start again from it. One that would end at once (the
    /// service's time is still short of the end) waits for a later run instead.
    /// </summary>
    void Answered(DateTime now)
    {
        asking = false;
        if (AskedAfresh() || paused) return;
        var early = false;
        foreach (var reset in (ResetCountdown[])[day, season])
        {
            if (!reset.EndsAtOnce(now))
            {
                StartCountdown(reset);
                continue;
            }
            early = true;
            Game.Log(reset.instant == default
                ? $"{reset.Key}: the time service named no end still to come."
                : $"The time service's {ServerTimeText.Text(now)} has not reached the end of the sets yet.");
        }
        if (early) Retry();
        else failures = 0;
    }

    void Failed()
    {
        asking = false;
        if (AskedAfresh() || paused) return;
        Retry();
    }

    bool AskedAfresh()
    {
        if (!askAfresh) return false;
        askAfresh = false;
        CallServerTime();
        return true;
    }

    /// <summary>The service asked again later, each time twice as long after the last until five minutes.</summary>
    void Retry()
    {
        failures++;
        var seconds = RetrySeconds(failures);
        Game.Log($"The time service is asked again in {seconds:0} s.");
        retry = Routines.Start(this, AskAgainAfter(seconds));
    }

    public static float RetrySeconds(int failures) =>
        MathF.Min(LongestRetrySeconds, FirstRetrySeconds * MathF.Pow(2, Math.Clamp(failures, 1, 16) - 1));

    IEnumerator AskAgainAfter(float seconds)
    {
        yield return new WaitRealSeconds(seconds);
        retry = null;
        CallServerTime();
    }

    /// <summary>The daily countdown started again; one already running is replaced.</summary>
    public void UpdateDailyTime() => StartCountdown(day);

    /// <summary>The season's countdown started again; one already running is replaced.</summary>
    public void UpdateMonthTime() => StartCountdown(season);

    void StartCountdown(ResetCountdown reset)
    {
        Routines.Stop(reset.countdown);
        reset.countdown = Routines.Start(this, Countdown(reset));
    }

    /// <summary>A countdown: a step at once and one each second; at its end the service is asked for the next.</summary>
    IEnumerator Countdown(ResetCountdown reset)
    {
        var due = gameObject.World.Clock.RealTime;
        while (true)
        {
            reset.remaining = reset.instant - serverTime;
            var prefs = Game.Prefs;
            if (Preferences.Language.Read(prefs) == "en")
            {
                var step = reset.Step(Preferences.Lang.Read(prefs));
                if (step.Text is { } text) reset.text = text;
                if (step.End)
                {
                    Mirror(reset);
                    reset.countdown = null;
                    Game.Log($"{reset.Key}: the countdown reached {ServerTimeText.Text(reset.instant)}.");
                    CallServerTime();
                    yield break;
                }
            }
            Mirror(reset);
            views?.PaintCountdown(reset.season, reset.text);
            due += 1;
            yield return Until(due);
        }
    }

    void Mirror(ResetCountdown reset)
    {
        if (time is null) return;
        if (reset.season)
        {
            time.tsSeason = reset.remaining;
            time.seasonalString = reset.text;
        }
        else
        {
            time.ts = reset.remaining;
            time.dailyString = reset.text;
        }
    }

    /// <summary>
    /// To the background: the ends known are stored, and the clock and the countdowns stop, since frames
    /// do not count the time away. Back: the service is asked afresh, and its answer starts them again
    /// and draws a reset that came while the phone slept.
    /// </summary>
    protected override void OnAppPause(bool paused)
    {
        this.paused = paused;
        if (paused)
        {
            ResetInstants.Store(day.Key, day.instant);
            ResetInstants.Store(season.Key, season.instant);
            foreach (var routine in (Routine?[])[clock, retry, day.countdown, season.countdown]) Routines.Stop(routine);
            clock = retry = day.countdown = season.countdown = null;
            return;
        }
        if (!timeHostAnswered) return;
        failures = 0;
        Routines.Stop(retry);
        retry = null;
        if (asking) askAfresh = true;
        else CallServerTime();
    }
}
