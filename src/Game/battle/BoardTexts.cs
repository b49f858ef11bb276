using System.Numerics;
using System.Runtime.InteropServices;
using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// The board's texts laid out once a frame, after the enemies walked and the numbers rose: each enemy's tag
/// (its life plate with its damage numbers stacked above it) stands over its head, lifted as little as it
/// must to keep clear of the tags placed before it (the enemies that came first); a tag with no room within
/// reach hides until there is. The numbers of an enemy gone float on where they stood, and the tags keep
/// clear of them too. No two texts of the board ever cover each other, and none stands under the interface's
/// top band: a number that would rise there ends, a plate with no room below it hides.
/// </summary>
public sealed class BoardTexts : IFrameSystem
{
    /// <summary>After the tweens, so that the numbers stand where they rose this frame.</summary>
    public int Order => 150;

    /// <summary>How far a tag may be lifted over its enemy's head, world units.</summary>
    const float MaxLift = 0.72f;
    /// <summary>Room kept between two texts and between a number and what it stands on, world units.</summary>
    const float Gap = 0.02f;
    /// <summary>What a tag or a drifting number is raised beyond the box it clears, so that it stays clear of it.</summary>
    const float Clearance = 0.005f;
    /// <summary>A digit's width in ems in the widest font, and a line's height: the block a number's letters cover.</summary>
    const float DigitWidth = 0.7f, LineHeight = 1.2f;

    readonly List<BoardTag> tags = [];
    /// <summary>The numbers of enemies gone, each enemy's lower one first: they float where they stood until they end,
    /// the upper one kept over the lower one as both rise.</summary>
    readonly List<(FloatingNumber Lower, FloatingNumber Upper)> adrift = [];
    /// <summary>The boxes placed so far this frame: centre and half size.</summary>
    readonly List<(Vector2 Center, Vector2 Half)> placed = [];
    /// <summary>The boxes of the tag being placed, at no lift.</summary>
    readonly (Vector2 Center, Vector2 Half)[] stack = new (Vector2, Vector2)[3];
    /// <summary>For each box of the stack, the boxes placed that stand across its width at some height.</summary>
    readonly List<(Vector2 Center, Vector2 Half)>[] columns = [[], [], []];
    /// <summary>The least height of a text's letters in the world this frame; 0 without a camera.</summary>
    float least;
    /// <summary>The height in the world of the top band's lower edge this frame: no text of the board reaches over it.</summary>
    float ceiling;

    /// <summary>The board's layout of a world, made and stepped from the first tag on.</summary>
    public static BoardTexts Of(World world)
    {
        var system = world.System<BoardTexts>();
        if (system is null) world.AddSystem(system = new BoardTexts());
        return system;
    }

    internal void Add(BoardTag tag) => tags.Add(tag);

    internal void Remove(BoardTag tag)
    {
        tags.Remove(tag);
        var (lower, upper) = (Drifting(tag.numbers[0]), Drifting(tag.numbers[1]));
        if (lower.Live || upper.Live) adrift.Add(lower.Live ? (lower, upper) : (upper, lower));
        foreach (var n in tag.numbers) n.Forget();
    }

    static FloatingNumber Drifting(FloatingNumber n) =>
        n.Live ? new FloatingNumber { copy = n.copy, label = n.label, rising = n.rising, madeFrame = n.madeFrame } : new FloatingNumber();

    /// <summary>
    /// A hit's damage number for the enemy: added to the one of its kind the enemy shows, which starts again,
    /// or a new copy of the template over its tag when the tag has room; nothing where it has none.
    /// </summary>
    public static void Show(GameObject template, bool critical, int damage, GameObject enemy, Transform? parent, Camera? camera)
    {
        var tag = BoardTag.Of(enemy);
        var n = tag.numbers[critical ? 1 : 0];
        if (!n.Live)
        {
            n.Forget();
            if (!tag.roomy) return;
            n.copy = Objects.CopyPooled(template, tag.plate?.position ?? enemy.transform.position, parent);
            n.madeScale = template.transform.localScale;
            if (n.copy.GetComponent<Canvas>() is { } canvas) canvas.worldCamera = camera;
            n.label = n.copy.childCount > 0 ? n.copy.GetChild(0).GetComponent<Text>() : null;
            n.rising = n.label?.gameObject.GetComponent<FoldOutText>();
            n.madeFrame = Clock.frameCount;
        }
        // A number that has begun to rise starts again; one made this frame begins on its own.
        else if (n.madeFrame < Clock.frameCount) n.rising?.Replay();
        n.damage += damage;
        if (n.label is not null) n.label.text = NumberText.Integer(n.damage);
    }

