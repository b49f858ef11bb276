using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Units;

namespace Gleamfort.Tools.Bot;

/// <summary>
/// The bot's play, through the battle's own operations: first merge any two units of one kind and board
/// level (the moved unit is pressed, laid on its partner and let go, as a drag does), else press an
/// affordable hand card and tap a free tile with it. A card that pairs with a unit on the board goes
/// first, then the cheapest.
/// </summary>
public sealed class BotPolicy(GameManager gm, LevelInfo waves)
{
    static readonly PointerData Finger = new();
    readonly List<HeroUnit> units = [];

    public int Placed { get; private set; }
    public int Merged { get; private set; }

    /// <summary>One decision: a merge or a placement, or nothing when neither can be made.</summary>
    public void Act()
    {
        if (gm.winBool || gm.loseBool) return;
        GatherUnits();
        if (TryMerge()) return;
        TryPlace();
    }

    /// <summary>The units on the board that fight (none held, none dropping in).</summary>
    void GatherUnits()
    {
        units.Clear();
        foreach (var go in waves.allHeroes)
            if (Objects.Alive(go) && !go.IsPendingDestroy && go.GetComponent<HeroUnit>() is { stopAll: false, IsDragging: false } unit)
                units.Add(unit);
    }

    bool TryMerge()
    {
        for (var i = 0; i < units.Count; i++)
        {
            var partner = units[i];
            if (partner.currentHeroLevel > IUnitKind.MaxMergeLevel) continue;
            for (var j = i + 1; j < units.Count; j++)
            {
                var moved = units[j];
                if (moved.Kind != partner.Kind || moved.currentHeroLevel != partner.currentHeroLevel) continue;
                moved.OnPointerDown(Finger);
                moved.transform.position = partner.transform.position;
                moved.OnPointerUp(Finger);
                Merged++;
                return true;
            }
        }
        return false;
    }

    void TryPlace()
    {
        if (gm.firstNext is not null || FreeTile() is not { } tile || ChooseCard() is not { } slot) return;
        gm.PointerDown(slot);
        gm.TappedToTile(tile);
        Placed++;
    }

    RectTransform? ChooseCard()
    {
        RectTransform? best = null;
        var bestScore = int.MaxValue;
        foreach (var slot in gm.cards)
        {
            if (!slot.gameObject.activeSelf || slot.gameObject.GetComponent<Card>() is not { character: not null } card) continue;
            if (card.price > gm.startMana) continue;
            var score = card.price + (PairsOnBoard(card.name) ? 0 : 100);
            if (score >= bestScore) continue;
            best = slot;
            bestScore = score;
        }
        return best;
    }

    bool PairsOnBoard(string kind)
    {
        foreach (var unit in units)
            if (unit.currentHeroLevel == 1 && unit.Kind.Name == kind) return true;
        return false;
    }

    /// <summary>The first board tile in board order with no unit on it.</summary>
    GameObject? FreeTile()
    {
        foreach (var tile in gm.activeTiles)
            if (Objects.Alive(tile) && tile.activeInHierarchy && !gm.Occupied(tile.transform.position)) return tile;
        return null;
    }
}
