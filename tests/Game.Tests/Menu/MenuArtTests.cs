/*
 * Opens the menu with a won battle waiting, gathers the names of drawn sprites as it plays and
 * turns its tabs, and checks the whole set at the end. Drawn is sampled every tenth of a second
 * for four seconds, because a sprite in flight appears in only some frames.
 */
using System.Text.Json.Nodes;
using Gleamfort.Engine;
using Gleamfort.Progress;
using Gleamfort.Screens;
using static Gleamfort.Tests.Battle.BattleArtTests;

namespace Gleamfort.Tests.Menu;

/// <summary>The menu asks the browser only for drawings its art catalogue has.</summary>
public class MenuArtTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_sprite_of_the_menu_and_its_flights_has_a_drawing(int location)
    {
        var menu = new MenuScreen(() =>
        {
            // The location doubles as avatar and frame index, so location 3 must draw avatar_3 and
            // frame_3.
            MenuScreen.SaveProfile(new JsonObject { ["Location"] = location, ["AvatarIndex"] = location, ["FrameIndex"] = location });
            var carrier = new GameObject("CheckWinStar").AddComponent<CheckWinStar>();
            (carrier.win, carrier.starCount, carrier.goldCount, carrier.winTokens) = (true, 8, 14, 7);
        });
        var seen = Drawn();
        for (var i = 0; i < 40; i++)
        {
            menu.Host.RunSeconds(0.1);
            seen.UnionWith(Drawn());
        }
        for (var page = 0; page < MenuPages.All.Length; page++)
        {
            menu.Press("Tab " + page);
            menu.Host.RunSeconds(0.6);
            seen.UnionWith(Drawn());
        }
        // Joining the unknown names makes a failure print them.
        Assert.Equal("", string.Join(", ", seen.Where(s => !Known(s))));
        Assert.Contains(seen, s => s.StartsWith("bg_", StringComparison.Ordinal));
        Assert.Contains(seen, s => s.StartsWith("boss_", StringComparison.Ordinal));
        Assert.Contains("avatar_" + location, seen);
        Assert.Contains("frame_" + location, seen);
        Assert.True(new[] { "icon_star", "icon_gold", "icon_ruby", "icon_token", "tab", "tab_on", "button" }.All(seen.Contains), string.Join(", ", seen));
    }
}
