using Gleamfort.Battle;
using Gleamfort.Engine;
using Gleamfort.Tests.Battle;
using Gleamfort.Units;

namespace Gleamfort.Tests.Units;

// Every kind's unit template and battle card, as the battle screen builds them from the content.
public class UnitTemplateContentTests
{
    public static TheoryData<string> Kinds => [.. HeroKinds.All.Select(k => k.Name)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_has_a_complete_unit_template_and_card(string name)
    {
        var battle = new BattleScreen(seed: 1);
        var kind = HeroKinds.ByName(name)!;

        var unit = Templates.Get("Unit " + name);
        var life = unit.GetComponent<HeroUnit>();
        Assert.NotNull(life);
        Assert.Equal(kind, life.Kind);
        Assert.NotNull(unit.GetComponent<Hero>());
        Assert.NotNull(unit.GetComponent<Collider2D>());
        Assert.NotNull(unit.GetComponent<Skeleton>());
        Assert.InRange(life.CardLevel, 1, 15);
        // The mana maker is the one kind that never fires; every other one needs its projectile.
        if (name != "ManaMaker") Assert.NotNull(life.bullet);

        var card = Templates.Get("Card " + name).GetComponent<Card>()!;
        Assert.Same(unit, card.character);
        Assert.True(card.price > 0, $"{name}'s card costs nothing");
        Assert.Contains(unit, battle.Gm.heroes);
    }
}
