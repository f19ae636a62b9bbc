// The run HUD's parts that come on top of the run screen: the floating damage and heal numbers (their
// own canvas under the HUD, so they never cover it), the run clock at the top centre, the boss bar
// (hidden until a boss shows it), the leave button with its dialog, and the end panel. Modal panels
// have their own canvas above everything, with a dark scrim, and pop in. The parts that the hero
// object carries (boss bar, HUD switch) reach each spawned hero through HeroHudLink.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Adds the run-only widgets to a finished RunHud and spreads their references over three holders:
/// the hud, the run controller and the HeroHudLink that Build returns. Build is the entry point and
/// its order matters: the link exists before BossBar writes into it, and the end panel and leave
/// button exist before the Esc handler captures them. The controller's Gold_Ruby has to be set
/// beforehand, because EndPanel copies it. RunScene calls Build and afterwards reads the time
/// slider and the end panel back for the director. Modal also serves QuitDialog.
/// </summary>
public static class RunHudBuilder
{
    /// <summary>
    /// Sort orders of the two extra canvases. The HUD's own order has to lie between them, or the
    /// numbers cover the HUD or the panels slip under it; QuitDialog's canvas uses 90, above both.
    /// </summary>
    public const int NumbersOrder = 5;
    public const int PanelsOrder = 20;

    /// <summary>
    /// Tint of the modal background: at alpha 0.72 a little over a quarter of the scene's
    /// brightness still shows through. In Modal, UiStyle.Scrim is the sprite and this is its
    /// colour.
    /// </summary>
    public static readonly Color Scrim = new(0.02f, 0.03f, 0.06f, 0.72f);
    public static readonly Color Outline = new(0.04f, 0.04f, 0.08f, 1f);

    /// <summary>Builds the parts into the run screen and wires them to the run controller.</summary>
    public static HeroHudLink Build(RunHud hud, TaoPlayer controller, Textbosung texts)
    {
        // The UIManager and HeroHudLink components go on the controller's own object, so they live
        // and die with the run controller.
        var manager = controller.gameObject;

        var numbers = UiFactory.Canvas("DamageNumbers", NumbersOrder);
        var ui = manager.AddComponent<UIManager>();
        ui.gameCanvas = numbers;
        FloatingNumbers.Fill(ui);

        // Created ahead of the parts because BossBar below stores its panel, slider and text in
        // it.
        var link = manager.AddComponent<HeroHudLink>();
        // The clock sits between the two top panels, level with the map-level panel.
        hud.TopCenter.anchoredPosition = new Vector2(0, -48);
        hud.Clock = Clock(hud.TopCenter);
        link.TIME = hud.Clock.gameObject;
        // RunScene passes this slider to the director once Build has returned, so it must be on
        // the hud by then.
        hud.SliderTime = TimeBar(hud.TopCenter);
        BossBar(hud.BossArea, link);

        // The leave dialog and the end panel share this canvas, where later children draw on top:
        // built second, the end panel covers the dialog if both are open.
        var panels = UiFactory.Canvas("RunPanels", PanelsOrder).transform;
        link.Leave = LeaveDialog(hud.Canvas.transform, panels, texts);
        var end = EndPanel(panels, controller, texts);
        hud.EndPanel = end;
        // RunScene copies this object to the director after Build, so both refer to the same end
        // panel.
        controller.PanelEndGameCS = end.gameObject;
        // Esc opens the leave dialog (and closes it again); the end panel waits for its own buttons.
        var leave = link.Leave;
        EscapeKey.Install(() =>
        {
            // Opens only from a clear screen. With the end panel up Esc does nothing here, and
            // with the dialog already open the EscapeCloses set in LeaveDialog handles the
            // closing, so opening again must be ruled out.
            if (!end.gameObject.activeSelf && leave.Pannel != null && !leave.Pannel.activeSelf) leave.Bamthoat();
        });

        Skills.Hud.SkillHud.Build(hud);

        // A hud built without a joystick or feed gives null links here instead of an exception, so
        // readers of the link have to allow for null.
        link.Touch = hud.Joystick != null ? hud.Joystick.gameObject : null;
        link.CanvasFeed = hud.Feed != null ? hud.Feed.gameObject : null;
        // These two are found by child name, so renaming them where the HUD is built yields null
        // here with no error.
        link.CanvasHealthMain = hud.Canvas.transform.Find("CanvasHealthMain")?.gameObject;
        link.CanvasEXP = hud.Canvas.transform.Find("CanvasEXP")?.gameObject;
        return link;
    }

