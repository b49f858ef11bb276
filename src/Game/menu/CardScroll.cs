namespace Gleamfort.Menu;

/// <summary>How far the cards page's content moves so that a tapped card near its edges comes into view (world units).</summary>
public static class CardScroll
{
    public const float Low = -1.8f, High = 3.3f, RestLow = -2f, RestHigh = 3f;

    /// <summary>A card below the low line comes to rest at the low rest, above the high line at the high rest; in between it stays.</summary>
    public static float Shift(float y) => y < Low ? y - RestLow : y > High ? y - RestHigh : 0f;
}
