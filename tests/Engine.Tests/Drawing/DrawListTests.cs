/*
 * Checks what a frame draws and in which order, first as the entries of DrawList and then as the
 * packed arrays of DrawBuffer. SmallScreen builds one fixed scene that two tests share, so the
 * counts, indexes and positions they expect all follow from it; changing the scene means changing
 * those numbers. The last test uses a seeded crowd of sprites instead, to cover ties in sorting
 * order and a list that shrinks between frames.
 */
using System.Numerics;

namespace Gleamfort.Engine.Tests.Drawing;

public class DrawListTests
{
    /// <summary>
    /// The name serves as both object name and sprite, so a drawn entry can be traced back to its
    /// object.
    /// </summary>
    static SpriteRenderer Sprite(string name, int order, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var s = go.AddComponent<SpriteRenderer>();
        s.sprite = name;
        s.sortingOrder = order;
        return s;
    }

    /// <summary>A small screen: two world sprites, a canvas on the camera and a screen canvas on top.</summary>
    static Camera SmallScreen()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        Sprite("road", 2, new Vector3(1, 0, 0));
        Sprite("grass", 0, Vector3.Zero);
        Sprite("tower", 2, new Vector3(0, 1, 0)).flipX = true;
        // With order 9 this sprite would be drawn last of the world sprites if inactive objects
        // were not left out.
        Sprite("hidden", 9, Vector3.Zero).gameObject.SetActive(false);

        var hand = Ui.NewCanvas("Hand", cam, sortingOrder: 1);
        var card = Ui.Add<Image>("card", hand.transform, 200, 300);
        card.sprite = "card";
        card.rectTransform.anchoredPosition = new Vector2(0, -400);
        var label = Ui.Add<Text>("price", card.transform, 100, 50);
        label.text = "<color=#FFFF00>3</color>";
        // The outline adds an entry of its own, drawn just before the text so that the letters lie
        // on top.
        label.gameObject.AddComponent<Outline>().color = Color.red;

