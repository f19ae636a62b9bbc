using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Online;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Common;

namespace Vexgrove.Game.Tests.Profile;

/// <summary>
/// The game server of <see cref="GameServerFixture"/>, with the game's scenes registered.
/// The multiplayer probe counts as done unless a test lowers <see cref="ConnectCS.ngatketnoi"/>
/// (the room service runs only when asked for).
/// </summary>
public sealed class StartupServer(IReadOnlyDictionary<string, string>? settings = null, bool realtime = false)
    : GameServerFixture("startup", settings, realtime)
{
    public string Device => SystemInfo.deviceUniqueIdentifier;

    /// <summary>Whether the start-up handed the menu a new account (the last <see cref="StartOn"/>).</summary>
    public bool NewAccount { get; private set; }

    protected override void BeforeStart()
    {
        PlayerAssets.ResetShared();
        LoadingGame.taikhoanmoi = false;
        ConnectCS.ngatketnoi = true;
    }

    protected override Task AfterStart()
    {
        RealtimeSettings.UseServer(Server.BaseUrl);
        GameScenes.RegisterAll();
        return Task.CompletedTask;
    }

    protected override void BeforeStop()
    {
        DevOptions.ChooseServer = null;
        RealtimeClient.Disconnect();
    }

    /// <summary>A fresh start of the game: a new world with the loading scene, as after launching the program.</summary>
    public (HeadlessHost host, LoadingGame loading, ManagerChonSeverCS choice) Launch()
    {
        Report.Clear();
        var host = new HeadlessHost(1, rethrowErrors: false);
        host.LoadScene(LoadingScene.Name);
        host.Step(2);
        return (host, EngineObject.FindObjectOfType<LoadingGame>()!, EngineObject.FindObjectOfType<ManagerChonSeverCS>()!);
    }

    /// <summary>Chooses a server and presses enter, as the panel's row and button do.</summary>
    public static void Enter(ManagerChonSeverCS choice, int server)
    {
        choice.ChonSeverClickItem(server);
        choice.ClickVaoGame();
    }

    /// <summary>Launches, enters <paramref name="server"/> and steps until the menu scene is in.</summary>
    public LoadingGame StartOn(int server)
    {
        var (host, loading, choice) = Launch();
        Enter(choice, server);
        host.StepUntil(() => SceneManager.GetActiveScene().name == MenuGameScene.Name, 3000,
            $"MenuGame after entering server {server} (chain state {loading.State}: {loading.StallReason})");
        // The menu clears the flag once it applied the first language: keep what the start-up handed it.
        NewAccount = LoadingGame.taikhoanmoi;
        host.Step(3);
        return loading;
    }

    /// <summary>Runs SQL on the server's database (to shape what the server answers).</summary>
    public Task Sql(string sql, params (string, object?)[] args) => Server.Host.Db.Write(s => s.Execute(sql, args));

    /// <summary>Every key of the store that belongs to <paramref name="server"/> (servers 1 to 9), with its value as text.</summary>
    public static Dictionary<string, string> KeysOf(int server)
    {
        var suffix = server.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var store = PlayerPrefs.Store;
        return store.Keys.Where(k => k.EndsWith(suffix, StringComparison.Ordinal) && k != ServerKeys.Sever)
            .ToDictionary(k => k, k => store.TypeOf(k) switch
            {
                PrefType.Int => store.GetInt(k).ToString(System.Globalization.CultureInfo.InvariantCulture),
                PrefType.Float => store.GetFloat(k).ToString(System.Globalization.CultureInfo.InvariantCulture),
                PrefType.Bool => store.GetBool(k).ToString(),
                _ => store.GetString(k),
            });
    }
}
