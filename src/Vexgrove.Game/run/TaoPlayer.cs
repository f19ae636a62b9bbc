// The player's side of a run scene: at start it rebuilds the run bag from the stored slot strings and
// spawns the hero (over the room service when connected, locally otherwise); it revives the hero on
// request; and it ends the run: crediting the run's gold and diamonds, posting the new balances and
// the player's experience, pointing the run bag back at the menu's bag and loading "MenuGame".
//
// The end-of-run posts run on the upload runner that outlives scene loads, so the menu scene that
// replaces this one never cancels them. The experience post sends the spawned hero's position.
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Realtime.Wire;
using Vexgrove.Game.Director;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Skills;

namespace Vexgrove.Game.Run;

public sealed class TaoPlayer : RealtimeBehaviour
{
    public const string ExpEndpoint = "capnhatexp.php";
    public const string MenuScene = "MenuGame";

    /// <summary>The hero was spawned and wired (the HUD attaches its parts here).</summary>
    public static event Action<TaoPlayer, GameObject>? HeroSpawned;

    public Six_Skill_Offline? Six_Skill_Offline_Tamp;
    public Six_Skill_Offline? Six_Skill_Offline;
    public GameObject? PanelEndGameCS;
    public Gold_Ruby? Gold_Ruby;
    public IReadOnlyList<Vector2>? PoliGonThuThanh;
    public GameObject?[] MapObjects = new GameObject?[6];
    public IReadOnlyList<Vector2>?[] MapPoliGons = new IReadOnlyList<Vector2>?[6];
    /// <summary>The hero template, spawned locally or over the network by its name.</summary>
    public GameObject Player = null!;
    public GameObject? MenuBattle;
    public GameObject? Solomode;
    public SpriiteLibraryCS? ListHeroSO;
    public UIlistItem uilistitem = new();
    public UIweapon UIweapon = null!;
    public UIData uidata = null!;
    public Iventory_controllerokCS Storage = Iventory_controllerokCS.Shared;
    /// <summary>The scene's HUD, wired to the hero at spawn.</summary>
    public RunHud? Hud;
    public int random = 1;
    public GameObject? PlayerIns;
    public List<GameObject> ListPlayerOnline = [];

    private bool _ended;
    private bool _roomRun;   // this run was spawned inside a room

    protected override void Start()
    {
        Six_Skill_Offline?.Initialize();
        Six_Skill_Offline_Tamp?.Initialize();
        if (MapObjects.Take(5).All(m => m is not null))
        {
            int m = MapNumber();
            for (int i = 0; i < 6; i++) MapObjects[i]?.SetActive(i == (m is >= 1 and <= 5 ? m - 1 : 5));
        }
        StartCoroutine(PostdatainventoryOffline());
    }

    private int MapNumber()
    {
        if (RunRoom.TryGet("Map", out var v) && v is int m) random = m;
        return random;
    }

    // ---- run bag and spawn ----

    private IEnumerator PostdatainventoryOffline()
    {
        RebuildRunBag();
        Spawn();
        yield break;
    }

    /// <summary>The run bag from the stored slot strings: 40 + 80 bag slots and 8 worn slots, each in place.</summary>
    public void RebuildRunBag()
    {
        var left = Storage.Get40Left();
        var right = Storage.Get40Right();
        var worn = Storage.Get8Item();
        var bag = new List<InventoryItem>(Iventory_controllerokCS.BagSize);
        foreach (var s in left) bag.Add(SlotOf(s, bagSlot: true));
        var wornList = new List<InventoryItem>(Iventory_controllerokCS.WornCount);
        foreach (var s in worn) wornList.Add(SlotOf(s, bagSlot: false));
        foreach (var s in right) bag.Add(SlotOf(s, bagSlot: true));
        UIweapon.Tamp_inventoryData.inventoryItems = bag;
        UIweapon.Tamp_trangbi.inventoryItems = wornList;
    }

