using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Quests;

/// <summary>
/// The mailbox: the server's mails listed last first, each with its title, text and attachment
/// icons; a tap removes the row and claims the mail ("clicknhanthu.php"). The server decides: only an
/// unclaimed mail of this account whose attachments all fit its bag copy is given, once; the answer's
/// attachments then go into the device's bag, show in the reward pop-up and are uploaded with the bag.
/// "Err" gives nothing and brings the row back at the next fetch.
/// </summary>
public sealed class HomThuManagerCS : Behaviour
{
    public UIData uidata = null!;
    public GameObject PannelHomThu = null!;
    public RectTransform ContentThuTong = null!;
    /// <summary>"No mail yet.", shown while the box lists no row.</summary>
    public GameObject? ChuaCoThu;
    public GameObject ChamThan = null!;
    public GameObject CanvasThuong = null!;
    public RectTransform CanvasShow = null!;
    public GameObject CanvasExit = null!;
    private readonly List<GameObject> _rows = [];
    private readonly Dictionary<int, Action> _waiting = [];

    public void OpenHomThu()
    {
        Menu.SoundClickGame.PlaySoundButton();
        ShopUi.Show(PannelHomThu);
    }

    public void ExitHomThu() => ShopUi.Close(PannelHomThu);

    /// <summary>Removes every row and fetches again; what a full bag could not take stands first, kept on the device.</summary>
    public void ReloadLaiHomThu()
    {
        foreach (var r in _rows) Destroy(r);
        _rows.Clear();
        _waiting.Clear();
        AddOverflowRow();
        Layout();
        ShopHost.Run(this, Fetch());
    }

    /// <summary>
    /// The first row while "TuiDoThua{0}" holds items: their icons (up to three); a tap moves what fits
    /// into the bag and uploads it, and the row stays while anything is left. Nothing of it goes to the server's mail.
    /// </summary>
    private void AddOverflowRow()
    {
        var entries = BagOverflow.Entries;
        if (entries.Count == 0) return;
        ChamThan.SetActive(true);
        var catalogue = Iventory_controllerokCS.Shared.Catalogue;
        var items = new List<(ItemSO item, int qty)>();
        foreach (var e in entries)
            if (ItemString.TryRead(e, catalogue, worn: false, out var slot, out _) && slot.item is { } item) items.Add((item, slot.quantity));
        var row = MailRow("MailOverflow", new Vexgrove.Engine.Localization.LocalizedString("caption.tuidothua").GetLocalizedString(),
            new Vexgrove.Engine.Localization.LocalizedString("caption.tuidothuamota").GetLocalizedString(entries.Count), items);
        row.onClick.AddListener(TakeOverflow);
        _rows.Insert(0, row.gameObject);
        Layout();
    }

    /// <summary>The overflow row's tap: what fits goes into the bag, then the bag upload (which keeps the shortened list once the bag is stored).</summary>
    public void TakeOverflow()
    {
        var bag = uidata.inventoryData;
        if (bag.IsInventoryFull()) { ShopClient.Toast(new("tuidaday")); return; }
        var before = BagOverflow.Entries.Count;
        var counts = DongCuThe.Before(bag);
        var moved = BagOverflow.TakeBack(bag, Iventory_controllerokCS.Shared.Catalogue);
        if (moved) BagUpload.SaoLuu(uidata, counts.After(bag));
        Report.Write("mail", ("id", "overflow"), ("attachments", before), ("result", moved ? "ok" : "nothing fits"));
        var old = _rows.FirstOrDefault(r => r.name == "MailOverflow");
        if (old != null) { _rows.Remove(old); Destroy(old); }
        AddOverflowRow();
        Layout();
    }

