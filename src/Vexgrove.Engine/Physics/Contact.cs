using System.Numerics;

namespace Vexgrove.Engine.Physics;

/// <summary>One touching pair, shared by both colliders' contact lists.</summary>
internal sealed class Contact(Collider2D a, Collider2D b, bool trigger)
{
    public readonly Collider2D A = a;
    public readonly Collider2D B = b;
    public readonly bool IsTrigger = trigger;
    public int Stamp;
    public bool Alive = true;
    public bool New = true;
    public bool ToldA, ToldB; // Enter delivered to that side, so it is owed an Exit
    public int HandlersA, HandlersB; // callbacks each side's behaviours have (as of this step)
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
