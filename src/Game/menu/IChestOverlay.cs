namespace Gleamfort.Menu;

/// <summary>A chest overlay as its openers see it (the rewards room implements it): the track it pays from, and the payment.</summary>
public interface IChestOverlay
{
    /// <summary>The chest comes from the pass's premium track and reads that track's table.</summary>
    bool isBattlePass { get; set; }
    /// <summary>Pays the whole chest at once; the reveal follows.</summary>
    void Active();
}
