/*
 * Drives the guild window. Build assembles the window and Open shows it; Rows turns the server's
 * reply into guild rows, and each row reports a press through OnItemClicked to
 * HandleItemSelection. A press only remembers the row in masolancuoi and namelancuoi, and
 * NhanDanhHieu then writes that pair to PlayerPrefs, or clears it when the guild is already the
 * stored one. Row colours, button caption and heading are read back from those preferences, not
 * from the server. Founding runs from ButtonTaoBang to TaoBangThanhCong, where the reply decides
 * whether diamonds are spent and the list is loaded again.
 */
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
using Vexgrove.Game.Profile;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Social;

/// <summary>
/// The guilds of the server: the list, the player's own choice (kept on the device: joining or
/// leaving posts nothing) and founding a guild for 100,000 diamonds, which the server takes from its
/// copy of the balance; the device's wallet follows only after the server's "OK".
/// </summary>
public sealed class ManagerBangHoiCS : Behaviour
{
    /// <summary>
    /// Not among the fields TaoBangThanhCong adds to its request, so a change here moves only the
    /// device's balance check and deduction.
    /// </summary>
    public const int Price = 100_000;
    /// <summary>
    /// Compared with string.Length: 15 characters pass, 16 are refused.
    /// </summary>
    public const int MaxName = 15;

    public GameObject PannelTong = null!, PannelView = null!, PannelCreate = null!;
    public Button _Button = null!;
    public Text _NoiDungButton = null!;
    public InputField _InputField = null!;
    public Gold_Ruby _Gold_Ruby = null!;
    public RectTransform ContentBangHoi = null!;
    public List<SetInfoItemBangCS> _ListInfoItemBangCS = [];
    /// <summary>
    /// Stays 0 until a row is pressed; the join button is hidden until then, so NhanDanhHieu is
    /// reached with a real choice.
    /// </summary>
    public int masolancuoi;
    public string namelancuoi = "";
    /// <summary>
    /// False while the refresh wait runs. LamMoi alone checks it; the loads started by Open and by
    /// a successful founding go ahead regardless.
    /// </summary>
    public bool chophep = true;

    /// <summary>
    /// Recolour gives each row Other or Mine, and HandleItemSelection paints Chosen afterwards, so
    /// the pressed row is green even when it is also the stored guild.
    /// </summary>
    public static readonly Color Other = Color.white;
    public static readonly Color Mine = new(1f, 150f / 255f, 0f, 1f);
    public static readonly Color Chosen = new(0f, 1f, 0f, 1f);

    /// <summary>
    /// 0 means no guild, both when the key is missing and after leaving. The id passes through a
    /// float, which is exact for whole numbers up to 16,777,216.
    /// </summary>
    public static int StoredGuild => (int)PlayerPrefs.GetFloat(ServerKeys.Key("Masobang{0}"), 0f);

    /// <summary>
    /// Rows already loaded are shown again without a request; an empty list, for instance after a
    /// failed load, is asked for anew at each opening.
    /// </summary>
    public void Open()
    {
        SoundClickGame.PlaySoundButton();
        ShopUi.Show(PannelTong);
        ClickOpen();
        if (_ListInfoItemBangCS.Count == 0) Reload();
    }

    /// <summary>
    /// Destroys the row objects and replaces the list together, so that Recolour does not walk over
    /// rows that are gone.
    /// </summary>
    private void Reload()
    {
        ManagerDauGiaCS.Clear(ContentBangHoi);
        _ListInfoItemBangCS = [];
        // The remembered row is about to disappear; pressing a new one brings the button back.
        _Button.gameObject.SetActive(false);
        ShopHost.Run(this, GetLog());
    }

    public void LamMoi()
    {
        if (!chophep) { ShopClient.Toast(new("doisau5giay")); return; }
        Reload();
        ShopHost.Run(this, ThoiGianCho());
    }

    /// <summary>
    /// Runs beside the request and does not wait for its reply: after a refresh at 0 s, a press at
    /// 3 s gets the toast and one at 6 s loads again.
    /// </summary>
    private IEnumerator ThoiGianCho()
    {
        chophep = false;
        yield return new WaitForSeconds(5f);
        chophep = true;
    }

