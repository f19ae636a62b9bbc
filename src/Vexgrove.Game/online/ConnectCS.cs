using Vexgrove.Engine.Core;
using Vexgrove.Engine.Realtime;

namespace Vexgrove.Game.Online;

/// <summary>
/// The loading scene's one-time probe of the room service: it connects when created and, once the
/// service answers, disconnects at once and raises <see cref="ngatketnoi"/>, which the start-up chain
/// waits for before it loads the menu. The flag is never lowered while the game runs.
/// </summary>
public sealed class ConnectCS : RealtimeBehaviour
{
    public static bool ngatketnoi;

    protected override void Start() => RealtimeClient.ConnectUsingSettings();

    public override void OnConnectedToMaster()
    {
        if (ngatketnoi) return;
        Log.Info("room service reached; start-up probe done");
        RealtimeClient.Disconnect();
        ngatketnoi = true;
    }
}