    private IEnumerator Fetch()
    {
        var post = FormPost.Send(this, "gethomthu.php", RequestHeader.Full());
        yield return post;
        if (!post.success) yield break;
        var f = post.text.Split('|');
        if (!int.TryParse(f[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n)) yield break;
        for (var i = Math.Min(n, f.Length - 1); i >= 1; i--)
        {
            var m = f[i].Split('/');
            if (m.Length < 4 || !int.TryParse(m[0], NumberStyles.None, CultureInfo.InvariantCulture, out var maso)) yield break;
            ChamThan.SetActive(true);
            AddRow(maso, m[1], m[2], m[3]);
        }
    }

    /// <summary>The catalogue items of an attachment text, last first, as the rows list them.</summary>
    public static List<(ItemSO item, int qty)> Attachments(string text, bool lastFirst)
    {
        var list = new List<(ItemSO, int)>();
        var p = text.Split('.');
        if (!int.TryParse(p[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var k)) return list;
        var catalogue = Iventory_controllerokCS.Shared.Catalogue;
        var order = Enumerable.Range(1, Math.Max(0, Math.Min(k, p.Length - 1)));
        foreach (var i in lastFirst ? order.Reverse() : order)
        {
            var a = p[i].Split('-');
            if (a.Length != 2 || !int.TryParse(a[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                || !int.TryParse(a[1], NumberStyles.None, CultureInfo.InvariantCulture, out var qty)) break;
            if (catalogue.Find(id) is { } item) list.Add((item, qty));
        }
        return list;
    }

    /// <summary>The frame band of an attachment: t = (id − 1) mod 1000 with the sign of id − 1.</summary>
    public static int Band(int id)
    {
        var t = (id - 1) % 1000;
        return t < 5 ? 0 : t < 10 ? 1 : t < 15 ? 2 : 3;
    }

    private void AddRow(int maso, string title, string text, string attachments, int at = -1)
    {
        var item = ItemHomThuCS.Make("Mail" + maso, ContentThuTong);
        item.SetData(maso, title, text, attachments);
        var row = item.GetComponent<Button>()!;
        item.Click += _ =>
        {
            var place = _rows.IndexOf(row.gameObject);
            _rows.Remove(row.gameObject);
            Destroy(row.gameObject);
            _waiting[maso] = () => AddRow(maso, title, text, attachments, place);
            ClickButton(maso);
        };
        if (at >= 0 && at <= _rows.Count) _rows.Insert(at, row.gameObject);
        else _rows.Add(row.gameObject);
        Layout();
    }

    /// <summary>A tapped mail that was not given: its row goes back where it stood.</summary>
    private void PutBack(int maso)
    {
        if (_waiting.Remove(maso, out var again) && PannelHomThu != null) again();
    }

    private Button MailRow(string name, string title, string text, List<(ItemSO item, int qty)> list)
    {
        var row = ItemHomThuCS.Make(name, ContentThuTong);
        row.SetData(0, title, text, list);
        return row.GetComponent<Button>()!;
    }

    private void Layout()
    {
        for (var i = 0; i < _rows.Count; i++)
            ((RectTransform)_rows[i].transform).anchoredPosition = new Vector2(0, -85 - i * 162);
        ChuaCoThu?.SetActive(_rows.Count == 0);
    }

    /// <summary>The claim of one mail (its row is gone already).</summary>
    public void ClickButton(int Maso)
    {
        Layout();
        if (!ShopClient.Online) { PutBack(Maso); return; }
        if (uidata.inventoryData.IsInventoryFull()) { ShopClient.Toast(new("tuidaday")); PutBack(Maso); return; }
        ShopHost.Run(this, Claim(Maso));
    }

    private IEnumerator Claim(int maso)
    {
        // The answer is the attachment text itself (not an "OK|..." record), so it is read here.
        var post = FormPost.Send(this, "clicknhanthu.php", RequestHeader.Full().Add("Maso", maso));
        yield return post;
        var text = post.success ? post.text.Trim() : "Err";
        Report.Write("mail", ("id", maso), ("attachments", text), ("result", text == "Err" ? "refused" : "ok"));
        if (text == "Err") { PutBack(maso); yield break; }
        _waiting.Remove(maso);
        var counts = DongCuThe.Before(uidata.inventoryData);
        var granted = Attachments(text, lastFirst: true);
        foreach (var (item, qty) in granted) InventoryGrant.AddItem(uidata.inventoryData, item, qty, 0, 0, 0);
        BagUpload.SaoLuu(uidata, counts.After(uidata.inventoryData));
        CanvasThuong.SetActive(true);
        CanvasThuong.transform.SetAsLastSibling();
        CanvasExit.SetActive(false);
        foreach (var child in Enumerable.Range(0, CanvasShow.childCount).Select(CanvasShow.GetChild).ToList()) Destroy(child.gameObject);
        for (var i = 0; i < granted.Count; i++)
        {
            var (item, qty) = granted[i];
            var inRow = Math.Min(4, granted.Count - i / 4 * 4);
            ShopUi.Slot("Reward" + i, CanvasShow, new Vector2((i % 4 - (inRow - 1) / 2f) * 130, 60 - i / 4 * 140), 116, item.ItemImage, Band(item.ID) * 5, ShopUi.N(qty));
            yield return new WaitForSeconds(0.05f);
        }
        CanvasExit.SetActive(true);
    }

    public void DaNhanVao()
    {
        CanvasThuong.SetActive(false);
        foreach (var child in Enumerable.Range(0, CanvasShow.childCount).Select(CanvasShow.GetChild).ToList()) Destroy(child.gameObject);
    }

    public static HomThuManagerCS Build(Transform parent, UIData hub, GameObject dot)
    {
        var (root, body) = ShopUi.Window("MailPanel", parent, "caption.homthu", new Vector2(660, 1000));
        var m = root.AddComponent<HomThuManagerCS>();
        m.uidata = hub;
        m.PannelHomThu = root;
        m.ContentThuTong = UiFactory.Rect("ContentThuTong", body);
        m.ContentThuTong.Stretch();
        var empty = UiKit.Label("ChuaCoThu", body, "caption.chuacothu", UiStyle.SizeBody, UiStyle.TextSecondary);
        empty.raycastTarget = false;
        empty.rectTransform.Stretch(30, 0, 30, 0);
        m.ChuaCoThu = empty.gameObject;
        m.ChamThan = dot;
        var (reward, rewardBody) = ShopUi.Window("MailReward", parent, "caption.nhanduoc", new Vector2(620, 560));
        m.CanvasThuong = reward;
        m.CanvasShow = UiFactory.Rect("CanvasShow", rewardBody);
        m.CanvasShow.Stretch(0, 120, 0, 0);
        var take = UiKit.Button("MailRewardTake", rewardBody, "caption.nhan", UiStyle.ButtonGold, m.DaNhanVao);
        take.Place(UiKit.Bottom, new Vector2(0, 60), new Vector2(280, 90));
        m.CanvasExit = take.gameObject;
        EscapeCloses.On(reward, () => { if (m.CanvasExit.activeSelf) m.DaNhanVao(); });
        // The panel is hidden until opened, so the menu's entry starts the first fetch when the menu starts.
        dot.transform.parent!.gameObject.AddComponent<FetchOnStart>().Mail = m;
        return m;
    }

    /// <summary>Starts the mailbox's first fetch when the menu starts.</summary>
    public sealed class FetchOnStart : Behaviour
    {
        public HomThuManagerCS Mail = null!;

        protected override void Start() => Mail.ReloadLaiHomThu();
    }
}
