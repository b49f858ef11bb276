namespace Gleamfort.Screens;

/// <summary>
/// Where the battle's interface stands, in canvas units: a band along the top for the controls and the
/// counters, a band along the bottom for the hand and the mana; the board fits between the two
/// (<see cref="Battle.BoardView"/>). Controls are never smaller than a thumb: 44 CSS pixels on the
/// narrowest phone, 320 pixels across a frame of 1125 units.
/// </summary>
public static class BattleLayout
{
    public const float TopBand = 200f;
    public const float BottomBand = 390f;
    /// <summary>The side of the round controls, a little over a thumb on a 320 pixel phone.</summary>
    public const float ControlSize = 160f;
    /// <summary>The smallest touch target, in CSS pixels.</summary>
    public const float ThumbTarget = 44f;
}
