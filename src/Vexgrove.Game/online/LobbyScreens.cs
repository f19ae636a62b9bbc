using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Online;

/// <summary>
/// Builds the lobby shells of the arena, the defence and the park on a canvas: a full-screen root
/// (hidden until a lobby is entered) with the panels "title", "loading", "room" and "error", the
/// lobby's toast feed, its menu manager and its controller. "title" carries the room-list area and
/// the quit and back buttons; "room" the room name, the player rows, the master's start button and
/// the leave button; "error" the failure text. The room screens (lists, forms, searches) fill them.
/// </summary>
public static class LobbyScreens
{
    private static readonly string[] PanelNames = ["title", "loading", "room", "error"];

    public static LobbyScreen Build(Transform canvas, LobbyKind kind)
    {
        var texts = GameContent.Shared.Textbosung;
        var root = UiFactory.Panel(RootName(kind), canvas);
        root.rectTransform.Stretch();
        var host = root.gameObject;

        LobbyMenuManager menus = kind switch
        {
            LobbyKind.Arena => host.AddComponent<MenuManager>(),
            LobbyKind.Defence => host.AddComponent<ThuThanhMenuManager>(),
            _ => host.AddComponent<CongVienMenuManagerCS>(),
        };
        LobbyLauncher launcher = kind switch
        {
            LobbyKind.Arena => host.AddComponent<Launcherx>(),
            LobbyKind.Defence => host.AddComponent<ThuThanhLauncherx>(),
            _ => host.AddComponent<CongVienLauncherx>(),
        };

        var panels = PanelNames.Select(n => Panel(root.transform, n)).ToArray();
        var (title, loading, room, error) = (panels[0], panels[1], panels[2], panels[3]);

        Heading(title.transform, Title(kind));
        var roomList = UiFactory.Rect("RoomListContent", title.transform);
        roomList.Stretch(40, 200, 40, 160);
        roomList.gameObject.AddComponent<VerticalLayoutGroup>();
        BottomButton(title.transform, "Quit", "X", -170, menus.QuitMenu, UiStyle.ButtonRed);
        BottomButton(title.transform, "Back", "<", 170, menus.Back, UiStyle.ButtonSlate);

        Heading(loading.transform, texts.dangtai.GetLocalizedString());

        var roomName = Heading(room.transform, "");
        var players = UiFactory.Rect("PlayerListContent", room.transform);
        players.Stretch(40, 200, 40, 160);
        players.gameObject.AddComponent<VerticalLayoutGroup>();
        var start = BottomButton(room.transform, "StartGame", "Start", 170, () => { }, UiStyle.ButtonGold);
        start.gameObject.SetActive(false);
        BottomButton(room.transform, "Leave", "<", -170, () =>
        {
            RealtimeClient.LeaveRoom();
            menus.OpenMenu("loading");
        }, UiStyle.ButtonSlate);

        var errorText = Heading(error.transform, "");
        BottomButton(error.transform, "ErrorBack", "OK", 0, () => menus.OpenMenu("title"), UiStyle.ButtonGold);

        var feed = UiFactory.Rect("Feed", root.transform);
        feed.Stretch();
        menus.menus = panels;
        menus.MenuBattle = host;
        menus.Feed = feed.gameObject;
        menus.TextThongBao = ToastTemplate.Shared;
        menus.Textbosung = texts;
        launcher.Feed = feed.gameObject;
        launcher.TextThongBao = ToastTemplate.Shared;
        launcher.Textbosung = texts;
        foreach (var p in panels) p.Close();
        host.SetActive(false);
        return new LobbyScreen(kind, host, menus, launcher, roomList, players, roomName, errorText, start, feed);
    }

    public static string RootName(LobbyKind kind) => kind switch
    {
        LobbyKind.Arena => "BattleCanvas",
        LobbyKind.Defence => "BattleCanvasThuThanh",
        _ => "BattleCanvasCongVien",
    };

    private static string Title(LobbyKind kind) => GameContent.Shared.Text(kind switch
    {
        LobbyKind.Arena => "caption.dautruong",
        LobbyKind.Defence => "caption.thuthanh",
        _ => "caption.congvien",
    }).GetLocalizedString();

    private static Menu Panel(Transform root, string name)
    {
        var rect = UiFactory.Rect(name, root);
        rect.Stretch();
        var menu = rect.gameObject.AddComponent<Menu>();
        menu.menuName = name;
        return menu;
    }

    private static Text Heading(Transform panel, string text)
    {
        var t = UiFactory.Text("Heading", panel, text, UiStyle.SizeTitle);
        t.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(640, 96));
        t.color = UiStyle.Gold;
        return t;
    }

    private static Button BottomButton(Transform panel, string name, string label, float x, Action onClick, string sprite)
    {
        var b = UiFactory.Button(name, panel, label, sprite, onClick);
        b.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, 60), new Vector2(260, 84));
        return b;
    }
}
