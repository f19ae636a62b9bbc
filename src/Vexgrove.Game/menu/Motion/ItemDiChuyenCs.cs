using System.Collections;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu.Motion;

/// <summary>An equipment icon that glides along its slot's path, leg by leg (2 s each, 2 s rest), then jumps back to the start.</summary>
public sealed class ItemDiChuyenCs : Behaviour
{
    public const float Leg = 2f;

    public int Maso;
    public DiChuyenTrangBiCS _DanhSachDiemDiChuyen = null!;

    protected override void OnEnable() => StartCoroutine(Loop());

    private IEnumerator Loop()
    {
        var path = _DanhSachDiemDiChuyen.Path(Maso);
        if (path.Count < 2) yield break;
        while (true)
        {
            for (var i = 1; i < path.Count; i++)
            {
                yield return MotionPath.Move(transform, path[i - 1], path[i], Leg);
                yield return new WaitForSeconds(Leg);
            }
            yield return null;
        }
    }

    public void Dichuyen(Transform skill, Transform Diemdau, Transform Diemcuoi, float times) =>
        StartCoroutine(MotionPath.Move(skill, Diemdau, Diemcuoi, times));
}
