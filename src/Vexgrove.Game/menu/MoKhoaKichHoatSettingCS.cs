using System.Collections;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu;

/// <summary>A lock overlay that hides itself (ending its checks) once the stored combat power is above 2000.</summary>
public sealed class MoKhoaKichHoatSettingCS : Behaviour
{
    public const float UnlockPower = 2000f;

    protected override void Start() => StartCoroutine(CheckEverySecond());

    private IEnumerator CheckEverySecond()
    {
        while (CapNhatThongSo.StoredCombatPower() <= UnlockPower)
            yield return new WaitForSeconds(1f);
        gameObject.SetActive(false);
    }
}
