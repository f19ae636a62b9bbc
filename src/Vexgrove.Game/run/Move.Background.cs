// The hero's background loops: the endless ground of offline runs (nine copies of one tile block,
// shifted every second so the hero stays on the centre one), the stats heartbeat every 60 s, the
// one-second tick (daily play-time counters; in rooms the avatar's state announce), the no-internet
// toast every second, and in rooms the receiving side of the player-state and drain events and of
// the health properties that the other players' heroes publish.
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Game.Run;

public sealed partial class Move
{
    public const string HeartbeatEndpoint = "capnhatonline.php";
    public const float HeartbeatSeconds = 60f;
    public const int HeartbeatVersion = 1500;

    /// <summary>Block offsets by index: left column first, top row first.</summary>
    public static readonly Vector2[] BlockOffsets =
    [
        new(-70, 45), new(-70, 0), new(-70, -45),
        new(0, 45), new(0, 0), new(0, -45),
        new(70, 45), new(70, 0), new(70, -45),
    ];

    /// <summary>The nine block copies, in offset order.</summary>
    public List<GameObject> Map = [];
    public GameObject? MapMiniz;
    public Vector2 Center_postion;

    public GameObject? TextThongBao;
    public Transform? Feed;
    public Textbosung? _Textbosung;

    public Slider? healthbarmini;
    public Text? somau;
    public string username = "xxx";
    public float socu, somoi = 40f, somauok = 100f;
    public string usernamenhanvat = "xxxx";
    public float somaunhanvat = 100f;
    /// <summary>The avatar is alive in the room; once false it stays false.</summary>
    public bool blala = true;
    public float lvcuoicung;

    // Only the hero this client plays posts the heartbeat, shows the notices and ticks: a copy of another
    // player's hero would post this player's stats once more per copy and repeat each notice.
    private void StartBackgroundLoops()
    {
        if (!Owned) return;
        StartCoroutine(Interneter());
        StartCoroutine(Vonglapcapnhatexp());
        StartCoroutine(VonglapOnline());
    }

    // ---- ground tiles ----

    private IEnumerator KhoitaoMapMoi()
    {
        var path = TileBlocks.PathOf(TaoQuai.Level_Load);
        MapMiniz = path is null ? null : TileBlocks.Load(path);
        if (MapMiniz is null) yield break;
        foreach (var offset in BlockOffsets)
            Map.Add(Instantiate(MapMiniz, new Vector3(offset, 0f), 0f));
        StartCoroutine(LoadMap());
        yield return null;
    }

    private IEnumerator LoadMap()
    {
        var wait = new WaitForSeconds(1f);
        while (true)
        {
            if (Map.Count == 9) Recentre();
            yield return wait;
        }
    }

    /// <summary>Moves the nine blocks so that the block the hero stands in becomes the centre one.</summary>
    public void Recentre()
    {
        var c3 = Map[4].transform.position;
        Center_postion = new Vector2(c3.X, c3.Y);
        var p = Player.position;
        int column = p.X < c3.X - 35f ? 0 : p.X > c3.X + 35f ? 2 : 1;
        int row = p.Y > c3.Y + 26f ? 0 : p.Y < c3.Y - 20f ? 2 : 1;
        int index = 3 * column + row;
        if (index == 4) return;
        var q = Map[index].transform.position;
        for (int k = 0; k < 9; k++)
            Map[k].transform.position = new Vector3(q.X + BlockOffsets[k].X, q.Y + BlockOffsets[k].Y, 0f);
    }

    // ---- internet notice ----

    private IEnumerator Interneter()
    {
        var wait = new WaitForSeconds(1f);
        while (true)
        {
            if (Application.internetReachability == NetworkReachability.NotReachable)
                ThongBao((_Textbosung ??= new Textbosung()).Chuaketnoiinternet);
            yield return wait;
        }
    }

