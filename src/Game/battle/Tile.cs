using System.Numerics;
using System.Runtime.InteropServices;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>A board tile: a tap on it places the selected card; a tile under a unit takes no taps.</summary>
public sealed class Tile : Component, IPointerDown
{
    GameManager? gameManager;
    LevelInfo? levelInfo;
    BoxCollider2D? box;
    /// <summary>The unit found on the tile last: while it stays there and on the board no other unit is measured.</summary>
    GameObject? standing;

    protected override void OnFirstFrame()
    {
        gameManager = Objects.Find<GameManager>();
        // The wave controller that stays: the placeholder layout's goes at the end of this first frame.
        levelInfo = Objects.FindLive<LevelInfo>();
        box = gameObject.GetComponent<BoxCollider2D>();
        if (gameObject.CompareTag(LevelTags.Tile)) return;
        Objects.Destroy(box);
        Objects.Destroy(this);
    }

    public void OnPointerDown(PointerData data) => gameManager?.TappedToTile(gameObject);

    protected override void OnFrame()
    {
        if (box is null || levelInfo is null) return;
        box.enabled = !StoodOn(levelInfo, transform.position);
    }

    bool StoodOn(LevelInfo waves, Vector3 place)
    {
        var units = CollectionsMarshal.AsSpan(waves.allHeroes);
        if (On(standing, place) && Holds(units, standing!)) return true;
        standing = null;
        foreach (var unit in units)
            if (On(unit, place))
            {
                standing = unit;
                return true;
            }
        return false;
    }

    static bool Holds(ReadOnlySpan<GameObject> units, GameObject unit)
    {
        foreach (var u in units)
            if (ReferenceEquals(u, unit)) return true;
        return false;
    }

    static bool On(GameObject? unit, Vector3 place) =>
        Objects.Alive(unit) && Vector3.DistanceSquared(unit!.transform.position, place) < 1e-10f;
}
