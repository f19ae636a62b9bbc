using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Realtime;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills;

/// <summary>
/// The hero's skill caster. The hero's controller fires slot 5 every 5 s and the damage model casts
/// the slots it is asked for; what each slot creates belongs to the skills, which attach through
/// <see cref="Cast"/> until their own effects are here. Nothing is cast while the hero's health is 0.
/// </summary>
public class TaoKill : RealtimeBehaviour
{
    /// <summary>A cast that passed the health test: (caster, slot, target point, from the pet).</summary>
    public static event Action<TaoKill, int, Vector2, bool>? Cast;

    /// <summary>Casts the hero's skill of slot <paramref name="vitriskill"/> toward a point.</summary>
    [NetworkCall]
    public void Hamvongxoay(int vitriskill, Vector2 Diemcuoi) => Fire(vitriskill, Diemcuoi, false);

    /// <summary>Casts the deployed pet's skill of that number toward a point.</summary>
    public void HamvongxoayPET(int vitriskill, Vector2 Diemcuoi) => Fire(vitriskill, Diemcuoi, true);

    private void Fire(int slot, Vector2 at, bool pet)
    {
        var hero = GetComponentInParent<IDameable_Player>();
        if (hero is not null && hero.Health <= 0f) return;
        Cast?.Invoke(this, slot, at, pet);
    }
}
