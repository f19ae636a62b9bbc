using MessagePack;

namespace Vexgrove.Realtime.Wire;

/// <summary>
/// The account a connection claims, as the game's form posts carry it: device id ("madinhdanh"),
/// server number ("Sever") and account token ("idtaikhoan"). The token is a secret between the device
/// and the game server, so <see cref="ToString"/> leaves it out.
/// </summary>
[MessagePackObject]
public sealed class AccountProof
{
    [Key(0)] public string Device { get; set; } = "";
    [Key(1)] public int Server { get; set; }
    [Key(2)] public string Token { get; set; } = "";

    public override string ToString() => $"device {Device} on server {Server}";
}
