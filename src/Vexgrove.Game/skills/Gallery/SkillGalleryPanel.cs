// The gallery's list: a panel along the bottom with one button per entry (the skill's card art and
// its number), a caption naming the chosen one, and a line saying how to use it.
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Skills.Effects;

namespace Vexgrove.Game.Skills.Gallery;

/// <summary>
/// Build runs once per driver and leaves a live link: a button press only calls driver.Press, and
/// the caption and highlight change when the driver raises Chose. Entries are plain strings whose
/// form picks the branch: a number is a skill slot, a leading lowercase 'c' a card, and the rest
/// are effect type names.
/// </summary>
public static class SkillGalleryPanel
{
    private const int Columns = 7;
    private static readonly Vector2 Cell = new(96f, 44f);
    private const float Gap = 3f;

    public static void Build(SkillGalleryDriver driver)
    {
        var canvas = UiFactory.Canvas("SkillGalleryCanvas", 20);
        var root = canvas.transform;
        // Rounds up so a partly filled last row still gets its height: 15 entries give (15 + 6) /
        // 7 = 3 rows.
        int rows = (SkillGallery.Entries.Length + Columns - 1) / Columns;
        float gridH = rows * (Cell.Y + Gap);
        // The 96 covers the 80 units above the grid plus a 16 unit margin below it. Three rows
        // make the grid 3 * 47 = 141 high and the panel 237.
        float panelH = gridH + 96f;
        var panel = UiFactory.Panel("SkillList", root);
        panel.rectTransform.Place(UiKit.Bottom, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(708f, panelH));

        var caption = UiKit.Plain("Caption", panel.transform, "", UiStyle.SizeBody, UiStyle.Gold);
        caption.rectTransform.Place(UiKit.Top, UiKit.Top, new Vector2(0f, -10f), new Vector2(680f, 34f));
        caption.fontStyle = FontStyle.Bold;
        var hint = UiKit.Plain("Hint", panel.transform, "Chạm một ô: tung vào nhóm mục tiêu · nhấp bãi cỏ: tung vào con trỏ", UiStyle.SizeSmall, UiStyle.TextColor);
        hint.rectTransform.Place(UiKit.Top, UiKit.Top, new Vector2(0f, -44f), new Vector2(680f, 28f));

        var grid = UiFactory.Rect("Grid", panel.transform);
        grid.Place(UiKit.Top, UiKit.Top, new Vector2(0f, -80f), new Vector2(Columns * (Cell.X + Gap), gridH));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = Cell;
        layout.spacing = new Vector2(Gap, Gap);
        // The column count must stay the one used for the row count above, or the rows outgrow the
        // height reserved for them.
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = Columns;

        var buttons = new Dictionary<string, Image>();
        foreach (var entry in SkillGallery.Entries)
        {
            var e = entry;
            var b = UiFactory.Button("Cast_" + e, grid, "", UiStyle.ButtonSlate, () => driver.Press(e));
            // The button's own background is kept by entry, so Show can swap its sprite later; the
            // cast needs that graphic to be an Image.
            var face = (Image)b.targetGraphic!;
            buttons[e] = face;
            var icon = UiFactory.Image("Icon", b.transform, Icon(e));
            icon.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(5f, 0f), new Vector2(34f, 34f));
            // The art must not catch the pointer, so that a press on it counts as a press on the
            // button beneath.
            icon.raycastTarget = false;
            var text = b.transform.Find("Text")!.gameObject.GetComponent<Text>()!;
            text.text = Short(e);
            text.fontSize = UiStyle.SizeSmall;
            text.rectTransform.Stretch(40, 2, 4, 2);
        }

        // Repaints every button, so the previous choice needs no tracking; an entry without a
        // button leaves them all slate.
        void Show(string e)
        {
            caption.text = Caption(e);
            foreach (var (k, img) in buttons) img.sprite = k == e ? UiStyle.ButtonGold : UiStyle.ButtonSlate;
            foreach (var (k, img) in buttons)
                img.transform.Find("Text")!.gameObject.GetComponent<Text>()!.color = k == e ? Color.FromHex("#2A1F0A") : UiStyle.TextColor;
        }
        driver.Chose += Show;
        // Called by hand because subscribing alone draws nothing: without it the caption stays
        // empty until the next Chose.
        Show(driver.Selected);
    }

    private static string Icon(string entry)
    {
        // Numbers are tested first and written back from the parsed value, so "07" and "7" share
        // skill_7.
        if (int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int slot)) return "skill_" + slot.ToString(CultureInfo.InvariantCulture);
        // The rest of the string is used unchecked: "c12" gives card_12.
        if (entry.StartsWith('c')) return "card_" + entry[1..];
        return entry switch { nameof(DocEchCS) => "orb_poison", nameof(NhatChemXaCS) => "slash_shadow", _ => "explosion" };
    }

    private static string Short(string entry) => entry switch
    {
        nameof(DocEchCS) => "Độc",
        nameof(NhatChemXaCS) => "Chém",
        nameof(BOOM) => "Bom",
        _ => entry.StartsWith('c') ? "Thẻ " + entry[1..] : entry,
    };

    /// <summary>The chosen entry's caption: its name and the effect it places.</summary>
    public static string Caption(string entry)
    {
        if (int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out int slot))
        {
            // A slot the catalogue lacks leaves the name blank, while the template row below is
            // read with no fallback, so a numeric entry needs its row.
            var name = GameContent.Shared.Skills.Find(slot)?.Name_Skill.GetLocalizedString() ?? "";
            var effect = SkillTemplates.Rows[slot].Effect;
            return $"Kỹ năng {slot}: {name}" + (effect == "" ? "" : $" · {effect}");
        }
        // Only 'c' followed by a whole number is a card here; anything else starting with 'c'
        // falls through to the effect caption.
        if (entry.StartsWith('c') && int.TryParse(entry.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int card))
        {
            var rec = GameContent.Shared.Cards.FullSkillSO.FirstOrDefault(c => c.ThuoctinhSKILL.ID_Skill == card)?.ThuoctinhSKILL;
            return $"Thẻ {card}: {rec?.Name_Skill.GetLocalizedString() ?? ""} · {SkillTemplates.CardNames[card]}";
        }
        return $"Hiệu ứng {entry} (không kỹ năng nào tung)";
    }
}
