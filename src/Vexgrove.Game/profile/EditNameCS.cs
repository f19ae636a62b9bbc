// The name panel: the first change is free, later ones cost 200000 diamonds, charged only after the
// server took the name. A name is 1 to 15 UTF-16 units without the refused characters. A busy flag
// keeps a second confirm from posting while one is under way; "OK" always applies the name on the
// device (the server has already taken it, and charged its own copy), and the local charge follows
// when the wallet can pay it.
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Profile;

/// <summary>
/// Changes the player's name: ChangeName checks the connection, the busy flag and the name, then
/// Postdatacapnhattennhanvat checks the price, posts the name and acts on the reply. An accepted
/// name goes through Apply, which stores it per server, refreshes the labels and closes the panel.
/// Whether the change is free is a per-server flag in the preferences, read by KiemTraMienPhi and
/// cleared only after an accepted free change.
/// </summary>
public sealed class EditNameCS : Behaviour
{
    public const string Endpoint = "editname.php";
    public const int Price = 200000;
    public const int MaxLength = 15;
    public const string Refused = "\\|#$%&/()=»«@£§€{}-;'<>_";

    public Textbosung _Textbosung = new();
    public InputField NameInputField = null!;
    public Text errorText = null!;
    public Text? Namenhanvat;
    /// <summary>The hub's own name label, refreshed with the panel's.</summary>
    public Text? HubName;
    public GameObject Pannel = null!;
    public Gold_Ruby _Gold_Ruby = new();
    public Text? _TextKimCuong;
    public UIData? uidata;
    public Transform? Feed;
    public GameObject? TextThongBao;
    public Text TextKimCuongYeuCau = null!;

    /// <summary>A name post is under way.</summary>
    public bool busy;

    protected override void Start()
    {
        if (Namenhanvat != null) Namenhanvat.text = GetUsername();
        PriceLine();
    }

    public void Show()
    {
        SoundClickGame.PlaySoundButton();
        Pannel.SetActive(true);
        errorText.color = Color.white;
        errorText.text = _Textbosung.YeuCauTen.GetLocalizedString();
        PriceLine();
    }

    /// <summary>
    /// The amount is written out here apart from Price, so a new price must be changed in both
    /// places.
    /// </summary>
    private void PriceLine() => TextKimCuongYeuCau.text = KiemTraMienPhi()
        ? "<sprite name=\"Diamond\">0 " + _Textbosung.mienphimotlan.GetLocalizedString()
        : "<sprite name=\"Diamond\">200000";

    public static string GetUsername() => Move.GetUsername();

    /// <summary>
    /// A missing key reads as true, which is what makes the first change on a server free.
    /// </summary>
    public static bool KiemTraMienPhi() => PlayerPrefs.GetBool(ServerKeys.Key("MienPhiDoiTen{0}"), true);

    /// <summary>
    /// "Ann_1" is refused for its underscore; "Ann 1" passes, as the space isn't in Refused.
    /// </summary>
    public static bool hasSpecialChar(string input) => input.IndexOfAny(Refused.ToCharArray()) >= 0 || input.Any(char.IsControl);

    /// <summary>1 to 15 units, none refused.</summary>
    public static bool Allowed(string name) => name.Length is >= 1 and <= MaxLength && !hasSpecialChar(name);

    public void ChangeName()
    {
        SoundClickGame.PlaySoundButton();
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            ThongBao(_Textbosung.Chuaketnoiinternet);
            return;
        }
        if (busy) return;
        if (Allowed(NameInputField.text))
        {
            StartCoroutine(Postdatacapnhattennhanvat(NameInputField.text));
            return;
        }
        // Only the colour changes; the text stays what Show or the last reply put there.
        errorText.color = Color.red;
    }

    public void SetUsername(string name)
    {
        if (!Allowed(name)) return;
        if (Namenhanvat != null) Namenhanvat.text = name;
        PlayerPrefs.SetString(ServerKeys.Key("Username{0}"), name);
    }

    /// <summary>
    /// Only redraws the diamond label from the wallet; no balance changes here.
    /// </summary>
    public void EditGold_Ruby()
    {
        if (_TextKimCuong != null) _TextKimCuong.text = _Gold_Ruby.Ruby().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private IEnumerator Postdatacapnhattennhanvat(string TenNhanVat)
    {
        // Read once and kept across the post, so the reply is settled on the same terms as the
        // price check.
        var free = KiemTraMienPhi();
        // 199999 diamonds stop here, 200000 go on. busy isn't set yet, so this exit has nothing to
        // clear.
        if (!free && _Gold_Ruby.Ruby() <= Price - 1)
        {
            ThongBao(_Textbosung.Khongdukimcuong);
            yield break;
        }
        busy = true;
        var post = FormPost.Send(this, Endpoint, RequestHeader.Full().Add("TenNhanVat", TenNhanVat));
        yield return post;
        // Cleared before the reply is looked at, so each exit below leaves the panel ready for
        // another try.
        busy = false;
        if (!post.success)
        {
            Log.Warning("name change: " + post.error);
            yield break;
        }
        if (post.text == "OK")
        {
            if (free)
            {
                Apply(TenNhanVat);
                PlayerPrefs.SetBool(ServerKeys.Key("MienPhiDoiTen{0}"), false);
                yield break;
            }
            // The wallet is read again, since its balance may have changed during the post.
            if (_Gold_Ruby.Ruby() > Price - 1)
            {
                // Charge first, then upload, as the whole new balance is sent: 250000 held goes up
                // as 50000.
                _Gold_Ruby.MoRuongKimCuong(Price);
                DiamondUpload.Postdatacapkimcuong(_Gold_Ruby.Ruby());
                EditGold_Ruby();
            }
            else
            {
                ThongBao(_Textbosung.Khongdukimcuong);
            }
            Apply(TenNhanVat);
            yield break;
        }
        if (post.text == "KhongDu")
        {
            ThongBao(_Textbosung.Khongdukimcuong);
            yield break;
        }
        // Replies other than "OK" and "KhongDu" are treated as a name already taken; the panel
        // stays open for a new one.
        NameInputField.text = "";
        errorText.text = _Textbosung.TenBiTrung.GetLocalizedString();
        errorText.color = Color.red;
    }

    private void Apply(string name)
    {
        SetUsername(name);
        if (Namenhanvat != null) Namenhanvat.text = name;
        if (HubName != null) HubName.text = name;
        Pannel.SetActive(false);
        NameInputField.text = "";
    }

    public void ThongBao(LocalizedString text)
    {
        Report.Write("toast", ("text", text.TableEntryReference));
        if (TextThongBao != null && Feed != null) ToastSpawner.ThongBao(TextThongBao, Feed, text);
    }
}
