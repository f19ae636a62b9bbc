using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;

namespace Vexgrove.Game.Common;

/// <summary>
/// An upload whose latest values must reach the game server even when a post of it fails (the bag
/// upload, the diamond balance upload). Each such upload writes its local record before it posts; if
/// the post then failed and nothing was ever retried, the next start-up download would bring back
/// the server's older copy over the newer local one.
///
/// So a failed post marks the upload pending under a per-server key (kept across restarts) and the
/// retry routine of <see cref="UploadRetry"/> posts the form of the current values once the device is
/// reachable again, with a growing pause while the server stays away. A later post that succeeds
/// clears the mark: every post carries the whole state, so the newest one that arrived is enough.
/// A post the server refuses (4xx) is not retried: the same values would be refused again.
///
/// Posts of one upload go out one after another, in the order they were started: two posts in
/// flight at once could reach the server in either order and leave it with the older values.
///
/// The start-up calls <see cref="Flush"/> before it downloads what the upload covers.
/// </summary>
public sealed class PendingUpload
{
    private readonly string _keyPattern;
    private readonly Func<FormData> _currentForm;
    private int _ticket;
    private int _settled;
    private int _lastFailed;
    private int _lastDelivered;

    /// <param name="endpoint">the endpoint the upload posts to</param>
    /// <param name="keyPattern">the per-server key of the pending mark ("...{0}")</param>
    /// <param name="currentForm">builds the form of the values as they are now</param>
    public PendingUpload(string endpoint, string keyPattern, Func<FormData> currentForm)
    {
        Endpoint = endpoint;
        _keyPattern = keyPattern;
        _currentForm = currentForm;
        // A fresh world drops every routine without running its end: posts handed out before it
        // would never settle, and every later post would wait for them for ever.
        GameLoop.ResetHooks.Add(() => _settled = _ticket);
    }

    public string Endpoint { get; }

    /// <summary>True while an upload of the current server has not reached the server since it failed.</summary>
    public bool IsPending => PlayerPrefs.HasKey(ServerKeys.Key(_keyPattern));

    /// <summary>What the first failed upload left with its mark (the bag keeps its earlier material counts there).</summary>
    public string Memo => PlayerPrefs.GetString(ServerKeys.Key(_keyPattern), "");

    /// <summary>Hands out the number of a post about to be sent; later posts carry newer values.</summary>
    public int Begin() => ++_ticket;

    /// <summary>
    /// Posts <paramref name="form"/> as post <paramref name="ticket"/> (from <see cref="Begin"/>) once
    /// the posts before it are done, and records the outcome; <paramref name="memo"/> goes with a
    /// pending mark that this post sets.
    /// </summary>
    public IEnumerator Send(EngineObject owner, int ticket, FormData form, string memo = "")
    {
        if (_settled < ticket - 1) yield return new WaitUntil(() => _settled >= ticket - 1);
        try
        {
            var post = FormPost.Send(owner, Endpoint, form);
            yield return post;
            Finished(ticket, post, memo);
        }
        finally
        {
            _settled = Math.Max(_settled, ticket);
        }
    }

    private void Finished(int ticket, FormPost post, string memo)
    {
        if (post.abandoned) return;
        if (post.success)
        {
            _lastDelivered = Math.Max(_lastDelivered, ticket);
            if (ticket > _lastFailed) Clear();
            return;
        }
        if (IsRefusal(post))
        {
            Log.Error($"{Endpoint} refused by the server ({post.responseCode}); not retried");
            return;
        }
        _lastFailed = Math.Max(_lastFailed, ticket);
        if (ticket <= _lastDelivered) return;
        if (!IsPending) PlayerPrefs.SetString(ServerKeys.Key(_keyPattern), memo);
        UploadRetry.Watch(this);
    }

    /// <summary>
    /// Posts the current values while the upload is pending, as a step of a routine owned by
    /// <paramref name="owner"/>. Ends at once when nothing is pending; afterwards
    /// <see cref="IsPending"/> tells whether the post got through.
    /// </summary>
    public IEnumerator Flush(EngineObject owner)
    {
        if (!IsPending) yield break;
        var ticket = Begin();
        if (_settled < ticket - 1) yield return new WaitUntil(() => _settled >= ticket - 1);
        FormPost post;
        try
        {
            // A post that went out meanwhile (the retry's, or a caller's flush) may have delivered it.
            if (!IsPending) yield break;
            post = FormPost.Send(owner, Endpoint, _currentForm());
            yield return post;
        }
        finally
        {
            _settled = Math.Max(_settled, ticket);
        }
        if (post.abandoned) yield break;
        if (post.success || IsRefusal(post))
        {
            if (!post.success) Log.Error($"{Endpoint} refused by the server ({post.responseCode}); not retried");
            _lastDelivered = Math.Max(_lastDelivered, ticket);
            if (ticket > _lastFailed) Clear();
        }
        else
        {
            _lastFailed = Math.Max(_lastFailed, ticket);
        }
    }

    /// <summary>Forgets the in-memory order of posts (a fresh world in tests).</summary>
    internal void ResetSession() => _ticket = _settled = _lastFailed = _lastDelivered = 0;

    private void Clear() => PlayerPrefs.DeleteKey(ServerKeys.Key(_keyPattern));

    private static bool IsRefusal(FormPost post) => post.responseCode is >= 400 and < 500;
}
