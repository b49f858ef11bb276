using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>
/// Keeps the tutorial's talk bubble clear of what the lesson points at: the hint pointer's path and its
/// two ends, the units on the board and the highlights that are showing. Of its spots (fractions of the
/// band between the interface's top and bottom bands, across and up) it takes the first that covers
/// none of them, or the one that covers least; it moves only when where it stands covers something.
/// </summary>
public sealed class TalkPlacement : Component
{
    public PointerFromTo? pointer;
    /// <summary>Highlights the bubble must not cover while they show.</summary>
    public List<GameObject> avoid = [];
    public float topBand, bottomBand;
    /// <summary>Where the bubble may stand, in order of preference: across (-1 left, 1 right) and up (0 bottom, 1 top) the free band.</summary>
    public List<Vector2> spots = [];
    /// <summary>World units kept clear around the middle of a unit and of the pointer's target: half a tile and a little.</summary>
    public float clearance = 0.45f;
    /// <summary>Canvas units kept clear around the pointer's picture.</summary>
    public float pointerReach = 90f;
    LevelInfo? levelInfo;
    readonly List<(Vector2 Min, Vector2 Max)> obstacles = [];

    protected override void OnEnabled() => Place(force: true);

    protected override void OnFrame() => Place(force: false);

    void Place(bool force)
    {
        if (transform is not RectTransform rect || transform.parent is not RectTransform canvas || spots.Count == 0) return;
        Gather(canvas);
        if (!force && Cover(rect.anchoredPosition, rect.size) == 0f) return;
        var best = rect.anchoredPosition;
        var least = float.MaxValue;
        foreach (var spot in spots)
        {
            var at = At(spot, canvas.size, rect.size);
            var covered = Cover(at, rect.size);
            if (covered >= least) continue;
            (best, least) = (at, covered);
            if (covered == 0f) break;
        }
        rect.anchoredPosition = best;
    }

    /// <summary>A spot's centre in the canvas, the bubble kept inside the free band.</summary>
    Vector2 At(Vector2 spot, Vector2 canvas, Vector2 size)
    {
        var low = -canvas.Y / 2 + bottomBand + size.Y / 2;
        var high = canvas.Y / 2 - topBand - size.Y / 2;
        var side = MathF.Max(0f, (canvas.X - size.X) / 2);
        return new Vector2(spot.X * side, low + (high - low) * Math.Clamp(spot.Y, 0f, 1f));
    }

    /// <summary>How much of the obstacles a bubble at this centre covers, in square canvas units.</summary>
    float Cover(Vector2 centre, Vector2 size)
    {
        var (min, max) = (centre - size / 2, centre + size / 2);
        var total = 0f;
        foreach (var (oMin, oMax) in obstacles)
        {
            var w = MathF.Min(max.X, oMax.X) - MathF.Max(min.X, oMin.X);
            var h = MathF.Min(max.Y, oMax.Y) - MathF.Max(min.Y, oMin.Y);
            if (w > 0 && h > 0) total += w * h;
        }
        return total;
    }

    void Gather(RectTransform canvas)
    {
        obstacles.Clear();
        levelInfo ??= Objects.FindLive<LevelInfo>();
        var worldClear = clearance / MathF.Max(1e-6f, canvas.lossyScale.Y);
        if (levelInfo is not null)
            foreach (var unit in levelInfo.allHeroes)
                if (Objects.Alive(unit)) Around(canvas, unit.transform.position, worldClear);
        if (pointer is { } p && p.gameObject.activeInHierarchy && Objects.Alive(p.from) && Objects.Alive(p.to))
        {
            var a = canvas.WorldToLocal(p.from!.transform.position + p.indentFrom);
            var b = canvas.WorldToLocal(p.to!.transform.position + p.indentTo);
            var reach = new Vector2(pointerReach);
            obstacles.Add((Vector2.Min(a, b) - reach, Vector2.Max(a, b) + reach));
            Around(canvas, p.to.transform.position, worldClear);
        }
        foreach (var shown in avoid)
            if (Objects.Alive(shown) && shown.activeInHierarchy && shown.transform is RectTransform r)
            {
                var c = canvas.WorldToLocal(r.position);
                obstacles.Add((c - r.size / 2, c + r.size / 2));
            }
    }

    void Around(RectTransform canvas, Vector3 world, float reach)
    {
        var c = canvas.WorldToLocal(world);
        obstacles.Add((c - new Vector2(reach), c + new Vector2(reach)));
    }
}
