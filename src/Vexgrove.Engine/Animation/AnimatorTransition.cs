namespace Vexgrove.Engine.Animation;

/// <summary>
/// From state "from" (null: from any state) to "to" when every condition holds and, with hasExitTime,
/// once the state has played exitTime of its clip (1 = once through). Triggers named in the conditions
/// are used up when the transition is taken.
/// </summary>
public sealed class AnimatorTransition
{
    public string? from { get; set; }
    public string to { get; set; } = "";
    public List<AnimatorCondition> conditions { get; set; } = new();
    public bool hasExitTime { get; set; }
    public float exitTime { get; set; } = 1f;
    public bool canTransitionToSelf { get; set; }
}
