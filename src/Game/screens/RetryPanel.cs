using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>The lost-network and time-service panels of the loading screen and the menu: a title, a message and a retry.</summary>
public static class RetryPanel
{
    /// <summary>A hidden panel over a dimmed screen that takes every touch; its retry does what it is given.</summary>
    public static GameObject Build(Transform parent, string name, string titleKey, string textKey, EventCall retry)
    {
        var dim = ScreenKit.Fill(parent, name, null, new Color(0, 0, 0, 0.6f));
        var panel = ScreenKit.Image(dim.transform, "Panel", "panel", Vector2.Zero, 900, 760).transform;
        ScreenKit.Label(panel, titleKey, 76, new Vector2(0, 250), 820, 120);
        ScreenKit.Label(panel, textKey, 46, new Vector2(0, 40), 800, 260);
        ScreenKit.Button(panel, "Retry", "Retry", new Vector2(0, -240), retry);
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }

    /// <summary>Both panels, the network's and the time service's.</summary>
    public static (GameObject InternetLost, GameObject TechBreak) Both(Transform parent, EventCall retry) =>
        (Build(parent, "InternetLost", "NoInternetTitle", "NoInternetText", retry),
         Build(parent, "TechBreak", "TechBreakTitle", "TechBreakText", retry));
}
