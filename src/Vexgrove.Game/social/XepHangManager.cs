using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Social;

/// <summary>
/// The leaderboards: nine boards (eight stats and combat power) of a chosen server, 50 rows each
/// with the rank's reward; a row opens that player's build. One download at a time; a failed one is
/// tried again, four times in all over the screen's life.
/// </summary>
public sealed class XepHangManager : Behaviour
{
    public const string Endpoint = "GetDataTOPmoi.php";
    public const int MaxRetries = 4;

    /// <summary>The boards in button order: operation name, board number, title.</summary>
    public static readonly (string Op, int Board, string Title)[] Boards =
    [
        ("Mau_Owner", 1, "mau"), ("MP_Owner", 2, "nangluong"), ("Damage_Owner", 3, "satthuong"),
        ("Speed_Owner", 4, "tocdodichuyen"), ("SpeedHP_Owner", 5, "tocdohoihp"), ("Armor_Owner", 6, "giap"),
        ("Crit_Owner", 7, "tilecrit"), ("SpeedMP_Owner", 8, "tocdohoimp"), ("LucChien_Owner", 9, "lucchien"),
    ];

    public GameObject Pannel = null!;
    public Button MastersButton = null!;
    public GameObject VuiLongDoi = null!;
    public Text NoiDung = null!;
    public ShowItemXepHangCS _ShowItemXepHangCS = null!;
    public readonly DataXepHang[] Data = Enumerable.Range(0, 9).Select(_ => new DataXepHang()).ToArray();
    public RectTransform FeedPanel = null!;
    public List<UIHangCS> listOfUIItems = [];
    public bool doicho;
    public int dem;

    /// <summary>The board of a number 1..9, or null.</summary>
    public DataXepHang? Board(int board) => board is >= 1 and <= 9 ? Data[board - 1] : null;

    /// <summary>The notice over the list when the board shown has no one on it.</summary>
    public GameObject Empty = null!;

    /// <summary>The board last asked for (0: none yet).</summary>
    public int Shown { get; private set; }

    /// <summary>The board the screen first opens on: combat power.</summary>
    public const int FirstBoard = 9;

    /// <summary>The Rankings button: the screen opens on the board seen last, the combat-power board the first time.</summary>
    public void OpenZ()
    {
        SoundClickGame.PlaySoundButton();
        ShopUi.Show(Pannel);
        if (Shown == 0) Press(FirstBoard, sound: false);
    }

    public void ExitZ()
    {
        ShopUi.Close(Pannel);
        SoundClickGame.PlaySoundButton();
    }

    /// <summary>A board button.</summary>
    public void Press(int board) => Press(board, sound: true);

    private void Press(int board, bool sound)
    {
        if (doicho || Board(board) is not { } data) return;
        if (sound) SoundClickGame.PlaySoundButton();
        Shown = board;
        doicho = true;
        Empty.SetActive(false);
        VuiLongDoi.SetActive(true);
        VuiLongDoi.transform.SetAsLastSibling();
        NoiDung.text = new LocalizedString(Boards[board - 1].Title).GetLocalizedString();
        foreach (var row in listOfUIItems) Destroy(row.gameObject);
        listOfUIItems = [];
        data.Initialize();
        StartCoroutine(GetXepHang_Mau(board, data));
    }

    private IEnumerator GetXepHang_Mau(int index, DataXepHang data)
    {
        var viewed = PlayerPrefs.GetInt(ServerKeys.Key("SeverXepHangXem{0}"), 1);
        // The header with the viewed server in its server field; the token stays the one of the player's own server.
        var form = RequestHeader.DeviceOnly()
            .AddSecret(RequestHeader.TokenField, PlayerPrefs.GetString(ServerKeys.Key(RequestHeader.TokenKey), ""))
            .Add(RequestHeader.ServerField, viewed)
            .Add(RequestHeader.LanguageField, PlayerPrefs.GetInt(ServerKeys.Key(RequestHeader.LanguageKey), RequestHeader.DefaultLanguage))
            .Add("TheLoai", index);
        var post = FormPost.Send(this, Endpoint, form);
        yield return post;
        if (!post.success)
        {
            dem++;
            Report.Write("rank", ("board", index), ("server", viewed), ("result", "failed"));
            if (dem <= MaxRetries) { StartCoroutine(GetXepHang_Mau(index, data)); yield break; }
            // No try left: the overlay goes, so the player is not stuck behind it, and the boards stay as they are.
            VuiLongDoi.SetActive(false);
            doicho = false;
            yield break;
        }
        var whole = data.Fill(post.text);
        Report.Write("rank", ("board", index), ("server", viewed), ("rows", data.ListXepHang.Count(r => r.ID.Length > 0)), ("result", whole ? "ok" : "malformed"));
        KhoiTao_Mau(data, index);
        VuiLongDoi.SetActive(false);
    }

