using System.Collections;
using Gleamfort.Engine;

namespace Gleamfort.Panels;

/// <summary>The stat rows, one after another from the old value to the new, and the critical-damage row after them.</summary>
public sealed partial class LevelUpScreen
{
    /// <summary>Each row's value as it counts, its increase and its count, by the row's place; 0 and none until the row starts.</summary>
    readonly float[] rowValues = new float[kind.Rows.Length], rowDifferences = new float[kind.Rows.Length];
    readonly Routine?[] rowHandles = new Routine?[kind.Rows.Length];

    public float RowValue(PanelStat stat) => rowValues[Kind.RowOf(stat)];
    public float RowDifference(PanelStat stat) => rowDifferences[Kind.RowOf(stat)];
    internal Routine? RowHandle(PanelStat stat) => rowHandles[Kind.RowOf(stat)];

    void ClearRows()
    {
        Array.Clear(rowValues);
        Array.Clear(rowDifferences);
        Array.Clear(rowHandles);
    }

    /// <summary>Makes the next row, or after the last one sets up the critical-damage row; nothing after a skip.</summary>
    internal void UpgradeFeatures()
    {
        if (skip) return;
        var n = currentFeature;
        var count = Kind.Rows.Length;
        if (n < count)
        {
            var stat = Kind.Rows[n];
            var made = new LevelUpRow(n, 0 - LevelUpRow.Pitch * n, RowTexts.Initial(stat, hero.Stat(L - 2, stat)));
            rows.Add(made);
            finished++;
            After(stat.Starter, RowDelay, () => StartRow(stat.Starter));
        }
        else if (n == count)
        {
            CriticalShown = true;
            CriticalText = NumberText.Float(criticalDamage) + "%";
            After(RowDelay, CriticalDamageInvoke);
        }
    }

    /// <summary>A row's starter: the row made last counts, when it is the starter's; the count it replaces stops.</summary>
    internal void StartRow(string starter)
    {
        if (rows.Count == 0 || rows[^1].Stat(Kind).Starter != starter) return;
        Routines.Stop(row);
        row = rowHandles[rows[^1].Index] = Start(RowRoutine(rows[^1]));
    }

    /// <summary>A row counts from the old level's value by the record's increase, then shows the increase in yellow.</summary>
    IEnumerator RowRoutine(LevelUpRow made)
    {
        var stat = made.Stat(Kind);
        var difference = hero.Difference(stat);
        var count = new RowCount(stat, hero.Stat(L - 2, stat), difference);
        (rowValues[made.Index], rowDifferences[made.Index]) = (count.Value, difference);
        var step = new WaitSeconds((float)StepWait);
        while (!count.Done)
        {
            var text = count.Step();
            rowValues[made.Index] = count.Value;
            if (!skip) made.Value = text;
            yield return step;
        }
        currentFeature++;
        made.Value = count.End(made.Value);
        UpgradeFeatures();
    }

    internal void CriticalDamageInvoke() => critical = Start(CriticalCount());

    /// <summary>The player's critical damage counts up by the bonus of the level reached.</summary>
    IEnumerator CriticalCount()
    {
        var add = hero.CriticalAdd(L - 1);
        var final = criticalDamage + add;
        var plus = add / 5f;
        var step = new WaitSeconds((float)StepWait);
        while (criticalDamage != final)
        {
            criticalDamage = Math.Min(criticalDamage + plus, final);
            if (!skip) CriticalText = NumberText.Fixed(criticalDamage, 0) + "%";
            yield return step;
        }
        CriticalText += " +" + NumberText.Integer(add) + "%";
        TapSkipShown = false;
        TapEndShown = true;
    }
}
