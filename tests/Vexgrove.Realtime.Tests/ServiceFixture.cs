using Vexgrove.Server.Hosting;
using Vexgrove.Server.Realtime;

namespace Vexgrove.Realtime.Tests;

/// <summary>The real game server with its room and chat service, on a free loopback port, shared by the tests.</summary>
public sealed class ServiceFixture : IAsyncLifetime
{
    private string? _dataDir;

    public EmbeddedGameServer Server { get; private set; } = null!;

    public Uri RealtimeUri => new(Server.RealtimeUrl);
    public Uri ChatUri => new(Server.ChatUrl);

    public async Task InitializeAsync()
    {
        _dataDir = Directory.CreateTempSubdirectory("vexgrove-realtime-test-").FullName;
        Server = await EmbeddedGameServer.StartAsync(_dataDir, consoleLog: false, realtime: new RealtimeOptions());
    }

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        try { Directory.Delete(_dataDir!, recursive: true); } catch (IOException) { }
    }

    /// <summary>A room name no other test uses.</summary>
    public static string RoomName(string what) => $"{what}-{Guid.NewGuid():N}"[..24];
}

[CollectionDefinition(Name)]
public sealed class ServiceCollection : ICollectionFixture<ServiceFixture>
{
    public const string Name = "service";
}
