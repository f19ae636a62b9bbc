/*
 * Checks the leaderboards at two levels. LeaderboardTableTests calls the reward tables, the reply
 * parser and the text builders directly, while LeaderboardScreenTests taps through the rankings,
 * the build view and the masters against an embedded server. In the screen tests InitializeAsync
 * starts only the server; each test then creates its own host, so rivals can be written to the
 * database before the menu asks for a board. Replies arrive over several frames, which is why the
 * tests step until a loading flag clears or rows appear before they assert.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Scenes;
using Vexgrove.Game.Social;
using Vexgrove.Game.Tests.Common;
using Vexgrove.Game.Tests.Shop;

namespace Vexgrove.Game.Tests.Social;

/// <summary>
/// Needs neither server nor host. The reward cases pair boards on one base: rank 1 has base 5000,
/// giving 500 on stat board 1 and 2500 on power board 9; rank 27 has base 40, giving 4 and 20.
/// </summary>
public class LeaderboardTableTests
{
    // rank, board, reward shown
    [Theory]
    [InlineData(1, 1, 500)]
    [InlineData(1, 9, 2500)]
    [InlineData(3, 5, 160)]
    [InlineData(10, 9, 150)]
    [InlineData(11, 1, 20)]
    [InlineData(11, 9, 100)]
    [InlineData(27, 8, 4)]
    [InlineData(27, 9, 20)]
    [InlineData(28, 1, 3)]
    [InlineData(50, 9, 15)]
    public void A_ranks_reward_is_a_tenth_of_its_base_on_a_stat_board_and_half_on_the_power_board(int rank, int board, int reward) =>
        Assert.Equal(reward, DataXepHang.Reward(rank, board));

    // rank, masks, golden hands (k), skill stones (k)
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 1250, 125, 125)]
    [InlineData(4, 850, 85, 85)]
    [InlineData(10, 550, 55, 55)]
    [InlineData(11, 450, 45, 45)]
    [InlineData(53, 30, 3, 3)]
    [InlineData(54, 25, 2, 2)]
    [InlineData(60, 25, 2, 2)]
    public void A_masters_reward_follows_its_rank(int rank, int masks, int hands, int stones)
    {
        Assert.Equal(masks, RankCaoThuManagerCS.LayGiaTriTheoHang(rank));
        // Integer division drops the remainder: rank 54 earns 25 masks, so 25 / 10 gives 2.
        Assert.Equal(hands, RankCaoThuManagerCS.LayGiaTriTheoHang(rank) / 10);
        // Skill stones come from a function of their own, which has to keep agreeing with the
        // divided mask value in these cases.
        Assert.Equal(stones, RankCaoThuManagerCS.LayGiaTriTheoHangKyNang(rank));
    }

    /// <summary>
    /// Pet 2 alone changes with level in these cases, running through looks 2 to 7 as it goes from
    /// 9 to 50, so pet 3 starts at 8. Pet 0 means look 0 whatever the level, and an unknown id
    /// gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 9, 2)]
    [InlineData(2, 10, 3)]
    [InlineData(2, 20, 4)]
    [InlineData(2, 35, 5)]
    [InlineData(2, 49, 6)]
    [InlineData(2, 50, 7)]
    [InlineData(3, 1, 8)]
    [InlineData(4, 1, -1)]
    public void A_pets_look_goes_by_its_id_and_for_pet_2_by_its_level(int pet, int level, int look) =>
        Assert.Equal(look, ShowItemXepHangCS.PetLook(pet, level));

    /// <summary>
    /// Builds one comma-separated row of 46 fields: id, name and value, eight pairs of item id and
    /// enhancement, the hero, eight star levels, eight elixir levels, eight stats, then pet and pet
    /// level. Only slot 3 is filled: indices 6 and 7 of the pairs are its item and its +12, and
    /// index 3 of the two later groups holds 3 stars and elixir level 7.
    /// </summary>
    private static string Row(string id, string name, int value, int weapon = 1016) =>
        string.Join(",", new[] { id, name, value.ToString(CultureInfo.InvariantCulture) }
            .Concat(Enumerable.Range(0, 16).Select(i => i == 6 ? weapon.ToString(CultureInfo.InvariantCulture) : i == 7 ? "12" : "0"))
            .Concat(["4"]).Concat(Enumerable.Range(0, 8).Select(i => i == 3 ? "3" : "0")).Concat(Enumerable.Range(0, 8).Select(i => i == 3 ? "7" : "0"))
            .Concat(["900", "300", "80", "40", "6", "5", "2", "3", "2", "20"]));

    [Fact]
    public void A_reply_fills_its_ranks_keeps_empty_ones_empty_and_stops_at_what_is_malformed()
    {
        var board = new DataXepHang();
        // The leading 9 is followed by one row per rank. The double bar leaves rank 2 empty, and
        // 47 trailing bars add 47 empty ranks to the first three, making 50.
        var reply = "9|" + Row("p1", "Ann", 900) + "||" + Row("p3", "Bob", 700) + string.Concat(Enumerable.Repeat("|", 47));
        Assert.True(board.Fill(reply));
        Assert.Equal(50, board.ListXepHang.Count);
        var ann = board.ListXepHang[0];
        Assert.Equal(("p1", "Ann", 900, 4, 2, 20), (ann.ID, ann.Name, ann.ThongSo, ann.SelectHeroes, ann.MaSoPet, ann.LevelPet));
        // Index 3 is the weapon slot, matching the pair at positions 6 and 7 that Row fills.
        var weapon = ann.List_DanhMucvaCuongHoa![3];
        Assert.Equal(("VuKhi", 1016, 12, 3, 7), (weapon.Keys, weapon.ID_Trangbi, weapon.CuongHoa, weapon.LevelSao, weapon.LevelThanDuoc));
        Assert.Equal((900, 300, 80, 40, 6, 5, 2, 3), (ann.Mau, ann.NangLuong, ann.SatThuong, ann.Giap, ann.TocDoDiChuyen, ann.Crit, ann.TocDoHoiMau, ann.TocDoHoiMana));
        Assert.Equal("", board.ListXepHang[1].ID);
        // An empty rank has no equipment list at all, so code reading it must check for null
        // first.
        Assert.Null(board.ListXepHang[1].List_DanhMucvaCuongHoa);
        // Bob stays at index 2: the empty rank before him holds its place instead of being
        // squeezed out.
        Assert.Equal("Bob", board.ListXepHang[2].Name);

        var cut = new DataXepHang();
        // The second row is cut at 40 characters, too few for its 46 fields. Fill reports false
        // but keeps the rows read before it.
        Assert.False(cut.Fill("9|" + Row("p1", "Ann", 900) + "|" + Row("p2", "Bob", 800)[..40]));
        Assert.Equal("Ann", cut.ListXepHang[0].Name);
        // The broken row leaves no partial data behind in the name: the entry looks like an empty
        // rank.
        Assert.Equal("", cut.ListXepHang[1].Name);
        // Replace hits both the board value and the health figure, since both are 900 in this row;
        // neither "9x0" can be read as a number.
        Assert.False(new DataXepHang().Fill("9|" + Row("p1", "Ann", 900).Replace(",900,", ",9x0,", StringComparison.Ordinal)));
        Assert.False(new DataXepHang().Fill(""));
    }

    [Fact]
    public void The_description_shows_stars_then_the_elixir_level_with_its_kinds_sprite()
    {
        Assert.Equal("", ShowItemXepHangCS.sosao(0));
        Assert.Equal(" <sprite name=\"star\"> <sprite name=\"star\"> <sprite name=\"star\">  <sprite name=\"minus\"> 7 <sprite name=\"ThanDuocST\">",
            ShowItemXepHangCS.sosao(3) + ShowItemXepHangCS.ElixirLine("ST", 7));
        // The sprite is looked up per kind and is not simply the prefix plus the code: PT gives
        // ThanDuocGiap and CC gives ThanDuocCaoCap.
        Assert.EndsWith("<sprite name=\"ThanDuocGiap\">", ShowItemXepHangCS.ElixirLine("PT", 1), StringComparison.Ordinal);
        Assert.EndsWith("<sprite name=\"ThanDuocCaoCap\">", ShowItemXepHangCS.ElixirLine("CC", 1), StringComparison.Ordinal);
    }
}

/// <summary>The leaderboards, the ranked view and the masters on the menu, pressed through the pointer, against the embedded server.</summary>
public sealed class LeaderboardScreenTests : IAsyncLifetime
{
    private readonly ShopServer _s = new();
    /// <summary>
    /// Created inside each test, after any rivals have been stored.
    /// </summary>
    private HeadlessHost _host = null!;

    public async Task InitializeAsync() => await _s.InitializeAsync();

    public async Task DisposeAsync() => await _s.DisposeAsync();

    /// <summary>
    /// Hidden objects are included so that a test can find an element and then assert that it is
    /// not showing. Single throws if the name is missing or used twice.
    /// </summary>
    private static GameObject Named(string name) =>
        EngineObject.FindObjectsOfType<RectTransform>(includeInactive: true).Single(b => b.name == name).gameObject;

    private void Click(string name) => Pointer.TapWhenPressable(_host, (RectTransform)Named(name).transform);

    private static string TextOf(GameObject o, string child) => o.transform.Find(child)!.gameObject.GetComponent<Text>()!.text;

    /// <summary>Another player of server 1 whose heartbeat states a build.</summary>
    private async Task Rival(string device, string name, int power, string weapon)
    {
        // Three tables have to agree on the device: the account, the online row that supplies
        // build and power, and the profile that supplies rank points.
        await _s.Server.Host.Db.Write(async s =>
        {
            await s.Execute("INSERT INTO accounts (server, device, token_hash, player_id, claimed, created_at, awaiting) VALUES (1, @d, @h, @p, 1, 0, '')",
                ("d", device), ("h", new byte[] { 1 }), ("p", "PID-" + device));
            // The two slot lists use different orders: the weapon is the sixth entry of worn but
            // the fourth of enhancement, where 5|7 means +5 and elixir level 7. The stats are
            // written twice, as one joined string and as eight columns, and must be kept equal.
            await s.Execute(
                """
                INSERT INTO run_online (server, device, name, hero, stats, version, pet, pet_level, worn, enhancement, power, beats, updated_at,
                    stat_1, stat_2, stat_3, stat_4, stat_5, stat_6, stat_7, stat_8)
                VALUES (1, @d, @n, 7, '900|300|80|6|2|40|5|3', 1500, 2, 20, @w, '1|0-1|0-1|0-5|7-1|0-1|0-1|0-1|0', @pw, 1, 0, 900, 300, 80, 6, 2, 40, 5, 3)
                """, ("d", device), ("n", name), ("w", "0|0|0|0|0-0|0|0|0|0-0|0|0|0|0-0|0|0|0|0-0|0|0|0|0-" + weapon + "-0|0|0|0|0-0|0|0|0|0"), ("pw", power));
            await Vexgrove.Server.Profile.PlayerRecords.Ensure(s, 1, device, 0);
            // Points are 1000 plus power, so a power of 5000 shows as 6000 among the masters, and
            // both lists rank the rivals alike.
            await s.Execute("UPDATE profile_players SET name = @n, rank_points = @p WHERE device = @d", ("n", name), ("p", 1000 + power), ("d", device));
        });
    }

    [Fact]
    public void The_chosen_servers_caption_is_dark_on_its_gold_and_the_others_light()
    {
        _host = new HeadlessHost(3, rethrowErrors: true);
        _host.LoadScene(MenuGameScene.Name);
        _host.Step(3);
        Click("MenuRankings");
        _host.Step(2);
        (string, Vexgrove.Engine.Rendering.Color) Look(int k)
        {
            // Looked up afresh on each call, so the sprite and caption colour are those after the
            // latest tap.
            var b = Named("RankServer" + k);
            return (b.GetComponent<Image>()!.sprite!, b.transform.Find("Text")!.gameObject.GetComponent<Text>()!.color);
        }
        Assert.Equal((UiStyle.ButtonGold, LuaChonMayChuXepHangCS.ChosenCaption), Look(1));
        Assert.Equal((UiStyle.ButtonSlate, UiStyle.TextColor), Look(2));
        Click("RankServer3");
        Assert.Equal((UiStyle.ButtonSlate, UiStyle.TextColor), Look(1));
        Assert.Equal((UiStyle.ButtonGold, LuaChonMayChuXepHangCS.ChosenCaption), Look(3));
        // The choice is also remembered in PlayerPrefs.
        Assert.Equal(3, PlayerPrefs.GetInt("SeverXepHangXem1"));
    }

    [Fact]
    public void Rankings_open_on_the_power_board_and_a_board_with_no_one_on_it_says_so()
    {
        _host = new HeadlessHost(3, rethrowErrors: true);
        _host.LoadScene(MenuGameScene.Name);
        _host.Step(3);
        Click("MenuRankings");
        var boards = EngineObject.FindObjectOfType<XepHangManager>()!;
        // Both the loading panel and the busy flag must be down; only then do the rows belong to
        // the finished reply.
        _host.StepUntil(() => !boards.VuiLongDoi.activeSelf && !boards.doicho, 600, "the first board");
        // it opens filled: the power board of the player's server, with the player on it
        Assert.Equal(9, boards.Shown);
        Assert.Equal("Combat power", boards.NoiDung.text);
        // A board with at least one player shows all 50 ranks, blank ones included.
        Assert.Equal(50, EngineObject.FindObjectsOfType<UIHangCS>().Length);
        Assert.False(Named("NoRanks").activeInHierarchy);

        // server 2 has no players yet: its board says so instead of fifty blank rows
        Click("RankServer2");
        Click("Damage_Owner");
        _host.StepUntil(() => !boards.VuiLongDoi.activeSelf && !boards.doicho, 600, "the empty board");
        Assert.Equal(3, boards.Shown);
        // Only active rows are searched here, so rows merely hidden count as absent.
        Assert.Empty(EngineObject.FindObjectsOfType<UIHangCS>());
        var empty = Named("NoRanks");
        Assert.True(empty.activeInHierarchy, "an empty board shows no notice");
        Assert.Equal("Nobody is on this board yet.", empty.GetComponent<Text>()!.text);
    }

    [Fact]
    public async Task A_board_lists_the_rivals_a_row_opens_the_build_and_the_masters_store_the_own_points()
    {
        // In the weapon string the third field is the star count: Kira's sword has 3, which the
        // build view checks below.
        await Rival("rival-a", "Kira", 5000, "1016|1|3|0|0");
        await Rival("rival-b", "Zed", 4000, "1010|1|0|0|0");
        _host = new HeadlessHost(3, rethrowErrors: true);
        _host.LoadScene(MenuGameScene.Name);
        _host.Step(3);
        Click("MenuRankings");
        Click("LucChien_Owner");
        _host.StepUntil(() => EngineObject.FindObjectsOfType<UIHangCS>().Length == 50, 600, "the 50 rows");
        var first = Named("Rank1");
        Assert.Equal("<size=44><sprite name=\"top1\"></size>", TextOf(first, "Column0"));
        Assert.Equal(("Kira", "5000", "2500"), (TextOf(first, "Column1"), TextOf(first, "Column2"), TextOf(first, "Column3")));
        Assert.Equal(("Zed", "1500"), (TextOf(Named("Rank2"), "Column1"), TextOf(Named("Rank2"), "Column3")));
        // Nobody holds rank 11, yet its row still shows the number and the reward of 100, half of
        // base 200, beside an empty name and a value of 0.
        Assert.Equal(("11", "", "0", "100"), (TextOf(Named("Rank11"), "Column0"), TextOf(Named("Rank11"), "Column1"), TextOf(Named("Rank11"), "Column2"), TextOf(Named("Rank11"), "Column3")));

        Click("Rank1");
        var view = EngineObject.FindObjectOfType<ShowItemXepHangCS>()!;
        Assert.True(view.Root.activeInHierarchy);
        Assert.Equal("Kira", view.Name_text.text);
        Assert.Equal("<sprite name=Health> 900", view.Mau_text.text);
        var weapon = view.Slots["VuKhi"];
        // +5 comes from the 5|7 entry in the enhancement list.
        Assert.Equal(("+5", Vexgrove.Game.Inventory.ItemSO.TierRed), (weapon.SoCuongHoa.text, weapon.Khung.color));
        Assert.Equal(ShowItemXepHangCS.sosao(3), weapon.SoSao.text);
        var ring = view.Slots["Nhan"];
        // The ring slot is empty, so the placeholder picture shows instead of an item; its +1
        // still comes from the slot's own 1|0 entry.
        Assert.Equal(("+1", Vexgrove.Game.Inventory.ItemSO.TierGrey, true, false), (ring.SoCuongHoa.text, ring.Khung.color, ring.AnhPhu.gameObject.activeSelf, ring.AnhChinh.gameObject.activeSelf));
        // Pet 2 at level 20 maps to look 4, as in the table test.
        Assert.Equal(4, view.PetLookShown);
        Click("Slot_VuKhi");
        Assert.True(view.PannelNoiDung.activeSelf);
        Assert.Contains("<sprite name=\"minus\"> 7 <sprite name=\"ThanDuocST\">", view.NoiDung.text, StringComparison.Ordinal);
        Click("RankViewClose");

        Click("MenuMasters");
        // Three rows are expected: the two rivals and the player.
        _host.StepUntil(() => EngineObject.FindObjectsOfType<ItemRankCaoThuCS>().Length >= 3, 600, "the masters");
        var top = Named("Master1").GetComponent<ItemRankCaoThuCS>()!;
        Assert.Equal(("Kira", "6000", "   1250<sprite name=\"Matna\">", "   125k <sprite name=\"BanTayVang\">"), (top.Name.text, top.Diem.text, top.Thuong.text, top.ThuongBanTay.text));
        // Opening the masters also stores the player's own points on the device, here 1000.
        Assert.Equal(1000, PlayerPrefs.GetInt("DiemRank1", 0));
        _host.StepUntil(() => EngineObject.FindObjectOfType<GetDuLieuVinhDanhCS>()!.NameTop[0].text == "Kira", 600, "the podium");
        var podium = EngineObject.FindObjectOfType<GetDuLieuVinhDanhCS>()!;
        Assert.Equal("Zed", podium.NameTop[1].text);

        // Places nobody holds: their statues hide, and the console stays quiet about them.
        var console = Console.Error;
        var printed = new StringWriter();
        var quiet = Log.Quiet;
        Console.SetError(printed);
        // Logging is switched on for this block; if it stayed quiet, the empty output asserted
        // below would prove nothing.
        Log.Quiet = false;
        try
        {
            // A count of 3, then four fields per place. The second and third places have empty
            // names, which marks them as unheld.
            podium.Apply("3|Kira|2|-1|0||0|-1|0||0|-1|0");
            // Frames are run so that anything the hidden statues would print while updating lands
            // in the captured output.
            _host.Step(3);
        }
        finally
        {
            // Console.Error and Log.Quiet are shared by the whole process, so they are put back
            // even if a step throws.
            Console.SetError(console);
            Log.Quiet = quiet;
        }
        Assert.Equal((true, false, false), (podium.CharacterTop[0].gameObject.activeSelf, podium.CharacterTop[1].gameObject.activeSelf, podium.CharacterTop[2].gameObject.activeSelf));
        Assert.Equal("", printed.ToString());

        // A reply of no rows with the own points 1340 stores them and shows them.
        var masters = EngineObject.FindObjectOfType<RankCaoThuManagerCS>()!;
        masters.LamMoi();
        _host.StepSeconds(0.5f);
        masters.Apply("0|1340", skill: false);
        Assert.Equal(1340, PlayerPrefs.GetInt("DiemRank1", 0));
        Assert.Contains("1340", masters.RankItMe.text, StringComparison.Ordinal);
        Assert.NotEmpty(_s.Lines("rank"));
    }
}
