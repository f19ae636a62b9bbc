/*
 * Plays whole runs in the real run scene on a headless host, with a local InventoryServer
 * recording the requests and log lines the game sends. Setup starts the server, resets shared
 * state, loads the scene and waits for the hero; the tests then drive the game through key input,
 * direct hits and the controller's methods. Results are read from the scene, from
 * PlayerAssets.Shared and from the server's records. PlayerAssets.Shared, InputState, the event
 * handlers and Time.timeScale are process-wide, which is why they are reset before and cleared
 * after each test.
 */
using System.Numerics;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Inventory;

namespace Vexgrove.Game.Tests.Run;

/// <summary>The run scene against the real server: the hero spawned with its stats, steered, hurt, dead, revived, and the run's end.</summary>
public sealed class RunSceneTests : IAsyncLifetime
{
    private readonly InventoryServer _s = new();
    private HeadlessHost _host = null!;

    public async Task InitializeAsync()
    {
        // Order matters: the server must be up before the scene can talk to it, and Reset
        // registers the scenes and sets the item catalogue and map 0, which loading the run scene
        // depends on.
        await _s.InitializeAsync();
        RunSceneState.Reset();
        _host = new HeadlessHost(7);
        _host.LoadScene(RunScene.Name);
        _host.StepUntil(() => GameObject.FindWithTag("Player") != null, 10, "the hero's spawn");
    }

    public async Task DisposeAsync()
    {
        // Restores the time scale along with input, assets and handlers, since a test may end with
        // a panel open or a scene half played.
        RunSceneState.Clear();
        await _s.DisposeAsync();
    }

    /// <summary>
    /// These properties search by tag on each use, so they follow the current scene and fail once
    /// the run scene has gone. Keep a copy of any value needed after leaving.
    /// </summary>
    private static GameObject Hero => GameObject.FindWithTag("Player")!;
    private static Dameable_Character D => Hero.GetComponent<Dameable_Character>()!;
    private static TaoPlayer Controller => GameObject.FindWithTag("UIManager")!.GetComponent<TaoPlayer>()!;
    private static EndGameCS Panel => Controller.Hud!.EndPanel;

    /// <summary>
    /// Deals damage far above any health in these tests, then waits for the end panel, since death
    /// and panel need not come in the same frame. Callers let 3.2 seconds pass after a revive
    /// before using it again.
    /// </summary>
    private void Kill()
    {
        D.OnHit(1e7f, Vector2.Zero, Hero.GetComponent<Engine.Physics.Collider2D>()!);
        _host.StepUntil(() => Panel.isActiveAndEnabled, 60 * 10, "the end panel after the hero's death");
    }

