using Gleamfort.Menu;

namespace Gleamfort.Progression;

/// <summary>What a hero's upgrade pays from: the player's gold, and the critical damage the upgrade raises.</summary>
public interface IUpgradeWallet
{
    int Gold { get; }
    void Pay(int gold);
    void AddCritical(int critical);
}

/// <summary>The upgrade's wallet moves through the menu hub's: each saves the profile and counts for the gold quests.</summary>
sealed class HubUpgradeWallet(MenuManager hub) : IUpgradeWallet
{
    public int Gold => hub.coin;
    public void Pay(int gold) => hub.LoseCoin(gold);
    public void AddCritical(int critical) => hub.CriticalAdd(critical);
}
