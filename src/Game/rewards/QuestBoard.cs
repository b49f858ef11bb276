using System.Globalization;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;
using Gleamfort.Progress;

namespace Gleamfort.Rewards;

/// <summary>
/// The quest cards of the menu: rebuilt from their set files at the menu start, drawn anew by the daily
/// and seasonal resets, picked up for tokens, and the quest dots. The daily set holds four drawn
/// quests; the season one card per seasonal template, the fourth to sixth premium-only.
/// </summary>
public sealed class QuestBoard(QuestPage page, Wallet wallet)
{
    public const int DailyCount = 4;
    public const int FirstPremium = 3;
    public const int PremiumCount = 3;
    public const int SeasonalToken = 10;
    public const int SeasonalTimes = 10;

    public readonly List<Quests> choosedQuests = [];
    public readonly List<Quests> choosedSeasonalQuests = [];
    /// <summary>The notes that the quests wait for the server's time, shown while a list has no set.</summary>
    public GameObject? dailyWaiting;
    public GameObject? seasonalWaiting;
    /// <summary>A new daily set was drawn: every new day's quests come with new offers.</summary>
    public event Action? DailyDrawn;
    /// <summary>Whether each set is held: read from its file or drawn. One not held is never written.</summary>
    bool dailyHeld, seasonalHeld;

    /// <summary>The templates of the page's list that carry a quest card.</summary>
    List<Quests> Templates()
    {
        var templates = new List<Quests>(page.quests.Count);
        foreach (var t in page.quests)
            if (t.GetComponent<Quests>() is { } card) templates.Add(card);
        return templates;
    }

    static bool SetExists(bool season) => SaveWrites.Exists(season ? QuestFiles.Seasonal : QuestFiles.Daily);

    /// <summary>Whether the day's (or the season's) set is held, so that a first draw would stand beside it.</summary>
    public bool Holds(bool season) => season ? seasonalHeld : dailyHeld;

    /// <summary>The cards from the set files, the fixed cards by their flags, then the dots.</summary>
    public void Rebuild()
    {
        var templates = Templates();
        foreach (var name in QuestFiles.Names(QuestFiles.Daily))
            foreach (var t in templates)
                if (t.gameObject.name == name) Add(t, seasonal: false, premium: false);
        var premium = QuestFiles.Names(QuestFiles.BattlePass);
        foreach (var name in QuestFiles.Names(QuestFiles.Seasonal))
            foreach (var t in templates)
                if (t.gameObject.name + QuestKinds.SeasonalSuffix == name) Add(t, seasonal: true, premium.Contains(name));
        if (SaveWrites.Preference(Preferences.EnterTheGame) == 1) page.enterTheGame?.SetActive(false);
        if (SaveWrites.Preference(Preferences.WatchAd) == 1) page.watchAd?.SetActive(false);
        if (SaveWrites.Preference(Preferences.QuestReplaced) == 1) OffReplaceQuests();
        dailyHeld = SetExists(season: false);
        seasonalHeld = SetExists(season: true);
        ShowWaiting();
        CheckQuestNotify();
    }

    /// <summary>A list without its set says that it waits for the server's time.</summary>
    void ShowWaiting()
    {
        dailyWaiting?.SetActive(!dailyHeld);
        seasonalWaiting?.SetActive(!seasonalHeld);
    }

    /// <summary>A card made from a template, named for its set, set up before it first shows.</summary>
    Quests Add(Quests template, bool seasonal, bool premium)
    {
        var made = Objects.Copy(template.gameObject, seasonal ? page.seasonalParent : page.dailyParent);
        made.name = template.gameObject.name + (seasonal ? QuestKinds.SeasonalSuffix : "");
        var card = made.GetComponent<Quests>()!;
        if (seasonal)
        {
            card.isSeasonal = true;
            card.Seasonal();
            var targets = new Locations[template.locations.Length];
            for (var i = 0; i < targets.Length; i++)
                targets[i] = new Locations { value = (int)Math.Clamp((long)template.locations[i].value * SeasonalTimes, int.MinValue, int.MaxValue), currentLocation = template.locations[i].currentLocation };
            card.locations = targets;
            card.token = SeasonalToken;
            card.isBattlePass = premium;
        }
        made.SetActive(true);
        (seasonal ? choosedSeasonalQuests : choosedQuests).Add(card);
        return card;
    }

