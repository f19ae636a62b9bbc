/*
 * Holds the JSON-lines reports of 55 story maps against tables written out here. Maxtime and Boss
 * are indexed by map number, while each row of Samples names its map. The test first runs the maps
 * through GameProcess.Run, a few at a time, and only then reads the reports one by one. What a
 * second spawns can depend on how many monsters are alive, which differs from run to run of
 * changed code, so a sample holds two expected lines and Holds decides which applies. A new map
 * needs an entry in both arrays and sample rows of its own.
 */
using System.Text.Json;

namespace Vexgrove.Desktop.Tests;

/// <summary>
/// Every story map played headless from its first tick to its boss, the hero invulnerable and steered by
/// --autoplay, all maps at once in parallel processes. Each must end cleanly, tick every second to its
/// end time, spawn its boss there, and at three sample seconds spawn what its table says.
/// </summary>
public class StoryMapsTests
{
    /// <summary>
    /// The clock second at which each map ends and its boss comes, by map number. Its length sets
    /// how many maps are run and checked. Map 0 has 160, so its ticks must run from 0 to 160 and
    /// the boss must come at 160. The last sample of each map is taken one second earlier, at 159
    /// for map 0, so a changed end time usually means moving that sample as well.
    /// </summary>
    private static readonly int[] Maxtime =
    [
        160, 230, 230, 235, 220, 235, 230, 230, 230, 235, 230, 235, 230, 235, 235, 235, 235, 235, 235, 235,
        235, 235, 235, 235, 235, 235, 240, 240, 235, 235, 240, 240, 240, 240, 240, 240, 240, 240, 240, 240,
        240, 240, 240, 240, 240, 240, 240, 240, 240, 240, 240, 240, 240, 240, 240,
    ];

    /// <summary>
    /// The index the boss event must carry, by map number. It has to be as long as Maxtime, because
    /// the checks read both with the same map number, and a missing entry would only throw after
    /// all the maps had been played. For map 3 the two arrays together ask for a boss of index 2 at
    /// second 235. Maps may share a boss: 0 stands for both map 0 and map 2.
    /// </summary>
    private static readonly int[] Boss =
    [
        0, 1, 0, 2, 1, 3, 4, 3, 5, 7, 2, 6, 4, 3, 6, 5, 7, 9, 4, 3, 6, 8, 5, 4, 3, 7, 9, 8, 4, 3,
        8, 7, 4, 9, 8, 5, 4, 7, 2, 9, 11, 12, 13, 11, 13, 12, 8, 6, 5, 11, 3, 6, 6, 13, 8,
    ];

