using Vexgrove.Engine.Core;
using Vexgrove.Engine.Realtime;
using Vexgrove.Realtime.Wire;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills;

/// <summary>
/// The removal step of a skill object that carries no hits (the heal visual, and the objects whose
/// effects come later): its animation calls <see cref="XoaVatThe"/>; offline the object goes at once,
/// in a room every copy asks all, buffered, and the owner's copy network-destroys.
/// </summary>
public sealed class HoiMau : RealtimeBehaviour
{
    public void XoaVatThe()
    {
        if (!RunRoom.InRoom) DeafectedKill();
        else networkView?.RPC(nameof(DeafectedKill), RpcTarget.AllBuffered);
    }

    [NetworkCall(AnyPlayer = true)]
    public void DeafectedKill()
    {
        if (!this || !gameObject) return;
        if (!RunRoom.InRoom) Destroy(gameObject);
        else if (RunRoom.IsMine(this)) RealtimeClient.Destroy(gameObject);
    }
}
