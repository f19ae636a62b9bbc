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
    public sealed record Screens(XepHangManager Boards, RankCaoThuManagerCS Masters);

    public static Screens Build(Transform root, UIData hub)
    {
        var boards = XepHangManager.Build(root);
        var masters = RankCaoThuManagerCS.Build(root);
        LeftButton(root, "MenuRankings", 0, "icon_rank", "caption.xephang", boards.OpenZ);
        LeftButton(root, "MenuMasters", 1, "icon_trophy", "caption.caothu", masters.Open);
        return new Screens(boards, masters);
    }

    /// <summary>A round button of the hub's left column at row <paramref name="row"/> (0 at the top).</summary>
    public static Button LeftButton(Transform root, string name, int row, string icon, string caption, Action onClick)
    {
        var b = UiFactory.Button(name, root, "", UiStyle.ChipRound, onClick);
        b.transform.Find("Text")!.gameObject.SetActive(false);
        ((RectTransform)b.transform).Place(new Vector2(0, 1), UiKit.Centre, new Vector2(58, MenuGameScene.SideTop - row * MenuGameScene.SideStep), new Vector2(84, 84));
        var i = UiFactory.Image("Icon", b.transform, icon);
        i.preserveAspect = true;
        i.raycastTarget = false;
        i.rectTransform.Place(UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(50, 50));
        var label = UiKit.Label("Caption", b.transform, caption, UiStyle.SizeSmall - 2, UiStyle.TextColor);
        label.outlineWidth = 2;
        label.outlineColor = new Color(0, 0, 0, 0.9f);
        label.rectTransform.Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, -12), new Vector2(130, 26));
        return b;
    }
}
