using Gleamfort.Engine;

namespace Gleamfort.Battle;

/// <summary>The arithmetic of a battle's rewards and of the result screens' damage text.</summary>
public static class BattleRewards
{
    public const int WinTokens = 7;
    public const int MaxLossTokens = 6;
    /// <summary>Stars of every win at the top arena level, whatever the castle's life.</summary>
    public const int TopLevelStars = 50;
    public const int TopArenaLevel = 7;
    /// <summary>The most stars one win pays: the top level's, or a castle at full life.</summary>
    public static readonly int MostStars = Math.Max(TopLevelStars, NumberText.Truncate(CastleLife.Full));
    public const int MinGold = 10;
    /// <summary>Gold is drawn below this bound.</summary>
    public const int GoldBound = 20;

    /// <summary>The castle's life left, truncated; 50 at the top arena level, 0 in a tutorial layout.</summary>
    public static int WinStars(float life, int arenaLevel, bool training)
    {
        if (arenaLevel == TopArenaLevel) life = TopLevelStars;
        if (training) life = 0;
        return Math.Max(0, NumberText.Truncate(life));
    }

    /// <summary>
    /// Tokens of a loss in the wave in progress: none in the first two waves, then the share of the
    /// battle reached, in sevenths, at most 6.
    /// </summary>
    public static int LossTokens(int currentWave, int waves)
    {
        if (currentWave is 1 or 2 || waves <= 0) return 0;
        var q = NumberText.Truncate(currentWave / (waves / 7f));
        return Math.Clamp(q, 0, MaxLossTokens);
    }

    public static int DrawGold() => Game.Random.Range(MinGold, GoldBound);

    /// <summary>Damage as the result screens show it: whole thousands with "K", millions and billions with one decimal.</summary>
    public static string DamageText(int damage) => damage switch
    {
        < 1000 => damage.ToString(System.Globalization.CultureInfo.CurrentCulture),
        < 1_000_000 => (damage / 1000).ToString(System.Globalization.CultureInfo.CurrentCulture) + "K",
        < 1_000_000_000 => NumberText.Fixed(damage / 1_000_000f, 1) + "M",
        _ => NumberText.Fixed(damage / 1_000_000_000f, 1) + "B",
    };
}
