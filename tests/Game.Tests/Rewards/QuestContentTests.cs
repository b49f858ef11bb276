/*
 * Checks the quest templates as loaded, without opening a menu: they must match the known kinds
 * one to one, be enough for both draws and carry usable targets and texts. A second test fixes
 * which names may stand for a progress file.
 */
using Gleamfort.Menu;
using Gleamfort.Rewards;

namespace Gleamfort.Tests.Rewards;

public class QuestContentTests
{
    static readonly string[] NeverSeasonal = ["WinInRow", "StorePurchase", "UpgradeAnyCard"];

    [Fact]
    public void Every_kind_has_one_template_with_a_target_per_arena_a_reward_and_its_eleven_texts()
    {
        var templates = QuestContent.Load();
        // Comparing sorted lists catches a missing, an unknown and a doubled kind alike.
        Assert.Equal(QuestKinds.All.Select(k => k.Kind).Order(), templates.Select(t => t.Kind).Order());
        Assert.True(templates.Count >= QuestBoard.DailyCount);
        Assert.True(templates.Count(t => t.Seasonal) >= QuestBoard.FirstPremium + QuestBoard.PremiumCount);
        foreach (var t in templates)
        {
            Assert.Equal(StarRoad.LocationCount, t.Targets.Length);
            Assert.All(t.Targets, v => Assert.True(v > 0, t.Kind));
            // Targets may stay level from one arena to the next but never fall.
            Assert.Equal(t.Targets.Order(), t.Targets);
            Assert.True(t.Token > 0, t.Kind);
            Assert.All(t.Texts, text => Assert.False(string.IsNullOrWhiteSpace(text), t.Kind));
            // The kinds that set 1 complete only at a target of 1; every other text shows its target.
            if (t.Kind is "StorePurchase" or "UpgradeAnyCard") Assert.All(t.Targets, v => Assert.Equal(1, v));
            else Assert.All(t.Texts, text => Assert.Contains("#", text));
            if (t.Seasonal) Assert.True(QuestKinds.HasTwin(t.Kind), t.Kind);
            Assert.StartsWith("quest_", t.Icon);
        }
        Assert.All(NeverSeasonal, k => Assert.False(templates.Single(t => t.Kind == k).Seasonal, k));
    }

    /// <summary>
    /// "WinInRowSeasonal" fails because that kind has no seasonal twin, "Seasonal" because no kind
    /// precedes the suffix, and "spendmana" because case counts.
    /// </summary>
    [Theory]
    [InlineData("SpendMana", true)]
    [InlineData("SpendManaSeasonal", true)]
    [InlineData("WinInRow", true)]
    [InlineData("WinInRowSeasonal", false)]
    [InlineData("UpgradeAnyCardSeasonal", false)]
    [InlineData("../Data", false)]
    [InlineData("Seasonal", false)]
    [InlineData("spendmana", false)]
    public void Only_quest_kinds_and_their_seasonal_twins_name_progress_files(string name, bool quest) =>
        Assert.Equal(quest, QuestKinds.IsQuestName(name));
}
