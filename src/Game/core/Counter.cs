namespace Gleamfort.Core;

/// <summary>Counters the game keeps (stars, tokens, gold, quest progress, the win streak) stop at the ends of an int instead of wrapping.</summary>
public static class Counter
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
