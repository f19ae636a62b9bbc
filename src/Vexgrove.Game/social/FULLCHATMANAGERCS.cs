using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Chat;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Shop;

namespace Vexgrove.Game.Social;

/// <summary>
/// The world chat and the news banner. The typed text goes to the world channel, where the server
/// checks it, records it and shows it to everyone with the sender's server and name in front; the
/// sender sees the line when the service sends it back. After a line the send button counts ten
/// seconds down. News lines (announced prizes in red, arrivals in green) come from the server only
/// and stand on the banner for five seconds. The last 30 lines of the server are read at start.
/// </summary>
public sealed class FULLCHATMANAGERCS : Behaviour, IChatClientListener
{
    public const string WorldChannel = "channelAZ";
    public static readonly string[] NewsChannels = ["LogROOM", "LogROOMEN", "LogROOMIN"];
    public const string Refused = "\\|#$%&/()=»«@£§€{}-;'<>_";
    public const int MaxLength = 119;
    /// <summary>The send button's caption in the chosen language ("Gửi" in Vietnamese).</summary>
    public static string SendCaption => GameContent.Shared.Text("caption.gui").GetLocalizedString();

    /// <summary>The one chat connection of the process.</summary>
    public static ChatClient? chatClient;

    public GameObject? Pannel;
    public Text Text = null!;
    public RectTransform ContentChat = null!;
    public InputField _InputField = null!;
    public GameObject KhungChat = null!;
    public GameObject KhungTong = null!;
    public Text Thoigiancho = null!;
    public Text? LastLine;
    public bool Chophepchat = true;
    private int _lines;

    /// <summary>How many of the newest lines <see cref="Recent"/> keeps.</summary>
    public const int RecentKept = 12;
    private readonly Queue<string> _recent = new();
    /// <summary>The newest lines the list took (the history, then the world channel), oldest first.</summary>
    public IReadOnlyCollection<string> Recent => _recent;
    /// <summary>Moves on with every line the list takes, so a view of <see cref="Recent"/> knows when to redraw.</summary>
    public int LinesTaken => _lines;

    protected override void Start()
    {
        // A restarted chat (the menu loaded again) ends the previous connection first.
        chatClient?.Disconnect();
        ConnectToServer();
        StartCoroutine(GetLogMM());
    }

    protected override void Update() => chatClient?.Service();

    protected override void OnDestroy()
    {
        if (chatClient is { } c && ReferenceEquals(_owner, this)) { c.Disconnect(); chatClient = null; }
    }

    private static FULLCHATMANAGERCS? _owner;

    public void ConnectToServer()
    {
        _owner = this;
        chatClient = new ChatClient(this);
        chatClient.Connect(RealtimeSettings.AppId, RealtimeSettings.AppVersion);
    }

    public static bool hasSpecialChar(string input) => input.IndexOfAny(Refused.ToCharArray()) >= 0;

    /// <summary>Why a typed line does not go out ("" when it may).</summary>
    public string Refusal(string text) =>
        !ShopClient.Online ? "offline" : !Chophepchat ? "cooldown" : text.Length == 0 ? "empty" : hasSpecialChar(text) ? "characters" : text.Length > MaxLength ? "length" : "";

    public void SendMsg()
    {
        var text = _InputField.text;
        var refusal = Refusal(text);
        if (refusal.Length > 0)
        {
            Report.Write("chat", ("send", text.Length), ("result", refusal));
            return;
        }
        var muted = PlayerPrefs.GetInt(ServerKeys.Key("CamCam{0}"), 0) == 1;
        if (!muted)
        {
            StartCoroutine(reload());
            chatClient?.PublishMessage(WorldChannel, text);
            Quests.LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoTinNhanSever(1);
            Quests.LuuTru_NhiemVuTruyenThuyetCS.Postdatacapnhatdatatruyenthuyet();
            StartCoroutine(taothongtin(Move.GetUsername(), text));
        }
        Report.Write("chat", ("send", text.Length), ("result", muted ? "muted" : "sent"));
        _InputField.text = "";
    }

    /// <summary>The cooldown: "10s" … "1s", then the send caption again.</summary>
    private IEnumerator reload()
    {
        Chophepchat = false;
        for (var left = 10; left >= 1; left--)
        {
            Thoigiancho.text = left.ToString(CultureInfo.InvariantCulture) + "s";
            yield return new WaitForSeconds(1f);
        }
        Thoigiancho.text = SendCaption;
        Chophepchat = true;
    }

