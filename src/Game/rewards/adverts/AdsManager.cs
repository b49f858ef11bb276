using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Menu;

namespace Gleamfort.Rewards;

/// <summary>
/// The rewarded-advert driver, one in the menu: keeps one advert loading or loaded, shows it when a
/// button asks, and pays what that button asked for only when the service reports the reward of the
/// viewing it showed, once. Every reward and every close loads the next advert. The once-a-day
/// rewards are refused before an advert is shown when they were used today.
/// </summary>
public sealed class AdsManager : Component
{
    public const int RefreshOffers = 0, WatchAd = 1, ReplaceQuest = 2;
    public const string WatchAdTag = "WatchAd";

    /// <summary>The service's advert, loading or loaded.</summary>
    public IAdverts? rewardedAd;
    public MenuManager? menuManager;
    /// <summary>The daily quest card that asked for its completion by advert.</summary>
    public IAdvertQuest? replaceQuest;
    public string rewardedUnitId = "";
    /// <summary>The purpose of the advert on screen.</summary>
    public int index;

    IAdverts? service;
    /// <summary>An advert of ours is on screen: taps wait for its close.</summary>
    bool showing;
    /// <summary>The viewing on screen has not paid yet.</summary>
    bool rewardDue;
    /// <summary>The quest card remembered when the advert was shown.</summary>
    IAdvertQuest? questShown;

    /// <summary>The once-a-day rewards and the preference that marks each used today.</summary>
    static readonly (int Code, IntPreference Used)[] Daily = [(RefreshOffers, Preferences.RefreshTapped), (ReplaceQuest, Preferences.QuestReplaced)];

    protected override void OnCreated()
    {
        service = gameObject.World.Services.Adverts;
        if (service is not null)
        {
            service.Initialise();
            service.RewardEarned += HandleUserEarnedReward;
            service.Closed += HandleRewardedAdClosed;
        }
    }

    protected override void OnFirstFrame()
    {
        rewardedUnitId = menuManager?.androidRewardedId ?? "";
        Initialize();
    }

    protected override void OnDestroyed()
    {
        if (service is null) return;
        service.RewardEarned -= HandleUserEarnedReward;
        service.Closed -= HandleRewardedAdClosed;
    }

    /// <summary>The next advert starts loading; it replaces the one held.</summary>
    public void Initialize()
    {
        rewardedAd = service;
        rewardedAd?.Load(rewardedUnitId);
    }

    /// <summary>Shows the loaded advert for a purpose; nothing happens while none is loaded or one is on screen.</summary>
    public void ShowRewardedAd(int ind)
    {
        if (showing) return;
        if (UsedToday(ind))
        {
            Game.Log("Reward " + ind + " already taken today");
            return;
        }
        if (rewardedAd is not { IsLoaded: true } advert) return;
        index = ind;
        questShown = replaceQuest;
        showing = rewardDue = true;
        advert.Show();
        Game.Log("rewarded loaded");
        Game.Log(rewardedUnitId);
    }

    static bool UsedToday(int code)
    {
        foreach (var (daily, used) in Daily)
            if (daily == code && SaveWrites.Preference(used) == 1) return true;
        return false;
    }

    /// <summary>The service's report that the viewing on screen earned its reward.</summary>
    public void HandleUserEarnedReward()
    {
        if (!rewardDue) return;
        rewardDue = false;
        SaveWrites.OneStep(() => Pay(index, questShown));
        Initialize();
    }

    /// <summary>The service's report that the advert closed; a reward not yet earned is lost.</summary>
    public void HandleRewardedAdClosed()
    {
        showing = rewardDue = false;
        questShown = null;
        Initialize();
    }

    void Pay(int code, IAdvertQuest? quest)
    {
        switch (code)
        {
            case RefreshOffers:
                menuManager?.NewDailyOffers();
                menuManager?.Refresh();
                Game.Log("Update Daily Rewards");
                break;
            case WatchAd:
                Objects.FindWithTag(WatchAdTag)?.GetComponent<IAdvertQuest>()?.WatchAdEnd();
                Game.Log("Watch Ad And Get Reward");
                break;
            case ReplaceQuest:
                // A card gone meanwhile (a new day, a pick-up) is not paid, and today's completion stays unused.
                if (quest?.QuestReplacedByAd() != true) break;
                SaveWrites.SetPreference(Preferences.QuestReplaced, 1);
                quest.OffReplaceQuests();
                Game.Log("Change Quest By Ad");
                break;
        }
    }
}