    [Fact]
    public void A_run_from_spawn_through_damage_death_and_revive_to_the_menu_posts_its_gains()
    {
        var real = PlayerAssets.Shared.RealInfoPlayer;
        Assert.True(real.HP_Player > 0f, "the hero has the effective stats");
        Assert.Equal(real.HP_Player, D.Health);
        Assert.Equal(0, _s.Lines("run_start").Single().GetProperty("map").GetInt32());
        Assert.Equal("hero_0_idle_0", Hero.GetComponent<Engine.Animation.SpriteLibrary>()!.Resolve("idle_0"));

        var start = Hero.transform.position;
        InputState.PressKey(KeyCode.D);
        _host.StepSeconds(1f);
        InputState.ReleaseKey(KeyCode.D);
        var k = Move.SpeedFactor(real.Speed_Player);
        // Precision 0 rounds both sides to whole units, which absorbs the frames lost at the start
        // and end of the key press.
        Assert.Equal(9f * k, Hero.transform.position.X - start.X, 0);

        _host.StepUntil(() => D.Health < D.MaxHealth, 60 * 20, "a monster's hit");
        Assert.Contains(_s.Report, l => l.Contains("\"fn\":\"TaoLinh\""));
        // With the waves stopped, new monsters cannot hide the regeneration that is measured next.
        GameObject.FindWithTag("Taoquai")!.GetComponent<TaoQuai>()!.StopWaves();
        _host.Step();
        var hurt = D.Health;
        _host.StepSeconds(5.1f);
        Assert.True(D.Health > hurt, $"regenerated from {hurt} to {D.Health}");

        // Seeding the gains by hand gives later checks fixed numbers: 120 gold on the panel, in
        // run_end and in the post, and 3 diamonds in run_end and the wallet.
        var wallet = PlayerAssets.Shared.Gold_Ruby;
        wallet.Gold_Tamp = 120;
        wallet.ThemVangTrongTran(120);
        wallet.Ruby_Tamp = 3;
        wallet.ThemRubyTrongTran(3);

        Kill();
        Assert.True(Panel.HoiSinh!.activeSelf, "the first loss offers a revive");
        Assert.Equal("120", Panel.VangText!.text);
        Controller.HoiSinh();
        _host.Step();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(D.MaxHealth, D.Health);
        Assert.False(Panel.isActiveAndEnabled);

        _host.StepSeconds(3.2f);
        Kill();
        // Saved before leaving, because the exp post must carry this position and Hero cannot be
        // read once the menu is active.
        var heroAt = Hero.transform.position;
        Controller.BackMenuFormWiner();
        // The posts may finish after the menu has loaded, so the wait covers the scene and all
        // three requests.
        _host.StepUntil(() => SceneManager.GetActiveScene().name == "MenuGame"
            && _s.Requests("capnhatexp.php").Count == 1 && _s.Requests("capnhatsovang.php").Count == 1
            && _s.Requests("capnhatsokimcuong.php").Count == 1, 60 * 10, "the menu and the three end-of-run posts");

        Assert.Equal(2, _s.Lines("hero_death").Count);
        Assert.Single(_s.Lines("hero_revive"));
        var end = _s.Lines("run_end").Single();
        Assert.Equal(("loss", 120, 3), (end.GetProperty("result").GetString(), end.GetProperty("gold").GetInt32(), end.GetProperty("diamonds").GetInt32()));
        Assert.Equal(120, wallet.Vang());
        Assert.Equal(3, wallet.Ruby());
        foreach (var ep in new[] { "capnhatsovang.php", "capnhatsokimcuong.php", "capnhatexp.php", "capnhatonline.php" })
            Assert.Contains("\"outcome\":\"ok\"", _s.Requests(ep)[0]);
        Assert.Equal("120", InventoryServer.Fields(_s.Requests("capnhatsovang.php")[0])["vanghientai"]);
        var exp = InventoryServer.Fields(_s.Requests("capnhatexp.php")[0]);
        Assert.Equal(heroAt.X, float.Parse(exp["vitrix"], System.Globalization.CultureInfo.InvariantCulture), 3);
        // Rules out a match by accident: a post that left the position at 0 would otherwise pass
        // for a hero standing at 0.
        Assert.NotEqual(0f, heroAt.X);
        Assert.Equal("0-0-0-0-0-0-0-0", exp["NoiDungData"]);
    }

    [Fact]
    public void Leaving_an_offline_run_keeps_the_level_and_credits_and_posts_nothing()
    {
        var wallet = PlayerAssets.Shared.Gold_Ruby;
        wallet.Gold_Tamp = 50;
        wallet.ThemVangTrongTran(50);
        // Set on the effective block and checked on the base block below, so leaving has to carry
        // the level across. The 50 gold must not reach the wallet.
        PlayerAssets.Shared.RealInfoPlayer.Level_Player = 4;
        Controller.BackMenuFormOffline();
        _host.StepUntil(() => SceneManager.GetActiveScene().name == "MenuGame", 10, "the menu");
        // Extra frames give a stray post time to appear before the checks for none.
        _host.Step(30);

        Assert.Equal(0, wallet.Vang());
        Assert.Equal(4f, PlayerAssets.Shared.InfoPlayer.Level_Player);
        Assert.Empty(_s.Requests("capnhatsovang.php"));
        Assert.Empty(_s.Requests("capnhatexp.php"));
        Assert.Empty(_s.Requests("capnhatsokimcuong.php"));
    }

    [Fact]
    public void Four_losses_offer_the_revive_three_times_the_second_and_third_as_a_video()
    {
        var labels = new List<string?>();
        _host.StepSeconds(3.2f);
        for (int i = 0; i < 4; i++)
        {
            Kill();
            // Null records that no revive was offered. The label is read before HoiSinh is called,
            // because reviving closes the panel.
            labels.Add(Panel.HoiSinh!.activeSelf ? Panel.Text_HoiSinh!.text : null);
            Controller.HoiSinh();
            _host.StepSeconds(3.2f);
        }
        Assert.Null(labels[3]);
        Assert.DoesNotContain("<sprite", labels[0]);
        Assert.StartsWith("<sprite name=\"icon_hourglass\"> ", labels[1]);
        Assert.StartsWith("<sprite name=\"icon_hourglass\"> ", labels[2]);
    }

    [Fact]
    public void A_late_leave_of_an_old_room_does_not_end_an_offline_run()
    {
        // RoomState is offline here, so the callback must be ignored. The 30 steps leave time for
        // an unwanted scene change to show.
        Controller.OnLeftRoom();
        _host.Step(30);
        Assert.Equal(RunScene.Name, SceneManager.GetActiveScene().name);
    }
}

