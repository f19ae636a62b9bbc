// The offline run's level-up skills in the run scene: the manager object (pool, routines, survival
// knives) and, on the run screen, the choice cards on a modal scrim and the wheel under the top bar.
// The hero is handed to them when it spawns, and each new map level reaches its level-up routine.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Skills.Offline;

/// <summary>
/// Build is what makes a usable instance: it puts this behaviour and both managers on one root
/// object, hangs the cards and wheel under the canvas, and only then fills the four fields. They
/// are null until that point, so code that can run while the component is being added must not read
/// them.
/// </summary>
public sealed class LevelUpScreen : Behaviour
{
    public const string TitleKey = "caption.chonkynang";
    public const string WheelKey = "caption.vongquaykynang";

    public Manager_Select_Skill Manager = null!;
    public Manager_Select_Skill_Moi Knives = null!;
    public UIShowItemSKILL Cards = null!;
    public UISpinSKILL Wheel = null!;

    /// <summary>
    /// The three events are static, so they hold on to this screen until it unsubscribes. Each
    /// subscription added here needs its match in OnDisable; a missing one would leave a disabled
    /// screen handling spawns, levels and drops, and a second enable would handle them twice.
    /// </summary>
    protected override void OnEnable()
    {
        TaoPlayer.HeroSpawned += OnHeroSpawned;
        Dameable_Character.MapLevelReached += OnMapLevel;
        Director.TaoExp.SkillCardDropped += OnCardDropped;
    }

    protected override void OnDisable()
    {
        TaoPlayer.HeroSpawned -= OnHeroSpawned;
        Dameable_Character.MapLevelReached -= OnMapLevel;
        Director.TaoExp.SkillCardDropped -= OnCardDropped;
    }

    private void OnHeroSpawned(TaoPlayer controller, GameObject hero) => Bind(hero);

    /// <summary>
    /// Manager.Player set here is also the test OnMapLevel uses to recognise the hero, so level
    /// events for a hero are ignored until it has been bound. Binding a new hero replaces the
    /// previous one in both managers.
    /// </summary>
    public void Bind(GameObject hero)
    {
        Manager.Player = hero;
        Knives.Player = hero;
        if (hero.GetComponent<Dameable_Character>() is { } d)
        {
            d._UIShowItemSKILL = Cards;
            d._UISpinSKILL = Wheel;
        }
        // The pattern names n only when the option is above zero, so zero, a negative number or
        // null places no chest; nor does a run inside a room.
        if (Common.DevOptions.SkillChests is > 0 and var n && !RunRoom.InRoom) PlaceChests(hero.transform.position, n);
    }

    /// <summary>Places <paramref name="n"/> skill chests on a ring 4 units round <paramref name="centre"/>.</summary>
    public void PlaceChests(Vector3 centre, int n)
    {
        // With n of zero or less the loop never runs, so the division by n below is not reached.
        for (int i = 0; i < n; i++)
        {
            // The float product comes first, so the spacing keeps its fraction: 4 chests stand at
            // 0, 90, 180 and 270 degrees, and 7 stand about 51.4 degrees apart.
            float a = 360f * i / n;
            var at = VectorMath.RotateAroundZ(new Vector3(centre.X + 4f, centre.Y, 0f), centre with { Z = 0f }, a);
            Instantiate(SkillRotCS.Template(), at, 0f).GetComponent<SkillRotCS>()!.SetManagerSelectSkill(Manager);
        }
    }

    // A dropped card gets the card holder, the aim marker and the description panel of the run screen.
    private void OnCardDropped(GameObject? card, int id, Vector3 at)
    {
        // A null card, or one without a SkillTheRotCS, is ignored. The lookups below may also come
        // back empty, in which case the drop is still given its id, with null for whatever was not
        // found.
        if (card?.GetComponent<SkillTheRotCS>() is not { } drop) return;
        var hud = GameObject.Find("CanvasButton")?.GetComponent<Hud.SkillHud>();
        var hero = Manager.Player ? Manager.Player!.GetComponent<Engine.Physics.Collider2D>() : null;
        drop.SetDataSpin(id, hud?.Marker, hero, hud, hud?.DescriptionText, hud?.Description);
    }

    private void OnMapLevel(Dameable_Character d, int level)
    {
        // The event is static and carries whichever character reached the level, so the comparison
        // lets only the bound hero through. Runs in a room are left out altogether.
        if (RunRoom.InRoom || d.gameObject != Manager.Player) return;
        // The panels are filled in only where still null, so those set by Bind stay, and this
        // happens before ThemLV so that the level-up routine finds both in place.
        d._UIShowItemSKILL ??= Cards;
        d._UISpinSKILL ??= Wheel;
        d.ThemLV(level);
    }

    // ---- building ----

    public static LevelUpScreen Build(Transform canvas)
    {
        var root = new GameObject("Manager_Select_Skill");
        var manager = root.AddComponent<Manager_Select_Skill>();
        var knives = root.AddComponent<Manager_Select_Skill_Moi>();
        var sound = root.AddComponent<Engine.Audio.AudioSource>();
        // Automatic playback is turned off before the clip is assigned, so the hit sound is heard
        // only when something plays it; the knives receive the source for that.
        sound.playOnAwake = false;
        sound.clip = Engine.Audio.AudioClip.Load("audio/Sfx/hit");
        knives.AmChemTrungQuai = sound;
        var screen = root.AddComponent<LevelUpScreen>();
        screen.Manager = manager;
        screen.Knives = knives;
        screen.Cards = BuildCards(canvas, manager);
        screen.Wheel = BuildWheel(canvas, manager);
        return screen;
    }

