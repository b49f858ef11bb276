using Gleamfort.Progression;
using Gleamfort.Units;

namespace Gleamfort.Tests.Progression;

[InvariantCulture]
public class RuleTests
{
    static readonly LevelRecord[] Frozen = HeroContent.Load(HeroKinds.ByName("Frozen")!).properties;

    /// <summary>The cards the remaining upgrades take: records L to 14, one rule for load, upgrade and grant.</summary>
    [Theory]
    [InlineData(1, 88586)]
    [InlineData(5, 88586 - 36)]
    [InlineData(14, 50000)]
    [InlineData(15, 0)]
    public void The_card_cap_counts_the_remaining_upgrades(int level, int cap) => Assert.Equal(cap, CardCap.Of(Frozen, level));

    public static TheoryData<int, int, int, int, bool> Grants => new()
    {
        // count, granted, cap -> count, cap reached
        { 3, 4, 100, 7, false },
        { 3, 10, 6, 6, true },
        { 2, 4, 6, 6, true },
        // A count an upgrade left above the cap stays: a grant never lowers it.
        { 9, 2, 6, 9, true },
        { 0, int.MaxValue, 6, 6, true },
        { 5, 0, 100, 5, false },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void A_grant_adds_up_to_the_cap_and_never_lowers_the_count(int count, int granted, int cap, int after, bool reached)
    {
        Assert.Equal(after, CardCap.Grant(count, granted, cap));
        Assert.Equal(reached, CardCap.Reaches(count, granted, cap));
    }

    [Theory]
    // level, cards -> counter, upgrade price, fill, bar, can upgrade
    [InlineData(1, 0, "0/2", 5, 0f, BarLook.Default, false)]
    [InlineData(1, 1, "1/2", 5, 0.5f, BarLook.Default, false)]
    [InlineData(1, 2, "2/2", 5, 1f, BarLook.Full, true)]
    [InlineData(2, 7, "7/4", 10, 1.75f, BarLook.Full, true)]
    [InlineData(15, 9, "Max", 0, 1f, BarLook.Max, false)]
    public void A_card_shows_its_cards_against_the_next_upgrade_s_need(int level, int cards, string counter, int price, float fill, BarLook bar, bool upgrade)
    {
        var shown = CardDisplay.Of(Frozen, level, cards);
        Assert.Equal((counter, price, fill, bar, upgrade), (shown.CardsText, shown.UpgradePrice, shown.Fill, shown.Bar, shown.IsUpgrade));
    }

    [Theory]
    // level, cards, gold -> step, and the next level's price: the cards and gold it takes, the critical damage it gives
    [InlineData(15, 999, 999, UpgradeStep.LastLevel, 0, 0, 0)]
    [InlineData(1, 1, 999, UpgradeStep.NeedCards, 2, 5, 1)]
    [InlineData(1, 1, 0, UpgradeStep.NeedCards, 2, 5, 1)]
    [InlineData(1, 2, 4, UpgradeStep.NeedGold, 2, 5, 1)]
    [InlineData(1, 2, 5, UpgradeStep.LevelUp, 2, 5, 1)]
    [InlineData(2, 9, 100, UpgradeStep.LevelUp, 4, 10, 2)]
    [InlineData(14, 50000, 100000, UpgradeStep.LevelUp, 50000, 100000, 6)]
    public void The_upgrade_tests_the_level_then_the_cards_then_the_gold(int level, int cards, int coin, UpgradeStep step, int takesCards, int takesGold, int gives)
    {
        Assert.Equal(step, HeroUpgrade.Check(Frozen, level, cards, coin));
        Assert.Equal(new UpgradeTerms(step, takesCards, takesGold, gives), HeroUpgrade.Terms(Frozen, level, cards, coin));
    }
}
