// The basic attack's controls on the run screen: the round attack button at the bottom right (its
// bright face fills round as the cooldown runs out; the seconds left show on it), the swap button
// (gun or blade) and the automatic-fight toggle beside it, the run's gold, diamonds and kills under
// the health panel, and the pickup notices at the left.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Director;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Builds the basic attack's part of the run screen in one pass and returns the AttackHud component
/// that ties it together. Build creates the widgets under the HUD's canvas, adds the behaviours to
/// them and stores the references in that component, which sits on the HUD's own object. The swap
/// behaviour also gets the attack button's icon and the skill buttons, so the skill HUD has to be
/// on the canvas before Build runs. LootText makes the three counters; NoticeTemplate makes the
/// pickup line once and registers it by name, so a later Build takes the registered one.
/// </summary>
public static class AttackHudBuilder
{
    /// <summary>
    /// Needs hud.Canvas and hud.Joystick to be set already. A null rewards is passed on as it is.
    /// Another call on the same HUD would add a second set of widgets and a second AttackHud.
    /// </summary>
    public static AttackHud Build(RunHud hud, TaoExp? rewards)
    {
        var root = hud.Canvas.transform;
        var link = hud.gameObject.AddComponent<AttackHud>();
        link.Joystick = hud.Joystick;
        link.Rewards = rewards;

        // Attack button.
        var chip = UiFactory.Image("ButtonAttack", root, UiStyle.ChipRound, UiStyle.Raised);
        // Anchored to the bottom right corner with a centred pivot: the chip covers 30 to 206
        // units from the right edge and 122 to 298 from the bottom, which leaves 24 units above
        // the swap button, whose top is at 98.
        chip.rectTransform.Place(new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-118, 210), new Vector2(176, 176));
        var button = chip.gameObject.AddComponent<Button>();
        button.targetGraphic = chip;
        button.transition = Selectable.Transition.None;
        var face = UiFactory.Image("Face", chip.transform, UiStyle.ChipGold);
        face.rectTransform.Stretch(6, 6, 6, 6);
        // Filled drawing lets BuffSpeedCS, which receives this image as hinhanh, show the cooldown
        // as a part of the circle.
        face.type = ImageType.Filled;
        face.fillMethod = FillMethod.Radial360;
        // Face and icon lie over the chip, so they ignore the pointer and leave the press to the
        // chip, which carries the Button.
        face.raycastTarget = false;
        var icon = UiFactory.Image("Icon", chip.transform, ChangeStatusChemCs.GunIcon);
        icon.rectTransform.sizeDelta = new Vector2(92, 92);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        var count = RunHudBuilder.HudNumber("Countdown", chip.transform, "", UiStyle.SizeHeadline, UiStyle.TextColor);
        count.rectTransform.Stretch();
        count.gameObject.SetActive(false);
        var key = RunHudBuilder.HudNumber("Key", chip.transform, "Space", 16, UiStyle.TextSecondary);
        // The pivot is the label's bottom edge and the offset equals its height, 22, so the label
        // hangs directly below the chip instead of covering the icon.
        key.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, -22), new Vector2(120, 22));
        var attack = chip.gameObject.AddComponent<BuffSpeedCS>();
        attack.Otoke = button;
        attack.hinhanh = face;
        attack.demnguoc = count;
        // Ring and knob are children of the canvas root, not of the chip. They start hidden and
        // get a size but no position here; BuffSpeedCS receives their transforms as round and
        // touch.
        var ring = UiFactory.Image("Round", root, "joystick_base", Color.white.WithAlpha(0.5f));
        ring.rectTransform.sizeDelta = new Vector2(150, 150);
        ring.raycastTarget = false;
        ring.gameObject.SetActive(false);
        var knob = UiFactory.Image("Touch", root, "joystick_knob", Color.white.WithAlpha(0.7f));
        knob.rectTransform.sizeDelta = new Vector2(64, 64);
        knob.raycastTarget = false;
        knob.gameObject.SetActive(false);
        attack.round = ring.transform;
        attack.touch = knob.transform;
        link.Attack = attack;

        // Swap button: shows the mode the press switches to.
        var swapFrame = UiFactory.Image("KhungSwap", root, UiStyle.ChipRound, UiStyle.Slate);
        swapFrame.rectTransform.Place(new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-190, 52), new Vector2(92, 92));
        var swapIcon = UiFactory.Image("Icon", swapFrame.transform, ChangeStatusChemCs.MeleeIcon);
        swapIcon.rectTransform.sizeDelta = new Vector2(52, 52);
        swapIcon.preserveAspect = true;
        swapIcon.raycastTarget = false;
        var swap = swapFrame.gameObject.AddComponent<ChangeStatusChemCs>();
        // The swap behaviour holds both pictures because a mode change concerns both buttons. The
        // starting icons must stay opposite: gun on the attack button, blade on the swap button.
        swap.AnhNutTanCong = icon;
        swap.AnhNutSwap = swapIcon;
        swap.KhungAnhNutSwap = swapFrame.gameObject;
        // The gun hides the skill buttons; the blade shows them.
        if (hud.Canvas.gameObject.GetComponentInChildren<Skills.Hud.SkillHud>(true) is { } skills)
            swap.DanhSachNutSkill = [skills.Skill1.gameObject, skills.Skill2.gameObject, skills.Skill3.gameObject, skills.Skill4.gameObject];
        link.Swap = swap;

        // Automatic fight: a gold border while on.
        var autoButton = UiFactory.Button("ButtonAuto", root, "", UiStyle.ButtonSlate);
        var autoCaption = autoButton.GetComponentInChildren<Text>()!;
        UiKit.Bind(autoCaption, new Vexgrove.Engine.Localization.LocalizedString("caption.tudanh"));
        autoButton.rectTransform.Place(new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-66, 52), new Vector2(104, 64));
        var label = autoButton.transform.Find("Text")!.gameObject.GetComponent<Text>()!;
        label.fontSize = 22;
        var border = UiFactory.Image("Border", autoButton.transform, UiStyle.ButtonGold);
        // Negative insets make the border 5 units larger on each side, 114 by 74 around the 104 by
        // 64 button. Moving it to first sibling puts it behind the caption, which it would
        // otherwise cover.
        border.rectTransform.Stretch(-5, -5, -5, -5);
        border.raycastTarget = false;
        border.transform.SetAsFirstSibling();
        border.gameObject.SetActive(false);
        var auto = autoButton.gameObject.AddComponent<ButtonAutoCS>();
        auto.Border = border.gameObject;
        autoButton.onClick.AddListener(auto.Click);
        link.Auto = auto;

        // The run's loot and kills.
        var loot = UiFactory.Image("CanvasLoot", root, UiStyle.PanelPlain, Color.white.WithAlpha(0.85f));
        loot.rectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(16, -174), new Vector2(256, 46));
        loot.raycastTarget = false;
        // The boxes are 84 wide, so the first ends at 94, just before the second starts at 96, and
        // the second ends at 180, where the third starts. Wider boxes need new offsets.
        link.TextGoldTamp = LootText("Gold", loot.transform, 10, "0   <sprite name=\"Coin\">");
        link.TextRubyTamp = LootText("Ruby", loot.transform, 96, "0   <sprite name=\"Diamond\">");
        link.DemKill = LootText("Kills", loot.transform, 180, "0<sprite name=\"dead\">");

        // Pickup notices, newest at the bottom.
        var feed = UiFactory.Rect("FeedGrid", root, new Vector2(0, 0.5f), new Vector2(16, 40), new Vector2(320, 360));
        // With the pivot on the left edge, the x offset of 16 is the feed's left margin; with a
        // centred pivot half of its 320 units would lie beyond the screen edge.
        feed.pivot = new Vector2(0, 0.5f);
        var layout = feed.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 6;
        layout.childAlignment = TextAnchor.LowerLeft;
        link.FeedGrid = feed;
        link.NoticeLine = NoticeTemplate();
        return link;
    }

    /// <summary>
    /// The x offset is the left edge of the counter inside the loot strip, because anchor and pivot
    /// both sit at the left middle.
    /// </summary>
    private static Text LootText(string name, Transform parent, float x, string text)
    {
        var t = RunHudBuilder.HudNumber(name, parent, text, UiStyle.SizeSmall, UiStyle.TextColor);
        t.alignment = TextAnchor.MiddleLeft;
        t.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(84, 36));
        return t;
    }

    private static UIThonbaoText NoticeTemplate()
    {
        // The name looked up here must equal the one registered at the end, or each Build would
        // construct the template again.
        if (Templates.Get("UIThonbaoText") is { } t) return t.GetComponent<UIThonbaoText>()!;
        var line = GameObject.CreateTemplate("UIThonbaoText");
        var rect = line.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(300, 52);
        var back = line.AddComponent<Image>();
        back.sprite = UiStyle.PanelPlain;
        back.type = ImageType.Sliced;
        back.color = Color.white.WithAlpha(0.88f);
        back.raycastTarget = false;
        var picture = UiFactory.Image("Image", line.transform);
        picture.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(40, 40));
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        var text = UiFactory.Text("Text", line.transform, "", UiStyle.SizeSmall, TextAnchor.MiddleLeft);
        // The insets run left, bottom, right, top. The picture ends at 8 + 40 = 48, so a left
        // inset of 56 keeps 8 units between picture and text.
        text.rectTransform.Stretch(56, 2, 8, 2);
        text.color = UiStyle.TextColor;
        text.raycastTarget = false;
        var notice = line.AddComponent<UIThonbaoText>();
        notice.itemImage = picture;
        notice.ThongbaoTxt = text;
        // Sits on the template so that the notices made from it carry it too.
        line.AddComponent<Destroy_on_seconds>();
        // Registered last, when the line has its picture, text and behaviours, so a lookup gets
        // the finished template.
        Templates.Register("UIThonbaoText", line);
        return notice;
    }
}
