namespace Gleamfort.Battle;

/// <summary>The wave controller's counters at the end of a battle, as the rewards and quests use them.</summary>
/// <param name="currentWave">The wave in progress (the last one on a win).</param>
/// <param name="kills">Enemies killed by damage.</param>
/// <param name="miniBossKills">Mini-bosses killed by damage.</param>
/// <param name="damage">Damage dealt through the hit accounting.</param>
/// <param name="rankFiveUnits">Units on the board at board level 5 exactly.</param>
public readonly record struct BattleTally(
    int currentWave, int waves, float life, bool training, int kills, int miniBossKills, int damage, int rankFiveUnits);
