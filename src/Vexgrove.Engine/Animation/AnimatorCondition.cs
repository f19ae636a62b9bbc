/*
 * Builds one test on a named animator parameter as a value, with a factory for each mode. If and
 * IfNot leave threshold at 0, while the other four store the number to compare with. Whether the
 * mode suits the parameter's type is checked only later, by AnimatorController.Validate.
 */
namespace Vexgrove.Engine.Animation;

public sealed record AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
{
    public static AnimatorCondition If(string parameter) => new(AnimatorConditionMode.If, parameter);
    public static AnimatorCondition IfNot(string parameter) => new(AnimatorConditionMode.IfNot, parameter);
    public static AnimatorCondition Equal(string parameter, float value) => new(AnimatorConditionMode.Equals, parameter, value);
    public static AnimatorCondition NotEqual(string parameter, float value) => new(AnimatorConditionMode.NotEqual, parameter, value);
    public static AnimatorCondition Greater(string parameter, float value) => new(AnimatorConditionMode.Greater, parameter, value);
    public static AnimatorCondition Less(string parameter, float value) => new(AnimatorConditionMode.Less, parameter, value);
}
