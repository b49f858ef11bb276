using Gleamfort.Engine;

namespace Gleamfort.Core;

/// <summary>
/// A chest overlay or a chest's information popup as its openers see it (the rewards room implements
/// it): the track it reads, and its start (the overlay pays, the popup fills in).
/// </summary>
public interface IChestOverlay
{
    /// <summary>The chest comes from the pass's premium track and reads that track's table.</summary>
    bool isBattlePass { get; set; }
    /// <summary>Pays the whole chest at once (the reveal follows), or fills the popup in.</summary>
    void Active();
    GameObject gameObject { get; }
}
