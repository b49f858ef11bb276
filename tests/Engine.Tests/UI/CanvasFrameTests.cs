using System.Numerics;

namespace Gleamfort.Engine.Tests.UI;

/// <summary>Screen canvases and the camera fill the display whatever its shape.</summary>
public class CanvasFrameTests
{
    [Theory]
    [InlineData(1125, 2000, 1125, 2000)]
    [InlineData(780, 1688, 1125, 2434.6155)] // a phone of 390 x 844 points
    [InlineData(640, 1136, 1126.7606, 2000)]  // 320 x 568, a hair wider than 9:16
    [InlineData(1080, 1080, 2000, 2000)]
    [InlineData(1920, 1080, 3555.5557, 2000)]
    public void The_frame_holds_the_reference_space_and_the_canvases_span_it(float w, float h, float frameW, float frameH)
    {
        var host = new HeadlessHost();
        Display.width = w;
        Display.height = h;
        try
        {
            var frame = Display.frame;
            Assert.Equal(frameW, frame.X, 2);
            Assert.Equal(frameH, frame.Y, 2);

            var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            camera.orthographicSize = 6f;
            camera.transform.position = new Vector3(0.5f, 1f, -10f);
            var interfaceCanvas = Ui.NewCanvas("Interface", camera);
            var overlay = Ui.NewCanvas("Overlay");
            var top = Corner(interfaceCanvas, new Vector2(1, 1));
            var bottom = Corner(overlay, new Vector2(0, 0));
            host.Step();

            // The interface's top right corner is the view's; the overlay's bottom left the frame's origin.
            var view = new Vector2(camera.viewWidth, camera.viewHeight);
            Assert.Equal(w / h, camera.viewWidth / camera.viewHeight, 3);
            var list = DrawList.Build();
            var topEntry = list.Entries.ToArray().First(e => e.sprite == top.sprite);
            var bottomEntry = list.Entries.ToArray().First(e => e.sprite == bottom.sprite);
            Assert.Equal(0.5f + view.X / 2, topEntry.center.X, 3);
            Assert.Equal(1f + view.Y / 2, topEntry.center.Y, 3);
            Assert.Equal(Vector2.Zero, bottomEntry.center);

            // A screen point maps onto the view as the canvas does, and back.
            var corner = camera.ScreenToWorldPoint(frame);
            Assert.Equal(topEntry.center.X, corner.X, 3);
            Assert.Equal(topEntry.center.Y, corner.Y, 3);
            var back = camera.WorldToScreenPoint(new Vector3(0.5f, 1f, 0));
            Assert.Equal(frame.X / 2, back.X, 2);
            Assert.Equal(frame.Y / 2, back.Y, 2);
            Assert.Equal([frame.X, frame.Y], DrawBuffer.BuildFrame().Floats[4..6]);
        }
        finally
        {
            Display.width = Display.ReferenceWidth;
            Display.height = Display.ReferenceHeight;
        }
    }

    /// <summary>A point-sized image anchored at a corner of the canvas.</summary>
    static Image Corner(Canvas canvas, Vector2 corner)
    {
        var image = Ui.Add<Image>("corner " + canvas.gameObject.name, canvas.transform, 0, 0);
        image.sprite = "corner " + canvas.gameObject.name;
        image.rectTransform.anchorMin = image.rectTransform.anchorMax = corner;
        image.rectTransform.anchoredPosition = Vector2.Zero;
        return image;
    }
}
