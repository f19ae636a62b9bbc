/*
 * Drives whole runs through a headless host, from the menu into the run scene and back, to show
 * that one run leaves no trace in the next. StartRun goes in through the Play button and checks
 * the hero, end panel and time scale; Die kills the hero and waits for the Defeat panel; Press
 * feeds the named buttons. The tests chain these and compare the run_end lines that reach the
 * InventoryServer. StartRun must begin on the menu, so a test has to bring the previous run back
 * there first.
 */
using System.Numerics;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Inventory;

namespace Vexgrove.Game.Tests.Run;

/// <summary>Runs played one after another in one process: nothing of a run may leak into the next.</summary>
public sealed class RunAfterRunTests : IAsyncLifetime
{
    private readonly InventoryServer _s = new();
    private HeadlessHost _host = null!;

    public async Task InitializeAsync()
    {
        await _s.InitializeAsync();
        RunSceneState.Reset();
        _host = new HeadlessHost(11);
        _host.LoadScene(MenuGameScene.Name);
        _host.Step(5);
    }

    public async Task DisposeAsync()
    {
        RunSceneState.Clear();
        await _s.DisposeAsync();
    }

    /// <summary>
    /// Looked up on each use rather than stored: a new run loads its scene again, and a kept
    /// reference would still point at the previous run's object.
    /// </summary>
    private static GameObject Hero => GameObject.FindWithTag("Player")!;
    private static Dameable_Character D => Hero.GetComponent<Dameable_Character>()!;
    private static TaoPlayer Controller => GameObject.FindWithTag("UIManager")!.GetComponent<TaoPlayer>()!;
    private static EndGameCS Panel => Controller.Hud!.EndPanel;
    private static string Scene => SceneManager.GetActiveScene().name;

    private int Count(string ev) => _s.Lines(ev).Count;

    private void Press(params string[] names)
    {
        var presser = DevPress.Start(names);
        // The presses are played while the host steps, so nothing happens until frames pass. Names
        // are pressed in the order given, and three more frames let the last one take effect.
        _host.StepUntil(() => presser.Remaining.Count == 0, 60 * 10, "the presses " + string.Join(",", names));
        _host.Step(3);
    }

    // From the menu through its Play button into a run whose hero is up; checks the fresh start.
    private void StartRun(int run)
    {
        Assert.Equal(MenuGameScene.Name, Scene);
        Press("Play");
        // Both conditions matter: the scene can be active before the hero is in it, and the Hero
        // and D lookups below would then fail on null.
        _host.StepUntil(() => Scene == RunScene.Name && GameObject.FindWithTag("Player") != null, 60 * 5, $"run {run}'s hero");
        _host.Step(2);
        var real = PlayerAssets.Shared.RealInfoPlayer;
        Assert.True(real.HP_Player > 0f);
        Assert.True(D.Health == D.MaxHealth, $"run {run} starts at {D.Health} of {D.MaxHealth} health");
        Assert.Equal(real.MP_Player, D.Mana);
        Assert.False(D.IsDead, $"run {run} starts with a dead hero");
        Assert.True(D.Targetable);
        Assert.False(Panel.isActiveAndEnabled, $"run {run} starts with the end panel up");
        Assert.Equal(0f, Panel.solanhoisinh);
        Assert.Equal(1f, Time.timeScale);
        // The hero is steered as in any run.
        var at = Hero.transform.position;
        InputState.PressKey(KeyCode.D);
        _host.Step(20);
        InputState.ReleaseKey(KeyCode.D);
        Assert.True(Hero.transform.position.X > at.X + 0.5f, $"run {run}'s hero does not move");
    }

