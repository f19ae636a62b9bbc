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
        // The hub's left column under the smithy and the heroes: rankings (the masters open from there), guilds, auction.
        MenuGameScene.LeftButton(root, "MenuRankings", 1, "icon_rank", "caption.xephang", boards.OpenZ);
        boards.MastersButton.onClick.AddListener(masters.Open);
        var auction = ManagerSwapInfoMuaBanDauGiaCS.Build(root, hub, root.GetComponentInChildren<Vexgrove.Game.Quests.HomThuManagerCS>(includeInactive: true));
        var entry = MenuGameScene.LeftButton(root, "MenuAuction", 3, "icon_auction", "caption.daugia", auction.OPenPannel);
        entry.gameObject.AddComponent<BatTatDauGiaCS>();
        var guilds = ManagerBangHoiCS.Build(root, hub);
        MenuGameScene.LeftButton(root, "MenuGuild", 2, "icon_guild", "caption.banghoi", guilds.Open);
        var chat = FULLCHATMANAGERCS.Build(root);
        return new Screens(boards, masters, auction, guilds, chat);
    }
}
