// The hero's magnet circle: experience gems it touches fly to the hero, and a magnet pickup widens it
// to 100 units for one second, so every gem around flies in. It then returns to its resting radius
// (a fixed 0.2 would leave the circle inside the hero's own body after the first magnet).
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Director;

public sealed class PickupEXPMOICS : Behaviour
{
    public const float MagnetRadius = 100f;

    public GameObject? Player;
    public CircleCollider2D? PlayerColider;
    /// <summary>The radius the circle keeps between magnets.</summary>
    public float RestRadius = 0.2f;

    protected override void Awake()
    {
        if (PlayerColider is not null) RestRadius = PlayerColider.radius;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Player == null) return;
        if (other.CompareTag("NamCham"))
        {
            if (PlayerColider is not null) PlayerColider.radius = MagnetRadius;
            StartCoroutine(Wait());
            other.gameObject.GetComponent<NamChamCS>()?.Destroys();
            Report.Write("pickup", ("kind", "NamCham"), ("item", 0), ("qty", 1));
        }
        else if (other.CompareTag("Exp"))
        {
            other.gameObject.GetComponent<DirectionZone>()?.OnVacham(Player);
        }
    }

    public void KetThucHut()
    {
        if (PlayerColider is not null) PlayerColider.radius = RestRadius;
    }

    public IEnumerator HutLai()
    {
        while (true)
        {
            if (PlayerColider is not null) PlayerColider.radius = 0.4f;
            StartCoroutine(Wait());
            yield return new WaitForSeconds(10f);
        }
    }

    public IEnumerator Wait()
    {
        yield return new WaitForSeconds(1f);
        if (PlayerColider is not null) PlayerColider.radius = RestRadius;
    }
}
