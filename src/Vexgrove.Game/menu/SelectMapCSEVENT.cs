// The event-map picker: one card per event map (the map picker's cards), all open once more than 5
// story maps are unlocked. Play asks the server for today's count first ("countplaynew.php"): 0 or
// less starts the run (no energy), more refuses it for the day. `danhan` keeps a second Play from
// sending while a request is out; a refusal, a reply that is no number and the last failed send
// clear it again, so the player can try later in the same visit.
using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Menu;

public sealed class SelectMapCSEVENT : Behaviour
{
    public const string Endpoint = "countplaynew.php";
    public const int MaxSends = 10;
    /// <summary>Story maps that must be unlocked beyond this count.</summary>
    public const int Required = 5;

    public Func<Transform, PrefabMapCS> PrefabMapCS = null!;
    public readonly List<PrefabMapCS> listOfUIMapCS = [];
    public Transform Content = null!;
    public ChagesText? TextMan;
    public Text? TextMotaMan;
    public ItemActionPanel? ItemActionPanel;
    public ListInfoMapCS ListInfoMapCS = new();
    public Textbosung Textbosung = new();
    public Transform? Feed;
    public GameObject? TextThongBao;
    public int InfoLevel_Map;
    public bool danhan;
    public int dem;

    private bool _built;

    protected override void OnEnable()
    {
        if (_built) return;
        _built = true;
        InitializeInventoryUI(ListInfoMapCS.ListInfoMap.Count);
        ItemActionPanel?.Toggle(false);
    }

    public static bool Open() => MenuController.LevelMap() > Required;

    public void InitializeInventoryUI(int n)
    {
        for (var i = 0; i < n; i++)
        {
            var card = PrefabMapCS(Content);
            card.gameObject.name = "EventCard" + i.ToString(CultureInfo.InvariantCulture);
            listOfUIMapCS.Add(card);
            card.Setdata(ListInfoMapCS.ListInfoMap[i]);
            card.OnItemClicked += HandleItemSelection;
            InfoLevel_Map = MenuController.LevelMap();
            if (InfoLevel_Map > Required) card.UnLockMap();
            else card.LockMap();
        }
    }

    public void HandleItemSelection(PrefabMapCS card)
    {
        SoundClickGame.PlaySoundButton();
        foreach (var c in listOfUIMapCS)
            if (c.ID_index == card.ID_index) c.Clickthis();
            else c.UnClick();
        var map = card.InfoMapCS!;
        TextMan?.Setdata(map);
        if (TextMotaMan != null) TextMotaMan.text = map.DescriptionMap.GetLocalizedString();
        if (!card.BoolUnLockMap)
        {
            ItemActionPanel?.Toggle(false);
            return;
        }
        if (ItemActionPanel == null) return;
        ItemActionPanel.Toggle(true);
        var m = map.LevelMap;
        ItemActionPanel.AddButton(Textbosung.batdau.GetLocalizedString(), () => PerformPlay(m));
        var buttons = ItemActionPanel.Buttons().ToList();
        if (buttons.Count > 0) buttons[^1].gameObject.name = "EventPlay";
    }

    public void PerformPlay(int map)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            ThongBao(Textbosung.Chuaketnoiinternet);
            return;
        }
        if (danhan) return;
        danhan = true;
        StartCoroutine(Postdatcountdaynew(map));
    }

    private IEnumerator Postdatcountdaynew(int map)
    {
        var post = FormPost.Send(this, Endpoint, RequestHeader.WithoutLanguage());
        yield return post;
        if (!post.success)
        {
            Log.Warning("event plays: " + post.error);
            if (++dem <= MaxSends - 1) StartCoroutine(Postdatcountdaynew(map));
            else Refused(Textbosung.Vuilongthaotaclai);
            yield break;
        }
        if (!int.TryParse(post.text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var c))
        {
            Refused(Textbosung.Vuilongthaotaclai);
            yield break;
        }
        if (c > 0)
        {
            Refused(Textbosung.hetluotvuilongdoingaymai);
            yield break;
        }
        TaoQuai.Level_Load = map;
        Report.Write("menu_play", ("map", map));
        SceneManager.LoadSceneAsync(MenuController.RunScene);
    }

    private void Refused(LocalizedString text)
    {
        danhan = false;
        ThongBao(text);
    }

    public void ThongBao(LocalizedString text)
    {
        Report.Write("toast", ("text", text.TableEntryReference));
        if (TextThongBao != null && Feed != null) ToastSpawner.ThongBao(TextThongBao, Feed, text);
    }
}
