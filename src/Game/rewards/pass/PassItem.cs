using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Rewards;

/// <summary>
/// A reward item of a pass cell, or the bonus cell's chest. Its button has this one press handler: it
/// claims, and pays only when the claim was accepted; otherwise a chest item explains its chest.
/// </summary>
public sealed class PassItem : Component
{
    public PassTrack track;
    public PassRewardKind kind;
    public ChestKind chest;
    /// <summary>The bonus cell's chest, claimed for 10 tokens each.</summary>
    public bool bonus;
    public PassBoard? board;

    /// <summary>The cell the item stands in: the parent of its parent.</summary>
    public BattlePassContent? Cell => transform.parent?.parent?.gameObject.GetComponent<BattlePassContent>();

    public void Press() => board?.Press(this);
}
