using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>A board tile: a tap on it places the selected card; a tile under a unit takes no taps.</summary>
public sealed class Tile : Component, IPointerDown
{
    GameManager? gameManager;
    LevelInfo? levelInfo;
    BoxCollider2D? box;

    protected override void OnFirstFrame()
    {
        gameManager = Objects.Find<GameManager>();
        levelInfo = Objects.Find<LevelInfo>();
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

    static bool StoodOn(LevelInfo waves, Vector3 place)
    {
        foreach (var unit in waves.allHeroes)
            if (Objects.Alive(unit) && Vector3.DistanceSquared(unit.transform.position, place) < 1e-10f) return true;
        return false;
    }
}