    /// <summary>
    /// A new day, as one step: the old cards and their files go, the day's flags and fixed cards come back,
    /// a new set is drawn.
    /// </summary>
    public void NewDailyQuest() => SaveWrites.OneStep(() =>
    {
        Clear(choosedQuests);
        if (SetExists(season: false)) QuestFiles.DeleteProgressOf(QuestFiles.Daily);
        SaveWrites.SetPreference(Preferences.EnterTheGame, 0);
        SaveWrites.SetPreference(Preferences.WatchAd, 0);
        SaveWrites.SetPreference(Preferences.QuestReplaced, 0);
        page.enterTheGame?.GetComponent<Quests>()?.Offer();
        page.watchAd?.GetComponent<Quests>()?.Offer();
        CheckQuestNotify();
        SaveWrites.SetPreference(Preferences.RefreshTapped, 0);
        SaveWrites.SetPreference(Preferences.FreeDaily, 0);
        FirstDailyQuest();
        Game.Log("New Daily Quests!!!");
    });

    /// <summary>Four different quests (as many as there are templates, when fewer), in draw order, with the day's offers: one step.</summary>
    public void FirstDailyQuest() => SaveWrites.OneStep(() =>
    {
        HoldDay(DrawnDay());
        Game.Log("FirstDailyQuest");
        DailyDrawn?.Invoke();
    });

    /// <summary>
    /// The day held whose set file was lost (damaged, kept aside), as one step: its quests still under way
    /// (those with a progress file) are listed again with their progress, or, with none left, the day is
    /// drawn afresh; new offers only when the day's are gone too.
    /// </summary>
    public void DailyAgain(bool offers) => SaveWrites.OneStep(() =>
    {
        var underWay = new List<Quests>();
        foreach (var template in Templates())
            if (underWay.Count < DailyCount && QuestFiles.HasProgress(template.gameObject.name)) underWay.Add(template);
        HoldDay(underWay.Count > 0 ? underWay : DrawnDay());
        Game.Log(underWay.Count > 0 ? $"{QuestFiles.Daily} was lost: the day's quests under way are listed again." : "FirstDailyQuest");
        if (offers) DailyDrawn?.Invoke();
    });

    /// <summary>Four different templates drawn (as many as there are, when fewer), in draw order.</summary>
    List<Quests> DrawnDay()
    {
        var templates = Templates();
        var count = Math.Min(DailyCount, templates.Count);
        if (count < DailyCount) Game.Log($"Only {templates.Count} quest templates: the day has {count} quests.");
        var chosen = new List<Quests>(count);
        while (chosen.Count < count)
        {
            var template = templates[Game.Random.Range(0, templates.Count)];
            if (!chosen.Contains(template)) chosen.Add(template);
        }
        return chosen;
    }

    /// <summary>The day's cards made in order, its set file written with their progress files, the dots and advert buttons.</summary>
    void HoldDay(List<Quests> templates)
    {
        var names = new List<string>(templates.Count);
        foreach (var template in templates) names.Add(Add(template, seasonal: false, premium: false).gameObject.name);
        QuestFiles.WriteInOrder(QuestFiles.Daily, names);
        dailyHeld = true;
        ShowWaiting();
        CheckQuestNotify();
        foreach (var card in choosedQuests) QuestFiles.Start(card.gameObject.name);
        // A day listed again after today's completion by advert offers no advert.
        var replaced = SaveWrites.Preference(Preferences.QuestReplaced) == 1;
        foreach (var card in choosedQuests) card.btnAd?.SetActive(!replaced);
    }

