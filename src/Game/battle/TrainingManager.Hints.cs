using Gleamfort.Engine;

namespace Gleamfort.Battle;

public sealed partial class TrainingManager
{
    /// <summary>
    /// Points from the next card to play to the tile proposed for it; a proposed tile that is taken
    /// gives way to a free one. With no free tile left the placement lesson ends as if done.
    /// </summary>
    public void ShowHint()
    {
        if (heroCount is < 1 or > 3 || firstStepPointer is not { } pointer) return;
        var (card, proposed) = heroCount switch
        {
            1 => (second, secondTile),
            2 => (third, thirdTile),
            _ => (first, fourthTile),
        };
        pointer.from = card?.gameObject;
        if (heroCount == 1 && gameManager is not null) enableTiles.AddRange(gameManager.activeTiles);
        enableTiles.RemoveAll(t => !Objects.Alive(t) || IsEmployed(t));
        if (proposed is null || IsEmployed(proposed))
        {
            if (enableTiles.Count == 0)
            {
                EndPlacementLesson();
                return;
            }
            proposed = enableTiles[Game.Random.Range(0, enableTiles.Count)];
            switch (heroCount)
            {
                case 1: secondTile = proposed; break;
                case 2: thirdTile = proposed; break;
                default: fourthTile = proposed; break;
            }
        }
        pointer.to = proposed;
        Pointer(true);
    }

    bool IsEmployed(GameObject tile)
    {
        foreach (var used in employedTiles)
            if (used.name == tile.name) return true;
        return false;
    }

    /// <summary>No tile is left to propose: the hand goes quiet and the waves begin.</summary>
    void EndPlacementLesson()
    {
        Game.Log("No free tile left to propose: the placement lesson ends.");
        Pointer(false);
        DisableCards();
        heroCount = 4;
        StartGame();
    }
}