    /// <summary>
    /// One stored slot string as a slot. A number the catalogue does not hold (or 0, or past 20000)
    /// keeps an empty slot in its place, so the bag stays 120 slots long and later slots keep their places.
    /// </summary>
    public InventoryItem SlotOf(string text, bool bagSlot)
    {
        var f = text.Split('|');
        int count = demsoluong(text);
        if (!float.TryParse(f[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var id) || id <= 0 || id > ItemString.MaxNumber)
            return InventoryItem.GetEmptyItem();
        int quantity = count >= 1 ? Int(f[1]) : 0;
        int stars = count >= 2 ? Int(f[2]) : 0;
        int locked = count >= 3 ? Int(f[3]) : 0;
        int points = count >= 4 ? Int(f[4]) : 0;
        if (bagSlot)
            foreach (var e in uilistitem.FoodArray)
                if (e.item is not null && e.item.ID == id) return InventoryItem.GetItem(e.item, quantity, stars, locked, points);
        foreach (var e in uilistitem.initialItems)
            if (e.item is not null && e.item.ID == id) return InventoryItem.GetItem(e.item, quantity, stars, locked, points);
        return InventoryItem.GetEmptyItem();
    }

    /// <summary>The number of '|' in a slot string.</summary>
    public static int demsoluong(string string123) => ItemString.demsoluong(string123);

    private static int Int(string s) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;

    private void Spawn()
    {
        var hero = uidata.RealInfoPlayer.Select_Heroes;
        FillHealthAndMana();
        GameObject? spawned;
        if (RunRoom.InRoom)
        {
            _roomRun = true;
            bool master = networkView?.IsMine ?? RealtimeClient.IsMasterClient;
            var at = master ? new Vector3(GameRandom.Range(-10f, 10f), -5f, 0f) : new Vector3(GameRandom.Range(-10f, -6f), 0f, 0f);
            spawned = RealtimeClient.Instantiate(Player.name, at, 0f);
            if (spawned is null) return;
            if (!master && Gold_Ruby is not null)
            {
                Gold_Ruby.Gold_Tamp = 0;
                Gold_Ruby.Ruby_Tamp = 0;
                Gold_Ruby.KhoiDongBanDoSinhTon();
            }
            ListPlayerOnline.Add(spawned);
            if (PlayerPrefs.GetInt(ServerKeys.Key("BatRung{0}"), 1) == 1 && RunRoom.Has("Type"))
            {
                if (RunRoom.Type == "ThuThanh") spawned.GetComponent<SetPoligonCameraCS>()?.SetPoligonCS(PoliGonThuThanh);
                else SetPoLigonChoNhatVatMoiTao(spawned);
            }
        }
        else
        {
            spawned = Instantiate(Player, new Vector3(GameRandom.Range(-10f, -6f), 0f, 0f), 0f);
            Gold_Ruby?.KhoiDongBanDoSinhTon();
            if (Gold_Ruby is not null)
            {
                Gold_Ruby.Gold_Tamp = 0;
                Gold_Ruby.Ruby_Tamp = 0;
            }
        }
        PlayerIns = spawned;
        Wire(spawned);
        spawned.GetComponent<Move>()?.ApplyHeroLook(hero);
        Report.Write("run_start", ("map", TaoQuai.Level_Load), ("hero", hero));
        HeroSpawned?.Invoke(this, spawned);
    }

    // Every run starts at full health and mana, whatever the last run ended with (the stat block
    // outlives scene loads, so a hero that died or was hurt would otherwise come back that way).
    private void FillHealthAndMana()
    {
        var real = uidata.RealInfoPlayer;
        real.Curren_HP_Player = real.HP_Player;
        real.Curren_MP_Player = real.MP_Player;
    }

    /// <summary>Hands the spawned hero the scene's hub and HUD.</summary>
    private void Wire(GameObject hero)
    {
        var d = hero.GetComponent<Dameable_Character>();
        var m = hero.GetComponent<Move>();
        if (d is not null)
        {
            d.UIdata = uidata;
            Hud?.WireHealth(d);
        }
        if (m is not null)
        {
            m.uidata = uidata;
            m.ListHeroSO = ListHeroSO;
            Hud?.WireController(m);
        }
    }

    /// <summary>
    /// Another player's hero as it arrives from the room (made by the multiplayer client, not here): the
    /// scene's hub and hero sprite sets, so its owner's calls and state can play on it, and no follow
    /// camera of its own, so the view stays on this player's hero.
    /// </summary>
    public static void WireCopy(GameObject copy)
    {
        var controller = FindObjectOfType<TaoPlayer>();
        var hub = controller?.uidata ?? FindObjectOfType<UIData>();
        if (copy.GetComponent<Move>() is { } m)
        {
            if (hub is not null) m.uidata = hub;
            m.ListHeroSO ??= controller?.ListHeroSO;
        }
        if (hub is not null && copy.GetComponent<Dameable_Character>() is { } d) d.UIdata = hub;
        foreach (var follow in copy.GetComponentsInChildren<CameraFollow2D>(true)) follow.enabled = false;
    }

    /// <summary>The hero's camera bounds by the room's map (1..5, any other number the sixth).</summary>
    public void SetPoLigonChoNhatVatMoiTao(GameObject PlayerChinhHieu)
    {
        int m = MapNumber();
        PlayerChinhHieu.GetComponent<SetPoligonCameraCS>()?.SetPoligonCS(MapPoliGons[m is >= 1 and <= 5 ? m - 1 : 5]);
    }

    // ---- revive ----

    public void HoiSinh() => HoiSinhXong();

    public void HoiSinhXong()
    {
        PanelEndGameCS?.SetActive(false);
        PlayerIns?.GetComponent<IDameable_Player>()?.HoiSinhPlayer();
        Time.timeScale = 1f;
    }

    public void HoiSinhXongThuThanh() => PlayerIns?.GetComponent<IDameable_Player>()?.HoiSinhPlayer();

    // ---- end of the run ----

    /// <summary>The end panel's collect action.</summary>
    public void BackMenuFormWiner() => EndWithRewards(1);

    /// <summary>The end panel's triple-reward action.</summary>
    public void WinerADS() => Ketthucnhanba();

    public void Ketthucnhanba() => EndWithRewards(3);

    private void EndWithRewards(int times)
    {
        if (_ended) return;
        _ended = true;
        Time.timeScale = 1f;
        var wallet = Gold_Ruby ?? uidata._Gold_Ruby;
        int gold = Math.Min(wallet.Gold_Tamp, PlayerPrefs.GetInt(ServerKeys.Key("VangTrongTran{0}"), 0)) * times;
        int diamonds = Math.Min(wallet.Ruby_Tamp, PlayerPrefs.GetInt(ServerKeys.Key("ThemRubyTrongTran{0}"), 0)) * times;
        if (times == 3) wallet.KetthuctranAds(); else wallet.Ketthuctran();
        PostdatacapnhatVang(wallet.Vang());
        Postdatacapkimcuong(wallet.Ruby());
        var real = uidata.RealInfoPlayer;
        PostdataExpUser(real.Exp_Player, real.Level_Player);
        Report.Write("run_end", ("result", LastResult), ("gold", gold), ("diamonds", diamonds), ("exp", real.Exp_Player));
        RestoreBag();
        LeaveScene();
    }

    /// <summary>"win" or "loss", as the last end panel showed it.</summary>
    public string LastResult { get; set; } = "loss";

    protected override void OnEnable()
    {
        base.OnEnable();
        TaoQuai.RunEnded += RememberResult;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TaoQuai.RunEnded -= RememberResult;
    }

    private void RememberResult(TaoQuai _, bool won) => LastResult = won ? "win" : "loss";

    /// <summary>The leave-run dialog offline: the level reached stays, the run's loot is forfeited, nothing is posted.</summary>
    public void BackMenuFormOffline()
    {
        if (_ended) return;
        _ended = true;
        Time.timeScale = 1f;
        Report.Write("run_end", ("result", "left"), ("gold", 0), ("diamonds", 0), ("exp", uidata.RealInfoPlayer.Exp_Player));
        RestoreBag();
        LeaveScene();
    }

    /// <summary>
    /// The leave-run dialog in a room: this client's heroes leave the room first (the others see them
    /// go), then the client leaves and disconnects; the menu follows once it is out of the room.
    /// </summary>
    public void BackMenuFormOnline()
    {
        if (_ended) return;
        _ended = true;
        Time.timeScale = 1f;
        Destroyss();
        RealtimeClient.LeaveRoom();
        RealtimeClient.Disconnect();
        RestoreBag();
    }

    /// <summary>
    /// Takes this client's heroes out of the room. It runs on the leaving client only: run on another
    /// client it would take that player's own hero and cut its controllers off the service.
    /// </summary>
    public void Destroyss()
    {
        foreach (var hero in GameObject.FindGameObjectsWithTag("Player"))
            if (hero.GetComponent<Move>() is { } controller) controller.enabled = false;
        foreach (var hero in ListPlayerOnline)
            if (hero) RealtimeClient.Destroy(hero);
        ListPlayerOnline.Clear();
    }

    // Only a room run leaves for the menu: the late leave of a room this client already left (Back
    // loads an offline run first) must not end the new run.
    public override void OnLeftRoom()
    {
        if (_roomRun) StartCoroutine(WaitToLeave());
    }

    private IEnumerator WaitToLeave()
    {
        while (RealtimeClient.InRoom) yield return null;
        SceneManager.LoadSceneAsync(MenuScene);
    }

    public void EnableBattle()
    {
        MenuBattle?.SetActive(true);
        Solomode?.SetActive(false);
    }

    public void QuitMenu()
    {
        RealtimeClient.LeaveRoom();
        RealtimeClient.Disconnect();
        MenuBattle?.SetActive(false);
        Solomode?.SetActive(true);
    }

    public void Back()
    {
        RealtimeClient.LeaveRoom();
        RealtimeClient.Disconnect();
        RealtimeClient.LoadLevel("SampleScene");
    }

    public void DestroyPlayer()
    {
        if (PlayerIns) Destroy(PlayerIns!);
    }

    public void oxekes() => DestroyPlayer();

    // The menu's bag and worn set become the stored ones (what the run's pickups and its end stored and
    // sent, so the menu shows the loot at once and a left run's forfeited loot stays out); the run bag
    // goes back to being the menu's bag, and the level reached becomes the base block's.
    private void RestoreBag()
    {
        var bag = new InventorycodeSO(Iventory_controllerokCS.BagSize);
        var worn = new InventorycodeSO(Iventory_controllerokCS.WornCount);
        if (Storage.RestoreSlots(bag, worn))
        {
            UIweapon.Real_inventoryData.inventoryItems = bag.inventoryItems;
            UIweapon.Real_trangbi.inventoryItems = worn.inventoryItems;
        }
        UIweapon.Tamp_inventoryData.inventoryItems = UIweapon.Real_inventoryData.inventoryItems;
        UIweapon.Tamp_trangbi.inventoryItems = UIweapon.Real_trangbi.inventoryItems;
        uidata.InfoPlayer.Level_Player = uidata.RealInfoPlayer.Level_Player;
    }

    private void LeaveScene()
    {
        if (PlayerIns)
        {
            PlayerIns!.GetComponent<Move>()?.CancelInvoke();
            PlayerIns.GetComponent<Dameable_Character>()?.CancelInvoke();
            Destroy(PlayerIns);
        }
        SceneManager.LoadSceneAsync(MenuScene);
    }

    // ---- posts ----

    public void PostdatacapnhatVang(int sovang) => GoldSync.PostdatacapnhatVang(sovang);

    public void Postdatacapkimcuong(int sokimcuong) => DiamondUpload.Postdatacapkimcuong(sokimcuong);

    /// <summary>The player's experience and level, with the position of the spawned hero (not of its template).</summary>
    public void PostdataExpUser(float exphientai, float lvuser)
    {
        var record = uidata._PlayerokCS ?? new PlayerokCS();
        record.SetExp_user(exphientai);
        record.SetLevel_Player(lvuser);
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CapNhanVat(lvuser);
        var p = PlayerIns ? PlayerIns!.transform.position : Vector3.Zero;
        var form = RequestHeader.Full()
            .Add("exphientai", exphientai)
            .Add("vitrix", p.X)
            .Add("vitriy", p.Y)
            .Add("Leveluser", lvuser)
            .Add("NoiDungData", LuuTru_NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        UploadRetry.Run(Send(form));
    }

    private static IEnumerator Send(FormData form)
    {
        yield return FormPost.Send(UploadRetry.Runner, ExpEndpoint, form);
    }
}
