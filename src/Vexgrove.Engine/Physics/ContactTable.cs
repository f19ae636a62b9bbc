// The live contacts by pair: the pair search finds a pair's place in the contact arrays with one probe
// into one flat array instead of walking a collider's contact list. Keys are the two colliders' join
// orders (the lower first) and whether the contact is a trigger; an order stays fixed while the collider
// is in the step, and leaving the step ends its contacts, so a key names one live contact. Open
// addressing with linear probing; removal shifts the run back, so there are no tombstones.
namespace Vexgrove.Engine.Physics;

internal sealed class ContactTable
{
    private struct Slot
    {
        public long A, B; // B carries the trigger flag in its low bit
        public int Index; // place + 1; 0 marks a free slot
    }

    private Slot[] _slots = new Slot[256];
    private int _mask = 255;
    private int _count;

    public int Count => _count;

    private static long KeyB(long orderB, bool trigger) => (orderB << 1) | (trigger ? 1L : 0L);

    private static int Hash(long a, long b, int mask)
    {
        ulong h = (ulong)a * 0x9E3779B97F4A7C15UL ^ (ulong)b * 0xC2B2AE3D27D4EB4FUL;
        return (int)(h >> 32) & mask;
    }

    /// <summary>The contact's place, or -1 when the pair has no live contact of that kind.</summary>
    public int Find(long orderA, long orderB, bool trigger) => Locate(orderA, KeyB(orderB, trigger)) is var i and >= 0 ? _slots[i].Index - 1 : -1;

    private int Locate(long a, long b)
    {
        var slots = _slots;
        int mask = _mask;
        int i = Hash(a, b, mask);
        while (true)
        {
            ref var s = ref slots[i];
            if (s.Index == 0) return -1;
            if (s.A == a && s.B == b) return i;
            i = (i + 1) & mask;
        }
    }

    public void Add(long orderA, long orderB, bool trigger, int index)
    {
        if ((_count + 1) * 2 > _slots.Length) Grow();
        Put(_slots, _mask, orderA, KeyB(orderB, trigger), index + 1);
        _count++;
    }

    public void Move(long orderA, long orderB, bool trigger, int index)
    {
        int i = Locate(orderA, KeyB(orderB, trigger));
        if (i >= 0) _slots[i].Index = index + 1;
    }

    public void Remove(long orderA, long orderB, bool trigger)
    {
        int i = Locate(orderA, KeyB(orderB, trigger));
        if (i < 0) return;
        var slots = _slots;
        int mask = _mask;
        _count--;
        // Close the gap: move back any later entry of the run whose home is at or before the hole.
        int hole = i;
        int j = i;
        while (true)
        {
            j = (j + 1) & mask;
            ref var s = ref slots[j];
            if (s.Index == 0) break;
            int home = Hash(s.A, s.B, mask);
            if (((j - home) & mask) < ((j - hole) & mask)) continue; // its home lies after the hole
            slots[hole] = s;
            hole = j;
        }
        slots[hole] = default;
    }

    private static void Put(Slot[] slots, int mask, long a, long b, int index1)
    {
        int i = Hash(a, b, mask);
        while (slots[i].Index != 0) i = (i + 1) & mask;
        slots[i] = new Slot { A = a, B = b, Index = index1 };
    }

    private void Grow()
    {
        var old = _slots;
        var slots = new Slot[old.Length * 2];
        int mask = slots.Length - 1;
        foreach (var s in old)
            if (s.Index != 0) Put(slots, mask, s.A, s.B, s.Index);
        _slots = slots;
        _mask = mask;
    }
}
