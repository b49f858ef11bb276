using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>
/// The loading screen "StartLoading": the game's title over a progress bar with its percentage, and the
/// no-internet and technical-break panels with their retry buttons. The whole screen is one overlay that
/// outlives the change to the next screen and fades out over it.
/// </summary>
public static class StartLoadingScreen
{
    /// <summary>Seconds between the passed checks and the start of the load.</summary>
    public const float Delay = 0.3f;
    public const float FadeSeconds = 0.4f;

    public static void Build(ServiceAddresses addresses)
    {
        ScreenKit.Input();
        ScreenKit.Camera();
        var canvas = Ui.NewCanvas("StartLoading", null, 1000);
        var root = canvas.gameObject;
        root.AddComponent<CanvasGroup>();
        ScreenKit.Fill(root.transform, "Background", "loading_bg", Color.white);
        var loading = root.AddComponent<LoadingStart>();
        loading.delay = Delay;
        loading.SceneName = ScreenNames.Menu;
        loading.probeAddress = addresses.ProbeAddress;
        loading.timeServiceAddress = addresses.TimeService(ServiceAddresses.TimeCurrentPath);
        // The root carries an image so that its fade and its end apply to the whole screen.
        root.AddComponent<Image>().color = Color.clear;
        loading.bg = ScreenKit.FadeOutOnEnd(root, FadeSeconds);

        var t = root.transform;
        ScreenKit.Title(t);
        (loading.slider, loading.percentTxt) = ScreenKit.ProgressBar(t);
        loading.isPercent = true;

        (loading.internetLost, loading.techBreak) = RetryPanel.Both(t, EventCall.To(loading, static it => it.Reload()));

        ScreenKit.Languages();
    }
}
