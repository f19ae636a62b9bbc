// The server choice of the loading scene. It asks the game server which server this device entered
// last and preselects it (lobby state: the chosen server's name and the enter button); the open-list
// button lists servers 1 to N as the game server counts them; a row chooses its server; the enter
// button records the choice on the game server and hands it to the start-up chain. The three requests
// carry the device id only. The last-server and list requests share one retry counter (10 tries in
// the panel's life); once their tries are spent, the card shows that the server cannot be reached,
// with a button that tries again.
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Profile;

public sealed class ManagerChonSeverCS : Behaviour
{
    public const string LastServerEndpoint = "kiemtraseverchoiganday.php";
    public const string ServerCountEndpoint = "kiemtrasosever.php";
    public const string SaveLastServerEndpoint = "luuserver_last.php";

    public Textbosung _Textbosung = null!;
    public GameObject? KhungChonSever;
    public GameObject? _ItemSeverCS;
    public Transform? Content;
    public LoadingGame? _LoadingGame;
    public GameObject? SanhMenuSever;
    public GameObject? ButtonVaoGame;
    public Text? NameSeverDangChon;
    /// <summary>The notice that the game server cannot be reached, with its try-again button.</summary>
    public GameObject? KhongKetNoi;
    /// <summary>The open-list button, hidden while the notice shows.</summary>
    public GameObject? MoKhungButton;

    public int giatriseverhientai = 1;

    /// <summary>The list request's retry counter: 10 tries in all in the life of the panel.</summary>
    public readonly RetryCounter dem = new(RetryCounter.StartupChain);

    /// <summary>True once the list request has answered and its rows exist.</summary>
    public bool ListShown { get; private set; }

    /// <summary>"{word for server} {number}" in the current language.</summary>
    public static string ServerName(Textbosung texts, int number) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}", texts.maychu.GetLocalizedString(), number);

    protected override void Awake()
    {
        if (SanhMenuSever != null) SanhMenuSever.SetActive(false);
        if (ButtonVaoGame != null) ButtonVaoGame.SetActive(false);
        StartCoroutine(CheckOwnSever());
    }

    private IEnumerator CheckOwnSever()
    {
        while (true)
        {
            var post = FormPost.Send(this, LastServerEndpoint, RequestHeader.DeviceOnly(), dem);
            yield return post;
            if (post.abandoned) yield break;
            if (post.success)
            {
                // An answer the panel cannot read still leaves the first server chosen.
                ChooseShown(ReplyRecord.ParseInt(post.text, out var n) ? n : 1);
                yield break;
            }
            if (post.refused || !dem.Failed())
            {
                ShowUnreachable();
                yield break;
            }
        }
    }

    /// <summary>True while the card says that the server cannot be reached.</summary>
    public bool Unreachable => KhongKetNoi != null && KhongKetNoi.activeSelf;

    /// <summary>The try-again button of the unreachable notice.</summary>
    public void ThuLaiKetNoi()
    {
        if (KhongKetNoi != null) KhongKetNoi.SetActive(false);
        if (MoKhungButton != null) MoKhungButton.SetActive(true);
        StartCoroutine(CheckOwnSever());
    }

    private void ShowUnreachable()
    {
        if (KhungChonSever != null) KhungChonSever.SetActive(false);
        if (SanhMenuSever != null) SanhMenuSever.SetActive(false);
        if (ButtonVaoGame != null) ButtonVaoGame.SetActive(false);
        if (MoKhungButton != null) MoKhungButton.SetActive(false);
        if (KhongKetNoi != null) KhongKetNoi.SetActive(true);
    }

    public void MoKhungChonSever()
    {
        if (KhungChonSever != null) KhungChonSever.SetActive(true);
        if (SanhMenuSever != null) SanhMenuSever.SetActive(false);
        if (ButtonVaoGame != null) ButtonVaoGame.SetActive(false);
        if (Content != null)
            for (var i = Content.childCount - 1; i >= 0; i--) Destroy(Content.GetChild(i).gameObject);
        ListShown = false;
        StartCoroutine(GetLog());
    }

    private IEnumerator GetLog()
    {
        while (true)
        {
            var post = FormPost.Send(this, ServerCountEndpoint, RequestHeader.DeviceOnly(), dem);
            yield return post;
            if (post.abandoned) yield break;
            if (post.success)
            {
                if (ReplyRecord.ParseInt(post.text, out var count)) MakeRows(count);
                yield break;
            }
            if (post.refused || !dem.Failed())
            {
                ShowUnreachable();
                yield break;
            }
        }
    }

    private void MakeRows(int count)
    {
        if (_ItemSeverCS == null || Content == null) return;
        for (var i = 1; i <= count; i++)
        {
            var row = Instantiate(_ItemSeverCS, Vector3.Zero, 0f, Content);
            row.transform.localScale = Vector3.One;
            var item = row.GetComponent<ItemSeverCS>()!;
            item.SetDataID(i);
            item.OnItemClicked.AddListener(ChonSeverClickItem);
        }
        ListShown = true;
    }

    public void ExitKhungSV()
    {
        if (KhungChonSever != null) KhungChonSever.SetActive(false);
        ShowLobby();
    }

    public void ChonSeverClickItem(int masosever)
    {
        if (KhungChonSever != null) KhungChonSever.SetActive(false);
        ChooseShown(masosever);
    }

    public void ClickVaoGame()
    {
        StartCoroutine(LuuSeverLast(giatriseverhientai));
        if (SanhMenuSever != null) SanhMenuSever.SetActive(false);
        if (ButtonVaoGame != null) ButtonVaoGame.SetActive(false);
        if (_LoadingGame != null) _LoadingGame.ClickSever(giatriseverhientai);
    }

    private IEnumerator LuuSeverLast(int server)
    {
        var post = FormPost.Send(this, SaveLastServerEndpoint, RequestHeader.DeviceOnly().Add("Maso_get", server));
        yield return post;
    }

    private void ChooseShown(int server)
    {
        giatriseverhientai = server;
        if (NameSeverDangChon != null) NameSeverDangChon.text = ServerName(_Textbosung, server);
        ShowLobby();
    }

    private void ShowLobby()
    {
        if (SanhMenuSever != null) SanhMenuSever.SetActive(true);
        if (ButtonVaoGame != null) ButtonVaoGame.SetActive(true);
    }
}
