using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Profile;

/// <summary>
/// The diamond balance upload `Postdatacapkimcuong`: after every change of the wallet's diamonds the
/// caller sends the whole new balance (never the difference). The balance is recorded as the last
/// one sent ("DBKimCuong{0}") before the post, whatever its outcome; then "capnhatsokimcuong.php"
/// gets the header (without `NgonNgu` for the free reward tiers and the daily check-in) and
/// `kimcuonghientai`. The reply ("Complete") is not acted on.
///
/// Unlike the first version, a failed post is not left at that: the upload stays pending (see
/// <see cref="PendingUpload"/>) and is sent again with the last recorded balance once the connection
/// returns, so the server never keeps an older balance than the device. The start-up flushes it
/// (<see cref="Pending"/>.Flush) before it downloads the player state.
/// </summary>
public static class DiamondUpload
{
    public const string Endpoint = "capnhatsokimcuong.php";
    public const string Field = "kimcuonghientai";
    public const string PendingKey = "ChoTaiLenKimCuong{0}";

    public static readonly PendingUpload Pending = new(Endpoint, PendingKey,
        () => RequestHeader.Full().Add(Field, new PlayerokCS().GetDBKimCuong()));

    /// <summary>Records <paramref name="sokimcuong"/> and starts its post; returns at once.</summary>
    public static Coroutine Postdatacapkimcuong(int sokimcuong, bool withLanguage = true)
    {
        var form = (withLanguage ? RequestHeader.Full() : RequestHeader.WithoutLanguage()).Add(Field, sokimcuong);
        new PlayerokCS().SetDBKimCuong(sokimcuong);
        return UploadRetry.Run(Pending.Send(UploadRetry.Runner, Pending.Begin(), form));
    }
}
