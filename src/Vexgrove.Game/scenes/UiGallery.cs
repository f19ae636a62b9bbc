// A showcase of the interface kit: every widget in the game's look, with Vietnamese texts, inline
// sprites and damage numbers, on one portrait screen. The language box switches the section titles
// live. Used by the window smoke screenshot and as a visual check of the kit.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Tween;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// Builds one demo screen out of the UI factory and kit, with sample values written into the code.
/// Build loads and registers the texts, makes the canvas, then hands each titled panel from Section
/// to the method that fills it. Small helpers do the repeated work: Top places by top-left
/// coordinates, Label and Btn make texts and buttons, and Bind ties a text to a localisation key.
/// The notice modal is built last and kept in a static field, which the mail button in Combat reads
/// when clicked. Two private behaviours bring the finished screen to life after Build returns,
/// looping the damage numbers and focusing the name field.
/// </summary>
public static class UiGallery
{
    public const string Name = "UiGallery";

    /// <summary>
    /// Letter colour for a difficulty chip while its gold picture shows. Tabs uses the same hex
    /// value for its chosen tab, so change both to keep them alike.
    /// </summary>
    private static readonly Color Dark = Color.FromHex("#2A1F0A");

    /// <summary>
    /// Lays the screen out from fixed tops and heights, so a taller section means moving those
    /// below it. Each section ends 10 or 12 units above the next: 106 + 222 = 328, and the settings
    /// start at 338. The last one ends at 1060 + 212 = 1272.
    /// </summary>
    public static void Build()
    {
        // the game's texts load first: a content load replaces the string tables, gallery entries included
        _ = Common.GameContent.Shared;
        RegisterTexts();
        var canvas = UiFactory.Canvas("GalleryCanvas");
        var root = canvas.transform;
        // The creation order is the layering: the background goes in first so that the header and
        // panels lie over it.
        Background(root);
        Header(root);
        Buttons(Section(root, "UiGallery.buttons", 106, 222));
        Settings(Section(root, "UiGallery.settings", 338, 256));
        Bars(Section(root, "UiGallery.status", 606, 170));
        Bag(Section(root, "UiGallery.bag", 786, 262));
        Combat(Section(root, "UiGallery.combat", 1060, 212));
        // Built after the sections so that its scrim is the canvas's last child and covers them
        // when shown.
        Notices(root);
    }

    /// <summary>
    /// Adds the gallery's own keys to the shared string tables, which is why it has to run before
    /// the sections bind them. Keys starting with "caption.", such as caption.thoat, are not set
    /// here and come from the game's texts.
    /// </summary>
    private static void RegisterTexts()
    {
        var db = LocalizationSettings.StringDatabase;
        // Writes one key for three languages in the order Vietnamese, English, Indonesian. The
        // arguments are all plain strings, so a swapped pair compiles and shows up only on screen.
        void T(string key, string vi, string en, string id)
        {
            db.Set(key, LocalizationSettings.Vietnamese, vi);
            db.Set(key, LocalizationSettings.English, en);
            db.Set(key, LocalizationSettings.Indonesian, id);
        }
        T("UiGallery.title", "Bộ giao diện", "Interface kit", "Perangkat antarmuka");
        T("UiGallery.buttons", "Nút bấm và kỹ năng", "Buttons and skills", "Tombol dan skill");
        T("UiGallery.settings", "Cài đặt", "Settings", "Pengaturan");
        T("UiGallery.status", "Chỉ số", "Status", "Status");
        T("UiGallery.bag", "Túi đồ", "Bag", "Tas");
        T("UiGallery.combat", "Trận đấu", "Battle", "Pertempuran");
        // The {0} is filled from the Arguments list that Settings passes with this key, so 75
        // reads "Volume 75%". Each translation has to keep the slot.
        T("UiGallery.volume", "Âm lượng {0}%", "Volume {0}%", "Volume {0}%");
        // The icon tag is part of the text itself, so it has to be repeated in each language or
        // the icon vanishes when the language changes.
        T("UiGallery.start", "<sprite name=\"icon_play\"> Bắt đầu", "<sprite name=\"icon_play\"> Start", "<sprite name=\"icon_play\"> Mulai");
        T("UiGallery.locked", "<sprite name=\"lock\"> Đã khóa", "<sprite name=\"lock\"> Locked", "<sprite name=\"lock\"> Terkunci");
        T("UiGallery.vibrate", "Rung khi trúng đòn", "Vibrate on hits", "Getar saat terkena");
        T("UiGallery.numbers", "Hiện số sát thương", "Show damage numbers", "Tampilkan angka kerusakan");
        T("UiGallery.easy", "Dễ", "Easy", "Mudah");
        T("UiGallery.normal", "Thường", "Normal", "Sedang");
        T("UiGallery.hard", "Khó", "Hard", "Sulit");
        T("UiGallery.language", "<sprite name=\"icon_language\"> Ngôn ngữ", "<sprite name=\"icon_language\"> Language", "<sprite name=\"icon_language\"> Bahasa");
        T("UiGallery.namehint", "Nhập tên nhân vật…", "Type a hero name…", "Ketik nama pahlawan…");
        // The 62 / 100 is plain text and has to agree by hand with the fill of 0.62 given to the
        // boss bar in Combat.
        T("UiGallery.boss", "<sprite name=\"icon_skull\"> Vua Slime  62 / 100", "<sprite name=\"icon_skull\"> Slime King  62 / 100", "<sprite name=\"icon_skull\"> Raja Slime  62 / 100");
        // The coloured amounts are shared by the three sentences below, so a changed number or
        // sprite stays the same in each language while the word order around it differs.
        const string gold = "<color=#E8C56B><b>500</b></color> <sprite name=\"Coin\">", gems = "<color=#FF7BA9><b>20</b></color> <sprite name=\"Diamond\">";
        T("UiGallery.reward", $"Nhận {gold} và {gems} mỗi ngày!", $"Get {gold} and {gems} every day!", $"Dapatkan {gold} dan {gems} setiap hari!");
        T("UiGallery.mail", "<sprite name=\"icon_mail\"> Xem thông báo", "<sprite name=\"icon_mail\"> Read the notices", "<sprite name=\"icon_mail\"> Baca pemberitahuan");
        // The 15 repeats the character limit of the name field in Bars; change them together,
        // along with the counter text there.
        T("UiGallery.maxchars", "Tối đa 15 ký tự", "At most 15 characters", "Paling banyak 15 karakter");
    }