    private void Die(int run)
    {
        // The log keeps the lines of earlier deaths, so the check is for one more than before, not
        // for a total of one.
        int before = Count("end_panel");
        D.OnHit(1e7f, Vector2.Zero, Hero.GetComponent<Engine.Physics.Collider2D>()!);
        _host.StepUntil(() => Panel.isActiveAndEnabled, 60 * 10, $"the Defeat panel of run {run}");
        Assert.Equal(before + 1, Count("end_panel"));
        // This limits Die to the first three deaths of a run; a fourth panel has no revive button
        // and would fail here.
        Assert.True(Panel.HoiSinh!.activeSelf, $"run {run}'s first defeat offers a revive");
    }

    [Fact]
    public void Three_runs_in_a_row_each_start_fresh_and_each_death_brings_the_Defeat_panel()
    {
        _host.StepSeconds(0.5f);
        // 1: die, collect.
        StartRun(1);
        _host.StepSeconds(3.2f);
        Die(1);
        Press("Nhan");
        _host.StepUntil(() => Scene == MenuGameScene.Name, 60 * 5, "the menu after run 1");

        // 2: hurt, then leave through Home while the death plays out.
        StartRun(2);
        _host.StepSeconds(3.2f);
        // Hit directly instead of through Die, which would wait for the panel; here the run has to
        // be left only ten frames into the death.
        D.OnHit(1e7f, Vector2.Zero, Hero.GetComponent<Engine.Physics.Collider2D>()!);
        _host.Step(10);
        Assert.True(D.IsDead);
        Press("BacktoHome", "Thoat");
        _host.StepUntil(() => Scene == MenuGameScene.Name, 60 * 5, "the menu after run 2");
        _host.Step(30);

        // 3: a death brings the panel again; then a win of the same run ends it.
        StartRun(3);
        _host.StepSeconds(3.2f);
        Die(3);
        Press("HoiSinh");
        _host.StepSeconds(3.2f);
        Assert.False(D.IsDead);
        var director = GameObject.FindWithTag("Taoquai")!.GetComponent<TaoQuai>()!;
        // Starts the director's ending by hand with true, which brings up the winning panel
        // without playing the run to its end.
        director.StartCoroutine(director.HieuUngEndGame(true));
        _host.StepUntil(() => Panel.isActiveAndEnabled, 60 * 10, "the Victory panel of run 3");
        Assert.True(Panel.PannelThang!.activeSelf);
        Press("Nhan");
        _host.StepUntil(() => Scene == MenuGameScene.Name, 60 * 5, "the menu after run 3");
        // One result per run, in order. Run 3 had a defeat too, but it was revived, so only its
        // win is reported.
        Assert.Equal(["loss", "left", "win"], _s.Lines("run_end").Select(e => e.GetProperty("result").GetString()!).ToArray());
    }

    [Fact]
    public void The_offers_an_advert_pays_for_on_a_phone_wait_two_seconds_and_say_so()
    {
        StartRun(1);
        _host.StepSeconds(3.2f);
        Die(1);
        Press("HoiSinh");
        _host.StepSeconds(3.2f);
        Die(1);
        // The first revive above was immediate; from the second on, the button announces a wait.
        Assert.StartsWith(EndGameCS.WaitMark, Panel.Text_HoiSinh!.text);
        Assert.DoesNotContain("video", Panel.Text_HoiSinh.text);
        Press("HoiSinh");
        Assert.True(GameObject.Find("WaitPanel") is { activeInHierarchy: true }, "no wait panel");
        // Press has stepped only a few frames past the tap, well short of two seconds, so the hero
        // must still be dead here.
        Assert.True(D.IsDead, "revived before the wait");
        _host.StepUntil(() => !D.IsDead, 60 * 3, "the revive after the wait");
        Assert.False(Panel.isActiveAndEnabled);

        _host.StepSeconds(3.2f);
        Die(1);
        Press("NhanBa");
        // Collecting through this button waits as well: the run scene is still active just after
        // the press, and the menu follows later.
        Assert.Equal(RunScene.Name, Scene);
        _host.StepUntil(() => Scene == MenuGameScene.Name, 60 * 4, "the menu after the wait");
        Assert.Contains(_s.Report, l => l.Contains("\"ev\":\"run_end\""));
    }
}
