// The kill handler of a run scene. Every monster death becomes rewards where the monster fell: an
// experience gem (or the experience at once when gems are switched off), for some kinds a skill card,
// currency pieces, and now and then equipment or food; strong monsters drop several equipment pieces.
// Chances and amounts follow the monster's experience value and the map number. Park monsters drop
// stones, food or pet eggs that vanish after a minute. Nothing here moves or collects anything: the
// drops fly to the hero or wait for its pickup circles.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Director;

public sealed class TaoExp : Behaviour
{
    /// <summary>A skill card was dropped: (card object or none, its skill number 0..4, where).</summary>
    public static event Action<GameObject?, int, Vector3>? SkillCardDropped;

    public Text? DemKill;
    public Collider2D? _playerColider;
    /// <summary>The skill-card template (the level-up skills dress it); none leaves the card out.</summary>
    public GameObject? _SkillTheRotCS;
    public GameObject? DIE;
    /// <summary>0: the experience gem, 1: a gold piece, 2: a diamond piece.</summary>
    public GameObject?[] SkillArray = new GameObject?[3];
    public UIlistItem uilistitem = new();
    /// <summary>The loot template; its item is set right before each copy is made.</summary>
    public Item? Item;
    /// <summary>What park monsters drop.</summary>
    public DanhSachVatPhamRotQuaiCongVien _DanhSachVatPhamRotQuaiCongVien = new();
    public int demkilllinh;

    /// <summary>Seconds a park drop waits to be taken.</summary>
    public const float ParkDropLifetime = 60f;

    protected override void OnEnable()
    {
        demkilllinh = 0;
        ShowCount();
        CharacterEvent.taovienexp += Hamvongxoay;
        CharacterEvent.rottrangbi += rottrangbi;
        CharacterEvent.QuaiCongVienDie += QuaiCongVienNgom;
    }

    protected override void OnDisable()
    {
        ShowCount();
        demkilllinh = 0;
        CharacterEvent.taovienexp -= Hamvongxoay;
        CharacterEvent.rottrangbi -= rottrangbi;
        CharacterEvent.QuaiCongVienDie -= QuaiCongVienNgom;
    }

    private void ShowCount()
    {
        if (DemKill is not null) DemKill.text = demkilllinh + "<sprite name=\"dead\">";
    }

    private static Vector3 InDisc(Vector3 at, float r)
    {
        var u = GameRandom.insideUnitCircle * r;
        return new Vector3(at.X + u.X, at.Y + u.Y, at.Z);
    }

    public void Hamvongxoay(GameObject Zombie, int vitriskill, int e)
    {
        demkilllinh++;
        LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoQuaiTieuDiet(1);
        ShowCount();
        var at = Zombie.transform.position;
        int map = TaoQuai.Level_Load;
        if (e == 100)
        {
            int card = GameRandom.Range(0, 5);
            GameObject? copy = null;
            if (_SkillTheRotCS != null)
            {
                copy = Instantiate(_SkillTheRotCS, at, 0f);
                copy.transform.localScale = new Vector3(0.7f, 0.7f, 0.7f);
            }
            SkillCardDropped?.Invoke(copy, card, at);
        }
        else if (e <= 9)
        {
            if (DIE != null) Instantiate(DIE, at, 0f);
        }
        else if (e is >= 201 and <= 500)
        {
            if (map >= 300) return;
            Piece(2, 10, InDisc(at, 3f));
            for (int i = 0; i < 5; i++) rottrangbiBOSS(Zombie, 250 - 5 * map, false);
            return;
        }
        else if (e >= 501)
        {
            Piece(2, 10, InDisc(at, 3f));
            for (int i = 0; i < BossDropCalls(e); i++) rottrangbiBOSS(Zombie, 50, true);
            return;
        }
        if (PlayerPrefs.GetInt(ServerKeys.Key("BatHienSatThuong{0}"), 1) == 1)
        {
            var template = vitriskill >= 0 && vitriskill < SkillArray.Length ? SkillArray[vitriskill] : null;
            if (template != null)
            {
                var gem = Instantiate(template, at, 0f);
                if (gem.GetComponent<DirectionZone>() is { } z) z.GiatriEXP = e;
                float s = GemScale(e);
                gem.transform.localScale = new Vector3(s, s, 0f);
            }
        }
        else if (_playerColider != null)
        {
            _playerColider.gameObject.GetComponent<IDameable_Player>()?.GetExp(e, null!);
        }
        int r = e >= 9 ? 9999 : GameRandom.Range(0, 10000);
        var piece = new Vector3(at.X + 1f, at.Y, 0f);
        if (r >= 9981) Piece(2, 10, piece);
        else if (r <= 499) Piece(1, 5 * GoldSteps(map), piece);
    }

    /// <summary>The gem's scale for experience <paramref name="e"/>: 0.5 + 0.1 min(e, 10).</summary>
    public static float GemScale(int e) => 0.5f + 0.1f * Math.Min(e, 10);

    /// <summary>
    /// The equipment drops of a boss worth <paramref name="e"/>: two for each point above 600 (the map
    /// bosses are worth 601 to 603: 2, 4 or 6 drops); 600 and below give the diamonds only.
    /// </summary>
    public static int BossDropCalls(int e) => Math.Max(0, e - 600) * 2;

    /// <summary>The gold multiplier k of a gold piece (amount 5 k) on map <paramref name="map"/>.</summary>
    public static int GoldSteps(int map)
    {
        int m = (int)MathF.Truncate(6f * map / 8f);
        return m <= 2 ? 1 : GameRandom.Range(1, m);
    }

