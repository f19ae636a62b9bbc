/*
 * Shows one hero as text and pictures that the caller has already prepared. Build creates the
 * widgets under a parent, assigns them to the fields and finishes with a reset, so the box starts
 * blank. After that SetDescription fills the portrait and name, SetDescriptionChiso the stats,
 * level and progress, and SetDescriptionSkillInfo one skill line per call. ResetDescription undoes
 * all three by blanking texts and hiding pictures, and the setters switch back on the pictures
 * they need. The widget fields are null until assigned, so a setter called before that fails.
 */
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The hero list's description box: portrait and name, level and progress, the eight stats and the
/// four skill lines (picture, name, description, mana cost, cooldown).
/// </summary>
public sealed class UIHeroesListDescription : Behaviour
{
    /// <summary>
    /// The widgets of one skill line; the instance exists from construction, but its members stay
    /// null until Build assigns them.
    /// </summary>
    public sealed class HeroListMotaSkill
    {
        public Image ImageSkill = null!;
        public Text NameSkill = null!, MotaSkill = null!, ManaCost = null!, TimeCount = null!;
    }

    public Image itemImage = null!;
    public Text title = null!;
    public Text Mau = null!, Mana = null!, Dame = null!, Giap = null!, Crit = null!, Speed = null!, HP_Speed = null!, MP_Speed = null!;
    public HeroListMotaSkill Skill1 = new(), Skill2 = new(), Skill3 = new(), Skill4 = new();
    public Text SoLV = null!, SoPhanTram = null!;
    /// <summary>
    /// Holds the progress within the level as a percentage from 0 to 100, not raw experience.
    /// </summary>
    public Slider _SliderEXP = null!;

    /// <summary>The stat icons drawn beside the texts: shown only while a hero's stats are.</summary>
    public readonly List<GameObject> StatIcons = [];

    /// <summary>
    /// Set by the first ResetDescription, so that an Awake running later does not wipe a
    /// description already filled in.
    /// </summary>
    private bool _reset;

    protected override void Awake()
    {
        if (!_reset) ResetDescription();
    }

    /// <summary>
    /// Any number other than 1, 2 or 3 gives the fourth line: 0 or 9 does not throw but would
    /// overwrite Skill4.
    /// </summary>
    public HeroListMotaSkill SkillLine(int k) => k switch { 1 => Skill1, 2 => Skill2, 3 => Skill3, _ => Skill4 };

    public void ResetDescription()
    {
        _reset = true;
        foreach (var t in new[] { Mau, Mana, Dame, Giap, Crit, Speed, HP_Speed, MP_Speed, title, SoLV, SoPhanTram }) t.text = "";
        // Only hidden: the old sprite stays assigned until SetDescription replaces it and shows
        // the object again.
        itemImage.gameObject.SetActive(false);
        foreach (var icon in StatIcons) icon.SetActive(false);
        _SliderEXP.value = 0;
        for (var k = 1; k <= 4; k++) ClearSkill(SkillLine(k));
    }

    /// <summary>
    /// Hides the picture and blanks the texts; the plate behind them is their parent and stays
    /// visible, so an empty line still keeps its place.
    /// </summary>
    private static void ClearSkill(HeroListMotaSkill s)
    {
        s.ImageSkill.gameObject.SetActive(false);
        s.NameSkill.text = s.MotaSkill.text = s.ManaCost.text = s.TimeCount.text = "";
    }

    public void SetDescription(string sprite, string itemName, string itemDescription = "")
    {
        itemImage.gameObject.SetActive(true);
        itemImage.sprite = sprite;
        title.text = itemName;
    }

    /// <summary>
    /// The strings are positional and all of one type, so a swapped pair compiles and shows under
    /// the wrong stat; crit and speed come before the two regeneration texts here, although the
    /// layout puts them last. Health and mana get their icon as an inline sprite tag, because
    /// StatIcons covers only the other six.
    /// </summary>
    public void SetDescriptionChiso(string Maus, string Manas, string Dames, string Giaps, string Crits, string Speeds,
        string HP_Speeds, string MP_Speeds, float _SoLV, float _SoPhanTram)
    {
        Mau.text = "<sprite name=Health> " + Maus;
        Mana.text = "<sprite name=Mana> " + Manas;
        Dame.text = Dames;
        Giap.text = Giaps;
        Crit.text = Crits;
        Speed.text = Speeds;
        HP_Speed.text = HP_Speeds;
        MP_Speed.text = MP_Speeds;
        foreach (var icon in StatIcons) icon.SetActive(true);
        SoLV.text = LevelText(_SoLV);
        SoPhanTram.text = PercentText(_SoPhanTram);
        // The maximum goes first, so that the percentage is measured against 100 whatever range
        // the bar had: 37.5 fills three eighths of it.
        _SliderEXP.maxValue = 100;
        _SliderEXP.value = _SoPhanTram;
    }

