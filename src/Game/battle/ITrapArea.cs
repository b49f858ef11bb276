namespace Gleamfort.Battle;

/// <summary>The area a trapped enemy's death leaves where it fell, armed with the trap's values.</summary>
public interface ITrapArea
{
    void Arm(int damage, float lifeTime);
}
