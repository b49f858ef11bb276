/*
 * Checks how raw pointer and key events turn into component callbacks and which target gets them.
 * HeadlessHost plays the device: its Tap, Drag, PointerDown and Key calls feed events in, an
 * InputDispatcher in the world passes pointer events on, and a Recorder or a Button on the target
 * shows what arrived. Without an enabled dispatcher no button is clicked, so the pointer tests
 * create one first. Most targets lie at (562.5, 1000), the middle of the 1125 x 2000 screen.
 */
using System.Numerics;

namespace Gleamfort.Engine.Tests.Input;

public class PointerTests
{
    sealed class Recorder : Component, IPointerDown, IPointerUp, IPointerClick, IBeginDrag, IDrag, IEndDrag
    {
        public List<string> log = [];
        public void OnPointerDown(PointerData d) => log.Add("down");
        public void OnPointerUp(PointerData d) => log.Add("up");
        public void OnPointerClick(PointerData d) => log.Add("click");
        public void OnBeginDrag(PointerData d) => log.Add("begin");
        public void OnDrag(PointerData d) => log.Add("drag");
        public void OnEndDrag(PointerData d) => log.Add("end");
    }

    static InputDispatcher Dispatcher() => new GameObject("Input").AddComponent<InputDispatcher>();

    /// <summary>
    /// Without an offset the square lies under the middle of the screen, where most tests tap.
    /// </summary>
    static Image Box(string name, Transform parent, float x = 0, float y = 0)
    {
        var image = Ui.Add<Image>(name, parent, 200, 200);
        image.rectTransform.anchoredPosition = new Vector2(x, y);
        return image;
    }

    /// <summary>
    /// A shift of 8 still counts as a tap. The 60 is covered in three moves of 20, each giving a
    /// drag after a single begin; on release, up comes before end and there is no click.
    /// </summary>
    [Theory]
    [InlineData(0f, "down up click")]
    [InlineData(8f, "down up click")]
    [InlineData(60f, "down begin drag drag drag up end")]
    public void Only_a_move_past_the_threshold_is_a_drag(float distance, string expected)
    {
        var host = new HeadlessHost();
        Dispatcher();
        var card = Box("card", Ui.NewCanvas("UI").transform).gameObject.AddComponent<Recorder>();
        host.Drag(new Vector2(562.5f, 1000), new Vector2(562.5f + distance, 1000), steps: 3);
        Assert.Equal(expected, string.Join(" ", card.log));
    }

    [Fact]
    public void Tap_a_card_then_tap_a_tile_sends_no_end_of_drag()
    {
        var host = new HeadlessHost();
        Dispatcher();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // The offset of -800 from the middle at 1000 puts the card at 200, where the first tap
        // goes, well away from the tile.
        var card = Box("card", Ui.NewCanvas("UI").transform, y: -800).gameObject.AddComponent<Recorder>();
        var tile = new GameObject("tile");
        tile.transform.position = new Vector3(1, 1, 0);
        tile.AddComponent<BoxCollider2D>();
        var tileLog = tile.AddComponent<Recorder>();
        host.Step();

        host.Tap(562.5f, 200);
        host.Step();
        // The tile lives in world space, so its place has to be converted by the camera before it
        // can be tapped.
        var tileScreen = Camera.main!.WorldToScreenPoint(new Vector3(1, 1, 0));
        host.Tap(tileScreen.X, tileScreen.Y);

        // Neither target was dragged, so neither log may contain "end".
        Assert.Equal(["down", "up", "click"], card.log);
        Assert.Equal(["down", "up", "click"], tileLog.log);
        // The position went from world to screen and back, so it is compared with a tolerance.
        Assert.Equal(new Vector3(1, 1, 0), Engine.Input.pointerWorldPosition, new Vec3Near());
    }

