using System.Numerics;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Screens;
using static Gleamfort.Tests.Battle.BattleLayoutTests;

namespace Gleamfort.Tests.Screens;

/// <summary>
/// Every text a player can meet stays legible on the small phones: never drawn below 9 CSS pixels on a
/// 390 x 844 phone nor below 8 on a 320 x 568 one, and every label fits its box at its smallest size in
/// each of the eleven languages, measured with the glyphs of the widest font the game falls back to (the
/// browser tests measure three languages with real fonts).
/// </summary>
public class LegibleTextTests
{
    readonly HeadlessHost host = new();

    public LegibleTextTests() => GameScreens.Register(host.World);

    /// <summary>The average bold glyph of the widest fallback font, in ems.</summary>
    const float WideGlyph = 0.66f;

    static readonly string[] PlayerScreens = [ScreenNames.StartLoading, ScreenNames.Menu, ScreenNames.Game, ScreenNames.Training];

    /// <summary>Each screen on the two small phones (their CSS size at twice the density) with the smallest text on each.</summary>
    public static TheoryData<string, int, int, float> Cases()
    {
        var cases = new TheoryData<string, int, int, float>();
        foreach (var screen in PlayerScreens)
        {
            cases.Add(screen, 390, 844, 9);
            cases.Add(screen, 320, 568, 8);
        }
        return cases;
    }

    static string PathOf(GameObject go) => go.transform.parent is { } p ? PathOf(p.gameObject) + "/" + go.name : go.name;

    /// <summary>The label's smallest drawn size in CSS pixels: its size or, fitting its box, its smallest, scaled as it is
    /// drawn, through the camera when its canvas is in the world or bound to one.</summary>
    static float SmallestCss(Text t, float cssWidth)
    {
        var size = (t.autoSize ? MathF.Min(t.fontSizeMin, t.fontSizeMax) : t.fontSize) * MathF.Abs(t.transform.lossyScale.Y);
        var canvas = t.gameObject.GetComponentInParent<Canvas>();
        while (canvas is not null && !canvas.isRootCanvas) canvas = canvas.gameObject.parent?.GetComponentInParent<Canvas>();
        var frame = Display.frame;
        if (canvas is null || !canvas.isOverlay)
        {
            var camera = (canvas is null ? null : canvas.worldCamera) ?? Camera.main!;
            size *= camera.frame.Y / camera.viewHeight;
        }
        return size * cssWidth / frame.X;
    }

    /// <summary>A label its canvas group hides until it plays (a banner that grows as it fades in) is measured as it shows.</summary>
    static bool HiddenAtRest(Text t)
    {
        for (var o = t.gameObject; o is not null; o = o.parent)
            if (o.GetComponent<CanvasGroup>() is { alpha: <= 0.001f }) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_text_is_drawn_below_the_smallest_legible_size(string screen, int width, int height, float smallest) =>
        On(width * 2, height * 2, () =>
        {
            host.Load(screen);
            host.Step(3);
            // The canvases take their place over their cameras as the frame is drawn.
            DrawList.Build();
            var small = Objects.FindAll<Text>(includeInactive: true)
                .Where(t => !HiddenAtRest(t))
                .Select(t => (t, css: SmallestCss(t, width)))
                .Where(x => x.css < smallest - 0.01f)
                .Select(x => $"{PathOf(x.t.gameObject)} \"{x.t.text}\": {x.css:F1} px")
                .Distinct().ToList();
            Assert.True(small.Count == 0, string.Join("\n", small));
        });

    [Theory]
    [InlineData(ScreenNames.StartLoading)]
    [InlineData(ScreenNames.Menu)]
    [InlineData(ScreenNames.Game)]
    [InlineData(ScreenNames.Training)]
    public void Every_label_fits_its_box_at_its_smallest_size_in_every_language(string screen)
    {
        host.Load(screen);
        host.Step(3);
        var overflowing =
            from t in Objects.FindAll<Text>(includeInactive: true)
            let texts = t.gameObject.GetComponent<MultiLanguage>()
            where texts is not null && t.transform is RectTransform
            let size = t.autoSize ? MathF.Min(t.fontSizeMin, t.fontSizeMax) : t.fontSize
            from i in Enumerable.Range(0, LabelLanguages.All.Length)
            let shown = t.richText ? RichText.Strip(texts.TextOf(i)) : texts.TextOf(i)
            where !Text.Fits(shown, ((RectTransform)t.transform).size, size, WideGlyph)
            select $"{PathOf(t.gameObject)} {LabelLanguages.All[i].Code}: \"{shown}\" in {((RectTransform)t.transform).size} at {size}";
        var list = overflowing.Distinct().ToList();
        Assert.True(list.Count == 0, list.Count + " labels run out of their box:\n" + string.Join("\n", list));
    }
}
