using System.Numerics;
using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The hub's quest page: the templates, the lists' parents, the fixed daily cards and the quest dots by their names, and the pick-up's token flight.</summary>
public sealed partial class MenuManager : ITokenFlight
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

    /// <summary>A quest card's pick-up effect: made under the layer given (the overlays' where none is), its token icon flying into the top bar's token counter.</summary>
    public void TokenFlies(GameObject? effect, Vector3 at, Transform? under)
    {
        if ((effect ?? tokenAnim) is not { } template) return;
        var copy = Objects.Copy(template, at, under ?? bottomParent);
        copy.SetActive(true);
        if (copy.GetComponent<GoldToTop>() is not { } flight) return;
        flight.target = topToken;
        flight.menuManager = this;
        flight.currentCount = currentToken;
        flight.Active();
    }
}