    public void Step(World world)
    {
        placed.Clear();
        var camera = Camera.main;
        least = camera is null ? 0f : LegibleSize.InWorld(camera);
        ceiling = camera?.gameObject.GetComponent<BoardView>()?.TopBandEdge ?? float.MaxValue;
        for (var i = adrift.Count - 1; i >= 0; i--)
            if (!Drift(adrift[i])) adrift.RemoveAt(i);
        foreach (var tag in tags) Place(tag);
    }

    /// <summary>A gone enemy's numbers as obstacles, the upper one stood on the lower one, both risen clear of the
    /// numbers placed before them (another gone enemy's, which rise at their own pace); false once both are over.</summary>
    bool Drift((FloatingNumber Lower, FloatingNumber Upper) pair)
    {
        var (lower, upper) = pair;
        if (!lower.Live) lower.Forget();
        if (!upper.Live) upper.Forget();
        if (lower.copy is null && upper.copy is null) return false;
        var floor = float.MinValue;
        foreach (var n in (ReadOnlySpan<FloatingNumber>)[lower, upper])
        {
            if (n.copy is null || !n.copy.activeInHierarchy) continue;
            var box = Settle(n, floor);
            if (Over(box))
            {
                End(n);
                continue;
            }
            placed.Add(box);
            floor = box.Center.Y + box.Half.Y + Gap;
        }
        return true;
    }

    /// <summary>Raises a drifting number until its letters stand on the floor and clear of every box placed; its box.</summary>
    (Vector2 Center, Vector2 Half) Settle(FloatingNumber n, float floor)
    {
        var box = Box(n)!.Value;
        var raise = MathF.Max(0, floor - (box.Center.Y - box.Half.Y));
        // Each pass clears one box for good (a little more than just): the raise only grows.
        for (var moved = true; moved;)
        {
            moved = false;
            var c = box.Center with { Y = box.Center.Y + raise };
            foreach (var (pc, ph) in CollectionsMarshal.AsSpan(placed))
                if (MathF.Abs(c.X - pc.X) < box.Half.X + ph.X + Gap && MathF.Abs(c.Y - pc.Y) < box.Half.Y + ph.Y + Gap)
                {
                    raise = pc.Y + ph.Y + Gap + box.Half.Y - box.Center.Y + Clearance;
                    moved = true;
                    break;
                }
        }
        if (raise <= 0) return box;
        var p = n.copy!.transform.position;
        n.copy.transform.position = p with { Y = p.Y + raise };
        return (box.Center with { Y = box.Center.Y + raise }, box.Half);
    }

    void Place(BoardTag tag)
    {
        if (tag.plate is null) return;
        foreach (var n in tag.numbers)
        {
            if (n.copy is not null && !n.Live) n.Forget();
            if (n.Live && n.label is { } label)
                Legible(n.copy!.transform, n.madeScale, label.fontSize * (n.rising?.SmallestScale ?? 1f));
        }
        if (tag.life is { } life) Legible(tag.plate, tag.restScale, life.fontSize);
        var enemy = tag.transform;
        var head = enemy.TransformPoint(tag.rest);
        var count = Stack(tag, new Vector2(head.X, head.Y));
        var lift = Lowest(count);
        // The upper numbers end where they would stand under the top band; the plate hides there.
        while (lift >= 0 && Over(stack[count - 1], lift))
        {
            if (count == 1) lift = -1;
            else
            {
                End(Upper(tag));
                count = Stack(tag, new Vector2(head.X, head.Y));
                lift = Lowest(count);
            }
        }
        tag.roomy = lift >= 0;
        Show(tag, tag.roomy);
        if (!tag.roomy) return;
        tag.plate.position = new Vector3(head.X, head.Y + lift, head.Z);
        var top = head.Y + lift + stack[0].Half.Y + Gap;
        foreach (var n in tag.numbers)
        {
            if (!n.Live) continue;
            // The number's copy stands on what is under it, however it has grown; its label rises from there.
            var rest = MathF.Max(RestHalfHeight(n), TextHalf(n.label!).Y);
            n.copy!.transform.position = new Vector3(head.X, top + rest, 0);
            if (Box(n) is { } box)
            {
                placed.Add(box);
                top = box.Center.Y + box.Half.Y + Gap;
            }
        }
        placed.Add((new Vector2(head.X, head.Y + lift), stack[0].Half));
    }

    /// <summary>The tag's boxes at no lift, plate first, each number stood on the one before, risen as far as it has; their count.</summary>
    int Stack(BoardTag tag, Vector2 head)
    {
        var plateHalf = PlateHalf(tag);
        stack[0] = (head, plateHalf);
        var count = 1;
        var top = head.Y + plateHalf.Y + Gap;
        foreach (var n in tag.numbers)
        {
            if (!n.Live || n.label is not { } label) continue;
            var half = TextHalf(label);
            var rise = label.rectTransform.anchoredPosition.Y * Scale(n.copy!);
            var center = new Vector2(head.X, top + MathF.Max(RestHalfHeight(n), half.Y) + rise);
            stack[count++] = (center, half);
            top = center.Y + half.Y + Gap;
        }
        return count;
    }

