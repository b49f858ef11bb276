using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The hub's quest page: the templates, the lists' parents, the fixed daily cards and the quest dots by their names.</summary>
public sealed partial class MenuManager
{
    /// <summary>The quest page's templates, parents, fixed cards and dots, which the quest board fills.</summary>
    public readonly QuestPage questPage = new();
    public List<GameObject> quests => questPage.quests;
    public Transform? dailyParent => questPage.dailyParent;
    public Transform? seasonalParent => questPage.seasonalParent;
    public GameObject? enterTheGame => questPage.enterTheGame;
    public GameObject? watchAd => questPage.watchAd;

    /// <summary>The quest cards of the day and of the season, as the rewards room holds them.</summary>
    public IReadOnlyList<Component> choosedQuests => rewards?.choosedQuests ?? [];
    public IReadOnlyList<Component> choosedSeasonalQuests => rewards?.choosedSeasonalQuests ?? [];

    /// <summary>The quest dots, and their check.</summary>
    public GameObject? questsNotify => questPage.questsNotify;
    public GameObject? notifyWorld => questPage.notifyWorld;
    public GameObject? notifySeason => questPage.notifySeason;
    public void CheckQuestNotify() => rewards?.CheckQuestNotify();
    public void PickUp(int tokens) => rewards?.PickUp(tokens);
    public void OffReplaceQuests() => rewards?.OffReplaceQuests();
    /// <summary>Bound to the quest tabs.</summary>
    public void CloseQuests() => rewards?.CloseQuests();
}