    private static UIShowItemSKILL BuildCards(Transform parent, Manager_Select_Skill manager)
    {
        var scrim = UiFactory.Image("UIShowItemSKILL", parent, UiStyle.Scrim, new Color(0.03f, 0.04f, 0.07f, 0.7f));
        scrim.rectTransform.Stretch();
        var body = UiFactory.Rect("PannelShow", scrim.transform, UiKit.Centre, new Vector2(0, 40), new Vector2(690, 520));
        var title = UiKit.Label("Title", body, TitleKey, UiStyle.SizeHeadline, UiStyle.Gold);
        title.fontStyle = FontStyle.Bold;
        title.outlineWidth = 3;
        title.outlineColor = new Color(0, 0, 0, 1);
        title.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -30), new Vector2(680, 60));
        var cards = new UIClickSKILL[3];
        for (int i = 0; i < 3; i++) cards[i] = Card(body, i);
        // The scrim is switched off before the panel component joins it, so the panel gets its
        // body, cards and manager while its object is inactive, and the run starts with no choice
        // on show.
        scrim.gameObject.SetActive(false);
        var panel = scrim.gameObject.AddComponent<UIShowItemSKILL>();
        panel.PannelShow = body;
        panel.ClickSKILLz = cards;
        panel.Manager_Select_Skillz = manager;
        return panel;
    }

    private static UIClickSKILL Card(RectTransform parent, int i)
    {
        var frame = UiFactory.Image("SkillCard" + (i + 1), parent, UiStyle.Panel);
        // The cards' centres fall at -226, 0 and 226. At 212 wide they leave gaps of 14 and span
        // 664 of the body's 690; a fourth card would not fit without new numbers.
        frame.rectTransform.Place(new Vector2(0.5f, 0.5f), UiKit.Centre, new Vector2((i - 1) * 226f, -40f), new Vector2(212, 400));
        var chip = UiFactory.Image("Chip", frame.transform, UiStyle.ChipGold);
        // The chip, icon, texts and key badge opt out of raycasts so that a tap on them lands on
        // the frame, which carries the Button.
        chip.raycastTarget = false;
        chip.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -86), new Vector2(128, 128));
        var icon = UiFactory.Image("Icon", chip.transform, "oskill_0");
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        icon.rectTransform.Stretch(16, 16, 16, 16);
        var name = UiFactory.Text("TenSkill", frame.transform, "", 26, TextAnchor.MiddleCenter);
        name.fontStyle = FontStyle.Bold;
        name.raycastTarget = false;
        name.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -186), new Vector2(196, 64));
        var text = UiFactory.Text("MotaSkill", frame.transform, "", UiStyle.SizeSmall, TextAnchor.UpperCenter);
        text.raycastTarget = false;
        // The insets keep the description between its neighbours: the name ends 218 below the top
        // edge and the key badge reaches 50 above the bottom one. Moving either means changing 222
        // or 64 as well.
        text.rectTransform.Stretch(14, 64, 14, 222);
        var key = UiFactory.Image("Key", frame.transform, UiStyle.Badge, UiStyle.Raised);
        key.raycastTarget = false;
        key.rectTransform.Place(new Vector2(0.5f, 0f), UiKit.Centre, new Vector2(0, 32), new Vector2(56, 36));
        var keyText = UiKit.Plain("Text", key.transform, (i + 1).ToString(), UiStyle.SizeBody, UiStyle.Gold);
        keyText.fontStyle = FontStyle.Bold;
        keyText.rectTransform.Stretch();
        var button = frame.gameObject.AddComponent<Button>();
        button.targetGraphic = frame;
        var card = frame.gameObject.AddComponent<UIClickSKILL>();
        card.Khung = frame;
        card.TenSkill = name;
        card.itemImage = icon;
        card.MotaSkill = text;
        button.onClick.AddListener(card.Tap);
        name.color = UiStyle.Gold;
        return card;
    }

    private static UISpinSKILL BuildWheel(Transform parent, Manager_Select_Skill manager)
    {
        // Left of the hero, between the health panel and the joystick: the run goes on round it.
        var holder = UiFactory.Rect("UISpinSKILL", parent, new Vector2(0f, 0.5f), new Vector2(160, 100), new Vector2(300, 400));
        var back = UiFactory.Image("Back", holder, UiStyle.Panel);
        back.raycastTarget = false;
        back.rectTransform.Stretch();
        var title = UiKit.Label("Title", holder, WheelKey, UiStyle.SizeBody, UiStyle.Gold);
        title.fontStyle = FontStyle.Bold;
        title.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -26), new Vector2(290, 40));
        // ToList matters because Select is lazy: without it each enumeration would create new
        // pieces, and changes made to one set would not show in the next.
        var pieces = Enumerable.Range(0, 3).Select(_ => new WheelPiece { Icon = "oskill_0", Label = "1", Chance = 0f }).ToList();
        var wheel = Roundel.Build("Roundel", holder, pieces, 270, showLabels: true);
        wheel.spinDuration = 2.2f;
        // Centred 160 above the holder's bottom and 270 high, the wheel covers 25 to 295 of the
        // 400, clear of the title, which starts at 354.
        wheel.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), UiKit.Centre, new Vector2(0, 160), new Vector2(270, 270));
        wheel.onTick = Menu.SoundClickGame.PlaySoundButton;
        holder.gameObject.SetActive(false);
        var spin = holder.gameObject.AddComponent<UISpinSKILL>();
        spin.roundel = wheel;
        spin.Manager_Select_Skillz = manager;
        spin.shownScale = 1f;
        return spin;
    }
}
