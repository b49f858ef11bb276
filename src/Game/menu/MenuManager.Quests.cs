using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The hub's quest page: the templates, the lists' parents, the fixed daily cards and the quest dots.</summary>
public sealed partial class MenuManager
{
    /// <summary>The quest templates, each named for its quest kind.</summary>
    public List<GameObject> quests = [];
    public Transform? dailyParent;
    public Transform? seasonalParent;
    /// <summary>The day's two fixed cards: enter the game, and watch an advert.</summary>
    public GameObject? enterTheGame;
    public GameObject? watchAd;
    /// <summary>The two quest dots, on the quests tab and on the daily list's tab, lit for anything to pick up; the season list's tab has its own.</summary>
    public GameObject? questsNotify;
    public GameObject? notifyWorld;
    public GameObject? notifySeason;

    /// <summary>The quest cards of the day and of the season, as the rewards room holds them.</summary>
    public IReadOnlyList<Component> choosedQuests => rewards?.choosedQuests ?? [];
    public IReadOnlyList<Component> choosedSeasonalQuests => rewards?.choosedSeasonalQuests ?? [];

    public void CheckQuestNotify() => rewards?.CheckQuestNotify();
    public void PickUp(int tokens) => rewards?.PickUp(tokens);
    public void OffReplaceQuests() => rewards?.OffReplaceQuests();
    /// <summary>Bound to the quest tabs.</summary>
    public void CloseQuests() => rewards?.CloseQuests();
}