    /// <summary>
    /// A new season, as one step: the old cards and their files go, the season's set is drawn, and the
    /// dots are checked again (an old quest done no longer lights them). The profile is not touched: it
    /// saves itself at its own changes.
    /// </summary>
    public void NewSeasonalQuest() => SaveWrites.OneStep(() =>
    {
        Clear(choosedSeasonalQuests);
        if (SetExists(season: true)) QuestFiles.DeleteProgressOf(QuestFiles.Seasonal);
        FirstSeasonalQuest();
        CheckQuestNotify();
        Game.Log("New Seasonal Quests!!!");
    });

    /// <summary>One card per seasonal template in list order (the fourth to sixth that exist are premium-only), in one step.</summary>
    public void FirstSeasonalQuest() => SaveWrites.OneStep(() =>
    {
        var templates = Templates();
        var entries = new List<(string, string)>();
        var premium = new List<(string, string)>();
        for (var i = 0; i < templates.Count; i++)
        {
            if (!templates[i].enableForSeasonal) continue;
            var place = entries.Count;
            var isPremium = place >= FirstPremium && place < FirstPremium + PremiumCount;
            var name = Add(templates[i], seasonal: true, isPremium).gameObject.name;
            entries.Add((i.ToString(CultureInfo.InvariantCulture), name));
            if (isPremium) premium.Add((place.ToString(CultureInfo.InvariantCulture), name));
        }
        if (entries.Count < FirstPremium + PremiumCount)
            Game.Log($"Only {entries.Count} seasonal quest templates: {premium.Count} premium-only quests this season.");
        QuestFiles.Write(QuestFiles.Seasonal, entries);
        QuestFiles.Write(QuestFiles.BattlePass, premium);
        seasonalHeld = true;
        ShowWaiting();
        foreach (var card in choosedSeasonalQuests) QuestFiles.Start(card.gameObject.name);
        Game.Log("FirstSeasonalQuest");
    });

    static void Clear(List<Quests> cards)
    {
        foreach (var card in cards) Objects.Destroy(card.gameObject);
        cards.Clear();
    }

    /// <summary>A picked-up card leaves its list.</summary>
    public void Leave(Quests card)
    {
        if (!choosedQuests.Remove(card)) choosedSeasonalQuests.Remove(card);
    }

    public bool Lists(Quests card) => choosedQuests.Contains(card) || choosedSeasonalQuests.Contains(card);

    /// <summary>
    /// Both set files rewritten from the cards still listed; a set not held yet (the service has not
    /// answered since the first start) is not written, so its first draw still comes.
    /// </summary>
    public void WriteSets()
    {
        if (dailyHeld) QuestFiles.WriteInOrder(QuestFiles.Daily, Names(choosedQuests));
        if (seasonalHeld) QuestFiles.WriteInOrder(QuestFiles.Seasonal, Names(choosedSeasonalQuests));
    }

    static List<string> Names(List<Quests> cards)
    {
        var names = new List<string>(cards.Count);
        foreach (var card in cards) names.Add(card.gameObject.name);
        return names;
    }

    /// <summary>
    /// The two quest dots are lit while anything waits to be picked up: the day's entry card, a daily
    /// quest or a seasonal one at its target. The season tab's own dot is lit while a seasonal one is.
    /// </summary>
    public void CheckQuestNotify()
    {
        var daily = SaveWrites.Preference(Preferences.EnterTheGame) == 0 | AnyComplete(choosedQuests);
        var seasonal = AnyComplete(choosedSeasonalQuests);
        page.questsNotify?.SetActive(daily || seasonal);
        page.notifyWorld?.SetActive(daily || seasonal);
        page.notifySeason?.SetActive(seasonal);
    }

    bool AnyComplete(List<Quests> cards)
    {
        var any = false;
        foreach (var card in cards)
            if (QuestFiles.Progress(card.gameObject.name) is { } value && value >= Locations.TargetAt(card.locations, wallet.Profile.Location)) any = true;
        return any;
    }

    /// <summary>No daily card offers its advert any more today.</summary>
    public void OffReplaceQuests()
    {
        foreach (var card in choosedQuests) card.btnAd?.SetActive(false);
    }
}
