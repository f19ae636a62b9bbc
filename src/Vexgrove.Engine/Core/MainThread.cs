// Work handed to the main thread from other threads (network replies, socket callbacks). Posted actions
// run at the start of the next frame, in the order posted. BeginWork/EndWork count outside work in
// flight, so the headless host can hold the clock until replies are back.
using System.Collections.Concurrent;

namespace Vexgrove.Engine.Core;

public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();
    private static int _inFlight;
    private static readonly object Signal = new();

    public static int InFlight { get { lock (Signal) return _inFlight; } }

    public static void Post(Action action)
    {
        Queue.Enqueue(action);
        lock (Signal) Monitor.PulseAll(Signal);
    }

    private static int _epoch;

    /// <summary>Counts one piece of outside work; returns the epoch to hand back to <see cref="EndWork"/>.</summary>
    public static int BeginWork()
    {
        lock (Signal)
        {
            _inFlight++;
            return _epoch;
        }
    }

    /// <summary>
    /// Ends work begun in <paramref name="epoch"/>. Work begun before the last reset no longer counts, so
    /// its late end cannot pull the count of newer work down (the headless clock would then race on).
    /// </summary>
    public static void EndWork(int epoch)
    {
        lock (Signal)
        {
            if (epoch == _epoch && _inFlight > 0) _inFlight--;
            Monitor.PulseAll(Signal);
        }
    }

    public static bool HasPending => !Queue.IsEmpty;

    /// <summary>Waits (up to the timeout) until nothing is in flight or something was posted.</summary>
    public static void WaitForWork(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (Signal)
        {
            while (InFlight > 0 && Queue.IsEmpty)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return;
                Monitor.Wait(Signal, left);
            }
        }
    }

    internal static void Drain()
    {
        int n = Queue.Count;
        while (n-- > 0 && Queue.TryDequeue(out var a))
            World.Current.Guard(a, null, "main-thread callback");
    }

    internal static void Reset()
    {
        while (Queue.TryDequeue(out _)) { }
        lock (Signal)
        {
            _epoch++;
            _inFlight = 0;
        }
    }
}
