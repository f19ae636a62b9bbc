// The run scene's screen: the hero's health, mana and experience panel, the floating joystick and the
// toast feed. The run controller hands the spawned hero to it (WireHealth, WireController). The HUD's
// other parts (damage numbers, clock, boss bar, leave dialog, end panel) are built onto it by
// Scenes.RunHudBuilder, at Canvas, TopCenter and BossArea.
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
    /// <summary>The end panel (set by the HUD builder).</summary>
    public EndGameCS EndPanel = null!;
    /// <summary>The run clock (set by the HUD builder).</summary>
    public CountTimeGame Clock = null!;
    /// <summary>The run-time bar under the clock (set by the HUD builder; the director fills it).</summary>
    public Slider? SliderTime;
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

    /// <summary>Builds the screen: the panels and the joystick.</summary>
    public static RunHud Build()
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
        // Between the loot row (top left) and the column of round buttons (top right), clear of both.
        hud.BossArea = UiFactory.Rect("BossArea", root, new Vector2(0.5f, 1), new Vector2(90, -200), new Vector2(340, 50));

        hud.Joystick = BuildJoystick(root);
        var feed = UiFactory.Rect("CanvasFeed", root);
        feed.Stretch();
        hud.Feed = feed;
        hud.TextThongBao = Menu.ToastTemplate.Shared;
        return hud;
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
}
