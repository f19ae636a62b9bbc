// The account panel: redeem a gift code, move an account to this device, back the bag, worn set,
// levels and balances up on the server, and copy the player id. The three server actions share one
// 30 s lock (a second lock never starts while one runs) and one result panel. The panel shows and
// copies the public player id only; the token never leaves the request headers.
//
// Moving an account: the old device asks for a one-time code ("machuyenthietbi.php"), the new device
// sends it as `idtaikhoannhap`. On "Complete" the device drops only this server's token and forces a
// download at the next start (the server hands the moved account's new token to that start).
using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Profile;

/// <summary>
/// Drives the account panel's four server actions, each a button handler that passes through Begin
/// and then starts a coroutine that posts, waits and picks its ending by the reply text. Begin
/// starts restore, which holds chophep false while it counts dem down, so a press during that time
/// gets only the wait message. A coroutine finishes with End, which leaves the countdown to run
/// out, or with Release, which opens the lock at once so the player can try again. Results go
/// through ShowResult to ThongbaoChuyenDoiCS, which also remembers whether its OK button must quit
/// the game.
/// </summary>
public sealed class AccountManagerCS : Behaviour
{
    public const string GiftEndpoint = "nhangiftcode.php";
    public const string TransferEndpoint = "doithietbi.php";
    public const string TransferCodeEndpoint = "machuyenthietbi.php";
    public const string BackupEndpoint = "hoanchi.php";
    public const int LockSeconds = 30;
    /// <summary>
    /// Counts the repeats after the first post: with a counter at 0, failures 1 to 4 post again and
    /// the fifth gives up, so five posts at most go out.
    /// </summary>
    public const int MaxRetries = 4;

    public ItemSO? MatNaBiVo;
    public ItemSO? itemDa;
    public InventorycodeSO inventoryData = null!;
    public UIData uidata = null!;
    public ThongbaoChuyenDoiCS Pannel = null!;
    public GameObject? ButtonExit;
    public Text? Ma_account;
    public Text? MaChuyen;
    public InputField? Nhap_ma_account;
    public InputField? Nhap_ma_giftcode;
    public DataCuongHoa _DataCuongHoa = null!;
    public Textbosung Textbosung = new();
    public Transform? Feed;
    public GameObject? TextThongBao;
    public Gold_Ruby Gold_Ruby = new();
    public ReloadRuby? _ReloadRuby;

    public int dem = LockSeconds;
    /// <summary>
    /// False while the lock holds. restore sets it back after the countdown, Release and
    /// GetTransferCode earlier.
    /// </summary>
    public bool chophep = true;
    public int demzz;
    public int demzzom;

    /// <summary>
    /// True for the whole run of restore, even when chophep was already set back, so that two
    /// countdowns never share dem.
    /// </summary>
    private bool _locking;

    protected override void OnEnable()
    {
        if (Ma_account != null) Ma_account.text = PlayerIdentity.PlayerId.Length > 0 ? PlayerIdentity.PlayerId : PlayerIdentity.Unknown;
    }

    // ---- buttons ----

    public void NhapGiftCode()
    {
        if (!Begin(hideExit: false)) return;
        StartCoroutine(GetGift());
    }

    /// <summary>
    /// Hides the exit button while the post runs; each ending but a completed move brings it back
    /// through End.
    /// </summary>
    public void KhoiPhuc()
    {
        if (!Begin(hideExit: true)) return;
        StartCoroutine(GetVersion());
    }

    public void SaoLuuhoanchi()
    {
        if (!Begin(hideExit: true)) return;
        StartCoroutine(Posthoanchi(uidata.inventoryData, uidata.inventoryDataTrangbi));
    }

    /// <summary>Asks for a one-time code that moves this account to another device (15 minutes).</summary>
    public void LayMaChuyen()
    {
        if (!Begin(hideExit: false)) return;
        StartCoroutine(GetTransferCode());
    }

    public void CopyClip()
    {
        SoundClickGame.PlaySoundButton();
        if (Ma_account != null) Clipboard.text = Ma_account.text;
    }

