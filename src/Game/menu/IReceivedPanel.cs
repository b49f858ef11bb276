namespace Gleamfort.Menu;

/// <summary>A received panel (gold or rubies) as the hub opens it (the rewards room implements it): its amount, then its showing.</summary>
public interface IReceivedPanel
{
    int count { get; set; }
    void Active();
}
