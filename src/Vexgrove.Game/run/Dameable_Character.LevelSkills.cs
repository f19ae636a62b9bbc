// The hero's level-up routine of offline runs: every new map level adds the levels gained to the
// pending steps (dunoLV) and starts the routine when it is idle. It waits 0.4 s, then once a second
// of game time takes one pending step: the choice cards when automatic choice is off (and always for
// the first level of maps 0 and 1) once the last cards are closed, otherwise the wheel, but only
// while no wheel is spinning.
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Director;
using Vexgrove.Game.Skills.Offline;

namespace Vexgrove.Game.Run;

public sealed partial class Dameable_Character
{
    /// <summary>Pending level steps, each one choice of a skill.</summary>
    public int dunoLV;
    /// <summary>The level-up routine runs.</summary>
    public bool dangLenLV;
    public UIShowItemSKILL? _UIShowItemSKILL;
    public UISpinSKILL? _UISpinSKILL;
    private int _levelsCounted;

    /// <summary>A new map level: its steps join the pending ones, and the routine starts when idle.</summary>
    public void ThemLV(int mapLevel)
    {
        if (Remote || mapLevel <= _levelsCounted) return;
        dunoLV += mapLevel - _levelsCounted;
        _levelsCounted = mapLevel;
        if (!dangLenLV) StartCoroutine(LenLVtrano(mapLevel));
    }

    public IEnumerator LenLVtrano(int Tamp_level)
    {
        dangLenLV = true;
        yield return new WaitForSeconds(0.4f);
        var wait = new WaitForSeconds(1f);
        while (dunoLV > 0)
        {
            bool cards = ButtonAutoCS.Get_DataSelect() != 1 || (Tamp_level <= 1 && TaoQuai.Level_Load < 2);
            // Cards still waiting for a pick (the leave dialog lets the game run under them) are left
            // as they are: the next step opens once they are closed, so no level's choice is lost.
            if (cards && _UIShowItemSKILL is { } panel)
            {
                if (panel.gameObject.activeSelf) { yield return wait; continue; }
                dunoLV--;
                panel.gameObject.SetActive(true);
                panel.LenLV();
                panel.Taohoatanh();
            }
            else if (!cards && _UISpinSKILL is { } wheel && !wheel.dangxoay)
            {
                dunoLV--;
                wheel.gameObject.SetActive(true);
                wheel.SetDataSpin();
                wheel.Taohoatanh();
            }
            else if (_UIShowItemSKILL is null && _UISpinSKILL is null) dunoLV = 0;
            yield return wait;
        }
        dangLenLV = false;
    }
}
