namespace Gleamfort.Panels;

/// <summary>How a statistic is written on its hero's info panel.</summary>
public enum StatForm
{
    /// <summary>30, or 30+10 with +10 in yellow.</summary>
    WholeNumber,
    /// <summary>As a whole number with a space before the yellow increment.</summary>
    WholeNumberSpaced,
    /// <summary>A fractional percentage shown unscaled: 0.5%, or 0.5% +0.5%.</summary>
    Percent,
    /// <summary>A whole percentage: 10%, or 10%+2%.</summary>
    WholePercent,
    /// <summary>Seconds between attacks, shortened by each upgrade: 0.96s, or 0.96s-0.02s.</summary>
    Interval,
    /// <summary>Seconds that rise with each upgrade: 3s, or 3s +0.2s.</summary>
    Duration,
}

/// <summary>How a statistic counts on the level-up screen.</summary>
public enum RowFormat
{
    Integer,
    Interval,
    Duration,
    WholePercent,
    Percent,
}
