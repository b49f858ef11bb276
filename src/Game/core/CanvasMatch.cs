using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>Makes its canvas rectangle as high as the view of the canvas's camera.</summary>
public sealed class CanvasMatch : Component
{
    Camera? view;

    protected override void OnFirstFrame()
    {
        var canvas = gameObject.GetComponentInParent<Canvas>();
        view = canvas is not null && Objects.Alive(canvas.worldCamera) ? canvas.worldCamera : null;
    }

    protected override void OnFrame()
    {
        if (view is null || transform is not RectTransform rect) return;
        rect.height = view.orthographicSize * 399.81717f;
    }
}
