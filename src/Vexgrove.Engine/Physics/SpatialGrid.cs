// Uniform grid of square cells, rebuilt every step. Each proxy is entered in every cell its box
// overlaps; the entries are then counting-sorted by cell, so each cell's entries (with a copy of their
// boxes) lie side by side and the pair walk reads memory in order. Building and walking cost in
// proportion to the proxies and to the pairs that share cells.
namespace Vexgrove.Engine.Physics;

internal sealed class SpatialGrid
{
    public struct Entry
    {
        public float MinX, MinY, MaxX, MaxY;
        public int Proxy;
        public int Ix0, Iy0; // the proxy's first cell
        public bool Multi;   // the proxy spans more than one cell
    }

    private long[] _keys = new long[64];
    private int[] _counts = new int[64];
    private int[] _stamps = new int[64];
    private int _mask = 63;
    private int _stamp;
    private int[] _used = new int[64];
    private int _usedCount;
    private int[] _rawSlot = new int[256];
    private Entry[] _raw = new Entry[256];
    private int _rawCount;
    public Entry[] Sorted = new Entry[256];
    /// <summary>Cell i's entries are Sorted[CellStart[i] .. CellStart[i + 1]); CellKey[i] is its cell.</summary>
    public int[] CellStart = new int[65];
    public long[] CellKey = new long[64];
    public int CellCount;

    public void Begin(int expectedEntries)
    {
        int size = 64;
        while (size < expectedEntries * 2) size <<= 1;
        if (_keys.Length < size)
        {
            _keys = new long[size];
            _counts = new int[size];
            _stamps = new int[size];
            _used = new int[size];
            _stamp = 0;
        }
        _mask = _keys.Length - 1;
        if (_raw.Length < expectedEntries)
        {
            _raw = new Entry[expectedEntries * 2];
            _rawSlot = new int[expectedEntries * 2];
            Sorted = new Entry[expectedEntries * 2];
        }
        _stamp++;
        if (_stamp == int.MaxValue) { Array.Clear(_stamps); _stamp = 1; }
        _usedCount = 0;
        _rawCount = 0;
    }

    public static long Key(int ix, int iy) => ((long)ix << 32) | (uint)iy;

    public void Insert(in Entry e, int ix, int iy)
    {
        long key = Key(ix, iy);
        ulong h = (ulong)key * 0x9E3779B97F4A7C15UL;
        int slot = (int)(h >> 40) & _mask;
        while (_stamps[slot] == _stamp && _keys[slot] != key) slot = (slot + 1) & _mask;
        if (_stamps[slot] != _stamp)
        {
            _stamps[slot] = _stamp;
            _keys[slot] = key;
            _counts[slot] = 0;
            _used[_usedCount++] = slot;
        }
        _counts[slot]++;
        _raw[_rawCount] = e;
        _rawSlot[_rawCount++] = slot;
    }

    /// <summary>Lays the entries out cell by cell.</summary>
    public void Finish()
    {
        if (CellStart.Length < _usedCount + 1)
        {
            CellStart = new int[_usedCount * 2 + 1];
            CellKey = new long[_usedCount * 2];
        }
        int at = 0;
        for (int u = 0; u < _usedCount; u++)
        {
            int slot = _used[u];
            CellStart[u] = at;
            CellKey[u] = _keys[slot];
            int c = _counts[slot];
            _counts[slot] = at; // from here on: the next free place of that cell
            at += c;
        }
        CellStart[_usedCount] = at;
        CellCount = _usedCount;
        for (int i = 0; i < _rawCount; i++) Sorted[_counts[_rawSlot[i]]++] = _raw[i];
    }
}
