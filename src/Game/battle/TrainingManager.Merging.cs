using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Battle;

// The first enemy's approach and the merge lesson after the first wave.
public sealed partial class TrainingManager
{
    const float ApproachDistance = 0.7f;

    public LevelInfo? LevelInfo => levelInfo;

    /// <summary>The first enemy nears the last tile while a single unit guards the board: the highlight shows, once.</summary>
    protected override void OnFrame()
    {
        if (!once || levelInfo is null || levelInfo.allHeroes.Count != 1 || levelInfo.allMobs.Count == 0 || lastTile is null) return;
        var a = lastTile.transform.position;
        var b = levelInfo.allMobs[0].transform.position;
        if (Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y)) >= ApproachDistance) return;
        once = false;
        Show(damageShadow);
    }

    /// <summary>A wave of the first tutorial battle is cleared: the placed units may now be merged.</summary>
    public void UpgradeHeroesShow()
    {
        if (FirstStep) DelayedCalls.InvokeReal(this, MergeLesson, 0.4f);
    }

    void MergeLesson()
    {
        Show(mainTalk);
        Show(talkUpgrade);
        foreach (var unit in instantiatedHeroes) SetCollider(unit, true);
        ShowHintUpgrade();
    }

    /// <summary>Points from one listed unit to one it can merge with; with no such pair the lesson ends as if done.</summary>
    public void ShowHintUpgrade()
    {
        if (!PointAtPair(instantiatedHeroes)) EndMergeLesson();
    }

    /// <summary>Two units merged: the next pair is proposed, or the lesson ends and the next wave starts.</summary>
    public void Upgraded() => DelayedCalls.InvokeReal(this, NextPair, 0.1f);

    void NextPair()
    {
        instantiatedHeroes.RemoveAll(h => !Objects.Alive(h));
        if (instantiatedHeroes.Count > 0 && PointAtPair(instantiatedHeroes)) return;
        if (levelInfo is not null && levelInfo.allHeroes.Count >= 2 && PointAtPair(levelInfo.allHeroes)) return;
        EndMergeLesson();
    }

    void EndMergeLesson()
    {
        if (mainTalk is { activeInHierarchy: true }) EndTalk();
        Pointer(false);
        if (levelInfo is null) return;
        // Normally one unit is left; the lesson ended early leaves more, and none stays draggable.
        foreach (var unit in levelInfo.allHeroes) SetCollider(unit, false);
        DelayedCalls.InvokeReal(this, NextWave, 0.5f);
    }

    void NextWave() => levelInfo?.CanTrue();

    /// <summary>The pointer between the first two units that can merge; false when no two can.</summary>
    bool PointAtPair(List<GameObject> units)
    {
        for (var i = 0; i < units.Count; i++)
            for (var j = i + 1; j < units.Count; j++)
            {
                if (!CanMerge(units[i], units[j])) continue;
                Pointer(false);
                if (firstStepPointer is not null)
                {
                    firstStepPointer.from = units[i];
                    firstStepPointer.to = units[j];
                }
                Pointer(true);
                return true;
            }
        return false;
    }

    static bool CanMerge(GameObject a, GameObject b)
    {
        if (!Objects.Alive(a) || !Objects.Alive(b)) return false;
        if (a.GetComponent<IUnitKind>() is not { } x || b.GetComponent<IUnitKind>() is not { } y) return false;
        return x.KindName == y.KindName && x.currentHeroLevel == y.currentHeroLevel && x.currentHeroLevel <= IUnitKind.MaxMergeLevel;
    }

    static void SetCollider(GameObject unit, bool on)
    {
        if (Objects.Alive(unit) && unit.GetComponent<BoxCollider2D>() is { } box) box.enabled = on;
    }
}
