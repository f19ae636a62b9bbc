using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Menu.Motion;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The lobby town: buildings that open the shop (0), the smithy (1), the bounty commissions (2), the
/// battle lobby (3) and the expedition (4); a place not built in this game yet answers
/// `hoatdonghiendangdong`. It also folds and unfolds the menu's chat panel.
/// </summary>
public sealed class ManagerSanhChoMenuCS : Behaviour
{
    public static readonly Vector2 ChatOpen = new(220, 180), ChatFolded = new(220, 42);

    public GameObject? ButtonUP, ButtonDown;
    public RectTransform? _RectTransformPannelChat;
    public readonly List<NhanVaoNhaCS> _NhanVaoNhaCS = [];
    public MenuController _MenuController = null!;
    /// <summary>What each building opens (null where the place is not built).</summary>
    public readonly Action?[] Targets = new Action?[5];
    public Action? RankRefresh;
    public BoNaoCappaCS? Creature;

    /// <summary>How many buildings have opened (for tests and the report).</summary>
    public int Opened { get; private set; }

    protected override void Start()
    {
        foreach (var n in _NhanVaoNhaCS) n.Click += NhanVaoNgoiNha;
    }

    public void NhanVaoNgoiNha(int maso)
    {
        if (maso < 0 || maso >= Targets.Length) return;
        Opened++;
        Report.Write("town", ("building", maso));
        if (Targets[maso] is { } open) open();
        else _MenuController.ThongBao(_MenuController.Textbosung.hoatdonghiendangdong);
        SoundClickGame.PlaySoundButton();
        if (maso == 3) RankRefresh?.Invoke();
    }

    public void UpChat()
    {
        if (_RectTransformPannelChat != null) _RectTransformPannelChat.sizeDelta = ChatOpen;
        ButtonUP?.SetActive(false);
        ButtonDown?.SetActive(true);
        SoundClickGame.PlaySoundButton();
    }

    public void DownChat()
    {
        if (_RectTransformPannelChat != null) _RectTransformPannelChat.sizeDelta = ChatFolded;
        ButtonUP?.SetActive(true);
        ButtonDown?.SetActive(false);
        SoundClickGame.PlaySoundButton();
    }

    private static readonly (string Caption, string Icon, Vector2 At)[] Buildings =
    [
        ("caption.shop", "town_shop", new Vector2(-170, 250)),
        ("caption.tiemren", "town_smithy", new Vector2(170, 250)),
        ("caption.uythac", "town_bounties", new Vector2(-170, -30)),
        ("caption.dautruong", "town_arena", new Vector2(170, -30)),
        ("caption.vienchinh", "town_expedition", new Vector2(0, -300)),
    ];

    /// <summary>Where the town's creature stops: on the grass between and below the buildings, clear of the chat panel in the bottom-left corner (it starts on entry 10).</summary>
    public static readonly Vector2[] CreaturePoints =
    [
        new(0, 300), new(0, 140), new(0, -60), new(-230, -230), new(230, -230), new(-60, -170),
        new(250, -420), new(0, -455), new(60, -170), new(200, -330), new(160, -440), new(-10, 20),
    ];

    /// <summary>The town panel (hidden) with its five buildings and the wandering creature.</summary>
    public static ManagerSanhChoMenuCS Build(Transform root, MenuController menu, Action close)
    {
        var (scrim, panel) = UiKit.TitledModal("SanhCho", root, new Vector2(700, 1000), "caption.sanhcho", "SanhChoClose", close);
        var ground = UiFactory.Image("Ground", panel.transform, "map_thumb_grass", new Color(0.7f, 0.75f, 0.8f, 1f));
        ground.raycastTarget = false;
        ground.cornerRadius = 16;
        ground.rectTransform.Stretch(20, 20, 20, 84);

        var town = scrim.AddComponent<ManagerSanhChoMenuCS>();
        town._MenuController = menu;
        for (var i = 0; i < Buildings.Length; i++)
        {
            var (caption, sprite, at) = Buildings[i];
            var hit = UiFactory.Image("Nha" + i, panel.transform, null, new Color(0, 0, 0, 0));
            hit.rectTransform.Place(UiKit.Centre, UiKit.Centre, at, new Vector2(250, 250));
            var house = UiFactory.Image("HinhAnh", hit.transform, sprite);
            house.preserveAspect = true;
            house.raycastTarget = false;
            house.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(0, 24), new Vector2(110, 110));
            house.rectTransform.localScale = new Vector3(NhanVaoNhaCS.Rest, NhanVaoNhaCS.Rest, 0);
            var label = UiKit.Label("Caption", hit.transform, caption, UiStyle.SizeBody, UiStyle.TextColor);
            label.outlineWidth = 2;
            label.outlineColor = new Color(0, 0, 0, 0.9f);
            label.rectTransform.Place(UiKit.Bottom, UiKit.Centre, new Vector2(0, 20), new Vector2(240, 34));
            var n = hit.gameObject.AddComponent<NhanVaoNhaCS>();
            n.MasoNha = i;
            n._HinhAnh = house.rectTransform;
            town._NhanVaoNhaCS.Add(n);
        }
        town.Creature = BoNaoCappaCS.Build(panel.transform, CreaturePoints);
        menu.RegisterPanel(scrim, close);
        scrim.SetActive(false);
        return town;
    }
}
