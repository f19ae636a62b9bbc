using System.Numerics;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Online;

/// <summary>
/// A monster of the defence mode that the master client drives: every client's copy of an effect may
/// hit it, and the monster itself decides what a hit counts for.
/// </summary>
public interface IDameable_Zombie_Online
{
    float Health { set; get; }
    bool Targetable { get; set; }

    void OnHit(float damage, Vector2 knock, Collider2D collision);

    void OnHit(float damage, Collider2D collision);
}
