namespace Gleamfort.Tests.Names;

/// <summary>
/// The names the game's design gives, at the owners it gives them to: other subsystems and the screen
/// data reach them by these names, so a rename or a move fails here. Each subsystem keeps one table
/// of rows; a row is an owner, what its names are and the names.
/// </summary>
public class NamesTests
{
    public static TheoryData<string> Subsystems => [.. Tables.Keys];

    static readonly Dictionary<string, NameRow[]> Tables = new()
    {
        ["1 start-up"] = StartUpNames.Rows,
        ["2 battle"] = BattleNames.Rows,
        ["3 battle heroes"] = UnitNames.Rows,
        ["4 menu"] = MenuNames.Rows,
        ["5 hero progression"] = ProgressionNames.Rows,
        ["6 hero info panels"] = PanelNames.Rows,
        ["7 rewards"] = RewardNames.Rows,
    };

    [Theory, MemberData(nameof(Subsystems))]
    public void Every_name_stands_at_its_owner(string subsystem)
    {
        var missing = Tables[subsystem].SelectMany(r => r.Missing()).ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} names missing:\n" + string.Join("\n", missing));
    }
}
