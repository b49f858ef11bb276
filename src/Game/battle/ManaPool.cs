namespace Gleamfort.Battle;

/// <summary>
/// The battle's mana. Below the cap one mana fills at a time, over the seconds per mana taken when its
/// fill starts; the step after one comes in starts the next. At the cap the first step opens the full
/// period, which lasts until a fill starts again. Spending drops the fill under way, and the next step
/// starts it afresh from empty. Stepped once a frame by the clock; what it reports is drawn by the battle
/// controller. Without a cap (no mana bar) nothing fills.
/// </summary>
public sealed class ManaPool
{
    /// <summary>Slack for the sums of frame times, as much as the engine's tweens allow.</summary>
    const float Slack = 1e-4f;

    public int mana = 5;
    public int cap;
    public float secondsPerMana = 4f;
    /// <summary>The next step may start a fill, or at the cap open the full period.</summary>
    public bool ready = true;
    /// <summary>The full period is open: the cap was reached and no fill has started since.</summary>
    public bool full;

    bool filling;
    float filled;

    /// <summary>The seconds the fill under way takes.</summary>
    public float FillSeconds { get; private set; }

    public enum Change { None, FillStarts, ManaIn, CapReached }

    /// <summary>One frame: a fill starts (for the pip <see cref="mana"/>), a mana comes in, the cap is reached, or nothing.</summary>
    public Change Step(float dt)
    {
        if (cap <= 0) return Change.None;
        if (filling)
        {
            filled += dt;
            if (filled < FillSeconds - Slack) return Change.None;
            filling = false;
            ready = true;
            mana += 1;
            return Change.ManaIn;
        }
        if (!ready) return Change.None;
        ready = false;
        if (mana < cap)
        {
            full = false;
            filling = true;
            filled = 0f;
            FillSeconds = Math.Max(0f, secondsPerMana);
            return Change.FillStarts;
        }
        if (full) return Change.None;
        full = true;
        return Change.CapReached;
    }

    /// <summary>Mana paid for a card: the fill under way is lost, and the next step starts one from empty.</summary>
    public void Spend(int price)
    {
        mana -= price;
        filling = false;
        ready = true;
    }
}
