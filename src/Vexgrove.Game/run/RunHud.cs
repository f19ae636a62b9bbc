// The run scene's screen: the hero's health, mana and experience panel, the floating joystick, the
// toast feed and the end panel with its three actions. The run controller hands the spawned hero to
// it (WireHealth, WireController). The HUD's other parts (damage numbers, boss bar, clock) attach to
// Canvas, TopCenter and BossArea.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Run;

public sealed class RunHud : Behaviour
{
    public Canvas Canvas = null!;
    public Slider healthbar = null!;
    public Text healthbartext_player = null!;
    public Slider manabar = null!;
    public Text manabartext_player = null!;
    public Slider expbar = null!;
    public Text expbartext_level = null!;
    public Text expbartext_phantram = null!;
    public Slider Exp_bar_MAP = null!;
    public Text Level_Text_MAP = null!;
    public MoveOnPlayer Joystick = null!;
    /// <summary>Parent of toasts.</summary>
    public Transform Feed = null!;
    /// <summary>Where the run clock goes (top centre).</summary>
    public RectTransform TopCenter = null!;
    /// <summary>Where the boss bar goes (below the top centre).</summary>
    public RectTransform BossArea = null!;
    public EndGameCS EndPanel = null!;
    public CountTimeGame Clock = null!;
    public HelthBOSS BossBar = null!;
    public GameObject TextThongBao = null!;

    private static readonly Color Gold = Color.FromHex("#E8C56B");
    private static readonly Color TextColor = Color.FromHex("#F4F1E8");

    public void WireHealth(Dameable_Character d)
    {
        d.healthbar = healthbar;
        d.healthbartext_player = healthbartext_player;
        d.manabar = manabar;
        d.manabartext_player = manabartext_player;
        d.expbar = expbar;
        d.expbartext_level = expbartext_level;
        d.expbartext_phantram = expbartext_phantram;
        d.Exp_bar_MAP = Exp_bar_MAP;
        d.Level_Text_MAP = Level_Text_MAP;
    }

    public void WireController(Move m)
    {
        Joystick.MovePlayer = m;
        m.Feed = Feed;
        m.TextThongBao = TextThongBao;
    }

