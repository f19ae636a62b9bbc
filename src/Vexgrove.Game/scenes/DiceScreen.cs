// The dice board over the menu: 32 cells round a square track, the token, the die and its buttons in
// the middle, the roll total with its bar and ten milestone chests below. Until the park exists, a
// round button on the hub opens it.
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Pets;
using Vexgrove.Game.Run;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Builds the board and hands its widgets to ManagerXucXacCS, which does the rolling, buying and
/// rewarding. Positions are offsets from the centre of the window's body with y upwards, so the
/// track, the middle and the chests have to be moved together.
/// </summary>
public static class DiceScreen
{
    /// <summary>
    /// Cells of 64 at a pitch of 70 leave a gap of 6. CellAt uses Step for both directions, so
    /// changing it resizes the whole track.
    /// </summary>
    private const float Step = 70, CellSize = 64;

    /// <summary>
    /// Needs GameContent.Shared and the hub's player info ready, as items, texts and the selected
    /// hero are read while building.
    /// </summary>
    public static ManagerXucXacCS Build(Transform root, UIData hub)
    {
        var items = GameContent.Shared.Items;
        var (window, body) = ShopUi.Window("DiceWindow", root, "caption.xucxac", new Vector2(690, 1180));
        var m = window.AddComponent<ManagerXucXacCS>();
        m._Textbosung = GameContent.Shared.Textbosung;
        m._UIlistItem = items;
        m.uidata = hub;
        m._Gold_Ruby = hub._Gold_Ruby;
        m.XucXac = items.Find(DiceBoard.Die)!;
        // Tries the expected path first, then a search by name, so ButtonExit is not null even if
        // the window's layout differs.
        m.ButtonExit = window.transform.Find("Panel/DiceWindowClose")?.gameObject ?? FindClose(window.transform);

        // Added in track order, so the list index of a cell equals the i that CellAt takes.
        for (var i = 0; i < DiceBoard.Cells; i++) m._List_ItemPhanTuongCS.Add(Cell("Cell" + i.ToString(CultureInfo.InvariantCulture), body, CellAt(i)));

        // The sprite follows the hero selected at build time: hero 2 gives hero_2_idle_0. Being
        // created after the cells, the token is drawn over them.
        var tokenImage = UiFactory.Image("Token", body, "hero_" + hub.RealInfoPlayer.Select_Heroes.ToString(CultureInfo.InvariantCulture) + "_idle_0");
        tokenImage.raycastTarget = false;
        tokenImage.preserveAspect = true;
        // Starts on cell 0, the top left corner at (-280, 430), slightly larger than the cell it
        // stands on.
        tokenImage.rectTransform.Place(UiKit.Centre, UiKit.Centre, CellAt(0), new Vector2(70, 70));
        m._NhanVatXucXacCS = tokenImage.gameObject.AddComponent<NhanVatXucXacCS>();

        // The middle: the die with its face, the dice held, roll and buy.
        var dieBack = UiFactory.Image("Die", body, UiStyle.Slot);
        dieBack.raycastTarget = false;
        dieBack.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(-90, 270), new Vector2(120, 120));
        var dieIcon = UiFactory.Image("Icon", dieBack.transform, "icon_dice");
        dieIcon.raycastTarget = false;
        dieIcon.preserveAspect = true;
        dieIcon.rectTransform.Stretch(14, 14, 14, 14);
        var face = UiKit.Plain("Face", body, "1", 72, UiStyle.Gold);
        face.fontStyle = FontStyle.Bold;
        face.outlineWidth = 3;
        face.outlineColor = new Color(0, 0, 0, 0.9f);
        face.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(60, 270), new Vector2(120, 110));
        // The die and the manager hold each other: the relay reaches the manager and the face
        // label, and the manager reaches the die through m.Die.
        var relay = dieBack.gameObject.AddComponent<AnimationXucXacCS>();
        relay._ManagerXucXacCS = m;
        relay.Face = face;
        m.Die = relay;
        m.TextXucXacConLai = UiKit.Plain("TextXucXacConLai", body, "x0", UiStyle.SizeTitle, UiStyle.TextColor);
        m.TextXucXacConLai.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(-90, 185), new Vector2(160, 40));
        // Roll and buy are bound straight to the manager's methods, so any check on dice or
        // diamonds belongs there, not here.
        m.ButtonXucXac = UiKit.Button("RollDice", body, "caption.lac", UiStyle.ButtonGold, m.BamXucXacBanDau);
        m.ButtonXucXac.Place(UiKit.Centre, new Vector2(0, 100), new Vector2(300, 90));
        var buy = UiKit.Button("BuyDie", body, "caption.muaxucxac", UiStyle.ButtonBlue, m.DungKimCuongMuaXucXac, UiStyle.SizeBody);
        buy.Place(UiKit.Centre, new Vector2(0, 10), new Vector2(300, 70));
        var diamond = UiFactory.Image("Diamond", buy.transform, "Diamond");
        diamond.raycastTarget = false;
        diamond.preserveAspect = true;
        diamond.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(-120, 0), new Vector2(36, 36));

        // Below the track: the total, its bar and the ten chests.
        m.SoLuotText = UiKit.Plain("SoLuotText", body, "", UiStyle.SizeTitle, UiStyle.Gold);
        m.SoLuotText.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -230), new Vector2(400, 40));
        m.ThanhTienDo = UiKit.ProgressBar("ThanhTienDo", body, 190);
        ((RectTransform)m.ThanhTienDo.transform).Place(UiKit.Centre, UiKit.Centre, new Vector2(0, -280), new Vector2(620, 30));
        // MilestoneItems and MilestoneTotals are read with the same k, so they must be in the same
        // order and the totals at least as long.
        for (var k = 0; k < DiceBoard.MilestoneItems.Count; k++)
        {
            // Subtracting 4.5 centres ten chests: k = 0 lands at -279 and k = 9 at 279. Another
            // number of milestones needs another offset, here and for the label under the chest.
            var chest = Cell("Chest" + k.ToString(CultureInfo.InvariantCulture), body, new Vector2((k - 4.5f) * 62, -340), 56);
            var (item, quantity) = DiceBoard.MilestoneItems[k];
            chest.SetData(items.Find(item)!, quantity, 0);
            var mark = UiFactory.Image("DaNhan", chest.transform, "icon_check", UiStyle.Experience);
            mark.raycastTarget = false;
            mark.preserveAspect = true;
            mark.rectTransform.Place(new Vector2(1, 1), UiKit.Centre, new Vector2(-10, -10), new Vector2(26, 26));
            // Hidden from the start; the chest keeps it as DaNhan so that it can be switched on
            // later.
            mark.gameObject.SetActive(false);
            chest.DaNhan = mark.gameObject;
            var at = UiKit.Plain("At", body, DiceBoard.MilestoneTotals[k].ToString(CultureInfo.InvariantCulture), UiStyle.SizeSmall - 2, UiStyle.TextSecondary);
            at.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2((k - 4.5f) * 62, -385), new Vector2(60, 24));
            m._List_10TraiTrung.Add(chest);
        }

        // The item panel and the reward slot over everything in the window; a click closes either.
        var panel = window.transform.Find("Panel") ?? window.transform;
        (m.PannelShow, m.NoiDung) = ForgeScreens.Popup("PannelShow", panel, new Vector2(560, 420));
        // Parented to the panel rather than the body and created late, so that it covers the
        // board.
        m.Thuong = ForgeScreens.RewardSlot(panel);
        // Hidden only once everything is wired; the hub button below opens it through m.Show.
        window.SetActive(false);
        // Until the park's dice zone exists, a round button at the foot of the left column opens the board.
        MenuGameScene.LeftButton(root, "Dice", 4, "icon_dice", "caption.xucxac", m.Show);
        return m;
    }

    /// <summary>
    /// Inactive buttons are searched too. With no match it returns the window itself, so the caller
    /// always gets an object.
    /// </summary>
    private static GameObject FindClose(Transform window)
    {
        foreach (var b in window.GetComponentsInChildren<Button>(includeInactive: true))
            if (b.name == "DiceWindowClose") return b.gameObject;
        return window.gameObject;
    }

    /// <summary>Cell i of the track: the top row left to right, down the right side, the bottom row back, up the left side.</summary>
    public static Vector2 CellAt(int i)
    {
        // Half of the eight steps between corners, 4 * 70 = 280, puts the track evenly about x =
        // 0.
        const float top = 430, left = -4 * Step;
        // Corners belong to the rows: 0 to 8 is the top with both corners, and 16 to 24 the
        // bottom. The sides hold the seven cells between, so 9 + 7 + 9 + 7 = 32.
        if (i <= 8) return new Vector2(left + i * Step, top);
        if (i <= 15) return new Vector2(-left, top - (i - 8) * Step);
        // Cell 16 is the bottom right corner at (280, -130) and cell 24 the bottom left at (-280,
        // -130).
        if (i <= 24) return new Vector2(-left - (i - 16) * Step, top - 8 * Step);
        // Climbs from 25 at y = -60 to 31 at y = 360, one step below cell 0. There is no wrapping,
        // so i has to be 0 to 31.
        return new Vector2(left, top - 8 * Step + (i - 24) * Step);
    }

    /// <summary>
    /// Serves track cells and milestone chests alike. The picture and amount start empty and are
    /// reached through the returned component, as the chests do with SetData.
    /// </summary>
    private static ItemPhanTuongCS Cell(string name, Transform parent, Vector2 at, float size = CellSize)
    {
        var frame = UiFactory.Image(name, parent, UiStyle.Slot);
        frame.rectTransform.Place(UiKit.Centre, UiKit.Centre, at, new Vector2(size, size));
        var pic = UiFactory.Image("HinhAnh", frame.transform, null);
        // Leaves the pointer to the frame, which carries the component.
        pic.raycastTarget = false;
        pic.preserveAspect = true;
        pic.rectTransform.Stretch(8, 8, 8, 8);
        var amount = UiKit.Plain("SoLuong", frame.transform, "", UiStyle.SizeSmall - 4, UiStyle.TextColor, TextAnchor.LowerRight);
        amount.outlineWidth = 2;
        amount.outlineColor = new Color(0, 0, 0, 0.9f);
        amount.rectTransform.Stretch(2, 0, 4, 0);
        var c = frame.gameObject.AddComponent<ItemPhanTuongCS>();
        c.HinhAnh = pic;
        c.TextSoLuong = amount;
        return c;
    }
}
