using System.Collections;
using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>
/// The menu's loading overlay: switched on to load a battle, it loads <see cref="SceneName"/> behind a
/// progress bar and leaves by its "End" animation once the new screen is in.
/// </summary>
public sealed class CanvasLoading : Component, IFindsStepCues
{
    public float delay;
    public string SceneName = "";
    public GameObject? slider;
    public AnimationPro? blackBg;
    public bool goToMenu;
    public AnimationPro? bg;
    public bool isPercent;
    public Text? percentTxt;

    StepCue bgEnds, blackBgEnds;

    protected override void OnCreated()
    {
        Clock.timeScale = 1f;
        Objects.KeepAcrossScreens(gameObject);
        FindCues();
    }

    public void FindCues()
    {
        bgEnds = StepCue.Of(bg, "End");
        blackBgEnds = StepCue.Of(blackBg, "End");
    }

    protected override void OnFirstFrame() => DelayedCalls.Invoke(this, Timer, delay);

    public void Timer()
    {
        if (!gameObject.World.Screens.IsRegistered(SceneName))
        {
            Game.Log($"No screen \"{SceneName}\" in this build: staying.");
            Objects.Destroy(gameObject);
            return;
        }
        Routines.Start(this, Loadasync());
    }

    IEnumerator Loadasync()
    {
        yield return LoadingBar.Load(gameObject.World.Screens, SceneName, slider, isPercent, percentTxt);
        yield return LoadingBar.End(this, goToMenu ? bgEnds : blackBgEnds);
    }
}
