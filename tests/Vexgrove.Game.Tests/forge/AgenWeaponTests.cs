/*
 * Checks how AgenWeapon turns item stat lists into hero totals and how UpdateInfo writes a stat
 * block into a hero. Tests get a StatFixture and a wired component from Make and dispose the
 * fixture through using, because the component works on the fixture's assets. Single lists go
 * straight into Laythongsotrangbi with explicit levels. The slot test instead stores levels in
 * PlayerPrefs, dresses slots with Wear and lets Laythongtintoanbotrangbi gather them, then reads
 * the result from both the component and InfoWeapon. FakeHero, at the end, is the passive target
 * that UpdateInfo fills.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Forge;

public class AgenWeaponTests
{
    /// <summary>
    /// The order matters: Full emits its entries in this order, so index 3 is "mana", which the
    /// test of unknown keys relies on. The fifteen names also match the number of entries that a
    /// sum takes into account.
    /// </summary>
    private static readonly string[] Keys =
    [
        "satthuong", "phongthu", "mau", "mana", "tocdodichuyen", "manaspeed", "tocdohoimau", "crit",
        "PhantramDamage", "PhantramArmor", "PhantramHealth", "PhantramMana", "PhantramSpeed", "PhantramMana_Speed", "PhantramHealth_Speed",
    ];

    /// <summary>
    /// One shared kind object per key, so lists built by separate calls refer to the same
    /// ItemParameterSO for the same key.
    /// </summary>
    private static readonly Dictionary<string, ItemParameterSO> Kinds = Keys.ToDictionary(k => k, k => new ItemParameterSO { Key = k });

    /// <summary>
    /// Keeps the given order and any duplicates. A key outside Kinds gets a new kind object instead
    /// of throwing, so a list with a foreign key can be built.
    /// </summary>
    private static List<ItemParameter> Stats(params (string Key, float Value)[] entries) =>
        entries.Select(e => new ItemParameter(Kinds.TryGetValue(e.Key, out var kind) ? kind : new ItemParameterSO { Key = e.Key }, e.Value)).ToList();

    /// <summary>A full 15-entry list: every key 0 except the ones given.</summary>
    private static List<ItemParameter> Full(params (string Key, float Value)[] set) =>
        Stats(Keys.Select(k => (k, set.FirstOrDefault(s => s.Key == k).Value)).ToArray());

    /// <summary>
    /// Sets by hand the three references the sums need: the hub, the store of enhancement levels
    /// and the fixed stat block. They belong to the returned fixture, so results can be read back
    /// through it, and the caller has to dispose it.
    /// </summary>
    private static (StatFixture, AgenWeapon) Make()
    {
        var f = new StatFixture();
        var w = new GameObject("hero").AddComponent<AgenWeapon>();
        w.uidata = f.Hub;
        w.DataCuongHoa = f.Assets.DataCuongHoa;
        w._ChiSoKyNang = f.Assets.ChiSoKyNang;
        return (f, w);
    }

    /// <summary>
    /// The slot index decides where the item goes, while cls is just stored on the item; the caller
    /// has to keep the two in step. Stars go on the view and stats into the slot's own copy, and
    /// the enhancement level is not set here because it comes from PlayerPrefs.
    /// </summary>
    private static void Wear(AgenWeapon w, int slot, string cls, List<ItemParameter> stats, int stars = 0)
    {
        w.View(slot).Trangbi = new EquippableItemSO { ID = 1001, Class = cls };
        w.View(slot).CapSao = stars;
        w.SetStateOf(slot, stats);
    }

    // value, enhancement level, stars, elixirs, what the entry adds
    [Theory]
    [InlineData(100f, 1, 0, 0, 100f)]
    [InlineData(100f, 3, 2, 10, 252f)]     // A = 23.21 cut to 23, B = 125, C = 4
    [InlineData(12.5f, 2, 1, 0, 19.5f)]    // A = 1.375 cut to 1, B = 6.25 cut to 6
    [InlineData(100f, 1, 0, 4499, 1100f)]  // C = 1000
    [InlineData(100f, 0, -1, 0, 100f)]     // levels at or below 1 and stars at or below 0 add nothing
    [InlineData(-10f, 2, 1, 0, -16f)]      // cuts toward zero: A = -1.1 -> -1, B = -5
    public void One_entry_adds_value_plus_its_cut_bonuses(float value, int level, int stars, int elixirs, float adds)
    {
        var (f, w) = Make();
        using (f)
        {
            // The item is blank, so the total rests on the list and the three numbers. For 100 at
            // level 3 with 2 stars and 10 elixirs the parts are 100 + 23 + 125 + 4 = 252. Each
            // bonus is cut to a whole number before adding, which is why an exact float comparison
            // holds.
            w.Laythongsotrangbi(new EquippableItemSO(), Stats(("satthuong", value)), level, stars, elixirs);
            Assert.Equal(adds, w.Damage);
        }
    }

    [Theory]
    [InlineData(100f, 3, 23.21f)]
    [InlineData(12.5f, 2, 1.375f)]
    [InlineData(100f, 1, 0f)]
    public void Enhancement_bonus(float value, int level, float bonus)
    {
        var (f, w) = Make();
        // The standalone bonus keeps its fraction, so it is compared to three decimals; the cut
        // happens when an entry is summed. The rows fit value x (1.11^(level - 1) - 1): 100 x
        // (1.2321 - 1) = 23.21 at level 3, and nothing at level 1.
        using (f) Assert.Equal(bonus, w.tinhtoancuonghoa(value, level), 3);
    }

    [Fact]
    public void Bonuses_as_standalone_operations()
    {
        var (f, w) = Make();
        using (f)
        {
            // Stars compound by half: 100 x (1.5^2 - 1) = 125 for two stars.
            Assert.Equal(125f, w.tinhtoantangsao(100f, 2));
            Assert.Equal(4f, w.tinhtoantangthanduoc(100f, 10f));
            Assert.Equal(1000f, w.tinhtoantangthanduoc(100f, 4499f));
            Assert.Equal(0f, w.tinhtoantangthanduoc(100f, 0f));
        }
    }

    [Fact]
    public void Only_the_first_15_entries_with_known_keys_count()
    {
        var (f, w) = Make();
        using (f)
        {
            var list = Full(("mau", 50f));
            // Takes the place of "mana", so Mana must stay 0 and the 1000 must not land in another
            // total.
            list[3] = new ItemParameter(new ItemParameterSO { Key = "unknown" }, 1000f);
            list.Add(new ItemParameter(Kinds["mau"], 999f)); // the sixteenth entry
            w.Laythongsotrangbi(new EquippableItemSO(), list, 1, 0, 0);
            // Would be 1049 if the sixteenth entry were counted. Level 1 without stars or elixirs
            // adds nothing to the 50.
            Assert.Equal(50f, w.Health);
            Assert.Equal(0f, w.Mana);
        }
    }

    [Fact]
    public void Sum_over_the_worn_slots_uses_each_slots_levels_and_copies_into_the_hub()
    {
        var (f, w) = Make();
        using (f)
        {
            // The weapon slot (worn 5) stores its levels under "vukhi"; the ring (worn 6) under "nhan".
            PlayerPrefs.SetInt(ServerKeys.Key("cuonghoa_vukhi{0}"), 3);
            PlayerPrefs.SetInt(ServerKeys.Key("cuonghoa_vukhiThanDuoc{0}"), 10);
            Wear(w, WornSlot.Vukhi, "VuKhi", Full(("satthuong", 100f), ("PhantramDamage", 2f)), stars: 2);
            Wear(w, WornSlot.Nhan, "nhan", Full(("satthuong", 12.5f), ("crit", 3f)));
            // Set after the ring is put on, which works because levels and stars are read when the
            // sum runs. 12.5 at level 2 with one star gives 12.5 + 1 + 6 = 19.5.
            PlayerPrefs.SetInt(ServerKeys.Key("cuonghoa_nhan{0}"), 2);
            w.View(WornSlot.Nhan).CapSao = 1;
            // A view whose item was taken is skipped even if a stat copy is left.
            w.SetStateOf(WornSlot.Non, Full(("mau", 500f)));

            w.Laythongtintoanbotrangbi();
            Assert.Equal(252f + 19.5f, w.Damage);
            var info = f.Assets.InfoWeapon;
            Assert.Equal(271.5f, info.Damage);
            // The 500 health left in the emptied slot would show up here if that slot were summed.
            Assert.Equal(0f, info.Health);
            // 3 crit at level 2 with one star: 0.33 is cut to 0 and 1.5 to 1, so 4 in all.
            Assert.True(info.Crit > 3f, "the ring's crit gets the ring's own level and star");
            Assert.Equal(w.PhantramDamage, info.PhantramDamage);

            // Rebuilt from nothing every time.
            w.Laythongtintoanbotrangbi();
            // A sum that added to the previous totals would give 543 here.
            Assert.Equal(271.5f, f.Assets.InfoWeapon.Damage);
        }
    }

    [Fact]
    public void Stat_copy_is_the_slots_own()
    {
        var (f, w) = Make();
        using (f)
        {
            var given = Full(("mau", 10f));
            w.SetStateOf(WornSlot.Ao, given);
            // Emptying the caller's list must not reach the slot, so SetStateOf has to store a
            // list of its own.
            given.Clear();
            Assert.Equal(15, w.StateOf(WornSlot.Ao).Count);
        }
    }

    /// <summary>
    /// The match is case-sensitive: "VuKhi" is slot 5 while "Vukhi" gives -1, as does an empty
    /// class.
    /// </summary>
    [Theory]
    [InlineData("VuKhi", 5)]
    [InlineData("Ao", 2)]
    [InlineData("daychuyen", 1)]
    [InlineData("non", 0)]
    [InlineData("baotay", 3)]
    [InlineData("giay", 4)]
    [InlineData("nhan", 6)]
    [InlineData("buahomenh", 7)]
    [InlineData("Vukhi", -1)]
    [InlineData("", -1)]
    public void Item_class_picks_the_worn_slot(string cls, int slot) => Assert.Equal(slot, WornSlot.OfClass(cls));

    [Fact]
    public void Push_into_the_hero_takes_the_effective_block_then_the_fixed_block_in_equal_stat_rooms()
    {
        var (f, w) = Make();
        using (f)
        {
            f.Select(0);
            f.Real.Exp_Player = 12f;
            f.Real.Level_Player = 3f;
            // The hero component sits on the object handed to UpdateInfo, which finds it there and
            // writes into it.
            var d = w.gameObject.AddComponent<FakeHero>();
            w.UpdateInfo(w.gameObject);
            Assert.Equal([1000f, 1000f, 500f, 500f, 100f, 50f, 10f, 5f, 5f, 6f, 12f, 3f],
                [d.MaxHealth, d.Health, d.MaxMana, d.Mana, d.DamagePlayer, d.Phongthu, d.Tocdodichuyen, d.Tilecrit, d.Tocdohoimana, d.Tocdohoimau, d.Expuser, d.Level_user]);

            // With this room current, the numbers come from ChiSoKyNang instead of the computed
            // block, while experience and level still come from Real.
            RoomState.Current = new FakeRoom(true, true, ("C1", "GapBotKyNang"));
            var k = f.Assets.ChiSoKyNang;
            // Differs from the maximum, so a push that copied HP_Player into Health as well would
            // fail.
            k.Curren_HP_Player = 1234f;
            w.UpdateInfo(w.gameObject);
            Assert.Equal([k.HP_Player, 1234f, k.MP_Player, k.Curren_MP_Player, k.Damage_Player, k.Armor_Player, k.Speed_Player, k.Crit_Player, k.ManaSpeed_Player, k.HealthSpeed_Player, 12f, 3f],
                [d.MaxHealth, d.Health, d.MaxMana, d.Mana, d.DamagePlayer, d.Phongthu, d.Tocdodichuyen, d.Tilecrit, d.Tocdohoimana, d.Tocdohoimau, d.Expuser, d.Level_user]);
        }
    }
}

/// <summary>A hero damageable that only keeps what is written into it.</summary>
public sealed class FakeHero : Behaviour, IDameable_Player
{
    /// <summary>
    /// Plain storage without limits or side effects, so a test reads back exactly what UpdateInfo
    /// wrote last.
    /// </summary>
    public string Nickname { get; set; } = "";
    public float Health { get; set; }
    public float MaxHealth { get; set; }
    public float Tocdohoimau { get; set; }
    public float DamagePlayer { get; set; }
    public float Tocdodichuyen { get; set; }
    public float Tilecrit { get; set; }
    public float Phongthu { get; set; }
    public bool Targetable { get; set; }
    public float Mana { get; set; }
    public float MaxMana { get; set; }
    public float Tocdohoimana { get; set; }
    public float Expuser { get; set; }
    public float Level_user { get; set; }
    public float Exp_MAP { get; set; }
    public int Ma_so_nhan_vat { get; set; }
    /// <summary>
    /// The combat callbacks are empty, so a hit, heal or skill leaves the stored numbers as they
    /// were.
    /// </summary>
    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit) { }
    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit, string Username, bool xuyengiap, string HeID, int HeSever) { }
    public void OnHit(float damage, Vector2 knock, Collider2D collision) { }
    public void OnHit(float damage, Vector2 knock, Collider2D collision, string Username, bool xuyengiap, string HeID, int HeSever) { }
    public void OnHit(float damage, Collider2D collision, string Username, bool xuyengiap, string HeID, int HeSever) { }
    public void OnHitThieuDot(float damage, Collider2D collision, string Username, string HeID, int HeSever) { }
    public void BatDauDiChuyenMang(Vector2 Diemcuoi, float times) { }
    public void HoiSinhPlayer() { }
    public void GetHealthItem() { }
    public void GetHealth(int val) { }
    public void HieuUngDotMau(string Username, string HeID, int HeSever, int TruMau, float SoDame) { }
    public void OnHit(float damage, Collider2D collision) { }
    public void OnSkill(float mana, int number, int manatieuhao, Vector2 Diemcuoi) { }
    public void OnSkillPET(float mana, int number, int manatieuhao, Vector2 Diemcuoi) { }
    public void OnSkillTheBai(float mana, int number, int manatieuhao, Vector2 Diemcuoi) { }
    public float TieuThuMana() => 0f;
    public void GetExp(float soexp, Collider2D collision) { }
    public void CapnhattoanbochisovoiData() { }
}
