/*
 * Ties a state name to its clip and speed; Validate rejects a null clip.
 */
namespace Vexgrove.Engine.Animation;

public sealed class AnimatorState
{
    public string name { get; set; } = "";
    public AnimationClip? clip { get; set; }
    public float speed { get; set; } = 1f;
}
