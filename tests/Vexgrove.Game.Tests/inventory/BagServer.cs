using Vexgrove.Engine.Device;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Profile;

namespace Vexgrove.Game.Tests.Inventory;

/// <summary>
/// The real game server with the game's own catalogue, for screens that work on the shipped items; the
/// device has an account on server 1 and fresh shared player assets.
/// </summary>
public sealed class BagServer() : GameServerFixture("bag", null, false)
{
    public ItemCatalogue Items => GameContent.Shared.Items;

    protected override void BeforeStart()
    {
        PlayerAssets.ResetShared();
        BagUpload.Pending.ResetSession();
    }

    protected override async Task AfterStart()
    {
        var grant = await new AccountStore(Server.Host.Db, TimeProvider.System).CreateOrGet(SystemInfo.deviceUniqueIdentifier, 1, "");
        PlayerPrefs.SetString("idtoken1", grant.Token!);
    }

    protected override void AfterReset() => PlayerAssets.ResetShared();

    /// <summary>Marks the account linked on the server (what lets it hand in golden hands).</summary>
    public Task Link() => Server.Host.Db.Write(async s =>
    {
        await PlayerRecords.Ensure(s, 1, SystemInfo.deviceUniqueIdentifier, 1);
        await s.Execute("UPDATE profile_players SET linked = 1 WHERE device = @d", ("d", SystemInfo.deviceUniqueIdentifier));
    });

    /// <summary>The server's copy: 128 entries in download order (bag 0..39, worn 0..7, bag 40..119).</summary>
    public string[] ServerBag()
    {
        var slots = Server.Host.Db.Read(s => s.Scalar("SELECT slots FROM inventory_bags WHERE device = @d",
            ("d", SystemInfo.deviceUniqueIdentifier))).GetAwaiter().GetResult() as string;
        return (slots ?? Vexgrove.Server.Inventory.StoredBag.Empty).Split('-');
    }

    /// <summary>Puts a slot into the shared bag: "number|quantity|stars|lock|points".</summary>
    public void Put(int slot, string text) => PlayerAssets.Shared.Bag.inventoryItems[slot] = Slot(text);

    public void Wear(int wornIndex, string text) => PlayerAssets.Shared.Worn.inventoryItems[wornIndex] = Slot(text);

    private InventoryItem Slot(string text)
    {
        var p = text.Split('|').Select(int.Parse).ToArray();
        var item = Items.Find(p[0]) ?? throw new ArgumentException("no item " + p[0]);
        return InventoryItem.GetItem(item, p[1], p[2], p[3], p[4]) with { itemState = ItemCatalogue.CopyParameters(item) };
    }
}
