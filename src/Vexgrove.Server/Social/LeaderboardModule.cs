using System.Globalization;
using System.Text;
using Vexgrove.Server.Accounts;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Social;

/// <summary>
/// The boards of a server, read from what the players' heartbeats last stated (their stats, worn
/// items, enhancement and power) and from the arena ratings. Rank rewards are shown by the game and
/// never paid.
///
/// - "GetDataTOPmoi.php" (`TheLoai` 1..9: health, mana, damage, speed, health regeneration, armour,
///   crit, mana regeneration, combat power): "board|row 1|...|row 50", each row empty or 46 values
///   joined by ',' (public player id, name, value, the eight slots' item and enhancement, hero, eight
///   stars, eight elixir levels, eight stats, pet, pet level). `Sever` names the server looked at,
///   which may not be the player's own, so the token is checked against the device's accounts on
///   every server.
/// - "Loadrankcaothu.php", "loadrankcaothukynang.php": "N|name,points|...|own points" of the arena
///   ratings (points, then the equal-stat skill arena), at most 100 rows.
/// - "getnametop3moi.php": "3|name|hero|pet|pet level|..." of the three best arena ratings.
/// </summary>
public sealed class LeaderboardModule : ServerModule
{
    public const int Rows = 50;
    public const int MasterRows = 100;

    /// <summary>The board's slots in reply order, with the index of the heartbeat's worn item and of its enhancement field.</summary>
    private static readonly (int Worn, int Enhancement)[] Slots =
    [
        (0, 0), // hat
        (1, 1), // necklace
        (2, 2), // armour
        (5, 3), // weapon
        (7, 4), // charm
        (4, 5), // shoes (the heartbeat's "CuongHoaBaoTay" carries the shoes)
        (6, 6), // ring
        (3, 7), // gloves (its "CuongHoaGiay" carries the gloves)
    ];

