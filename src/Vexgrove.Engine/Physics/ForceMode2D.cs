namespace Vexgrove.Engine.Physics;

/// <summary>Force: applied over the next step (velocity += F / m * dt). Impulse: velocity += F / m at once.</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
