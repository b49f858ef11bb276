using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Units;

[Serializable]
public sealed class AzogProperties() : UpgradeRecord(damage: 20, attackInterval: 0.6f)
{
    public float firstPhaseTime = 4f;
    public float secondPhaseTime = 1f;
    public float responseInterval = 6f;
}

/// <summary>
/// Fury: <see cref="responseInterval"/> seconds after it joins the board, and again after every fury, it
/// attacks five times as often for the fury's two phases; in the last part it is drawn larger and its
/// critical threshold is 85 higher.
/// </summary>
public sealed class Azog() : HeroUnit<AzogProperties>(attackInterval: 0.6f, damage: 20, damageAdd: 30)
{
    public const int Fury = 5;
    public const int FuryCritical = 85;
    /// <summary>How long before the second phase the unit swells.</summary>
    public const float ScalingLead = 0.2f;

    public float firstPhaseTime = 4f;
    public float secondPhaseTime = 1f;
    public float responseInterval = 6f;
    /// <summary>The clips during a fury.</summary>
    public string idlePhases = "idle", attackPhases = "attack";

    string startIdle = "idle", startAttack = "attack";
    /// <summary>The phases' calls and the swell and its end, made once and played again with every fury.</summary>
    Action? first, second, scaling, back;
    ValueTween<Vector3>? swell, shrink;

    protected override void TakeRecord(AzogProperties record)
    {
        firstPhaseTime = record.firstPhaseTime;
        secondPhaseTime = record.secondPhaseTime;
        responseInterval = record.responseInterval;
    }

    public override void Dress(IUnitLook look) => (idlePhases, attackPhases) = (look.Clip(nameof(idlePhases)), look.Clip(nameof(attackPhases)));

    public override void StartUp()
    {
        base.StartUp();
        startIdle = idle;
        startAttack = attack;
    }

    protected override void OnPlaced() => DelayedCalls.Invoke(this, first ??= FirstPhase, responseInterval);

    protected override void OnMadeByMerge() => DelayedCalls.Invoke(this, first ??= FirstPhase, responseInterval);

    public void FirstPhase()
    {
        attackInterval = 0;
        idle = idlePhases;
        attack = attackPhases;
        startInterval /= Fury;
        speed /= Fury;
        skeletonTimeScale *= Fury;
        DelayedCalls.Invoke(this, second ??= SecondPhase, firstPhaseTime);
        // A fury shorter than the lead swells at once rather than before it began.
        DelayedCalls.Invoke(this, scaling ??= Scaling, Math.Max(0f, firstPhaseTime - ScalingLead));
    }

    public void Scaling()
    {
        ScaleTo(ref swell, new Vector3(1.1f, 1.1f, 1.1f));
        CardLevel += FuryCritical;
    }

    public void SecondPhase() => DelayedCalls.Invoke(this, back ??= DefaultPhase, secondPhaseTime);

    public void DefaultPhase()
    {
        ScaleTo(ref shrink, Vector3.One);
        idle = startIdle;
        attack = startAttack;
        CardLevel -= FuryCritical;
        startInterval *= Fury;
        speed *= Fury;
        skeletonTimeScale /= Fury;
        DelayedCalls.Invoke(this, first ??= FirstPhase, responseInterval);
    }

    /// <summary>Scales over 0.15 s from where the unit stands: the tween of the last fury again once it has ended.</summary>
    void ScaleTo(ref ValueTween<Vector3>? kept, Vector3 end)
    {
        if (kept is { IsAlive: false }) kept.Restart();
        else kept = transform.DoScale(end, 0.15f);
    }
}