    /// <summary>The common start: refused while locked; else the lock starts and, with internet, the post follows.</summary>
    private bool Begin(bool hideExit)
    {
        SoundClickGame.PlaySoundButton();
        // A refused press returns before the exit button is hidden, since no coroutine would
        // follow to show it again.
        if (!chophep)
        {
            ShowResult(Pannel.Vuilongdoi);
            return false;
        }
        if (hideExit) ButtonExit?.SetActive(false);
        // After an early Release the old countdown is still running, and it is left to finish
        // rather than joined by a second one.
        if (!_locking) StartCoroutine(restore());
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            ThongBao(Textbosung.Chuaketnoiinternet);
            ButtonExit?.SetActive(true);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Takes dem from 30 to 0 in one-second steps, then puts it back to 30. The wait is in real
    /// time, so a paused game clock doesn't stretch it.
    /// </summary>
    private IEnumerator restore()
    {
        _locking = true;
        chophep = false;
        dem = LockSeconds;
        var wait = new WaitForSecondsRealtime(1f);
        while (dem > 0)
        {
            dem--;
            yield return wait;
        }
        dem = LockSeconds;
        chophep = true;
        _locking = false;
    }

    private void End()
    {
        ButtonExit?.SetActive(true);
    }

    /// <summary>
    /// For answers after which the player may act again at once, such as a mistyped code. The
    /// countdown itself isn't stopped, only its effect on Begin.
    /// </summary>
    private void Release()
    {
        End();
        chophep = true;
    }

    private void ShowResult(Action message)
    {
        Pannel.gameObject.SetActive(true);
        message();
    }

    // ---- gift code ----

    private IEnumerator GetGift()
    {
        // The code is read from the field again on each repeat, which works because the field is
        // cleared only after a post got through.
        var form = RequestHeader.Full().Add("noidung", Nhap_ma_giftcode?.text ?? "").Add("Newver", "OK");
        var post = FormPost.Send(this, GiftEndpoint, form);
        yield return post;
        if (!post.success)
        {
            Log.Warning("gift code: " + post.error);
            if (++demzz <= MaxRetries) StartCoroutine(GetGift());
            else End();
            yield break;
        }
        if (Nhap_ma_giftcode != null) Nhap_ma_giftcode.text = "";
        var parts = post.text.Split('|');
        // NumberStyles.None takes digits only, so a sign or space makes the amount invalid.
        // "Complete|500" gives granted true and n 500; "Complete|-5" or a bare "Complete" gives
        // false and 0, matches no case of the first switch and ends in the second one's default.
        var granted = parts.Length >= 2 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out _);
        var n = granted ? int.Parse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture) : 0;
        switch (parts[0])
        {
            case "Complete" when granted:
                ShowResult(() => Pannel.ThanhCongMaCode(n));
                // The wallet is credited before Ruby() is read, because the upload sends the whole
                // balance: 100 held and 500 granted must go up as 600.
                Gold_Ruby.ThemKimCuong(n);
                DiamondUpload.Postdatacapkimcuong(Gold_Ruby.Ruby());
                _ReloadRuby?.Reload();
                End();
                yield break;
            case "DACH" when granted && itemDa != null:
                GrantItem(itemDa, n);
                ShowResult(() => Pannel.ThanhCongMaCodeDACH(n));
                End();
                yield break;
            case "MATNA" when granted && MatNaBiVo != null:
                GrantItem(MatNaBiVo, n);
                ShowResult(() => Pannel.ThanhCongMatNa(n));
                End();
                yield break;
        }
        // Reached when no grant matched. Refusals are compared with the whole reply, so "Err|1"
        // isn't one and takes the default, without a message.
        switch (post.text)
        {
            case "Err": ShowResult(Pannel.Thatbaimacode); Release(); break;
            case "Trung": ShowResult(Pannel.Chinhanmotlan); Release(); break;
            case "Dadung": ShowResult(Pannel.Dasudungma); Release(); break;
            default: End(); break;
        }
    }

    /// <summary>
    /// Before must see the bag without the item and After with it, so the calls stand on either
    /// side of AddItem; the upload comes after both so that it carries the bag as AddItem left it.
    /// </summary>
    private void GrantItem(ItemSO item, int n)
    {
        var counts = DongCuThe.Before(inventoryData);
        InventoryGrant.AddItem(inventoryData, item, n, 0, 0, 0);
        BagUpload.SaoLuuTrangBi(inventoryData, uidata.inventoryDataTrangbi, counts.After(inventoryData));
        _ReloadRuby?.Reload();
    }

    // ---- moving an account ----

    private IEnumerator GetTransferCode()
    {
        var post = FormPost.Send(this, TransferCodeEndpoint, RequestHeader.Full());
        yield return post;
        // Called before the success test, so both outcomes bring the exit button back; a failed
        // post leaves chophep to the countdown.
        End();
        if (!post.success)
        {
            Log.Warning("transfer code: " + post.error);
            yield break;
        }
        // Only ten ASCII letters or digits count as a code; other replies, such as a short error
        // word, leave the label as it was.
        if (MaChuyen != null && post.text.Length == 10 && post.text.All(char.IsAsciiLetterOrDigit)) MaChuyen.text = post.text;
        chophep = true;
    }

    private IEnumerator GetVersion()
    {
        var form = RequestHeader.Full().AddSecret("idtaikhoannhap", Nhap_ma_account?.text.Trim() ?? "");
        var post = FormPost.Send(this, TransferEndpoint, form);
        yield return post;
        if (!post.success)
        {
            Log.Warning("transfer: " + post.error);
            if (++demzzom <= MaxRetries) StartCoroutine(GetVersion());
            else End();
            yield break;
        }
        if (Nhap_ma_account != null) Nhap_ma_account.text = "";
        switch (post.text)
        {
            case "Complete":
                // Only this server's account moved: its token goes, the next start downloads it.
                PlayerPrefs.DeleteKey(ServerKeys.Key(RequestHeader.TokenKey));
                // The device's file must lose the token too: AccountTokens.Restore copies it back
                // into a store that has none, which would bring the old token into use again.
                AccountTokens.Forget(ServerKeys.CurrentServer);
                PlayerPrefs.SetInt(ServerKeys.Key(LoadingGame.ResetNameKey), 0);
                // No End here: the exit button stays hidden, and OK in the box quits so that the
                // next start can fetch the moved account.
                ShowResult(Pannel.ThanhCong);
                break;
            case "Err": ShowResult(Pannel.Thatbai); Release(); break;
            case "Trung": ShowResult(Pannel.TrungLap); Release(); break;
            case "MayChu": ShowResult(Pannel.maychuquatai); Release(); break;
            case "Offline": ShowResult(Pannel.dangonline); Release(); break;
            default: End(); break;
        }
    }

    // ---- full backup ----

    /// <summary>The backup form: 120 bag slots, 8 worn slots, the eight levels and the balances last sent.</summary>
    public FormData BackupForm(InventorycodeSO balo, InventorycodeSO trangbi)
    {
        var form = RequestHeader.Full();
        // Each slot is sent even when empty, so positions are kept: bag slot 7 is "vitrio7", worn
        // slot 7 is "vitrio7_item". The suffix is what keeps the two ranges apart.
        for (var i = 0; i < 120; i++)
            form.Add("vitrio" + i.ToString(CultureInfo.InvariantCulture), Slot(balo, i));
        for (var i = 0; i < 8; i++)
            form.Add("vitrio" + i.ToString(CultureInfo.InvariantCulture) + "_item", Slot(trangbi, i));
        var c = _DataCuongHoa;
        string E(int level, int elixir) => string.Format(CultureInfo.InvariantCulture, "{0}|{1}", level, elixir);
        form.Add("Non", E(c.Get_cuonghoa_non(), c.Get_cuonghoa_nonThanDuoc()))
            .Add("DayChuyen", E(c.Get_cuonghoa_daychuyen(), c.Get_cuonghoa_daychuyenThanDuoc()))
            .Add("Ao", E(c.Get_cuonghoa_ao(), c.Get_cuonghoa_aoThanDuoc()))
            .Add("VuKhi", E(c.Get_cuonghoa_vukhi(), c.Get_cuonghoa_vukhiThanDuoc()))
            .Add("Bua", E(c.Get_cuonghoa_bua(), c.Get_cuonghoa_buaThanDuoc()))
            .Add("Giay", E(c.Get_cuonghoa_giay(), c.Get_cuonghoa_giayThanDuoc()))
            .Add("Nhan", E(c.Get_cuonghoa_nhan(), c.Get_cuonghoa_nhanThanDuoc()))
            .Add("BaoTay", E(c.Get_cuonghoa_baotay(), c.Get_cuonghoa_baotayThanDuoc()));
        var record = new PlayerokCS();
        form.Add("kimcuonghientai", record.GetDBKimCuong()).Add("vanghientai", record.GetDBVang());
        return form;
    }

    /// <summary>
    /// A position past the end of the list and a slot without an item both give five zeros, so a
    /// list may be shorter than the 120 or 8 positions asked for.
    /// </summary>
    private static string Slot(InventorycodeSO list, int i)
    {
        if (i >= list.inventoryItems.Count) return "0|0|0|0|0";
        var slot = list.inventoryItems[i];
        return slot.item is null ? "0|0|0|0|0" : ItemString.Write(slot);
    }

    private IEnumerator Posthoanchi(InventorycodeSO balo, InventorycodeSO trangbi)
    {
        var post = FormPost.Send(this, BackupEndpoint, BackupForm(balo, trangbi));
        yield return post;
        if (!post.success)
        {
            Log.Warning("backup: " + post.error);
            End();
            yield break;
        }
        switch (post.text)
        {
            case "Complete": ShowResult(Pannel.saoluuthanhcong); Release(); break;
            case "MayChu": ShowResult(Pannel.maychuquatai); Release(); break;
            default: End(); break;
        }
    }

    public void ThongBao(LocalizedString text)
    {
        Report.Write("toast", ("text", text.TableEntryReference));
        if (TextThongBao != null && Feed != null) ToastSpawner.ThongBao(TextThongBao, Feed, text);
    }
}

