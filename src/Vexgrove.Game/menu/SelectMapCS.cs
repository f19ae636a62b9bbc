// The map picker: one card per story map, locked beyond the unlocked count; choosing an unlocked card
// offers set/remove default, quick sweep and start. A start or a sweep locks both for 3 s; both go
// through the energy manager, whose events start the run or grant the sweep. The sweep's rewards
// reach the server only through the diamond and bag uploads of the reward tiles.
using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Menu;

/// <summary>
/// Builds its cards on the first show, then turns a card click into texts and action buttons in
/// HandleItemSelection. Start and sweep are each split in two around the energy manager:
/// PerformPlayTieuNangLuong and CanQuetMan ask it, and its events come back to PerformPlay and
/// HoanThanhCanQuet. Both requests share the TrueCanQuet gate, which Lock closes and reopens. The
/// amounts shown before a sweep and those handed out after it come from the same laygiatri formula.
/// </summary>
public sealed class SelectMapCS : Behaviour
{
    public const float LockSeconds = 3f;
    public const int SweepMinutes = 50;

    public Gold_Ruby _Gold_Ruby = new();
    public Text? SoDuKimCuong;
    public ItemSO? dacuonghoa;
    public GameObject? CanvasThuong;
    public GameObject? CanvasExit;
    public Transform? CanvasShow;
    public SetItem_info? SetItem_infoPrefab;
    public Text? SoDaCHCanQuet;
    public Text? SoKimCuongCanQuet;
    public GameObject? PannelCanQuet;
    public ItemActionPanel? ItemActionPanelCanQuet;
    public ManagerNangLuongCS _ManagerNangLuongCS = null!;
    public MenuController _MenuController = null!;
    public Textbosung Textbosung = new();
    public Transform? Feed;
    public GameObject? TextThongBao;
    /// <summary>
    /// Creates a card under the given parent; it must be set before the first show, when the cards
    /// are built.
    /// </summary>
    public Func<Transform, PrefabMapCS> PrefabMapCS = null!;
    public readonly List<PrefabMapCS> listOfUIMapCS = [];
    public Transform Content = null!;
    public ChagesText? TextMan;
    public Text? TextMotaMan;
    public ItemActionPanel? ItemActionPanel;
    public ListInfoMapCS ListInfoMapCS = new();
    public int InfoLevel_Map;
    /// <summary>
    /// Diamonds per sweep minute: 50 minutes at rate 1 give a base of 50, before laygiatri scales
    /// it by map and triples it. The stone rate below gives a base of 250.
    /// </summary>
    public int rubymoiphut = 1;
    public int damoiphut = 5;
    /// <summary>
    /// True while a start or sweep may be requested; false during the wait in Lock.
    /// </summary>
    public bool TrueCanQuet = true;

    private bool _built;

    /// <summary>
    /// The events are bound for the object's whole life rather than per show, so hiding the picker
    /// doesn't unsubscribe it. OnDestroy removes the same two handlers, otherwise the manager would
    /// keep calling a destroyed picker.
    /// </summary>
    protected override void Awake()
    {
        TrueCanQuet = true;
        _ManagerNangLuongCS.BatDauBanCuThe += PerformPlay;
        _ManagerNangLuongCS.HoanThanhCanQuet += HoanThanhCanQuet;
    }

    protected override void OnDestroy()
    {
        if (_ManagerNangLuongCS == null) return;
        _ManagerNangLuongCS.BatDauBanCuThe -= PerformPlay;
        _ManagerNangLuongCS.HoanThanhCanQuet -= HoanThanhCanQuet;
    }

    protected override void OnEnable()
    {
        if (!_built)
        {
            _built = true;
            InitializeInventoryUI(ListInfoMapCS.ListInfoMap.Count);
        }
        ClearTexts();
        PannelCanQuet?.SetActive(false);
        ItemActionPanel?.Toggle(false);
        ItemActionPanelCanQuet?.Toggle(false);
        // Hiding the object stops its routines, so a Lock cut short would never reopen the gate;
        // each show reopens it here.
        TrueCanQuet = true;
        if (SoDuKimCuong != null) SoDuKimCuong.text = _Gold_Ruby.Ruby().ToString(CultureInfo.InvariantCulture);
    }

    private void ClearTexts()
    {
        if (TextMan != null) TextMan.Clear();
        if (TextMotaMan != null) TextMotaMan.text = "";
    }

