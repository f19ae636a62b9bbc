// The social screens over the menu: leaderboards with the arena masters, guilds and the auction house
// from the hub's left column, the world chat from its strip above the online modes, and the news banner.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;
using Vexgrove.Game.Social;

namespace Vexgrove.Game.Scenes;

public static class SocialScreens
{
    public sealed record Screens(XepHangManager Boards, RankCaoThuManagerCS Masters, ManagerSwapInfoMuaBanDauGiaCS Auction, ManagerBangHoiCS Guilds, FULLCHATMANAGERCS Chat);

    public static Screens Build(Transform root, UIData hub)
    {
        var boards = XepHangManager.Build(root);
        var masters = RankCaoThuManagerCS.Build(root);
        // The dock along the hub's bottom edge: rankings (the masters open from there), guilds, auction, chat.
        DockButton(root, "MenuRankings", 0, "icon_rank", "caption.xephang", boards.OpenZ);
        boards.MastersButton.onClick.AddListener(masters.Open);
        var auction = ManagerSwapInfoMuaBanDauGiaCS.Build(root, hub, root.GetComponentInChildren<Vexgrove.Game.Quests.HomThuManagerCS>(includeInactive: true));
        var entry = DockButton(root, "MenuAuction", 2, "icon_auction", "caption.daugia", auction.OPenPannel);
        entry.gameObject.AddComponent<BatTatDauGiaCS>();
        var guilds = ManagerBangHoiCS.Build(root, hub);
        DockButton(root, "MenuGuild", 1, "icon_guild", "caption.banghoi", guilds.Open);
        var chat = FULLCHATMANAGERCS.Build(root);
        DockButton(root, "MenuChatDock", 3, "icon_chat", "caption.kenhthegioi", chat.HienThiChat);
        return new Screens(boards, masters, auction, guilds, chat);
    }

    /// <summary>A button of the dock along the hub's bottom edge at place <paramref name="index"/> (0 to 3, left to right): an icon and a caption.</summary>
    public static Button DockButton(Transform root, string name, int index, string icon, string caption, Action onClick)
    {
        var b = UiFactory.Button(name, root, "", UiStyle.ButtonSlate, onClick);
        b.transform.Find("Text")!.gameObject.SetActive(false);
        b.Place(UiKit.Bottom, new Vector2((index - 1.5f) * 172, 52), new Vector2(164, 84));
        var i = UiFactory.Image("Icon", b.transform, icon);
        i.preserveAspect = true;
        i.raycastTarget = false;
        i.rectTransform.Place(new Vector2(0f, 0.5f), UiKit.Centre, new Vector2(34, 2), new Vector2(46, 46));
        var label = UiKit.Label("Caption", b.transform, caption, UiStyle.SizeSmall - 2, UiStyle.TextColor, TextAnchor.MiddleLeft);
        label.raycastTarget = false;
        label.rectTransform.Stretch(62, 0, 6, 0);
        return b;
    }
}
