// One tile of the challenge panel: the map's picture, dimmed with its lock text until the combat
// power opens it, and the map's chest, closed until it has been claimed.
//
// A chest is claimed only through the server: a win whose post is still pending is sent first, then
// the claim. "OK" marks it claimed and grants the reward (through the reward tile, so into the bag
// and up to the server); "Trung" (claimed before) marks it claimed. The device notes a claim it has
// sent until it has its answer: when an "OK" was lost on the way, the next tap's "Trung" still finds
// the note and grants once. Without a connection nothing happens but the notice.
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Modes;

public sealed class ButtonThachDauCS : Behaviour
{
    public static readonly Color Open = new(1f, 1f, 1f, 1f);
    public static readonly Color Locked = new(0.39215687f, 0.39215687f, 0.39215687f, 1f);

    /// <summary>The chest of map k: masks or stones, and how many; maps past the table grant nothing.</summary>
    public static readonly IReadOnlyList<(bool masks, int amount)> Rewards =
    [
        (false, 30000), (false, 100000), (false, 250000), (true, 200), (false, 400000), (false, 650000), (false, 800000),
        (true, 300), (true, 800), (true, 1500), (true, 2000), (true, 2500),
    ];

    public int maso;
    public Image? MapImage;
    public ChagesTextNgonNguCS? TextShow;
    public Image? HopQua;
    /// <summary>A glow behind a chest that is won and waits to be opened.</summary>
    public GameObject? SanSang;
    public string AnhHopQuaDong = "icon_chest_locked";
    public string AnhHopQuaMo = "icon_chest";
    public GameObject? CanvasThuong;
    public GameObject? CanvasExit;
    public Transform? CanvasShow;
    public SetItem_info? SetItem_infoPrefab;
    public ItemSO? dacuonghoa;
    public ItemSO? matnaso;
    public Textbosung Textbosung = new();
    public Transform? Feed;
    public GameObject? TextThongBao;
    public float lucchien;

    private bool _claiming;

    /// <summary>The device's note of a claim sent and not yet answered.</summary>
    public static string SentKey(int maso) => "ThachDauDangNhan{0}_" + maso.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        _claiming = false;
        Xuly();
    }

    public void Xuly()
    {
        lucchien = ManagerThachDauCS.LucChien();
        bool open = ManagerThachDauCS.Unlocked(lucchien, maso);
        if (TextShow != null)
        {
            TextShow.gameObject.SetActive(!open);
            if (!open) TextShow.Setdata((int)(ManagerThachDauCS.PowerStep * maso));
        }
        if (MapImage != null) MapImage.color = open ? Open : Locked;
        var f = ThachDauCS.DaNhanAiThachDau(maso);
        SetChest(f.Won && f.Claimed);
    }

    private void SetChest(bool open)
    {
        if (HopQua != null) HopQua.sprite = open ? AnhHopQuaMo : AnhHopQuaDong;
        var f = ThachDauCS.DaNhanAiThachDau(maso);
        SanSang?.SetActive(f.Won && !f.Claimed);
    }

    public void NhanThuong()
    {
        var f = ThachDauCS.DaNhanAiThachDau(maso);
        if (f.Won && !f.Claimed)
        {
            Report.Write("log", ("message", "NHAN THUONG THANH CONG"));
            if (Application.internetReachability == NetworkReachability.NotReachable)
            {
                ThongBao(Textbosung.Chuaketnoiinternet);
                return;
            }
            if (_claiming) return;
            _claiming = true;
            StartCoroutine(Claim());
        }
        else if (f.Won)
        {
            SoundClickGame.PlaySoundTrangBi();
            SetChest(true);
            Report.Write("log", ("message", "DA NHAN PHAN THUONG"));
            ThongBao(Textbosung.bandanhanphanthuongnay);
        }
        else
        {
            SoundClickGame.PlaySoundTrangBi();
            SetChest(false);
            Report.Write("log", ("message", "CHUA HOAN THANH THU THACH"));
            ThongBao(Textbosung.chuahoanthanhthuthach);
        }
    }

    private IEnumerator Claim()
    {
        try
        {
            var win = ThachDauCS.WinUpload(maso);
            if (win.IsPending)
            {
                yield return win.Flush(this);
                if (win.IsPending)
                {
                    ThongBao(Textbosung.Vuilongthaotaclai);
                    yield break;
                }
            }
            var sent = ServerKeys.Key(SentKey(maso));
            PlayerPrefs.SetInt(sent, 1);
            var post = FormPost.Send(this, ThachDauCS.Endpoint, ThachDauCS.Form(false, maso));
            yield return post;
            if (!post.success)
            {
                Log.Warning("challenge chest: " + post.error);
                if (post.responseCode is >= 400 and < 500) PlayerPrefs.DeleteKey(sent);
                ThongBao(post.responseCode == 409 ? Textbosung.chuahoanthanhthuthach : Textbosung.Vuilongthaotaclai);
                yield break;
            }
            bool granted = post.text == "OK" || (post.text == "Trung" && PlayerPrefs.HasKey(sent));
            if (post.text is not ("OK" or "Trung"))
            {
                ThongBao(Textbosung.Vuilongthaotaclai);
                yield break;
            }
            ThachDauCS.NhanThuongManThachDau(maso);
            SetChest(true);
            if (!granted)
            {
                SoundClickGame.PlaySoundTrangBi();
                ThongBao(Textbosung.bandanhanphanthuongnay);
                yield break;
            }
            CanvasThuong?.SetActive(true);
            Present();
            PlayerPrefs.DeleteKey(sent);
            yield return new WaitForSeconds(0.2f);
            CanvasExit?.SetActive(true);
        }
        finally
        {
            _claiming = false;
        }
    }

    // The reward of the table: the tile shows it, grants it to the bag and uploads the bag.
    private void Present()
    {
        if (maso < 0 || maso >= Rewards.Count) return;
        var (masks, amount) = Rewards[maso];
        var item = masks ? matnaso : dacuonghoa;
        SoundClickGame.PlaySoundNhanThuong();
        CanvasExit?.SetActive(false);
        if (CanvasShow != null)
            for (var i = CanvasShow.childCount - 1; i >= 0; i--) Destroy(CanvasShow.GetChild(i).gameObject);
        Report.Write("chest", ("map", maso), ("item", item?.ID ?? 0), ("qty", amount));
        if (SetItem_infoPrefab == null || CanvasShow == null || item == null) return;
        Instantiate(SetItem_infoPrefab.gameObject, CanvasShow).GetComponent<SetItem_info>()!.Getdata_DaCuongHoa(item, amount, 2);
    }

    public void ThongBao(LocalizedString text)
    {
        Report.Write("toast", ("text", text.TableEntryReference));
        if (TextThongBao != null && Feed != null) ToastSpawner.ThongBao(TextThongBao, Feed, text);
    }
}
