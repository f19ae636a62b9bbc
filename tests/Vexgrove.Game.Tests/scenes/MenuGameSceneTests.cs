/*
 * Opens the menu's three online lobbies by invoking their buttons and checks that the right canvas
 * appears and that its texts follow the selected language. Preferences are switched to memory and
 * a map level is stored before the menu loads. The locale and the realtime connection are static,
 * so the tests put them back or close them when they end.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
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
        // Invoking onClick skips the pointer and hit testing, so only the button's handler is
        // under test here.
        GameObject.Find(button)!.GetComponent<Button>()!.onClick.Invoke();
        host.Step();
        var shell = GameObject.Find(root);
        Assert.NotNull(shell);
        Assert.True(shell!.activeInHierarchy);
        Vexgrove.Engine.Realtime.RealtimeClient.Disconnect();
    }

    [Theory]
    [InlineData("LobbyArena", "BattleCanvas", "Arena", "Đấu Trường")]
    [InlineData("LobbyDefence", "BattleCanvasThuThanh", "Defence", "Thủ Thành")]
    [InlineData("LobbyPark", "BattleCanvasCongVien", "Beast Isle", "Đảo Thú")]
    public void A_lobbys_heading_follows_the_language_chosen_after_the_menu_was_built(string button, string root, string english, string vietnamese)
    {
        PlayerPrefs.UseMemory();
        PlayerPrefs.SetInt(ServerKeys.Key("Level_Map{0}"), 30);
        // Starts from the default locale state, whatever an earlier test selected, before the menu
        // builds its texts.
        LocalizationSettings.ResetForTests();
        var host = new HeadlessHost(5);
        GameScenes.RegisterAll();
        host.LoadScene(MenuGameScene.Name);
        host.Step(2);
        try
        {
            // The menu is already built at this point, so a heading whose text was fixed at build
            // time would fail the first check.
            LocalizationSettings.SelectedLocale = LocalizationSettings.English;
            GameObject.Find(button)!.GetComponent<Button>()!.onClick.Invoke();
            host.Step();
            // Looks the heading up afresh on each call, so the check holds even if the text object
            // is replaced on a change of language.
            Text Heading(string panel) => GameObject.Find(root)!.transform.Find(panel)!.Find("Heading")!.gameObject.GetComponent<Text>()!;
            Assert.Equal(english, Heading("title").text);
            // No frame is stepped between this change and the read below, so the heading must
            // update during the assignment itself.
            LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese;
            Assert.Equal(vietnamese, Heading("title").text);
            // The room's start button, shown in a room, speaks the same language.
            var room = GameObject.Find(root)!.transform.Find("room")!;
            // No room has been joined, so the room panel and its start button are switched on by
            // hand.
            room.gameObject.SetActive(true);
            room.Find("StartGame")!.gameObject.SetActive(true);
            var start = room.Find("StartGame")!.Find("Text")!.gameObject.GetComponent<Text>()!;
            Assert.Equal("Bắt đầu", start.text);
            LocalizationSettings.SelectedLocale = LocalizationSettings.English;
            Assert.Equal("Start", start.text);
        }
        finally
        {
            // Runs after a failed assertion too, so neither the chosen locale nor an open
            // connection reaches the next test.
            LocalizationSettings.ResetForTests();
            Vexgrove.Engine.Realtime.RealtimeClient.Disconnect();
        }
    }
}
