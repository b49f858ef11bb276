namespace Gleamfort.Units;

/// <summary>Joker has no progression record: no upgrade price nor critical bonus.</summary>
[Serializable]
public sealed class JokerProperties() : LevelRecord(damage: 20, attackInterval: 1f)
{
    public int currentCardsCount;
}

/// <summary>The plain attacker: the shared unit life with no effect of its own; its hits only sound.</summary>
public sealed class Joker() : HeroUnit<JokerProperties>(attackInterval: 1f, damage: 20, damageAdd: 10);
