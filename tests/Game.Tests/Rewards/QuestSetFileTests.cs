using Gleamfort.Engine;
using Gleamfort.Engine.Services;
using Gleamfort.Rewards;

namespace Gleamfort.Tests.Rewards;

public class QuestSetFileTests
{
    /// <summary>File, stored text: the names read, the file as written again (null: as it was), the lines logged.</summary>
    public static TheoryData<string, string, string[], string?, int> SetFiles => new()
    {
        { QuestFiles.Daily, """{"0":"SpendMana","1":"EliminateMobs"}""", ["SpendMana", "EliminateMobs"], null, 0 },
        { QuestFiles.Daily, """{"0":"../Data","1":"SpendMana","2":7,"3":"SpendManaSeasonal","4":""}""", ["SpendMana"], """{"1":"SpendMana"}""", 4 },
        { QuestFiles.Seasonal, """{"0":"SpendManaSeasonal","4":"WinInRowSeasonal","7":"SpendMana","9":null}""", ["SpendManaSeasonal"], """{"0":"SpendManaSeasonal"}""", 3 },
        { QuestFiles.BattlePass, """{"3":"DealDamageSeasonal","4":["x"],"5":"EarnGemsSeasonal"}""", ["DealDamageSeasonal", "EarnGemsSeasonal"], """{"3":"DealDamageSeasonal","5":"EarnGemsSeasonal"}""", 1 },
    };

    /// <summary>An entry that is no quest of its file is logged and left out; the file is kept aside once and written without it.</summary>
    [Theory]
    [MemberData(nameof(SetFiles))]
    public void A_set_file_keeps_its_quests_and_each_entry_that_is_none_is_logged_and_the_file_kept_aside(
        string path, string stored, string[] names, string? written, int logged)
    {
        var log = new CollectingLog();
        _ = new HeadlessHost(services: Platform.InMemory(log: log));
        Game.Files.WriteAllText(path, stored);

        Assert.Equal(names, QuestFiles.Names(path));
        Assert.Equal(logged, log.Lines.Count(l => l.StartsWith(path + ": ", StringComparison.Ordinal) && l.Contains(" quest: read as nothing.")));
        Assert.Equal(written ?? stored, Game.Files.ReadAllText(path));
        Assert.Equal(written is null ? null : stored, Game.Files.Exists(path + DamagedCopies.Suffix) ? Game.Files.ReadAllText(path + DamagedCopies.Suffix) : null);

        var lines = log.Lines.Count;
        Assert.Equal(names, QuestFiles.Names(path));
        Assert.Equal(lines, log.Lines.Count);
        Assert.False(Game.Files.Exists(path + DamagedCopies.Suffix + 2));
    }
}
