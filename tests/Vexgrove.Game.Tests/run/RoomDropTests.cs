/*
 * Checks how PickupSystem allows or refuses a drop taken from a room, with the day's counts held
 * in PlayerPrefs. Each test seeds a count just below its limit, offers made-up drops through a
 * RewardRig and compares the results with the bag. The server fixture runs around both tests,
 * though only the elixir test reads the requests it received.
 */
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Director;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Tests.Inventory;

namespace Vexgrove.Game.Tests.Run;

public sealed class RoomDropTests : IAsyncLifetime
{
    private readonly InventoryServer _s = new();

    public Task InitializeAsync() => _s.InitializeAsync();

    public Task DisposeAsync() => _s.DisposeAsync();

    /// <summary>
    /// The name decides who gets the item: a drop made with "7" yields it to "3", while one made
    /// with "3" yields null to "3".
    /// </summary>
    private sealed class Drop(ItemSO item, string droppedBy) : IRoomItemDrop
    {
        public ItemSO? _ItemSO => item;
        /// <summary>
        /// Set by AnEnable, so a test can see that a refused drop was still switched off.
        /// </summary>
        public bool Off;
        public void AnEnable() => Off = true;
        public ItemSO? XoaVatThe(string Name) => Name == droppedBy ? null : item;
    }

    [Fact]
    public async Task The_twentieth_elixir_of_the_day_is_taken_and_the_next_shows_the_limit_notice_once()
    {
        using var r = new RewardRig();
        PlayerPrefs.SetString("idtoken1", await _s.NewToken(1));
        var notices = new List<string>();
        void Seen(string? _, string text) => notices.Add(text);
        PickupSystem.Notice += Seen;
        try
        {
            // Starting at 19, the first take succeeds and makes 20, the second is refused and
            // leaves 100, and the third is refused without a further notice.
            PlayerPrefs.SetInt("LuotLuot1", 19);
            Assert.True(r.Pickup.TakeRoomDrop(new Drop(TestItems.Potion, "7"), elixir: true, "3"));
            Assert.Equal(20, PlayerPrefs.GetInt("LuotLuot1", 0));
            int before = notices.Count;
            Assert.False(r.Pickup.TakeRoomDrop(new Drop(TestItems.Potion, "7"), elixir: true, "3"));
            Assert.False(r.Pickup.TakeRoomDrop(new Drop(TestItems.Potion, "7"), elixir: true, "3"));
            Assert.Equal(100, PlayerPrefs.GetInt("LuotLuot1", 0));
            Assert.Equal(before + 1, notices.Count);
            r.F.Host.StepUntil(() => _s.Requests(PickupSystem.CountItemEndpoint).Count > 0, 600, "the day count");
        }
        finally
        {
            // Notice is a static event, so the handler would otherwise stay attached after this
            // test.
            PickupSystem.Notice -= Seen;
        }
        Assert.Equal(1, r.Bag.CountUnstarred(TestItems.Potion.ID));
        Assert.Contains("\"outcome\":\"ok\"", _s.Requests(PickupSystem.CountItemEndpoint)[0]);
        // the server counted one pickup today: the local 100 stays
        Assert.Equal(100, PlayerPrefs.GetInt("LuotLuot1", 0));
    }

    [Fact]
    public void The_player_who_dropped_a_material_cannot_take_it_and_the_fifteenth_is_the_last()
    {
        using var r = new RewardRig();
        // From 14 only one more take fits. The refused own drop must not use it up, or the next
        // take would fail.
        PlayerPrefs.SetInt("LuotLuotNguyenLieu1", 14);
        var own = new Drop(TestItems.Mask, "3");
        Assert.False(r.Pickup.TakeRoomDrop(own, elixir: false, "3"));
        Assert.True(own.Off);
        Assert.True(r.Pickup.TakeRoomDrop(new Drop(TestItems.Mask, "7"), elixir: false, "3"));
        Assert.False(r.Pickup.TakeRoomDrop(new Drop(TestItems.Mask, "7"), elixir: false, "3"));
        Assert.Equal(1, r.Bag.CountUnstarred(TestItems.Mask.ID));
    }
}
