using System.Collections;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Run;

/// <summary>
/// The twin of the run's joystick for the screens that show skill icons beside it: the same floating
/// stick (it is a <see cref="MoveOnPlayer"/>), plus the list of those icons, which its behaviour
/// leaves alone.
/// </summary>
public sealed class VatTheHuongDanCS : MoveOnPlayer
{
    public List<GameObject> DanhSachIconSkill = [];

    /// <summary>A routine over the icon list that nothing starts; it changes nothing.</summary>
    public IEnumerator XuLyIconSkill()
    {
        foreach (var _ in DanhSachIconSkill) yield return null;
    }
}
