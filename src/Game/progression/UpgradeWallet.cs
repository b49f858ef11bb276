using Gleamfort.Progress;

namespace Gleamfort.Progression;

/// <summary>What a hero's upgrade pays from: the player's gold, and the critical damage the upgrade raises.</summary>
public interface IUpgradeWallet
{
    int Gold { get; }
    void Pay(int gold);
    void AddCritical(int critical);
}

/// <summary>The upgrade's moves through the player's wallet: saved with the upgrade's step, the gold counted for the gold quests.</summary>
sealed class ProfileUpgradeWallet(Wallet wallet) : IUpgradeWallet
{
    public int Gold => wallet.Profile.Coin;
    public void Pay(int gold) => wallet.Pay(ProfileValue.Coin, gold);
    public void AddCritical(int critical) => wallet.Add(ProfileValue.Critical, critical);
}
