// What the game needs around it for one run of the program: the embedded server (unless --server) on a
// free loopback port with its database in the data folder, the form posts and the room service pointed
// at it, the preferences store in the data folder, the device. Disposed when the program ends: the room
// client lets go first, then the server stops, then the store is closed.
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Storage;
using Vexgrove.Server.Hosting;

namespace Vexgrove.Desktop;

public sealed class GameServices : IDisposable
{
    private readonly EmbeddedGameServer? _server;

    private GameServices(EmbeddedGameServer? server) => _server = server;

    public static bool QuitRequested { get; set; }

    public static GameServices Start(LaunchOptions o)
    {
        DataFolder.Path = o.DataDir;
        PlayerPrefs.OpenFile();
        Application.quitting += () => QuitRequested = true;
        DesktopPlatform.OnInit(() => Clipboard.Backend = new WindowClipboard());
        Application.LinkOpener = LinkOpener.Open;
        if (o.ServerUrl is { } url)
        {
            ServerUrl.Base = url;
            RealtimeSettings.UseServer(url);
            return new GameServices(null);
        }
        EmbeddedGameServer server;
        try
        {
            server = EmbeddedGameServer.Start(o.DataDir);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var inner = e;
            while (inner.InnerException is not null) inner = inner.InnerException;
            throw new StartupException($"the embedded game server could not start: {inner.Message}");
        }
        ServerUrl.Base = server.BaseUrl;
        RealtimeSettings.UseServer(server.BaseUrl);
        return new GameServices(server);
    }

    public void Dispose()
    {
        RealtimeClient.Disconnect();
        _server?.Dispose();
        PlayerPrefs.UseMemory();
    }
}

/// <summary>The game cannot start (its embedded server did not come up): one line, exit code 1.</summary>
public sealed class StartupException(string message) : Exception(message);
