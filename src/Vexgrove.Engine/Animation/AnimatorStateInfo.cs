namespace Vexgrove.Engine.Animation;

/// <summary>The playing state: normalizedTime counts plays of the clip (1.5 = once and a half).</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
{
    public bool IsName(string stateName) => name == stateName;
}
