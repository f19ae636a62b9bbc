// The physics state of the current world: the colliders and bodies taking part, the live contacts, and
// the step: integrate bodies, find touching pairs (grid broadphase), push solid pairs apart, then report
// Exit / Enter / Stay in the order the contacts began.
using System.Numerics;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Physics;

internal sealed class PhysicsWorld
{
    public static PhysicsWorld Current { get; private set; } = new();

    public static void Reset() => Current = new PhysicsWorld();

    public readonly List<Collider2D> Colliders = new();
    public readonly List<Rigidbody2D> Bodies = new();
    // The live contacts in the order they began, with what each step writes kept beside them in a flat
    // array, so the step reads no contact object unless it has something to tell. Ended contacts leave a
    // hole (Dead) until enough have gathered to close them up.
    private Contact?[] _contactList = new Contact?[64];
    private LiveContact[] _live = new LiveContact[64];
    private int _liveCount;
    private readonly ContactTable _table = new();

    private struct LiveContact
    {
        public int Stamp;
        public int HandlersA, HandlersB; // callbacks each side's behaviours have (as of this step)
        public bool Dead, New, Trigger;
        public float Separation;
        public Vector2 Normal, Point;
    }
    private readonly SpatialGrid _grid = new();
    private Proxy[] _proxies = new Proxy[64];
    private Collider2D[] _pc = new Collider2D[64];
    private readonly List<int> _large = new();
    private long _order;
    private int _stamp;
    private int _dead; // contacts ended since the list was last swept
    /// <summary>Counts steps; per-step caches compare against it.</summary>
    public int Stamp { get; private set; }
    public bool Stepping { get; private set; }

    /// <summary>Time spent per phase since cleared (Stopwatch ticks): integrate, pairs, solve, callbacks, shapes. For the benchmark.</summary>
    public static readonly long[] PhaseTicks = new long[5];
    private long _shapeTicks;

    /// <summary>Contacts begun and ended since cleared (for the benchmark).</summary>
    public static long Begun, Ended;

    /// <summary>Pairs given to the shape test in the last step (for the benchmark).</summary>
    public int PairsTested { get; private set; }

    /// <summary>Contacts alive now (for the benchmark).</summary>
    public int LiveContacts => _liveCount - _dead;

    private struct Proxy
    {
        public float MinX, MinY, MaxX, MaxY;
        public int Layer;
        public int Motion; // 0 none or static, 1 kinematic, 2 dynamic
        public bool Trigger;
        public Rigidbody2D? Body;
        public int Ix0, Iy0, Ix1, Iy1;
        public bool Circle;
        public float Cx, Cy, R;
        public long Order;
        public int Slot;   // the body's place in the solver, -1 when nothing moves it
        public float W;    // inverse mass, 0 when nothing moves it
        public int Handlers;
    }

    // ---- membership ----

    public void Add(Collider2D c)
    {
        c.InSimulation = true;
        c.Order = ++_order;
        Colliders.Add(c);
    }

    public void Remove(Collider2D c)
    {
        c.InSimulation = false;
        Colliders.Remove(c);
        EndContacts(c);
    }

    public void AddBody(Rigidbody2D b)
    {
        b.InBodies = true;
        Bodies.Add(b);
    }

    public void RemoveBody(Rigidbody2D b)
    {
        b.InBodies = false;
        Bodies.Remove(b);
    }

    /// <summary>Ends every contact of a collider that leaves the step, telling both sides at once, in the
    /// order the contacts began.</summary>
    private void EndContacts(Collider2D c)
    {
        if (c.Contacts.Count == 0) return;
        var ended = c.Contacts.ToArray();
        if (ended.Length > 1) Array.Sort(ended, ByBegin);
        c.Contacts.Clear();
        foreach (var link in ended)
        {
            var k = link.Contact;
            if (!k.Alive) continue;
            k.Alive = false;
            k.Home.Retire(k);
            Unlink(link.Other, k);
        }
        bool selfDoomed = c.Doomed;
        foreach (var link in ended)
        {
            var k = link.Contact;
            var other = link.Other;
            if (k.Told(other) && !other.Doomed) ContactDispatch.Send(other, c, k, ContactDispatch.Exit);
            if (k.Told(c) && !selfDoomed) ContactDispatch.Send(c, other, k, ContactDispatch.Exit);
        }
    }

