using Vexgrove.Engine.Core;
using Vexgrove.Engine.Realtime;

namespace Vexgrove.Game.Online;

/// <summary>
/// The loading scene's one-time probe of the room service: it connects when created and, once the
/// service answers, disconnects at once and raises <see cref="ngatketnoi"/>, which the start-up chain
/// waits for before it loads the menu. The flag is never lowered while the game runs.
///
/// The service only lets in a device whose account it can verify. On a device's first start the probe
/// can run before the start-up's first request has made the account and stored its token; the service
/// then refuses it, and the probe tries again every <see cref="RetrySeconds"/> with what is stored by
/// then (any other failure leaves the loading scene waiting, as before).
/// </summary>
public sealed class ConnectCS : RealtimeBehaviour
{
    public const float RetrySeconds = 1f;

    public static bool ngatketnoi;

    protected override void Start() => Probe();

    public override void OnConnectedToMaster()
    {
        if (ngatketnoi) return;
        RealtimeClient.Disconnect();
        ngatketnoi = true;
    }

    public override void OnDisconnected(DisconnectCause cause)
    {
        if (!ngatketnoi && cause == DisconnectCause.InvalidAuthentication && !IsInvoking(nameof(Probe)))
            Invoke(Probe, RetrySeconds);
    }

    /// <summary>The start-up calls this once the account's token is stored: a probe refused for want of
    /// it tries again now instead of waiting out its second.</summary>
    public void ProbeNow()
    {
        if (ngatketnoi || !IsInvoking(nameof(Probe))) return;
        CancelInvoke(nameof(Probe));
        Probe();
    }

    private void Probe() => RealtimeClient.ConnectUsingSettings();
}
