/*
 * Checks the store that keeps challenge progress in PlayerPrefs as numbered slots, two to a map:
 * slot 2k says that map k is won and slot 2k + 1 that its chest is claimed. Maps 0 to 19 fill
 * slots 0 to 39, which Chuoi joins into one text. The constructor moves PlayerPrefs to memory
 * before each test, and the expected texts are built here without calling the store.
 */
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Modes;

namespace Vexgrove.Game.Tests.Modes;

/// <summary>The challenge progress store: slot keys, the flag text, the map operations and the restore.</summary>
public sealed class ThachDauCSTests
{
    private static readonly string Fresh = string.Concat(Enumerable.Repeat("0-", 40));

    public ThachDauCSTests() => PlayerPrefs.UseMemory();

    /// <summary>
    /// Builds the expected text from the slots that are not zero: With((4, 1)) gives "0-0-0-0-1-0-"
    /// and so on, up to 40 values.
    /// </summary>
    private static string With(params (int slot, int value)[] set)
    {
        var v = new int[40];
        foreach (var (slot, value) in set) v[slot] = value;
        return string.Concat(v.Select(x => x + "-"));
    }

    [Fact]
    public void A_fresh_store_gives_forty_zeros_each_followed_by_a_dash()
    {
        Assert.Equal(80, Fresh.Length);
        Assert.Equal(Fresh, ThachDauCS.Chuoi());
    }

    [Fact]
    public void A_win_of_map_2_sets_slot_4_only_and_a_claim_slot_5()
    {
        Assert.Equal(With((4, 1)), ThachDauCS.ChienThangManThachDau(2));
        Assert.Equal(new ItemThachDau(1, 0), ThachDauCS.DaNhanAiThachDau(2));
        Assert.Equal(With((4, 1), (5, 1)), ThachDauCS.NhanThuongManThachDau(2));
        Assert.Equal(new ItemThachDau(1, 1), ThachDauCS.DaNhanAiThachDau(2));
        // The key is the slot followed by the server, so 4 and 1 make "41".
        Assert.Equal(1, PlayerPrefs.GetInt("ThachDau_Man41", 0));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(-1)]
    [InlineData(39)]
    public void A_map_outside_0_to_19_changes_nothing_and_still_returns_the_full_text(int maso)
    {
        // Map 0 is won first, so that "changes nothing" differs from an empty store. 39 is a valid
        // slot number but not a valid map.
        ThachDauCS.ChienThangManThachDau(0);
        Assert.Equal(With((0, 1)), ThachDauCS.ChienThangManThachDau(maso));
        Assert.Equal(With((0, 1)), ThachDauCS.NhanThuongManThachDau(maso));
        Assert.Equal(new ItemThachDau(0, 0), ThachDauCS.DaNhanAiThachDau(maso));
    }

    // server, slot -> key
    [Theory]
    [InlineData(1, 0, "ThachDau_Man1")]
    [InlineData(1, 3, "ThachDau_Man31")]
    [InlineData(1, 11, "ThachDau_Man111")]
    [InlineData(11, 1, "ThachDau_Man1_11")]
    [InlineData(2, 40, "ThachDau_Man402")]
    public void Slot_keys_join_the_slot_and_the_server_and_keep_slot_1_of_server_11_apart_from_slot_11_of_server_1(int server, int slot, string key)
    {
        // The server is part of the key, so it has to be chosen before the slot is written.
        PlayerPrefs.SetInt(ServerKeys.Sever, server);
        ThachDauCS.SetThachDau_Man(slot, 7);
        Assert.Equal(7, PlayerPrefs.GetInt(key, 0));
    }

    [Fact]
    public void Slot_1_of_server_11_and_slot_11_of_server_1_are_two_values()
    {
        PlayerPrefs.SetInt(ServerKeys.Sever, 11);
        ThachDauCS.ChienThangManThachDau(0);
        ThachDauCS.NhanThuongManThachDau(0);
        PlayerPrefs.SetInt(ServerKeys.Sever, 1);
        // Map 5's claim is slot 11. Joined plainly, slot 11 of server 1 and slot 1 of server 11
        // would both end in "111", and the claim above would show up here.
        Assert.Equal(new ItemThachDau(0, 0), ThachDauCS.DaNhanAiThachDau(5));
        Assert.Equal(Fresh, ThachDauCS.Chuoi());
    }

    [Fact]
    public void The_restore_takes_the_first_40_items_and_never_touches_slot_40()
    {
        ThachDauCS.SetThachDau_Man(40, 9);
        // 41 items with ones at 3 and 40: the first must arrive, while the last must not overwrite
        // the 9.
        var text = string.Concat(Enumerable.Range(0, 41).Select(i => i == 3 || i == 40 ? "1-" : "0-"));
        ThachDauCS.HoanThaoTacThachDau(text);
        Assert.Equal(With((3, 1)), ThachDauCS.Chuoi());
        Assert.Equal(9, ThachDauCS.GetThachDau_Man(40));
        Assert.DoesNotContain("9", ThachDauCS.Chuoi());
    }

    [Fact]
    public void The_restore_keeps_the_larger_of_device_and_server_per_slot_and_skips_what_is_not_a_number()
    {
        ThachDauCS.ChienThangManThachDau(1);    // a win whose post has not arrived: slot 2
        ThachDauCS.HoanThaoTacThachDau("1-1-0-x-2-0");    // the server knows map 0 won and claimed, slot 4 holds 2
        // Slot 2 keeps the device's 1 over the server's 0, and slot 3 stays 0 because "x" is
        // skipped without shifting the items after it.
        Assert.Equal(With((0, 1), (1, 1), (2, 1), (4, 2)), ThachDauCS.Chuoi());
        // A stored 2 is not won.
        Assert.False(ThachDauCS.DaNhanAiThachDau(2).Won);
        ThachDauCS.HoanThaoTacThachDau("");
        Assert.Equal(With((0, 1), (1, 1), (2, 1), (4, 2)), ThachDauCS.Chuoi());
    }
}
