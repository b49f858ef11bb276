using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>The castle the enemies walk into: tagged "Castle", with an area they touch and its look.</summary>
public static class CastleTemplates
{
    public const string Sprite = "castle";

    /// <summary>Gives the board's castle templates what the enemies need, once.</summary>
    public static void Dress(MapSorter board)
    {
        foreach (var castle in new[] { board.castleV, board.castleH })
        {
            if (castle is null || castle.CompareTag(Mob.CastleTag)) continue;
            castle.tag = Mob.CastleTag;
            castle.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
            var look = castle.AddComponent<SpriteRenderer>();
            look.sprite = Sprite;
            look.size = new Vector2(1.2f, 1.2f);
            look.sortingOrder = 5;
        }
    }
}
