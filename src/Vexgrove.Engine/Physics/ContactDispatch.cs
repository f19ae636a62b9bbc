// Delivers contact callbacks to the behaviours of one collider's object. A behaviour counts once it has
// woken; disabled behaviours are told too. Errors in game code are logged (or rethrown in tests) and do
// not stop the other callbacks.
using System.Reflection;
using System.Runtime.CompilerServices;
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Physics;

internal static class ContactDispatch
{
    public const int Enter = 0, Stay = 1, Exit = 2;

    private static readonly Dictionary<Type, int> Handlers = new();
    private static readonly string[] TriggerNames = { "OnTriggerEnter2D", "OnTriggerStay2D", "OnTriggerExit2D" };
    private static readonly string[] CollisionNames = { "OnCollisionEnter2D", "OnCollisionStay2D", "OnCollisionExit2D" };

    /// <summary>Bit e (trigger) and bit 3 + e (collision) are set when the type overrides that callback.</summary>
    private static int HandlerMask(Type t)
    {
        if (Handlers.TryGetValue(t, out int m)) return m;
        const BindingFlags F = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (int e = 0; e < 3; e++)
        {
            var mt = t.GetMethod(TriggerNames[e], F, null, new[] { typeof(Collider2D) }, null);
            if (mt is not null && mt.DeclaringType != typeof(Behaviour)) m |= 1 << e;
            var mc = t.GetMethod(CollisionNames[e], F, null, new[] { typeof(Collision2D) }, null);
            if (mc is not null && mc.DeclaringType != typeof(Behaviour)) m |= 1 << (3 + e);
        }
        Handlers[t] = m;
        return m;
    }

    /// <summary>Works out which callbacks the collider's object's behaviours have (checked once per step, before
    /// the pair search, and worked out again only when the object's components changed; a behaviour added
    /// during the step's callbacks hears from the next step on).</summary>
    public static void Refresh(Collider2D c)
    {
        var go = c.Owner!;
        if (c.HandlerVersion == go.ComponentsVersion) return;
        c.HandlerMask = Mask(go.ComponentList);
        c.HandlerVersion = go.ComponentsVersion;
    }

    private static int Mask(List<Component> list)
    {
        int m = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsBehaviour) m |= MaskOf(Unsafe.As<Behaviour>(c));
        }
        return m;
    }

    private static int MaskOf(Behaviour b)
    {
        int m = b.ContactHandlers;
        if (m < 0) b.ContactHandlers = m = HandlerMask(b.GetType());
        return m;
    }

    public static void Send(Collider2D self, Collider2D other, Contact k, int ev)
    {
        var go = self.Owner;
        if (go is null) return;
        var list = go.ComponentList;
        int bit = k.IsTrigger ? 1 << ev : 1 << (3 + ev);
        Collision2D? collision = null;
        int depth = _depth++;
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (!c.IsBehaviour) continue;
                var b = Unsafe.As<Behaviour>(c);
                if (b.IsDestroyed || !b.Awoken) continue;
                if ((MaskOf(b) & bit) == 0) continue;
                try
                {
                    if (k.IsTrigger) b.CallTrigger(ev, other);
                    else b.CallCollision(ev, collision ??= MakeCollision(depth, self, other, k));
                }
                catch (Exception ex)
                {
                    World.Current.ReportError(ex, b, k.IsTrigger ? TriggerNames[ev] : CollisionNames[ev]);
                }
            }
        }
        finally { _depth--; }
    }

    // One collision object per nesting depth (a callback that destroys an object tells its partners from
    // inside the callback), handed out again at every callback of that depth.
    private static Collision2D[] _collisions = [];
    private static int _depth;

    private static Collision2D MakeCollision(int depth, Collider2D self, Collider2D other, Contact k)
    {
        if (depth >= _collisions.Length)
        {
            int old = _collisions.Length;
            Array.Resize(ref _collisions, Math.Max(4, depth * 2));
            for (int i = old; i < _collisions.Length; i++) _collisions[i] = new Collision2D();
        }
        // The stored normal points from A to B; the receiver wants the way it is pushed.
        var n = ReferenceEquals(self, k.B) ? k.Normal : -k.Normal;
        return _collisions[depth].Set(self, other, new ContactPoint2D(k.Point, n, k.Separation));
    }
}
