namespace Gleamfort.Server.Tests;

/// <summary>A clock the test moves by hand.</summary>
sealed class ManualClock(DateTime utc) : TimeProvider
{
    public DateTime Utc { get; set; } = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
    public override DateTimeOffset GetUtcNow() => new(Utc);
}
