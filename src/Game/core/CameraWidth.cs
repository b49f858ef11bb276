using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>Makes its image as wide as the camera's view, at about 200 canvas units per world unit.</summary>
public sealed class CameraWidth : Component
{
    Image? image;
    Camera? view;

    protected override void OnCreated() => Prepare();

    /// <summary>Takes the main camera and its own image and fits at once (the menu calls it on hidden images too).</summary>
    public void Prepare()
    {
        view = Camera.main;
        image = gameObject.GetComponent<Image>();
        Fit();
    }

    protected override void OnFrame() => Fit();

    void Fit()
    {
        if (image is null || view is null || image.transform is not RectTransform rect) return;
        var s = view.orthographicSize;
        rect.width = (s + s) * view.aspect * 1125f / 5.627572f;
    }
}
