/*
 * Checks what a kill gives and how loot ends up in the bag. RewardRig joins a HeroFixture, a
 * TaoExp with the reward templates, the hero's PickupSystem and a wallet. RewardTests raise the
 * kill event on a corpse and count the gems, pieces and items it leaves, stepping the host when
 * these have to fly to the hero. PickupTests mostly hand loot straight to TakeLoot and compare the
 * bag's contents. Map number and preferences are shared static state, so a test sets them before
 * the kill or the pickup that reads them.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Tests.Run;

/// <summary>A hero, the kill handler with the run's templates and the content's catalogue, and a bag.</summary>
internal sealed class RewardRig : IDisposable
{
    public readonly HeroFixture F = new();
    public readonly TaoExp Rewards;
    public readonly PickupSystem Pickup;
    public readonly Gold_Ruby Wallet = new();

    public RewardRig(int map = 0)
    {
        // Building the HeroFixture in the field initialiser has already set map 312, so the wanted
        // map has to be written after it.
        TaoQuai.Level_Load = map;
        Rewards = new GameObject("TaoQuai").AddComponent<TaoExp>();
        Rewards.SkillArray = [RewardTemplates.Gem(), RewardTemplates.Gold(), RewardTemplates.Ruby()];
        Rewards.uilistitem = UIlistItem.FromCatalogue(GameContent.Shared.Items);
        Rewards.Item = Item.Template();
        Rewards._playerColider = F.Collider;
        // The pickup system sits on a child of the hero at a fixed index, not on the hero itself.
        Pickup = F.Hero.transform.GetChild(AttackHud.PickupChild).gameObject.GetComponent<PickupSystem>()!;
        Pickup.uidata = F.Stats.Hub;
        Pickup.Gold_Ruby = Wallet;
        Pickup.ItemDa = Items.Find(9999);
        F.Host.Step();
    }

    public static ItemCatalogue Items => GameContent.Shared.Items;

    public InventorycodeSO Bag => F.Stats.Hub.inventoryData;

    public GameObject Corpse(Vector3 at) => new GameObject("Monster") { tag = "Zombie" }.Also(o => o.transform.position = at);

    public List<T> All<T>() where T : Behaviour => [.. EngineObject.FindObjectsOfType<T>()];

    /// <summary>
    /// Number and quantity are set before any step, so contact can't collect a half-filled item.
    /// </summary>
    public Item Loot(int number, int quantity, Vector3 at)
    {
        var loot = EngineObject.Instantiate(Item.Template().gameObject, at, 0f).GetComponent<Item>()!;
        loot.InventoryItem = Items.Find(number);
        loot.Quantity = quantity;
        return loot;
    }

    /// <summary>
    /// The map goes back to 0 because it is static; the hero fixture then clears the events and its
    /// own world.
    /// </summary>
    public void Dispose()
    {
        TaoQuai.Level_Load = 0;
        F.Dispose();
    }
}

internal static class ObjectExtensions
{
    /// <summary>
    /// Returns the same object after the action has run, so an object can be set up inside an
    /// expression.
    /// </summary>
    public static GameObject Also(this GameObject o, Action<GameObject> a)
    {
        a(o);
        return o;
    }
}

public sealed class RewardTests
{
    [Fact]
    public void A_monster_worth_100_gives_a_card_a_gem_of_scale_15_and_ten_diamonds()
    {
        using var r = new RewardRig();
        var cards = new List<int>();
        // A named local function is used so that the same handler can be removed again; the event
        // is static and would otherwise keep calling it in later tests.
        void Card(GameObject? _, int n, Vector3 __) => cards.Add(n);
        TaoExp.SkillCardDropped += Card;
        try
        {
            CharacterEvent.Raisetaovienexp(r.Corpse(new Vector3(5, 0, 0)), 0, 100);
        }
        finally
        {
            TaoExp.SkillCardDropped -= Card;
        }
        Assert.Single(cards);
        Assert.InRange(cards[0], 0, 4);
        var gem = Assert.Single(r.All<DirectionZone>());
        Assert.Equal((100, 1.5f), (gem.GiatriEXP, gem.transform.localScale.X));
        var piece = Assert.Single(r.All<EarnGold_Ruby>());
        Assert.Equal(("Ruby", 10), (piece.tagPlayer, piece.Soluong));
        Assert.Equal(1, r.Rewards.demkilllinh);
    }

    [Fact]
    public void With_gems_switched_off_the_experience_comes_at_the_kill()
    {
        using var r = new RewardRig();
        // With this setting at 0 no gem is spawned and the 50 points are there without a single
        // step.
        PlayerPrefs.SetInt("BatHienSatThuong1", 0);
        CharacterEvent.Raisetaovienexp(r.Corpse(new Vector3(5, 0, 0)), 0, 50);
        Assert.Empty(r.All<DirectionZone>());
        Assert.Equal(50f, r.F.D.Expuser);
    }

    [Fact]
    public void A_gem_flies_in_and_credits_once_however_often_its_flight_starts()
    {
        using var r = new RewardRig();
        CharacterEvent.Raisetaovienexp(r.Corpse(new Vector3(4, 0, 0)), 0, 7);
        var gem = Assert.Single(r.All<DirectionZone>());
        r.F.Host.Step();
        // Starts the flight by hand, on top of any start of its own. The total must stay 7;
        // crediting twice would give 14.
        gem.OnVacham(r.F.Hero);
        r.F.Host.StepSeconds(1.5f);
        Assert.Empty(r.All<DirectionZone>());
        Assert.Equal(7f, r.F.D.Expuser);
    }

    [Fact]
    public void Coin_pieces_fly_to_the_hero_and_fill_the_run_tally()
    {
        using var r = new RewardRig(map: 54);
        // Sixty kills at 10 diamonds each make the 600 expected in the tally, once the pieces have
        // reached the hero.
        for (int i = 0; i < 60; i++) CharacterEvent.Raisetaovienexp(r.Corpse(new Vector3(3, 2, 0)), 0, 9);
        r.F.Host.StepSeconds(2f);
        Assert.Empty(r.All<EarnGold_Ruby>());
        Assert.Equal(600, r.Wallet.Ruby_Tamp);
        Assert.Equal(600, r.Wallet.Infosorubytrongtran());
    }

    // amount, nominal scale
    [Theory]
    [InlineData(10, 30f)]
    [InlineData(199, 30f)]
    [InlineData(200, 60f)]
    [InlineData(450, 90f)]
    public void A_piece_grows_with_every_200_of_its_amount(int amount, float scale) =>
        Assert.Equal(scale, EarnGold_Ruby.Scale(amount));

    // boss experience, equipment drops
    [Theory]
    [InlineData(601, 2)]
    [InlineData(603, 6)]
    [InlineData(600, 0)]
    [InlineData(599, 0)]
    [InlineData(501, 0)]
    public void Bosses_drop_two_pieces_per_point_above_600(int e, int drops)
    {
        using var r = new RewardRig(map: 10);
        // Above 600 the count is twice the excess: 603 gives (603 - 600) x 2 = 6, while 600 and
        // below give none. No step follows the kill, so the hero on the same spot can't pick
        // anything up before the count.
        CharacterEvent.Raisetaovienexp(r.Corpse(Vector3.Zero), 0, e);
        Assert.Equal(drops, r.All<Item>().Count(i => i.gameObject != Item.Template().gameObject));
        Assert.Equal(("Ruby", 10), (r.All<EarnGold_Ruby>().Single().tagPlayer, r.All<EarnGold_Ruby>().Single().Soluong));
        Assert.Empty(r.All<DirectionZone>());
    }

    [Fact]
    public void A_strong_monster_on_a_challenge_map_gives_nothing_but_the_count()
    {
        using var r = new RewardRig(map: 300);
        CharacterEvent.Raisetaovienexp(r.Corpse(Vector3.Zero), 0, 300);
        Assert.Empty(r.All<EarnGold_Ruby>());
        Assert.Empty(r.All<DirectionZone>());
        Assert.Equal(1, r.Rewards.demkilllinh);
    }

    // map, gold steps drawn
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(3, 1, 1)]
    [InlineData(54, 1, 39)]
    public void Gold_pieces_are_5_times_a_step_that_grows_with_the_map(int map, int low, int high)
    {
        var seen = new HashSet<int>();
        GameRandom.InitState(3);
        // With a fixed seed, 2000 draws over the 39 steps of map 54 average about 51 a step,
        // enough to meet both ends of the range.
        for (int i = 0; i < 2000; i++) seen.Add(TaoExp.GoldSteps(map));
        Assert.Equal((low, high), (seen.Min(), seen.Max()));
    }
}

public sealed class PickupTests
{
    // tier of the loot, green setting, purple setting, stones given (0: the item itself goes in)
    [Theory]
    [InlineData(1003, 1, 0, 1)]
    [InlineData(1007, 1, 0, 10)]
    [InlineData(1012, 1, 0, 0)]
    [InlineData(1012, 1, 1, 99)]
    [InlineData(1003, 0, 1, 0)]
    public void Salvage_turns_low_tiers_into_stones_by_the_settings(int number, int green, int purple, int stones)
    {
        using var r = new RewardRig();
        // Both settings are written in every row, so none depends on a default. Green governs 1003
        // (1 stone) and 1007 (10 stones), purple governs 1012 (99 stones); with its own setting
        // off, an item goes into the bag whole.
        PlayerPrefs.SetInt("BanDoXanh1", green);
        PlayerPrefs.SetInt("BanDoTim1", purple);
        r.Pickup.TakeLoot(r.Loot(number, 1, Vector3.Zero));
        Assert.Equal(stones, r.Bag.CountUnstarred(9999));
        Assert.Equal(stones == 0 ? 1 : 0, r.Bag.CountUnstarred(number));
    }

    [Fact]
    public void A_partial_salvage_leaves_only_the_stones_still_owed()
    {
        using var r = new RewardRig();
        PlayerPrefs.SetInt("BanDoTim1", 1);
        var stone = RewardRig.Items.Find(9999)!;
        var bag = r.Bag;
        var filler = RewardRig.Items.Find(1001)!;
        // Fills the bag with an item that can't take stones, so the one place left for them is the
        // partly filled stack set next.
        for (int i = 0; i < bag.inventoryItems.Count; i++) bag.inventoryItems[i] = InventoryItem.GetItem(filler, 1, 0, 0, 0);
        bag.inventoryItems[0] = InventoryItem.GetItem(stone, stone.MaxStackSize - 40, 0, 0, 0);
        var loot = r.Loot(1012, 1, Vector3.Zero);

        r.Pickup.TakeLoot(loot);
        // The item is worth 99 stones and the stack has room for 40, so 59 remain. The loot's
        // quantity now means stones still owed, no longer copies of the item.
        Assert.Equal((59, stone.MaxStackSize), (loot.Quantity, bag.inventoryItems[0].quantity));
        bag.inventoryItems[1] = InventoryItem.GetEmptyItem();
        // The freed slot takes the remaining 59 and no more; salvaging the item afresh would add
        // another 99.
        r.Pickup.TakeLoot(loot);
        Assert.Equal(stone.MaxStackSize + 59, bag.CountUnstarred(9999));
    }

    [Fact]
    public void A_loot_object_gives_its_whole_quantity()
    {
        using var r = new RewardRig();
        r.Pickup.TakeLoot(r.Loot(9999, 5, Vector3.Zero));
        Assert.Equal(5, r.Bag.CountUnstarred(9999));
    }

    [Fact]
    public void Touched_loot_stops_colliding_shrinks_and_is_gone_after_its_duration()
    {
        using var r = new RewardRig();
        var loot = r.Loot(1001, 1, r.F.Position);
        // The collider is off while the object is still shrinking, so the same loot can't be
        // picked up twice.
        r.F.Host.Step(3);
        Assert.False(loot.GetComponent<Collider2D>()!.enabled);
        Assert.Equal(1, r.Bag.CountUnstarred(1001));
        r.F.Host.StepSeconds(0.35f);
        Assert.True(loot == null);
    }

    // reply, local count before, local count after
    [Theory]
    [InlineData("5", 8, 8)]
    [InlineData("12", 8, 12)]
    [InlineData("oops", 8, 8)]
    public void A_day_count_reply_only_ever_raises_the_local_count(string reply, int before, int after)
    {
        using var r = new RewardRig();
        PlayerPrefs.SetInt("LuotLuot1", before);
        // The key is a pattern whose {0} becomes 1 here, which gives "LuotLuot1". A lower number
        // or a reply that is no number leaves the stored count alone.
        PickupSystem.ApplyDayCount("LuotLuot{0}", reply);
        Assert.Equal(after, PlayerPrefs.GetInt("LuotLuot1", 0));
    }

    [Fact]
    public void A_win_widens_the_pickup_circle_to_collect_loot_far_away()
    {
        using var r = new RewardRig();
        r.Pickup.Mokhoahut();
        Assert.Equal(100f, r.Pickup.PlayerColider!.radius);
        // Sixty units away lies inside the widened radius of 100, so the loot is collected without
        // the hero moving.
        var loot = r.Loot(1001, 1, r.F.Position + new Vector3(60f, 0f, 0f));
        r.F.Host.Step(3);
        Assert.Equal(1, r.Bag.CountUnstarred(1001));
    }
}
