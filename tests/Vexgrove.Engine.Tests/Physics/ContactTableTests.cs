using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using static Vexgrove.Engine.Tests.Physics.PhysicsFixture;

namespace Vexgrove.Engine.Tests.Physics;

public class ContactTableTests
{
    // The pair search trusts this table to hold exactly the live contacts and their places: a lost entry
    // would report a second Enter for a lasting overlap, a stale one would revive an ended contact.
    [Fact]
    public void Keeps_every_live_pair_through_growth_and_removals()
    {
        Host();
        var colliders = new List<Collider2D>();
        for (int i = 0; i < 40; i++) colliders.Add(new GameObject("c" + i).AddComponent<CircleCollider2D>());
        var table = new ContactTable();
        var live = new Dictionary<(long, long, bool), int>();
        var rng = new Random(7);
        for (int step = 0; step < 20000; step++)
        {
            int x = rng.Next(colliders.Count), y = rng.Next(colliders.Count);
            if (x == y) continue;
            var a = colliders[Math.Min(x, y)];
            var b = colliders[Math.Max(x, y)];
            bool trigger = rng.Next(2) == 0;
            var key = (a.Order, b.Order, trigger);
            int found = table.Find(a.Order, b.Order, trigger);
            Assert.Equal(live.GetValueOrDefault(key, -1), found);
            int roll = rng.Next(4);
            if (found < 0)
            {
                table.Add(a.Order, b.Order, trigger, step);
                live[key] = step;
            }
            else if (roll == 0)
            {
                table.Move(a.Order, b.Order, trigger, step); // the contact arrays closed up
                live[key] = step;
            }
            else if (roll > 1)
            {
                table.Remove(a.Order, b.Order, trigger);
                live.Remove(key);
            }
            Assert.Equal(live.Count, table.Count);
        }
        foreach (var (key, at) in live) Assert.Equal(at, table.Find(key.Item1, key.Item2, key.Item3));
        foreach (var key in live.Keys) table.Remove(key.Item1, key.Item2, key.Item3);
        foreach (var key in live.Keys) Assert.Equal(-1, table.Find(key.Item1, key.Item2, key.Item3));
        Assert.Equal(0, table.Count);
    }
}
