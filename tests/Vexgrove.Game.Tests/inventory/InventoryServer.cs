using System.Net;
using System.Net.Sockets;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Profile;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Inventory;

namespace Vexgrove.Game.Tests.Inventory;

/// <summary>
/// The real game server on a loopback port with a temporary database, a fresh device folder and an
/// in-memory preferences store; the device has an account on server 1 whose token is stored. Both
/// ends look items up in the small test catalogue. With <paramref name="realtime"/> the server also
/// runs its room and chat service, and the multiplayer client is pointed at it.
/// </summary>
public sealed class InventoryServer(bool realtime = false) : IAsyncLifetime
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vexgrove-inventory-").FullName;
    private EmbeddedGameServer? _server;

    public List<string> Report { get; } = [];

    public EmbeddedGameServer Server => _server!;

    public string Url => Server.BaseUrl;

    public async Task InitializeAsync()
    {
        DataFolder.Path = Path.Combine(_dir, "device");
        PlayerPrefs.UseMemory();
        Log.Quiet = true;
        InventoryModule.Catalogue = () => TestItems.Catalogue;
        Iventory_controllerokCS.Shared.Catalogue = TestItems.Catalogue;
        BagUpload.Pending.ResetSession();
        DiamondUpload.Pending.ResetSession();
        _server = await EmbeddedGameServer.StartAsync(Path.Combine(_dir, "server"), consoleLog: false,
            realtime: realtime ? new Vexgrove.Server.Realtime.RealtimeOptions() : null);
        ServerUrl.Base = _server.BaseUrl;
        if (realtime) Vexgrove.Engine.Realtime.RealtimeSettings.UseServer(_server.BaseUrl);
        PlayerPrefs.SetString("idtoken1", await NewToken(1));
        Vexgrove.Engine.Core.Report.Captured = Report;
    }

    public async Task DisposeAsync()
    {
        Vexgrove.Engine.Core.Report.Captured = null;
        if (realtime) Vexgrove.Engine.Realtime.RealtimeClient.Disconnect();
        ServerUrl.Base = null;
        Log.Quiet = false;
        GameLoop.Reset();
        InventoryModule.Catalogue = InventoryModule.GameCatalogue;
        Iventory_controllerokCS.Shared.Catalogue = null;
        PlayerPrefs.UseMemory();
        if (_server is not null) await _server.DisposeAsync();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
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

    /// <summary>An address where nothing listens: every post fails with a transport error.</summary>
    public static string DeadUrl()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    /// <summary>The fields a report line shows for a post, by name.</summary>
    public static Dictionary<string, string> Fields(string line)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(line);
        var text = doc.RootElement.GetProperty("fields").GetString() ?? "";
        return text.Split('&').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p.Length > 1 ? p[1] : "");
    }

    /// <summary>The request lines of the report for one endpoint.</summary>
    public List<string> Requests(string endpoint) => Report.Where(l => l.StartsWith("{\"ev\":\"request\",\"endpoint\":\"" + endpoint + "\"")).ToList();
}
