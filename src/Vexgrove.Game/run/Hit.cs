// The hero's blade: a left and a right hit box that the swing animation opens and closes. The hero's
// controller relays the animation's hooks here, directly offline and in a room as remote calls from
// the hero's owner, so every client's copy of the hero swings together. What an open blade does to
// what it touches comes with the basic attack.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Run;

public sealed class Hit : Behaviour
{
    public GameObject? LuoiDaoTrai;
    public GameObject? LuoiDaoPhai;
    public float knockbackforce = 200f;
    public Transform? player;
    /// <summary>The hero's sprite: flipped on x, the hero faces left.</summary>
    public SpriteRenderer? SpriteRendererPlayer;

    /// <summary>Opens the blade on the side the hero faces.</summary>
    [NetworkCall]
    public void AttackRight()
    {
        if (SpriteRendererPlayer is { flipX: true }) LuoiDaoTrai?.SetActive(true);
        else LuoiDaoPhai?.SetActive(true);
    }

    /// <summary>Closes both blades.</summary>
    [NetworkCall]
    public void StopAttack()
    {
        LuoiDaoTrai?.SetActive(false);
        LuoiDaoPhai?.SetActive(false);
    }
}
