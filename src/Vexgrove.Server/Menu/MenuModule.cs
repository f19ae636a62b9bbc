using System.Globalization;
using Vexgrove.Game.Common;
using Vexgrove.Game.Inventory;
using Vexgrove.Server.Endpoints;
using Vexgrove.Server.Inventory;
using Vexgrove.Server.Ledger;
using Vexgrove.Server.Profile;
using Vexgrove.Server.Storage;

namespace Vexgrove.Server.Menu;

/// <summary>
/// The menu's endpoints, every one behind the account token.
///
/// - "Laysonangluong.php": the energy count. A new account starts full (720); below the cap it
///   gains 5 for every full 300 s. "BatDauTieuNangLuong.php": one durable transaction takes 50 when
///   at least 50 is there ("n|OK"), else "n|NO". The four numbers are settings.
/// - "gettimenow.php": the clock of the server's zone, "h|m|s|am-pm|chosen hour|h|m|s|am-pm" with
///   hours 0 to 11 (noon is "0|..|pm"); the chosen hour is a setting (20).
/// - "nhangiftcode.php": codes come from the setting "menu.gift_codes" (none built in), written
///   "CODE=Complete:250,STONES=DACH:5"; an account redeems a code once (unique key), and the grant
///   is the server's amount. Diamonds are booked on the server's copy in the same transaction.
/// - "editname.php": 1 to 15 UTF-16 units, none of the refused or control characters, unique per
///   server whatever the case. Free while the record has no name; later changes take the price
///   (200000) from the server's diamond copy, "KhongDu" when it is short, "Trung" when taken.
/// - "nhanthuongoffline.php": the minutes away kept at sign-in, recomputed with the record's map
///   level and the rate settings (0, 1, 6 a minute); "MayChu" for an amount above that, otherwise
///   the grant zeroes the minutes. Never "Err" (which would close the game).
/// - "hoanchi.php": the full backup of bag, worn set, levels and balances, checked like the bag
///   upload; the last three are kept and nothing restores them by itself.
/// - "machuyenthietbi.php", "doithietbi.php": moving an account (<see cref="AccountTransfer"/>).
/// </summary>
public sealed class MenuModule : ServerModule
{
    public const string EnergyMax = "menu.energy_max";
    public const string EnergyStep = "menu.energy_step";
    public const string EnergySeconds = "menu.energy_seconds";
    public const string EnergyCost = "menu.energy_cost";
    public const string ChosenHour = "menu.chosen_hour";
    public const string GiftCodes = "menu.gift_codes";
    public const string NamePrice = "menu.name_price";
    public const string OfflineGold = "menu.offline_gold";
    public const string OfflineDiamonds = "menu.offline_diamonds";
    public const string OfflineStones = "menu.offline_stones";

    public const int MaxNameLength = 15;
    public const int BackupsKept = 3;

    /// <summary>The characters a name may not hold (besides control characters).</summary>
    public const string RefusedNameCharacters = "\\|#$%&/()=»«@£§€{}-;'<>_";

    private static readonly string[] LevelFields = ["Non", "DayChuyen", "Ao", "VuKhi", "Bua", "Giay", "Nhan", "BaoTay"];

    public override IEnumerable<Migration> Migrations =>
    [
        new("menu-001",
            """
            CREATE TABLE menu_energy (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                energy BIGINT NOT NULL,
                updated_at BIGINT NOT NULL,
                PRIMARY KEY (server, device));
            CREATE TABLE menu_gift_redemptions (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                code TEXT NOT NULL,
                redeemed_at BIGINT NOT NULL,
                PRIMARY KEY (server, device, code));
            CREATE TABLE menu_names (
                server BIGINT NOT NULL,
                name_key TEXT NOT NULL,
                device TEXT NOT NULL,
                PRIMARY KEY (server, name_key));
            CREATE TABLE menu_offline (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                minutes BIGINT NOT NULL,
                PRIMARY KEY (server, device));
            CREATE TABLE menu_backups (
                server BIGINT NOT NULL,
                device TEXT NOT NULL,
                made_at BIGINT NOT NULL,
                seq BIGINT NOT NULL,
                slots TEXT NOT NULL,
                levels TEXT NOT NULL,
                diamonds BIGINT NOT NULL,
                gold BIGINT NOT NULL,
                PRIMARY KEY (server, device, seq))
            """),
        AccountTransfer.Migration,
    ];

    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("Laysonangluong.php", async req =>
        {
            var account = await req.RequireAccount();
            var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
            var n = await req.Db.Write(async s =>
            {
                await Regenerate(s, req, account.Server, account.Device, now);
                return await Energy(s, account.Server, account.Device);
            });
            return I(n);
        });

