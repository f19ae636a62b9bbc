using Microsoft.Extensions.DependencyInjection;
using Orleans;
using Vexgrove.Game.Inventory;
using Vexgrove.Realtime.Grains;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Shop;

/// <summary>
/// Server news of a rare prize: a row of the news log written with the grant (same transaction),
/// and, once the grant is committed, the three lines on the chat channels "LogROOM" (Vietnamese),
/// "LogROOMEN" (English) and "LogROOMIN" (Indonesian) when the room and chat service runs.
/// </summary>
public static class ShopNews
{
    public sealed record Line(string Vi, string En, string Id);

    public static Line Chest(string player, ItemSO item) => Make(player, item, " khi mở rương Trang Bị", " when opening the Weapon Boxes Premium", " saat membuka Kotak Perak Premium");

    public static Line Wheel(string player, ItemSO item) => Make(player, item, " khi quay vòng quay may mắn", " when spinning the lucky wheel", " saat memutar roda keberuntungan");

    private static Line Make(string player, ItemSO item, string vi, string en, string id) => new(
        player + " đã nhận được " + item.Name.GetLocalizedStringIn("vi-VN") + vi,
        player + " get " + item.Name.GetLocalizedStringIn("en") + en,
        player + " dapatkan " + item.Name.GetLocalizedStringIn("id-ID") + id);

    public static Task Log(DbSession s, int server, string device, long now, Line line) => s.Execute(
        "INSERT INTO shop_news (server, device, at, line_vi, line_en, line_id) VALUES (@s, @d, @t, @vi, @en, @id)",
        ("s", server), ("d", device), ("t", now), ("vi", line.Vi), ("en", line.En), ("id", line.Id));

    /// <summary>Publishes committed lines; without the chat service only the log keeps them.</summary>
    public static async Task Publish(IServiceProvider services, IReadOnlyList<Line> lines)
    {
        if (lines.Count == 0) return;
        var grains = services.GetService<IGrainFactory>();
        if (grains is null) return;
        foreach (var l in lines)
        {
            await grains.GetGrain<IChatChannelGrain>("LogROOM").Publish("SV", l.Vi);
            await grains.GetGrain<IChatChannelGrain>("LogROOMEN").Publish("SV", l.En);
            await grains.GetGrain<IChatChannelGrain>("LogROOMIN").Publish("SV", l.Id);
        }
    }
}
