using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Engine.Realtime;

/// <summary>
/// Carries a networked object's position from its owner to the other clients of the room. The owner
/// sends where the object stands (at most <see cref="SendRate"/> times a second while it moves, and once
/// a second while it stands, so late joiners catch up); every other client glides its copy there. The
/// calls go through the object's <see cref="NetworkView"/>, so a position from anyone but the owner is
/// dropped. Offline, or on an object not spawned through the room, it does nothing.
/// </summary>
public sealed class NetworkTransformView : Behaviour
{
    public const string SyncCall = nameof(SyncPosition);

    /// <summary>Sends a second, at most, while the object moves.</summary>
    public float SendRate { get; set; } = 10f;

    /// <summary>How quickly a copy closes the gap to the last position received (per second).</summary>
    public float Smoothing { get; set; } = 15f;

    /// <summary>A copy further than this from the position received jumps there instead of gliding.</summary>
    public float SnapDistance { get; set; } = 20f;

    private NetworkView? _view;
    private Vector3 _lastSent;
    private float _sinceSend;
    private bool _sentOnce;
    private Vector3? _target;

    private const float KeepAliveSeconds = 1f;
    private const float MovedEnough = 0.001f;

    protected override void Awake() => _view = GetComponent<NetworkView>();

    protected override void LateUpdate()
    {
        if (!RealtimeClient.InRoom || _view is not { IsNetworkSpawned: true } view) return;
        if (view.IsMine) SendIfDue(view);
        else Follow();
    }

    private void SendIfDue(NetworkView view)
    {
        _sinceSend += Time.unscaledDeltaTime;
        if (_sentOnce && _sinceSend < 1f / SendRate) return;
        var p = transform.position;
        bool moved = !_sentOnce || Vector3.DistanceSquared(p, _lastSent) > MovedEnough * MovedEnough;
        if (!moved && _sinceSend < KeepAliveSeconds) return;
        view.RPC(SyncCall, RpcTarget.Others, p);
        _lastSent = p;
        _sinceSend = 0f;
        _sentOnce = true;
    }

    private void Follow()
    {
        if (_target is not { } target) return;
        var p = transform.position;
        if (Vector3.DistanceSquared(p, target) > SnapDistance * SnapDistance)
        {
            transform.position = target;
            return;
        }
        float t = 1f - MathF.Exp(-Smoothing * Time.deltaTime);
        transform.position = Vector3.Lerp(p, target, t);
    }

    [NetworkCall]
    private void SyncPosition(Vector3 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z)) return;
        _target = position;
    }
}
