// The social screens over the menu: leaderboards, arena masters (and, as they come, chat, guilds and
// the auction house), entered from a column of round buttons on the hub's left edge.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;
using Vexgrove.Game.Social;

namespace Vexgrove.Game.Scenes;

public static class SocialScreens
{
    public sealed record Screens(XepHangManager Boards, RankCaoThuManagerCS Masters, ManagerSwapInfoMuaBanDauGiaCS Auction);

    public static Screens Build(Transform root, UIData hub)
    {
        var boards = XepHangManager.Build(root);
        var masters = RankCaoThuManagerCS.Build(root);
        // The hub's left column under the smithy and the heroes: rankings (the masters open from there), guilds, auction.
        MenuGameScene.LeftButton(root, "MenuRankings", 1, "icon_rank", "caption.xephang", boards.OpenZ);
        boards.MastersButton.onClick.AddListener(masters.Open);
        var auction = ManagerSwapInfoMuaBanDauGiaCS.Build(root, hub, root.GetComponentInChildren<Vexgrove.Game.Quests.HomThuManagerCS>(includeInactive: true));
        var entry = MenuGameScene.LeftButton(root, "MenuAuction", 3, "icon_auction", "caption.daugia", auction.OPenPannel);
        entry.gameObject.AddComponent<BatTatDauGiaCS>();
        return new Screens(boards, masters, auction);
    }
}