    /// <summary>
    /// The cast drops the fraction instead of rounding, so 7.9 reads "Lvl 7".
    /// </summary>
    public static string LevelText(float level) => "Lvl " + ((int)level).ToString(CultureInfo.InvariantCulture);

    public static string PercentText(float percent) => NumberText.Format(percent) + " %";

    public static string ManaText(int fee) => "<sprite name=\"giotmana\"> " + fee.ToString(CultureInfo.InvariantCulture);

    public static string TimeText(float seconds) => "<sprite name=\"dongho\"> " + NumberText.Format(seconds) + "s";

    /// <summary>Fills skill line <paramref name="k"/> (1..4); an empty sprite leaves the line empty.</summary>
    public void SetDescriptionSkillInfo(int k, string sprite, string itemName, string itemDescription, int manacost, float timecount)
    {
        var s = SkillLine(k);
        // Both must be empty for the line to be cleared; a skill with a name but no sprite is
        // still written out. The page passes empty strings for a skill its catalogue lacks.
        if (sprite.Length == 0 && itemName.Length == 0)
        {
            ClearSkill(s);
            return;
        }
        s.ImageSkill.gameObject.SetActive(true);
        s.ImageSkill.sprite = sprite;
        s.NameSkill.text = itemName;
        s.MotaSkill.text = itemDescription;
        s.ManaCost.text = ManaText(manacost);
        s.TimeCount.text = TimeText(timecount);
    }

    public void SetDescriptionSkillInfo1(string sprite, string itemName, string itemDescription, int manacost, float timecount) => SetDescriptionSkillInfo(1, sprite, itemName, itemDescription, manacost, timecount);

    public void SetDescriptionSkillInfo2(string sprite, string itemName, string itemDescription, int manacost, float timecount) => SetDescriptionSkillInfo(2, sprite, itemName, itemDescription, manacost, timecount);

    public void SetDescriptionSkillInfo3(string sprite, string itemName, string itemDescription, int manacost, float timecount) => SetDescriptionSkillInfo(3, sprite, itemName, itemDescription, manacost, timecount);

    public void SetDescriptionSkillInfo4(string sprite, string itemName, string itemDescription, int manacost, float timecount) => SetDescriptionSkillInfo(4, sprite, itemName, itemDescription, manacost, timecount);

