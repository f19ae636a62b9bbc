namespace Vexgrove.Engine.Animation;

/// <summary>Calls functionName (no arguments) on the behaviours of the animated object when the clip reaches time (seconds).</summary>
public sealed record AnimationEvent(float time, string functionName);