    private void Piece(int index, int amount, Vector3 at)
    {
        var template = SkillArray[index];
        if (template == null) return;
        var copy = Instantiate(template, at, 0f);
        copy.GetComponent<EarnGold_Ruby>()?.SetNumber(amount);
    }

    /// <summary>One equipment drop of a strong monster, walked from threshold <paramref name="tile"/>.</summary>
    public void rottrangbiBOSS(GameObject Zombie, float tile, bool VIP)
    {
        var at = InDisc(Zombie.transform.position, 3f);
        int c = GameRandom.Range(0, 8);
        int map = TaoQuai.Level_Load;
        int b = map >= 45 ? 4 : map >= 40 ? 2 : 0;
        float t = tile;
        if (c < uilistitem.ItemEquidArray.Count)
            foreach (var item in uilistitem.ItemEquidArray[c].FULLListTrangbi)
            {
                if (VIP && ItemSO.Tier(item.ID) < 6) continue;
                int r = GameRandom.Range(0, 1000);
                if (t >= r)
                {
                    if (Item is not null) Item.InventoryItem = item;
                    break;
                }
                t += (1000f - tile) / (b + (VIP ? 14 : 18));
            }
        Drop(at);
    }

    /// <summary>The item roll of any monster: mostly nothing, else food or one equipment piece.</summary>
    public void rottrangbi(GameObject Zombie, int vitriskill)
    {
        int a = GameRandom.Range(0, 20000);
        int p = GameRandom.Range(0, 100);
        int c = GameRandom.Range(0, 8);
        int map = TaoQuai.Level_Load;
        int threshold = map <= 30 ? 19500 - 7 * map : 19290;
        if (a <= threshold) return;
        if (p > 30)
        {
            if (uilistitem.FoodArray.Count > 0 && Item is not null) Item.InventoryItem = uilistitem.FoodArray[0].item;
        }
        else if (c < uilistitem.ItemEquidArray.Count)
        {
            float t = 25f;
            foreach (var item in uilistitem.ItemEquidArray[c].FULLListTrangbi)
            {
                if (t >= GameRandom.Range(0, 100))
                {
                    if (Item is not null) Item.InventoryItem = item;
                    break;
                }
                t += map < 40 ? 75f / 17f : 75f / 20f;
            }
        }
        var at = Zombie.transform.position;
        Drop(new Vector3(at.X - 1f, at.Y, 0f));
    }

    /// <summary>A park monster died: mostly three stones, sometimes food or a pet egg of 1 to 3 stars.</summary>
    public void QuaiCongVienNgom(GameObject Zombie, int vitriskill)
    {
        if (GameRandom.Range(0, 20000) == 0) return;
        int a = GameRandom.Range(0, 30000);
        var (item, count) = ParkDrop(_DanhSachVatPhamRotQuaiCongVien, a, () => GameRandom.Range(0, 3) == 1);
        for (int i = 0; i < count; i++) ParkCopy(item, Zombie.transform.position);
    }

    /// <summary>
    /// The park drop of draw <paramref name="a"/> (0..29999): 29997.. a 3-star egg, 29991.. 2 stars,
    /// 29851.. 1 star (a qilin egg when <paramref name="qilin"/> says so, else a frog egg), 29701.. food,
    /// else three stones.
    /// </summary>
    public static (ItemSO? Item, int Count) ParkDrop(DanhSachVatPhamRotQuaiCongVien d, int a, Func<bool> qilin) => a switch
    {
        >= 29997 => (qilin() ? d.TrungKyLan3Sao : d.TrungEch3Sao, 1),
        >= 29991 => (qilin() ? d.TrungKyLan2Sao : d.TrungEch2Sao, 1),
        >= 29851 => (qilin() ? d.TrungKyLan1Sao : d.TrungEch1Sao, 1),
        >= 29701 => (d.ThucAn, 1),
        _ => (d.DaCuongHoa, 3),
    };

    private void ParkCopy(ItemSO? item, Vector3 at)
    {
        if (Item is null || item is null) return;
        Item.InventoryItem = item;
        Item.Quantity = 1;
        Destroy(Instantiate(Item.gameObject, InDisc(at, 0.5f), 0f), ParkDropLifetime);
    }

    private void Drop(Vector3 at)
    {
        if (Item is null || Item.InventoryItem is null) return;
        Item.Quantity = 1;
        Instantiate(Item.gameObject, at, 0f);
    }
}

/// <summary>The eight park drops, in this order: stone, frog eggs of 1 and 2 stars, food, frog egg of 3 stars, qilin eggs of 1 to 3 stars.</summary>
public sealed class DanhSachVatPhamRotQuaiCongVien
{
    public ItemSO? DaCuongHoa, TrungEch1Sao, TrungEch2Sao, ThucAn, TrungEch3Sao, TrungKyLan1Sao, TrungKyLan2Sao, TrungKyLan3Sao;

    /// <summary>The park drops of the catalogue (the frog is egg species 0, the qilin 3).</summary>
    public static DanhSachVatPhamRotQuaiCongVien FromCatalogue(ItemCatalogue items) => new()
    {
        DaCuongHoa = items.Find(ItemNumbers.DaCuongHoa),
        TrungEch1Sao = items.Find(ItemNumbers.Egg(0, 1)),
        TrungEch2Sao = items.Find(ItemNumbers.Egg(0, 2)),
        ThucAn = items.Find(ItemNumbers.ThucAnPet),
        TrungEch3Sao = items.Find(ItemNumbers.Egg(0, 3)),
        TrungKyLan1Sao = items.Find(ItemNumbers.Egg(3, 1)),
        TrungKyLan2Sao = items.Find(ItemNumbers.Egg(3, 2)),
        TrungKyLan3Sao = items.Find(ItemNumbers.Egg(3, 3)),
    };
}