    // ---- building blocks ----

    private static RectTransform Top(RectTransform rt, float x, float y, float w, float h)
    {
        // Callers count y downwards from the parent's top edge, while the anchored position counts
        // upwards, hence the minus: y = 58 becomes -58. Anchor and pivot are both the top-left
        // corner, so x and y give the element's own top-left corner.
        rt.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -y), new Vector2(w, h));
        return rt;
    }

    /// <summary>
    /// Makes a text that lets taps through to the graphic behind it, so a caption never blocks its
    /// button or toggle. A null colour leaves the one the factory gave. Callers that want the text
    /// to follow its parent's size call Stretch on the result, which replaces the place given here.
    /// </summary>
    private static Text Label(Transform parent, string text, float x, float y, float w, float h, float size = UiStyle.SizeBody,
        TextAnchor align = TextAnchor.MiddleLeft, bool bold = false, Color? color = null)
    {
        var t = UiFactory.Text("Label", parent, text, size, align);
        Top(t.rectTransform, x, y, w, h);
        t.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        if (color is { } c) t.color = c;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>
    /// Hands the text over to a LocalizeStringEvent, which fills it in the current language; that
    /// is why callers create the label with an empty string. A caller that must change the
    /// arguments later needs to hold the LocalizedString itself, as the volume caption in Settings
    /// does.
    /// </summary>
    private static void Bind(Text t, string key, params object[] args)
    {
        var ls = new LocalizedString(key);
        if (args.Length > 0) ls.Arguments = args.ToList();
        t.gameObject.AddComponent<LocalizeStringEvent>().StringReference = ls;
    }

    /// <summary>
    /// Returns the panel's transform, and the section's content is then placed from that panel's
    /// top-left corner. The title takes the band from y = 10 to 50, so content starts at 54 or
    /// lower.
    /// </summary>
    private static Transform Section(Transform root, string titleKey, float top, float height)
    {
        var panel = UiFactory.Panel("Section " + titleKey, root);
        // With the pivot in the middle, the panel's centre lies at top plus half the height: 106
        // and 222 give -217, which spans 106 to 328. The central pivot also makes the pop-in below
        // grow from the middle instead of from a corner.
        panel.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, -top - height / 2), new Vector2(692, height));
        var title = Label(panel.transform, "", 22, 10, 500, 40, 28, bold: true, color: UiStyle.Gold);
        title.shadowOffset = new Vector2(0, 2);
        Bind(title, titleKey);
        // panels pop in
        panel.transform.localScale = new Vector3(0.92f, 0.92f, 1);
        // The delay grows with the panel's place, so the sections appear from top to bottom: top
        // 106 waits about 0.03 and top 1060 waits 0.265. Unscaled time lets the pop-in play even
        // when the game's time is stopped.
        Tweens.Scale(panel.transform, Vector3.One, 0.2f).SetEase(Ease.OutBack).SetDelay(top / 4000f).SetUnscaledTime();
        return panel.transform;
    }

    /// <summary>
    /// Sizes the caption to fit between 16 and 24, since its length changes with the language after
    /// Bind. Gold buttons go without the drop shadow that the other sprites get.
    /// </summary>
    private static Button Btn(Transform parent, string label, string sprite, float x, float y, float w, float h)
    {
        var b = UiFactory.Button("Button", parent, label, sprite);
        Top(b.rectTransform, x, y, w, h);
        var t = b.GetComponentInChildren<Text>()!;
        t.rectTransform.Stretch(10, 8, 10, 4);
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 16;
        t.resizeTextMaxSize = 24;
        if (sprite != UiStyle.ButtonGold) t.shadowOffset = new Vector2(0, 2);
        return b;
    }

    // ---- screen parts ----

    private static void Background(Transform root)
    {
        // Two stretched layers make the backdrop: the tiled ground, then a shade of 0.72 opacity
        // that lets 28 percent of it through. Neither takes raycasts, so they catch no taps.
        var ground = UiFactory.Image("Ground", root, "ground_forest_0", new Color(0.42f, 0.5f, 0.55f));
        ground.type = ImageType.Tiled;
        ground.pixelsPerUnitMultiplier = 1.5f;
        ground.rectTransform.Stretch();
        ground.raycastTarget = false;
        var shade = UiFactory.Image("Shade", root, null, new Color(0.07f, 0.09f, 0.14f, 0.72f));
        shade.rectTransform.Stretch();
        shade.raycastTarget = false;
    }

    private static void Header(Transform root)
    {
        // The row is worked out by hand within a width of 704: the title ends at 24 + 330 = 354,
        // and the two chips of 150 cover 372 to 522 and 536 to 686.
        var bar = UiFactory.Image("Header", root, UiStyle.Header);
        bar.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(704, 88));
        var title = Label(bar.transform, "", 24, 14, 330, 60, UiStyle.SizeHeadline - 6, bold: true, color: UiStyle.Gold);
        title.outlineWidth = 2;
        title.resizeTextForBestFit = true;
        title.resizeTextMinSize = 24;
        title.resizeTextMaxSize = 38;
        Bind(title, "UiGallery.title");
        Chip(bar.transform, "<sprite name=\"Coin\"> 12.500", 372, 18);
        Chip(bar.transform, "<sprite name=\"Diamond\"> 350", 536, 18);
    }

    private static void Chip(Transform parent, string text, float x, float y)
    {
        var chip = UiFactory.Image("Chip", parent, UiStyle.PanelPlain);
        Top(chip.rectTransform, x, y, 150, 52);
        var t = Label(chip.transform, text, 0, 0, 150, 52, 24, TextAnchor.MiddleCenter, bold: true);
        // The uneven insets, 8 on the left and 30 on the right, centre the amount 11 units left of
        // the chip's middle, towards the side away from the plus.
        t.rectTransform.Stretch(8, 0, 30, 0);
        var plus = UiFactory.Image("Plus", chip.transform, "icon_plus", UiStyle.Gold);
        plus.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(24, 24));
        plus.preserveAspect = true;
        chip.gameObject.AddComponent<Button>().targetGraphic = chip;
    }

    private static void Buttons(Transform p)
    {
        Bind(Btn(p, "", UiStyle.ButtonGold, 22, 58, 160, 64).GetComponentInChildren<Text>()!, "UiGallery.start");
        Bind(Btn(p, "", UiStyle.ButtonSlate, 192, 58, 150, 64).GetComponentInChildren<Text>()!, "UiGallery.settings");
        Bind(Btn(p, "", UiStyle.ButtonRed, 352, 58, 150, 64).GetComponentInChildren<Text>()!, "caption.thoat");
        var locked = Btn(p, "", UiStyle.ButtonGold, 512, 58, 158, 64);
        Bind(locked.GetComponentInChildren<Text>()!, "UiGallery.locked");
        // Switched off after the caption is bound, so the button shows the kit's disabled look
        // with its localised text.
        locked.interactable = false;

        // The three arrays are read with one index and need equal lengths. A cooldown of 0 means
        // ready; one above 0 also needs its text in left, because the text is not worked out from
        // the fraction.
        string[] icons = ["skill_2", "skill_5", "skill_8", "skill_11", "skill_14"];
        float[] cooldown = [0, 0.62f, 0, 0.25f, 0];
        string[] left = ["", "4.9", "", "12", ""];
        for (int i = 0; i < icons.Length; i++)
        {
            // A step of 96 with chips 72 wide leaves gaps of 24. The fifth chip ends at 30 + 4 *
            // 96 + 72 = 486, clear of the auto button at 520.
            float x = 30 + i * 96;
            var chip = UiFactory.Image("Skill", p, UiStyle.ChipRound);
            chip.type = ImageType.Simple;
            Top(chip.rectTransform, x, 128, 72, 72);
            var b = chip.gameObject.AddComponent<Button>();
            b.targetGraphic = chip;
            var icon = UiFactory.Image("Icon", chip.transform, icons[i]);
            icon.rectTransform.Stretch(12, 12, 12, 12);
            icon.preserveAspect = true;
            icon.raycastTarget = false;
            if (cooldown[i] > 0)
            {
                // The dark overlay covers the share of the circle still to wait, so 0.62 shades 62
                // percent. It is created after the icon and before the number, which puts it
                // between the two.
                var cd = UiFactory.Image("Cooldown", chip.transform, UiStyle.ChipRound, new Color(0.04f, 0.05f, 0.09f, 0.72f));
                cd.type = ImageType.Filled;
                cd.fillMethod = FillMethod.Radial360;
                cd.fillOrigin = 2;
                cd.fillAmount = cooldown[i];
                cd.rectTransform.Stretch();
                cd.raycastTarget = false;
                var t = Label(chip.transform, left[i], 0, 0, 72, 72, 28, TextAnchor.MiddleCenter, bold: true);
                t.rectTransform.Stretch();
                t.outlineWidth = 2;
                b.interactable = false;
                // Keeps the disabled chip at full opacity, so the dimming comes from the cooldown
                // overlay alone and the number stays readable.
                b.disabledAlpha = 1f;
            }
            else
            {
                // The sample cost depends on the position, and chips on cooldown skip it, so the
                // ready ones at 0, 2 and 4 show 20, 50 and 80.
                var cost = Label(chip.transform, "<sprite name=\"giotmana\">" + (20 + i * 15), 0, 0, 72, 24, 18, TextAnchor.LowerCenter, bold: true);
                // Anchored to the chip's bottom edge by its own top edge and raised by 8, so the
                // cost straddles the rim: 8 units inside the chip and 16 below it.
                cost.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0, 8), new Vector2(80, 24));
                cost.outlineWidth = 1.5f;
            }
        }
        var auto = UiFactory.Image("Auto", p, UiStyle.ButtonGreen);
        Top(auto.rectTransform, 520, 132, 150, 64);
        var autoToggle = auto.gameObject.AddComponent<Toggle>();
        autoToggle.targetGraphic = auto;
        var autoLabel = Label(auto.transform, "", 0, 0, 150, 64, 24, TextAnchor.MiddleCenter, bold: true);
        Bind(autoLabel, "caption.tudanh");
        autoLabel.rectTransform.Stretch(6, 6, 6, 2);
        autoLabel.shadowOffset = new Vector2(0, 2);
    }

    /// <summary>
    /// Fills two columns, the toggles from x = 22 and the volume and language from x = 392. Of
    /// these controls only the language box acts outside the gallery; the volume slider just
    /// rewrites its own caption.
    /// </summary>
    private static void Settings(Transform p)
    {
        // switch and checkbox
        Bind(Label(p, "", 22, 60, 260, 44), "UiGallery.vibrate");
        SwitchToggle(p, 284, 64, true);
        Checkbox(p, 22, 114, "UiGallery.numbers", true);

        // difficulty chips in a group
        var groupGo = UiFactory.Rect("Difficulty", p);
        Top(groupGo, 22, 168, 340, 52);
        var group = groupGo.gameObject.AddComponent<ToggleGroup>();
        // These names only label the scene objects. The visible words come from the keys at the
        // same index, so both arrays must keep the same order and length.
        string[] names = ["Dễ", "Thường", "Khó"];
        string[] keys = ["UiGallery.easy", "UiGallery.normal", "UiGallery.hard"];
        for (int i = 0; i < names.Length; i++)
        {
            var bg = UiFactory.Image("Chip " + names[i], groupGo, UiStyle.ButtonSlate);
            // Chips 108 wide at a step of 114 leave gaps of 6, and the three take 2 * 114 + 108 =
            // 336 of the group's 340.
            Top(bg.rectTransform, i * 114, 0, 108, 52);
            var on = UiFactory.Image("On", bg.transform, UiStyle.ButtonGold);
            on.rectTransform.Stretch();
            on.raycastTarget = false;
            var t = Label(bg.transform, "", 0, 0, 108, 52, 22, TextAnchor.MiddleCenter, bold: true);
            Bind(t, keys[i]);
            t.rectTransform.Stretch(4, 4, 4, 0);
            t.shadowOffset = new Vector2(0, 2);
            var tg = bg.gameObject.AddComponent<Toggle>();
            tg.targetGraphic = bg;
            tg.graphic = on;
            // Joined before isOn is set below, so the group already knows the chip when the middle
            // one is chosen.
            tg.group = group;
            // dark letters on gold, light ones on slate
            tg.onValueChanged.AddListener(isOn => t.color = isOn ? Dark : UiStyle.TextColor);
            tg.isOn = i == 1;
            // Sets the starting colour directly, so it is right whether or not the assignment
            // above raised the listener: dark for the middle chip, light for the outer two.
            t.color = i == 1 ? Dark : UiStyle.TextColor;
            if (i == 1) t.shadowOffset = Vector2.Zero;
            // Dark letters on gold carry no shadow and light ones on slate do. This listener joins
            // after isOn was set, so the starting shadows come from the direct assignments above.
            tg.onValueChanged.AddListener(isOn => t.shadowOffset = isOn ? Vector2.Zero : new Vector2(0, 2));
        }

        // volume slider
        var volume = Label(p, "", 392, 56, 280, 36, 22, color: UiStyle.TextSecondary);
        var slider = MakeSlider(p, 392, 100, 272);
        // Kept in a local instead of going through Bind, because the slider's listener has to
        // replace its arguments. The 75 matches the starting slider value of 0.75.
        var vol = new LocalizedString("UiGallery.volume") { Arguments = new List<object> { 75f } };
        volume.gameObject.AddComponent<LocalizeStringEvent>().StringReference = vol;
        // Turns the slider's fraction into a whole percentage, so 0.333 shows 33, then rebuilds
        // the text in the current language. Exact halves round to the even number: 0.125 gives
        // 12.5 and shows 12.
        slider.onValueChanged.AddListener(v => { vol.Arguments = new List<object> { MathF.Round(v * 100) }; vol.RefreshString(); });
        slider.value = 0.75f;

        // language
        Bind(Label(p, "", 392, 132, 280, 36, 22, color: UiStyle.TextSecondary), "UiGallery.language");
        var box = UiFactory.Image("Language", p, UiStyle.InputBox);
        Top(box.rectTransform, 392, 170, 272, 56);
        var dd = box.gameObject.AddComponent<Dropdown>();
        dd.targetGraphic = box;
        var caption = Label(box.transform, "", 16, 0, 200, 56, 24);
        caption.rectTransform.Stretch(18, 0, 44, 0);
        dd.captionText = caption;
        var arrow = UiFactory.Image("Arrow", box.transform, UiStyle.DropdownArrow, UiStyle.Gold);
        arrow.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-28, 0), new Vector2(22, 20));
        arrow.raycastTarget = false;
        arrow.rectTransform.localRotationZ = 180;
        // The position in this list is passed straight to SelectIndex and compared with
        // SelectedIndex, so the order has to match the order of the locales in
        // LocalizationSettings.
        dd.AddOptions(["English", "Bahasa Indonesia", "Tiếng Việt"]);
        dd.SetValueWithoutNotify(LocalizationSettings.SelectedIndex);
        dd.onValueChanged.AddListener(LocalizationSettings.SelectIndex);
        // A language chosen elsewhere shows in the box too.
        void Follow(string _) { if (dd) dd.SetValueWithoutNotify(LocalizationSettings.SelectedIndex); else LocalizationSettings.SelectedLocaleChanged -= Follow; }
        // The event is static and outlives the screen, so it keeps Follow and the dropdown
        // reachable. At the first language change after the box is destroyed, dd tests false and
        // Follow unsubscribes itself. Follow sets the value without notifying; otherwise a choice
        // in the box would come back as a second selection.
        LocalizationSettings.SelectedLocaleChanged += Follow;
    }

    /// <summary>
    /// The off picture stays in place as the background and the on picture lies over it, so
    /// switching only shows or hides the upper one.
    /// </summary>
    private static void SwitchToggle(Transform p, float x, float y, bool on)
    {
        var bg = UiFactory.Image("Switch", p, UiStyle.SwitchOff);
        bg.type = ImageType.Simple;
        Top(bg.rectTransform, x, y, 78, 35);
        var onImg = UiFactory.Image("On", bg.transform, UiStyle.SwitchOn);
        onImg.type = ImageType.Simple;
        onImg.rectTransform.Stretch();
        onImg.raycastTarget = false;
        var t = bg.gameObject.AddComponent<Toggle>();
        t.targetGraphic = bg;
        t.graphic = onImg;
        t.isOn = on;
        // Sets the first look directly, so the picture agrees with the starting state without
        // waiting for a change of the toggle.
        onImg.gameObject.SetActive(on);
    }

    private static void Checkbox(Transform p, float x, float y, string label, bool on)
    {
        // The row's image is fully transparent but still takes taps, so the whole 340 by 44 area
        // works, caption included. The box and check let taps through, while the toggle's press
        // feedback goes to the box.
        var row = UiFactory.Image("Checkbox", p, null, new Color(0, 0, 0, 0));
        Top(row.rectTransform, x, y, 340, 44);
        var box = UiFactory.Image("Box", row.transform, UiStyle.Checkbox);
        box.type = ImageType.Simple;
        Top(box.rectTransform, 0, 2, 40, 40);
        box.raycastTarget = false;
        var check = UiFactory.Image("Check", box.transform, UiStyle.CheckboxOn);
        check.type = ImageType.Simple;
        check.rectTransform.Stretch();
        check.raycastTarget = false;
        Bind(Label(row.transform, "", 52, 0, 280, 44), label);
        var t = row.gameObject.AddComponent<Toggle>();
        t.targetGraphic = box;
        t.graphic = check;
        t.isOn = on;
        check.gameObject.SetActive(on);
    }

    /// <summary>
    /// Leaves the range as the kit sets it. Settings multiplies the value by 100 for its
    /// percentage, so it counts on a range of 0 to 1.
    /// </summary>
    private static Slider MakeSlider(Transform p, float x, float y, float w)
    {
        var s = UiKit.Slider("Slider", p);
        Top((RectTransform)s.transform, x, y, w, 22);
        return s;
    }

    private static void Bars(Transform p)
    {
        // The fill and the caption are separate arguments that must agree by hand: 850 / 1200
        // fills about 71 percent, and 270 / 600 below is the 0.45 of the mana bar.
        Bar(p, "Health", "bar_health", 58, 850f / 1200f, "850 / 1200");
        Bar(p, "Mana", "bar_mana", 100, 0.45f, "270 / 600");
        var lv = Label(p, "Lv.12", 22, 136, 80, 30, 22, bold: true, color: UiStyle.Gold);
        lv.outlineWidth = 1.5f;
        FilledBar(p, "Exp", 100, 142, 260, 18, "bar_exp", 0.65f);

        // name input
        var box = UiFactory.Image("Name", p, UiStyle.InputBox);
        Top(box.rectTransform, 392, 60, 278, 56);
        var field = box.gameObject.AddComponent<InputField>();
        field.targetGraphic = box;
        field.pressOffset = 0;
        var area = UiFactory.Rect("Text Area", box.transform);
        area.Stretch(16, 0, 16, 0);
        // Clips the text to the inset area, so a long name does not run over the box's border.
        area.gameObject.AddComponent<RectMask2D>();
        var ph = UiFactory.Text("Placeholder", area, "", 22, TextAnchor.MiddleLeft);
        Bind(ph, "UiGallery.namehint");
        ph.rectTransform.Stretch();
        ph.color = UiStyle.TextSecondary with { a = 0.7f };
        ph.fontStyle = FontStyle.Italic;
        var txt = UiFactory.Text("Text", area, "", 24, TextAnchor.MiddleLeft);
        txt.rectTransform.Stretch();
        field.textComponent = txt;
        field.placeholder = ph;
        field.characterLimit = 15;
        // Assigned after the text component and placeholder are wired, and before the listener
        // below joins. The hint therefore opens with the localised limit and turns into a count at
        // the first edit, such as "7 / 15 ký tự".
        field.text = "Kiếm Sĩ Làng";
        var hint = Label(p, "", 396, 120, 270, 30, UiStyle.SizeSmall - 2, color: UiStyle.TextSecondary);
        Bind(hint, "UiGallery.maxchars");
        field.onValueChanged.AddListener(s => hint.text = $"{s.Length} / 15 ký tự");
        field.gameObject.AddComponent<GalleryFocus>();
    }

    /// <summary>A bar's back at a top-left place with its fill stretched over it, filled left to right.</summary>
    private static Image FilledBar(Transform p, string name, float x, float y, float w, float h, string fillSprite, float amount)
    {
        // Returns the back rather than the fill, so callers can hang a caption on it that lies
        // over the fill and keeps the full width. The amount is a share from 0 to 1.
        var back = UiFactory.Image(name, p, UiStyle.BarBack);
        Top(back.rectTransform, x, y, w, h);
        var fill = UiFactory.Image("Fill", back.transform, fillSprite);
        fill.rectTransform.Stretch();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = amount;
        return back;
    }

    /// <summary>
    /// The icon argument serves as both the object's name and its sprite. The icon is 36 high and
    /// starts 4 above the 28 high bar, so both are centred on y + 14.
    /// </summary>
    private static void Bar(Transform p, string icon, string fillSprite, float y, float amount, string text)
    {
        var ic = UiFactory.Image(icon, p, icon);
        ic.type = ImageType.Simple;
        ic.preserveAspect = true;
        Top(ic.rectTransform, 22, y - 4, 36, 36);
        var bg = FilledBar(p, "Bar", 66, y, 300, 28, fillSprite, amount);
        var t = Label(bg.transform, text, 0, 0, 300, 28, 20, TextAnchor.MiddleCenter, bold: true);
        t.rectTransform.Stretch();
        t.outlineWidth = 1.5f;
    }

    /// <summary>
    /// Nests a clipping viewport, a growing content and a grid. Six columns need 6 * 96 + 5 * 12 +
    /// 2 * 6 = 648 of the 656 width. The 24 cells make four rows, 432 high against a viewport of
    /// 196, so the bag scrolls.
    /// </summary>
    private static void Bag(Transform p)
    {
        var view = UiFactory.Rect("Viewport", p);
        Top(view, 18, 54, 656, 196);
        view.gameObject.AddComponent<RectMask2D>();
        // Besides tinting the area, this image gives the viewport a surface to hit, so a drag that
        // starts in a gap between cells still scrolls.
        var hit = view.gameObject.AddComponent<Image>();
        hit.color = new Color(0, 0, 0, 0.18f);
        hit.cornerRadius = 10;
        var content = UiFactory.Rect("Content", view);
        content.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(656, 0));
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(96, 96);
        grid.spacing = new Vector2(12, 12);
        grid.padding = new RectOffset(6, 6, 6, 6);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 6;
        // Sets the content's height from the grid's rows, which is why it was placed with height
        // 0. Its pivot is at the top, so it grows downwards.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;

        // Filled names come first and empty strings mark free slots. The tier, star and quantity
        // arrays hold 16 entries, one for each filled name, so a further item needs an entry in
        // all three or the loop reads past their end.
        string[] items = ["equip_weapon", "equip_armor", "equip_hat", "equip_ring", "equip_bow", "equip_shoes",
            "equip_staff", "equip_necklace", "mat_stone", "gem_purple", "equip_shield", "mat_potion",
            "equip_axe", "equip_gloves", "mat_scroll", "equip_amulet", "", "", "", "", "", "", "", ""];
        int[] tiers = [3, 2, 1, 0, 2, 1, 3, 0, 1, 2, 0, 1, 3, 2, 0, 1];
        int[] stars = [3, 2, 1, 0, 2, 1, 3, 0, 0, 0, 1, 0, 2, 1, 0, 2];
        int[] qty = [1, 1, 1, 1, 1, 1, 1, 1, 24, 6, 1, 99, 1, 1, 12, 1];
        for (int i = 0; i < items.Length; i++)
        {
            bool filled = items[i].Length > 0;
            var cell = UiFactory.Image("Cell " + i, content, filled ? UiStyle.TierFrame(tiers[i]) : UiStyle.Slot);
            var b = cell.gameObject.AddComponent<Button>();
            b.targetGraphic = cell;
            // Leaves before the shorter arrays are read; a free slot keeps its frame and button
            // but gets no icon, stars or number.
            if (!filled) continue;
            if (i == 0)
            {
                // the selected cell: a gold ring around the frame
                cell.sprite = null;
                cell.type = ImageType.Simple;
                cell.color = UiStyle.Gold;
                cell.cornerRadius = 16;
                // The inset of 4 on each side is the width of the visible ring. The frame is added
                // before the icon so that the icon lies on top.
                var frame = UiFactory.Image("Frame", cell.transform, UiStyle.TierFrame(tiers[i]));
                frame.rectTransform.Stretch(4, 4, 4, 4);
                frame.raycastTarget = false;
            }
            var icon = UiFactory.Image("Item", cell.transform, items[i]);
            icon.rectTransform.Stretch(16, 18, 16, 14);
            icon.preserveAspect = true;
            icon.raycastTarget = false;
            // Zero stars and a quantity of 1 draw nothing. The gem at index 9 has 0 stars and
            // quantity 6, so it shows just a 6, while the first weapon shows three stars and no
            // number.
            if (stars[i] > 0)
            {
                var st = UiFactory.Text("Stars", cell.transform, string.Concat(Enumerable.Repeat("<sprite name=\"star\">", stars[i])), 17, TextAnchor.UpperCenter);
                st.rectTransform.Stretch(4, 60, 4, 4);
                st.raycastTarget = false;
            }
            if (qty[i] > 1)
            {
                var q = UiFactory.Text("Quantity", cell.transform, qty[i].ToString(System.Globalization.CultureInfo.InvariantCulture), 20, TextAnchor.LowerRight);
                q.rectTransform.Stretch(4, 6, 10, 4);
                q.fontStyle = FontStyle.Bold;
                q.outlineWidth = 1.5f;
                q.raycastTarget = false;
            }
        }
    }

    private static void Combat(Transform p)
    {
        var arena = UiFactory.Image("Arena", p, "ground_grass_0", new Color(0.8f, 0.85f, 0.8f));
        arena.type = ImageType.Tiled;
        Top(arena.rectTransform, 18, 54, 330, 142);
        // Cuts off the numbers as they rise. The "+120" starts at 0.86 * 142, about 122 above the
        // arena's floor, and climbs 36, which takes it past the top edge at 142.
        arena.gameObject.AddComponent<RectMask2D>();
        var ring = UiFactory.Image("Light", arena.transform, "light_ring", new Color(1, 1, 1, 0.8f));
        ring.rectTransform.Place(new Vector2(0.3f, 0), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(90, 36));
        var hero = UiFactory.Image("Hero", arena.transform, "hero_0_idle_0");
        hero.preserveAspect = true;
        hero.rectTransform.Place(new Vector2(0.3f, 0), new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(90, 96));
        var mob = UiFactory.Image("Monster", arena.transform, "miniboss_4");
        mob.preserveAspect = true;
        mob.rectTransform.Place(new Vector2(0.74f, 0), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(120, 110));
        // The last argument shifts each number within the shared loop, so the three do not rise
        // and fade in step.
        Floating(arena.transform, "1250", new Vector2(0.72f, 0.78f), 30, Color.white, 0f);
        Floating(arena.transform, "<sprite name=\"explosion\">3400", new Vector2(0.56f, 0.6f), 36, Color.FromHex("#FFD23F"), 0.35f);
        Floating(arena.transform, "+120", new Vector2(0.22f, 0.86f), 26, UiStyle.Experience, 0.6f);

        var boss = FilledBar(p, "BossBar", 364, 56, 306, 26, "bar_boss", 0.62f);
        var bossText = Label(boss.transform, "", 0, 0, 306, 26, 18, TextAnchor.MiddleCenter, bold: true);
        Bind(bossText, "UiGallery.boss");
        bossText.rectTransform.Stretch();
        bossText.outlineWidth = 1.5f;

        var reward = Label(p, "", 366, 90, 306, 62, 21);
        Bind(reward, "UiGallery.reward");
        reward.lineSpacing = 1.05f;
        var open = Btn(p, "", UiStyle.ButtonSlate, 366, 150, 306, 52);
        Bind(open.GetComponentInChildren<Text>()!, "UiGallery.mail");
        // Reads the field at the click and not now, because Build calls Notices only after this
        // method. A null field makes the click do nothing.
        open.onClick.AddListener(() => _notices?.SetActive(true));
    }

    /// <summary>
    /// Holds the modal of the latest Build. It is static, so a second Build replaces it, and the
    /// mail button of either screen would then open the newer one.
    /// </summary>
    private static GameObject? _notices;

    // The notice kit opens as a modal over the gallery: a dark scrim that closes it when tapped.
    private static void Notices(Transform root)
    {
        var scrim = UiFactory.Image("Notices", root, null, new Color(0.02f, 0.03f, 0.06f, 0.78f));
        scrim.rectTransform.Stretch();
        var close = scrim.gameObject.AddComponent<Button>();
        // Without a transition or press offset, the scrim does not tint or shift as a whole when
        // it is tapped.
        close.transition = Selectable.Transition.None;
        close.pressOffset = 0;
        close.onClick.AddListener(() => scrim.gameObject.SetActive(false));
        var area = UiFactory.Rect("NoticeKit", scrim.transform);
        area.Stretch();
        Vexgrove.Game.Menu.UiKitGallerySection.Build(area);
        // Hidden only once its content is built. Opening and closing then just switch this object
        // on and off, so the kit is built once for each Build.
        scrim.gameObject.SetActive(false);
        _notices = scrim.gameObject;
    }

    /// <summary>
    /// The anchor is a fraction of the parent counted from its bottom-left: (0.5, 0.5) would be its
    /// middle. Place and colour are set here before GalleryFloat starts, because it takes both as
    /// its base.
    /// </summary>
    private static void Floating(Transform parent, string text, Vector2 anchor, float size, Color color, float phase)
    {
        var t = UiFactory.Text("Damage", parent, text, size, TextAnchor.MiddleCenter);
        t.rectTransform.Place(anchor, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 50));
        t.fontStyle = FontStyle.Bold;
        t.color = color;
        t.outlineWidth = 2.5f;
        t.raycastTarget = false;
        var f = t.gameObject.AddComponent<GalleryFloat>();
        f.phase = phase;
    }

    /// <summary>Rises and fades on a loop, as damage numbers do.</summary>
    private sealed class GalleryFloat : Behaviour
    {
        public float phase;
        private Vector2 _start;
        private Color _color;

        protected override void Start()
        {
            var rt = (RectTransform)transform;
            // Remembers the resting place, and Update works from it each frame instead of adding
            // to the current position, so the number cannot drift over many loops.
            _start = rt.anchoredPosition;
            _color = GetComponent<Text>()!.color;
        }

        protected override void Update()
        {
            // Runs from 0 to 1 every two seconds, in unscaled time so that a paused game does not
            // stop it. A phase of 0.35 puts a number 0.7 seconds ahead of one with phase 0.
            float t = (Time.unscaledTime * 0.5f + phase) % 1f;
            ((RectTransform)transform).anchoredPosition = _start + new Vector2(0, 36 * t);
            // Stays opaque for the first three quarters, then fades in a straight line: 1 at t =
            // 0.75, 0.5 at 0.875 and close to 0 at the end. The jump back to the start therefore
            // happens while the number is invisible.
            GetComponent<Text>()!.color = _color with { a = t < 0.75f ? 1f : (1 - t) * 4f };
        }
    }

    /// <summary>Starts with the name field focused, so the caret shows.</summary>
    private sealed class GalleryFocus : Behaviour
    {
        /// <summary>
        /// Waits for Start instead of focusing inside Bars, so the field is activated once the
        /// screen has been put together.
        /// </summary>
        protected override void Start() => GetComponent<InputField>()!.ActivateInputField();
    }
}
