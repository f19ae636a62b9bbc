namespace Vexgrove.Server.Tests;

/// <summary>A server clock the test sets by hand.</summary>
public sealed class HandClock(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now = start;
    public override DateTimeOffset GetUtcNow() => Now;
}
