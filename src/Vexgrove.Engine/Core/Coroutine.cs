using System.Collections;

namespace Vexgrove.Engine.Core;

/// <summary>A running routine: its iterator, the iterators it is nested in (nested routines run inside their parent), and its current wait.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour Owner;
    internal readonly IEnumerator Root;
    // The running iterator, and the ones it was nested in (rare, so kept apart from the common case).
    internal IEnumerator? Top;
    internal Stack<IEnumerator>? Outer;
    internal WaitKind Kind;
    internal float Deadline;
    internal int FrameBegun;
    internal object? WaitObject;
    internal bool Stopped;

    public bool Finished { get; internal set; }

    internal Coroutine(Behaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        Top = root;
    }

    internal void Stop()
    {
        Stopped = true;
        Finished = true;
    }

    internal enum WaitKind { None, NextFrame, Seconds, Realtime, EndOfFrame, FixedUpdate, Custom, Routine, Async }
}
