using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;

namespace Vexgrove.Game.Common;

/// <summary>
/// Carries the pending uploads (see <see cref="PendingUpload"/>) to the server: one object that
/// outlives scene loads, one routine per pending upload. The routine waits until the device is
/// reachable (testing every second, in real time so that a paused game still retries), posts the
/// current values, and after a failure waits 2 s, then twice as long each time up to a minute.
/// </summary>
public sealed class UploadRetry : Behaviour
{
    public const float ReachabilityPoll = 1f;
    public const float FirstPause = 2f;
    public const float LongestPause = 60f;

    private static UploadRetry? _instance;
    private static bool _hooked;
    private readonly HashSet<PendingUpload> _running = [];

    /// <summary>Starts carrying <paramref name="upload"/> unless it is carried already.</summary>
    public static void Watch(PendingUpload upload)
    {
        var runner = Runner;
        if (runner._running.Add(upload)) runner.StartCoroutine(runner.Carry(upload));
    }

    /// <summary>The object that outlives scene loads, on which every upload runs.</summary>
    public static UploadRetry Runner
    {
        get
        {
            if (_instance != null) return _instance;
            if (!_hooked)
            {
                _hooked = true;
                GameLoop.ResetHooks.Add(() => _instance = null);
            }
            var go = new GameObject("UploadRetry");
            DontDestroyOnLoad(go);
            return _instance = go.AddComponent<UploadRetry>();
        }
    }

    /// <summary>
    /// Starts an upload's routine on <see cref="Runner"/>. Uploads do not run on the component that
    /// started them: a scene change right after a grant would cancel the post in flight, and neither
    /// the server nor the retry would ever see it.
    /// </summary>
    public static Coroutine Run(IEnumerator routine) => Runner.StartCoroutine(routine);

    /// <summary>True while a routine carries <paramref name="upload"/>.</summary>
    public static bool IsCarrying(PendingUpload upload) => _instance != null && _instance._running.Contains(upload);

    private IEnumerator Carry(PendingUpload upload)
    {
        var pause = FirstPause;
        yield return new WaitForSecondsRealtime(ReachabilityPoll);
        while (upload.IsPending)
        {
            while (Reachability.Current == NetworkReachability.NotReachable)
                yield return new WaitForSecondsRealtime(ReachabilityPoll);
            yield return upload.Flush(this);
            if (!upload.IsPending) break;
            yield return new WaitForSecondsRealtime(pause);
            pause = Math.Min(pause * 2, LongestPause);
        }
        _running.Remove(upload);
    }
}
