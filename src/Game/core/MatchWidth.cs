using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>Keeps a fixed width of the world in view, but never less than 10 world units high.</summary>
public sealed class MatchWidth : Component
{
    public float sceneWidth = 10f;
    Camera? view;

    protected override void OnCreated()
    {
        view = gameObject.GetComponent<Camera>();
        Fit();
    }

    protected override void OnFrame() => Fit();

    /// <summary>The camera's size for the screen now.</summary>
    public void Fit()
    {
        if (view is null) return;
        var v = sceneWidth / Display.width * 0.5f * Display.height;
        view.orthographicSize = v >= 5f ? v : 5f;
    }
}