/// <summary>The account panel's result box: one message line and an OK button that quits after a completed move.</summary>
public sealed class ThongbaoChuyenDoiCS : Behaviour
{
    public Textbosung Textbosung = new();
    public GameObject? Pannel;
    public Text NoiDung = null!;
    /// <summary>
    /// Set by each message; true only after ThanhCong, and read by the OK button.
    /// </summary>
    public bool thanhcong;

    /// <summary>The entry of the message shown last.</summary>
    public string Shown { get; private set; } = "";

    /// <summary>
    /// The amount must be in Arguments before GetLocalizedString builds the text. A null amount
    /// leaves the entry's Arguments untouched.
    /// </summary>
    private void Show(LocalizedString entry, bool quits, int? amount = null)
    {
        if (amount is { } n) entry.Arguments = new List<object> { n };
        NoiDung.text = entry.GetLocalizedString();
        Shown = entry.TableEntryReference;
        thanhcong = quits;
        Report.Write("account_result", ("text", Shown));
    }

    public void ThanhCong() => Show(Textbosung.thanhcongchuyendoi, true);
    public void ThanhCongMaCode(int soluong) => Show(Textbosung.ThanhCongMaCode, false, soluong);
    public void ThanhCongMaCodeDACH(int soluong) => Show(Textbosung.ThanhCongMaCodeDACH, false, soluong);
    public void ThanhCongMatNa(int soluong) => Show(Textbosung.ThanhCongMatNa, false, soluong);
    public void Thatbaimacode() => Show(Textbosung.Thatbaicode, false);
    public void Dasudungma() => Show(Textbosung.Dasudungma, false);
    public void Chinhanmotlan() => Show(Textbosung.Chinhanmotlan, false);
    public void maychuquatai() => Show(Textbosung.maychuquatai, false);
    public void dangonline() => Show(Textbosung.taikhoangdangonline, false);
    public void saoluuthanhcong() => Show(Textbosung.saoluuthanhcong, false);
    public void Thatbai() => Show(Textbosung.makhonghople, false);
    public void TrungLap() => Show(Textbosung.khongthesudungcanhan, false);
    public void Vuilongdoi() => Show(Textbosung.doisau5giay, false);

    /// <summary>
    /// Quits after a completed move, since this server's token is gone from the device; else hides
    /// Pannel, or this object when Pannel is unset.
    /// </summary>
    public void Dongythanhcong()
    {
        if (thanhcong) Application.Quit();
        else (Pannel ?? gameObject).SetActive(false);
    }
}
