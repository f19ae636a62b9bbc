/*
 * Checks that AgenWeapon keeps the pieces in the hero's slots, the shared worn list, the bag and
 * the stat sums in step. Each test takes a fresh fixture and hero from Make, then drives one of
 * two entries: SetWeapon, called directly, or Start, run by stepping the fixture's host. Results
 * are read back from the component, the shared assets and PlayerPrefs, so a change to either entry
 * has to keep them all in agreement.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Run;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Forge;

public class WornSetTests
{
    private static readonly ItemParameterSO Damage = new() { Key = "satthuong" };

    private static EquippableItemSO Item(int id, string cls, float damage) => new()
    {
        ID = id,
        Class = cls,
        DefaultParametersList = [new ItemParameter(Damage, damage)],
    };

    /// <summary>
    /// Puts the component on the same object as the fake hero and wires its assets by hand. No
    /// frame is stepped here, so a test can still fill the worn list before Start reads it. The
    /// caller disposes the fixture.
    /// </summary>
    private static (StatFixture, AgenWeapon, FakeHero) Make()
    {
        var f = new StatFixture();
        var go = new GameObject("hero");
        var hero = go.AddComponent<FakeHero>();
        var w = go.AddComponent<AgenWeapon>();
        w.uidata = f.Hub;
        w.DataCuongHoa = f.Assets.DataCuongHoa;
        w._ChiSoKyNang = f.Assets.ChiSoKyNang;
        w.Player = go;
        return (f, w, hero);
    }

    [Fact]
    public void Equipping_into_an_empty_slot_wears_it_and_rebuilds_the_worn_set()
    {
        var (f, w, _) = Make();
        using (f)
        {
            var sword = Item(1006, "VuKhi", 40f);
            // After the stat list come the bag slot the piece leaves, its stars, its lock state
            // and its DiemTich: 17, 2, 1, 30.
            w.SetWeapon(sword, sword.DefaultParametersList, 17, 2, 1, 30);
            Assert.Same(sword, w.Trangbi_Weapon.Trangbi);
            Assert.Equal(2, w.Trangbi_Weapon.CapSao);
            Assert.True(f.Assets.Bag.inventoryItems[17].IsEmpty);
            var worn = f.Assets.Worn.inventoryItems;
            Assert.Equal(8, worn.Count);
            Assert.Same(sword, worn[WornSlot.Vukhi].item);
            Assert.Equal([1, 2, 1, 30], [worn[5].quantity, worn[5].Level_sao, worn[5].TrangThaiKhoa, worn[5].DiemTich]);
            Assert.True(worn.Where((_, i) => i != 5).All(e => e.IsEmpty));
            Assert.Equal(2, PlayerPrefs.GetInt("LuuTru_TruyenThuyet_TongSoSaoDangTrangBi1"));
            Assert.Equal(40f + 50f, f.Assets.InfoWeapon.Damage); // 40 with two stars: +20, +30
        }
    }

    [Fact]
    public void Equipping_a_second_weapon_returns_the_first_to_the_bag_slot_it_came_from()
    {
        var (f, w, _) = Make();
        using (f)
        {
            var first = Item(1006, "VuKhi", 40f);
            var second = Item(1011, "VuKhi", 60f);
            var ring = Item(1002, "nhan", 5f);
            // The 41 differs from the item's default of 40, so the value found in the bag later
            // shows which stat list travelled with the piece.
            w.SetWeapon(first, [new ItemParameter(Damage, 41f)], 3, 1, 1, 7);
            w.SetWeapon(ring, ring.DefaultParametersList, 4, 3, 0, 0);
            w.SetWeapon(second, second.DefaultParametersList, 17, 0, 0, 0);

            // The swap uses the slot of the incoming weapon, 17, not slot 3, which was passed when
            // the first one was put on.
            var back = f.Assets.Bag.inventoryItems[17];
            Assert.Same(first, back.item);
            Assert.Equal([1, 1, 1, 7], [back.quantity, back.Level_sao, back.TrangThaiKhoa, back.DiemTich]);
            Assert.Equal(41f, back.itemState[0].value); // its own stat copy goes back with it
            Assert.Same(second, w.Trangbi_Weapon.Trangbi);
            Assert.Same(second, f.Assets.Worn.inventoryItems[5].item);
            Assert.Same(ring, f.Assets.Worn.inventoryItems[6].item);
            // Ring 3 plus second weapon 0. A total of 4 would mean the star of the removed weapon
            // was still counted.
            Assert.Equal(3, PlayerPrefs.GetInt("LuuTru_TruyenThuyet_TongSoSaoDangTrangBi1"));
        }
    }

    [Fact]
    public void An_item_of_no_known_class_fills_no_slot_but_the_stats_are_rebuilt()
    {
        var (f, w, _) = Make();
        using (f)
        {
            // A leftover sum that only a rebuild can clear; with nothing worn it must fall to 0.
            f.Assets.InfoWeapon.Damage = 999f;
            // Classes match by exact case: "Vukhi" is not the "VuKhi" that the weapon slot
            // accepts.
            w.SetWeapon(Item(1001, "Vukhi", 40f), [], 0, 0, 0, 0);
            Assert.Null(w.Trangbi_Weapon.Trangbi);
            Assert.Equal(0f, f.Assets.InfoWeapon.Damage);
            Assert.Equal(8, f.Assets.Worn.inventoryItems.Count);
        }
    }

    [Fact]
    public void Start_reapplies_the_stored_worn_set_and_pushes_the_stats_into_the_hero()
    {
        var (f, w, hero) = Make();
        using (f)
        {
            f.Real.Select_Heroes = 0;
            var helmet = Item(1003, "non", 10f);
            // Has to precede the first step, because Start reads the worn list then.
            f.Assets.Worn.AddItem(InventoryItem.GetItem(helmet, 1, 1, 0, 0), WornSlot.Non); // as the stored worn set is loaded
            f.Host.Step();
            Assert.Same(helmet, w.Trangbi_Non.Trangbi);
            // The one star adds half of the base value: 10 + 5 = 15.
            Assert.Equal(15f, f.Assets.InfoWeapon.Damage);
            Assert.Equal(100f + 15f, f.Real.Damage_Player);
            Assert.Equal(115f, hero.DamagePlayer);
            Assert.Equal(1000f, hero.Health);
            Assert.Equal(1, PlayerPrefs.GetInt("LuuTru_TruyenThuyet_TongSoSaoDangTrangBi1"));
        }
    }

    [Fact]
    public void A_copy_of_another_players_hero_changes_nothing()
    {
        var (f, w, _) = Make();
        using (f)
        {
            var room = new FakeRoom(true, true);
            // Listing the hero's object among the others makes it a remote player's copy.
            room.Others.Add(w.gameObject);
            RoomState.Current = room;
            f.Assets.Worn.inventoryItems[WornSlot.Non] = InventoryItem.GetItem(Item(1003, "non", 10f), 1, 1, 0, 0);
            // Both entries are tried: SetWeapon here with a valid weapon, then Start through the
            // step below, with a helmet waiting in the worn list.
            w.SetWeapon(Item(1006, "VuKhi", 40f), [], 0, 0, 0, 0);
            f.Host.Step();
            Assert.Null(w.Trangbi_Non.Trangbi);
            Assert.Null(w.Trangbi_Weapon.Trangbi);
            // Still 0, so Start pushed no hero stats into the shared player info either.
            Assert.Equal(0f, f.Real.HP_Player);
        }
    }
}
