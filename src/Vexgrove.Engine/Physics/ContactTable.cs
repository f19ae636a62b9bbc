// The live contacts by pair, so the pair search finds a pair's contact with one probe into one flat
// array instead of walking a collider's contact list. Keys are the two colliders' join orders (the lower
// first) and whether the contact is a trigger; an order stays fixed while the collider is in the step,
// and leaving the step ends its contacts. Open addressing with linear probing; removal shifts the run
// back, so there are no tombstones.
namespace Vexgrove.Engine.Physics;

internal sealed class ContactTable
{
    private struct Slot
    {
        public long A, B; // B carries the trigger flag in its low bit
        public Contact? Contact;
    }

    private Slot[] _slots = new Slot[256];
    private int _mask = 255;
    private int _count;

    private static long KeyB(long orderB, bool trigger) => (orderB << 1) | (trigger ? 1L : 0L);

    private static int Hash(long a, long b, int mask)
    {
        ulong h = (ulong)a * 0x9E3779B97F4A7C15UL ^ (ulong)b * 0xC2B2AE3D27D4EB4FUL;
        return (int)(h >> 32) & mask;
    }

    public Contact? Find(long orderA, long orderB, bool trigger)
    {
        long b = KeyB(orderB, trigger);
        var slots = _slots;
        int mask = _mask;
        int i = Hash(orderA, b, mask);
        while (true)
        {
            ref var s = ref slots[i];
            if (s.Contact is null) return null;
            if (s.A == orderA && s.B == b) return s.Contact;
            i = (i + 1) & mask;
        }
    }

    public void Add(Contact k)
    {
        if ((_count + 1) * 2 > _slots.Length) Grow();
        Put(_slots, _mask, k.OrderA, KeyB(k.OrderB, k.IsTrigger), k);
        _count++;
    }

    public void Remove(Contact k)
    {
        long a = k.OrderA, b = KeyB(k.OrderB, k.IsTrigger);
        var slots = _slots;
        int mask = _mask;
        int i = Hash(a, b, mask);
        while (true)
        {
            ref var s = ref slots[i];
            if (s.Contact is null) return;
            if (ReferenceEquals(s.Contact, k)) break;
            i = (i + 1) & mask;
        }
        _count--;
        // Close the gap: move back any later entry of the run whose home is at or before the hole.
        int hole = i;
        int j = i;
        while (true)
        {
            j = (j + 1) & mask;
            ref var s = ref slots[j];
            if (s.Contact is null) break;
            int home = Hash(s.A, s.B, mask);
            if (((j - home) & mask) < ((j - hole) & mask)) continue; // its home lies after the hole
            slots[hole] = s;
            hole = j;
        }
        slots[hole] = default;
    }

    private static void Put(Slot[] slots, int mask, long a, long b, Contact k)
    {
        int i = Hash(a, b, mask);
        while (slots[i].Contact is not null) i = (i + 1) & mask;
        slots[i] = new Slot { A = a, B = b, Contact = k };
    }

    private void Grow()
    {
        var old = _slots;
        var slots = new Slot[old.Length * 2];
        int mask = slots.Length - 1;
        foreach (var s in old)
            if (s.Contact is not null) Put(slots, mask, s.A, s.B, s.Contact);
        _slots = slots;
        _mask = mask;
    }
}
