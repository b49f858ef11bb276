namespace Gleamfort.Rewards;

/// <summary>A quest card as the advert driver pays it: the quest cards implement it.</summary>
public interface IAdvertQuest
{
    /// <summary>The daily card completed by advert: shown done and picked up at once; false when it is no longer listed.</summary>
    bool QuestReplacedByAd();
    /// <summary>The watch-an-advert card completed: "1/1", its pick-up shown.</summary>
    void WatchAdEnd();
    /// <summary>No daily card offers its advert any more.</summary>
    void OffReplaceQuests();
}
