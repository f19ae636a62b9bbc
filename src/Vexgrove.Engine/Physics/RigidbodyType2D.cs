namespace Vexgrove.Engine.Physics;

/// <summary>Dynamic bodies move by forces and are pushed by contacts; kinematic ones move only by their
/// velocity or MovePosition; static ones never move.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
