/*
 * Checks the per-server storage of enhancement levels and elixir counts in PlayerPrefs.
 * DataCuongHoa holds the live values and Cuong_HoaokCS a mirror under separate keys, both
 * addressed by a store slot from 0 to 7. Keys end in the current server number, and the live store
 * can also be read by worn index, which follows a different order. The tests write through one
 * side, by method or by raw key, and read through the other.
 */
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Forge;

namespace Vexgrove.Game.Tests.Forge;

public class DataCuongHoaTests
{
    /// <summary>
    /// xUnit builds a new instance for each test and theory row, so this switch to the memory store
    /// happens before every one of them.
    /// </summary>
    public DataCuongHoaTests() => PlayerPrefs.UseMemory();

    [Fact]
    public void Fresh_store_reads_level_1_no_elixirs_and_an_empty_mirror()
    {
        var live = new DataCuongHoa();
        var mirror = new Cuong_HoaokCS();
        for (var s = 0; s < 8; s++)
        {
            // The defaults differ: a live slot without a stored value reads level 1, the level
            // that adds no bonus, while the mirror reads 0.
            Assert.Equal(1, live.GetLevel(s));
            Assert.Equal(0, live.GetElixirs(s));
            Assert.Equal(0, mirror.GetLevel(s));
            Assert.Equal(0, mirror.GetElixirs(s));
        }
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1],
            [live.Get_cuonghoa_non(), live.Get_cuonghoa_daychuyen(), live.Get_cuonghoa_ao(), live.Get_cuonghoa_vukhi(),
             live.Get_cuonghoa_bua(), live.Get_cuonghoa_giay(), live.Get_cuonghoa_nhan(), live.Get_cuonghoa_baotay()]);
        Assert.Equal(0, live.Get_cuonghoa_baotayThanDuoc());
        Assert.Equal(0, mirror.GetCHBaoTayTD());
    }

    [Fact]
    public void Raising_the_weapon_stores_level_2_under_its_own_key_only()
    {
        var live = new DataCuongHoa();
        live.Up_cuonghoa_vukhi();
        // The default of -1 tells a missing key from a stored level. The 1 at the end of the key
        // is the server number.
        Assert.Equal(2, PlayerPrefs.GetInt("cuonghoa_vukhi1", -1));
        Assert.Equal(2, live.Get_cuonghoa_vukhi());
        Assert.Equal(2, live.cuonghoa_vukhi);
        Assert.Equal(1, live.Get_cuonghoa_non());
        // Get_cuonghoa_non ran just before, so this also shows that reading a default does not
        // store it.
        Assert.False(PlayerPrefs.HasKey("cuonghoa_non1"));
    }

    [Fact]
    public void Elixirs_add_up()
    {
        var live = new DataCuongHoa();
        live.Up_cuonghoa_giayThanDuoc(3);
        Assert.Equal(3, PlayerPrefs.GetInt("cuonghoa_giayThanDuoc1", -1));
        // The argument is an amount to add, not a new total: 3 + 1 = 4.
        live.Up_cuonghoa_giayThanDuoc(1);
        Assert.Equal(4, live.Get_cuonghoa_giayThanDuoc());
    }

    [Fact]
    public void Each_server_has_its_own_levels()
    {
        var live = new DataCuongHoa();
        live.Up_cuonghoa_ao();
        PlayerPrefs.SetInt(ServerKeys.Sever, 2);
        // The same object follows the switch, so the key has to be built at each call; a level
        // cached from server 1 would read 2 here.
        Assert.Equal(1, live.Get_cuonghoa_ao());
        live.Up_cuonghoa_ao();
        live.Up_cuonghoa_ao();
        Assert.Equal(3, PlayerPrefs.GetInt("cuonghoa_ao2"));
        PlayerPrefs.SetInt(ServerKeys.Sever, 1);
        Assert.Equal(2, live.Get_cuonghoa_ao());
    }

    [Fact]
    public void Gold_spend_goes_negative_without_a_check()
    {
        PlayerPrefs.SetInt("Vang1", 300);
        // The return value is the balance after the spend, 300 - 500 = -200, so a caller has to
        // compare price and balance first.
        Assert.Equal(-200, new DataCuongHoa().Up_trutienvang(500));
        Assert.Equal(-200, PlayerPrefs.GetInt("Vang1"));
    }

    // store slot, live enhancement key, live elixir key, mirror level key, mirror elixir key, worn index
    [Theory]
    [InlineData(0, "cuonghoa_non1", "cuonghoa_nonThanDuoc1", "CHNon1", "CHNonTD1", 0)]
    [InlineData(1, "cuonghoa_daychuyen1", "cuonghoa_daychuyenThanDuoc1", "CHDayChuyen1", "CHDayChuyenTD1", 1)]
    [InlineData(2, "cuonghoa_ao1", "cuonghoa_aoThanDuoc1", "CHAo1", "CHAoTD1", 2)]
    [InlineData(3, "cuonghoa_vukhi1", "cuonghoa_vukhiThanDuoc1", "CHVuKhi1", "CHVuKhiTD1", 5)]
    [InlineData(4, "cuonghoa_bua1", "cuonghoa_buaThanDuoc1", "CHBua1", "CHBuaTD1", 7)]
    [InlineData(5, "cuonghoa_giay1", "cuonghoa_giayThanDuoc1", "CHGiay1", "CHGiayTD1", 4)]
    [InlineData(6, "cuonghoa_nhan1", "cuonghoa_nhanThanDuoc1", "CHNhan1", "CHNhanTD1", 6)]
    [InlineData(7, "cuonghoa_baotay1", "cuonghoa_baotayThanDuoc1", "CHBaoTay1", "CHBaoTayTD1", 3)]
    public void Keys_and_worn_index_of_each_slot(int slot, string level, string elixir, string mirrorLevel, string mirrorElixir, int worn)
    {
        // Level and elixirs get different numbers, so a getter that reads the other one's key
        // fails.
        PlayerPrefs.SetInt(level, 7);
        PlayerPrefs.SetInt(elixir, 9);
        var live = new DataCuongHoa();
        Assert.Equal(7, live.GetLevel(slot));
        Assert.Equal(9, live.GetElixirs(slot));
        // The worn index is not the store slot: the weapon is stored at 3 but worn at 5.
        Assert.Equal(7, live.GetLevelByWornIndex(worn));
        Assert.Equal(9, live.GetElixirsByWornIndex(worn));

        var mirror = new Cuong_HoaokCS();
        mirror.SetLevel(slot, 4);
        mirror.SetElixirs(slot, 5);
        Assert.Equal(4, PlayerPrefs.GetInt(mirrorLevel));
        Assert.Equal(5, PlayerPrefs.GetInt(mirrorElixir));
        Assert.Equal(7, live.GetLevel(slot)); // the mirror has keys of its own
    }

    [Fact]
    public void Mirror_members_and_owner_id()
    {
        var mirror = new Cuong_HoaokCS();
        mirror.SetCHVuKhi(6);
        mirror.SetCHGiayTD(2);
        Assert.Equal(6, mirror.GetCHVuKhi());
        Assert.Equal(2, mirror.GetCHGiayTD());
        // An owner that was not stored reads as the text "0", not as an empty string.
        Assert.Equal("0", mirror.GetID_Owner());
        mirror.SetID_Owner("abc");
        Assert.Equal("abc", PlayerPrefs.GetString("ID_Owner1"));
    }
}
