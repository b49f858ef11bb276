using Gleamfort.Engine;
using Gleamfort.Progression;

namespace Gleamfort.Panels;

/// <summary>The skip: every count, tween and call stops and the screen shows its final state, as a finished level-up does.</summary>
public sealed partial class LevelUpScreen
{
    /// <summary>
    /// Raised when a skip ran: the view then stops its entrance animations, puts the hero, its name,
    /// the level label and the critical-damage row in their final places and plays "Upgraded".
    /// </summary>
    public event Action? Skipped;

    /// <summary>The skip area's tap; only while the skip area is shown, so a second tap does nothing.</summary>
    public void TapSkip()
    {
        if (!Shown || !TapSkipShown) return;
        skip = true;
        StopAll();
        CriticalShown = true;
        LevelLabel = levelText();
        if (L == N)
        {
            ShowMax();
            Fill = 1;
            Bar = BarLook.Max;
        }
        else
        {
            ShowCardsLeft();
            Fill = NextFill();
        }
        var count = Kind.Rows.Length;
        if (rows.Count > 0 && currentFeature < count) rows[^1].Value = FinalText(currentFeature);
        for (var i = finished; i < count; i++) rows.Add(new LevelUpRow(i, LevelUpRow.SkipOffset(count, i), FinalText(i)));
        var add = hero.CriticalAdd(L - 1);
        CriticalText = NumberText.Float(criticalAtOpen + add) + "% +" + NumberText.Integer(add) + "%";
        TapSkipShown = false;
        TapEndShown = true;
        Skipped?.Invoke();
    }

    string FinalText(int index)
    {
        var stat = Kind.Rows[index];
        return RowTexts.Final(stat, hero.Stat(L - 1, stat), hero.Difference(stat));
    }
}