    /// <summary>The reply's stats (health, mana, damage, armour, speed, crit, health and mana regeneration) by the heartbeat's index.</summary>
    private static readonly int[] StatOrder = [0, 1, 2, 5, 3, 6, 4, 7];

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("GetDataTOPmoi.php", Board);
        endpoints.Add("Loadrankcaothu.php", req => Masters(req, "rank_points"));
        endpoints.Add("loadrankcaothukynang.php", req => Masters(req, "skill_rank_points"));
        endpoints.Add("getnametop3moi.php", Podium);
    }

    private static async Task<string> Board(EndpointRequest req)
    {
        var viewed = req.Server;
        _ = await req.Accounts.VerifyAnyServer(req.Device, req.Form.Text("idtaikhoan")) ?? throw EndpointRefusal.Denied();
        var board = req.Form.Int("TheLoai", 1, 9);
        // The column is one of nine fixed names, never text of the request.
        var column = board == 9 ? "o.power" : "o.stat_" + board.ToString(CultureInfo.InvariantCulture);
        var rows = await req.Db.Read(s => s.Rows(
            $"""
            SELECT a.player_id, o.name, {column} AS value, o.hero, o.stats, o.pet, o.pet_level, o.worn, o.enhancement
            FROM run_online o JOIN accounts a ON a.server = o.server AND a.device = o.device
            WHERE o.server = @s ORDER BY {column} DESC, o.updated_at, a.player_id LIMIT {Rows}
            """, ("s", viewed)));
        var b = new StringBuilder(board.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < Rows; i++)
        {
            b.Append('|');
            if (i < rows.Count) b.Append(BoardRow(rows[i]));
        }
        return b.ToString();
    }

    /// <summary>One ranked player's 46 values.</summary>
    public static string BoardRow(DbRow r)
    {
        var id = r.Text("player_id");
        var name = AuctionModule.CleanName(r.Text("name"));
        var worn = r.Text("worn").Split('-');
        var enhancement = r.Text("enhancement").Split('-');
        var stats = r.Text("stats").Split('|');
        string Field(string[] a, int i, int part, char sep)
        {
            if (i >= a.Length) return "0";
            var p = a[i].Split(sep);
            return part < p.Length && long.TryParse(p[part], NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v.ToString(CultureInfo.InvariantCulture) : "0";
        }
        var v = new List<string>(46)
        {
            id,
            name.Length > 0 ? name : id[..Math.Min(6, id.Length)],
            Whole(r.Double("value")),
        };
        foreach (var (w, e) in Slots)
        {
            v.Add(Field(worn, w, 0, '|'));
            v.Add(Field(enhancement, e, 0, '|'));
        }
        v.Add(r.Long("hero").ToString(CultureInfo.InvariantCulture));
        foreach (var (w, _) in Slots) v.Add(Field(worn, w, 2, '|'));
        foreach (var (_, e) in Slots) v.Add(Field(enhancement, e, 1, '|'));
        foreach (var i in StatOrder)
            v.Add(i < stats.Length && double.TryParse(stats[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var st) ? Whole(st) : "0");
        v.Add(Whole(r.Double("pet")));
        v.Add(r.Long("pet_level").ToString(CultureInfo.InvariantCulture));
        return string.Join(",", v);
    }

    private static string Whole(double v) =>
        (double.IsFinite(v) ? (long)Math.Clamp(Math.Truncate(v), int.MinValue, int.MaxValue) : 0).ToString(CultureInfo.InvariantCulture);

    private static async Task<string> Masters(EndpointRequest req, string column)
    {
        var account = await req.RequireAccount();
        var (rows, own) = await req.Db.Read(async s =>
        {
            var list = await s.Rows(
                $"""
                SELECT p.name, p.{column} AS points, a.player_id FROM profile_players p
                JOIN accounts a ON a.server = p.server AND a.device = p.device
                WHERE p.server = @s ORDER BY p.{column} DESC, p.created_at, a.player_id LIMIT {MasterRows}
                """, ("s", account.Server));
            var mine = await s.Scalar($"SELECT {column} FROM profile_players WHERE server = @s AND device = @d", ("s", account.Server), ("d", account.Device));
            return (list, mine is null ? 1000L : Convert.ToInt64(mine, CultureInfo.InvariantCulture));
        });
        var b = new StringBuilder(rows.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var r in rows)
            b.Append('|').Append(ShownName(r)).Append(',').Append(r.Long("points").ToString(CultureInfo.InvariantCulture));
        b.Append('|').Append(own.ToString(CultureInfo.InvariantCulture));
        return b.ToString();
    }

    private static async Task<string> Podium(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var rows = await req.Db.Read(s => s.Rows(
            """
            SELECT p.name, p.hero, p.pet, a.player_id, COALESCE(o.pet_level, 0) AS pet_level FROM profile_players p
            JOIN accounts a ON a.server = p.server AND a.device = p.device
            LEFT JOIN run_online o ON o.server = p.server AND o.device = p.device
            WHERE p.server = @s ORDER BY p.rank_points DESC, p.created_at, a.player_id LIMIT 3
            """, ("s", account.Server)));
        var b = new StringBuilder("3");
        for (var i = 0; i < 3; i++)
        {
            if (i < rows.Count)
            {
                var r = rows[i];
                b.Append('|').Append(ShownName(r)).Append('|').Append(r.Long("hero").ToString(CultureInfo.InvariantCulture))
                    .Append('|').Append(r.Long("pet").ToString(CultureInfo.InvariantCulture))
                    .Append('|').Append(r.Long("pet_level").ToString(CultureInfo.InvariantCulture));
            }
            else b.Append("||0|-1|0");
        }
        return b.ToString();
    }

    private static string ShownName(DbRow r)
    {
        var name = AuctionModule.CleanName(r.Text("name"));
        var id = r.Text("player_id");
        return name.Length > 0 ? name : id[..Math.Min(6, id.Length)];
    }
}
