using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Online;

/// <summary>
/// Builds the lobby shells of the arena, the defence and the park on a canvas: a full-screen root
/// (hidden until a lobby is entered, then drawn above everything else of the canvas) with the panels
/// "title", "loading", "room" and "error", the lobby's menu manager and its controller, and a toast
/// feed on a canvas of its own above every screen, so a notice shows whether the lobby is open or
/// not. "title" carries the room-list area (with a line saying so while it is empty) and the back
/// button, which closes the lobby as Esc does; "room" the room name, the player rows, the master's
/// start button and the leave button; "error" the failure text. The room screens fill them.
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

        Scenes.UiKit.Bind(Heading(title.transform, ""), Title(kind));
        var roomList = UiFactory.Rect("RoomListContent", title.transform);
        roomList.Stretch(40, 200, 40, 160);
        roomList.gameObject.AddComponent<VerticalLayoutGroup>();
        var noRooms = Scenes.UiKit.Label("NoRooms", title.transform, NoRoomsEntry, UiStyle.SizeBody, UiStyle.TextColor);
        noRooms.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 60));
        var empty = title.gameObject.AddComponent<EmptyListLine>();
        empty.Content = roomList;
        empty.Line = noRooms.gameObject;
        BottomButton(title.transform, "Back", "<", 0, menus.QuitMenu, UiStyle.ButtonSlate);

        Scenes.UiKit.Bind(Heading(loading.transform, ""), texts.dangtai);

        var roomName = Heading(room.transform, "");
        var players = UiFactory.Rect("PlayerListContent", room.transform);
        players.Stretch(40, 200, 40, 160);
        players.gameObject.AddComponent<VerticalLayoutGroup>();
        var start = BottomButton(room.transform, "StartGame", "", 170, () =>
        {
            // The room scenes of the modes come with their own screens; until then the button says so.
            if (!SceneManager.Exists(ModeScene(kind))) menus.ThongBao(texts.hoatdonghiendangdong);
        }, UiStyle.ButtonGold);
        Scenes.UiKit.Bind(start.transform.Find("Text")!.gameObject.GetComponent<Text>()!, GameContent.Shared.Text("batdau"));
        start.gameObject.SetActive(false);
        void LeaveRoom()
        {
            RealtimeClient.LeaveRoom();
            menus.OpenMenu("loading");
        }
        BottomButton(room.transform, "Leave", "<", -170, LeaveRoom, UiStyle.ButtonSlate);

        var errorText = Heading(error.transform, "");
        var errorBack = BottomButton(error.transform, "ErrorBack", "", 0, () => menus.OpenMenu("title"), UiStyle.ButtonGold);
        Scenes.UiKit.Bind(errorBack.transform.Find("Text")!.gameObject.GetComponent<Text>()!, GameContent.Shared.Text("caption.dongy"));

        // Esc steps back as the screen's own back button does: out of a room, off an error, out of the lobby.
        EscapeCloses.On(host, () =>
        {
            if (room.open) LeaveRoom();
            else if (error.open) menus.OpenMenu("title");
            else menus.QuitMenu();
        });

        var feed = UiFactory.Rect("Feed", ToastCanvas().transform);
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

    public const string NoRoomsEntry = "caption.khongcophong";

    /// <summary>The scene a room of that lobby plays in.</summary>
    public static string ModeScene(LobbyKind kind) => kind switch
    {
        LobbyKind.Arena => "Battle",
        LobbyKind.Defence => "ThuThanh",
        _ => "CongVien",
    };

    // The scene's one canvas for notices, drawn above every other.
    private static Canvas ToastCanvas()
    {
        const string name = "ToastCanvas";
        var found = GameObject.Find(name)?.GetComponent<Canvas>();
        return found != null ? found : UiFactory.Canvas(name, 100);
    }

    public static string RootName(LobbyKind kind) => kind switch
    {
        LobbyKind.Arena => "BattleCanvas",
        LobbyKind.Defence => "BattleCanvasThuThanh",
        _ => "BattleCanvasCongVien",
    };

    private static LocalizedString Title(LobbyKind kind) => GameContent.Shared.Text(kind switch
    {
        LobbyKind.Arena => "caption.dautruong",
        LobbyKind.Defence => "caption.thuthanh",
        _ => "caption.congvien",
    });

    /// <summary>Shows its line while the list has no shown row.</summary>
    public sealed class EmptyListLine : Behaviour
    {
        public RectTransform Content = null!;
        public GameObject Line = null!;

        protected override void LateUpdate()
        {
            bool any = false;
            for (int i = 0; i < Content.childCount && !any; i++) any = Content.GetChild(i).gameObject.activeSelf;
            if (Line.activeSelf == any) Line.SetActive(!any);
        }
    }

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
