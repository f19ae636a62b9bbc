using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Inventory;

namespace Vexgrove.Game.Tests.Inventory;

/// <summary>
/// The game server of <see cref="GameServerFixture"/>; the device has an account on server 1 whose
/// token is stored. Both ends look items up in the small test catalogue. With
/// <paramref name="realtime"/> the multiplayer client is pointed at the room service.
/// </summary>
public sealed class InventoryServer(bool realtime = false) : GameServerFixture("inventory", null, realtime)
{
    public string Url => Server.BaseUrl;

    protected override void BeforeStart()
    {
        InventoryModule.Catalogue = () => TestItems.Catalogue;
        Iventory_controllerokCS.Shared.Catalogue = TestItems.Catalogue;
        BagUpload.Pending.ResetSession();
    }

    protected override async Task AfterStart()
    {
        if (Realtime) Vexgrove.Engine.Realtime.RealtimeSettings.UseServer(Server.BaseUrl);
        PlayerPrefs.SetString("idtoken1", await NewToken(1));
    }

    protected override void BeforeStop()
    {
        if (Realtime) Vexgrove.Engine.Realtime.RealtimeClient.Disconnect();
    }

    protected override void AfterReset()
    {
        InventoryModule.Catalogue = InventoryModule.GameCatalogue;
        Iventory_controllerokCS.Shared.Catalogue = null;
    }

    /// <summary>Makes the device's account on a server and returns its token (what the start-up's first reply hands over).</summary>
    public async Task<string> NewToken(int server)
    {
        var grant = await new AccountStore(Server.Host.Db, TimeProvider.System).CreateOrGet(SystemInfo.deviceUniqueIdentifier, server, "");
        return grant.Token!;
    }

    /// <summary>A post of the test itself, outside the game's routines.</summary>
    public async Task<string> Post(string endpoint, params (string Name, string Value)[] extra)
    {
        using var client = new HttpClient { BaseAddress = new Uri(Url), Timeout = TimeSpan.FromSeconds(10) };
        var fields = new List<KeyValuePair<string, string>>
        {
            new("madinhdanh", SystemInfo.deviceUniqueIdentifier),
            new("idtaikhoan", PlayerPrefs.GetString("idtoken1", "")),
            new("Sever", "1"),
        };
        fields.AddRange(extra.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        using var reply = await client.PostAsync("playroot/" + endpoint, new FormUrlEncodedContent(fields));
        return await reply.Content.ReadAsStringAsync();
    }

    /// <summary>The server's copy of the bag as the download answers it.</summary>
    public string[] ServerBag() => Post("infoinventory.php").GetAwaiter().GetResult().Split('-');

    /// <summary>The fields a report line shows for a post, by name.</summary>
    public static Dictionary<string, string> Fields(string line)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(line);
        var text = doc.RootElement.GetProperty("fields").GetString() ?? "";
        return text.Split('&').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p.Length > 1 ? p[1] : "");
    }
}
