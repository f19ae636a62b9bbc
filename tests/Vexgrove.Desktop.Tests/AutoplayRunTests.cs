/*
 * Plays the desktop game in child processes and judges it by the report each one writes, a file
 * with one JSON event per line. OneRun starts directly on a given map and StartUpRun goes through
 * the menu; both require exit code 0 and return the report's path. Events, Ev and Result then read
 * that file, so the tests never touch the game's state in memory. One test compares outcomes over
 * several seeds, the other follows the events of a single won run.
 */
using System.Text.Json;

namespace Vexgrove.Desktop.Tests;

/// <summary>Whole headless runs with --autoplay: automatic fight and the simple steering, a new hero with no equipment.</summary>
public class AutoplayRunTests
{
    /// <summary>
    /// Clone detaches each element from its JsonDocument, so the list stays usable without keeping
    /// the documents.
    /// </summary>
    private static List<JsonElement> Events(string report) =>
        File.ReadAllLines(report).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    private static string Ev(JsonElement e) => e.GetProperty("ev").GetString()!;

    /// <summary>
    /// Reads the first end_panel event; null means the run stopped without one, which the failure
    /// messages show as "no end".
    /// </summary>
    private static string? Result(string report) =>
        Events(report).Where(e => Ev(e) == "end_panel").Select(e => e.GetProperty("result").GetString()).FirstOrDefault();

    private static string OneRun(int map, int seed, int frames)
    {
        var dir = GameProcess.TempDir();
        var report = Path.Combine(dir, "r.jsonl");
        var (code, stdout, stderr) = GameProcess.Run(TimeSpan.FromSeconds(400),
            "--headless", "--data-dir", dir, "--map", map.ToString(), "--autoplay", "--seed", seed.ToString(),
            "--frames", frames.ToString(), "--report", report);
        Assert.True(code == 0, $"map {map} seed {seed}: exit {code}: {stderr}{stdout}");
        return report;
    }

    [Fact]
    public void The_new_hero_wins_map_0_and_loses_map_20_in_at_least_4_of_5_seeds()
    {
        // Ten whole runs side by side, each its own process.
        var runs = new List<(int map, int seed, Task<string> report)>();
        foreach (var (map, frames) in new[] { (0, 30000), (20, 20000) })
            for (int seed = 1; seed <= 5; seed++)
            {
                // The for loop has a single seed variable shared by its lambdas, so without a copy
                // a task that starts late could play a later seed.
                int m = map, s = seed, f = frames;
                runs.Add((m, s, Task.Run(() => OneRun(m, s, f))));
            }
        Task.WaitAll(runs.Select(r => r.report).ToArray());
        var results = runs.Select(r => (r.map, r.seed, result: Result(r.report.Result))).ToList();
        string Show() => string.Join(", ", results.Select(r => $"map {r.map} seed {r.seed}: {r.result ?? "no end"}"));
        // One seed in five may go the other way. A run without an end panel counts as neither win
        // nor loss, so two of those on one map fail the test.
        Assert.True(results.Count(r => r.map == 0 && r.result == "win") >= 4, Show());
        Assert.True(results.Count(r => r.map == 20 && r.result == "loss") >= 4, Show());
    }

    /// <summary>
    /// Differs from OneRun in passing no map: the server choice and the two button presses have to
    /// lead into the first one.
    /// </summary>
    private static string StartUpRun(int seed)
    {
        var dir = GameProcess.TempDir();
        var report = Path.Combine(dir, "r.jsonl");
        var (code, stdout, stderr) = GameProcess.Run(TimeSpan.FromSeconds(400),
            "--headless", "--data-dir", dir, "--choose-server", "1", "--press", "Play,Nhan", "--autoplay", "--seed", seed.ToString(),
            "--frames", "32000", "--report", report);
        Assert.True(code == 0, $"seed {seed}: exit {code}: {stderr}{stdout}");
        return report;
    }

    [Fact]
    public void A_won_first_map_from_the_start_up_books_levels_pickups_and_the_run_end_and_uploads_the_bag()
    {
        // A new player's first map from the menu, three seeds side by side; the first won one is read.
        var runs = Enumerable.Range(1, 3).Select(s => Task.Run(() => StartUpRun(s))).ToArray();
        Task.WaitAll(runs);
        // Picks the first win in seed order, not in order of finishing; losses in the other seeds
        // do not matter.
        var report = runs.Select(r => r.Result).FirstOrDefault(r => Result(r) == "win");
        Assert.True(report is not null, "no seed won: " + string.Join(", ", runs.Select(r => Result(r.Result) ?? "no end")));
        var events = Events(report!);
        Assert.Contains(events, e => Ev(e) == "map_level");
        var pickups = events.Where(e => Ev(e) == "pickup").ToList();
        Assert.Contains(pickups, e => e.GetProperty("kind").GetString() == "Exp");
        Assert.Contains(pickups, e => e.GetProperty("kind").GetString() == "Gold");
        // Single also fails on a second run_end, so a run that is booked twice is caught here.
        var end = Assert.Single(events, e => Ev(e) == "run_end");
        Assert.Equal("win", end.GetProperty("result").GetString());
        int gold = end.GetProperty("gold").GetInt32(), diamonds = end.GetProperty("diamonds").GetInt32();
        Assert.True(gold > 0 && diamonds > 0, $"gold {gold}, diamonds {diamonds}");
        // The picked-up gold pieces are what the run end credits.
        Assert.Equal(gold, pickups.Where(e => e.GetProperty("kind").GetString() == "Gold").Sum(e => e.GetProperty("qty").GetInt32()));

        var posts = events.Where(e => Ev(e) == "request").ToList();
        // One successful request per endpoint is enough; failed attempts beside it are tolerated.
        foreach (var endpoint in new[] { "capnhatsovang.php", "capnhatsokimcuong.php", "capnhattrangbi.php", "capnhatexp.php" })
            Assert.Contains(posts, e => e.GetProperty("endpoint").GetString() == endpoint && e.GetProperty("outcome").GetString() == "ok");
        // Every item picked up is in the bag the run end uploaded.
        var bag = posts.Last(e => e.GetProperty("endpoint").GetString() == "capnhattrangbi.php").GetProperty("fields").GetString()!;
        // The "=" and "|" around the number keep it from matching part of a longer one: item 3
        // looks for "=3|", which neither "=13|" nor "=35|" contains. Only presence is checked, not
        // how many were picked up.
        foreach (var item in pickups.Where(e => e.GetProperty("kind").GetString() == "Item").Select(e => e.GetProperty("item").GetInt32()).Distinct())
            Assert.Contains("=" + item + "|", bag);
    }
}
