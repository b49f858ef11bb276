using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>Stands in for a screen that is not in this build yet: it says so and offers the way back to the menu.</summary>
public static class PlaceholderScreen
{
    public static void Build(string name)
    {
        ScreenKit.Input();
        var camera = ScreenKit.Camera();
        var canvas = Ui.NewCanvas("Canvas", camera, 10).transform;
        ScreenKit.Fill(canvas, "Background", "menu_bg", Color.white);
        ScreenKit.Label(canvas, "ComingSoon", 60, new Vector2(0, 200), 960, 300);
        var back = new GameObject("Placeholder " + name).AddComponent<BackToMenu>();
        ScreenKit.Button(canvas, "Back", "MainMenu", new Vector2(0, -300), EventCall.To(back, static it => it.Open()));
        ScreenKit.Languages();
        Engine.Game.Log($"Screen \"{name}\" is not in this build yet: showing a placeholder.");
    }
}

/// <summary>The placeholder's button.</summary>
public sealed class BackToMenu : Component
{
    public void Open() => gameObject.World.Screens.Load(ScreenNames.Menu);
}
