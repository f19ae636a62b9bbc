using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Tests.Scenes;

public class MenuGameSceneTests
{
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
