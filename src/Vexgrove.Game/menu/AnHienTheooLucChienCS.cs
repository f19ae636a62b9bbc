using System.Collections;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu;

/// <summary>Shows its object from a required combat power on; checks once, at the end of its first frame.</summary>
public sealed class AnHienTheooLucChienCS : Behaviour
{
    public int LucChienYeuCau;

    protected override void Start() => StartCoroutine(CheckAtEndOfFrame());

    private IEnumerator CheckAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        gameObject.SetActive(CapNhatThongSo.StoredCombatPower() >= LucChienYeuCau);
    }
}
