namespace Gleamfort.Battle;

/// <summary>
/// An enemy's walking speed, kept as its start speed and the effects on it, each held apart so that
/// each one comes off exactly when it ends: frost's slowed speed and its count, the puddles it stands
/// in (90 % each), and the stops of stuns and of a boss attack.
/// </summary>
public sealed class MobSpeed
{
    float start;
    float frosted;
    int puddles;
    int stuns;
    bool attacking;

    /// <summary>Frost slows counted so far: after three, frost slows no further.</summary>
    public int frosts;
    /// <summary>The enemy has been stunned before (a stun unit then stuns at half its chance); never cleared.</summary>
    public bool stunnedBefore;

    public void Start(float speed) => start = frosted = speed;

    /// <summary>The speed it walks at now.</summary>
    public float Current
    {
        get
        {
            if (stuns > 0 || attacking) return 0f;
            var s = frosted;
            for (var i = 0; i < puddles; i++) s += s / -100f * 10f;
            return s;
        }
    }

    /// <summary>
    /// A frost hit: slows by a percentage of the frosted speed, at most three counted times and never
    /// below half the start speed (a slow that would go below it holds at half and is not counted).
    /// </summary>
    public void Slow(float percent)
    {
        if (frosts > 2) return;
        var s = frosted - frosted / 100f * percent;
        if (s > start * 0.5f)
        {
            frosted = s;
            frosts++;
            return;
        }
        frosted = start * 0.5f;
    }

    public void EnterPuddle() => puddles++;

    public void LeavePuddle()
    {
        if (puddles > 0) puddles--;
    }

    public void Stun() => stuns++;

    public void StunEnds()
    {
        if (stuns > 0) stuns--;
    }

    public void Attack() => attacking = true;

    /// <summary>The end of a boss attack also ends any frost slow.</summary>
    public void AttackEnds()
    {
        attacking = false;
        frosted = start;
    }

    public bool Stopped => stuns > 0 || attacking;
}
