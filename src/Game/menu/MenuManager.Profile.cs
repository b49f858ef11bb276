using Gleamfort.Core;

namespace Gleamfort.Menu;

/// <summary>The profile record the hub holds, and its save-and-refresh.</summary>
public sealed partial class MenuManager
{
    public int star;
    public int maxStar;
    public int coin;
    public int gem;
    public int critical;
    /// <summary>The current arena, from 1.</summary>
    public int currentLocation;
    public int currentToken;
    public int claimedFree;
    public int claimedBP;
    /// <summary>Star count of the star-road reward to claim next; 0 until set.</summary>
    public int claimedLocation;
    public int upgradeHeroesCount;
    public int avatarIndex;
    public int frameIndex;
    public string profileName = "";

    /// <summary>The pass level, tokens / 10; recomputed by every save.</summary>
    public int tokenLevel;
    /// <summary>Gold and rubies as of the last save: what the spend and earn quests count from.</summary>
    public int lastCoin;
    public int lastGem;
    /// <summary>Heroes found and not yet looked at; 0 at each menu start.</summary>
    public int newHeroesCount;

    /// <summary>The profile file as read, so a file with unreadable values is kept aside before it is rewritten.</summary>
    SaveFile? profile;

    /// <summary>The profile from its file, or the first-start profile written at once.</summary>
    public void LoadProfile()
    {
        profile = ProfileFile.Load(this);
        tokenLevel = currentToken / 10;
        lastCoin = coin;
        lastGem = gem;
    }

    /// <summary>
    /// Saves the profile whole: first the spend and earn quests take what changed since the last save,
    /// then the file is written, the top bar repainted and the quest dots recomputed.
    /// </summary>
    public void UpdateData()
    {
        WalletQuests.Advance(lastCoin, coin, lastGem, gem);
        profile ??= SaveFile.New(ProfileFile.Path, encoded: true, []);
        ProfileFile.Write(profile, this);
        tokenLevel = currentToken / 10;
        PaintTopBar();
        lastCoin = coin;
        lastGem = gem;
        PaintHeroBadges();
        CheckQuestNotify();
    }
}
