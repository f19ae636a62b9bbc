namespace Vexgrove.Server.Realtime;

/// <summary>
/// Puts the frames grains push back into the order they were sent: each source (a room join, a lobby
/// join, a chat subscription) has a token, and its frames carry sequence numbers from 1. Frames of a
/// token that is no longer open (a room left) are dropped.
/// </summary>
internal sealed class OrderedPushes(Action<byte[]> deliver, int maxPending, long maxPendingBytes = long.MaxValue)
{
    private long _pendingBytes;

    private readonly object _gate = new();
    private readonly Dictionary<int, Source> _sources = new();
    private int _lastToken;

    private sealed class Source
    {
        public long Next = 1;
        public readonly SortedDictionary<long, byte[]> Pending = new();
    }

    public int Open()
    {
        lock (_gate)
        {
            var token = ++_lastToken;
            _sources[token] = new Source();
            return token;
        }
    }

    public void Close(int token)
    {
        lock (_gate)
        {
            if (_sources.Remove(token, out var source))
                foreach (var f in source.Pending.Values) _pendingBytes -= f.Length;
        }
    }

    /// <summary>False when too many frames (or bytes) wait for a missing one (the connection should go).</summary>
    public bool Accept(int token, long sequence, byte[] frame)
    {
        lock (_gate)
        {
            if (!_sources.TryGetValue(token, out var source) || sequence < source.Next) return true;
            if (sequence > source.Next)
            {
                if (source.Pending.TryAdd(sequence, frame)) _pendingBytes += frame.Length;
                return source.Pending.Count <= maxPending && _pendingBytes <= maxPendingBytes;
            }
            deliver(frame);
            source.Next++;
            while (source.Pending.Remove(source.Next, out var next))
            {
                _pendingBytes -= next.Length;
                deliver(next);
                source.Next++;
            }
            return true;
        }
    }
}