    /// <summary>
    /// The box in a rectangle of 660 x 560: portrait on the left with level and progress under it,
    /// name and the stats in two columns on the right, the four skill lines across the bottom.
    /// </summary>
    public static UIHeroesListDescription Build(Transform parent)
    {
        var box = UiFactory.Image("HeroDescription", parent, UiStyle.White, new Color(0.05f, 0.06f, 0.1f, 0.6f));
        box.cornerRadius = 14;
        box.raycastTarget = false;
        var d = box.gameObject.AddComponent<UIHeroesListDescription>();
        // Offsets below are measured from the box's top left corner: x grows to the right, and y
        // is negative going down.
        var topLeft = new Vector2(0, 1);
        var ring = UiFactory.Image("Glow", box.transform, "light_ring", UiStyle.Gold with { a = 0.35f });
        ring.raycastTarget = false;
        // Same centre as the portrait but 230 wide against 190, so 20 units of glow show on each
        // side; it is created first so that the portrait draws over it.
        ring.rectTransform.Place(topLeft, UiKit.Centre, new Vector2(130, -120), new Vector2(230, 230));
        d.itemImage = UiFactory.Image("Portrait", box.transform);
        d.itemImage.preserveAspect = true;
        d.itemImage.raycastTarget = false;
        d.itemImage.rectTransform.Place(topLeft, UiKit.Centre, new Vector2(130, -120), new Vector2(190, 190));
        d.SoLV = Plain("Level", box.transform, UiStyle.SizeTitle, UiStyle.Gold, TextAnchor.MiddleLeft);
        d.SoLV.fontStyle = FontStyle.Bold;
        d.SoLV.rectTransform.Place(topLeft, new Vector2(0, 0.5f), new Vector2(24, -246), new Vector2(130, 36));
        d.SoPhanTram = Plain("Percent", box.transform, UiStyle.SizeSmall, UiStyle.TextSecondary, TextAnchor.MiddleRight);
        // Pivoted on its right edge at 236, which is where the bar below ends (24 + 212), so level
        // and percentage sit flush with the bar's two ends.
        d.SoPhanTram.rectTransform.Place(topLeft, new Vector2(1, 0.5f), new Vector2(236, -246), new Vector2(90, 36));
        d._SliderEXP = UiKit.ProgressBar("Experience", box.transform, 100);
        ((RectTransform)d._SliderEXP.transform).Place(topLeft, new Vector2(0, 0.5f), new Vector2(24, -276), new Vector2(212, 16));

        d.title = Plain("Name", box.transform, UiStyle.SizeTitle, UiStyle.TextColor, TextAnchor.MiddleLeft);
        d.title.fontStyle = FontStyle.Bold;
        d.title.rectTransform.Place(topLeft, new Vector2(0, 0.5f), new Vector2(262, -34), new Vector2(380, 44));
        var stats = new Text[8];
        for (var i = 0; i < 8; i++)
        {
            stats[i] = Plain("Stat" + i, box.transform, UiStyle.SizeSmall, UiStyle.TextColor, TextAnchor.MiddleLeft);
            // Two columns, filled row by row: the remainder picks the column and the integer
            // division the row. For i = 5 that is column 1, row 2, so x = 262 + 200 = 462 and y =
            // -84 - 96 = -180.
            stats[i].rectTransform.Place(topLeft, new Vector2(0, 0.5f), new Vector2(262 + i % 2 * 200, -84 - i / 2 * 48), new Vector2(196, 42));
        }
        // Rows: health | mana, damage | armour, health regen | mana regen, crit | speed.
        (d.Mau, d.Mana, d.Dame, d.Giap, d.HP_Speed, d.MP_Speed, d.Crit, d.Speed) = (stats[0], stats[1], stats[2], stats[3], stats[4], stats[5], stats[6], stats[7]);
        // Icons come after the stats are placed, since Icon reads each text's position and then
        // shifts it. The first two stats have none because their texts carry an inline sprite.
        d.StatIcons.Add(Icon(box.transform, "satthuong", stats[2]));
        d.StatIcons.Add(Icon(box.transform, "phongthu", stats[3]));
        d.StatIcons.Add(Icon(box.transform, "tocdohoimau", stats[4]));
        d.StatIcons.Add(Icon(box.transform, "manaspeed", stats[5]));
        d.StatIcons.Add(Icon(box.transform, "crit", stats[6]));
        d.StatIcons.Add(Icon(box.transform, "tocdodichuyen", stats[7]));

        for (var k = 1; k <= 4; k++)
        {
            var s = d.SkillLine(k);
            // Lines step by 62 and plates are 58 high, leaving a gap of 4. For k = 4, y is -498,
            // so the plate runs from -496 to -554 and just fits the box's height of 560.
            var y = -312 - (k - 1) * 62;
            var plate = UiFactory.Image("Skill" + k, box.transform, UiStyle.White, new Color(1, 1, 1, 0.05f));
            plate.cornerRadius = 10;
            plate.raycastTarget = false;
            plate.rectTransform.Place(topLeft, new Vector2(0, 1), new Vector2(12, y + 2), new Vector2(636, 58));
            s.ImageSkill = UiFactory.Image("Icon", plate.transform);
            s.ImageSkill.preserveAspect = true;
            s.ImageSkill.raycastTarget = false;
            s.ImageSkill.rectTransform.Place(new Vector2(0, 0.5f), UiKit.Centre, new Vector2(30, 0), new Vector2(50, 50));
            s.NameSkill = Plain("Name", plate.transform, UiStyle.SizeSmall, UiStyle.Gold, TextAnchor.MiddleLeft);
            s.NameSkill.fontStyle = FontStyle.Bold;
            s.NameSkill.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(64, 12), new Vector2(380, 28));
            s.MotaSkill = Plain("Description", plate.transform, UiStyle.SizeSmall - 4, UiStyle.TextSecondary, TextAnchor.MiddleLeft);
            s.MotaSkill.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(64, -13), new Vector2(400, 26));
            s.ManaCost = Plain("Mana", plate.transform, UiStyle.SizeSmall, UiStyle.Mana, TextAnchor.MiddleRight);
            // Measured from the plate's right edge: the cooldown takes 84 units starting 8 in, so
            // the mana cost ends at 92.
            s.ManaCost.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-92, 0), new Vector2(84, 30));
            s.TimeCount = Plain("Cooldown", plate.transform, UiStyle.SizeSmall, UiStyle.TextColor, TextAnchor.MiddleRight);
            s.TimeCount.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(84, 30));
        }
        // Must stay last: the reset writes to every text, the portrait, the bar and all skill
        // lines, and would hit null fields any earlier. It also hides the stat icons just added.
        d.ResetDescription();
        return d;
    }

    private static Text Plain(string name, Transform parent, float size, Color color, TextAnchor anchor)
    {
        var t = UiKit.Plain(name, parent, "", size, color, anchor);
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A stat icon just left of its text, which moves right to make room.</summary>
    private static GameObject Icon(Transform parent, string sprite, Text beside)
    {
        var rt = beside.rectTransform;
        var i = UiFactory.Image("Icon", parent, sprite);
        i.preserveAspect = true;
        i.raycastTarget = false;
        i.rectTransform.Place(rt.anchorMin, new Vector2(0, 0.5f), rt.anchoredPosition, new Vector2(28, 28));
        // The text moves by 34, the icon's 28 plus a gap of 6, and narrows by the same amount so
        // its right edge stays put: x 262 with width 196 becomes 296 with 162, both ending at 458.
        // A second call for the same text would shift it again.
        rt.anchoredPosition += new Vector2(34, 0);
        rt.sizeDelta -= new Vector2(34, 0);
        return i.gameObject;
    }
}