        endpoints.Add("BatDauTieuNangLuong.php", async req =>
        {
            var account = await req.RequireAccount();
            var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
            var cost = Math.Max(0, req.Settings.Int(EnergyCost, 50));
            var (n, ok) = await req.Db.Write(async s =>
            {
                await Regenerate(s, req, account.Server, account.Device, now);
                var taken = await s.Execute(
                    "UPDATE menu_energy SET energy = energy - @c WHERE server = @s AND device = @d AND energy >= @c",
                    ("c", (long)cost), ("s", account.Server), ("d", account.Device));
                // A paid charge starts a run or a sweep of a story map the account has unlocked.
                if (taken == 1) await AccountLedger.Open(s, account.Server, account.Device, now).OpenRun(RunBounds.Charge(await HighestMap(s, account.Server, account.Device)));
                return (await Energy(s, account.Server, account.Device), taken == 1);
            }, durable: true);
            return I(n) + (ok ? "|OK" : "|NO");
        });

        endpoints.Add("gettimenow.php", async req =>
        {
            await req.RequireAccount();
            var zone = new ServerDay(req.Settings.Text(ProfileSettings.Zone, ProfileSettings.DefaultZone));
            return ClockReply(zone.Clock(req.Clock.GetUtcNow()), req.Settings.Int(ChosenHour, 20));
        });

