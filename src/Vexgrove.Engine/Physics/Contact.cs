using System.Numerics;

namespace Vexgrove.Engine.Physics;

/// <summary>One touching pair, shared by both colliders' contact lists. What changes every step (the
/// stamp, the normal, the handlers) lives in the world's flat contact array at Index; Normal, Point and
/// Separation here are copied from it before a callback reads them. A crowd begins and ends thousands of
/// contacts a step, so ended ones go back to their world's pool (at the next step, when no callback can
/// still be reading them) and are set up again by Init.</summary>
internal sealed class Contact
{
    public Collider2D A = null!;
    public Collider2D B = null!;
    public bool IsTrigger;
    public long OrderA, OrderB; // the pair's key while it lives
    public PhysicsWorld Home = null!;
    public int Index;
    public int SlotA, SlotB; // this contact's place in A's and in B's contact list
    public bool Alive;
    public bool ToldA, ToldB; // Enter delivered to that side, so it is owed an Exit
    public Vector2 Normal; // from A towards B
    public Vector2 Point;
    public float Separation;

    public Contact Init(Collider2D a, Collider2D b, bool trigger, PhysicsWorld home, int index)
    {
        A = a;
        B = b;
        IsTrigger = trigger;
        OrderA = a.Order;
        OrderB = b.Order;
        Home = home;
        Index = index;
        Alive = true;
        ToldA = ToldB = false;
        Normal = Point = default;
        Separation = 0f;
        return this;
    }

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