        // The order of -5 is below the camera canvas's 1, yet the bar is expected last: a screen
        // canvas comes after a camera canvas whatever their numbers.
        var top = Ui.NewCanvas("Top", null, sortingOrder: -5);
        var panel = Ui.New("panel", top.transform, 1125, 200);
        panel.AddComponent<CanvasGroup>().alpha = 0.5f;
        // Anchor and pivot both sit at the top centre, so the 200 high panel spans 1800 to 2000 on
        // a 2000 high screen.
        panel.rectTransform.anchorMin = panel.rectTransform.anchorMax = new Vector2(0.5f, 1f);
        panel.rectTransform.pivot = new Vector2(0.5f, 1f);
        var bar = Ui.Add<Image>("bar", panel.transform, 500, 50);
        bar.sprite = "bar";
        bar.type = ImageType.Filled;
        // Deliberately above the full range; the entry is expected to hold 1.
        bar.fillAmount = 1.5f;
        bar.color = new Color(1, 1, 1, 0.5f);
        // A disabled image must add no entry, which the exact list in the test below would show.
        Ui.Add<Image>("off", panel.transform).enabled = false;
        return cam;
    }

    [Fact]
    public void A_small_screen_draws_the_world_then_the_interface_each_in_sorting_and_hierarchy_order()
    {
        var host = new HeadlessHost();
        SmallScreen();
        host.Step();
        var list = DrawList.Build();

        var drawn = new List<(DrawKind, string?, DrawSpace)>();
        foreach (var e in list.Entries) drawn.Add((e.kind, e.sprite ?? e.text, e.space));
        // The camera's canvas sorts below the road and the tower, yet draws over them: it is interface.
        Assert.Equal([
            (DrawKind.Sprite, "grass", DrawSpace.World),
            (DrawKind.Sprite, "road", DrawSpace.World),
            (DrawKind.Sprite, "tower", DrawSpace.World),
            (DrawKind.Image, "card", DrawSpace.World),
            (DrawKind.TextOutline, "<color=#FFFF00>3</color>", DrawSpace.World),
            (DrawKind.Text, "<color=#FFFF00>3</color>", DrawSpace.World),
            (DrawKind.Image, "bar", DrawSpace.Screen),
        ], drawn);

        // The card is 200 x 300 canvas units, 400 below the centre of a camera canvas: 200 units a world unit.
        var card = list[3];
        Assert.Equal(new Vector2(0, -2), card.center);
        Assert.Equal(new Vector2(1, 1.5f), card.size);
        Assert.True(list[2].flags.HasFlag(DrawFlags.FlipX));
        Assert.Equal(Color.red, list[4].color);
        // For an outline entry, origin carries the outline style as a number, hence the cast.
        Assert.Equal(OutlineStyle.Plain, (OutlineStyle)list[4].origin);

        // The bar hangs from the top of the screen, at half opacity twice over, filled to the full.
        var bar = list[6];
        // Half of 1125 is 562.5, and the middle of the panel lies 100 below 2000. The alpha is the
        // bar's 0.5 times the group's 0.5.
        Assert.Equal(new Vector2(562.5f, 1900f), bar.center);
        Assert.Equal(0.25f, bar.color.a);
        Assert.Equal(1f, bar.fill);
        Assert.True(bar.flags.HasFlag(DrawFlags.Filled));
    }

    [Fact]
    public void The_packed_buffer_keeps_strings_and_reuses_its_arrays()
    {
        var host = new HeadlessHost();
        SmallScreen();
        host.Step();
        var buffer = DrawBuffer.BuildFrame();
        // Ints[1] is the number of entries. Ints[5] is 0 here and equals the full string count
        // after the second build, so it tells how many strings were already known before the
        // build.
        Assert.Equal(7, buffer.Ints[1]);
        Assert.Equal(0, buffer.Ints[5]);
        var ints = buffer.Ints;
        // The fourth int of an entry is an index into Strings, not the text itself.
        var firstSprite = buffer.Strings[buffer.Ints[DrawBuffer.HeaderInts + 3]];
        Assert.Equal([1125f, 2000f], buffer.Floats[4..6]);
        Assert.Equal("grass", firstSprite);
        // Entry 6 is the bar, whose floats begin with its centre and size.
        var f = DrawBuffer.HeaderFloats + DrawBuffer.FloatsPerEntry * 6;
        Assert.Equal([562.5f, 1900f, 500f, 50f], buffer.Floats[f..(f + 4)]);

        var known = buffer.Strings.Count;
        DrawBuffer.BuildFrame();
        Assert.Same(ints, buffer.Ints);
        Assert.Equal(known, buffer.Ints[5]);
        Assert.Equal(known, buffer.Strings.Count);

        // The two builds above have already sized the arrays, so ten more must allocate nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) DrawBuffer.BuildFrame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_crowd_draws_by_sorting_order_then_hierarchy_and_a_smaller_crowd_leaves_nothing_behind()
    {
        var host = new HeadlessHost();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // The fixed seed keeps the run repeatable. Only seven different orders are shared by 300
        // sprites, so ties are plentiful and the hierarchy has to settle them.
        var random = new Random(18);
        var sprites = Enumerable.Range(0, 300)
            .Select(i => Sprite("s" + i, random.Next(-3, 4) * 1000, new Vector3(i % 7, 0, 0))).ToList();
        foreach (var s in sprites.Where((_, i) => i % 3 == 0)) s.gameObject.SetActive(false);

        for (var round = 0; round < 2; round++)
        {
            host.Step();
            var list = DrawList.Build();
            var shown = sprites.Where(s => s.gameObject.activeSelf).ToList();
            var expected = shown.Select((s, i) => (s, i)).OrderBy(p => p.s.sortingOrder).ThenBy(p => p.i).Select(p => p.s.sprite);
            Assert.Equal(expected, list.Entries.ToArray().Select(e => e.sprite));
            // The first round shows 200 sprites and the second 100, so entries left over from the
            // longer list would break the comparison.
            foreach (var s in shown.Where((_, i) => i % 2 == 0)) s.gameObject.SetActive(false);
        }
    }
}