    /// <summary>Builds the screen: the panels, the joystick and the (hidden) end panel wired to the run controller.</summary>
    public static RunHud Build(TaoPlayer controller, Gold_Ruby wallet)
    {
        var canvas = UiFactory.Canvas("RunHud", 10);
        var hud = canvas.gameObject.AddComponent<RunHud>();
        hud.Canvas = canvas;
        var root = canvas.transform;

        var panel = UiFactory.Panel("CanvasHealthMain", root);
        panel.rectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(16, -16), new Vector2(256, 150));
        hud.healthbar = Bar("HealthBar", panel.transform, "bar_health", new Vector2(16, -18), out hud.healthbartext_player);
        hud.manabar = Bar("ManaBar", panel.transform, "bar_mana", new Vector2(16, -60), out hud.manabartext_player);
        hud.expbar = Bar("ExpBar", panel.transform, "bar_exp", new Vector2(16, -102), out hud.expbartext_phantram, 16);
        hud.expbartext_level = UiFactory.Text("Level", panel.transform, "Lvl 0", UiStyle.SizeSmall, TextAnchor.MiddleRight);
        hud.expbartext_level.rectTransform.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-16, 2), new Vector2(140, 22));
        hud.expbartext_level.color = Gold;

        var mapLevel = UiFactory.Panel("CanvasEXP", root, raised: true);
        mapLevel.rectTransform.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(-16, -16), new Vector2(200, 64));
        hud.Level_Text_MAP = UiFactory.Text("MapLevel", mapLevel.transform, "0", UiStyle.SizeTitle);
        hud.Level_Text_MAP.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(12, 4), new Vector2(60, 44));
        hud.Level_Text_MAP.fontStyle = FontStyle.Bold;
        hud.Level_Text_MAP.color = Gold;
        hud.Exp_bar_MAP = Bar("MapExp", mapLevel.transform, "bar_exp", new Vector2(72, -22), out _, 14, 112);

        hud.TopCenter = UiFactory.Rect("TopCenter", root, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(150, 50));
        hud.BossArea = UiFactory.Rect("BossArea", root, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(600, 50));
        hud.Clock = BuildClock(hud.TopCenter);
        hud.BossBar = BuildBossBar(hud.BossArea);
        var numbers = new GameObject("Numbers").AddComponent<UIManager>();
        numbers.gameCanvas = canvas;
        Scenes.FloatingNumbers.Fill(numbers);

        hud.Joystick = BuildJoystick(root);
        var feed = UiFactory.Rect("CanvasFeed", root);
        feed.Stretch();
        hud.Feed = feed;
        hud.TextThongBao = Menu.ToastTemplate.Shared;
        hud.EndPanel = BuildEndPanel(root, controller, wallet);
        controller.PanelEndGameCS = hud.EndPanel.gameObject;
        return hud;
    }

    private static CountTimeGame BuildClock(RectTransform at)
    {
        var chip = UiFactory.Image("TIME", at, "ui_panel_plain", Color.white.WithAlpha(0.85f));
        chip.rectTransform.Stretch();
        var t = UiFactory.Text("Times", chip.transform, "00:00", UiStyle.SizeTitle);
        t.rectTransform.Stretch();
        t.fontStyle = FontStyle.Bold;
        t.color = TextColor;
        var clock = chip.gameObject.AddComponent<CountTimeGame>();
        clock.Times = t;
        return clock;
    }

    private static HelthBOSS BuildBossBar(RectTransform at)
    {
        var host = UiFactory.Rect("HelthBOSS", at);
        host.Stretch();
        var bar = Bar("Pannel", host, "bar_boss", new Vector2(0, 0), out var text, 34, 600);
        bar.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 34));
        var boss = host.gameObject.AddComponent<HelthBOSS>();
        boss.Pannel = bar.gameObject;
        boss.HealthbarBOSS = bar;
        boss.Value_text = text;
        return boss;
    }

    private static Slider Bar(string name, Transform parent, string fill, Vector2 at, out Text label, float height = 30, float width = 224)
    {
        var back = UiFactory.Image(name, parent, "bar_bg");
        back.rectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), at, new Vector2(width, height));
        var f = UiFactory.Image("Fill", back.transform, fill);
        f.raycastTarget = false;
        f.rectTransform.Stretch(2, 2, 2, 2);
        var slider = back.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.transition = Selectable.Transition.None;
        slider.fillRect = f.rectTransform;
        label = UiFactory.Text("Text", back.transform, "", height >= 24 ? UiStyle.SizeSmall : 14);
        label.rectTransform.Stretch();
        label.fontStyle = FontStyle.Bold;
        label.color = TextColor;
        label.raycastTarget = false;
        return slider;
    }

    private static MoveOnPlayer BuildJoystick(Transform root)
    {
        var area = UiFactory.Rect("Touch", root);
        area.SetAnchors(Vector2.Zero, new Vector2(0.5f, 1f));
        area.sizeDelta = Vector2.Zero;
        area.anchoredPosition = Vector2.Zero;
        var idle = UiFactory.Image("Images", root, "joystick_base", Color.white.WithAlpha(0.45f));
        idle.raycastTarget = false;
        idle.rectTransform.Place(new Vector2(0.22f, 0.16f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        var knobIdle = UiFactory.Image("Knob", idle.transform, "joystick_knob", Color.white.WithAlpha(0.6f));
        knobIdle.rectTransform.sizeDelta = new Vector2(90, 90);
        var baseImg = UiFactory.Image("Round", root, "joystick_base");
        baseImg.raycastTarget = false;
        baseImg.rectTransform.sizeDelta = new Vector2(220, 220);
        var knob = UiFactory.Image("TouchKnob", root, "joystick_knob");
        knob.raycastTarget = false;
        knob.rectTransform.sizeDelta = new Vector2(100, 100);
        var j = area.gameObject.AddComponent<MoveOnPlayer>();
        j.Images = idle.gameObject;
        j.round = baseImg.transform;
        j.touch = knob.transform;
        return j;
    }

    private static EndGameCS BuildEndPanel(Transform root, TaoPlayer controller, Gold_Ruby wallet)
    {
        var scrim = UiFactory.Image("PanelEndGame", root, "ui_scrim", Color.black.WithAlpha(0.6f));
        scrim.rectTransform.Stretch();
        var p = UiFactory.Panel("Panel", scrim.transform);
        p.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 620));
        var end = scrim.gameObject.AddComponent<EndGameCS>();
        end.TaoPlayer = controller;
        end.Gold_Ruby = wallet;
        end.Win = UiFactory.Text("Win", p.transform, "", UiStyle.SizeHeadline);
        end.Win.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(500, 60));
        end.Win.fontStyle = FontStyle.Bold;
        end.Win.color = Gold;
        end.NameMap = UiFactory.Text("NameMap", p.transform, "", UiStyle.SizeBody);
        end.NameMap.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(500, 40));
        end.NameMap.color = Color.FromHex("#9AA3B8");
        var loot = UiFactory.Rect("PannelThua", p.transform, new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(460, 80));
        end.PannelThua = loot.gameObject;
        end.VangText = Loot(loot, "Coin", -120);
        end.RubyText = Loot(loot, "Diamond", 110);
        var bonus = UiFactory.Text("PannelThang", p.transform, "x3", UiStyle.SizeTitle);
        bonus.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(200, 40));
        bonus.color = Gold;
        end.PannelThang = bonus.gameObject;
        var revive = UiFactory.Button("HoiSinh", p.transform, "", UiStyle.ButtonSlate, controller.HoiSinh);
        revive.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(360, 72));
        end.HoiSinh = revive.gameObject;
        end.Text_HoiSinh = revive.transform.Find("Text")!.gameObject.GetComponent<Text>();
        var collect = UiFactory.Button("Collect", p.transform, "OK", UiStyle.ButtonGold, controller.BackMenuFormWiner);
        collect.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-95, 60), new Vector2(170, 72));
        var triple = UiFactory.Button("CollectTriple", p.transform, "x3", UiStyle.ButtonGold, controller.WinerADS);
        triple.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(95, 60), new Vector2(170, 72));
        scrim.gameObject.SetActive(false);
        return end;
    }

    private static Text Loot(RectTransform parent, string icon, float x)
    {
        var chip = UiFactory.Image(icon, parent, icon);
        chip.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x - 50, 0), new Vector2(56, 56));
        var t = UiFactory.Text("Amount", parent, "0", UiStyle.SizeTitle, TextAnchor.MiddleLeft);
        t.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 0.5f), new Vector2(x - 12, 0), new Vector2(140, 50));
        t.fontStyle = FontStyle.Bold;
        t.color = TextColor;
        return t;
    }
}