    /// <summary>Shows a notice as a toast at the screen centre under <see cref="Feed"/>.</summary>
    public void ThongBao(LocalizedString text)
    {
        Report.Write("toast", ("text", text.TableEntryReference));
        if (TextThongBao is null || Feed is null) return;
        ToastSpawner.ThongBao(TextThongBao, Feed, text);
    }

    // ---- heartbeat ----

    private IEnumerator Vonglapcapnhatexp()
    {
        var wait = new WaitForSeconds(HeartbeatSeconds);
        while (true)
        {
            StartCoroutine(PostdataOnline());
            yield return wait;
        }
    }

    /// <summary>The heartbeat's form: the header, then the stats, worn items, enhancement levels and power.</summary>
    public FormData HeartbeatForm() => HeartbeatForm(uidata, Player.GetComponent<IDameable_Player>(), LaythongtinLvPet)
        .Add("CheDo", RunRoom.InRoom ? (RunRoom.Type == "CongVien" ? HeartbeatPark : HeartbeatOtherRoom) : HeartbeatRun);

    /// <summary>The heartbeat's `CheDo`: where the run is (the server counts the daily team-play and survival time from it; the menu sends none).</summary>
    public const int HeartbeatRun = 1, HeartbeatPark = 2, HeartbeatOtherRoom = 3;

    /// <summary>
    /// The heartbeat's form from a hub's stored stats and, when there is one, a live hero's: each stat
    /// is the larger of the two. The menu sends the same form without a live hero.
    /// </summary>
    public static FormData HeartbeatForm(UIData uidata, IDameable_Player? d, Func<float, float> petLevel)
    {
        var b = uidata.RealInfoPlayer;
        float Max(float block, float? viaHero) => viaHero is { } v && v > block ? v : block;
        float hp = Max(b.HP_Player, d?.MaxHealth), mp = Max(b.MP_Player, d?.MaxMana), dmg = Max(b.Damage_Player, d?.DamagePlayer);
        float spd = Max(b.Speed_Player, d?.Tocdodichuyen), hs = Max(b.HealthSpeed_Player, d?.Tocdohoimau);
        float arm = Max(b.Armor_Player, d?.Phongthu), crit = Max(b.Crit_Player, d?.Tilecrit), ms = Max(b.ManaSpeed_Player, d?.Tocdohoimana);
        var form = RequestHeader.Full()
            .Add("Name", GetUsername())
            .Add("HP_Player", hp)
            .Add("MP_Player", mp)
            .Add("Select_Heroes", b.Select_Heroes)
            .Add("Damage_Player", dmg)
            .Add("Speed_Player", spd)
            .Add("HealthSpeed_Player", hs)
            .Add("Armor_Player", arm)
            .Add("Crit_Player", crit)
            .Add("ManaSpeed_Player", ms)
            .Add("Version", HeartbeatVersion)
            .Add("Pet", (uidata._DataPetUse ?? PlayerAssets.Shared.DataPetUse).GetPet_ratran())
            .Add("LevelPet", (int)petLevel(new PlayerokCS().GetEXPPet()));
        var worn = Iventory_controllerokCS.Shared.Get8Item();
        for (int i = 0; i < worn.Count; i++) form.Add("DanhMuc" + i.ToString(CultureInfo.InvariantCulture), worn[i]);
        var c = PlayerAssets.Shared.DataCuongHoa;
        string E(int level, int elixir) => string.Format(CultureInfo.InvariantCulture, "{0}|{1}", level, elixir);
        form.Add("CuongHoaNon", E(c.Get_cuonghoa_non(), c.Get_cuonghoa_nonThanDuoc()))
            .Add("CuongHoaDayChuyen", E(c.Get_cuonghoa_daychuyen(), c.Get_cuonghoa_daychuyenThanDuoc()))
            .Add("CuongHoaAo", E(c.Get_cuonghoa_ao(), c.Get_cuonghoa_aoThanDuoc()))
            .Add("CuongHoaVuKhi", E(c.Get_cuonghoa_vukhi(), c.Get_cuonghoa_vukhiThanDuoc()))
            .Add("CuongHoaBua", E(c.Get_cuonghoa_bua(), c.Get_cuonghoa_buaThanDuoc()))
            .Add("CuongHoaBaoTay", E(c.Get_cuonghoa_giay(), c.Get_cuonghoa_giayThanDuoc()))
            .Add("CuongHoaNhan", E(c.Get_cuonghoa_nhan(), c.Get_cuonghoa_nhanThanDuoc()))
            .Add("CuongHoaGiay", E(c.Get_cuonghoa_baotay(), c.Get_cuonghoa_baotayThanDuoc()));
        int h = PlayerPrefs.GetInt(ServerKeys.Key("HeSoSatThuong{0}"), 2);
        var power = StatRules.CombatPower(dmg, h, arm, hp, mp, hs, ms, spd, crit);
        form.Add("LucChien", (long)power);
        return form;
    }

