namespace Gleamfort.Units;

/// <summary>The plain attacker: the shared unit life with no effect of its own; its hits only sound.</summary>
public sealed class Joker : HeroUnit<JokerProperties>
{
    public Joker()
    {
        damage = 20;
        attackInterval = 1f;
        damageAdd = 10;
    }

    protected override void TakeRecord(JokerProperties record)
    {
        attackInterval = record.attackInterval;
        damage = record.damage;
    }
}
