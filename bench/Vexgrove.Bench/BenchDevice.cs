// A headless game device for the benches that drive the client: a throw-away folder for its files and
// preferences, an embedded game server of its own, and an account on server 1 whose token the device
// holds. Disposing stops the server and removes the folder.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Hosting;

namespace Vexgrove.Bench;

internal sealed class BenchDevice : IAsyncDisposable
{
    private readonly string _dir;

    private BenchDevice(string dir, EmbeddedGameServer server)
    {
        _dir = dir;
        Server = server;
    }

    public EmbeddedGameServer Server { get; }

    public static async Task<BenchDevice> Start(string name)
    {
        var dir = Directory.CreateTempSubdirectory("vexgrove-" + name + "-").FullName;
        DataFolder.Path = Path.Combine(dir, "device");
        PlayerPrefs.OpenFile(Path.Combine(dir, "prefs.db"));
        Log.Quiet = true;
        var server = await EmbeddedGameServer.StartAsync(Path.Combine(dir, "server"), consoleLog: false);
        ServerUrl.Base = server.BaseUrl;
        var grant = await new AccountStore(server.Host.Db, TimeProvider.System).CreateOrGet(SystemInfo.deviceUniqueIdentifier, 1, "");
        PlayerPrefs.SetString("idtoken1", grant.Token!);
        return new BenchDevice(dir, server);
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        Log.Quiet = false;
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
