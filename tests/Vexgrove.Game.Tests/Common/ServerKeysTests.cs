/*
 * Pins how ServerKeys.Key builds a preference name from a word or "{0}" pattern and the server
 * number, taken from the stored "Sever" or passed in. In the table, servers 1 to 9 add the bare
 * number and servers 11 and 12 add an underscore first.
 */
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Tests.Common;

public class ServerKeysTests
{
    // stored "Sever" (null = absent), pattern or word -> key
    public static TheoryData<int?, string, string> Keys => new()
    {
        { null, "Vang{0}", "Vang1" },
        { 1, "idtoken{0}", "idtoken1" },
        { 3, "Vang{0}", "Vang3" },
        { 3, "ThoiGianThamGiaDauTruong", "ThoiGianThamGiaDauTruong3" },
        { 9, "O1", "O19" },
        { 11, "O1", "O1_11" },
        { 12, "Vang{0}", "Vang_12" },
        { 12, "Vang", "Vang_12" },
        { 1, "O11", "O111" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Keys_carry_the_chosen_server(int? sever, string patternOrWord, string key)
    {
        PlayerPrefs.UseMemory();
        // With null nothing is stored, and the key falls back to server 1.
        if (sever is { } n)
            PlayerPrefs.SetInt(ServerKeys.Sever, n);
        Assert.Equal(key, ServerKeys.Key(patternOrWord));
    }

    [Fact]
    public void Words_ending_in_digits_stay_apart_across_servers()
    {
        // Without the underscore both would be "O111"; server 11 gives "O1_11" instead.
        Assert.NotEqual(ServerKeys.Key("O1", 11), ServerKeys.Key("O11", 1));
        Assert.Equal(ServerKeys.Key("Vang{0}", 12), ServerKeys.Key("Vang", 12));
    }

    [Fact]
    public void A_change_of_server_switches_the_next_key_at_once_and_leaves_the_old_keys()
    {
        PlayerPrefs.UseMemory();
        PlayerPrefs.SetInt(ServerKeys.Sever, 1);
        PlayerPrefs.SetInt(ServerKeys.Key("ResetName{0}"), 1);
        PlayerPrefs.SetInt(ServerKeys.Sever, 2);
        // The key is now "ResetName2", which was never written, so the default 0 comes back.
        Assert.Equal(0, PlayerPrefs.GetInt(ServerKeys.Key("ResetName{0}"), 0));
        Assert.Equal(1, PlayerPrefs.GetInt("ResetName1", 0));
    }
}