    private IEnumerator GetLog()
    {
        var post = FormPost.Send(this, "loadbanghoi.php", RequestHeader.Full());
        yield return post;
        if (!post.success) yield break;
        Rows(post.text);
    }

    /// <summary>The rows of a reply "N|id-name|..."; a malformed record ends the reading.</summary>
    public void Rows(string reply)
    {
        // Example: "3|7-Rong||9-Ho" gives guild 7, skips the empty second record and gives guild
        // 9, so two rows. An empty reply still splits into one empty field, which fails the count
        // check below.
        var f = reply.Split('|');
        if (!int.TryParse(f[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return;
        for (var r = 1; r <= n; r++)
        {
            if (r >= f.Length) break;
            if (f[r].Length == 0) continue;
            var p = f[r].Split('-');
            // NumberStyles.None takes digits alone, so a sign or a space makes the record
            // malformed. Leaving by break rather than return lets the rows already built be
            // coloured and reported.
            if (p.Length < 2 || !int.TryParse(p[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id)) break;
            // The list count, not r, numbers the row, so skipped records leave no gaps in the
            // object names.
            var row = SetInfoItemBangCS.Create(ContentBangHoi, _ListInfoItemBangCS.Count);
            row.SetData(id, p[1]);
            row.OnItemClicked += HandleItemSelection;
            _ListInfoItemBangCS.Add(row);
        }
        Recolour();
        Report.Write("guild", ("list", _ListInfoItemBangCS.Count));
    }

    private void Recolour()
    {
        var g = StoredGuild;
        foreach (var row in _ListInfoItemBangCS) row._Image.color = row.ID == g ? Mine : Other;
    }

    /// <summary>
    /// Recolour must come before the Chosen tint, as it removes the green of the previously pressed
    /// row. With guild 7 stored, pressing 7 captions the button "roikhoidoi" and pressing 9
    /// "thamgiadoi".
    /// </summary>
    public void HandleItemSelection(SetInfoItemBangCS InfoItem)
    {
        _Button.gameObject.SetActive(true);
        Recolour();
        InfoItem._Image.color = Chosen;
        masolancuoi = InfoItem.ID;
        namelancuoi = InfoItem.TenBang.text;
        _NoiDungButton.text = new LocalizedString(InfoItem.ID != StoredGuild ? "thamgiadoi" : "roikhoidoi").GetLocalizedString();
    }

    /// <summary>
    /// With nothing stored, choosing 7 stores 7; choosing 7 again stores 0 and an empty name;
    /// choosing 9 instead overwrites 7 directly, with no separate leaving step.
    /// </summary>
    public void NhanDanhHieu()
    {
        // Hidden at once because a second press on the same choice would turn the join into a
        // leave.
        _Button.gameObject.SetActive(false);
        // Must be worked out before the writes below, since StoredGuild reads the very key they
        // change.
        var join = StoredGuild != masolancuoi;
        PlayerPrefs.SetFloat(ServerKeys.Key("Masobang{0}"), join ? masolancuoi : 0);
        // OwnGuildLabel reads the name and Recolour the id, so both keys have to change together.
        PlayerPrefs.SetString(ServerKeys.Key("NameBang{0}"), join ? namelancuoi : "");
        Report.Write("guild", (join ? "join" : "leave", masolancuoi));
        Recolour();
    }

    public void ClickCreate()
    {
        PannelView.SetActive(false);
        PannelCreate.SetActive(true);
        SoundClickGame.PlaySoundButton();
    }

    /// <summary>
    /// Counterpart of ClickCreate: after either, just one of the two pages is active. It plays no
    /// sound, as Open has already played one before calling it.
    /// </summary>
    public void ClickOpen()
    {
        PannelView.SetActive(true);
        PannelCreate.SetActive(false);
    }

    /// <summary>
    /// Guild names are judged by the chat's own check, so a change there also changes which names
    /// pass here.
    /// </summary>
    public static bool hasSpecialChar(string input) => FULLCHATMANAGERCS.hasSpecialChar(input);

    public void ButtonTaoBang()
    {
        var name = _InputField.text;
        if (name.Length == 0) return;
        // Checked before the name's form, so a player short of diamonds gets the toast even when
        // the name would be refused too.
        if (_Gold_Ruby.Ruby() < Price) { ShopClient.Toast(new("Khongdukimcuong")); return; }
        if (name.Length > MaxName || hasSpecialChar(name) || name.Any(char.IsControl)) return;
        // The name travels as an argument, so clearing the field below does not touch the request.
        // The page returns to the list without waiting for the reply.
        ShopHost.Run(this, TaoBangThanhCong(name));
        ClickOpen();
        _InputField.text = "";
    }

    private IEnumerator TaoBangThanhCong(string Name)
    {
        var post = FormPost.Send(this, "taobang.php", RequestHeader.Full().Add("TenBang", Name));
        yield return post;
        // Trimming lets a reply with a trailing line break still match the cases below.
        var reply = post.success ? post.text.Trim() : "";
        // Written before the early exit, so a failed request is reported as well.
        Report.Write("guild", ("create", Name), ("result", post.success ? reply : "failed"));
        if (!post.success) yield break;
        switch (reply)
        {
            case "OK":
                // The server took the price from its copy; the wallet follows, and the new guild is listed.
                _Gold_Ruby.MoRuongKimCuong(Price);
                // Reads the balance after the deduction: from 250,000 diamonds, 150,000 are
                // uploaded.
                DiamondUpload.Postdatacapkimcuong(_Gold_Ruby.Ruby());
                Reload();
                break;
            case "TenBiTrung":
                ShopClient.Toast(new("TenBiTrung"));
                break;
            case "KhongDuKimCuong":
                ShopClient.Toast(new("Khongdukimcuong"));
                break;
        }
    }

    public static ManagerBangHoiCS Build(Transform parent, UIData hub)
    {
        var (root, body) = ShopUi.Window("GuildPanel", parent, "caption.banghoi", new Vector2(660, 1060));
        var m = root.AddComponent<ManagerBangHoiCS>();
        m.PannelTong = root;
        m._Gold_Ruby = hub._Gold_Ruby;

        var view = UiFactory.Rect("PannelView", body);
        view.Stretch();
        m.PannelView = view.gameObject;
        var own = UiKit.Plain("OwnGuild", view, "", UiStyle.SizeBody, UiStyle.Gold);
        own.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -24), new Vector2(600, 40));
        // The label is created empty and this component fills it on its updates.
        own.gameObject.AddComponent<OwnGuildLabel>().Label = own;
        var listArea = UiFactory.Rect("GuildListArea", view);
        listArea.Stretch(0, 200, 0, 52);
        m.ContentBangHoi = SocialUi.List("GuildList", listArea, 612);
        m._Button = UiKit.Button("GuildJoin", view, "thamgiadoi", UiStyle.ButtonGreen, m.NhanDanhHieu, UiStyle.SizeBody);
        ((RectTransform)m._Button.transform).Place(UiKit.Bottom, new Vector2(0, 150), new Vector2(300, 76));
        // Kept because HandleItemSelection rewrites the caption; the lookup relies on the button
        // having a child named "Text".
        m._NoiDungButton = m._Button.transform.Find("Text")!.GetComponent<Text>()!;
        m._Button.gameObject.SetActive(false);
        UiKit.Button("GuildRefresh", view, "caption.lammoi", UiStyle.ButtonSlate, m.LamMoi, UiStyle.SizeBody)
            .Place(UiKit.Bottom, new Vector2(-160, 50), new Vector2(280, 76));
        UiKit.Button("GuildCreateOpen", view, "caption.taobang", UiStyle.ButtonGold, m.ClickCreate, UiStyle.SizeBody)
            .Place(UiKit.Bottom, new Vector2(160, 50), new Vector2(280, 76));

        var create = UiFactory.Rect("PannelCreate", body);
        create.Stretch();
        m.PannelCreate = create.gameObject;
        var hint = UiKit.Label("Hint", create, "caption.taobanggia", UiStyle.SizeBody, UiStyle.TextColor);
        hint.rectTransform.Place(new Vector2(0.5f, 1f), UiKit.Centre, new Vector2(0, -120), new Vector2(560, 90));
        hint.horizontalOverflow = HorizontalWrapMode.Wrap;
        m._InputField = MenuPanels.Field(create, "GuildName", "caption.tenbang", 56, 220, 500, 72);
        UiKit.Button("GuildCreate", create, "caption.dongy", UiStyle.ButtonGold, m.ButtonTaoBang, UiStyle.SizeBody)
            .Place(new Vector2(0.5f, 1f), new Vector2(140, -400), new Vector2(240, 80));
        UiKit.Button("GuildCreateBack", create, "huy", UiStyle.ButtonSlate, m.ClickOpen, UiStyle.SizeBody)
            .Place(new Vector2(0.5f, 1f), new Vector2(-140, -400), new Vector2(240, 80));
        create.gameObject.SetActive(false);
        return m;
    }

    /// <summary>Shows the player's guild (or that there is none) while the list is open.</summary>
    public sealed class OwnGuildLabel : Behaviour
    {
        public Text Label = null!;

        /// <summary>
        /// Polls the stored name, so joining or leaving needs no notification, and assigns the text
        /// only when it differs.
        /// </summary>
        protected override void Update()
        {
            var name = PlayerPrefs.GetString(ServerKeys.Key("NameBang{0}"), "");
            var text = name.Length > 0 ? name : new LocalizedString("caption.chuacobang").GetLocalizedString();
            if (Label.text != text) Label.text = text;
        }
    }
}

/// <summary>One guild of the list: its name on a plate coloured by the player's choice.</summary>
public sealed class SetInfoItemBangCS : Behaviour, IPointerDownHandler
{
    public Image _Image = null!;
    public int ID;
    public Text TenBang = null!;
    /// <summary>
    /// Passes the row itself, from which the handler reads the ID, the name and the plate to tint.
    /// </summary>
    public event Action<SetInfoItemBangCS>? OnItemClicked;

    /// <summary>
    /// The index only goes into the object's name; SetData has to follow to give the row its guild.
    /// </summary>
    public static SetInfoItemBangCS Create(Transform parent, int index)
    {
        var bg = SocialUi.Row("Guild" + index.ToString(CultureInfo.InvariantCulture), parent, 1, 64, 612);
        var r = bg.gameObject.AddComponent<SetInfoItemBangCS>();
        r._Image = bg;
        var icon = UiFactory.Image("Icon", bg.transform, "icon_guild");
        icon.preserveAspect = true;
        // Neither icon nor text takes pointer hits, so the press lands on the plate that carries
        // this component.
        icon.raycastTarget = false;
        icon.rectTransform.Place(new Vector2(0f, 0.5f), UiKit.Centre, new Vector2(36, 0), new Vector2(44, 44));
        r.TenBang = UiKit.Plain("TenBang", bg.transform, "", UiStyle.SizeBody, UiStyle.TextColor, TextAnchor.MiddleLeft);
        r.TenBang.raycastTarget = false;
        r.TenBang.rectTransform.Stretch(72, 0, 12, 0);
        return r;
    }

    /// <summary>
    /// Here index is the guild's id, not the row's position.
    /// </summary>
    public void SetData(int index, string Name)
    {
        ID = index;
        TenBang.text = Name;
    }

    /// <summary>
    /// Takes red, green, blue and alpha from 0 to 255: (255, 150, 0, 255) gives the same colour as
    /// ManagerBangHoiCS.Mine.
    /// </summary>
    public void SetColor(byte a, byte b, byte c, byte d) => _Image.color = new Color(a / 255f, b / 255f, c / 255f, d / 255f);

    public void OnPointerDown(PointerEventData eventData) => OnItemClicked?.Invoke(this);
}