    private IEnumerator PostdataOnline()
    {
        // A device without an account on this server yet (a run started straight from the command
        // line on a fresh data folder) has nothing to report; the server would refuse it.
        if (!RequestHeader.HasAccount) yield break;
        var post = FormPost.Send(this, HeartbeatEndpoint, HeartbeatForm());
        yield return post;
        if (post.success && post.text == "Err") Application.Quit();
    }

    /// <summary>The pet level of a pet-experience pool (the shared pet level rule).</summary>
    public float LaythongtinLvPet(float exphienco) => Vexgrove.Game.Pets.PetLevel.Level((long)exphienco);

    // ---- one-second tick ----

    private IEnumerator VonglapOnline()
    {
        var wait = new WaitForSeconds(1f);
        var wallet = uidata._Gold_Ruby ?? PlayerAssets.Shared.Gold_Ruby;
        while (true)
        {
            if (RunRoom.InRoom)
            {
                if (Owned)
                {
                    SendMoveUnitsToTargetPositionEvent();
                    if (RunRoom.Type == "CongVien") wallet.TangThoiGianThamGiaDauTruong();
                }
            }
            else
            {
                wallet.TangThoiGianThamGiaSinhTon();
            }
            yield return wait;
        }
    }

    // ---- room state exchange ----

    /// <summary>The display name: "Username{0}", by default the first 6 characters of the device id.</summary>
    public static string GetUsername()
    {
        var id = SystemInfo.deviceUniqueIdentifier;
        return PlayerPrefs.GetString(ServerKeys.Key("Username{0}"), id.Length <= 6 ? id : id[..6]);
    }

