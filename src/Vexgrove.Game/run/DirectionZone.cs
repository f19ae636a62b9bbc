// An experience gem. When something starts its fly-in (the hero's magnet circle, or its own search
// when it has one) it pops away from the hero once, then homes in on the moving hero for half a
// second and gives its experience on arrival, once however often the fly-in was started.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;

namespace Vexgrove.Game.Run;

public sealed class DirectionZone : Behaviour
{
    public const float FlightSeconds = 0.5f;

    public int GiatriEXP;
    /// <summary>The gem looks for the hero by itself from its start (off: it waits for a pickup circle).</summary>
    public bool TimNguoiChoi;
    public Rigidbody2D? rb;
    public bool Vachamroi;
    public Coroutine? Abc;
    public IDameable_Player? dameable;
    public GameObject? Playerzzz;
    private bool _credited;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody2D>();
        if (TimNguoiChoi) StartCoroutine(FlyIn.Search(this, () => Playerzzz, OnVacham));
    }

    public void SetPlayer(GameObject Player) => OnVacham(Player);

    public void OnVacham(GameObject Player)
    {
        Playerzzz = Player;
        dameable = Player.GetComponent<IDameable_Player>();
        rb ??= GetComponent<Rigidbody2D>();
        if (!Vachamroi)
        {
            rb?.AddForce(-FlyIn.PushForce * FlyIn.Direction(transform.position, Player.transform.position));
            Vachamroi = true;
        }
        Abc = StartCoroutine(FlyIn.Flight(transform, Player.transform, FlightSeconds, Credit));
    }

    private void Credit()
    {
        if (_credited) return;
        _credited = true;
        dameable?.GetExp(GiatriEXP, null!);
        Report.Write("pickup", ("kind", "Exp"), ("item", 0), ("qty", GiatriEXP));
        Destroy(gameObject);
    }

    protected override void OnDisable() => StopCoroutine(Abc);
}
