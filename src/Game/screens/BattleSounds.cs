using Gleamfort.Core;
using Gleamfort.Engine;

namespace Gleamfort.Screens;

/// <summary>
/// The battle's sounds, the tutorial's as well: its music, and the holder of the effects the battle
/// finds by name (a card tapped and dragged over the tiles, a unit placed, two merged, an enemy
/// destroyed). Its buttons click, the win screen plays a fanfare and the lose screen a falling tune.
/// </summary>
public static class BattleSounds
{
    public const string CardDrag = "card_drag", Place = "unit_place", Merge = "unit_merge", Burst = "enemy_burst",
        Won = "battle_won", Lost = "battle_lost", Music = "battle_music";

    /// <summary>Every effect the battle plays, with its length in seconds and the holder's field that names it.</summary>
    public static readonly ScreenEffect[] Effects =
    [
        .. ScreenSounds.Shared,
        new(CardDrag, 0.08f, (m, s) => m.cardDrag = s),
        new(Place, 0.3f, (m, s) => m.instant = s),
        new(Merge, 0.7f, (m, s) => m.upgrade = s),
        new(Burst, 0.35f, (m, s) => m.explosion = s),
        new(Won, 1.5f), new(Lost, 1.4f),
    ];

    /// <summary>The result screens are the canvas's panels of these names.</summary>
    public static void Build(Transform canvas, string winScreen, string loseScreen)
    {
        ScreenSounds.Music(canvas, "BattleMusic", Music);
        ScreenSounds.Holder(canvas, Effects, made =>
        {
            foreach (var button in canvas.gameObject.GetComponentsInChildren<Button>(includeInactive: true))
                ScreenSounds.Before(button, made[ScreenSounds.Click]);
            foreach (var panel in canvas.gameObject.children)
                if (panel.name == winScreen) ScreenSounds.Ring(panel, made[Won]);
                else if (panel.name == loseScreen) ScreenSounds.Ring(panel, made[Lost]);
        });
    }
}
