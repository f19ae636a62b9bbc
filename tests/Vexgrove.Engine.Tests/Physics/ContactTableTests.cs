using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using static Vexgrove.Engine.Tests.Physics.PhysicsFixture;

namespace Vexgrove.Engine.Tests.Physics;

public class ContactTableTests
{
    // The pair search trusts this table to hold exactly the live contacts: a lost entry would report a
    // second Enter for a lasting overlap, a stale one would revive an ended contact.
    [Fact]
    public void Keeps_every_live_pair_through_growth_and_removals()
    {
        Host();
        var colliders = new List<Collider2D>();
        for (int i = 0; i < 40; i++) colliders.Add(new GameObject("c" + i).AddComponent<CircleCollider2D>());
        var table = new ContactTable();
        var live = new Dictionary<(long, long, bool), Contact>();
        var rng = new Random(7);
        for (int step = 0; step < 20000; step++)
        {
            int x = rng.Next(colliders.Count), y = rng.Next(colliders.Count);
            if (x == y) continue;
            var a = colliders[Math.Min(x, y)];
            var b = colliders[Math.Max(x, y)];
            bool trigger = rng.Next(2) == 0;
            var key = (a.Order, b.Order, trigger);
            var found = table.Find(a.Order, b.Order, trigger);
            Assert.Same(live.GetValueOrDefault(key), found);
            if (found is null)
            {
                var k = new Contact(a, b, trigger);
                table.Add(k);
                live[key] = k;
            }
            else if (rng.Next(3) > 0)
            {
                table.Remove(found);
                live.Remove(key);
            }
        }
        foreach (var (key, k) in live) Assert.Same(k, table.Find(key.Item1, key.Item2, key.Item3));
        foreach (var k in live.Values) table.Remove(k);
        foreach (var key in live.Keys) Assert.Null(table.Find(key.Item1, key.Item2, key.Item3));
    }
}
