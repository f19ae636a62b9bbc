// The aim zone: a wide trigger round the hero whose nearest monster aims the automatic shots, and the
// basic attack's throw of the worn weapon at a monster.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Skills;

namespace Vexgrove.Game.Run;

public sealed class DirectionNemDao : TargetZone
{
    public const float ThrowSpeed = 27f;
    public const float MaxAim = 0.028f;

    /// <summary>Weapon pictures that fly spinning; every other weapon flies point first.</summary>
    public static readonly HashSet<string> SpinningWeapons =
        ["Vukhi2", "Vukhi5", "Vukhi8", "Vukhi11", "Vukhi14", "Vukhi17", "Vukhi22", "Vukhi25", "Vukhi28"];

    public Transform? Player_Vitri;
    /// <summary>The hero's body collider (the thrown weapon's damage comes from its hero).</summary>
    public Collider2D? PlayerColider;
    public UIData? uidata;

    protected override bool Accepts(string tag) => tag is "Zombie" or "Zombie_TruyNa";

    /// <summary>The nearest live target, or none.</summary>
    public Collider2D? Nearest()
    {
        if (Player_Vitri == null) return null;
        var h = Player_Vitri.position;
        Collider2D? best = null;
        float bestDistance = 10_000_000f;
        foreach (var c in detectedObj)
        {
            if (c == null || c.gameObject == null) continue;
            var p = c.transform.position;
            float d = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(h.X, h.Y));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = c;
            }
        }
        return best;
    }

    /// <summary>The direction to the nearest live target, at most 0.028 long; zero without one.</summary>
    public Vector3 ReturnVitri()
    {
        var target = Nearest();
        if (target is null || Player_Vitri == null) return Vector3.Zero;
        var d = (target.transform.position - Player_Vitri.position) * 1_000_000f;
        return d.LengthSquared() > MaxAim * MaxAim ? Vector3.Normalize(d) * MaxAim : d;
    }

    /// <summary>Throws the worn weapon from the hero at the monster.</summary>
    public Xoaykiem? Nemlao(GameObject Zombie)
    {
        if (Player_Vitri == null || Zombie == null) return null;
        var from = Player_Vitri.position;
        var to = Zombie.transform.position;
        float distance = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        var weapon = Instantiate(Xoaykiem.Template(), new Vector3(from.X, from.Y, 0f), 0f).GetComponent<Xoaykiem>()!;
        var worn = uidata?.inventoryDataTrangbi;
        var picture = worn is not null && worn.inventoryItems.Count > 5 && !worn.inventoryItems[5].IsEmpty ? worn.inventoryItems[5].item?.ItemImage : null;
        weapon.AnhThatVuKhi = string.IsNullOrEmpty(picture) ? null : picture;
        weapon.PlayerColider = PlayerColider;
        weapon.TimeDestroy = 1.2f * distance / ThrowSpeed;
        weapon.Kiem = picture is null || !SpinningWeapons.Contains(picture);
        if (weapon.Kiem) weapon.transform.rotationZ = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
        weapon.FlyTo(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), distance / ThrowSpeed);
        return weapon;
    }
}