    /// <summary>Builds <paramref name="inventorysize"/> cards for the next maps of the list; the lock state is read once.</summary>
    public void InitializeInventoryUI(int inventorysize)
    {
        // Counting from the cards already made lets a further call append the next maps instead of
        // repeating the first ones. The second bound in the loop stops at the end of the list when
        // fewer maps remain than asked for.
        var start = listOfUIMapCS.Count;
        for (var index = start; index < start + inventorysize && index < ListInfoMapCS.ListInfoMap.Count; index++)
        {
            var card = PrefabMapCS(Content);
            card.gameObject.name = "MapCard" + index.ToString(CultureInfo.InvariantCulture);
            listOfUIMapCS.Add(card);
            card.Setdata(ListInfoMapCS.ListInfoMap[index]);
            card.OnItemClicked += HandleItemSelection;
            InfoLevel_Map = MenuController.LevelMap();
            // index starts at 0 while LevelMap() is used as a count: with 3, cards 0, 1 and 2 are
            // open and card 3 is the first locked one.
            if (index < InfoLevel_Map) card.UnLockMap();
            else card.LockMap();
        }
    }

    public void HandleItemSelection(PrefabMapCS card)
    {
        SoundClickGame.PlaySoundButton();
        SetBorder(card);
        var map = card.InfoMapCS!;
        TextMan?.Setdata(map);
        // A locked map shows only its description, with the sweep panel and both button panels
        // off; returning here keeps it from getting any actions.
        if (!card.BoolUnLockMap)
        {
            PannelCanQuet?.SetActive(false);
            if (TextMotaMan != null)
            {
                TextMotaMan.gameObject.SetActive(true);
                TextMotaMan.text = map.DescriptionMap.GetLocalizedString();
            }
            ItemActionPanel?.Toggle(false);
            ItemActionPanelCanQuet?.Toggle(false);
            return;
        }
        PannelCanQuet?.SetActive(true);
        TextMotaMan?.gameObject.SetActive(false);
        ItemActionPanel?.Toggle(true);
        ItemActionPanelCanQuet?.Toggle(true);
        // The button actions capture this local, so they keep acting on the map chosen now.
        var m = map.LevelMap;
        // -1, also the fallback for a missing key, means no default map is stored. The test is for
        // any default, not for this map being the default, so the remove button appears on every
        // unlocked card while one is stored.
        if (PlayerPrefs.GetInt(ServerKeys.Key("Default_Map{0}"), -1) == -1)
            AddAction("ChonMacDinh", Textbosung.ChonMacDinh, () => PerformSetDefault(m));
        else
            AddAction("XoaMacDinh", Textbosung.XoaMacDinh, RemoveDefault);
        AddActionCanQuet("CanQuet", Textbosung.canquetnhanh, () => CanQuetMan(m));
        AddAction("BatDau", Textbosung.batdau, () => PerformPlayTieuNangLuong(m));
        if (SoDaCHCanQuet != null) SoDaCHCanQuet.text = laygiatri(SweepMinutes, damoiphut, m).ToString(CultureInfo.InvariantCulture);
        if (SoKimCuongCanQuet != null) SoKimCuongCanQuet.text = laygiatri(SweepMinutes, rubymoiphut, m).ToString(CultureInfo.InvariantCulture);
    }

    public void SetBorder(PrefabMapCS card)
    {
        // Visits all cards, so the border of the previously chosen one comes back without having
        // to remember which it was.
        foreach (var c in listOfUIMapCS)
        {
            if (c.ID_index == card.ID_index) c.Clickthis();
            else c.UnClick();
        }
    }

    public void AddAction(string name, LocalizedString label, Action action) => Add(ItemActionPanel, name, label, action);

    public void AddActionCanQuet(string name, LocalizedString label, Action action) => Add(ItemActionPanelCanQuet, name, label, action);

    private static void Add(ItemActionPanel? panel, string name, LocalizedString label, Action action)
    {
        if (panel == null) return;
        panel.AddButton(label.GetLocalizedString(), action);
        // The new button is taken to be the last one listed. It gets a fixed object name because
        // its label changes with the language.
        var buttons = panel.Buttons().ToList();
        if (buttons.Count > 0) buttons[^1].gameObject.name = name;
    }

    /// <summary>The sweep amount: 3 × trunc(min(Man + 5, 70) / 70 × rate × time), in 32-bit floats.</summary>
    public static int laygiatri(int time, int tieuchi, int Man)
    {
        var f = (float)(Man + 5);
        if (f > 70f) f = 70f;
        f /= 70f;
        var v = f * (float)(tieuchi * time);
        return 3 * (int)v;
    }

    // ---- start and sweep ----

