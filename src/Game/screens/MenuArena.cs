using Gleamfort.Battle;
using Gleamfort.Core;
using Gleamfort.Engine;
using Gleamfort.Menu;

namespace Gleamfort.Screens;

/// <summary>The arenas behind the menu: one ground a location, shown by the hub for the current one, and its boss.</summary>
public static class MenuArena
{
    /// <summary>Each arena's ground and the boss that stands on the menu, in location order.</summary>
    static readonly (Tiles.Arena Arena, string Ground, string Boss)[] Looks =
    [
        (Tiles.Arena.BloomingMeadows, "bg_meadow", "boss_golem"),
        (Tiles.Arena.IceValley, "bg_ice", "boss_frost_giant"),
        (Tiles.Arena.OldCemetery, "bg_cemetery", "boss_lich"),
        (Tiles.Arena.SultryDesert, "bg_desert", "boss_pharaoh"),
    ];

    /// <summary>Seconds an arena left takes to run its background out.</summary>
    public const float RunOutSeconds = 1.5f;

    public static void Build(Transform canvas, MenuManager menu)
    {
        foreach (var (arena, ground, boss) in Looks)
        {
            var bg = ScreenKit.Fill(canvas, "Location " + arena, ground, Color.white);
            bg.raycastTarget = false;
            bg.gameObject.AddComponent<TransitionEffect>().effectFactor = 1f;
            bg.gameObject.AddComponent<BgTransition>().duration = RunOutSeconds;
            menu.allLocationBg.Add(bg.gameObject);
            menu.locations.Add(new LocationsMenu { locationBg = bg.gameObject, boss = boss, currentLocation = StarRoad.LocationOf(arena) });
        }
        // The arena dimmed, so the menu reads over it.
        ScreenKit.Fill(canvas, "Dim", null, new Color(0.03f, 0.04f, 0.12f, 0.35f)).raycastTarget = false;
    }
}