    private string OwnViewId => (GetComponent<NetworkView>()?.ViewID ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>The avatar's state for every client of the room (the sender included).</summary>
    public void SendMoveUnitsToTargetPositionEvent()
    {
        if (!RunRoom.InRoom) return;
        var b = uidata.RealInfoPlayer;
        var p = Player.position;
        // The account token is the device's secret: other players get the public player id instead.
        var content = new object?[]
        {
            OwnViewId, b.Damage_Player, b.Crit_Player, quayhuongleft, b.Select_Heroes, new Vector2(p.X, p.Y), b.Select_Heroes,
            PlayerPrefs.GetFloat(ServerKeys.Key("LucChien{0}"), 0f), PlayerPrefs.GetFloat(ServerKeys.Key("Masobang{0}"), 0f),
            RealtimeClient.LocalPlayer.UserId, ServerKeys.CurrentServer,
        };
        RealtimeClient.RaiseEvent(MoveUnitsToTargetPositionEventCode, content, new RaiseEventOptions { Receivers = ReceiverGroup.All });
    }

    public override void OnEvent(EventData photonEvent)
    {
        if (!RunRoom.InRoom || photonEvent.CustomData is not object?[] items || items.Length == 0) return;
        if (photonEvent.Code != MoveUnitsToTargetPositionEventCode && photonEvent.Code != MoveUnitsToTargetPositionEventCode_MaKetNoi) return;
        // A hero's state or report counts only from that hero's owner (the service stamps the sender):
        // anyone else could rewrite its look, facing, damage or account id for the hits that read them.
        if (!FromOwnerOf(items[0], photonEvent.Sender)) return;
        if (photonEvent.Code == MoveUnitsToTargetPositionEventCode_MaKetNoi && items.Length >= 5)
        {
            if (items[0] is string sender && sender != OwnViewId
                && items[1] is string name && items[2] is string id && items[3] is int server && items[4] is int amount)
            {
                float dmg = items.Length == 6 && items[5] is float f ? f : 0f;
                Player.GetComponent<IDameable_Player>()?.HieuUngDotMau(name, id, server, amount, dmg);
            }
            return;
        }
        if (photonEvent.Code != MoveUnitsToTargetPositionEventCode || items.Length < 9) return;
        if (items[0] is not string view || view != OwnViewId) return;
        var owner = GetComponent<NetworkView>()?.Owner;
        if (owner is null) return;
        var table = owner.CustomProperties;
        table["Name"] = view;
        table["Dame"] = items[1];
        table["Crit"] = items[2];
        table["Left"] = items[3];
        table["Postion"] = items[5];
        table["Hero"] = items[6];
        table["LucChien"] = items[7];
        table["MaSoOwner"] = items[8];
        table["Idtaikhoan"] = items.Length == 11 ? Convert.ToString(items[9], CultureInfo.InvariantCulture) ?? "" : "";
        table["HeSever"] = items.Length == 11 ? items[10] : 0;
        if (items[7] is IConvertible power)
            GetComponent<Menu.XuLyHieuUngCS>()?.XuLyHoatAnhPhu(Convert.ToSingle(power, CultureInfo.InvariantCulture));
        if (items[4] is int hero) ApplyHeroLook(hero);
    }

    private static bool FromOwnerOf(object? viewText, int sender) =>
        viewText is string s && int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
        && NetworkView.Find(id)?.Owner is { } owner && owner.ActorNumber == sender;

    public override void OnPlayerPropertiesUpdate(Player targetPlayer, PropertyTable changedProps)
    {
        if (!RunRoom.InRoom) return;
        var owner = GetComponent<NetworkView>()?.Owner;
        if (owner is null || owner.ActorNumber != targetPlayer.ActorNumber) return;
        if (!Owned)
        {
            if (changedProps.TryGetValue("Username", out var u) && u is string un) username = un;
            if (changedProps.TryGetValue("maxValue", out var mx) && healthbarmini is not null)
            {
                healthbarmini.minValue = 0f;
                healthbarmini.maxValue = Convert.ToSingle(mx, CultureInfo.InvariantCulture);
            }
            if (changedProps.TryGetValue("value", out var v))
            {
                var val = Convert.ToSingle(v, CultureInfo.InvariantCulture);
                if (healthbarmini is not null) healthbarmini.value = val;
                if (somau is not null) somau.text = NumberText.Format(val);
                somoi = val;
                somauok = val;
            }
            if (username == owner.NickName)
            {
                var d = socu - somoi;
                var at = Player.GetComponent<Engine.Physics.Collider2D>()?.gameObject;
                if (at is not null)
                {
                    if (d > 0f) CharacterEvent.RaisecharacterDamaged(at, d);
                    else if (d < 0f) CharacterEvent.RaisecharacterHealed(at, -d);
                }
                socu = somoi;
                if (somauok == 0f)
                {
                    gameObject.SetActive(false);
                    blala = false;
                }
            }
            return;
        }
        if (changedProps.TryGetValue("Username", out var own) && own is string ou) usernamenhanvat = ou;
        if (changedProps.TryGetValue("value", out var ov)) somaunhanvat = Convert.ToSingle(ov, CultureInfo.InvariantCulture);
        if (usernamenhanvat == owner.NickName && somaunhanvat == 0f) blala = false;
    }
}
