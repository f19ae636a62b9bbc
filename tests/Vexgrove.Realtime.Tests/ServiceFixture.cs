using Vexgrove.Engine.Device;
using Vexgrove.Realtime.Wire;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Hosting;
using Vexgrove.Server.Realtime;

namespace Vexgrove.Realtime.Tests;

/// <summary>An account made on the real server: what its device proves, and the public id others see.</summary>
public sealed record TestAccount(string Device, int Server, string Token, string PlayerId)
{
    public AccountProof Proof => new() { Device = Device, Server = Server, Token = Token };

    public override string ToString() => $"{PlayerId} ({Device} on server {Server})";
}

/// <summary>The real game server with its room and chat service, on a free loopback port, shared by the tests.</summary>
public sealed class ServiceFixture : IAsyncLifetime
{
    private string? _dataDir;
    private AccountStore _accounts = null!;
    private TestAccount? _deviceAccount;

    public EmbeddedGameServer Server { get; private set; } = null!;

    public Uri RealtimeUri => new(Server.RealtimeUrl);
    public Uri ChatUri => new(Server.ChatUrl);

    public async Task InitializeAsync()
    {
        _dataDir = Directory.CreateTempSubdirectory("vexgrove-realtime-test-").FullName;
        Server = await EmbeddedGameServer.StartAsync(_dataDir, consoleLog: false, realtime: new RealtimeOptions());
        _accounts = new AccountStore(Server.Host.Db, TimeProvider.System);
    }

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        try { Directory.Delete(_dataDir!, recursive: true); } catch (IOException) { }
    }

    /// <summary>A new account on the server, made as the start-up's first request makes it.</summary>
    public async Task<TestAccount> NewAccount(string? device = null, int server = 1)
    {
        device ??= "dev-" + Guid.NewGuid().ToString("N");
        var grant = await _accounts.CreateOrGet(device, server, "");
        return new TestAccount(device, server, grant.Token ?? throw new InvalidOperationException("account exists: " + device), grant.Account.PlayerId);
    }

    /// <summary>The account of this machine's device id on server 1 (the one the game's stored settings name).</summary>
    public async Task<TestAccount> DeviceAccount()
    {
        var device = SystemInfo.deviceUniqueIdentifier;
        if (_deviceAccount?.Device != device) _deviceAccount = await NewAccount(device);
        return _deviceAccount;
    }

    /// <summary>A player speaking the wire protocol, connected under a new account of its own.</summary>
    public async Task<WireClient> Player(string nick = "") => await WireClient.Connect(RealtimeUri, await NewAccount(), nick);

    /// <summary>A room name no other test uses.</summary>
    public static string RoomName(string what) => $"{what}-{Guid.NewGuid():N}"[..24];
}

[CollectionDefinition(Name)]
public sealed class ServiceCollection : ICollectionFixture<ServiceFixture>
{
    public const string Name = "service";
}