    /// <summary>The 50 rows of a board.</summary>
    public void KhoiTao_Mau(DataXepHang hang, int index)
    {
        listOfUIItems = [];
        doicho = false;
        // A board no one is on yet says so instead of showing fifty blank rows.
        var anyone = hang.ListXepHang.Any(r => r.ID.Length > 0);
        Empty.SetActive(!anyone);
        if (!anyone) return;
        for (var i = 1; i <= DataXepHang.Rows; i++)
        {
            var e = hang.ListXepHang[i - 1];
            var row = UIHangCS.Create(FeedPanel, i);
            row.IDFIND = index;
            row.SetData(i.ToString(CultureInfo.InvariantCulture), e.Name, e.ThongSo.ToString(CultureInfo.InvariantCulture),
                DataXepHang.Reward(i, index).ToString(CultureInfo.InvariantCulture));
            row.ID_Owner = e.ID;
            row.OnClick += ShowDuLieu;
            listOfUIItems.Add(row);
        }
    }

    public void ShowDuLieu(int idfind, string Ma_Owner) => _ShowItemXepHangCS.SetData(idfind, Ma_Owner);

    public static XepHangManager Build(Transform parent)
    {
        var (root, body) = ShopUi.Window("RankPanel", parent, "caption.xephang", new Vector2(680, 1200));
        var m = root.AddComponent<XepHangManager>();
        m.Pannel = root;

        var picker = UiFactory.Rect("ServerPicker", body);
        picker.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -28), new Vector2(632, 56));
        var pick = picker.gameObject.AddComponent<LuaChonMayChuXepHangCS>();
        var label = UiKit.Label("Label", picker, "maychu", UiStyle.SizeBody, UiStyle.TextSecondary, TextAnchor.MiddleLeft);
        label.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(104, 50));
        for (var k = 0; k < LuaChonMayChuXepHangCS.Servers; k++)
        {
            var index = k;
            var b = UiFactory.Button("RankServer" + (k + 1), picker, "S" + (k + 1).ToString(CultureInfo.InvariantCulture), UiStyle.ButtonSlate, () => pick.ChonButton(index));
            b.Place(new Vector2(0f, 0.5f), new Vector2(160 + k * 100, 0), new Vector2(90, 50));
            pick._Button.Add((Image)b.targetGraphic!);
        }

        m.MastersButton = UiKit.Button("MenuMasters", picker, "caption.caothu", UiStyle.ButtonGreen, null, UiStyle.SizeBody);
        ((RectTransform)m.MastersButton.transform).Place(new Vector2(1f, 0.5f), new Vector2(-84, 0), new Vector2(164, 52));
        var trophy = UiFactory.Image("Icon", m.MastersButton.transform, "icon_trophy");
        trophy.preserveAspect = true;
        trophy.raycastTarget = false;
        trophy.rectTransform.Place(new Vector2(0f, 0.5f), UiKit.Centre, new Vector2(-4, 4), new Vector2(44, 44));

        for (var i = 0; i < Boards.Length; i++)
        {
            var board = Boards[i].Board;
            var b = UiKit.Button(Boards[i].Op, body, Boards[i].Title, UiStyle.ButtonBlue, () => m.Press(board), UiStyle.SizeSmall);
            b.Place(new Vector2(0.5f, 1f), new Vector2((i % 3 - 1) * 212, -92 - i / 3 * 64), new Vector2(204, 56));
        }

        var title = UiFactory.Image("TitlePlate", body, UiStyle.PanelRaised);
        title.type = ImageType.Sliced;
        title.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -300), new Vector2(632, 52));
        m.NoiDung = UiKit.Plain("NoiDung", title.transform, "", UiStyle.SizeTitle, UiStyle.Gold);
        m.NoiDung.fontStyle = FontStyle.Bold;
        m.NoiDung.rectTransform.Stretch();

        var head = UiFactory.Rect("Columns", body);
        head.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -348), new Vector2(632, 36));
        UIHangCS.Columns(head, UiStyle.TextSecondary, "caption.hang", "caption.ten", "caption.chiso", "caption.thuong");

        var content = SocialUi.List("RankList", body);
        ((RectTransform)content.parent!).Stretch(0, 0, 0, 370);
        m.FeedPanel = content;
        var empty = UiKit.Label("NoRanks", (RectTransform)content.parent!, "caption.chuacoxephang", UiStyle.SizeBody, UiStyle.TextSecondary);
        empty.raycastTarget = false;
        empty.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -80), new Vector2(600, 60));
        empty.gameObject.SetActive(false);
        m.Empty = empty.gameObject;

        var wait = UiFactory.Image("VuiLongDoi", body, null, new Color(0.02f, 0.03f, 0.05f, 0.7f));
        wait.rectTransform.Stretch(0, 0, 0, 280);
        UiKit.Label("Notice", wait.transform, "caption.vuilongdoi", UiStyle.SizeTitle, UiStyle.TextColor).rectTransform.Stretch();
        wait.gameObject.SetActive(false);
        m.VuiLongDoi = wait.gameObject;

        m._ShowItemXepHangCS = ShowItemXepHangCS.Build(parent, m);
        return m;
    }
}

