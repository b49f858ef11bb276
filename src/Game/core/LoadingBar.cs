using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>The progress bar of a background screen load, shared by the loading screen and the overlay.</summary>
public static class LoadingBar
{
    /// <summary>Shows a load's progress: the bar full at 0.9, where the load is ready to switch in.</summary>
    public static void Show(GameObject? slider, bool isPercent, Text? percentTxt, float progress)
    {
        var fill = Math.Clamp(progress / 0.9f, 0f, 1f);
        if (slider?.GetComponent<Image>() is { } image) image.fillAmount = fill;
        if (isPercent && percentTxt is not null) percentTxt.text = NumberText.Fixed(fill * 100f, 0) + "%";
    }

    /// <summary>Loads a screen in the background, updating the bar every frame until it is in.</summary>
    public static IEnumerator<object?> Load(ScreenRegistry screens, string screen, GameObject? slider, bool isPercent, Text? percentTxt)
    {
        var load = screens.LoadInBackground(screen);
        while (!load.IsDone)
        {
            Show(slider, isPercent, percentTxt, load.progress);
            yield return null;
        }
    }

    /// <summary>Plays the background's "End"; once that has removed itself, the rest of the loader goes too.</summary>
    public static IEnumerator<object?> End(Component loader, StepCue bgEnds)
    {
        if (bgEnds.player is { } bg && Objects.Alive(bg) && bgEnds.Ready)
        {
            bgEnds.Play();
            while (Objects.Alive(bg.gameObject) && !bg.gameObject.IsPendingDestroy) yield return null;
        }
        Objects.Destroy(loader.gameObject);
    }
}
