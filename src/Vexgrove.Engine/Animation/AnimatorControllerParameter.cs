/*
 * Describes one parameter, holding its default in float, int and bool form side by side.
 */
namespace Vexgrove.Engine.Animation;

public sealed class AnimatorControllerParameter
{
    public string name { get; set; } = "";
    public AnimatorControllerParameterType type { get; set; }
    public float defaultFloat { get; set; }
    public int defaultInt { get; set; }
    public bool defaultBool { get; set; }
}