    // ---- clock ----

    public static CountTimeGame Clock(RectTransform at)
    {
        // The pill is 172 wide: the icon takes 14 to 48 from the left and the digits 54 to 162,
        // which leaves 10 free on the right. Change one width and the others need checking.
        var pill = UiFactory.Image("TIME", at, UiStyle.PanelRaised, Color.white.WithAlpha(0.92f));
        pill.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(172, 54));
        pill.raycastTarget = false;
        var icon = UiFactory.Image("Icon", pill.transform, "dongho");
        icon.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(14, 1), new Vector2(34, 32));
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        var times = HudNumber("Times", pill.transform, "00:00", UiStyle.SizeTitle, UiStyle.TextColor);
        times.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(54, 0), new Vector2(108, 48));
        // The component sits on the pill itself, so hiding the clock's gameObject, which Build
        // stores as link.TIME, hides icon and digits together.
        var clock = pill.gameObject.AddComponent<CountTimeGame>();
        clock.Times = times;
        return clock;
    }

    /// <summary>The thin bar under the clock that fills toward the map boss.</summary>
    public static Slider TimeBar(RectTransform at)
    {
        var back = UiFactory.Image("SliderTime", at, "bar_bg");
        // The pivot is the bar's top edge, so it covers -30 to -40. The clock is 54 high around
        // the same centre and ends at -27, which leaves a gap of 3.
        back.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(160, 10));
        back.raycastTarget = false;
        var fill = UiFactory.Image("Fill", back.transform, "bar_exp");
        fill.rectTransform.Stretch(2, 2, 2, 2);
        fill.raycastTarget = false;
        var slider = back.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.rectTransform;
        // The slider is display only: no dragging and no tint transition, just a value that code
        // sets as a fraction from 0 to 1.
        slider.interactable = false;
        slider.transition = Selectable.Transition.None;
        slider.maxValue = 1;
        slider.value = 0;
        // Starts hidden, so setting the value is not enough to show it; the object has to be
        // activated too.
        back.gameObject.SetActive(false);
        return slider;
    }

    // ---- boss bar ----

    public static void BossBar(RectTransform at, HeroHudLink link)
    {
        // One parent for plate, bar and skull, so the single BossPanel reference switches the
        // whole bar.
        var panel = UiFactory.Rect("BossPanel", at);
        panel.Stretch();
        // The bar stands on a plate of its own: over the world its translucent track would be lost in the ground.
        var plate = UiFactory.Image("Plate", panel, UiStyle.PanelPlain, Color.white.WithAlpha(0.94f));
        // The negative insets let the plate stand out 3 units beyond the area above and below,
        // while its left edge begins at 24, behind the skull chip.
        plate.rectTransform.Stretch(24, -3, 0, -3);
        plate.raycastTarget = false;
        var back = UiFactory.Image("Bar", panel, "bar_bg");
        back.rectTransform.Stretch(62, 10, 12, 10);
        back.raycastTarget = false;
        var fill = UiFactory.Image("Fill", back.transform, "bar_boss");
        fill.rectTransform.Stretch(3, 3, 3, 3);
        fill.raycastTarget = false;
        // Unlike TimeBar, no range or value is set here; the slider keeps its defaults until code
        // holding link.BossBar changes them.
        var slider = back.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.transition = Selectable.Transition.None;
        slider.fillRect = fill.rectTransform;
        // Created after the fill under the same parent, so the text draws over the coloured part
        // and stays readable.
        var value = HudNumber("Value", back.transform, "", UiStyle.SizeSmall, UiStyle.TextColor);
        value.rectTransform.Stretch();

        var chip = UiFactory.Image("Skull", panel, UiStyle.ChipRound, UiStyle.Health);
        // The chip spans 0 to 68 and the bar starts at 62, so the chip, created later, hides the
        // bar's first 6 units and the two look joined.
        chip.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(34, 0), new Vector2(68, 68));
        chip.raycastTarget = false;
        var skull = UiFactory.Image("Icon", chip.transform, "icon_skull");
        skull.rectTransform.sizeDelta = new Vector2(40, 40);
        skull.preserveAspect = true;
        skull.raycastTarget = false;

        link.BossPanel = panel.gameObject;
        link.BossBar = slider;
        link.BossText = value;
    }

    // ---- leave button and dialog ----

    public static BacktoHome LeaveDialog(Transform hud, Transform panels, Textbosung texts)
    {
        // The button belongs to the HUD canvas, not to the panels, so an open modal's scrim covers
        // it and blocks a second press.
        var button = UiFactory.Button("BacktoHome", hud, "", UiStyle.ButtonSlate);
        button.rectTransform.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(-16, -92), new Vector2(76, 72));
        var icon = UiFactory.Image("Icon", button.transform, "icon_home");
        icon.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 3), new Vector2(40, 40));
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        // The handler object lives on the button, so it can only be added once the button exists;
        // that is why the click is attached afterwards and not passed to the factory.
        var leave = button.gameObject.AddComponent<BacktoHome>();
        leave._Textbosung = texts;
        button.onClick.AddListener(leave.Bamthoat);

        var (dialog, card) = Modal("PannelThoat", panels, new Vector2(580, 430));
        var title = Title("Title", card, GameContent.Shared.Text("caption.thoattran"), UiStyle.SizeTitle);
        title.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(520, 52));
        // Left empty here and handed over as TextCanhBao, so the wording is up to the BacktoHome
        // component.
        var warning = UiFactory.Text("TextCanhBao", card, "", UiStyle.SizeBody);
        warning.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 26), new Vector2(500, 150));
        warning.color = UiStyle.TextSecondary;
        warning.raycastTarget = false;
        var cancel = Button("Huy", card, UiStyle.ButtonSlate, texts.huy, leave.huybo);
        // Two buttons 236 wide at -132 and 132 leave 28 between them and 40 to each side of the
        // 580 card.
        cancel.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-132, 44), new Vector2(236, 84));
        var confirm = Button("Thoat", card, UiStyle.ButtonRed, GameContent.Shared.Text("caption.roitran"), leave.BacktoHomes);
        confirm.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(132, 44), new Vector2(236, 84));

        leave.Pannel = dialog.gameObject;
        leave.TextCanhBao = warning;
        // Esc runs the same huybo as the cancel button, so both ways out share one path.
        EscapeCloses.On(dialog.gameObject, leave.huybo);
        // Must start inactive: Build's Esc handler takes an active panel as already open and would
        // not call Bamthoat.
        dialog.gameObject.SetActive(false);
        return leave;
    }

    // ---- end panel ----

    public static EndGameCS EndPanel(Transform panels, TaoPlayer controller, Textbosung texts)
    {
        var (root, card) = Modal("PanelEndGame", panels, new Vector2(620, 760));
        // Placed on the scrim root, so end.gameObject is the whole modal, and its activeSelf tells
        // the Esc handler whether the run's end is showing.
        var end = root.gameObject.AddComponent<EndGameCS>();
        end.TaoPlayer = controller;
        // The reference is copied once. A controller that gets its Gold_Ruby after Build would
        // leave this panel with the earlier value.
        end.Gold_Ruby = controller.Gold_Ruby;
        end.Textbosung = texts;

        // The emblem sits on the card's top edge: a skull, covered on a victory by the trophy.
        var emblem = UiFactory.Image("Emblem", card, UiStyle.ChipRound, UiStyle.Raised);
        // Centred 4 above the card's top edge, so of its 150 units 79 stand above the card and 71
        // overlap it.
        emblem.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(150, 150));
        var skull = UiFactory.Image("Icon", emblem.transform, "icon_skull", UiStyle.TextSecondary);
        skull.rectTransform.sizeDelta = new Vector2(80, 80);
        skull.preserveAspect = true;
        // The victory part: the trophy over the skull, and a row of stars where a defeat offers the revive.
        var thang = UiFactory.Rect("PannelThang", card);
        thang.Stretch();
        // Same anchor, offset and size as the emblem, and drawn later, so showing this part is
        // enough to cover the skull; nothing has to hide it. Move one and the other must follow.
        var crest = UiFactory.Rect("Crest", thang, new Vector2(0.5f, 1), new Vector2(0, 4), new Vector2(150, 150));
        var glow = UiFactory.Image("Glow", crest, "glow_holy", Color.white.WithAlpha(0.9f));
        glow.rectTransform.sizeDelta = new Vector2(300, 300);
        var chip = UiFactory.Image("Chip", crest, "ui_chip_gold");
        chip.rectTransform.sizeDelta = new Vector2(150, 150);
        var trophy = UiFactory.Image("Icon", chip.transform, "icon_trophy", Color.FromHex("#FFF3C4"));
        trophy.rectTransform.sizeDelta = new Vector2(86, 86);
        trophy.preserveAspect = true;
        for (int i = -1; i <= 1; i++)
        {
            // For i = -1, 0, 1 the stars stand at x -100, 0 and 100; the middle one is 92 wide and
            // 14 higher, the outer ones 72, with 18 between neighbours. They share their strip
            // with the revive button centred at 236, so the two are not meant to show together.
            float size = i == 0 ? 92 : 72;
            var star = UiFactory.Image("Star", thang, "star");
            star.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(i * 100, i == 0 ? 258 : 244), new Vector2(size, size));
            star.preserveAspect = true;
            star.raycastTarget = false;
        }
        end.PannelThang = thang.gameObject;

        // The headline and map name hang on the card, outside both PannelThang and PannelThua, so
        // switching those parts leaves them visible.
        end.Win = HudNumber("Win", card, "", UiStyle.SizeHeadline, UiStyle.Gold);
        end.Win.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -92), new Vector2(560, 64));
        // Overrides the thinner outline HudNumber has just chosen, so it must come after that
        // call.
        end.Win.outlineWidth = 3f;
        end.NameMap = UiFactory.Text("NameMap", card, "", UiStyle.SizeBody);
        end.NameMap.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -158), new Vector2(560, 36));
        end.NameMap.color = UiStyle.TextSecondary;
        end.NameMap.raycastTarget = false;
        var rule = UiFactory.Image("Rule", card, "ui_white", UiStyle.Gold.WithAlpha(0.35f));
        rule.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(480, 2));

        var thua = UiFactory.Rect("PannelThua", card, new Vector2(0.5f, 1), new Vector2(0, -310), new Vector2(560, 200));
        var caption = Title("Caption", thua, GameContent.Shared.Text("caption.phanthuong"), UiStyle.SizeSmall);
        caption.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(400, 28));
        // Title makes its text gold and bold; these two lines undo both for a quiet caption.
        caption.color = UiStyle.TextSecondary;
        caption.fontStyle = FontStyle.Normal;
        // Tiles 150 wide at -92 and 92 leave a gap of 34. The returned texts start at "0" and are
        // the amounts EndGameCS holds.
        end.VangText = LootTile("Vang", thua, "frame_tier_2", "Coin", -92);
        end.RubyText = LootTile("Ruby", thua, "frame_tier_1", "Diamond", 92);
        end.PannelThua = thua.gameObject;

        // The offers that cost an advert on a phone wait two seconds here (the shop's free claims do the same).
        var wait = Vexgrove.Game.Shop.WaitPanel.Build(panels);
        // ReviveWaits is read at the click, not while building, so the choice between waiting and
        // reviving at once follows the panel's current state. The label is resolved once here
        // instead of going through UiKit.Bind, and its Text is handed to the component below.
        var revive = UiFactory.Button("HoiSinh", card, texts.hoisinh.GetLocalizedString(), UiStyle.ButtonGold, () =>
        {
            if (end.ReviveWaits) wait.Run(controller.HoiSinh);
            else controller.HoiSinh();
        });
        revive.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, 236), new Vector2(440, 92));
        end.HoiSinh = revive.gameObject;
        // Depends on UiFactory.Button naming its label child "Text"; another name there would
        // throw here, and likewise in the Button helper.
        end.Text_HoiSinh = revive.transform.Find("Text")!.gameObject.GetComponent<Text>();
        end.Text_HoiSinh!.fontSize = UiStyle.SizeTitle;

        var collect = Button("Nhan", card, UiStyle.ButtonSlate, texts.nhan, controller.BackMenuFormWiner);
        collect.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-118, 60), new Vector2(220, 88));
        // The plain claim calls the controller directly, while this one goes through the wait
        // panel, which receives WinerADS as its callback.
        var triple = Button("NhanBa", card, UiStyle.ButtonGold, texts.nhannhanba, () => wait.Run(controller.WinerADS));
        triple.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(118, 60), new Vector2(220, 88));
        var video = UiFactory.Image("Wait", triple.transform, "icon_hourglass");
        video.preserveAspect = true;
        video.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(18, 3), new Vector2(36, 23));
        video.raycastTarget = false;
        // The label gives up 50 units on the left, where the hourglass stands.
        triple.transform.Find("Text")!.gameObject.GetComponent<RectTransform>()!.Stretch(50, 4, 10, 4);

        root.gameObject.SetActive(false);
        return end;
    }

    // ---- pieces ----

    /// <summary>A modal: a full-screen dark scrim that takes every pointer, with a primary panel on it; both pop in.</summary>
    public static (RectTransform root, RectTransform card) Modal(string name, Transform parent, Vector2 size)
    {
        var scrim = UiFactory.Image(name, parent, UiStyle.Scrim, Scrim);
        scrim.rectTransform.Stretch();
        var card = UiFactory.Panel("Panel", scrim.transform);
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 16), size);
        // The CanvasGroup is on the scrim, so its alpha also applies to the card beneath it, while
        // Card names the panel alone for the pop.
        var pop = scrim.gameObject.AddComponent<PanelPopIn>();
        pop.Card = card.transform;
        pop.Fade = scrim.gameObject.AddComponent<CanvasGroup>();
        // Handed back still active: callers fill the card and then deactivate the root themselves.
        return (scrim.rectTransform, card.rectTransform);
    }

    /// <summary>Bold text with the dark outline that HUD numbers carry.</summary>
    public static Text HudNumber(string name, Transform parent, string text, float size, Color color)
    {
        var t = UiFactory.Text(name, parent, text, size);
        t.fontStyle = FontStyle.Bold;
        t.color = color;
        t.outlineColor = Outline;
        // Larger digits need a heavier outline: from SizeTitle up it is 2.5, below that 2. The
        // clock falls in the first case, the loot amounts use 28.
        t.outlineWidth = size >= UiStyle.SizeTitle ? 2.5f : 2f;
        // A number too long for its box runs past the edge instead of breaking onto a second line.
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>
    /// Starts empty because UiKit.Bind supplies the localized text; a literal passed to the factory
    /// would only be replaced.
    /// </summary>
    private static Text Title(string name, Transform parent, LocalizedString text, float size)
    {
        var t = UiFactory.Text(name, parent, "", size);
        t.fontStyle = FontStyle.Bold;
        t.color = UiStyle.Gold;
        t.raycastTarget = false;
        UiKit.Bind(t, text);
        return t;
    }

    /// <summary>
    /// Shared by the dialog and end panel buttons. Gold buttons keep the label colour the factory
    /// gave them, and other sprites get the standard text colour.
    /// </summary>
    private static Button Button(string name, Transform parent, string sprite, LocalizedString label, Action onClick)
    {
        var b = UiFactory.Button(name, parent, "", sprite, onClick);
        var t = b.transform.Find("Text")!.gameObject.GetComponent<Text>()!;
        t.fontSize = 28;
        if (sprite != UiStyle.ButtonGold) t.color = UiStyle.TextColor;
        UiKit.Bind(t, label);
        return b;
    }

    /// <summary>
    /// Returns the amount text and not the tile, since the number is the part that changes; x is
    /// the offset from the parent's centre.
    /// </summary>
    private static Text LootTile(string name, Transform parent, string frame, string icon, float x)
    {
        var tile = UiFactory.Image(name, parent, frame);
        tile.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, -16), new Vector2(150, 150));
        tile.raycastTarget = false;
        var picture = UiFactory.Image("Icon", tile.transform, icon);
        picture.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(78, 78));
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        var amount = HudNumber("Amount", tile.transform, "0", 28, UiStyle.TextColor);
        amount.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(140, 36));
        return amount;
    }
}
