/*
 * Checks the rules beneath the legendary list without a screen or server: counters, claimed
 * stages, the table of targets and rewards, and the rounding behind the claim button. The values
 * live in PlayerPrefs under keys that end in the server number, which is why the literal keys here
 * end in 1 or 2. Counters travel as a string of 8 fields and stages as one of 22, each with its
 * own restore that reports success as a bool. A stage value plus its line's step gives the next
 * target, and the table derives the rewards from there.
 */
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Quests;

namespace Vexgrove.Game.Tests.QuestLines;

/// <summary>The legendary counters, the stage values and the stage table, over a fresh preferences store.</summary>
public sealed class LegendStoreTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so each one starts with an empty in-memory
    /// store.
    /// </summary>
    public LegendStoreTests() => PlayerPrefs.UseMemory();

    /// <summary>
    /// The cases fit a total of n(3n-1)/2 points for level n: 5 for level 2, 12 for level 3, 22 for
    /// level 4 and 1,496,502 for level 999, where it is capped. A total between two levels gives
    /// the lower one, so 4 points are still level 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(4f, 1f)]
    [InlineData(5f, 2f)]
    [InlineData(12f, 3f)]
    [InlineData(22f, 4f)]
    [InlineData(1_496_501f, 998f)]
    [InlineData(1_496_502f, 999f)]    // every step paid: the top level, not back to 0
    [InlineData(5_000_000f, 999f)]
    public void Breakthrough_points_give_the_level_they_reach(float points, float level)
    {
        Assert.Equal(level, LuuTru_NhiemVuTruyenThuyetCS.LaythongtinLvDiemNoiLuc(points));
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CapDoDotPha(points);
        // The setter takes points but stores the level they reach.
        Assert.Equal(level, PlayerPrefs.GetFloat("LuuTru_TruyenThuyet_CapDoDotPha1"));
    }

    /// <summary>
    /// The string keeps a fixed field order that both ends rely on. Different amounts are added out
    /// of order, so a swapped field would show: 4 + 15 gives 19 in the third place, and 7, 1, 2 and
    /// 3 land in places 1, 6, 7 and 8.
    /// </summary>
    [Fact]
    public void A_fresh_store_reads_zeros_and_the_counters_travel_in_their_order()
    {
        Assert.Equal("0-0-0-0-0-0-0-0", LuuTru_NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        Assert.Equal(0f, LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_LucChien());
        LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoLanMoRuongVuKhi(4);
        LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoLanMoRuongVuKhi(15);
        LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoQuaiTieuDiet(7);
        LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoLanNhiemVuDaHoanThanh(1);
        LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoTinNhanSever(2);
        LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoLanTangSao(3);
        Assert.Equal("7-0-19-0-0-1-2-3", LuuTru_NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        Assert.Equal(19, PlayerPrefs.GetInt("LuuTru_TruyenThuyet_SoLanMoRuongVuKhi1"));
        // The level counter is a float outside the eight fields, so it can hold a fraction such as
        // 12.5.
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_CapNhanVat(12f);
        LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_CapNhanVat(0.5f);
        Assert.Equal(12.5f, PlayerPrefs.GetFloat("LuuTru_TruyenThuyet_CapNhanVat1"));
    }

    [Fact]
    public void The_counter_upload_sends_the_header_then_the_string()
    {
        PlayerPrefs.SetString("idtoken1", "t");
        LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoLanTangSao(2);
        var form = LuuTru_NhiemVuTruyenThuyetCS.UploadForm();
        // Names are compared in sequence, so the order of the form's fields is checked as well as
        // their presence.
        Assert.Equal(["madinhdanh", "idtaikhoan", "Sever", "NgonNgu", "noidung"], form.Fields.Select(f => f.Name));
        Assert.Equal("0-0-0-0-0-0-0-2", form.Value("noidung"));
    }

    /// <summary>
    /// The setter keeps the larger value: 3 after 5 leaves 5. The adder has no such guard, so
    /// adding -1 lowers 3 to 2.
    /// </summary>
    [Fact]
    public void The_solo_boss_order_is_only_raised_by_its_setter_but_added_to_by_its_adder()
    {
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_ThuTuSoloBoss(5);
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_ThuTuSoloBoss(3);
        Assert.Equal(5, LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_ThuTuSoloBoss());
        // Written straight to the store, since the setter would refuse to go down to 2.
        PlayerPrefs.SetInt("LuuTru_TruyenThuyet_ThuTuSoloBoss1", 2);
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_ThuTuSoloBoss(3);
        Assert.Equal(3, LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_ThuTuSoloBoss());
        LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_ThuTuSoloBoss(-1);
        Assert.Equal(2, LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_ThuTuSoloBoss());
    }

    /// <summary>
    /// Fields are stored one by one as they are read, so a failure leaves the earlier ones changed.
    /// The solo boss keeps the larger of the stored and the received value.
    /// </summary>
    [Fact]
    public void The_login_restore_takes_eight_fields_raises_the_solo_boss_only_and_stops_at_a_bad_one()
    {
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_ThuTuSoloBoss(4);
        Assert.True(LuuTru_NhiemVuTruyenThuyetCS.SetthongtinNhiemVuTruyenThuyetCS("5-2-3-4-6-1-0-9-77"));
        // The ninth field, 77, is ignored and the restore still succeeds. The second field stays 4
        // because 2 is lower.
        Assert.Equal("5-4-3-4-6-1-0-9", LuuTru_NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());

        Assert.False(LuuTru_NhiemVuTruyenThuyetCS.SetthongtinNhiemVuTruyenThuyetCS("8-9-x-1-1-1-1-1"));
        // 8 and 9 were stored before "x" stopped the restore; the other six keep their old values.
        Assert.Equal("8-9-3-4-6-1-0-9", LuuTru_NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        Assert.False(LuuTru_NhiemVuTruyenThuyetCS.SetthongtinNhiemVuTruyenThuyetCS("1-1-1"));
        // A string that ends early fails too, at the missing fourth field. The first and third
        // become 1, while the solo boss stays at 9.
        Assert.Equal("1-9-1-4-6-1-0-9", LuuTru_NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
    }

    /// <summary>
    /// The selected server number becomes the end of each key, so changing it switches both stores
    /// at once and the values of server 2 do not show on server 1.
    /// </summary>
    [Fact]
    public void Counters_and_stages_of_another_server_are_apart()
    {
        PlayerPrefs.SetInt(ServerKeys.Sever, 2);
        LuuTru_NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoLanQuayVQMM(6);
        NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoLanQuayVQMM(50);
        Assert.Equal(6, PlayerPrefs.GetInt("LuuTru_TruyenThuyet_SoLanQuayVQMM2"));
        Assert.Equal(50, PlayerPrefs.GetInt("TruyenThuyet_SoLanQuayVQMM2"));
        PlayerPrefs.SetInt(ServerKeys.Sever, 1);
        Assert.Equal(0, LuuTru_NhiemVuTruyenThuyetCS.Get_TruyenThuyet_SoLanQuayVQMM());
        Assert.Equal(0, NhiemVuTruyenThuyetCS.Get_TruyenThuyet_SoLanQuayVQMM());
    }

    [Fact]
    public void The_stage_string_has_22_fields_and_its_restore_stops_at_a_bad_field()
    {
        Assert.Equal(string.Join('-', Enumerable.Repeat("0", 22)), NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        // Field i receives i + 1, so each value names its place: key 11 must read 12 and key 21
        // must read 22. The 23rd value is surplus and is ignored.
        var t23 = string.Join('-', Enumerable.Range(1, 23));
        Assert.True(NhiemVuTruyenThuyetCS.SetthongtinNhiemVuTruyenThuyetCS(t23));
        Assert.Equal(string.Join('-', Enumerable.Range(1, 22)), NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        Assert.Equal(22, PlayerPrefs.GetInt("TruyenThuyet_TongSoSaoDangTrangBi1"));
        Assert.Equal(12, PlayerPrefs.GetInt("TruyenThuyet_CuongHoaVuKhi1"));

        // Blanks around a number are accepted, so " 8 " reads as 8. The "x" in the fourth field
        // stops the restore, and the values from 4 on stay as they were.
        Assert.False(NhiemVuTruyenThuyetCS.SetthongtinNhiemVuTruyenThuyetCS("7- 8 -9-x-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0"));
        Assert.Equal("7-8-9-" + string.Join('-', Enumerable.Range(4, 19)), NhiemVuTruyenThuyetCS.GetListNhiemVuTruyenThuyet());
        // A 19-value record (the older reply) is malformed for the device: the server always sends 22.
        Assert.False(NhiemVuTruyenThuyetCS.SetthongtinNhiemVuTruyenThuyetCS(string.Join('-', Enumerable.Repeat("0", 19))));
    }

    [Fact]
    public void A_claim_raises_one_line_by_its_step_and_line_11_carries_lines_12_to_18()
    {
        var v = new int[22];
        v[11] = 4;
        v[13] = 2;
        var next = NhiemVuTruyenThuyetCS.AfterClaim(v, 11);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 5, 5, 5, 5, 5, 5, 5, 5, 0, 0, 0], next);
        Assert.Equal(4, v[11]);   // the input is left alone
        Assert.Equal(10_000, NhiemVuTruyenThuyetCS.AfterClaim(v, 2)[2]);
        Assert.Equal(2, NhiemVuTruyenThuyetCS.AfterClaim(v, 2)[13]);
        Assert.Equal([1, 1, 10_000, 1, 100, 100, 50, 10, 100, 1, 500, 1, 1, 1, 1, 1, 1, 1, 1, 100, 50, 1], NhiemVuTruyenThuyetCS.Steps);
        NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoQuaiTieuDiet(10_000);
        NhiemVuTruyenThuyetCS.Up_TruyenThuyet_SoQuaiTieuDiet(10_000);
        // Two claims of 10,000 leave the stage at 20,000, and one more step makes the next target
        // 30,000.
        Assert.Equal(30_000, TienDo_NV_TruyenThuyetCS.SoLieuYeuCau_NhiemVu_SoQuaiTieuDiet().yeucau);
    }

    [Theory]
    [InlineData(0, 0, 1, 1000, 10, 0)]
    [InlineData(0, 48, 49, 1000, 10, 0)]
    [InlineData(0, 49, 50, 2000, 20, 0)]
    [InlineData(0, 148, 149, 2000, 20, 0)]
    [InlineData(0, 149, 150, 2000, 20, 1)]
    [InlineData(1, 54, 55, 1000, 10, 0)]
    [InlineData(1, 55, 56, 1000, 10, 1)]
    [InlineData(2, 0, 10_000, 1000, 5, 0)]
    [InlineData(2, 3_990_000, 4_000_000, 1000, 5, 0)]
    [InlineData(2, 4_000_000, 4_010_000, 1000, 5, 1)]
    [InlineData(3, 5, 6, 10_000, 100, 0)]
    [InlineData(3, 6, 7, 10_000, 100, 1)]
    [InlineData(4, 0, 100, 500, 5, 0)]
    [InlineData(5, 100, 200, 1000, 10, 0)]
    [InlineData(6, 0, 50, 1000, 10, 0)]
    [InlineData(7, 0, 10, 2000, 20, 0)]
    [InlineData(8, 0, 100, 100, 1, 0)]
    [InlineData(9, 8, 9, 1000, 10, 0)]
    [InlineData(9, 9, 10, 2000, 20, 0)]
    [InlineData(9, 18, 19, 2000, 20, 0)]
    [InlineData(9, 19, 20, 3000, 30, 0)]
    [InlineData(10, 0, 500, 3000, 30, 0)]
    [InlineData(10, 1999, 2499, 3000, 30, 0)]
    [InlineData(10, 2000, 2500, 10_000, 100, 0)]
    [InlineData(10, 4499, 4999, 10_000, 100, 0)]
    [InlineData(10, 4500, 5000, 50_000, 200, 0)]
    [InlineData(11, 0, 1, 8000, 80, 0)]
    [InlineData(11, 8, 9, 8000, 80, 0)]
    [InlineData(11, 9, 10, 16_000, 160, 0)]
    [InlineData(11, 14, 15, 40_000, 400, 0)]
    [InlineData(11, 23, 24, 400_000, 800, 0)]
    [InlineData(11, 24, 25, 1_600_000, 2000, 0)]
    [InlineData(19, 0, 100, 1000, 10, 0)]
    [InlineData(19, 5, 105, 1050, 10, 0)]
    [InlineData(19, 1899, 1999, 19_990, 199, 0)]
    [InlineData(19, 1900, 2000, 20_000, 200, 0)]
    [InlineData(19, 2500, 2600, 20_000, 200, 0)]
    [InlineData(20, 0, 50, 1000, 5, 0)]
    [InlineData(21, 18, 19, 1000, 10, 0)]
    [InlineData(21, 19, 20, 2000, 20, 0)]
    [InlineData(21, 39, 40, 2000, 20, 0)]
    [InlineData(21, 40, 41, 2000, 20, 1)]
    public void The_stage_table_gives_target_rewards_and_end(int line, int s, int target, int stones, int power, int finished)
    {
        // Stage reads the claimed value from the store, so it has to be written first.
        NhiemVuTruyenThuyetCS.Set(line, s);
        Assert.Equal(new GiaTriCanCoItemNhiemVu(target, stones, power, finished), TienDo_NV_TruyenThuyetCS.Stage(line));
    }

    /// <summary>
    /// The share is rounded to one decimal and must reach 100.0, so a large target may be missed by
    /// a little while a target of 1 must be met in full. Progress beyond the target, such as 30 of
    /// 20, also counts.
    /// </summary>
    [Theory]
    [InlineData(9995f, 10_000f, true)]   // 99.95 % rounds to 100.0
    [InlineData(9994f, 10_000f, false)]
    [InlineData(1f, 1f, true)]
    [InlineData(0f, 1f, false)]
    [InlineData(2499f, 2500f, true)]     // 99.96 %
    [InlineData(1998f, 2000f, false)]    // 99.9 %
    [InlineData(30f, 20f, true)]
    public void The_claim_button_shows_from_99_95_percent_of_the_target(float done, float target, bool claim) =>
        Assert.Equal(claim, TienDo_NV_TruyenThuyetCS.Claimable(done, target));

    /// <summary>
    /// Counting starts at 1 in both parts: 7 is the second map of group 2, because 6 / 5 gives 1
    /// with 1 left over and each is raised by one. A multiple of five closes its group, so 55 gives
    /// 11 and 5. Zero and negative input give 0 and 0.
    /// </summary>
    [Theory]
    [InlineData(7f, 2, 2)]
    [InlineData(5f, 1, 5)]
    [InlineData(55f, 11, 5)]
    [InlineData(1f, 1, 1)]
    [InlineData(0f, 0, 0)]
    [InlineData(-3f, 0, 0)]
    public void The_survival_stage_text_groups_five_maps(float so, int man, int canh) =>
        Assert.Equal((man, canh), ManagerNhiemVuTruyenThuyetCS.ManCanh(so));
}
