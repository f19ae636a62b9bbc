using MessagePack;

namespace Vexgrove.Realtime.Wire;

/// <summary>
/// One WebSocket binary message: a version byte, then one MessagePack-encoded message. Decoding treats
/// every frame as untrusted: a wrong version, a frame over <see cref="MaxFrameBytes"/>, trailing bytes
/// or any malformed content fails, and the service then closes that one connection.
/// </summary>
public static class WireFrame
{
    public const byte Version = 2;
    public const int MaxFrameBytes = 64 * 1024;

    private static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    public static byte[] Encode<T>(T message) where T : class
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(256);
        buffer.GetSpan(1)[0] = Version;
        buffer.Advance(1);
        MessagePackSerializer.Serialize(buffer, message, Options);
        return buffer.WrittenSpan.ToArray();
    }

    public static bool TryDecode<T>(ReadOnlyMemory<byte> frame, out T? message, out string? error) where T : class
    {
        message = null;
        error = null;
        if (frame.Length < 2) { error = "frame too short"; return false; }
        if (frame.Length > MaxFrameBytes) { error = "frame too large"; return false; }
        if (frame.Span[0] != Version) { error = $"protocol version {frame.Span[0]} is not {Version}"; return false; }
        try
        {
            var reader = new MessagePackReader(frame[1..]);
            message = MessagePackSerializer.Deserialize<T>(ref reader, Options);
            if (!reader.End) { message = null; error = "trailing bytes"; return false; }
            if (message is null) { error = "empty message"; return false; }
            return true;
        }
        catch (Exception e) when (e is MessagePackSerializationException or NotSupportedException or InvalidOperationException or ArgumentException or OverflowException or FormatException)
        {
            error = e.InnerException?.Message ?? e.Message;
            return false;
        }
    }

    /// <summary>The union key a client message travels under (the operation code of a refusal).</summary>
    public static byte OperationOf(IClientMessage message) => message switch
    {
        Hello => 0, JoinLobby => 1, LeaveLobby => 2, CreateRoom => 3, JoinRoom => 4, JoinRandomRoom => 5,
        LeaveRoom => 6, SetRoomProperties => 7, SetPlayerProperties => 8, SetNickName => 9, RaiseEvent => 10,
        InstantiateObject => 11, DestroyObject => 12, CallRpc => 13, SetMasterClient => 14, LoadScene => 15,
        _ => 255,
    };
}
