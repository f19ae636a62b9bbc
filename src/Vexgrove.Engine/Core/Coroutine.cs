using System.Collections;

namespace Vexgrove.Engine.Core;

/// <summary>A running routine: a stack of iterators (nested routines run inside their parent) and its current wait.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour Owner;
    internal readonly IEnumerator Root;
    internal readonly Stack<IEnumerator> Stack = new();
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
        Stack.Push(root);
    }

    internal void Stop()
    {
        Stopped = true;
        Finished = true;
    }

    internal enum WaitKind { None, NextFrame, Seconds, Realtime, EndOfFrame, FixedUpdate, Custom, Routine, Async }
}