        endpoints.Add("nhangiftcode.php", GiftCode);
        endpoints.Add("editname.php", EditName);
        endpoints.Add("nhanthuongoffline.php", OfflineClaim);
        endpoints.Add("hoanchi.php", Backup);
        AccountTransfer.Map(endpoints);
    }

    /// <summary>The clock reply for a local time: the same 12-hour clock in fields 0 to 3 and 5 to 8.</summary>
    public static string ClockReply(DateTime local, int chosenHour)
    {
        var half = local.Hour >= 12 ? "pm" : "am";
        var clock = string.Join('|', I(local.Hour % 12), I(local.Minute), I(local.Second), half);
        return clock + "|" + I(chosenHour) + "|" + clock;
    }

    // ---- energy ----

    /// <summary>Makes a full count for a new account, then adds the regeneration of the full periods since the last change.</summary>
    private static async Task Regenerate(DbSession s, EndpointRequest req, int server, string device, long now)
    {
        long max = req.Settings.Int(EnergyMax, 720), step = req.Settings.Int(EnergyStep, 5), secs = Math.Max(1, req.Settings.Int(EnergySeconds, 300));
        await s.Execute(
            "INSERT INTO menu_energy (server, device, energy, updated_at) VALUES (@s, @d, @max, @now) ON CONFLICT (server, device) DO NOTHING",
            ("s", server), ("d", device), ("max", max), ("now", now));
        await s.Execute(
            """
            UPDATE menu_energy SET
                energy = CASE WHEN energy >= @max THEN energy
                              WHEN energy + @step * ((@now - updated_at) / @secs) > @max THEN @max
                              ELSE energy + @step * ((@now - updated_at) / @secs) END,
                updated_at = CASE WHEN energy >= @max THEN @now
                                  ELSE updated_at + @secs * ((@now - updated_at) / @secs) END
            WHERE server = @s AND device = @d AND updated_at <= @now
            """,
            ("max", max), ("step", step), ("secs", secs), ("now", now), ("s", server), ("d", device));
    }

    private static async Task<long> Energy(DbSession s, int server, string device) =>
        Convert.ToInt64(await s.Scalar("SELECT energy FROM menu_energy WHERE server = @s AND device = @d", ("s", server), ("d", device)),
            CultureInfo.InvariantCulture);

    // ---- gift codes ----

    /// <summary>The codes of the setting: code → (reply word, amount). Malformed entries are skipped.</summary>
    public static Dictionary<string, (string Kind, int Amount)> ParseCodes(string setting)
    {
        var codes = new Dictionary<string, (string, int)>(StringComparer.Ordinal);
        foreach (var entry in setting.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var eq = entry.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0) continue;
            var grant = entry[(eq + 1)..].Split(':');
            if (grant.Length != 2 || grant[0] is not ("Complete" or "DACH" or "MATNA")) continue;
            if (!int.TryParse(grant[1], NumberStyles.None, CultureInfo.InvariantCulture, out var amount) || amount <= 0) continue;
            codes[entry[..eq]] = (grant[0], amount);
        }
        return codes;
    }

    private static async Task<string> GiftCode(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var code = req.Form.Text("noidung");
        if (!ParseCodes(req.Settings.Text(GiftCodes, "")).TryGetValue(code, out var grant)) return "Err";
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        var fresh = await req.Db.Write(async s =>
        {
            var added = await s.Execute(
                "INSERT INTO menu_gift_redemptions (server, device, code, redeemed_at) VALUES (@s, @d, @c, @t) ON CONFLICT (server, device, code) DO NOTHING",
                ("s", account.Server), ("d", account.Device), ("c", code), ("t", now));
            if (added == 0) return false;
            var ledger = AccountLedger.Open(s, account.Server, account.Device, now);
            if (grant.Kind == "Complete")
            {
                var held = await DiamondCopy(s, account.Server, account.Device);
                var after = Saturating.Add(held, grant.Amount);
                await DiamondBalances.Store(s, account.Server, account.Device, after, now);
                await ledger.Applied("gift-code", Holding.Diamonds, held, after - held);
            }
            else
                // Stones and masks of a code are added by the device; its next bag upload may bring them.
                await ledger.Allow("gift-code", Holding.Item(grant.Kind == "DACH" ? ItemNumbers.DaCuongHoa : ItemNumbers.MatNa), grant.Amount);
            await ledger.Save();
            return true;
        }, durable: true);
        return fresh ? grant.Kind + "|" + I(grant.Amount) : "Trung";
    }

    /// <summary>The highest story map the account has unlocked (its record counts unlocked maps from 1).</summary>
    public static async Task<int> HighestMap(DbSession s, int server, string device)
    {
        var v = await s.Scalar("SELECT level_map FROM profile_players WHERE server = @s AND device = @d", ("s", server), ("d", device));
        return Math.Max(0, (v is null ? 1 : Convert.ToInt32(v, CultureInfo.InvariantCulture)) - 1);
    }

    private static async Task<int> DiamondCopy(DbSession s, int server, string device)
    {
        var v = await s.Scalar("SELECT diamonds FROM profile_diamonds WHERE server = @s AND device = @d", ("s", server), ("d", device));
        return v is null ? 0 : Convert.ToInt32(v, CultureInfo.InvariantCulture);
    }

    // ---- name ----

    /// <summary>1 to 15 UTF-16 units, no refused character and no control character.</summary>
    public static bool NameAllowed(string name) =>
        name.Length is >= 1 and <= MaxNameLength
        && name.IndexOfAny(RefusedNameCharacters.ToCharArray()) < 0
        && !name.Any(char.IsControl);

    private static async Task<string> EditName(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var name = req.Form.Text("TenNhanVat");
        if (!NameAllowed(name)) throw EndpointRefusal.BadRequest();
        var key = name.ToUpperInvariant();
        var price = Math.Max(0, req.Settings.Int(NamePrice, 200000));
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        return await req.Db.Write(async s =>
        {
            var owner = await s.Scalar("SELECT device FROM menu_names WHERE server = @s AND name_key = @k", ("s", account.Server), ("k", key));
            if (owner is string o && o != account.Device) return "Trung";
            var current = await s.Scalar("SELECT name FROM profile_players WHERE server = @s AND device = @d", ("s", account.Server), ("d", account.Device));
            var named = current is string c && c.Length > 0;
            if (named)
            {
                var held = await DiamondCopy(s, account.Server, account.Device);
                if (held < price) return "KhongDu";
                await DiamondBalances.Store(s, account.Server, account.Device, held - price, now);
            }
            await s.Execute("DELETE FROM menu_names WHERE server = @s AND device = @d", ("s", account.Server), ("d", account.Device));
            await s.Execute("INSERT INTO menu_names (server, name_key, device) VALUES (@s, @k, @d)", ("s", account.Server), ("k", key), ("d", account.Device));
            await s.Execute("UPDATE profile_players SET name = @n WHERE server = @s AND device = @d", ("n", name), ("s", account.Server), ("d", account.Device));
            return "OK";
        }, durable: true);
    }

    // ---- offline earnings ----

    /// <summary>Keeps the minutes away that the sign-in reported, inside the sign-in's transaction.</summary>
    public static Task KeepOfflineMinutes(DbSession s, int server, string device, long minutes) => s.Execute(
        """
        INSERT INTO menu_offline (server, device, minutes) VALUES (@s, @d, @m)
        ON CONFLICT (server, device) DO UPDATE SET minutes = excluded.minutes
        """,
        ("s", server), ("d", device), ("m", minutes));

    /// <summary>The earnings of <paramref name="minutes"/> at <paramref name="rate"/> a minute for map level <paramref name="level"/>, as the game computes them.</summary>
    public static int OfflineAmount(long minutes, int rate, long level)
    {
        var f = Math.Min(65f, (float)(level + 10)) / 65f;
        var p = (float)unchecked((int)(minutes * rate));
        return (int)(f * p);
    }

    private static async Task<string> OfflineClaim(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var gold = req.Form.Count("sovang");
        var diamonds = req.Form.Count("sokimcuong");
        var stones = req.Form.Count("soruby");
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        return await req.Db.Write(async s =>
        {
            var m = await s.Scalar("SELECT minutes FROM menu_offline WHERE server = @s AND device = @d", ("s", account.Server), ("d", account.Device));
            var minutes = m is null ? 0 : Convert.ToInt64(m, CultureInfo.InvariantCulture);
            var lv = await s.Scalar("SELECT level_map FROM profile_players WHERE server = @s AND device = @d", ("s", account.Server), ("d", account.Device));
            // The record's map count reads as 1 below 1, as the game reads it.
            var level = Math.Max(1, lv is null ? 0 : Convert.ToInt64(lv, CultureInfo.InvariantCulture));
            if (gold > OfflineAmount(minutes, req.Settings.Int(OfflineGold, 0), level)
                || diamonds > OfflineAmount(minutes, req.Settings.Int(OfflineDiamonds, 1), level)
                || stones > OfflineAmount(minutes, req.Settings.Int(OfflineStones, 6), level))
                return "MayChu";
            await s.Execute("UPDATE menu_offline SET minutes = 0 WHERE server = @s AND device = @d", ("s", account.Server), ("d", account.Device));
            var ledger = AccountLedger.Open(s, account.Server, account.Device, now);
            if (diamonds > 0)
            {
                var held = await DiamondCopy(s, account.Server, account.Device);
                var after = Saturating.Add(held, diamonds);
                await DiamondBalances.Store(s, account.Server, account.Device, after, now);
                await ledger.Applied("offline", Holding.Diamonds, held, after - held);
            }
            // The gold and stones of the offline reward are added by the device.
            await ledger.Allow("offline", Holding.Gold, gold);
            await ledger.Allow("offline", Holding.Item(ItemNumbers.DaCuongHoa), stones);
            await ledger.Save();
            return "OK";
        }, durable: true);
    }

    // ---- full backup ----

    private static async Task<string> Backup(EndpointRequest req)
    {
        var account = await req.RequireAccount();
        var slots = InventoryModule.ReadSlots(req.Form, InventoryModule.Catalogue());
        var levels = string.Join("-", LevelFields.Select(n => Run.RunModule.EnhancementText(req.Form.Text(n))));
        var diamonds = req.Form.Count("kimcuonghientai");
        var gold = req.Form.Count("vanghientai");
        var now = req.Clock.GetUtcNow().ToUnixTimeSeconds();
        await req.Db.Write(async s =>
        {
            var last = await s.Scalar("SELECT MAX(seq) FROM menu_backups WHERE server = @s AND device = @d", ("s", account.Server), ("d", account.Device));
            var seq = last is null ? 1 : Convert.ToInt64(last, CultureInfo.InvariantCulture) + 1;
            await s.Execute(
                "INSERT INTO menu_backups (server, device, made_at, seq, slots, levels, diamonds, gold) VALUES (@s, @d, @t, @q, @sl, @l, @dm, @g)",
                ("s", account.Server), ("d", account.Device), ("t", now), ("q", seq), ("sl", slots), ("l", levels), ("dm", (long)diamonds), ("g", (long)gold));
            await s.Execute("DELETE FROM menu_backups WHERE server = @s AND device = @d AND seq <= @old",
                ("s", account.Server), ("d", account.Device), ("old", seq - BackupsKept));
        }, durable: true);
        return "Complete";
    }

    private static string I(long v) => v.ToString(CultureInfo.InvariantCulture);
}
