using Gleamfort.Engine;

namespace Gleamfort.Menu;

/// <summary>The quest page as the quest board fills it: the templates, the lists' parents, the day's two fixed cards and the quest dots.</summary>
public sealed class QuestPage
{
    /// <summary>The quest templates, each named for its quest kind.</summary>
    public readonly List<GameObject> quests = [];
    public Transform? dailyParent;
    public Transform? seasonalParent;
    /// <summary>The day's two fixed cards: enter the game, and watch an advert.</summary>
    public GameObject? enterTheGame;
    public GameObject? watchAd;
    /// <summary>The two quest dots, on the quests tab and on the daily list's tab, lit for anything to pick up; the season list's tab has its own.</summary>
    public GameObject? questsNotify;
    public GameObject? notifyWorld;
    public GameObject? notifySeason;
}