/// <summary>One leaderboard row: rank (medals for the first three), name, value and reward; a tap opens the build.</summary>
public sealed class UIHangCS : Behaviour, IPointerClickHandler
{
    public Text STT = null!, Name = null!, ThongSo = null!, TextThuong = null!;
    public string ID_Owner = "";
    public int IDFIND;
    public event Action<int, string>? OnClick;

    private static readonly float[] ColumnX = [-270, -110, 110, 250];
    private static readonly float[] ColumnW = [80, 240, 170, 110];

    public static UIHangCS Create(Transform parent, int rank)
    {
        var bg = SocialUi.Row("Rank" + rank.ToString(CultureInfo.InvariantCulture), parent, rank);
        var r = bg.gameObject.AddComponent<UIHangCS>();
        var texts = Columns(bg.transform, UiStyle.TextColor, "", "", "", "");
        (r.STT, r.Name, r.ThongSo, r.TextThuong) = (texts[0], texts[1], texts[2], texts[3]);
        r.TextThuong.color = UiStyle.Gold;
        r.STT.fontStyle = FontStyle.Bold;
        return r;
    }

    /// <summary>The four columns (localised captions when given keys, else empty labels).</summary>
    public static Text[] Columns(Transform parent, Color color, params string[] keys)
    {
        var list = new Text[4];
        for (var i = 0; i < 4; i++)
        {
            var t = keys[i].Length > 0
                ? UiKit.Label("Column" + i, parent, keys[i], UiStyle.SizeSmall, color)
                : UiKit.Plain("Column" + i, parent, "", UiStyle.SizeBody, color);
            t.rectTransform.Place(UiKit.Centre, UiKit.Centre, new Vector2(ColumnX[i], 0), new Vector2(ColumnW[i], 50));
            list[i] = t;
        }
        return list;
    }

    public void SetData(string TextA, string TextB, string TextC, string TextD)
    {
        STT.text = TextA is "1" or "2" or "3" ? "<size=44><sprite name=\"top" + TextA + "\"></size>" : TextA;
        Name.text = TextB;
        ThongSo.text = TextC;
        TextThuong.text = TextD;
    }

    public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke(IDFIND, ID_Owner);
}

/// <summary>The server picker of the leaderboards: the chosen server is stored and used by the next board press.</summary>
public sealed class LuaChonMayChuXepHangCS : Behaviour
{
    public const int Servers = 3;
    public string AnhBinhThuong = UiStyle.ButtonSlate;
    public string AnhChon = UiStyle.ButtonGold;
    public readonly List<Image> _Button = [];

    /// <summary>The chosen button's caption is dark, as on every gold button; the others keep the light text.</summary>
    public static readonly Color ChosenCaption = Color.FromHex("#2A1F0A");

    protected override void Start() => ChonButton(ServerKeys.CurrentServer - 1);