    internal static readonly Comparison<ContactLink> ByBegin = (x, y) => x.Contact.Index.CompareTo(y.Contact.Index);

    private static void Link(Collider2D c, Collider2D other, Contact k)
    {
        if (ReferenceEquals(c, k.A)) k.SlotA = c.Contacts.Count;
        else k.SlotB = c.Contacts.Count;
        c.Contacts.Add(new ContactLink(other, k));
    }

    /// <summary>Takes a contact out of one collider's list without searching it: the contact knows its
    /// place, and the list's last entry fills the gap (so the list itself is in no particular order).</summary>
    private static void Unlink(Collider2D c, Contact k)
    {
        var list = c.Contacts;
        int slot = ReferenceEquals(c, k.A) ? k.SlotA : k.SlotB;
        if ((uint)slot >= (uint)list.Count || !ReferenceEquals(list[slot].Contact, k)) return; // already gone (the list was cleared)
        int last = list.Count - 1;
        if (slot != last)
        {
            var moved = list[last];
            list[slot] = moved;
            var mk = moved.Contact;
            if (ReferenceEquals(mk.A, c)) mk.SlotA = slot;
            else mk.SlotB = slot;
        }
        list.RemoveAt(last);
    }

    // ---- the step ----

    public void Step(float dt)
    {
        if (Stepping) throw new InvalidOperationException("Physics2D.Simulate called from inside a physics callback");
        Stepping = true;
        try
        {
            _stamp++;
            Stamp = _stamp;
            RecycleRetired();
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            Integrate(dt);
            long t1 = System.Diagnostics.Stopwatch.GetTimestamp();
            FindContacts();
            long t2 = System.Diagnostics.Stopwatch.GetTimestamp();
            Solve();
            long t3 = System.Diagnostics.Stopwatch.GetTimestamp();
            Dispatch();
            long t4 = System.Diagnostics.Stopwatch.GetTimestamp();
            PhaseTicks[0] += t1 - t0;
            PhaseTicks[2] += t3 - t2;
            PhaseTicks[3] += t4 - t3;
            PhaseTicks[1] += t2 - t1 - _shapeTicks;
            PhaseTicks[4] += _shapeTicks;
        }
        finally { Stepping = false; }
    }

