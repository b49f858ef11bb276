using Gleamfort.Core;
using Gleamfort.Progress;
using Gleamfort.Units;

namespace Gleamfort.Menu;

/// <summary>
/// The game's own files in its data folder, for a new game: the profile, the hero files, the deck files,
/// the quest sets and offers by name, and the quest progress files directly in "/Quests". Nothing else
/// is touched: no other file, no subfolder, nothing outside the folder.
/// </summary>
public static class OwnFiles
{
    public const string QuestFolder = "/Quests";

    /// <summary>The save files the game writes directly in its folder.</summary>
    public static IEnumerable<string> SaveFiles()
    {
        yield return ProfileFile.Path;
        yield return DeckFiles.CurrentFile;
        for (var deck = 1; deck <= 3; deck++) yield return "/Deck" + deck + ".json";
        foreach (var kind in HeroKinds.All) yield return "/" + kind.Name + ".json";
        foreach (var name in (string[])["Daily", "Seasonal", "BattlePass", "DailyOffers", "DailyOffersBought"])
            yield return "/" + name + ".json";
    }

    /// <summary>Deletes those that exist and the quest progress files, as one step; a missing quest folder counts as empty.</summary>
    public static void Delete() => SaveWrites.OneStep(() =>
    {
        foreach (var path in SaveFiles()) SaveWrites.TryDelete(path);
        foreach (var path in SaveWrites.ListFiles(QuestFolder))
            if (IsQuestFile(path)) SaveWrites.TryDelete(path);
    });

    /// <summary>A quest progress file: a ".json" file directly in the quest folder.</summary>
    public static bool IsQuestFile(string path) =>
        path.StartsWith(QuestFolder + "/", StringComparison.Ordinal) && path.EndsWith(".json", StringComparison.Ordinal)
        && path.IndexOf('/', QuestFolder.Length + 1) < 0;
}
