using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Rewards;
using Gleamfort.Tests.Menu;
using Gleamfort.Units;

namespace Gleamfort.Tests.Play;

/// <summary>Found in a week of play: a chest pays cards only of heroes that are found by the arena it opens in.</summary>
public class ChestArenaTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_chest_picks_its_heroes_among_those_open_at_the_arena(int location)
    {
        var menu = new MenuScreen(() => MenuScreen.SaveProfile(new JsonObject { ["Location"] = location }));
        var picked = new HashSet<string>();
        for (var round = 0; round < 10; round++)
            foreach (var open in new Action[] { () => menu.Hub.GoldChest(false), () => menu.Hub.LegendaryChest(false), () => menu.Hub.MagicalChest() })
            {
                open();
                foreach (var chest in Objects.FindAll<ChestOpen>())
                {
                    foreach (var hero in chest.Picks!.picked)
                        if (hero is { } h) picked.Add(HeroKinds.ByIndex(h.index)!.Name);
                    Objects.Destroy(chest.gameObject);
                }
                menu.Host.Step();
            }
        // The collection's cards say where each hero is found.
        var beyond = picked.Where(name => menu.Hub.cards.Single(c => c.index == HeroKinds.ByName(name)!.Index).opensInArena > location);
        Assert.Empty(beyond);
        Assert.NotEmpty(picked);
    }
}
