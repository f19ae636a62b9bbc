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

    /// <summary>Works out which callbacks the collider's object's behaviours have (once per step, before the
    /// pair search; a behaviour added during the step's callbacks hears from the next step on).</summary>
    public static void Refresh(Collider2D c) => c.HandlerMask = Mask(c.Owner!.ComponentList);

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
                else b.CallCollision(ev, collision ??= MakeCollision(self, other, k));
            }
            catch (Exception ex)
            {
                World.Current.ReportError(ex, b, k.IsTrigger ? TriggerNames[ev] : CollisionNames[ev]);
            }
        }
    }

    private static Collision2D MakeCollision(Collider2D self, Collider2D other, Contact k)
    {
        // The stored normal points from A to B; the receiver wants the way it is pushed.
        var n = ReferenceEquals(self, k.B) ? k.Normal : -k.Normal;
        return new Collision2D(self, other, new ContactPoint2D(k.Point, n, k.Separation));
    }
}
