// The run screen's skill controls, on the right-hand side around the attack corner: the two aimed
// buttons of the hero's first and second skills, the arrow button of the third, the tap button of the
// fourth, the dash, the pet skill, the card holder, the taken-skills list under the health panel, the
// aim stick and markers, and one description panel with a close control. A spawned hero is handed to
// every control (and its aim zone to the aimed buttons). On a desktop, keys 1-4 cast the four skills
// at the point under the mouse, Shift dashes and Q fires the pet skill, each only while its button
// could be tapped.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Hud;

public sealed class SkillHud : Behaviour
{
    public const float ButtonSize = 118f;

    public DragCountDown Skill1 = null!;
    public DragCountDown Skill2 = null!;
    public ArrowCountDown Skill3 = null!;
    public CountDown Skill4 = null!;
    public FlashCS Dash = null!;
    public CountDownSkillPetCS Pet = null!;
    public CapNhatListSkillMotaCS Taken = null!;
    public RectTransform CardHolder = null!;
    public GameObject Description = null!;
    public Text DescriptionText = null!;
    public GameObject Marker = null!;
    public GameObject? Hero;

    protected override void OnEnable() => TaoPlayer.HeroSpawned += OnHeroSpawned;

    protected override void OnDisable() => TaoPlayer.HeroSpawned -= OnHeroSpawned;

    private void OnHeroSpawned(TaoPlayer controller, GameObject hero)
    {
        Bind(hero);
        Taken._Six_Skill_Offline = controller.Six_Skill_Offline;
    }

    /// <summary>Hands the hero to every control.</summary>
    public void Bind(GameObject hero)
    {
        Hero = hero;
        var zone = hero.GetComponentInChildren<DirectionSkill>();
        foreach (var b in new SkillButtonBase[] { Skill1, Skill2, Skill3, Skill4 }) b.Bind(hero);
        Skill1.Colider2DNemDao = Skill2.Colider2DNemDao = Skill3.Colider2DNemDao = zone;
        Dash.Bind(hero);
        Pet.Bind(hero);
        if (hero.GetComponent<Dameable_Character>() is { } d) d._TaoKillTheBai ??= hero.GetComponent<TaoKillTheBai>() ?? hero.AddComponent<TaoKillTheBai>();
    }

    /// <summary>A one-shot card for card skill <paramref name="id"/> in the holder (the card drops call it).</summary>
    public PanelGocSkillLuomCS AddCard(int id)
    {
        var panel = UiFactory.Image("PanelGocSkillLuom", CardHolder, UiStyle.ChipSquare);
        panel.rectTransform.sizeDelta = new Vector2(92, 92);
        var icon = UiFactory.Image("Icon", panel.transform, "card_0");
        icon.rectTransform.Stretch(8, 8, 8, 8);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        var card = panel.gameObject.AddComponent<DragItemSkillCS>();
        card.HinhAnh = icon;
        card.PannelGoc = panel.gameObject;
        card._Offline_ListSkillSO = GameContent.Shared.Cards;
        var root = panel.gameObject.AddComponent<PanelGocSkillLuomCS>();
        root._DragItemSkillCS = card;
        root.SetMaSoKill(id, Marker, Hero?.GetComponent<Vexgrove.Engine.Physics.Collider2D>());
        root.SetPannelNoiDung(DescriptionText, Description);
        return root;
    }

    protected override void Update()
    {
        if (Hero is null || Offline.UIShowItemSKILL.IsOpen) return;
        var mouse = Camera.main?.ScreenToWorldPoint(new Vector3(InputState.mousePosition, 0f)) ?? new Vector3(InputState.mousePosition, 0f);
        var at = new Vector2(mouse.X, mouse.Y);
        if (InputState.GetKeyDown(KeyCode.Alpha1) && Skill1.Ready && Reachable(Skill1)) Skill1.CastAt(at);
        if (InputState.GetKeyDown(KeyCode.Alpha2) && Skill2.Ready && Reachable(Skill2)) Skill2.CastAt(at);
        if (InputState.GetKeyDown(KeyCode.Alpha3) && Skill3.Ready && Reachable(Skill3)) Skill3.CastAt(at);
        if (InputState.GetKeyDown(KeyCode.Alpha4) && Skill4.Ready && Reachable(Skill4)) Skill4.CastAt(at);
        if ((InputState.GetKeyDown(KeyCode.LeftShift) || InputState.GetKeyDown(KeyCode.RightShift)) && Reachable(Dash)) Dash.Press();
        if (InputState.GetKeyDown(KeyCode.Q) && Pet.Ready && Reachable(Pet)) Pet.setvonglap();
    }

