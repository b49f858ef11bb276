using Gleamfort.Progress;

namespace Gleamfort.Menu;

/// <summary>
/// The profile on the hub: its values by the names the menu knows them by, read through to the one
/// profile model, which alone changes them (checked and saturating); the wallet changes and saves it. A
/// change of the profile repaints the top bar and the hero badges; the save paints nothing.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>The wallet: the profile, its quests and its save. The screen builder gives it with the game's rules, the menu start loads it.</summary>
    public Wallet wallet = new(new Profile(ProfileRules.Wide));
    /// <summary>The player's profile, the wallet's.</summary>
    public Profile profile => wallet.Profile;

    public int star => profile.Star;
    public int maxStar => profile.MaxStar;
    public int coin => profile.Coin;
    public int gem => profile.Gem;
    public int critical => profile.Critical;
    /// <summary>The current arena, from 1.</summary>
    public int currentLocation => profile.Location;
    public int currentToken => profile.CurrentToken;
    public int claimedFree => profile.ClaimedFree;
    public int claimedBP => profile.ClaimedBattlePass;
    /// <summary>Star count of the star-road reward to claim next; 0 until set.</summary>
    public int claimedLocation => profile.ClaimedLocation;
    public int upgradeHeroesCount => profile.UpgradeHeroes;
    public int avatarIndex => profile.AvatarIndex;
    public int frameIndex => profile.FrameIndex;
    public string profileName => profile.ProfileName;
    /// <summary>The pass level, tokens / 10.</summary>
    public int tokenLevel => profile.TokenLevel;

    /// <summary>Gold and rubies as of the last save, as the wallet counts its quests from them.</summary>
    public int lastCoin => wallet.LastCoin;
    public int lastGem => wallet.LastGem;

    /// <summary>The profile from its file, or the first-start profile written at once; the top bar and the hero badges follow its changes from now on.</summary>
    void LoadProfile()
    {
        profile.Changed -= collection.PaintBadges;
        wallet.Saved -= CheckQuestNotify;
        wallet.Load();
        profile.Changed += collection.PaintBadges;
        wallet.Saved += CheckQuestNotify;
        TopBar.Follow(profile, TopBarLabels);
    }

    /// <summary>
    /// The profile saved whole, at the end of the step under way: the spend and earn quests take what was
    /// spent and earned since the last save, the file is written, then the quest dots are checked again.
    /// </summary>
    public void UpdateData() => wallet.Save();
}
