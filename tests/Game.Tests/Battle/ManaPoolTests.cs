using Gleamfort.Battle;

namespace Gleamfort.Tests.Battle;

public class ManaPoolTests
{
    static char Letter(ManaPool.Change change) => change switch
    {
        ManaPool.Change.FillStarts => 'F',
        ManaPool.Change.ManaIn => 'I',
        ManaPool.Change.CapReached => 'C',
        _ => '-',
    };

    // Frames of 0.05 s, one mana in 0.2 s. The script has a character per frame: "." a frame, a digit that
    // much mana spent before the frame, "t" the seconds per mana down to 0.1 before it. Each frame reports:
    // F a fill starts, I a mana is in, C the cap is reached, - nothing.
    [Theory]
    [InlineData("one at a time, the next a frame after", 3, 10, "......", "F---IF", 4)]
    [InlineData("the cap opens the full period once", 9, 10, "........", "F---IC--", 10)]
    [InlineData("a spend drops the fill under way", 5, 10, "..2....", "F-F---I", 4)]
    [InlineData("a spend at the cap fills again, then the cap opens a new period", 10, 10, "..1.....", "C-F---IC", 10)]
    [InlineData("a fill keeps the seconds it started with", 3, 10, ".t......", "F---IF-I", 5)]
    [InlineData("without a cap nothing fills", 3, 0, "...", "---", 3)]
    public void Mana_fills_one_at_a_time_up_to_the_cap(string _, int start, int cap, string script, string reported, int end)
    {
        var pool = new ManaPool { mana = start, cap = cap, secondsPerMana = 0.2f };
        var seen = "";
        foreach (var c in script)
        {
            if (char.IsDigit(c)) pool.Spend(c - '0');
            if (c == 't') pool.secondsPerMana = 0.1f;
            seen += Letter(pool.Step(0.05f));
        }
        Assert.Equal((reported, end), (seen, pool.mana));
    }
}
