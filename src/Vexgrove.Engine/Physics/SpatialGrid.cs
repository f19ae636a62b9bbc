// Uniform grid of square cells, rebuilt every step: an open-addressing table from cell to a linked list
// of the proxies overlapping it. Building and walking it costs in proportion to the proxies and the
// pairs that share cells.
namespace Vexgrove.Engine.Physics;

internal sealed class SpatialGrid
{
    private long[] _keys = new long[64];
    private int[] _heads = new int[64];
    private int[] _stamps = new int[64];
    private int _mask = 63;
    private int _stamp;
    public int[] Used = new int[64];
    public int UsedCount;
    public int[] EntryProxy = new int[256];
    public int[] EntryNext = new int[256];
    private int _entries;

    public void Begin(int expectedEntries)
    {
        int size = 64;
        while (size < expectedEntries * 2) size <<= 1;
        if (_keys.Length < size)
        {
            _keys = new long[size];
            _heads = new int[size];
            _stamps = new int[size];
            Used = new int[size];
            _stamp = 0;
        }
        _mask = _keys.Length - 1;
        if (EntryProxy.Length < expectedEntries)
        {
            EntryProxy = new int[expectedEntries * 2];
            EntryNext = new int[expectedEntries * 2];
        }
        _stamp++;
        if (_stamp == int.MaxValue) { Array.Clear(_stamps); _stamp = 1; }
        UsedCount = 0;
        _entries = 0;
    }

    public static long Key(int ix, int iy) => ((long)ix << 32) | (uint)iy;
    public long KeyAt(int slot) => _keys[slot];
    public int HeadAt(int slot) => _heads[slot];

    public void Insert(int proxy, int ix, int iy)
    {
        long key = Key(ix, iy);
        ulong h = (ulong)key * 0x9E3779B97F4A7C15UL;
        int slot = (int)(h >> 40) & _mask;
        while (_stamps[slot] == _stamp && _keys[slot] != key) slot = (slot + 1) & _mask;
        if (_stamps[slot] != _stamp)
        {
            _stamps[slot] = _stamp;
            _keys[slot] = key;
            _heads[slot] = -1;
            Used[UsedCount++] = slot;
        }
        int e = _entries++;
        EntryProxy[e] = proxy;
        EntryNext[e] = _heads[slot];
        _heads[slot] = e;
    }
}
