/*
 * Checks what park monsters drop and how experience orbs are collected. The drop table is tested
 * by passing chosen draws straight to TaoExp.ParkDrop, and once through the kill event with a
 * RewardRig, which also shows where the drops lie and how long they last. The orb tests build a
 * trigger by hand and let the physics steps bring about the contact with the hero or a monster.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Director;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Tests.Run;

public sealed class ParkDropTests
{
    private static DanhSachVatPhamRotQuaiCongVien Park => DanhSachVatPhamRotQuaiCongVien.FromCatalogue(RewardRig.Items);

    // draw a, qilin draw, item number, copies
    [Theory]
    [InlineData(0, false, 9999, 3)]
    [InlineData(29700, true, 9999, 3)]
    [InlineData(29701, true, 9960, 1)]
    [InlineData(29850, false, 9960, 1)]
    [InlineData(29851, false, 9981, 1)]
    [InlineData(29851, true, 9951, 1)]
    [InlineData(29990, true, 9951, 1)]
    [InlineData(29991, false, 9982, 1)]
    [InlineData(29996, true, 9952, 1)]
    [InlineData(29997, false, 9983, 1)]
    [InlineData(29999, true, 9953, 1)]
    public void A_park_monster_drops_stones_food_or_an_egg_by_its_draw(int a, bool qilin, int number, int copies)
    {
        // The second draw is passed as a function and matters from 29851 upwards: there the same
        // draw gives 9981 without the qilin and 9951 with it. Stones end at 29700, and 9960 covers
        // the draws up to 29850.
        var (item, count) = TaoExp.ParkDrop(Park, a, () => qilin);
        Assert.Equal((number, copies), (item!.ID, count));
    }

    [Fact]
    public void Park_drops_lie_beside_the_monster_and_vanish_after_a_minute()
    {
        using var r = new RewardRig();
        r.Rewards._DanhSachVatPhamRotQuaiCongVien = Park;
        // A fixed seed makes the drop repeatable; with it the draw falls among the stones.
        GameRandom.InitState(7);
        var at = new Vector3(10, 0, 0);
        CharacterEvent.RaiseQuaiCongVienDie(r.Corpse(at), 0);
        // The shared template is itself found as an Item, so it is filtered out here and in the
        // counts below.
        var drops = r.All<Item>().Where(i => i.gameObject != Item.Template().gameObject).ToList();
        Assert.Equal(3, drops.Count);
        Assert.All(drops, d => Assert.Equal((9999, 1), (d.InventoryItem!.ID, d.Quantity)));
        Assert.All(drops, d => Assert.InRange(Vector3.Distance(d.transform.position, at), 0f, 0.5f));
        // No experience gem, currency or kill count: park monsters are not run kills.
        Assert.Equal(0, r.Rewards.demkilllinh);

        // The checks at 59.5 s and 60.5 s bracket the one-minute lifetime.
        r.F.Host.StepSeconds(59.5f);
        Assert.Equal(3, r.All<Item>().Count(i => i.gameObject != Item.Template().gameObject));
        r.F.Host.StepSeconds(1f);
        Assert.DoesNotContain(r.All<Item>(), i => i.gameObject != Item.Template().gameObject);
    }

    /// <summary>
    /// Builds a kinematic trigger, so contact is reported while physics neither pushes the orb nor
    /// lets it fall.
    /// </summary>
    private static tieuthuExp Orb(Vector3 at, int exp)
    {
        var o = new GameObject("Orb");
        o.transform.position = at;
        var rb = o.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        var c = o.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = 0.3f;
        var orb = o.AddComponent<tieuthuExp>();
        orb.okexp = exp;
        return orb;
    }

    [Fact]
    public void An_experience_orb_gives_its_experience_to_the_hero_once_and_is_gone()
    {
        using var f = new HeroFixture();
        var before = f.D.Expuser;
        var orb = Orb(f.Position, 120);
        f.Host.StepSeconds(0.5f);
        Assert.Equal(before + 120f, f.D.Expuser);
        Assert.True(orb == null || orb.gameObject == null);
    }

    [Fact]
    public void A_monster_touching_an_orb_takes_nothing()
    {
        using var f = new HeroFixture();
        var monster = new GameObject("Monster") { tag = "Zombie" };
        // Twenty units from the hero at the origin, so the monster is the one body touching the
        // orb.
        monster.transform.position = new Vector3(20, 0, 0);
        monster.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        monster.AddComponent<CircleCollider2D>().radius = 0.5f;
        var orb = Orb(new Vector3(20, 0, 0), 120);
        var before = f.D.Expuser;
        f.Host.StepSeconds(0.5f);
        Assert.Equal(before, f.D.Expuser);
        Assert.NotNull(orb.gameObject.GetComponent<tieuthuExp>());
    }
}
