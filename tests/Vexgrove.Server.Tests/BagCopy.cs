using System.Net;
using Vexgrove.Server.Inventory;

namespace Vexgrove.Server.Tests;

/// <summary>The server's copy of an account's bag, set through the real upload and read back from its table.</summary>
internal static class BagCopy
{
    public const string Empty = "0|0|0|0|0";

    /// <summary>Uploads a bag whose first slots are <paramref name="bag"/> (the rest and the worn set empty).</summary>
    public static async Task Upload(TestServer t, (string, string)[] header, params string[] bag)
    {
        var fields = new List<(string, string)>(header);
        foreach (var name in InventoryModule.CountFields) fields.Add((name, "0"));
        for (var i = 0; i < 120; i++) fields.Add(($"vitrio{i}", i < bag.Length ? bag[i] : Empty));
        for (var i = 0; i < 8; i++) fields.Add(($"vitrio{i}_item", Empty));
        Assert.Equal((HttpStatusCode.OK, "OK"), await t.Post("capnhattrangbi.php", [.. fields]));
    }

    /// <summary>The stored copy's 128 item strings (bag 0..39, worn, bag 40..119).</summary>
    public static async Task<string[]> Of(TestServer t, string device) =>
        ((string)(await t.Database.Read(s => s.Scalar("SELECT slots FROM inventory_bags WHERE device = @d", ("d", device))))!).Split('-');
}
