// A gold or diamond piece dropped by a kill: it finds the hero by itself, pops away once, flies in over
// 0.7 s and credits its amount to the run's tally on the hero's pickup trigger (child 6).
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Director;

namespace Vexgrove.Game.Run;

public sealed class EarnGold_Ruby : Behaviour
{
    public const float FlightSeconds = 0.7f;
    public const int PickupChild = 6;

    public int Soluong;
    /// <summary>"Gold" or "Ruby"; anything else credits nothing.</summary>
    public string tagPlayer = "Player";
    public Rigidbody2D? rb;
    public bool Vachamroi;
    public Coroutine? Abc;
    public GameObject? Playerzzz;
    private bool _credited;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody2D>();
        StartCoroutine(FlyIn.Search(this, () => Playerzzz, OnVacham));
    }

    /// <summary>The amount, and the size: 30 x (amount / 200 + 1), the division whole.</summary>
    public void SetNumber(int Number)
    {
        Soluong = Number;
        float s = Scale(Number) / 30f * PieceSize;
        transform.localScale = new Vector3(s, s, s);
    }

    /// <summary>The piece's nominal scale for an amount: 30 for 1..199, 60 for 200..399, and so on.</summary>
    public static float Scale(int amount) => 30f * (amount / 200 + 1);

    /// <summary>The drawn size of a piece at the nominal scale 30.</summary>
    public float PieceSize = 1f;

    public void OnVacham(GameObject Player)
    {
        Playerzzz = Player;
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
        var pickup = Playerzzz != null && Playerzzz.transform.childCount > PickupChild
            ? Playerzzz.transform.GetChild(PickupChild).gameObject.GetComponent<PickupSystem>()
            : null;
        if (pickup is not null)
        {
            if (tagPlayer == "Gold") pickup.GetCOIN(Soluong);
            else if (tagPlayer == "Ruby") pickup.GetRuby(Soluong);
        }
        Destroy(gameObject);
    }

    public void DestroyGameObj() => Destroy(gameObject);

    protected override void OnDisable() => StopCoroutine(Abc);
}
