// A run started straight from the command line (--map) skips the start-up, which is where a device
// gets its account. On a device that has none yet for the server, the tuning request is made once
// first, as the start-up would, so the run's posts go out under an account instead of being refused.
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Profile;

public static class AccountFirst
{
    /// <summary>Starts making the device's account when it has none for the current server.</summary>
    public static void EnsureAccount()
    {
        if (RequestHeader.HasAccount) return;
        UploadRetry.Run(Make());
    }

    private static IEnumerator Make()
    {
        int server = ServerKeys.CurrentServer;
        var post = FormPost.Send(UploadRetry.Runner, LoadingGame.TuningEndpoint, RequestHeader.WithoutLanguage(server));
        yield return post;
        if (!post.success) yield break;
        var reply = ReplyRecord.Parse(post.text);
        if (!reply.Has(4) || reply.Text(4).Length == 0) yield break;
        AccountTokens.Store(server, reply.Text(4));
        var playerId = reply.Has(5) ? reply.Text(5) : "";
        if (playerId.Length is > 0 and <= 64 && playerId.All(char.IsAsciiLetterOrDigit)) PlayerIdentity.SetPlayerId(playerId);
    }
}
