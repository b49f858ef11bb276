using System.Collections;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;

namespace Gleamfort.Core;

/// <summary>
/// The loading screen's controller: the first-run language, the choice between the first tutorial
/// battle and the menu, the network and time-service checks, then the next screen loaded behind a
/// progress bar. A failed check shows its panel, whose retry starts the screen afresh.
/// </summary>
public sealed class LoadingStart : Component, IFindsStepCues
{
    public float delay;
    public string SceneName = "";
    public GameObject? slider;
    public AnimationPro? bg;
    public bool isPercent;
    public Text? percentTxt;
    public GameObject? internetLost;
    public GameObject? techBreak;
    /// <summary>The screen loaded after the checks: <see cref="SceneName"/>, or the first tutorial battle.</summary>
    string next = "";
    StepCue bgEnds;
    /// <summary>The page whose answer tells that the network works.</summary>
    public string probeAddress = "";
    /// <summary>The time service's current-time address.</summary>
    public string timeServiceAddress = "";

    /// <summary>Longest wait for one check, real seconds: a slower answer counts as a failure.</summary>
    public const float RequestTimeout = 10f;
    /// <summary>Seconds between a failed check and its panel.</summary>
    public const float PanelDelay = 0.7f;
    public const string InternetLog = "Error. Check internet connection!";
    public const string ServerLog = "Error server. Vesmarin techincal break!";

    protected override void OnCreated()
    {
        FirstLanguage.Choose();
        Objects.KeepAcrossScreens(gameObject);
        FindCues();
    }

    public void FindCues() => bgEnds = StepCue.Of(bg, "End");

    protected override void OnFirstFrame()
    {
        var prefs = Game.Prefs;
        // A player with a profile from before the tutorial existed has nothing to learn.
        if (SaveWrites.Exists("/Data.json") && !Preferences.TrainingStep.IsStored(prefs)) Preferences.Training.Write(prefs, 1);
        next = SceneName;
        if (!Preferences.Training.IsOn(prefs))
        {
            Preferences.Music.WriteFirstStart(prefs);
            Preferences.Sound.WriteFirstStart(prefs);
            Preferences.TrainingStep.WriteFirstStart(prefs);
            if (Preferences.TrainingStep.Read(prefs) == 1) next = ScreenNames.Training;
        }
        // The next screen is built behind this one while the checks run, where the host allows it.
        gameObject.World.Screens.Prepare(next);
        Do();
    }

    /// <summary>Runs the checks and, when they pass, the load.</summary>
    public void Do()
    {
        if (!Game.Device.Reachable)
        {
            Fail(InternetLog, InternetLost);
            return;
        }
        Routines.Start(this, CheckInternetConnection());
    }

    IEnumerator CheckInternetConnection()
    {
        var probe = Game.Http.Get(probeAddress);
        yield return Answered(probe);
        if (!probe.Success)
        {
            Fail(InternetLog, InternetLost);
            yield break;
        }
        yield return CheckVesmarinServer();
    }

    IEnumerator CheckVesmarinServer()
    {
        var time = Game.Http.Get(timeServiceAddress);
        yield return Answered(time);
        if (!time.Success)
        {
            Fail(ServerLog, TechBreak);
            yield break;
        }
        DelayedCalls.Invoke(this, Timer, delay);
    }

    /// <summary>A failed check: its log line now, its panel a moment later.</summary>
    void Fail(string log, Action panel)
    {
        Game.Log(log);
        DelayedCalls.Invoke(this, panel, PanelDelay);
    }

    /// <summary>Waits for the answer, but no longer than the time-out; a request still open then has failed.</summary>
    IWait Answered(HttpRequest request)
    {
        var clock = gameObject.World.Clock;
        var until = clock.RealTime + RequestTimeout;
        return new WaitUntil(() =>
        {
            if (!request.IsDone && clock.RealTime + 1e-9 >= until) request.Complete(HttpReply.Fail("Request timeout"));
            return request.IsDone;
        });
    }

    public void InternetLost() => internetLost?.SetActive(true);

    public void TechBreak() => techBreak?.SetActive(true);

    /// <summary>Starts the background load of the next screen.</summary>
    public void Timer()
    {
        if (!gameObject.World.Screens.IsRegistered(next))
        {
            Game.Log($"No screen to load after the checks: \"{SceneName}\" is not in this build.");
            TechBreak();
            return;
        }
        Routines.Start(this, Loadasync());
    }

    IEnumerator Loadasync()
    {
        yield return LoadingBar.Load(gameObject.World.Screens, next, slider, isPercent, percentTxt);
        yield return LoadingBar.End(this, bgEnds);
    }

    /// <summary>Bound to the retry buttons: starts the loading screen afresh.</summary>
    public void Reload()
    {
        Objects.Destroy(gameObject);
        gameObject.World.Screens.Load(ScreenNames.StartLoading);
    }
}
