using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Skills;

/// <summary>The caster of card skills; the cards attach their effects through <see cref="Cast"/>.</summary>
public class TaoKillTheBai : Behaviour
{
    public static event Action<TaoKillTheBai, int, Vector2>? Cast;

    public void Hamvongxoay(int vitriskill, Vector2 Diemcuoi) => Cast?.Invoke(this, vitriskill, Diemcuoi);
}
