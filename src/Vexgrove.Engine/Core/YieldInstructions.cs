// What a routine may yield. A wait resumes on the first frame at or after its deadline, never in the
// frame it began; scaled waits stand still while Time.timeScale is 0.
namespace Vexgrove.Engine.Core;

public abstract class YieldInstruction { }

public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public readonly float Seconds = seconds;
}

public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public readonly float Seconds = seconds;
}

/// <summary>Resumes after LateUpdate and the frame's hooks, before destroys and scene loads.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }

/// <summary>Resumes right after the next fixed step (FixedUpdate and physics).</summary>
public sealed class WaitForFixedUpdate : YieldInstruction { }

/// <summary>A wait decided by its own test, checked once per frame in the routine phase.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => predicate();
}