    // (map, clock, the band's cap or null, plain monsters its rows spawn before the cap is tested,
    //  the spawn lines when the cap holds, when it does not) as "fn:index:count", in order.
    private static readonly (int map, int clock, string? cap, int before, string pass, string fail)[] Samples =
    [
        (0, 0, "<80", 0, "TaoLinh:0:1|TaoLinh:0:1|TaoLinh:0:1|TaoLinh:0:1|TaoNhomV0:0:0|TaoNhomV0:0:0", "TaoNhomV0:0:0|TaoNhomV0:0:0"),
        (0, 85, "<80", 0, "TaoLinh:2:1|TaoLinh:2:1|TaoLinh:2:1|TaoLinh:2:1", ""),
        (0, 159, null, 12, "TaoLinh:0:1|TaoLinh:1:1|TaoLinh:0:1|TaoLinh:1:1|TaoLinh:0:1|TaoLinh:1:1|TaoLinh:0:1|TaoLinh:1:1|TaoLinh:2:1|TaoLinh:2:1|TaoLinhBOOM:1:1|TaoLinh:2:1|TaoLinh:2:1|TaoLinhBOOM:1:1", "TaoLinh:0:1|TaoLinh:1:1|TaoLinh:0:1|TaoLinh:1:1|TaoLinh:0:1|TaoLinh:1:1|TaoLinh:0:1|TaoLinh:1:1|TaoLinh:2:1|TaoLinh:2:1|TaoLinhBOOM:1:1|TaoLinh:2:1|TaoLinh:2:1|TaoLinhBOOM:1:1"),
        (1, 0, "<80", 0, "TaoLinh:6:1|TaoLinh:6:1|TaoLinh:6:1|TaoLinh:6:1|TaoLinh:6:1|TaoLinh:6:1|TaoLinh:6:1|TaoLinh:6:1|TaoLinhBOOM:1:1", "TaoLinhBOOM:1:1"),
        (1, 112, "<80", 0, "TaoLinh:7:1|TaoLinh:7:1|TaoLinh:7:1", ""),
        (1, 229, "<=84", 0, "TaoLinh:6:1|TaoLinh:3:1|TaoLinh:6:1|TaoLinh:3:1|TaoLinh:6:1|TaoLinh:3:1|TaoLinh:6:1|TaoLinh:3:1", ""),
        (2, 0, "<70", 0, "TaoLinh:6:1|TaoLinh:6:1|TaoLinh:6:1|TaoLinh:6:1|TaoLinhBOOM:1:1|TaoNhomV0:0:0|TaoNhomV0:0:0", "TaoLinhBOOM:1:1|TaoNhomV0:0:0|TaoNhomV0:0:0"),
        (2, 115, "<80", 0, "TaoLinh:7:1|TaoLinh:2:1|TaoLinh:7:1|TaoLinh:2:1", ""),
        (2, 229, "<=84", 0, "TaoLinh:1:1", ""),
        (3, 0, "<70", 0, "TaoLinh:1:1|TaoLinh:1:1|TaoLinh:1:1|TaoLinh:1:1|TaoNhomV0:0:0|TaoNhomV0:0:0|TaoLinhCung:8:1", ""),
        (3, 117, "<80", 0, "TaoLinh:3:1|TaoLinh:3:1|TaoLinh:3:1|TaoLinh:3:1", ""),
        (3, 234, "<=84", 6, "TaoLinh:3:1|TaoLinh:3:1|TaoLinh:3:1|TaoLinh:3:1|TaoLinh:3:1|TaoLinh:3:1|TaoLinhCung:8:1", "TaoLinh:3:1|TaoLinh:3:1|TaoLinh:3:1|TaoLinh:3:1|TaoLinh:3:1|TaoLinh:3:1"),
        (4, 0, "<70", 0, "TaoLinh:3:1|TaoLinh:3:1|TaoLinhCung:8:1|TaoLinh:3:1|TaoLinh:3:1", ""),
        (4, 119, "<80", 0, "TaoLinh:7:1|TaoLinh:7:1|TaoLinh:7:1|TaoLinh:7:1", ""),
        (4, 219, "<=84", 0, "TaoLinh:1:1|TaoLinh:3:1|TaoLinh:1:1|TaoLinh:3:1|TaoLinh:1:1|TaoLinh:3:1|TaoLinh:1:1|TaoLinh:3:1", ""),
        (5, 0, "<70", 0, "TaoLinh:9:1|TaoLinh:9:1", ""),
        (5, 111, "<80", 0, "", ""),
        (5, 234, "<=84", 0, "TaoLinh:15:1|TaoLinhCung:12:1|TaoLinh:15:1", ""),
        (6, 0, "<70", 0, "TaoLinh:10:1|TaoLinh:10:1", ""),
        (6, 111, "<80", 0, "TaoLinh:9:1|TaoLinh:10:1|TaoLinh:10:1|TaoLinh:16:1", ""),
        (6, 229, "<80", 0, "TaoLinh:9:1", ""),
        (7, 0, "<70", 0, "TaoLinh:11:1|TaoLinh:11:1", ""),
        (7, 105, "<80", 0, "TaoLinh:17:1|TaoLinh:17:1", ""),
        (7, 229, "<=84", 0, "TaoLinh:10:1|TaoLinh:10:1", ""),
        (8, 0, "<70", 0, "TaoLinh:11:1|TaoLinh:11:1|TaoLinhCung:12:1", "TaoLinhCung:12:1"),
        (8, 113, "<80", 0, "TaoLinh:17:1", ""),
        (8, 229, "<80", 0, "TaoLinh:10:1|TaoLinh:10:1", ""),
        (9, 0, "<70", 0, "TaoLinh:9:1|TaoLinh:9:1|TaoLinh:11:1", ""),
        (9, 108, "<80", 0, "TaoLinh:17:1|TaoLinh:15:1|TaoLinh:16:1|TaoDanChim:0:20", ""),
        (9, 234, "<=84", 0, "TaoLinh:10:1|TaoLinh:10:1|TaoDanChim:0:20", ""),
        (10, 0, "<70", 0, "TaoLinh:24:1|TaoLinh:24:1", ""),
        (10, 127, "<80", 0, "TaoLinh:24:1|TaoLinh:18:1|TaoLinh:21:1", ""),
        (10, 229, "<=84", 0, "TaoLinh:18:1|TaoLinh:21:1", ""),
        (11, 0, "<70", 0, "TaoLinh:24:1|TaoLinh:25:1", ""),
        (11, 106, "<80", 0, "TaoLinh:24:1|TaoLinh:19:1|TaoLinh:22:1", ""),
        (11, 234, "<=84", 0, "TaoLinhPhapSu:28:1|TaoLinh:19:1|TaoLinh:19:1|TaoLinh:22:1", ""),
        (12, 0, "<70", 0, "TaoLinh:25:1|TaoLinh:26:1", ""),
        (12, 127, "<80", 0, "TaoLinh:24:1|TaoLinh:20:1|TaoLinh:23:1", ""),
        (12, 229, "<80", 0, "", ""),
        (13, 0, "<70", 0, "TaoLinh:25:1|TaoLinh:20:1|TaoLinhBOOM:1:1", ""),
        (13, 113, "<80", 0, "TaoLinh:25:1|TaoLinh:20:1|TaoLinh:23:1", ""),
        (13, 234, "<80", 0, "TaoLinh:20:1|TaoLinh:23:1", ""),
        (14, 0, "<70", 0, "TaoLinh:24:1|TaoLinh:25:1|TaoLinh:26:1|TaoLinh:20:1", ""),
        (14, 105, "<80", 0, "TaoLinh:25:1|TaoLinh:20:1|TaoLinh:23:1|TaoNhomPhapSu:29:12", ""),
        (14, 234, "<=84", 0, "TaoLinhPhapSu:27:1|TaoLinhPhapSu:29:1|TaoLinh:20:1|TaoLinh:23:1", ""),
        (15, 0, "<70", 0, "TaoLinh:0:1|TaoLinh:1:1", ""),
        (15, 102, "<80", 0, "TaoLinh:2:1", ""),
        (15, 234, "<=84", 0, "TaoLinh:3:1|TaoLinh:10:1", ""),
        (16, 0, "<70", 0, "TaoLinhNinja:45:2|TaoNhomCung:12:12", ""),
        (16, 117, "<80", 0, "TaoLinh:4:1|TaoLinh:11:1|TaoLinhBOOM:1:1", ""),
        (16, 234, "<=84", 0, "TaoLinh:6:1|TaoLinh:15:1|TaoLinh:7:1", ""),
        (17, 0, "<70", 0, "TaoLinh:18:1", ""),
        (17, 106, "<80", 0, "TaoLinh:17:1", ""),
        (17, 234, "<=84", 0, "TaoLinh:15:1|TaoLinhBOOM:1:1|TaoLinh:24:1|TaoLinh:3:1", ""),
        (18, 0, "<70", 0, "TaoLinh:11:1|TaoLinhBOOM:1:1", ""),
        (18, 111, "<80", 0, "TaoLinhBOSS:11:1|TaoLinh:3:1|TaoLinh:21:1|TaoDanChim:0:20", "TaoLinhBOSS:11:1"),
        (18, 234, "<=84", 0, "TaoLinh:15:1|TaoLinh:26:1|TaoLinh:18:1", ""),
        (19, 0, "<70", 0, "TaoLinh:26:1|TaoLinh:0:1|TaoLinhBOOM:1:1", ""),
        (19, 108, "<80", 0, "TaoLinh:22:1|TaoLinh:18:1|TaoDanChim:0:20", ""),
        (19, 234, "<=84", 0, "TaoLinh:25:1|TaoLinh:26:1|TaoLinh:19:1", ""),
        (20, 0, "<70", 0, "TaoLinh:0:1|TaoLinh:24:1", ""),
        (20, 96, "<80", 0, "TaoLinh:18:1", ""),
        (20, 234, "<=84", 0, "TaoLinhBOOM:1:1|TaoLinh:9:1|TaoLinh:19:1", ""),
        (21, 0, "<70", 0, "TaoNhomPhapSu:27:12", ""),
        (21, 110, "<80", 0, "TaoLinh:4:1|TaoLinh:20:1", ""),
        (21, 234, "<=84", 0, "TaoLinhNinja:45:2|TaoLinhBOOM:1:1|TaoLinh:6:1|TaoLinh:16:1|TaoLinh:25:1", ""),
        (22, 0, "<70", 0, "TaoLinh:21:1|TaoLinhBOOM:1:1", ""),
        (22, 113, "<80", 0, "TaoLinh:23:1", ""),
        (22, 234, "<=84", 0, "TaoLinh:20:1|TaoLinh:26:1|TaoLinh:3:1", ""),
        (23, 0, "<70", 0, "TaoLinhPhapSu:29:1", ""),
        (23, 115, "<80", 0, "TaoLinh:3:1|TaoLinh:23:1", ""),
        (23, 234, "<=84", 0, "TaoLinh:20:1|TaoLinh:26:1|TaoLinh:17:1", ""),
        (24, 0, "<70", 0, "TaoLinh:20:1|TaoLinh:6:1|TaoLinhBOOM:1:1", ""),
        (24, 130, "<80", 0, "TaoLinh:15:1|TaoLinh:23:1|TaoLinhPhapSu:28:1", ""),
        (24, 234, "<=84", 0, "TaoLinh:18:1|TaoLinhNinja:45:2|TaoLinh:19:1|TaoLinh:20:1", ""),
        (25, 0, "<70", 0, "TaoLinh:30:1|TaoLinh:30:1", ""),
        (25, 131, "<80", 0, "TaoLinh:30:1", ""),
        (25, 234, "<=84", 0, "TaoLinh:33:1|TaoLinh:36:1", ""),
        (26, 0, "<70", 0, "TaoLinh:31:1|TaoLinh:31:1", ""),
        (26, 136, "<80", 0, "TaoLinh:31:1|TaoLinh:37:1|TaoDanChim:0:20|TaoNhomV0:31:0", ""),
        (26, 239, "<=84", 0, "TaoLinh:34:1", ""),
        (27, 0, "<70", 0, "TaoLinh:32:1|TaoLinh:32:1", ""),
        (27, 124, "<80", 0, "TaoLinh:32:1|TaoLinh:37:1", ""),
        (27, 239, "<=84", 0, "TaoLinh:34:1|TaoLinh:38:1", ""),
        (28, 0, "<70", 0, "TaoLinh:33:1|TaoLinh:33:1|TaoLinh:32:1", ""),
        (28, 119, "<80", 0, "TaoLinh:32:1|TaoLinh:35:1|TaoDanChim:0:20", ""),
        (28, 234, "<=84", 0, "TaoLinh:35:1|TaoLinh:38:1|TaoLinhNinja:45:2|TaoLinhNinja:45:2", ""),
        (29, 0, "<70", 0, "TaoLinh:32:1|TaoLinh:35:1", ""),
        (29, 122, "<80", 0, "TaoLinh:32:1|TaoLinh:38:1", ""),
        (29, 234, "<=84", 0, "TaoLinh:35:1|TaoLinh:34:1|TaoLinh:38:1", ""),
        (30, 0, "<70", 0, "TaoLinh:39:1|TaoLinh:25:1", ""),
        (30, 115, "<80", 0, "TaoLinh:42:1|TaoLinh:42:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (30, 239, "<=84", 0, "TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (31, 0, "<70", 0, "TaoLinh:40:1|TaoLinh:23:1", ""),
        (31, 100, "<80", 0, "TaoLinh:43:1|TaoLinh:40:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhPhapSu:28:1", ""),
        (31, 239, "<=84", 0, "TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (32, 0, "<70", 0, "TaoLinh:41:1|TaoLinh:38:1", ""),
        (32, 85, "<=74", 0, "TaoLinh:44:1|TaoLinh:44:1|TaoLinh:30:1|TaoLinh:31:1|TaoLinh:32:1", ""),
        (32, 239, "<=84", 0, "", ""),
        (33, 0, "<70", 0, "TaoLinh:41:1|TaoLinh:35:1|TaoLinh:35:1", ""),
        (33, 85, "<=74", 0, "TaoLinh:44:1|TaoLinh:44:1|TaoLinh:39:1|TaoLinh:40:1|TaoLinh:41:1|TaoNhomCung:13:12", ""),
        (33, 239, "<=84", 0, "TaoLinh:42:1|TaoLinh:43:1|TaoLinh:44:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (34, 0, "<70", 0, "TaoLinh:41:1|TaoLinh:43:1|TaoLinh:44:1", ""),
        (34, 82, "<=74", 0, "TaoLinh:42:1|TaoLinh:43:1|TaoLinh:44:1|TaoLinh:42:1|TaoLinh:43:1|TaoLinh:44:1", ""),
        (34, 239, "<=84", 0, "TaoLinhNinja:45:2|TaoLinh:30:1|TaoLinh:31:1|TaoLinh:32:1|TaoLinh:39:1|TaoLinh:40:1|TaoLinh:41:1|TaoLinh:42:1|TaoLinh:43:1|TaoLinh:44:1|TaoLinh:30:1|TaoLinh:31:1|TaoLinh:32:1|TaoLinh:39:1|TaoLinh:40:1|TaoLinh:41:1|TaoLinh:42:1|TaoLinh:43:1|TaoLinh:44:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (35, 0, "<70", 0, "TaoLinh:20:1|TaoLinh:30:1", ""),
        (35, 115, "<80", 0, "TaoLinh:31:1|TaoLinh:36:1|TaoLinh:38:1|TaoLinhPhapSu:27:1", ""),
        (35, 239, "<=84", 0, "TaoLinh:10:1|TaoLinh:42:1|TaoLinh:16:1", ""),
        (36, 0, "<70", 0, "TaoLinh:0:1|TaoLinh:18:1", ""),
        (36, 97, null, 0, "", ""),
        (36, 239, "<=84", 0, "TaoLinh:43:1|TaoLinh:44:1|TaoLinh:17:1", ""),
        (37, 0, "<70", 0, "TaoLinh:24:1|TaoLinh:25:1|TaoLinh:26:1|TaoLinh:24:1|TaoLinh:25:1|TaoLinh:26:1", ""),
        (37, 100, "<80", 0, "TaoLinhBOSS:12:1|TaoLinhCung:12:1|TaoLinhCung:13:1|TaoLinhCung:14:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhCung:12:1|TaoLinhCung:13:1|TaoLinhCung:14:1", "TaoLinhBOSS:12:1"),
        (37, 239, "<=84", 0, "TaoLinh:21:1|TaoLinh:22:1|TaoLinh:23:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinh:21:1|TaoLinh:22:1|TaoLinh:23:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (38, 0, "<70", 1, "TaoLinh:9:1|TaoNhomV0:6:0", "TaoLinh:9:1"),
        (38, 105, "<80", 0, "TaoLinh:18:1|TaoLinh:19:1|TaoLinh:20:1|TaoLinh:42:1|TaoLinh:43:1|TaoLinh:18:1", ""),
        (38, 239, "<=84", 0, "TaoLinh:36:1|TaoLinh:37:1|TaoLinh:38:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinh:36:1|TaoLinh:37:1|TaoLinh:38:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (39, 0, "<70", 1, "TaoLinh:24:1|TaoNhomV0:6:0", "TaoLinh:24:1"),
        (39, 105, "<80", 0, "", ""),
        (39, 239, "<=84", 0, "TaoLinh:36:1|TaoLinh:37:1|TaoLinh:38:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinh:36:1|TaoLinh:37:1|TaoLinh:38:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (40, 0, "<70", 0, "TaoNhomPhapSu:47:12", ""),
        (40, 105, "<80", 0, "TaoLinhNinja:45:2|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (40, 239, "<=84", 0, "TaoLinh:36:1|TaoLinh:37:1|TaoLinh:38:1", ""),
        (41, 0, "<70", 0, "TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoNhomPhapSu:48:12", ""),
        (41, 80, "<=74", 0, "", ""),
        (41, 239, "<80", 0, "TaoLinh:42:1|TaoLinh:43:1|TaoLinh:44:1", ""),
        (42, 0, "<70", 0, "TaoNhomPhapSu:47:12", ""),
        (42, 83, "<=74", 0, "", ""),
        (42, 239, "<80", 0, "TaoLinh:37:1|TaoLinh:38:1", ""),
        (43, 0, "<70", 0, "TaoLinh:39:1|TaoLinh:40:1|TaoLinh:41:1", ""),
        (43, 92, "<=74", 0, "TaoLinh:21:1|TaoLinh:22:1|TaoLinh:23:1", ""),
        (43, 239, "<80", 0, "TaoLinh:36:1|TaoLinh:37:1|TaoLinh:38:1", ""),
        (44, 0, "<70", 0, "TaoLinhNinja:45:2", ""),
        (44, 87, "<=74", 0, "TaoLinh:15:1|TaoLinh:16:1|TaoLinh:17:1", ""),
        (44, 239, "<80", 0, "TaoLinh:36:1|TaoLinh:37:1|TaoLinh:38:1|TaoLinh:42:1|TaoLinh:43:1|TaoLinh:44:1|TaoLinh:38:1|TaoLinh:44:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (45, 0, "<70", 0, "TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhNinja:45:2", ""),
        (45, 87, "<=74", 0, "TaoLinh:51:1|TaoLinh:49:1|TaoLinh:50:1", ""),
        (45, 239, "<80", 0, "TaoLinh:51:1|TaoLinh:49:1|TaoLinh:50:1|TaoLinh:51:1|TaoLinh:49:1|TaoLinh:50:1|TaoLinh:51:1|TaoLinh:49:1|TaoLinh:50:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (46, 0, "<70", 0, "TaoLinh:49:1|TaoLinh:50:1|TaoLinh:49:1|TaoLinh:50:1", ""),
        (46, 87, "<=74", 0, "TaoLinh:51:1|TaoLinh:56:1|TaoLinh:50:1", ""),
        (46, 239, "<80", 0, "TaoLinh:51:1|TaoLinh:55:1|TaoLinh:50:1|TaoLinh:51:1|TaoLinh:49:1|TaoLinh:50:1|TaoLinh:51:1|TaoLinh:49:1|TaoLinh:56:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (47, 0, "<70", 0, "TaoLinh:49:1|TaoLinh:50:1|TaoLinh:51:1|TaoLinh:50:1|TaoLinh:49:1|TaoLinh:51:1", ""),
        (47, 87, "<=74", 0, "TaoLinh:51:1|TaoLinh:56:1|TaoLinh:50:1", ""),
        (47, 239, "<80", 0, "TaoLinh:51:1|TaoLinh:55:1|TaoLinh:57:1|TaoLinh:51:1|TaoLinh:49:1|TaoLinh:50:1|TaoLinh:51:1|TaoLinh:49:1|TaoLinh:56:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (48, 0, "<70", 0, "TaoNhomPhapSu:46:12", ""),
        (48, 87, "<=74", 0, "TaoLinh:51:1|TaoLinh:57:1|TaoLinh:50:1", ""),
        (48, 239, "<80", 0, "TaoLinh:51:1|TaoLinh:55:1|TaoLinh:57:1|TaoLinh:58:1|TaoLinh:49:1|TaoLinh:50:1|TaoLinh:51:1|TaoLinh:49:1|TaoLinh:56:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhNinja:45:2|TaoLinhNinja:45:2|TaoLinhBOOM:1:1", ""),
        (49, 0, "<70", 0, "TaoLinh:49:1|TaoLinh:50:1|TaoLinh:51:1|TaoLinh:50:1|TaoLinh:49:1|TaoLinh:55:1", ""),
        (49, 87, "<=74", 0, "TaoLinh:51:1|TaoLinh:56:1|TaoLinh:57:1", ""),
        (49, 239, "<80", 0, "TaoLinh:51:1|TaoLinh:55:1|TaoLinh:57:1|TaoLinh:51:1|TaoLinh:50:1|TaoLinh:51:1|TaoLinh:57:1|TaoLinh:56:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhNinja:45:2", ""),
        (50, 0, "<70", 0, "TaoLinh:52:1|TaoLinh:53:1|TaoLinh:54:1|TaoLinh:53:1|TaoLinh:52:1|TaoLinh:58:1|TaoLinh:53:1", ""),
        (50, 87, "<=74", 0, "TaoLinh:54:1|TaoLinh:59:1|TaoLinh:60:1", ""),
        (50, 239, "<80", 0, "TaoLinh:54:1|TaoLinh:58:1|TaoLinh:60:1|TaoLinh:54:1|TaoLinh:53:1|TaoLinh:54:1|TaoLinh:60:1|TaoLinh:59:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhNinja:45:2", ""),
        (51, 0, "<70", 0, "TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhNinja:45:2", ""),
        (51, 87, "<=74", 0, "TaoLinh:57:1|TaoLinh:55:1|TaoLinh:56:1|TaoLinh:56:1", ""),
        (51, 239, "<80", 0, "TaoLinh:57:1|TaoLinh:55:1|TaoLinh:56:1|TaoLinh:57:1|TaoLinh:55:1|TaoLinh:56:1|TaoLinh:57:1|TaoLinh:55:1|TaoLinh:56:1|TaoLinh:55:1|TaoLinh:56:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (52, 0, "<70", 0, "TaoLinh:52:1|TaoLinh:53:1|TaoLinh:52:1|TaoLinh:53:1|TaoLinh:53:1", ""),
        (52, 87, "<=74", 0, "TaoLinh:54:1|TaoLinh:59:1|TaoLinh:53:1|TaoLinh:53:1", ""),
        (52, 239, "<80", 0, "TaoLinh:54:1|TaoLinh:58:1|TaoLinh:53:1|TaoLinh:54:1|TaoLinh:52:1|TaoLinh:53:1|TaoLinh:54:1|TaoLinh:52:1|TaoLinh:59:1|TaoLinh:52:1|TaoLinh:59:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (53, 0, "<70", 0, "TaoLinh:52:1|TaoLinh:53:1|TaoLinh:54:1|TaoLinh:53:1|TaoLinh:52:1|TaoLinh:54:1|TaoLinh:52:1|TaoLinh:54:1", ""),
        (53, 87, "<=74", 0, "TaoLinh:54:1|TaoLinh:59:1|TaoLinh:53:1|TaoLinh:53:1", ""),
        (53, 239, "<80", 0, "TaoLinh:54:1|TaoLinh:58:1|TaoLinh:60:1|TaoLinh:54:1|TaoLinh:52:1|TaoLinh:53:1|TaoLinh:54:1|TaoLinh:52:1|TaoLinh:59:1|TaoLinh:52:1|TaoLinh:59:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1", ""),
        (54, 0, "<70", 0, "TaoNhomPhapSu:46:12", ""),
        (54, 87, "<=74", 0, "TaoLinh:54:1|TaoLinh:60:1|TaoLinh:53:1|TaoLinh:53:1", ""),
        (54, 239, "<80", 0, "TaoLinh:53:1|TaoLinh:58:1|TaoLinh:59:1|TaoLinh:60:1|TaoLinh:52:1|TaoLinh:53:1|TaoLinh:54:1|TaoLinh:52:1|TaoLinh:59:1|TaoLinh:52:1|TaoLinh:59:1|TaoLinhBOOM:1:1|TaoLinhBOOM:1:1|TaoLinhNinja:45:2|TaoLinhNinja:45:2|TaoLinhBOOM:1:1", ""),
    ];

    /// <summary>
    /// Evaluates a cap from Samples against a number of monsters. "&lt;=" has to be tested first,
    /// because "&lt;=84" also begins with '&lt;', and cutting off one character would leave "=84",
    /// which int.Parse rejects. So "&lt;80" holds at 79 and not at 80, while "&lt;=84" holds at 84
    /// and not at 85. Text that does not start with "&lt;=" loses its first character unread and is
    /// taken as a strict limit. A null cap must be handled by the caller.
    /// </summary>
    private static bool Holds(string cap, int n) =>
        cap.StartsWith("<=", StringComparison.Ordinal) ? n <= int.Parse(cap[2..]) : n < int.Parse(cap[1..]);

    /// <summary>
    /// Works in two passes. The first plays the maps in parallel and gathers failed runs without
    /// stopping at one; the second compares reports in map order and stops at the first mismatch.
    /// The reports stay in the temporary folder afterwards, so a mismatch can be looked up there.
    /// </summary>
    [Fact]
    public void Every_story_map_plays_to_its_boss_and_spawns_what_its_table_says()
    {
        var dir = GameProcess.TempDir();
        // Workers add to this from several threads, which a List does not allow. The messages come
        // in no fixed order, so each one names its map.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        // Each worker writes only the slot of its own map, and the slots are read after
        // Parallel.For has returned, so no lock is needed.
        var reports = new string[Maxtime.Length];
        // Uses a fifth of the processors but at least two workers, since each one starts a whole
        // game process. The division drops the remainder: 8 processors give 1, raised to 2, and 20
        // give 4. The rest of the maps wait for a free worker.
        Parallel.For(0, Maxtime.Length, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 5) }, map =>
        {
            // Each run has its own data folder, because the program keeps its databases there and
            // runs side by side would otherwise share accounts and progress.
            var data = Path.Combine(dir, "m" + map);
            Directory.CreateDirectory(data);
            reports[map] = Path.Combine(data, "r.jsonl");
            // Counts 60 frames to a clock second and adds four seconds, so that the last tick and
            // the boss are in the report before the frames run out. Map 0 gets (160 + 4) * 60 =
            // 9840 frames, and a map of 240 seconds gets 14640.
            var frames = (Maxtime[map] + 4) * 60;
            // The seed depends only on the map, so a map is started with the same one each time: 1
            // for map 0, 55 for map 54. A run that exceeds the five minutes does not land in
            // failures: Run kills it and throws, and Parallel.For passes that on as an
            // AggregateException.
            var (code, stdout, stderr) = GameProcess.Run(TimeSpan.FromMinutes(5),
                "--headless", "--data-dir", data, "--map", map.ToString(), "--invulnerable", "--autoplay",
                "--seed", (map + 1).ToString(), "--frames", frames.ToString(), "--report", reports[map]);
            // Text on stderr fails a run even when its exit code is 0. Contains is case-sensitive,
            // so the two searches differ: the first finds the runtime's own "Unhandled exception"
            // line, the second finds type names such as InvalidOperationException in messages that
            // were caught and printed. The run is noted rather than asserted here so that the
            // other maps still play and one message shows all the failed runs.
            if (code != 0 || stderr.Contains("Unhandled exception") || stderr.Contains("Exception"))
                failures.Add($"map {map}: exit {code}: {stderr}{stdout}");
        });
        // This has to come before the reports are read. A run that failed may have left its report
        // missing or cut short, and the file or JSON error from reading it would hide the exit
        // code and output gathered above.
        Assert.Empty(failures);

        for (int map = 0; map < Maxtime.Length; map++)
        {
            // Blank lines are skipped because Parse throws on them, and Clone lets an element
            // outlive its JsonDocument. A line without "ev" is not passed over: GetProperty throws
            // on it in Of.
            var events = File.ReadAllLines(reports[map]).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
            // Keeps the events in report order, on which the spawn comparison below depends.
            List<JsonElement> Of(string ev) => events.Where(e => e.GetProperty("ev").GetString() == ev).ToList();
            Assert.Empty(Of("error"));
            // Maps each clock second to the number of monsters alive at its tick, which later
            // decides the caps. ToDictionary throws on a repeated key, so a second that ticked
            // twice fails here.
            var ticks = Of("tick").ToDictionary(t => t.GetProperty("clock").GetInt32(), t => t.GetProperty("alive").GetInt32());
            // The second argument of Range is a count, so the + 1 takes in the end second: map 0
            // needs the 161 keys from 0 to 160. The keys are sorted because a Dictionary promises
            // no order. A skipped second fails, and so does a tick past the end, although the run
            // goes on for four more seconds. This also ensures that the sampled seconds can be
            // looked up in ticks.
            Assert.Equal(Enumerable.Range(0, Maxtime[map] + 1), ticks.Keys.Order());
            // Boss events of another kind are left out, and exactly one of this kind must remain.
            var boss = Of("boss").Single(b => b.GetProperty("kind").GetString() == "boss");
            // Time and index are compared as one pair, so a failure shows both. Map 40 has to give
            // (240, 11).
            Assert.Equal((Maxtime[map], Boss[map]), (boss.GetProperty("clock").GetInt32(), boss.GetProperty("index").GetInt32()));
            // Builds one line for each second in the form used by Samples, "fn:index:count" joined
            // by '|'. GroupBy keeps the report's order inside a group, so the order of spawns is
            // tested too. Two spawns at second 0 of map 5 become "TaoLinh:9:1|TaoLinh:9:1".
            // TaoDaoCu events are removed because the samples do not list them; left in, they
            // would break the match in any sampled second they fall in.
            var spawns = Of("spawn").Where(s => s.GetProperty("fn").GetString() != "TaoDaoCu")
                .GroupBy(s => s.GetProperty("clock").GetInt32())
                .ToDictionary(g => g.Key, g => string.Join("|", g.Select(s => $"{s.GetProperty("fn").GetString()}:{s.GetProperty("index").GetInt32()}:{s.GetProperty("count").GetInt32()}")));
            foreach (var s in Samples.Where(s => s.map == map))
            {
                // The tick's count does not include the monsters that the same second spawns ahead
                // of the cap test, so s.before is added. Map 3 at 234 has "<=84" and 6: with 78
                // alive the sum is 84, the cap holds and the line ending in TaoLinhCung is
                // expected; with 79 it is 85 and only the six TaoLinh are. A null cap counts as
                // holding and its before is not used, as for map 0 at 159, where both lines are
                // the same.
                var holds = s.cap is null || Holds(s.cap, ticks[s.clock] + s.before);
                // A second in which nothing spawned has no entry in spawns, so the default ""
                // stands for it and matches samples that expect nothing, such as map 5 at 111. The
                // comparison is exact: one spawn too many, too few or out of order fails. The
                // message gives the actual line, the alive count and the cap's outcome, which tell
                // whether pass or fail is the row's field to compare it with.
                Assert.True((holds ? s.pass : s.fail) == spawns.GetValueOrDefault(s.clock, ""),
                    $"map {map} at {s.clock} s (alive {ticks[s.clock]}, cap {s.cap} {(holds ? "holds" : "fails")}): {spawns.GetValueOrDefault(s.clock, "")}");
            }
        }
    }
}