    private void Integrate(float dt)
    {
        var g = Physics2D.gravity;
        var bodies = Bodies;
        if (_vel.Length < bodies.Count + 1) _vel = new Vector2[bodies.Count * 2 + 1];
        var vel = _vel;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.bodyType == RigidbodyType2D.Static) { b.Force = Vector2.Zero; b.MoveTarget = null; vel[i] = b.Velocity; continue; }
            var t = b.transform;
            var p3 = t.position;
            Vector2 p;
            if (b.bodyType == RigidbodyType2D.Dynamic)
            {
                var v = b.Velocity + (g * b.gravityScale + b.Force / b.mass) * dt;
                v *= 1f / (1f + dt * b.linearDrag);
                b.Velocity = v;
            }
            b.Force = Vector2.Zero;
            vel[i] = b.Velocity;
            if (b.MoveTarget is { } target)
            {
                p = target;
                b.MoveTarget = null;
            }
            else
            {
                if (b.Velocity == Vector2.Zero) continue;
                p = new Vector2(p3.X, p3.Y) + b.Velocity * dt;
            }
            t.position = new Vector3(p, p3.Z);
        }
    }

    private void FindContacts()
    {
        int n = Colliders.Count;
        if (_proxies.Length < n)
        {
            _proxies = new Proxy[n * 2];
            _pc = new Collider2D[n * 2];
        }
        float margin = Physics2D.defaultContactOffset;
        float cell = Physics2D.gridCellSize;
        float inv = 1f / cell;
        int count = 0;
        long entries = 0;
        _large.Clear();
        long shapesStart = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int b = 0; b < Bodies.Count; b++) Bodies[b].SolveSlot = b;
        if (_moves.Length < Bodies.Count + 1) _moves = new Vector2[Bodies.Count * 2 + 1];
        _none = Bodies.Count;
        _itemCount = 0;
        for (int i = 0; i < n; i++)
        {
            var c = Colliders[i];
            c.UpdateWorldShape();
            if (!c.WValid) continue;
            ref var p = ref _proxies[count];
            ContactDispatch.Refresh(c);
            p.Handlers = c.HandlerMask;
            p.MinX = c.AabbMin.X - margin;
            p.MinY = c.AabbMin.Y - margin;
            p.MaxX = c.AabbMax.X + margin;
            p.MaxY = c.AabbMax.Y + margin;
            p.Layer = c.gameObject.layer;
            p.Circle = c.IsCircle;
            p.Cx = c.WCenter.X;
            p.Cy = c.WCenter.Y;
            p.R = c.WRadius;
            p.Trigger = c.isTrigger;
            p.Order = c.Order;
            var body = c.Body;
            p.Body = body;
            p.Motion = body is null ? 0 : body.bodyType switch
            {
                RigidbodyType2D.Dynamic => 2,
                RigidbodyType2D.Kinematic => 1,
                _ => 0,
            };
            p.W = p.Motion == 2 ? body!.InverseMass : 0f;
            p.Slot = p.Motion == 2 && body!.InBodies ? body.SolveSlot : -1;
            if (p.Slot < 0) p.W = 0f;
            float fx0 = p.MinX * inv, fy0 = p.MinY * inv, fx1 = p.MaxX * inv, fy1 = p.MaxY * inv;
            bool large = fx0 < -1e9f || fy0 < -1e9f || fx1 > 1e9f || fy1 > 1e9f;
            if (!large)
            {
                p.Ix0 = (int)MathF.Floor(fx0);
                p.Iy0 = (int)MathF.Floor(fy0);
                p.Ix1 = (int)MathF.Floor(fx1);
                p.Iy1 = (int)MathF.Floor(fy1);
                long cells = (long)(p.Ix1 - p.Ix0 + 1) * (p.Iy1 - p.Iy0 + 1);
                if (cells > Physics2D.LargeShapeCells) large = true;
                else entries += cells;
            }
            if (large) { p.Ix0 = int.MinValue; _large.Add(count); }
            _pc[count] = c;
            count++;
        }
        PairsTested = 0;
        _shapeTicks = System.Diagnostics.Stopwatch.GetTimestamp() - shapesStart;
        if (Physics2D.broadphase == Physics2DBroadphase.AllPairs)
        {
            for (int i = 0; i < count; i++)
                for (int j = i + 1; j < count; j++) Consider(i, j);
            return;
        }
        if (DenseGrid(count, inv)) return;
        HashGrid(count, entries);
    }

    // The dense grid: every collider that spans at most two cells a side goes in the one cell holding its
    // box's lower corner, so two such colliders that touch sit in the same cell or in neighbouring ones;
    // each cell is tested against itself and four of its eight neighbours, which finds every pair once.
    // Cells are counting-sorted into one flat array of copied boxes, so the walk reads memory in order
    // and touches no collider until two shapes are close. The rest ("big" colliders) look up the cells
    // their box covers. Worlds spread too thin for a dense grid take the hashed one.
    private struct Cell
    {
        public float MinX, MinY, MaxX, MaxY;
        public float Cx, Cy, R; // R < 0: not a circle
        public int Proxy;
    }

    private Cell[] _cells = new Cell[64];
    private int[] _cellOf = new int[64];
    private int[] _cellStart = new int[64];
    private int[] _big = new int[64];

    private bool DenseGrid(int count, float inv)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        int bigCount = 0;
        if (_cellOf.Length < count) { _cellOf = new int[count * 2]; _cells = new Cell[count * 2]; _big = new int[count * 2]; }
        var proxies = _proxies;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref proxies[i];
            if (p.Ix0 == int.MinValue || p.Ix1 - p.Ix0 > 1 || p.Iy1 - p.Iy0 > 1) { _big[bigCount++] = i; continue; }
            if (p.Ix0 < minX) minX = p.Ix0;
            if (p.Ix0 > maxX) maxX = p.Ix0;
            if (p.Iy0 < minY) minY = p.Iy0;
            if (p.Iy0 > maxY) maxY = p.Iy0;
        }
        int smallCount = count - bigCount;
        long w = smallCount == 0 ? 0 : (long)maxX - minX + 1, h = smallCount == 0 ? 0 : (long)maxY - minY + 1;
        // One empty column on each side and an empty row on top, so the neighbours need no bounds checks.
        int stride = (int)Math.Min(w + 2, int.MaxValue);
        long total = (w + 2) * (h + 1) + 1;
        if (smallCount > 0 && total > Math.Max(4096L, 8L * count)) return false;
        int cells = smallCount == 0 ? 0 : (int)total;
        if (_cellStart.Length < cells + 1) _cellStart = new int[Math.Max(cells + 1, _cellStart.Length * 2)];
        var start = _cellStart;
        var cellOf = _cellOf;
        if (smallCount > 0)
        {
            Array.Clear(start, 0, cells + 1);
            for (int i = 0; i < count; i++)
            {
                ref var p = ref proxies[i];
                if (p.Ix0 == int.MinValue || p.Ix1 - p.Ix0 > 1 || p.Iy1 - p.Iy0 > 1) { cellOf[i] = -1; continue; }
                int c = (p.Iy0 - minY) * stride + (p.Ix0 - minX + 1);
                cellOf[i] = c;
                start[c + 1]++;
            }
            for (int c = 0; c < cells; c++) start[c + 1] += start[c];
            // start[c] is cell c's first place; scatter with it as the running end, then shift back.
            var sorted = _cells;
            for (int i = 0; i < count; i++)
            {
                int c = cellOf[i];
                if (c < 0) continue;
                ref var p = ref proxies[i];
                ref var e = ref sorted[start[c]++];
                e.MinX = p.MinX; e.MinY = p.MinY; e.MaxX = p.MaxX; e.MaxY = p.MaxY;
                e.Cx = p.Cx; e.Cy = p.Cy; e.R = p.Circle ? p.R : -1f;
                e.Proxy = i;
            }
            // Shift back: cell c is sorted[start[c] .. start[c + 1]).
            for (int c = cells; c > 0; c--) start[c] = start[c - 1];
            start[0] = 0;
            int rows = (int)h;
            for (int y = 0; y < rows; y++)
            {
                int rowBase = y * stride;
                for (int x = 1; x <= (int)w; x++)
                {
                    int c = rowBase + x;
                    int s0 = start[c], s1 = start[c + 1];
                    if (s0 == s1) continue;
                    for (int a = s0; a < s1; a++)
                        for (int b = a + 1; b < s1; b++) Near(ref sorted[a], ref sorted[b]);
                    Cells(sorted, s0, s1, start[c + 1], start[c + 2]);
                    int up = c + stride;
                    Cells(sorted, s0, s1, start[up - 1], start[up + 2]); // the three cells above, side by side
                }
            }
        }
        if (bigCount > 0) BigPairs(count, bigCount, inv, minX, minY, (int)w, (int)h, stride);
        return true;
    }

    private void Cells(Cell[] sorted, int a0, int a1, int b0, int b1)
    {
        if (b0 == b1) return;
        for (int a = a0; a < a1; a++)
        {
            ref var p = ref sorted[a];
            for (int b = b0; b < b1; b++) Near(ref p, ref sorted[b]);
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void Near(ref Cell p, ref Cell q)
    {
        if ((p.R >= 0f) & (q.R >= 0f))
        {
            float dx = q.Cx - p.Cx, dy = q.Cy - p.Cy, r = p.R + q.R + Physics2D.defaultContactOffset;
            if (dx * dx + dy * dy > r * r) return;
        }
        else if ((p.MaxX < q.MinX) | (q.MaxX < p.MinX) | (p.MaxY < q.MinY) | (q.MaxY < p.MinY)) return;
        Touching(p.Proxy, q.Proxy);
    }

    /// <summary>Colliders too big for one cell: each looks up the grid cells its box reaches (a small collider
    /// sits in the cell of its lower corner, so one more cell to the left and below), then each pair of big
    /// ones where something moves.</summary>
    private void BigPairs(int count, int bigCount, float inv, int minX, int minY, int w, int h, int stride)
    {
        var big = _big;
        var start = _cellStart;
        var sorted = _cells;
        for (int k = 0; k < bigCount; k++)
        {
            int i = big[k];
            ref var p = ref _proxies[i];
            if (w > 0)
            {
                var me = new Cell { MinX = p.MinX, MinY = p.MinY, MaxX = p.MaxX, MaxY = p.MaxY, Cx = p.Cx, Cy = p.Cy, R = p.Circle ? p.R : -1f, Proxy = i };
                int x0 = CellIndex(p.MinX * inv, -1L - minX, w), x1 = CellIndex(p.MaxX * inv, -(long)minX, w);
                int y0 = CellIndex(p.MinY * inv, -1L - minY, h), y1 = CellIndex(p.MaxY * inv, -(long)minY, h);
                for (int y = y0; y <= y1; y++)
                {
                    // A row's cells are side by side in the sorted array.
                    int s0 = start[y * stride + x0 + 1], s1 = start[y * stride + x1 + 2];
                    for (int b = s0; b < s1; b++) Near(ref me, ref sorted[b]);
                }
            }
            if (p.Motion == 0) continue;
            for (int m = 0; m < bigCount; m++)
            {
                int j = big[m];
                if (j == i || (_proxies[j].Motion != 0 && m < k)) continue; // two moving ones: once
                Consider(i, j);
            }
        }
    }

    /// <summary>The grid column (or row) of a world coordinate already divided by the cell size, shifted and
    /// held inside 0 .. n - 1 (infinite boxes included).</summary>
    private static int CellIndex(float f, long shift, int n)
    {
        double v = Math.Floor((double)f) + shift;
        if (!(v > 0)) return 0;
        if (v >= n - 1) return n - 1;
        return (int)v;
    }

    private void HashGrid(int count, long entries)
    {
        _grid.Begin((int)Math.Min(entries, int.MaxValue / 4));
        for (int i = 0; i < count; i++)
        {
            ref var p = ref _proxies[i];
            if (p.Ix0 == int.MinValue) continue;
            var e = new SpatialGrid.Entry
            {
                MinX = p.MinX, MinY = p.MinY, MaxX = p.MaxX, MaxY = p.MaxY, Proxy = i,
                Ix0 = p.Ix0, Iy0 = p.Iy0, Multi = p.Ix0 != p.Ix1 || p.Iy0 != p.Iy1,
            };
            for (int ix = p.Ix0; ix <= p.Ix1; ix++)
                for (int iy = p.Iy0; iy <= p.Iy1; iy++) _grid.Insert(e, ix, iy);
        }
        _grid.Finish();
        var sorted = _grid.Sorted;
        var starts = _grid.CellStart;
        for (int ci = 0; ci < _grid.CellCount; ci++)
        {
            long key = _grid.CellKey[ci];
            int cx = (int)(key >> 32), cy = (int)key;
            int end = starts[ci + 1];
            for (int e1 = starts[ci]; e1 < end; e1++)
            {
                ref var p = ref sorted[e1];
                for (int e2 = e1 + 1; e2 < end; e2++)
                {
                    ref var q = ref sorted[e2];
                    // One branch for the four tests: which of them fails is a coin toss in a crowd.
                    if ((p.MaxX < q.MinX) | (q.MaxX < p.MinX) | (p.MaxY < q.MinY) | (q.MaxY < p.MinY)) continue;
                    // A pair sharing several cells is taken only in the cell holding its overlap's lower corner.
                    if ((p.Multi || q.Multi) && (Math.Max(p.Ix0, q.Ix0) != cx || Math.Max(p.Iy0, q.Iy0) != cy)) continue;
                    Overlapping(p.Proxy, q.Proxy);
                }
            }
        }
        for (int a = 0; a < _large.Count; a++)
        {
            int i = _large[a];
            for (int j = 0; j < count; j++)
            {
                if (j == i) continue;
                if (_proxies[j].Ix0 == int.MinValue && j < i) continue; // large pairs once
                Consider(i, j);
            }
        }
    }

    private void Consider(int i, int j)
    {
        ref var p = ref _proxies[i];
        ref var q = ref _proxies[j];
        if ((p.MaxX < q.MinX) | (q.MaxX < p.MinX) | (p.MaxY < q.MinY) | (q.MaxY < p.MinY)) return;
        Overlapping(i, j);
    }

    /// <summary>A pair whose boxes overlap.</summary>
    private void Overlapping(int i, int j)
    {
        ref var p = ref _proxies[i];
        ref var q = ref _proxies[j];
        if (p.Circle && q.Circle)
        {
            // Most pairs are two circles: reject the ones that do not touch before reading the colliders.
            float dx = q.Cx - p.Cx, dy = q.Cy - p.Cy, r = p.R + q.R + Physics2D.defaultContactOffset;
            if (dx * dx + dy * dy > r * r) return;
        }
        Touching(i, j);
    }

    /// <summary>A pair whose boxes overlap and, for two circles, whose circles touch.</summary>
    private void Touching(int i, int j)
    {
        ref var p = ref _proxies[i];
        ref var q = ref _proxies[j];
        int motion = Math.Max(p.Motion, q.Motion);
        if (motion == 0) return;
        bool trigger = p.Trigger || q.Trigger;
        if (!trigger && motion < 2) return;
        if (p.Body is not null && ReferenceEquals(p.Body, q.Body)) return;
        if (!Physics2D.LayersCollide(p.Layer, q.Layer)) return;
        if (p.Order > q.Order)
        {
            (i, j) = (j, i);
            p = ref _proxies[i];
            q = ref _proxies[j];
        }
        var a = _pc[i];
        var b = _pc[j];
        PairsTested++;
        float sep;
        Vector2 normal, point;
        bool resolvable = true;
        if (p.Circle && q.Circle)
        {
            sep = Narrowphase.CircleCircle(new Vector2(p.Cx, p.Cy), p.R, new Vector2(q.Cx, q.Cy), q.R, out normal, out point);
        }
        else sep = Narrowphase.Test(a, b, out normal, out point, out resolvable);
        if (trigger ? sep > 0f : sep > Physics2D.defaultContactOffset) return;
        int at = _table.Find(p.Order, q.Order, trigger);
        if (at < 0) at = Begin(a, b, trigger);
        ref var h = ref _live[at];
        h.Stamp = _stamp;
        h.HandlersA = p.Handlers;
        h.HandlersB = q.Handlers;
        h.Normal = normal;
        h.Point = point;
        h.Separation = sep;
        if (!trigger && resolvable && sep < 0f && p.W + q.W > 0f)
        {
            if (_itemCount == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            ref var it = ref _items[_itemCount++];
            it.A = p.W > 0f ? p.Slot : _none;
            it.B = q.W > 0f ? q.Slot : _none;
            it.Wa = p.W;
            it.Wb = q.W;
            it.Sep = sep;
            it.N = normal;
        }
    }

    // Kept out of Consider, so the common path (most pairs are rejected at once) stays small.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private int Begin(Collider2D a, Collider2D b, bool trigger)
    {
        int at = _liveCount++;
        if (at == _live.Length)
        {
            Array.Resize(ref _live, at * 2);
            Array.Resize(ref _contactList, at * 2);
        }
        Begun++;
        var k = (_pool.Count > 0 ? _pool.Pop() : new Contact()).Init(a, b, trigger, this, at);
        _contactList[at] = k;
        _live[at] = new LiveContact { New = true, Trigger = trigger };
        _table.Add(a.Order, b.Order, trigger, at);
        Link(a, b, k);
        Link(b, a, k);
        return at;
    }

    private readonly Stack<Contact> _pool = new();
    private readonly List<Contact> _retired = new();

    /// <summary>Contacts ended since the last step go back to the pool: nothing can be telling them now.</summary>
    private void RecycleRetired()
    {
        foreach (var k in _retired)
        {
            k.A = k.B = null!;
            _pool.Push(k);
        }
        _retired.Clear();
    }

    private struct SolveItem
    {
        public int A, B; // body slots; the spare slot past the last body for none (its weight is 0, so it stays still)
        public float Wa, Wb, Sep;
        public Vector2 N;
    }

    private SolveItem[] _items = new SolveItem[64];
    private int _itemCount;
    private int _none;
    private Vector2[] _moves = new Vector2[64];
    private Vector2[] _vel = new Vector2[64];

    /// <summary>Pushes overlapping solid pairs apart, Gauss-Seidel over a few passes so a crowd passes the
    /// push on, then removes the closing speed along each normal. Moves are gathered and written once.</summary>
    private void Solve()
    {
        const float Percent = 0.8f, Slop = 0.001f;
        int count = _itemCount;
        if (count == 0) return;
        var moves = _moves;
        Array.Clear(moves, 0, Bodies.Count + 1);
        var items = _items;
        int passes = Physics2D.positionIterations;
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < count; i++)
            {
                ref var it = ref items[i];
                ref var da = ref moves[it.A];
                ref var db = ref moves[it.B];
                float sep = it.Sep + Vector2.Dot(db - da, it.N);
                float corr = (-sep - Slop) * Percent / (it.Wa + it.Wb);
                if (corr <= 0f) continue;
                da -= it.N * (corr * it.Wa);
                db += it.N * (corr * it.Wb);
            }
        }
        var bodies = Bodies;
        // Velocities as Integrate left them, one per body slot: the pass reads no body object.
        var vel = _vel;
        vel[bodies.Count] = Vector2.Zero;
        for (int i = 0; i < count; i++)
        {
            ref var it = ref items[i];
            ref var va = ref vel[it.A];
            ref var vb = ref vel[it.B];
            float vn = Vector2.Dot(vb - va, it.N);
            if (vn >= 0f) continue;
            float j = -vn / (it.Wa + it.Wb);
            va -= it.N * (j * it.Wa);
            vb += it.N * (j * it.Wb);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.Velocity = vel[i];
            var d = moves[i];
            if (d == Vector2.Zero) continue;
            var t = b.transform;
            var p = t.position;
            t.position = new Vector3(p.X + d.X, p.Y + d.Y, p.Z);
        }
    }

    /// <summary>Takes an ended contact out of this world's arrays and table, keeping its last normal.</summary>
    private void Retire(Contact k)
    {
        Ended++;
        _retired.Add(k);
        ref var h = ref _live[k.Index];
        Sync(k, ref h);
        h.Dead = true;
        _contactList[k.Index] = null;
        _dead++;
        _table.Remove(k.OrderA, k.OrderB, k.IsTrigger);
    }

    private static void Sync(Contact k, ref LiveContact h)
    {
        k.Normal = h.Normal;
        k.Point = h.Point;
        k.Separation = h.Separation;
    }

    private void Dispatch()
    {
        int count = _liveCount;
        var live = _live; // no contact begins during the callbacks, so the array stays put
        var list = _contactList;
        for (int i = 0; i < count; i++)
        {
            ref var h = ref live[i];
            if (h.Dead) continue;
            if (h.Stamp != _stamp)
            {
                var k = list[i]!;
                k.Alive = false;
                Retire(k);
                Unlink(k.A, k);
                Unlink(k.B, k);
                if (k.ToldA && !k.A.Doomed) ContactDispatch.Send(k.A, k.B, k, ContactDispatch.Exit);
                if (k.ToldB && !k.B.Doomed) ContactDispatch.Send(k.B, k.A, k, ContactDispatch.Exit);
                continue;
            }
            // A lasting contact without handlers has told both sides already: nothing to read or write.
            bool isNew = h.New;
            int ev = isNew ? ContactDispatch.Enter : ContactDispatch.Stay;
            int bit = h.Trigger ? 1 << ev : 1 << (3 + ev);
            if (!isNew && ((h.HandlersA | h.HandlersB) & bit) == 0) continue;
            var c = list[i]!;
            if (isNew) { h.New = false; c.ToldA = true; }
            if ((h.HandlersA & bit) != 0) { Sync(c, ref h); ContactDispatch.Send(c.A, c.B, c, ev); }
            if (h.Dead) continue;
            if (isNew) c.ToldB = true;
            if ((h.HandlersB & bit) != 0) { Sync(c, ref h); ContactDispatch.Send(c.B, c.A, c, ev); }
        }
        // Closing the holes moves every live contact after the first one, so wait until half are holes:
        // a churning crowd then pays for it every few steps instead of every step.
        if (_dead > 0 && _dead * 2 >= _liveCount) Compact();
    }

    /// <summary>Closes the holes of ended contacts, keeping the order the contacts began in.</summary>
    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _liveCount; r++)
        {
            if (_live[r].Dead) continue;
            if (w != r)
            {
                var k = _contactList[r]!;
                _live[w] = _live[r];
                _contactList[w] = k;
                k.Index = w;
                _table.Move(k.OrderA, k.OrderB, k.IsTrigger, w);
            }
            w++;
        }
        Array.Clear(_contactList, w, _liveCount - w);
        _liveCount = w;
        _dead = 0;
    }

    // ---- queries ----

    public IEnumerable<Collider2D> QueryCandidates(int layerMask, string? tag, bool includeTriggers)
    {
        for (int i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if ((layerMask & (1 << c.gameObject.layer)) == 0) continue;
            if (!includeTriggers && c.isTrigger) continue;
            if (tag is not null && !c.gameObject.CompareTag(tag)) continue;
            c.UpdateWorldShape();
            if (!c.WValid) continue;
            yield return c;
        }
    }
}
