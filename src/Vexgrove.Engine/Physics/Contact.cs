using System.Numerics;

namespace Vexgrove.Engine.Physics;

/// <summary>One touching pair, shared by both colliders' contact lists. What changes every step (the
/// stamp, the normal, the handlers) lives in the world's flat contact array at Index; Normal, Point and
/// Separation here are copied from it before a callback reads them.</summary>
internal sealed class Contact(Collider2D a, Collider2D b, bool trigger, PhysicsWorld home, int index)
{
    public readonly Collider2D A = a;
    public readonly Collider2D B = b;
    public readonly bool IsTrigger = trigger;
    public readonly long OrderA = a.Order, OrderB = b.Order; // the pair's key while it lives
    public readonly PhysicsWorld Home = home;
    public int Index = index;
    public bool Alive = true;
    public bool ToldA, ToldB; // Enter delivered to that side, so it is owed an Exit
    public Vector2 Normal; // from A towards B
    public Vector2 Point;
    public float Separation;

    public Collider2D Other(Collider2D self) => ReferenceEquals(self, A) ? B : A;

    public bool Told(Collider2D side) => ReferenceEquals(side, A) ? ToldA : ToldB;
}

/// <summary>A collider's entry for one of its contacts: the partner beside the contact, so looking a pair
/// up reads only this list.</summary>
internal readonly struct ContactLink(Collider2D other, Contact contact)
{
    public readonly Collider2D Other = other;
    public readonly Contact Contact = contact;
}
