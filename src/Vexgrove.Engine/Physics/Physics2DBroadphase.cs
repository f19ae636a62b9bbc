namespace Vexgrove.Engine.Physics;

/// <summary>How the step finds candidate pairs. AllPairs exists to measure the grid against.</summary>
public enum Physics2DBroadphase
{
    Grid,
    AllPairs,
}
