// "MenuGame" (build index 1), until the menu is built: the game's title over the clearing, the
// player's name and balances, and a play button. It proves the start-up filled the store.
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Online;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Scenes;

public static class MenuGameScene
{
    public const string Name = "MenuGame";
    public const int Index = 1;

    public static void Build()
    {
        var hub = new GameObject("UIData").AddComponent<UIData>().UseSharedAssets(PlayerAssets.Shared);
        var canvas = UiFactory.Canvas("Canvas");
        var root = canvas.transform;
        var background = UiFactory.Image("Background", root, null, UiStyle.Slate);
        background.raycastTarget = false;
        background.rectTransform.Stretch();
        LoadingArt.Build(root);
        UiKit.Fade("TopFade", root, top: true, 470, new Color(0.07f, 0.08f, 0.13f, 0.92f));
        UiKit.Fade("BottomFade", root, top: false, 560, new Color(0.07f, 0.08f, 0.13f, 0.95f));
        var title = UiKit.Plain("Title", root, GameInfo.Title.ToUpperInvariant(), 104, UiStyle.Gold);
        title.fontStyle = FontStyle.Bold;
        title.outlineWidth = 4;
        title.outlineColor = new Color(0.12f, 0.08f, 0.03f, 1f);
        title.Place(UiKit.Top, new Vector2(0, -190), new Vector2(700, 140));

        var card = UiFactory.Panel("Card", root);
        card.Place(UiKit.Bottom, new Vector2(0, 240), new Vector2(640, 300));
        var name = UiKit.Plain("Username", card.transform, PlayerPrefs.GetString(ServerKeys.Key("Username{0}"), ""), UiStyle.SizeTitle, UiStyle.TextColor);
        name.fontStyle = FontStyle.Bold;
        name.Place(UiKit.Top, new Vector2(0, -50), new Vector2(580, 44));
        var balances = UiKit.Plain("Balances", card.transform,
            string.Create(CultureInfo.InvariantCulture, $"<sprite name=\"Coin\"> {hub._Gold_Ruby.Vang()}    <sprite name=\"Diamond\"> {hub._Gold_Ruby.Ruby()}"),
            UiStyle.SizeBody, UiStyle.TextColor);
        balances.Place(UiKit.Top, new Vector2(0, -100), new Vector2(580, 40));
        UiKit.Button("Play", card.transform, "caption.choi", UiStyle.ButtonGold, () => PlayCurrentMap(hub), UiStyle.SizeHeadline)
            .Place(UiKit.Bottom, new Vector2(0, 70), new Vector2(320, 100));

        // The online modes: each entry opens its lobby shell over the menu and connects.
        var lobbies = new[] { (LobbyKind.Arena, "caption.dautruong"), (LobbyKind.Defence, "caption.thuthanh"), (LobbyKind.Park, "caption.congvien") };
        for (int i = 0; i < lobbies.Length; i++)
        {
            var (kind, caption) = lobbies[i];
            var screen = LobbyScreens.Build(root, kind);
            UiKit.Button("Lobby" + kind, root, caption, UiStyle.ButtonSlate, screen.Menus.EnableBattle, UiStyle.SizeBody)
                .Place(UiKit.Bottom, new Vector2((i - 1) * 215, 590), new Vector2(200, 84));
        }

        // The shop's entries and screens (under the bag, which opens over everything).
        ShopScreens.Build(root, hub);

        // The bag: the button opens it (as does B); InventoryController.Scene opens it from anywhere.
        UiKit.Button("Bag", root, "caption.tuido", UiStyle.ButtonGold, OpenBag, UiStyle.SizeBody)
            .Place(UiKit.Bottom, new Vector2(0, 690), new Vector2(200, 84));
        BagScreen.Build(root, hub, offline: false);

        QuitDialog.Install();
    }

    private static void OpenBag() => Vexgrove.Game.Inventory.InventoryController.Scene?.OpenInventory();

    /// <summary>Until the map picker exists, play goes straight into the furthest story map reached.</summary>
    private static void PlayCurrentMap(UIData hub)
    {
        int map = Math.Clamp(hub._PlayerokCS.GetLevel_Map(), 0, 54);
        Vexgrove.Game.Director.TaoQuai.Level_Load = map;
        SceneManager.LoadScene(RunScene.Name);
    }
}
