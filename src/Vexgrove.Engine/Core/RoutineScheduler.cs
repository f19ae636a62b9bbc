// Runs routines and invokes. StartCoroutine runs a routine at once up to its first yield; after that it
// resumes in the routine phase of a later frame (after Update), at end of frame, or after a fixed step,
// by what it yielded.
using System.Collections;

namespace Vexgrove.Engine.Core;

/// <summary>
/// Keeps the running coroutines and pending invokes and resumes each in the phase its wait belongs
/// to. Begin lists a routine and advances it; Advance runs it to its next wait and records that
/// wait in the Coroutine. RunFrame, RunEndOfFrame and RunAfterFixedStep then read the record to
/// decide which routines to advance again. Finished routines stay listed until RunFrame compacts
/// the list, so loops over it must check Finished.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly List<Coroutine> _routines = new();
    private readonly List<Coroutine> _scratch = new();
    private readonly List<InvokeEntry> _invokes = new();
    private readonly List<InvokeEntry> _invokeScratch = new();

    /// <summary>
    /// Includes routines that finished since the last Compact.
    /// </summary>
    public int Count => _routines.Count;

    public void Clear()
    {
        _routines.Clear();
        _invokes.Clear();
    }

    public void Begin(Coroutine co)
    {
        // Listed before its first run; a routine that ends without waiting stays in the list,
        // marked finished, until the next Compact.
        _routines.Add(co);
        Advance(co);
    }

    public void AddInvoke(InvokeEntry e) => _invokes.Add(e);

    /// <summary>The routine phase: resume what is due this frame, then run due invokes.</summary>
    public void RunFrame()
    {
        // Routines started while this runs are appended and wait for a later frame, so the count taken
        // here is all that can be due; finished ones are only marked and compacted afterwards.
        int frame = Time.frameCount;
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var co = _routines[i];
            if (co.Finished) continue;   // a stopped routine is finished too
            // The frame test stops a wait from ending in the frame it began: a routine that yields
            // null in frame 10 resumes in frame 11. Waits on a routine or async operation lack
            // that test, so they can end in the same frame. End-of-frame and fixed-step waits fall
            // to the default and are left to RunKind.
            bool due = co.Kind switch
            {
                Coroutine.WaitKind.NextFrame => frame > co.FrameBegun,
                Coroutine.WaitKind.Seconds => frame > co.FrameBegun && Time.time >= co.Deadline,
                Coroutine.WaitKind.Realtime => frame > co.FrameBegun && Time.unscaledTime >= co.Deadline,
                Coroutine.WaitKind.Custom => frame > co.FrameBegun && !((CustomYieldInstruction)co.WaitObject!).keepWaiting,
                Coroutine.WaitKind.Routine => ((Coroutine)co.WaitObject!).Finished,
                Coroutine.WaitKind.Async => ((AsyncOperation)co.WaitObject!).isDone,
                _ => false,
            };
            if (due) Advance(co);
        }
        // Waits until the loop is over, because removing entries earlier would shift the indexes
        // it walks.
        Compact();
        RunInvokes();
    }

    public void RunEndOfFrame() => RunKind(Coroutine.WaitKind.EndOfFrame);

    public void RunAfterFixedStep() => RunKind(Coroutine.WaitKind.FixedUpdate);

    private void RunKind(Coroutine.WaitKind kind)
    {
        // Works on a copy, since a resumed routine may start others and so change _routines. A
        // routine that yields the same kind of wait again is not in the copy, so it runs once per
        // pass.
        _scratch.Clear();
        foreach (var co in _routines)
            if (co.Kind == kind && !co.Finished) _scratch.Add(co);
        foreach (var co in _scratch)
        {
            if (co.Finished) continue;   // stopped ones are finished too
            Advance(co);
        }
    }

    private void RunInvokes()
    {
        if (_invokes.Count == 0) return;
        _invokeScratch.Clear();
        // Actions may add or cancel invokes while this runs: added ones wait for a later pass, and
        // cancelled ones are skipped by the check below.
        _invokeScratch.AddRange(_invokes);
        float now = Time.time;
        foreach (var e in _invokeScratch)
        {
            if (e.Cancelled) continue;
            if (e.Owner.IsDestroyed || e.Owner.Owner is null || e.Owner.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (now < e.Due) continue;
            // A negative rate means run once, and the entry is dropped before its action runs. A
            // repeating one moves on from its due time, not from now, so it does not drift: due
            // 2.0, rate 0.5, run at 2.3, next due 2.5. It runs at most once a pass, however late
            // it is.
            if (e.Rate < 0) { e.Cancelled = true; e.Owner.Invokes?.Remove(e); }
            else e.Due += e.Rate;
            World.Current.Guard(e.Action, e.Owner, "Invoke " + e.Name);
        }
        _invokes.RemoveAll(e => e.Cancelled);
    }

    private void Kill(Coroutine co)
    {
        co.Stop();
        co.Owner.RoutineFinished(co);
    }

    private void Compact()
    {
        // Slides the unfinished routines forward in order, then cuts the tail: A, finished, B
        // becomes A, B with w at 2.
        int w = 0;
        for (int i = 0; i < _routines.Count; i++)
            if (!_routines[i].Finished) _routines[w++] = _routines[i];
        if (w < _routines.Count) _routines.RemoveRange(w, _routines.Count - w);
    }

    /// <summary>Runs the routine until it yields a wait, finishes, or is stopped.</summary>
    private void Advance(Coroutine co)
    {
        // With no wait set, a routine that is running matches no phase and cannot be picked up a
        // second time.
        co.Kind = Coroutine.WaitKind.None;
        co.WaitObject = null;
        while (!co.Stopped && co.Top is not null)
        {
            var it = co.Top;
            bool moved;
            try
            {
                moved = it.MoveNext();
            }
            catch (Exception ex)
            {
                // Ended before the error is reported, so it is already out of play even if
                // reporting throws.
                Kill(co);
                World.Current.ReportError(ex, co.Owner, "routine");
                return;
            }
            // The routine may have been stopped by its own body during MoveNext; what it yielded
            // must not become a new wait.
            if (co.Stopped) return;
            if (!moved)
            {
                // When a nested enumerator ends, the one that yielded it continues at once,
                // without losing a frame. With none left, Top becomes null and the loop ends.
                co.Top = co.Outer is { Count: > 0 } outer ? outer.Pop() : null;
                continue;
            }
            var y = it.Current;
            switch (y)
            {
                case null:
                    SetWait(co, Coroutine.WaitKind.NextFrame);
                    return;
                case WaitForSeconds w:
                    SetWait(co, Coroutine.WaitKind.Seconds);
                    // Counts in game time, so the time scale stretches it; the realtime wait below
                    // uses the unscaled clock.
                    co.Deadline = Time.time + w.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    SetWait(co, Coroutine.WaitKind.Realtime);
                    co.Deadline = Time.unscaledTime + r.Seconds;
                    return;
                case WaitForEndOfFrame:
                    SetWait(co, Coroutine.WaitKind.EndOfFrame);
                    return;
                case WaitForFixedUpdate:
                    SetWait(co, Coroutine.WaitKind.FixedUpdate);
                    return;
                case CustomYieldInstruction c:
                    // A condition already met costs no frame: the routine runs straight on, as it
                    // does for a finished routine or a completed operation.
                    if (!c.keepWaiting) continue;
                    SetWait(co, Coroutine.WaitKind.Custom);
                    co.WaitObject = c;
                    return;
                case Coroutine other:
                    if (other.Finished) continue;
                    SetWait(co, Coroutine.WaitKind.Routine);
                    co.WaitObject = other;
                    return;
                case AsyncOperation op:
                    if (op.isDone) continue;
                    SetWait(co, Coroutine.WaitKind.Async);
                    co.WaitObject = op;
                    return;
                case IEnumerator nested:
                    (co.Outer ??= new Stack<IEnumerator>()).Push(it);
                    // The nested enumerator starts in this same call, and its own yields decide
                    // the waits until it ends.
                    co.Top = nested;
                    continue;
                default:
                    // Any other yielded value waits one frame, like null.
                    SetWait(co, Coroutine.WaitKind.NextFrame);
                    return;
            }
        }
        // Skipped for a routine already marked finished, so its owner is not told from here again.
        if (!co.Finished)
        {
            co.Finished = true;
            co.Owner.RoutineFinished(co);
        }
    }

    private static void SetWait(Coroutine co, Coroutine.WaitKind kind)
    {
        co.Kind = kind;
        // The frame stamp that RunFrame compares with the current frame.
        co.FrameBegun = Time.frameCount;
    }
}