    /// <summary>The least lift, up to the most, at which the tag's stack keeps clear of every box placed; -1 when
    /// there is none. From no lift it rises each time just over the lowest box it meets, so it never passes a gap it fits.</summary>
    float Lowest(int count)
    {
        // A lift moves the stack up only, so only the boxes placed in each of its boxes' columns can be met.
        for (var i = 0; i < count; i++)
        {
            var (c, h) = stack[i];
            var column = columns[i];
            column.Clear();
            foreach (var (pc, ph) in CollectionsMarshal.AsSpan(placed))
                if (MathF.Abs(c.X - pc.X) < h.X + ph.X + Gap) column.Add((pc, ph));
        }
        var lift = 0f;
        for (var pass = 0; pass <= placed.Count; pass++)
        {
            var next = float.MaxValue;
            for (var i = 0; i < count; i++)
            {
                var (c, h) = stack[i];
                foreach (var (pc, ph) in CollectionsMarshal.AsSpan(columns[i]))
                    if (MathF.Abs(c.Y + lift - pc.Y) < h.Y + ph.Y + Gap)
                        next = MathF.Min(next, pc.Y + ph.Y + Gap + h.Y - c.Y + Clearance);
            }
            if (next == float.MaxValue) return lift;
            lift = next;
            if (lift > MaxLift) return -1;
        }
        return -1;
    }

    /// <summary>True when the box, raised by the lift, reaches over the top band's edge.</summary>
    bool Over((Vector2 Center, Vector2 Half) box, float lift = 0) => box.Center.Y + lift + box.Half.Y > ceiling;

    /// <summary>The tag's uppermost number in its stack.</summary>
    static FloatingNumber Upper(BoardTag tag)
    {
        var upper = tag.numbers[0];
        foreach (var n in tag.numbers)
            if (n.Live && n.label is not null) upper = n;
        return upper;
    }

    /// <summary>A number ended before its time: hidden, it plays out unseen and goes as it would have.</summary>
    static void End(FloatingNumber n)
    {
        n.copy!.SetActive(false);
        n.Forget();
    }

    /// <summary>Shows or hides the tag's plate and numbers; a number hidden before it ever showed is dropped.</summary>
    static void Show(BoardTag tag, bool shown)
    {
        if (tag.plate!.gameObject.activeSelf != shown) tag.plate.gameObject.SetActive(shown);
        foreach (var n in tag.numbers)
        {
            if (!n.Live) continue;
            if (!shown && n.madeFrame == Clock.frameCount)
            {
                Objects.Destroy(n.copy);
                n.Forget();
                continue;
            }
            if (n.copy!.activeSelf != shown) n.copy.SetActive(shown);
        }
    }

    /// <summary>A tag's or number's canvas at its made scale, or larger where its letters (of this size on the canvas)
    /// would be smaller than the least legible height in the world.</summary>
    void Legible(Transform canvas, Vector3 made, float letters)
    {
        var inWorld = letters * MathF.Abs(made.Y) * (canvas.parent is { } p ? MathF.Abs(p.lossyScale.Y) : 1f);
        var scale = inWorld > 0 && inWorld < least ? made * (least / inWorld) : made;
        if (canvas.localScale != scale) canvas.localScale = scale;
    }

    /// <summary>Half the plate's size in the world, or of its life text where that is wider.</summary>
    static Vector2 PlateHalf(BoardTag tag)
    {
        var plate = (RectTransform)tag.plate!;
        var s = Scale(plate.gameObject);
        var half = plate.size * s / 2;
        if (tag.life is { } text) half.X = MathF.Max(half.X, TextHalf(text).X);
        return half;
    }

    /// <summary>Half the block a number's letters cover, at the label's scale now.</summary>
    static Vector2 TextHalf(Text label)
    {
        var s = MathF.Abs(label.transform.lossyScale.Y);
        var size = label.fontSize * s;
        return new Vector2(label.text.Length * DigitWidth * size / 2, LineHeight * size / 2);
    }

    /// <summary>Half a number's height at its full size: how far its copy stands above what it stands on.</summary>
    static float RestHalfHeight(FloatingNumber n) =>
        n.label is { } label ? LineHeight * label.fontSize * Scale(n.copy!) / 2 : 0;

    /// <summary>The box a number's letters cover now.</summary>
    static (Vector2 Center, Vector2 Half)? Box(FloatingNumber n)
    {
        if (n.label is not { } label || !n.copy!.activeInHierarchy) return null;
        var p = label.transform.position;
        return (new Vector2(p.X, p.Y), TextHalf(label));
    }

    static float Scale(GameObject o) => MathF.Abs(o.transform.lossyScale.Y);
}
