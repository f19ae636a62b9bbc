using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Tests.Scenes;

public class MenuGameSceneTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    [InlineData(99, 54)]   // beyond the last story map: the last one
    public void Play_starts_a_run_of_the_furthest_map_reached(int stored, int expected)
    {
        PlayerPrefs.UseMemory();
        PlayerPrefs.SetInt(ServerKeys.Key("Level_Map{0}"), stored);
        var host = new HeadlessHost(5);
        GameScenes.RegisterAll();
        host.LoadScene(MenuGameScene.Name);
        host.Step(2);
        var play = GameObject.Find("Play")!.GetComponent<Button>()!;
        TaoQuai.Level_Load = -1;
        play.onClick.Invoke();
        host.Step(2);
        Assert.Equal(expected, TaoQuai.Level_Load);
        Assert.Equal("SampleScene", SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData("LobbyArena", "BattleCanvas")]
    [InlineData("LobbyDefence", "BattleCanvasThuThanh")]
    [InlineData("LobbyPark", "BattleCanvasCongVien")]
    public void Each_online_entry_opens_its_lobby_shell(string button, string root)
    {
        PlayerPrefs.UseMemory();
        PlayerPrefs.SetInt(ServerKeys.Key("Level_Map{0}"), 30);   // past the defence lobby's gate
        var host = new HeadlessHost(5);
        GameScenes.RegisterAll();
        host.LoadScene(MenuGameScene.Name);
        host.Step(2);
        GameObject.Find(button)!.GetComponent<Button>()!.onClick.Invoke();
        host.Step();
        var shell = GameObject.Find(root);
        Assert.NotNull(shell);
        Assert.True(shell!.activeInHierarchy);
        Vexgrove.Engine.Realtime.RealtimeClient.Disconnect();
    }
}