    /// <summary>Asks the server's verdict on the account; "Err" mutes the next lines.</summary>
    private IEnumerator taothongtin(string name, string noidung)
    {
        while (!ShopClient.Online) yield return new WaitForSeconds(1f);
        var post = FormPost.Send(this, "bonghoa.php", RequestHeader.Full().Add("noidung", noidung)
            .Add("name", "(SV" + ServerKeys.CurrentServer.ToString(CultureInfo.InvariantCulture) + ")" + name));
        yield return post;
        if (post.success && post.text.Trim() == "Err") PlayerPrefs.SetInt(ServerKeys.Key("CamCam{0}"), 1);
    }

    private IEnumerator GetLogMM()
    {
        var post = FormPost.Send(this, "getmmm.php", RequestHeader.Full());
        yield return post;
        if (!post.success) yield break;
        foreach (var line in History(post.text)) AddLine(line);
    }

    /// <summary>The lines of a history reply "N|sender/text|...", oldest first; nothing for a bad count, a row without '/' ends it.</summary>
    public static List<string> History(string reply)
    {
        var list = new List<string>();
        var f = reply.Split('|');
        if (!int.TryParse(f[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n > f.Length - 1) return list;
        for (var i = n; i >= 1; i--)
        {
            var p = f[i].Split('/');
            if (p.Length < 2) break;
            if (p[1].Length > 0) list.Add("<color=yellow>" + p[0] + "</color>: " + p[1]);
        }
        return list;
    }

    public void AddLine(string text)
    {
        var line = SetInfoNoiDungPrefab.Create(ContentChat, _lines++);
        line.SetData(text);
        _recent.Enqueue(text);
        if (_recent.Count > RecentKept) _recent.Dequeue();
        if (LastLine != null) { LastLine.text = text; LastLine.color = UiStyle.TextColor; }
    }

    public void DebugReturn(string level, string message) => Report.Write("chat", ("service", message));

    public void OnConnected()
    {
        chatClient?.Subscribe([WorldChannel, .. NewsChannels]);
        Report.Write("chat", ("connected", chatClient?.UserId ?? ""));
    }

    public void OnGetMessages(string channelName, string[] senders, object[] messages)
    {
        if (channelName == WorldChannel)
        {
            foreach (var m in messages)
            {
                KhungChat.SetActive(true);
                AddLine(m?.ToString() ?? "");
            }
            return;
        }
        var language = PlayerPrefs.GetInt(ServerKeys.Key(RequestHeader.LanguageKey), RequestHeader.DefaultLanguage);
        var marker = (language, channelName) switch
        {
            (2, "LogROOM") => "được",
            (0, "LogROOMEN") => "get",
            (1, "LogROOMIN") => "dapatkan",
            _ => null,
        };
        if (marker is null || Pannel == null) return;
        StartCoroutine(anthongbao());
        foreach (var m in messages)
        {
            var text = m?.ToString() ?? "";
            if (text.Length == 0) { Pannel.SetActive(false); Text.text = ""; continue; }
            Pannel.SetActive(true);
            Pannel.transform.SetAsLastSibling();
            Text.text = text;
            Text.color = text.Contains(marker, StringComparison.Ordinal) ? new Color(1, 0, 0, 1) : new Color(0, 1, 0, 1);
            Report.Write("chat", ("news", channelName), ("red", text.Contains(marker, StringComparison.Ordinal)));
        }
    }

    private int _timers;

    /// <summary>The banner stays up while any news timer of the last five seconds runs (counted in game time, not in steps).</summary>
    private IEnumerator anthongbao()
    {
        _timers++;
        var end = Time.time + 5f;
        while (Time.time < end)
        {
            Pannel!.SetActive(true);
            yield return null;
        }
        if (--_timers == 0) Pannel!.SetActive(false);
    }

    public void AnKhungChat() => KhungChat.SetActive(false);

    public void AnHoanToan() => ShopUi.Close(KhungTong);

    public void HienThiChat()
    {
        SoundClickGame.PlaySoundButton();
        ShopUi.Show(KhungTong);
    }

    public static FULLCHATMANAGERCS Build(Transform root)
    {
        var (window, body) = ShopUi.Window("ChatPanel", root, "caption.kenhthegioi", new Vector2(680, 1100));
        // The chat runs while its window is closed: the component lives on an always-active holder.
        var holder = UiFactory.Rect("WorldChat", root);
        var m = holder.gameObject.AddComponent<FULLCHATMANAGERCS>();
        m.KhungTong = window;
        var area = UiFactory.Rect("ChatArea", body);
        area.Stretch(0, 96, 0, 0);
        m.ContentChat = SocialUi.List("ChatLines", area);
        m.ContentChat.GetComponent<VerticalLayoutGroup>()!.padding = new RectOffset(16, 16, 8, 8);
        m.KhungChat = area.gameObject;
        var bar = UiFactory.Rect("ChatBar", body);
        bar.Stretch(0, 0, 0, 0);
        bar.anchorMax = new Vector2(1, 0);
        bar.offsetMax = new Vector2(0, 84);
        m._InputField = MenuPanels.Field(bar, "ChatInput", "caption.nhaptinnhan", 0, 10, 470, 64, 200);
        var send = UiFactory.Button("ChatSend", bar, SendCaption, UiStyle.ButtonGold, m.SendMsg);
        send.Place(new Vector2(1f, 0.5f), new Vector2(-74, 0), new Vector2(148, 64));
        m.Thoigiancho = send.transform.Find("Text")!.GetComponent<Text>()!;
        m._InputField.onSubmit.AddListener(_ => m.SendMsg());
        // A language switch renames the button unless it is counting down.
        OnLanguageChange.Watch(root.gameObject, () => { if (m.Chophepchat) m.Thoigiancho.text = SendCaption; });

        // The news banner under the top bar, over the menu.
        var banner = UiFactory.Image("ChatBanner", root, UiStyle.White, new Color(0.02f, 0.03f, 0.05f, 0.82f));
        banner.cornerRadius = 12;
        banner.raycastTarget = false;
        banner.rectTransform.Place(UiKit.Top, UiKit.Centre, new Vector2(0, -236), new Vector2(700, 48));
        m.Text = UiKit.Plain("Text", banner.transform, "", UiStyle.SizeSmall, Color.green);
        m.Text.fontStyle = FontStyle.Bold;
        m.Text.rectTransform.Stretch(12, 0, 12, 0);
        banner.gameObject.SetActive(false);
        m.Pannel = banner.gameObject;

        // The menu's chat strip: the last line; a tap opens the chat.
        var strip = UiFactory.Button("MenuChat", root, "", UiStyle.PanelRaised, m.HienThiChat);
        strip.transform.Find("Text")!.gameObject.SetActive(false);
        ((Image)strip.targetGraphic!).type = ImageType.Sliced;
        ((Image)strip.targetGraphic!).color = new Color(0.75f, 0.8f, 0.92f, 0.9f);
        strip.Place(UiKit.Bottom, new Vector2(0, 259), new Vector2(640, 44));
        var icon = UiFactory.Image("Icon", strip.transform, "icon_chat");
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        icon.rectTransform.Place(new Vector2(0f, 0.5f), UiKit.Centre, new Vector2(28, 0), new Vector2(32, 32));
        m.LastLine = UiKit.Plain("LastLine", strip.transform, new Vexgrove.Engine.Localization.LocalizedString("caption.kenhthegioi").GetLocalizedString(), UiStyle.SizeSmall, UiStyle.TextSecondary, TextAnchor.MiddleLeft);
        m.LastLine.raycastTarget = false;
        m.LastLine.horizontalOverflow = HorizontalWrapMode.Overflow;
        m.LastLine.rectTransform.Stretch(60, 0, 12, 0);
        OnLanguageChange.Watch(m.LastLine.gameObject, () => { if (m._lines == 0) m.LastLine.text = new Vexgrove.Engine.Localization.LocalizedString("caption.kenhthegioi").GetLocalizedString(); });
        strip.gameObject.AddComponent<RectMask2D>();
        window.SetActive(false);
        return m;
    }
}

/// <summary>One text line of a chat list.</summary>
public sealed class SetInfoNoiDungPrefab : Behaviour
{
    public Text NoiDung = null!;

    public static SetInfoNoiDungPrefab Create(Transform parent, int index)
    {
        var t = UiKit.Plain("Line" + index.ToString(CultureInfo.InvariantCulture), parent, "", UiStyle.SizeSmall, UiStyle.TextColor, TextAnchor.MiddleLeft);
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
        t.gameObject.AddComponent<LayoutElement>().preferredHeight = 56;
        var l = t.gameObject.AddComponent<SetInfoNoiDungPrefab>();
        l.NoiDung = t;
        return l;
    }

    public void SetData(string thongtin) => NoiDung.text = thongtin;
}

/// <summary>A device-wide store of the last ten texts ("Mess1" … "Mess10"); a new one pushes the oldest out.</summary>
public static class Lichsu_messCS
{
    public static string GetMess(int slot) => PlayerPrefs.GetString("Mess" + slot.ToString(CultureInfo.InvariantCulture), "");

    public static void SetMess(int slot, string text) => PlayerPrefs.SetString("Mess" + slot.ToString(CultureInfo.InvariantCulture), text);

    public static void NhanTinNhanMoi(string noidung)
    {
        for (var k = 1; k <= 9; k++) SetMess(k, GetMess(k + 1));
        SetMess(10, noidung);
    }
}