    [Theory]
    [InlineData("on", 1)]
    [InlineData("off", 0)]
    [InlineData("off then on", 1)]
    [InlineData("none", 0)]
    [InlineData("not interactable", 0)]
    public void A_switched_off_dispatcher_blocks_buttons(string setup, int clicks)
    {
        var host = new HeadlessHost();
        var dispatcher = setup == "none" ? null : Dispatcher();
        var button = Box("play", Ui.NewCanvas("UI").transform).gameObject.AddComponent<Button>();
        var count = 0;
        button.onClick.AddListener(() => count++);
        // The prefix matches both "off" and "off then on"; the next line switches the second one
        // back on. The dispatcher is null only for "none", which neither line touches.
        if (setup.StartsWith("off")) dispatcher!.enabled = false;
        if (setup == "off then on") dispatcher!.enabled = true;
        if (setup == "not interactable") button.interactable = false;
        host.Step();

        host.Tap(562.5f, 1000);
        Assert.Equal(clicks, count);
    }

    [Fact]
    public void Switching_off_during_a_press_drops_it()
    {
        var host = new HeadlessHost();
        var dispatcher = Dispatcher();
        var card = Box("card", Ui.NewCanvas("UI").transform).gameObject.AddComponent<Recorder>();
        host.PointerDown(562.5f, 1000);
        dispatcher.enabled = false;
        // The move of 137.5 would be a drag and the release an up, but the press was dropped with
        // the dispatcher, so even the up is missing.
        host.PointerMove(700, 1000);
        host.PointerUp(700, 1000);
        Assert.Equal(["down"], card.log);
    }

    [Theory]
    [InlineData("plain", "top")]
    [InlineData("top not a raycast target", "bottom")]
    [InlineData("top in a group that lets the pointer through", "bottom")]
    [InlineData("top in a faded group", "top")]
    [InlineData("bottom on a higher canvas", "bottom")]
    [InlineData("top is a child of a button", "button")]
    [InlineData("no UI", "high tile")]
    public void The_pointer_finds_the_topmost_target(string setup, string expected)
    {
        var host = new HeadlessHost();
        Dispatcher();
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // The highest tile is made neither first nor last, so only the sorting order can pick it.
        // The tiles lie under the middle of the screen in every case, so the interface must also
        // win over them.
        foreach (var (name, order) in new[] { ("low tile", 1), ("high tile", 3), ("middle tile", 2) })
        {
            var tile = new GameObject(name);
            tile.AddComponent<SpriteRenderer>().sortingOrder = order;
            tile.AddComponent<BoxCollider2D>();
        }
        if (setup != "no UI")
        {
            var lower = Ui.NewCanvas("Lower", sortingOrder: 0);
            // Normally both boxes share a canvas and the later sibling is on top; here the bottom
            // box moves to a canvas with a higher order and wins.
            var upper = setup == "bottom on a higher canvas" ? Ui.NewCanvas("Upper", sortingOrder: 2) : lower;
            Box("bottom", upper.transform);
            var parent = lower.transform;
            if (setup == "top is a child of a button")
            {
                var button = Box("button", lower.transform);
                button.gameObject.AddComponent<Button>();
                parent = button.transform;
            }
            var top = Box("top", parent);
            if (setup == "top not a raycast target") top.raycastTarget = false;
            // Both group cases get a CanvasGroup, but only the one with "through" in its name
            // stops blocking.
            if (setup.Contains("group")) top.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = !setup.Contains("through");
            // Full transparency alone does not let the pointer through.
            if (setup.Contains("faded")) top.gameObject.GetComponent<CanvasGroup>()!.alpha = 0f;
        }
        host.Step();

        var hit = PointerHit.Any(new Vector2(562.5f, 1000));
        // The hit is the top image itself; its button is found by climbing the parents, as a click
        // would need.
        var target = setup == "top is a child of a button" ? hit?.GetComponentInParent<Button>()?.gameObject : hit;
        Assert.Equal(expected, target?.name);
    }

    [Fact]
    public void Keys_are_down_for_the_next_frame_only()
    {
        var host = new HeadlessHost();
        // A key event waits for the next frame, counts during that frame only and is gone after
        // the one that follows.
        host.Key("Escape");
        Assert.False(Engine.Input.GetKeyDown("Escape"));
        host.Step();
        Assert.True(Engine.Input.GetKeyDown("Escape"));
        Assert.False(Engine.Input.GetKeyDown("Space"));
        host.Step();
        Assert.False(Engine.Input.GetKeyDown("Escape"));
    }

    sealed class Vec3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Values that are nearly equal must share a hash, and a constant is the simple way to
        /// guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