    public void ChonButton(int Maso)
    {
        if (Maso < 0 || Maso >= _Button.Count) Maso = 0;
        PlayerPrefs.SetInt(ServerKeys.Key("SeverXepHangXem{0}"), Maso + 1);
        for (var i = 0; i < _Button.Count; i++)
        {
            _Button[i].sprite = i == Maso ? AnhChon : AnhBinhThuong;
            if (_Button[i].transform.Find("Text")?.gameObject.GetComponent<Text>() is { } caption)
                caption.color = i == Maso ? ChosenCaption : UiStyle.TextColor;
        }
    }
}

/// <summary>The pieces the social screens share: scrolled columns of rows, a row's striped plate, placeholders and action bars.</summary>
public static class SocialUi
{
    /// <summary>A masked, vertically scrolled list filling <paramref name="parent"/>; returns the rows' container.</summary>
    public static RectTransform List(string name, Transform parent, float width = 632)
    {
        var view = UiFactory.Image(name, parent, UiStyle.White, new Color(0.05f, 0.06f, 0.1f, 0.55f));
        view.cornerRadius = 12;
        view.rectTransform.Stretch();
        return Scrolled(view, width);
    }

    /// <summary>Makes <paramref name="view"/> a masked viewport scrolling a column of rows; returns the column.</summary>
    public static RectTransform Scrolled(Image view, float width)
    {
        view.gameObject.AddComponent<RectMask2D>();
        var content = UiFactory.Rect("Content", view.transform);
        content.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(width, 0));
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 4;
        layout.padding = new RectOffset(0, 0, 4, 4);
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = false;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view.rectTransform;
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        return content;
    }

    /// <summary>A row's plate in a list, every other one tinted.</summary>
    public static Image Row(string name, Transform parent, int index, float height = 60, float width = 632)
    {
        var bg = UiFactory.Image(name, parent, UiStyle.PanelRaised, index % 2 == 0 ? new Color(0.85f, 0.88f, 0.95f, 1f) : Color.white);
        bg.type = ImageType.Sliced;
        bg.rectTransform.sizeDelta = new Vector2(width, height);
        var le = bg.gameObject.AddComponent<LayoutElement>();
        (le.preferredHeight, le.preferredWidth) = (height, width);
        return bg;
    }

    /// <summary>The waiting notice and the empty-list notice over a list area (both hidden).</summary>
    public static (GameObject wait, GameObject empty) Placeholders(Transform area, string emptyKey)
    {
        var wait = UiKit.Label("VuilongDoi", area, "caption.vuilongdoi", UiStyle.SizeBody, UiStyle.TextColor);
        wait.raycastTarget = false;
        wait.rectTransform.Stretch();
        var empty = UiKit.Label("ChuaCoVatPham", area, emptyKey, UiStyle.SizeBody, UiStyle.TextSecondary);
        empty.raycastTarget = false;
        empty.rectTransform.Stretch();
        wait.gameObject.SetActive(false);
        empty.gameObject.SetActive(false);
        return (wait.gameObject, empty.gameObject);
    }

    /// <summary>An action bar at the bottom of <paramref name="parent"/> (from <paramref name="left"/>) with one button; hidden.</summary>
    public static (GameObject panel, Button button) ActionPanel(string name, RectTransform parent, string key, string sprite, float left, float bottom = 0, float right = 0)
    {
        var panel = UiFactory.Rect(name, parent);
        panel.Stretch(left, bottom, right, 0);
        panel.anchorMax = new Vector2(1, 0);
        panel.offsetMax = new Vector2(-right, bottom + (bottom > 0 ? 64 : 96));
        var button = UiKit.Button(name + "Button", panel, key, sprite, null, UiStyle.SizeBody);
        ((RectTransform)button.transform).Stretch(4, 4, 4, 4);
        panel.gameObject.SetActive(false);
        return (panel.gameObject, button);
    }

    /// <summary>A tab button's look: gold when chosen, slate otherwise.</summary>
    public static void MarkTab(Button tab, bool chosen)
    {
        ((Image)tab.targetGraphic!).sprite = chosen ? UiStyle.ButtonGold : UiStyle.ButtonSlate;
        tab.transform.Find("Text")!.gameObject.GetComponent<Text>()!.color = chosen ? Color.FromHex("#2A1F0A") : UiStyle.TextColor;
    }
}
