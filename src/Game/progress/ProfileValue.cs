namespace Gleamfort.Progress;

/// <summary>The profile's numbers, in the order the file holds them; each is saved under its own name.</summary>
public enum ProfileValue
{
    Star,
    MaxStar,
    Coin,
    Gem,
    Critical,
    Location,
    CurrentToken,
    ClaimedFree,
    ClaimedBattlePass,
    ClaimedLocation,
    UpgradeHeroes,
    AvatarIndex,
    FrameIndex,
}
