using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Profile;

/// <summary>
/// The gold balance sync `PostdatacapnhatVang`: records the new balance as the last one sent
/// ("DBVang{0}"), then posts "capnhatsovang.php" with the header and `vanghientai`. Sent once; the
/// reply is not used and a failure is only logged.
/// </summary>
public static class GoldSync
{
    public const string Endpoint = "capnhatsovang.php";

    /// <summary>The sync; the free reward tiers send it without `NgonNgu` (<paramref name="withLanguage"/> false).</summary>
    public static Coroutine PostdatacapnhatVang(int sovang, bool withLanguage = true)
    {
        var form = (withLanguage ? RequestHeader.Full() : RequestHeader.WithoutLanguage()).Add("vanghientai", sovang);
        new PlayerokCS().SetDBVang(sovang);
        return UploadRetry.Run(Post(form));
    }

    private static IEnumerator Post(FormData form)
    {
        yield return FormPost.Send(UploadRetry.Runner, Endpoint, form);
    }
}