    public void PerformPlayTieuNangLuong(int index)
    {
        SoundClickGame.PlaySoundPlayGame();
        TaoQuai.Level_Load = index;
        // Checked before the gate is closed, so a press without a connection costs no waiting
        // time.
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            ThongBao(Textbosung.Chuaketnoiinternet);
            return;
        }
        if (!TrueCanQuet)
        {
            ThongBao(Textbosung.doisau5giay);
            return;
        }
        // The gate closes before the manager is called, so a second press can't send another
        // request during the wait. The run itself begins only when the manager raises
        // BatDauBanCuThe.
        StartCoroutine(Lock());
        _ManagerNangLuongCS.BatDauTranSinhTon(index);
    }

    /// <summary>
    /// Runs from the manager's event, and checks the connection again because it may have dropped
    /// since the press. Level_Load is set before the scene load is requested.
    /// </summary>
    public void PerformPlay(int index)
    {
        SoundClickGame.PlaySoundPlayGame();
        TaoQuai.Level_Load = index;
        Report.Write("menu_play", ("map", index));
        if (Application.internetReachability != NetworkReachability.NotReachable) SceneManager.LoadSceneAsync(MenuController.RunScene);
        else ThongBao(Textbosung.Chuaketnoiinternet);
    }

    public void CanQuetMan(int Man)
    {
        if (!TrueCanQuet)
        {
            ThongBao(Textbosung.doisau5giay);
            return;
        }
        StartCoroutine(Lock());
        _ManagerNangLuongCS.GoiCanQuet(Man);
    }

    private IEnumerator Lock()
    {
        TrueCanQuet = false;
        // Real time keeps the wait at 3 s even when Time.timeScale is 0 or changed.
        yield return new WaitForSecondsRealtime(LockSeconds);
        TrueCanQuet = true;
    }

    public void HoanThanhCanQuet(int Man)
    {
        CanvasThuong?.SetActive(true);
        // Uses the same minutes and rates as the labels in HandleItemSelection, so the player
        // receives the amounts that were shown; change both places together.
        var s = laygiatri(SweepMinutes, damoiphut, Man);
        var d = laygiatri(SweepMinutes, rubymoiphut, Man);
        Report.Write("sweep", ("map", Man), ("diamonds", d), ("stones", s));
        StartCoroutine(Hieuung(d, s));
    }

    /// <summary>
    /// Hides the exit while the reward tiles appear one after the other, and shows it again after
    /// the last pause. Tiles of an earlier sweep are removed first, from the last child down so
    /// that removals can't shift the indexes still to visit. The balance label is reread only after
    /// the diamond tile has received its amount.
    /// </summary>
    private IEnumerator Hieuung(int d, int s)
    {
        SoundClickGame.PlaySoundNhanThuong();
        CanvasExit?.SetActive(false);
        if (CanvasShow != null)
            for (var i = CanvasShow.childCount - 1; i >= 0; i--) Destroy(CanvasShow.GetChild(i).gameObject);
        if (SetItem_infoPrefab != null && CanvasShow != null)
            Instantiate(SetItem_infoPrefab.gameObject, CanvasShow).GetComponent<SetItem_info>()!.Getdata_ruby(d);
        yield return new WaitForSecondsRealtime(0.2f);
        if (SoDuKimCuong != null) SoDuKimCuong.text = _Gold_Ruby.Ruby().ToString(CultureInfo.InvariantCulture);
        if (SetItem_infoPrefab != null && CanvasShow != null && dacuonghoa != null)
            Instantiate(SetItem_infoPrefab.gameObject, CanvasShow).GetComponent<SetItem_info>()!.Getdata_DaCuongHoa(dacuonghoa, s, 2);
        yield return new WaitForSecondsRealtime(0.2f);
        CanvasExit?.SetActive(true);
    }

    // ---- default map ----

    public void PerformSetDefault(int index)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            ThongBao(Textbosung.Chuaketnoiinternet);
            return;
        }
        // Stored as index + 1, so 4 is saved as 5; RemoveDefault writes -1, the value
        // HandleItemSelection reads as no default.
        PlayerPrefs.SetInt(ServerKeys.Key("Default_Map{0}"), index + 1);
        _MenuController.CloseSelectMap();
    }

    public void RemoveDefault()
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            ThongBao(Textbosung.Chuaketnoiinternet);
            return;
        }
        PlayerPrefs.SetInt(ServerKeys.Key("Default_Map{0}"), -1);
        _MenuController.CloseSelectMap();
    }

    public void Hide()
    {
        ItemActionPanel?.Toggle(false);
        gameObject.SetActive(false);
    }

    public void ThongBao(LocalizedString text)
    {
        // Logs the text's table key instead of the translated words, even when no toast can be
        // shown because its prefab or parent is unset.
        Report.Write("toast", ("text", text.TableEntryReference));
        if (TextThongBao != null && Feed != null) ToastSpawner.ThongBao(TextThongBao, Feed, text);
    }
}
