using Vexgrove.Engine.Core;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Hud;

/// <summary>Hides its own object in every room but the park (a room without "Type" too).</summary>
public sealed class AnTuiKhiChoiOnlineCS : Behaviour
{
    protected override void Start()
    {
        if (RunRoom.InRoom && RunRoom.Type != "CongVien") gameObject.SetActive(false);
    }
}
