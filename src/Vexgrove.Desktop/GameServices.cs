// What the game needs around it for one run of the program: the embedded server (unless --server) on a
// free loopback port with its database in the data folder, the form posts and the room service pointed
// at it, the preferences store in the data folder, the device. Disposed when the program ends: the room
// client lets go first, then the server stops, then the store is closed.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Storage;
using Vexgrove.Server.Hosting;

namespace Vexgrove.Desktop;

public sealed class GameServices : IDisposable
{
    private EmbeddedGameServer? _server;
    private Task<EmbeddedGameServer>? _starting;

    private GameServices(EmbeddedGameServer? server) => _server = server;

    private GameServices(Task<EmbeddedGameServer> starting) => _starting = starting;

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
            return new GameServices((EmbeddedGameServer?)null);
        }
        // The embedded server starts beside the window and the content load: the loading scene shows
        // at once, and posts and room connections made before the server answers wait for it.
        // The content (and its string table) is loaded here first, so the two threads never fill it at once.
        Vexgrove.Game.Common.GameContent.Load();
        var dir = o.DataDir;
        var starting = Task.Run(() => StartEmbedded(dir));
        ServerUrl.Base = null;
        ServerUrl.Ready = starting.ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully)
            {
                ServerUrl.Base = t.Result.BaseUrl;
                RealtimeSettings.UseServer(t.Result.BaseUrl);
            }
            else Log.Error("the embedded game server could not start: " + (t.Exception?.GetBaseException().Message ?? "cancelled"));
        }, TaskScheduler.Default);
        return new GameServices(starting);
    }

    // The room service's ports are found free and then bound, so another process starting at the same
    // moment can take one in between: then start again on fresh ports (a few times).
    private static EmbeddedGameServer StartEmbedded(string dir)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return EmbeddedGameServer.Start(dir);
            }
            catch (Exception e) when (attempt < 4 && e.GetBaseException() is System.Net.Sockets.SocketException { SocketErrorCode: System.Net.Sockets.SocketError.AddressAlreadyInUse }
                                      || attempt < 4 && e.GetBaseException().Message.Contains("Address already in use", StringComparison.Ordinal))
            {
                Thread.Sleep(50 * attempt);
            }
        }
    }

    /// <summary>Waits until the embedded server is up (benchmarks that need it before their first frame).</summary>
    public void Ready() => ServerUrl.Ready.GetAwaiter().GetResult();

    public void Dispose()
    {
        RealtimeClient.Disconnect();
        if (_starting is { } pending)
        {
            // Quit before the server was needed: let it finish starting, then stop it.
            try { ServerUrl.Ready.GetAwaiter().GetResult(); _server = pending.IsCompletedSuccessfully ? pending.Result : null; }
            catch (Exception) { }
            _starting = null;
        }
        _server?.Dispose();
        PlayerPrefs.UseMemory();
    }
}
