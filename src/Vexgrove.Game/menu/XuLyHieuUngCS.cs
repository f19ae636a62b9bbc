using System.Collections;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The power aura on a player character, in tiers of combat power (animator integer "Type"; hidden at
/// 1000 or less, and shown again once the power is above 1000). The local character reads the stored
/// combat power once it starts; another player's character in a room takes the power carried by that
/// player's state event.
/// </summary>
public sealed class XuLyHieuUngCS : Behaviour
{
    public Animator _Anmin = null!;
    public GameObject HieuUng_Gameobj = null!;
    /// <summary>The local player's stored combat power as last read.</summary>
    public float lucchien;

    protected override void Start() => StartCoroutine(ApplyStoredPowerAtEndOfFrame());

    private IEnumerator ApplyStoredPowerAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        if (RoomState.IsOtherPlayersCopy(gameObject)) yield break;
        lucchien = CapNhatThongSo.StoredCombatPower();
        ApplyTier(lucchien);
    }

    /// <summary>The aura of another player's character from the power in their state event (only while connected).</summary>
    public void XuLyHoatAnhPhu(float lucchien)
    {
        if (!RoomState.IsOtherPlayersCopy(gameObject)) return;
        ApplyTier(lucchien);
    }

    private void ApplyTier(float power)
    {
        var tier = StatRules.AuraTier(power);
        if (tier > 0)
        {
            HieuUng_Gameobj.SetActive(true);
            _Anmin.SetInteger("Type", tier);
        }
        else HieuUng_Gameobj.SetActive(false);
    }
}
