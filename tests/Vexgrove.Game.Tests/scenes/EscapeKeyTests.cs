/*
 * Sends Esc through the input state of a headless host and reads which named objects are active
 * afterwards. Stored preferences, run state and the quit request are static and outlive a test, so
 * the constructor resets them before a scene loads and Dispose clears the run state and quit
 * request again. The tests share two helpers: Esc makes one full key press and Shown tells whether
 * a named object is on screen.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Scenes;

/// <summary>Esc closes the top panel or dialog; with none open it asks to quit (menu) or to leave (run).</summary>
public sealed class EscapeKeyTests : IDisposable
{
    public EscapeKeyTests()
    {
        PlayerPrefs.UseMemory();
        RunSceneState.Reset();
        Application.ResetQuit();
    }

    public void Dispose()
    {
        RunSceneState.Clear();
        Application.ResetQuit();
    }

    /// <summary>
    /// The release gets a frame of its own, so a following call counts as a new press and not as
    /// the same key still held.
    /// </summary>
    private static void Esc(HeadlessHost host)
    {
        InputState.PressKey(KeyCode.Escape);
        host.Step();
        InputState.ReleaseKey(KeyCode.Escape);
        host.Step();
    }

    /// <summary>
    /// False both for an object that is not found and for one that is inactive, so a closed window
    /// may be either hidden or destroyed.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is { activeInHierarchy: true };

    [Theory]
    [InlineData("MenuGame", "QuitDialog")]
    [InlineData("SampleScene", "PannelThoat")]
    public void Esc_opens_the_scenes_dialog_and_closes_it_again(string scene, string dialog)
    {
        var host = new HeadlessHost(5, rethrowErrors: false);
        host.LoadScene(scene);
        host.Step(5);
        Assert.False(Shown(dialog));
        Esc(host);
        Assert.True(Shown(dialog), $"Esc did not open {dialog}");
        Esc(host);
        Assert.False(Shown(dialog), $"Esc did not close {dialog}");
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        // Closing the dialog with Esc must count as a refusal: the scene stays and no quit is
        // requested.
        Assert.False(Application.isQuitRequested);
    }

    [Fact]
    public void The_menus_quit_dialog_quits_through_its_button()
    {
        var host = new HeadlessHost(5, rethrowErrors: false);
        host.LoadScene(MenuGameScene.Name);
        host.Step(5);
        Esc(host);
        // The presser works while frames run, so the test steps until its list of names is empty,
        // failing after 120 frames, then gives the click two more frames to take effect.
        var presser = DevPress.Start(["QuitYes"]);
        host.StepUntil(() => presser.Remaining.Count == 0, 120, "the quit press");
        host.Step(2);
        Assert.True(Application.isQuitRequested);
    }

    [Fact]
    public void Esc_closes_an_open_lobby_before_it_asks_to_quit()
    {
        PlayerPrefs.SetInt(ServerKeys.Key("Level_Map{0}"), 30);
        var host = new HeadlessHost(5, rethrowErrors: false);
        host.LoadScene(MenuGameScene.Name);
        host.Step(2);
        GameObject.Find("LobbyArena")!.GetComponent<Engine.UI.Button>()!.onClick.Invoke();
        host.Step(2);
        Assert.True(Shown("BattleCanvas"));
        // One press may close only the top layer: the first hides the lobby and must leave the
        // quit dialog shut, the second opens it.
        Esc(host);
        Assert.False(Shown("BattleCanvas"));
        Assert.False(Shown("QuitDialog"));
        Esc(host);
        Assert.True(Shown("QuitDialog"));
    }

    [Theory]
    [InlineData("MenuQuests", "QuestPanel")]
    [InlineData("MenuMail", "MailPanel")]
    [InlineData("Pets", "PetWindow")]
    [InlineData("Dice", "DiceWindow")]
    public void Each_menu_entry_opens_its_window_and_Esc_closes_it_before_asking_to_quit(string entry, string window)
    {
        var host = new HeadlessHost(5, rethrowErrors: false);
        host.LoadScene(MenuGameScene.Name);
        host.Step(5);
        // Single throws when no button or more than one has this name, so the tap cannot land on a
        // namesake.
        var button = EngineObject.FindObjectsOfType<Engine.UI.Button>().Single(b => b.name == entry);
        // A tap at the button's rectangle goes through the pointer input, unlike onClick.Invoke,
        // so a button that is covered or off screen would fail here.
        Pointer.Tap(host, (Engine.UI.RectTransform)button.transform);
        host.Step(2);
        Assert.True(Shown(window), $"{entry} did not open {window}");
        Esc(host);
        Assert.False(Shown(window), $"Esc did not close {window}");
        Assert.False(Shown("QuitDialog"));
        Esc(host);
        Assert.True(Shown("QuitDialog"));
    }
}