    /// <summary>
    /// A key stands for a tap on its button, so it works only where a tap would: the button is shown
    /// (the gun hides the four skills) and nothing covers it (the leave dialog, the bag, the end panel).
    /// </summary>
    private static bool Reachable(Behaviour button)
    {
        if (!button.gameObject.activeInHierarchy || button.transform is not RectTransform rt) return false;
        var c = rt.rect.center;
        var at = rt.TransformPoint(new Vector3(c.X, c.Y, 0));
        return EventSystem.RaycastAll(new Vector2(at.X, at.Y)) is { } hit && hit.transform.IsChildOf(rt);
    }

    // ---- building ----

    private static readonly Color Face = Color.FromHex("#1C2233");
    private static readonly Color Gold = Color.FromHex("#E8C56B");

    /// <summary>Builds the controls on the run screen.</summary>
    public static SkillHud Build(RunHud hud)
    {
        var root = hud.Canvas.transform;
        var layer = UiFactory.Rect("CanvasButton", root);
        layer.Stretch();
        var skills = layer.gameObject.AddComponent<SkillHud>();
        layer.gameObject.AddComponent<ButtonAutoCS>();

        // The aim graphics: the stick ring and knob, the marker, the arrow and its marker.
        var ring = Sprite("SkillRound", layer, "joystick_base", 200, Color.white.WithAlpha(0.55f));
        var knob = Sprite("SkillTouch", layer, "joystick_knob", 86, Color.white.WithAlpha(0.8f));
        skills.Marker = Sprite("Imagefollow", layer, "ring_holy", 140, Color.white.WithAlpha(0.9f)).gameObject;
        // The arrow control turns its object as for art pointing up; the arrow art points right, so it
        // stands a quarter turn round inside its object.
        var arrow = UiFactory.Rect("Arrow", layer);
        arrow.sizeDelta = new Vector2(150, 150);
        Sprite("Art", arrow, "proj_arrow", 150, Gold).rectTransform.localRotationZ = 90f;
        var arrowMark = Sprite("ArrowMarker", layer, "ring_fire", 110, Color.white.WithAlpha(0.85f));
        foreach (var g in new[] { ring.gameObject, knob.gameObject, skills.Marker, arrow.gameObject, arrowMark.gameObject }) g.SetActive(false);

        var corner = new Vector2(1, 0);
        skills.Skill1 = SkillButton<DragCountDown>("Skill1", layer, corner, new Vector2(-340, 190), "1");
        skills.Skill1.IDButton = 1;
        skills.Skill2 = SkillButton<DragCountDown>("Skill2", layer, corner, new Vector2(-302, 310), "2");
        skills.Skill2.IDButton = 2;
        skills.Skill3 = SkillButton<ArrowCountDown>("Skill3", layer, corner, new Vector2(-202, 387), "3");
        skills.Skill4 = SkillButton<CountDown>("Skill4", layer, corner, new Vector2(-76, 393), "4");
        foreach (var d in new[] { skills.Skill1, skills.Skill2 })
        {
            d.imagefollow = skills.Marker;
            d.round = ring.transform;
            d.touch = knob.transform;
        }
        skills.Skill3.imagefollow = arrow.gameObject;
        skills.Skill3.imagefollowTamp = arrowMark.gameObject;
        skills.Skill3.round = ring.transform;
        skills.Skill3.touch = knob.transform;

        skills.Dash = DashButton(layer, corner, new Vector2(-340, 52), hud.Joystick);
        skills.Pet = PetButton(layer, corner, new Vector2(-60, 530));
        var hidePet = skills.Pet.gameObject.AddComponent<AnSkillPetCS>();
        hidePet.Button = skills.Pet.gameObject;
        skills.Pet.gameObject.AddComponent<AnButtonTheoCheDoCS>().Nut = skills.Pet.gameObject;
        // While aiming, the stick's ring and knob show over the buttons, not under the button held.
        ring.transform.SetAsLastSibling();
        knob.transform.SetAsLastSibling();

        // Cards wait in a row above the skill arc.
        skills.CardHolder = UiFactory.Rect("CardHolder", layer, corner, new Vector2(-200, 640), new Vector2(360, 100));
        var row = skills.CardHolder.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 10;
        row.childAlignment = TextAnchor.MiddleRight;
        skills.CardHolder.gameObject.AddComponent<AnTuiKhiChoiOnlineCS>();

        // The taken skills, under the health panel and its currency row.
        var list = UiFactory.Rect("ListSkillMota", layer, new Vector2(0, 1), new Vector2(130, -284), new Vector2(228, 60));
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(52, 60);
        grid.spacing = new Vector2(4, 4);
        skills.Taken = list.gameObject.AddComponent<CapNhatListSkillMotaCS>();
        skills.Taken._RectTransform = list;
        skills.Taken._ItemThongTinKyNangCS = TakenRow;

        // One description panel, shared by the list and the cards, with its close control.
        var panel = UiFactory.Panel("PannelNoiDung", layer, raised: true);
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(520, 260));
        var text = UiFactory.Text("NoiDung", panel.transform, "", UiStyle.SizeBody, TextAnchor.UpperLeft);
        text.rectTransform.Stretch(24, 24, 64, 24);
        text.raycastTarget = false;
        var close = UiFactory.Button("Close", panel.transform, "X", UiStyle.ButtonRed);
        close.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(-14, -14), new Vector2(52, 52));
        close.onClick.AddListener(() => panel.gameObject.SetActive(false));
        EscapeCloses.On(panel.gameObject, () => panel.gameObject.SetActive(false));
        panel.gameObject.SetActive(false);
        skills.Description = panel.gameObject;
        skills.DescriptionText = text;
        skills.Taken.PannelNoiDung = panel.gameObject;
        skills.Taken.NoiDung = text;
        var up = UiFactory.Image("CanhKhiLenCap", list, "star");
        up.rectTransform.sizeDelta = new Vector2(28, 28);
        up.raycastTarget = false;
        up.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        up.rectTransform.Place(new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(10, 10), new Vector2(28, 28));
        up.gameObject.SetActive(false);
        skills.Taken.CanhKhiLenCap = up.gameObject;
        return skills;
    }

    private static Image Sprite(string name, Transform parent, string sprite, float size, Color color)
    {
        var img = UiFactory.Image(name, parent, sprite, color);
        img.raycastTarget = false;
        img.preserveAspect = true;
        img.rectTransform.sizeDelta = new Vector2(size, size);
        return img;
    }

    private static T SkillButton<T>(string name, Transform parent, Vector2 anchor, Vector2 at, string key) where T : SkillButtonBase, new()
    {
        var face = UiFactory.Image(name, parent, UiStyle.ChipRound, Face);
        face.rectTransform.Place(anchor, new Vector2(0.5f, 0.5f), at, new Vector2(ButtonSize, ButtonSize));
        var under = UiFactory.Image("Under", face.transform, "skill_0", Color.white.WithAlpha(0.28f));
        under.rectTransform.Stretch(12, 12, 12, 12);
        under.raycastTarget = false;
        var icon = UiFactory.Image("Icon", face.transform, "skill_0");
        icon.rectTransform.Stretch(12, 12, 12, 12);
        icon.type = ImageType.Filled;
        icon.fillMethod = FillMethod.Radial360;
        icon.fillOrigin = 2;
        icon.raycastTarget = false;
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var t = face.gameObject.AddComponent<T>();
        t.Otoke = button;
        t.hinhanh = icon;
        t.hinhanhNen = under;
        var count = UiFactory.Text("Demnguoc", face.transform, "", 40, TextAnchor.MiddleCenter);
        count.rectTransform.Stretch();
        count.fontStyle = FontStyle.Bold;
        count.outlineWidth = 3;
        count.raycastTarget = false;
        count.gameObject.SetActive(false);
        t.demnguoc = count;
        var cost = UiFactory.Image("Cost", face.transform, UiStyle.Badge, Color.FromHex("#2A5F8C"));
        cost.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(64, 28));
        cost.raycastTarget = false;
        var costText = UiFactory.Text("Mana", face.transform, "", 18, TextAnchor.MiddleCenter);
        costText.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(64, 28));
        costText.fontStyle = FontStyle.Bold;
        costText.raycastTarget = false;
        t.manatieuhaotext = costText;
        // While cooling down the cost badge hides with its text.
        costText.gameObject.AddComponent<FollowActive>().Target = cost.gameObject;
        var hint = UiFactory.Text("Key", face.transform, key, 16, TextAnchor.MiddleCenter);
        hint.rectTransform.Place(new Vector2(0, 1), new Vector2(0.5f, 0.5f), new Vector2(14, -14), new Vector2(24, 24));
        hint.color = Gold;
        hint.outlineWidth = 2;
        hint.raycastTarget = false;
        return t;
    }

    private static FlashCS DashButton(Transform parent, Vector2 anchor, Vector2 at, MoveOnPlayer joystick)
    {
        var (face, icon, button, count) = RoundButton("Flash", "element_dash", parent, anchor, at);
        var f = face.gameObject.AddComponent<FlashCS>();
        f.Otoke = button;
        f.hinhanh = icon;
        f.MoveOnPlayer = joystick;
        f.demnguoc = count;
        return f;
    }

    private static CountDownSkillPetCS PetButton(Transform parent, Vector2 anchor, Vector2 at)
    {
        var (face, icon, button, count) = RoundButton("SkillPet", "element_summon", parent, anchor, at);
        var p = face.gameObject.AddComponent<CountDownSkillPetCS>();
        p.Otoke = button;
        p._DanhSachToanBoPetCS = GameContent.Shared.Pets;
        p.hinhanh = icon;
        p.demnguoc = count;
        return p;
    }

    /// <summary>A round 96-unit button with a radially filled icon and a hidden countdown (the dash and the pet skill).</summary>
    private static (Image face, Image icon, Button button, Text count) RoundButton(string name, string sprite, Transform parent, Vector2 anchor, Vector2 at)
    {
        var face = UiFactory.Image(name, parent, UiStyle.ChipRound, Face);
        face.rectTransform.Place(anchor, new Vector2(0.5f, 0.5f), at, new Vector2(96, 96));
        var icon = UiFactory.Image("Icon", face.transform, sprite);
        icon.rectTransform.Stretch(14, 14, 14, 14);
        icon.type = ImageType.Filled;
        icon.fillOrigin = 2;
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var count = UiFactory.Text("Demnguoc", face.transform, "", 32, TextAnchor.MiddleCenter);
        count.rectTransform.Stretch();
        count.fontStyle = FontStyle.Bold;
        count.outlineWidth = 3;
        count.raycastTarget = false;
        count.gameObject.SetActive(false);
        return (face, icon, button, count);
    }

    private static ItemThongTinKyNangCS TakenRow(Transform parent)
    {
        var face = UiFactory.Image("ItemThongTinKyNang", parent, UiStyle.ChipSquare, Face);
        face.rectTransform.sizeDelta = new Vector2(52, 60);
        var icon = UiFactory.Image("Icon", face.transform, "oskill_0");
        icon.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(40, 40));
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        var level = UiFactory.Text("Level", face.transform, "Lv.1", 14, TextAnchor.MiddleCenter);
        level.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(52, 18));
        level.fontStyle = FontStyle.Bold;
        level.raycastTarget = false;
        var row = face.gameObject.AddComponent<ItemThongTinKyNangCS>();
        row.HinhAnh = icon;
        row.Level = level;
        return row;
    }
}

/// <summary>Keeps another object shown exactly while this one is (a badge behind its text).</summary>
public sealed class FollowActive : Behaviour
{
    public GameObject? Target;

    protected override void OnEnable() => Target?.SetActive(true);

    protected override void OnDisable() => Target?.SetActive(false);
}
