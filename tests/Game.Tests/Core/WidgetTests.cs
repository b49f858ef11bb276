/*
 * Tests the small components that size, animate or fill screens: camera and canvas fitting, panels
 * that follow their text, shine and background effects, preference events, a sprite mirror and a
 * template copier. Nearly all are added through one helper that sets their fields before they
 * wake. The host is then stepped or run for a time, and the result is read from the neighbouring
 * component or from a counter.
 */
using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;

namespace Gleamfort.Tests.Core;

public class WidgetTests
{
    readonly HeadlessHost host = new();

    /// <summary>Counts the calls its event lists make.</summary>
    public sealed class Counter : Component
    {
        public int hits;
        public void Hit() => hits++;
    }

    /// <summary>
    /// Switches the object off first, so that set can fill the fields before the component wakes;
    /// activation then wakes it with its data. The object ends up active even if it was off before.
    /// </summary>
    static T Make<T>(GameObject go, Action<T>? set = null) where T : Component, new()
    {
        go.SetActive(false);
        var c = go.AddComponent<T>();
        set?.Invoke(c);
        go.SetActive(true);
        return c;
    }

    /// <summary>
    /// The size is half the view height: 10 units of width / w * 0.5 * h, and at least 5. For 1080
    /// x 1920 that gives 8.89; for 1920 x 1080 it would be 2.81, so 5 holds; doubling the height to
    /// 3840 doubles the size to 17.78.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 10f / 1080f * 0.5f * 1920f)]
    [InlineData(1920, 1080, 5f)]
    [InlineData(1000, 1000, 5f)]
    [InlineData(1080, 1920 * 2, 20f / 1080f * 0.5f * 1920f)]
    public void MatchWidth_keeps_the_scene_width_in_view_but_at_least_ten_units_high(float w, float h, float size)
    {
        Display.width = w;
        Display.height = h;
        try
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            Make<MatchWidth>(camera.gameObject);
            Assert.Equal(size, camera.orthographicSize, 4);
        }
        finally
        {
            // Display's size is static and outlives this test, so it is put back even when an
            // assertion fails.
            Display.width = 1125f;
            Display.height = 2000f;
        }
    }

    [Fact]
    public void MatchWidth_follows_the_screen_the_host_reports_from_the_next_frame_on()
    {
        try
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            Make<MatchWidth>(camera.gameObject);
            // The rows run in order on one camera, so a refused report must leave the size of the
            // row before it. A negative, infinite or NaN side counts as refused: the last row
            // keeps the 17.78 that 720 x 2560 gave.
            var reports = new (double Width, double Height, float Size)[]
            {
                (1080, 1920, 10f / 1080f * 0.5f * 1920f),
                (1920, 1080, 5f),
                (0, 0, 5f), // a collapsed canvas keeps the last size
                (-1, 900, 5f),
                (double.PositiveInfinity, 900, 5f),
                (720, 2560, 10f / 720f * 0.5f * 2560f),
                (720, double.NaN, 10f / 720f * 0.5f * 2560f),
            };
            foreach (var (width, height, size) in reports)
            {
                Display.Set(width, height);
                host.Step();
                Assert.Equal(size, camera.orthographicSize, 4);
            }
        }
        finally
        {
            Display.width = 1125f;
            Display.height = 2000f;
        }
    }

    [Fact]
    public void CameraWidth_and_CanvasMatch_size_to_the_camera_view()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // At the camera's size of 5 this aspect makes the view 10 high and 5.625 wide, which
        // becomes a width of about 1124.49. CameraWidth touches the width only, and CanvasMatch
        // below the height only.
        camera.aspect = 1080f / 1920f;
        var canvas = Ui.NewCanvas("Canvas", camera);
        var image = Ui.Add<Image>("Wide", canvas.transform, 10, 77);
        Make<CameraWidth>(image.gameObject);
        Assert.Equal(10f * 1080f / 1920f * 1125f / 5.627572f, image.rectTransform.width, 3);
        Assert.Equal(77f, image.rectTransform.height);
        Assert.True(image.rectTransform.width > 1124f);

        var tall = Ui.New("Tall", canvas.transform, 33, 10);
        Make<CanvasMatch>(tall);
        host.Step();
        Assert.Equal(5f * 399.81717f, tall.rectTransform.height, 3);
        Assert.Equal(33f, tall.rectTransform.width);

        // Both components follow a later change of the camera: the width grows to about 1349.4 and
        // the height to about 2398.9.
        camera.orthographicSize = 6f;
        host.Step();
        Assert.Equal(12f * (1080f / 1920f) * 1125f / 5.627572f, image.rectTransform.width, 3);
        Assert.Equal(6f * 399.81717f, tall.rectTransform.height, 3);
    }

    [Fact]
    public void CanvasMatch_without_a_canvas_camera_leaves_the_size()
    {
        // This canvas is made without a camera, so there is no view to take a height from, and the
        // 10 must stand.
        var canvas = Ui.NewCanvas("Overlay");
        var tall = Ui.New("Tall", canvas.transform, 33, 10);
        Make<CanvasMatch>(tall);
        host.Step(2);
        Assert.Equal(10f, tall.rectTransform.height);
    }

    /// <summary>
    /// The width is the text's width plus 90, held between 150 and 400: 30 gives 120 and is raised
    /// to 150, 60 gives exactly 150, 200 gives 290, and 400 gives 490 and is cut to 400.
    /// </summary>
    [Theory]
    [InlineData(30, 150)]
    [InlineData(60, 150)]
    [InlineData(200, 290)]
    [InlineData(400, 400)]
    public void PanelWidthByText_follows_its_text_within_the_limits(float textWidth, float width)
    {
        var panel = Ui.New("Panel", null, 999, 55);
        var text = Ui.New("Text", panel.transform, textWidth, 1000);
        Make<PanelWidthByText>(panel, p => p.text = text.rectTransform);
        host.Step();
        Assert.Equal(width, panel.rectTransform.width);
        // A second step must give the same width: the sum starts from the text and not from the
        // panel's last size, so it cannot grow from frame to frame.
        host.Step();
        Assert.Equal(width, panel.rectTransform.width);
        Assert.Equal(55f, panel.rectTransform.height);
    }

    [Fact]
    public void PanelWidthByText_sizes_the_height_when_asked()
    {
        var panel = Ui.New("Panel", null, 100, 100);
        var text = Ui.New("Text", panel.transform, 100, 120);
        // The two directions are switched separately. The height follows the same rule, 120 + 90 =
        // 210, while the width stays at 100; a text height of 500 is cut to 400.
        Make<PanelWidthByText>(panel, p => { p.text = text.rectTransform; p.width = false; p.height = true; });
        host.Step(2);
        Assert.Equal((100f, 210f), (panel.rectTransform.width, panel.rectTransform.height));
        text.rectTransform.height = 500;
        host.Step();
        Assert.Equal(400f, panel.rectTransform.height);
    }

    [Fact]
    public void MoreUiShiny_waits_sweeps_up_and_down_then_waits_for_the_loop()
    {
        var image = Ui.Add<Image>("Shiny");
        var shine = image.gameObject.AddComponent<ShineEffect>();
        shine.effectFactor = 0.5f;
        // The factor keeps its initial 0.5 for the 2 s of startDelay, climbs from 0 to 1 by 3 s,
        // falls back to 0 by 4 s and rests for the 3 s of loopDelay. The next climb starts near 7
        // s, so 7.5 s is about halfway up, less the lag.
        Make<MoreUiShiny>(image.gameObject, s =>
        {
            s.minEffectFactor = 0f; s.maxEffectFactor = 1f; s.duration = 1f; s.startDelay = 2f; s.loopDelay = 3f;
        });
        // Each turn lags by a frame or two: the delayed start and the frame that turns are whole frames.
        (double at, float factor)[] timeline = [(1.95, 0.5f), (2.5, 0.5f), (3.02, 1f), (3.5, 0.5f), (4.02, 0f), (6.9, 0f), (7.5, 0.46f)];
        var now = 0.0;
        foreach (var (at, factor) in timeline)
        {
            // The timeline holds times since the start while RunSeconds takes a length, so only
            // the difference from the last stop is run.
            host.RunSeconds(at - now);
            now = at;
            Assert.True(Math.Abs(shine.effectFactor - factor) < 0.04f, $"at {at} s the factor is {shine.effectFactor}, not {factor}");
        }
    }

    /// <summary>
    /// The factor falls from 1 to 0 over duration: halfway at 0.25 of 0.5 s, and done by 0.55 s
    /// with one "end" in the log. A time scale of 0 holds it at 1 however long the host runs, and a
    /// duration of 0 finishes within 0.02 s.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.25, 0.5f, 0)]
    [InlineData(0.5f, 1f, 0.55, 0f, 1)]
    [InlineData(0.5f, 0f, 2.0, 1f, 0)]
    [InlineData(0f, 1f, 0.02, 0f, 1)]
    public void BgTransition_runs_the_background_out_on_game_time(float duration, float timeScale, double seconds, float factor, int ends)
    {
        var log = (CollectingLog)host.Services.Log;
        var image = Ui.Add<Image>("Bg");
        var effect = image.gameObject.AddComponent<TransitionEffect>();
        effect.effectFactor = 1f;
        var bg = Make<BgTransition>(image.gameObject, b => b.duration = duration);
        host.World.Clock.TimeScale = timeScale;
        // A step before Do shows that the component does not start the transition by itself.
        host.Step();
        Assert.Equal(1f, effect.effectFactor);
        bg.Do();
        host.RunSeconds(seconds);
        Assert.Equal(factor, effect.effectFactor, 2);
        Assert.Equal(ends, log.Lines.Count(l => l == "end"));
    }

    /// <summary>
    /// The flags say when the comparison runs, and each run calls one list. Stored 3 against 0 with
    /// awake and start on gives two notEqual calls; update alone gives one call for each of the
    /// three steps. A key that was never stored compares equal to 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true, false, false, 1, 0)]
    [InlineData(3, 3, false, true, false, 1, 0)]
    [InlineData(3, 0, true, true, false, 0, 2)]
    [InlineData(null, 0, false, false, true, 3, 0)]
    public void PreferenceEvents_runs_equals_or_notEqual_as_switched(int? stored, int value, bool awake, bool start, bool update, int equals, int notEqual)
    {
        // Null leaves the key unwritten, which is a different case from storing 0.
        if (stored is { } s) host.Services.Preferences.SetInt("Key", s);
        var counter = new GameObject("Counter").AddComponent<Counter>();
        var other = new GameObject("Other").AddComponent<Counter>();
        Make<PreferenceEvents>(new GameObject("Events"), p =>
        {
            p.preferenceName = "Key"; p.preferenceValue = value; p.awake = awake; p.start = start; p.update = update;
            p.equals.Bind(counter, static it => it.Hit());
            p.notEqual.Bind(other, static it => it.Hit());
        });
        host.Step(3);
        Assert.Equal((equals, notEqual), (counter.hits, other.hits));
    }

    [Fact]
    public void PreferenceEvents_deletes_its_preference()
    {
        host.Services.Preferences.SetInt("Key", 2);
        Make<PreferenceEvents>(new GameObject("Events"), p => p.preferenceName = "Key").DeletePreference();
        Assert.False(host.Services.Preferences.HasKey("Key"));
    }

    /// <summary>
    /// Despite the names, it is the height that is set: the children's heights plus indent, as in
    /// 100 + 250 + 40 = 390, or just 40 without children. With the grid off, the content keeps its
    /// height of 7.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 40f, true, 40f)]
    [InlineData(new[] { 100f, 250f }, 40f, true, 390f)]
    [InlineData(new[] { 100f, 250f }, 40f, false, 7f)]
    public void ContentWidth_sums_its_children_while_the_card_grid_is_on(float[] heights, float indent, bool gridOn, float height)
    {
        var grid = Ui.New("Collection").AddComponent<GridLayoutGroup>();
        grid.enabled = gridOn;
        // The menu's cardCollection is the only link here between the content and the grid, so the
        // menu has to exist before the content wakes.
        new GameObject("Menu").AddComponent<MenuManager>().cardCollection = grid.gameObject;
        var content = Ui.New("Content", null, 100, 7);
        var children = heights.Select((h, i) => Ui.New("Child" + i, content.transform, 100, h).rectTransform).ToList();
        Make<ContentWidth>(content, c => { c.indent = indent; c.childsWidth = children; });
        host.Step();
        Assert.Equal(height, content.rectTransform.height);
        Assert.Equal(100f, content.rectTransform.width);
    }

    [Fact]
    public void ModelNotAviable_mirrors_the_model_sprite()
    {
        var model = Ui.Add<Image>("Model");
        model.sprite = "hero_Frozen";
        var mirror = Ui.Add<Image>("Mirror");
        Make<ModelNotAviable>(mirror.gameObject, m => m.model = model.gameObject);
        host.Step(2);
        Assert.Equal("hero_Frozen", mirror.sprite);
        // The sprite is changed after the first copy, to show that the mirror keeps following and
        // does not copy just once.
        model.sprite = "hero_Azog";
        host.Step();
        Assert.Equal("hero_Azog", mirror.sprite);
    }

    /// <summary>
    /// With selfPos the copy keeps the template's own position (1, 2); without it, pos gives (5,
    /// 6).
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 2f)]
    [InlineData(false, 5f, 6f)]
    public void InstantByClick_copies_its_template_under_the_parent(bool selfPos, float x, float y)
    {
        var template = Templates.New("Coin");
        template.transform.localPosition = new Vector3(1, 2, 0);
        var parent = new GameObject("Parent");
        var click = Make<InstantByClick>(new GameObject("Button"), c =>
        {
            c.obj = template; c.parent = parent; c.selfPos = selfPos; c.pos = new Vector3(5, 6, 0);
        });
        click.Instantiate();
        // Single also fails on a second child, so one click must make exactly one copy. The parent
        // stands at the origin, so world and local positions agree.
        var copy = Assert.Single(parent.children);
        Assert.Equal((x, y), (copy.transform.position.X, copy.transform.position.Y));
    }
}
