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
    /// <summary>The two quest dots.</summary>
    public GameObject? questsNotify;
    public GameObject? notifyWorld;

    public void CheckQuestNotify() => rewards?.CheckQuestNotify();
}
