using System.Text.Json;

namespace Vexgrove.Desktop.Tests;

/// <summary>The challenge maps and the solo-boss chain played by the real program, side by side.</summary>
public class ChallengeMapsTests
{
    // map, extra options, frames
    private static readonly (int map, string[] extra, int frames)[] Runs =
    [
        (311, [], 140 * 60),
        (300, ["--autokill", "1"], 80 * 60),
        (400, ["--autokill", "1"], 150 * 60),
    ];

    [Fact]
    public void Map_311_without_kills_times_out_at_133_s_an_autokilled_challenge_wins_and_posts_and_the_chain_records_1_to_6()
    {
        var dir = GameProcess.TempDir();
        var reports = new List<JsonElement>[Runs.Length];
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, Runs.Length, i =>
        {
            var (map, extra, frames) = Runs[i];
            var data = Path.Combine(dir, "m" + map);
            Directory.CreateDirectory(data);
            var report = Path.Combine(data, "r.jsonl");
            var (code, stdout, stderr) = GameProcess.Run(TimeSpan.FromMinutes(4),
                ["--headless", "--data-dir", data, "--map", map.ToString(), "--invulnerable", "--seed", "7", "--frames", frames.ToString(), "--report", report, .. extra]);
            if (code != 0 || stderr.Contains("Exception")) failures.Add($"map {map}: exit {code}: {stderr}{stdout}");
            else reports[i] = File.ReadAllLines(report).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        });
        Assert.Empty(failures);
        List<JsonElement> Of(int i, string ev) => reports[i].Where(e => e.GetProperty("ev").GetString() == ev).ToList();

        // 311: 19 bosses, the watch runs out at clock 81, the loss panel.
        Assert.Empty(Of(0, "error"));
        Assert.Equal(19, Of(0, "boss").Count);
        var end = Of(0, "challenge")[^1];
        Assert.Equal(("timeout", 81), (end.GetProperty("result").GetString(), end.GetProperty("clock").GetInt32()));
        Assert.Equal("loss", Of(0, "end_panel").Single().GetProperty("result").GetString());

        // 300 with every boss dying a second after it came: a win, and the win's post reached the server.
        Assert.Equal(15, Of(1, "boss").Count);
        Assert.Equal("win", Of(1, "challenge")[^1].GetProperty("result").GetString());
        var post = Of(1, "request").Single(r => r.GetProperty("endpoint").GetString() == "capnhatlevelthachdau.php");
        Assert.Equal("ok", post.GetProperty("outcome").GetString());
        Assert.Contains("Chienthang=True", post.GetProperty("fields").GetString());

        // 400: six bosses in turn, records 1 to 6, the won end.
        var stages = Of(2, "solo_stage");
        Assert.Equal([14, 15, 10, 16, 17, 18, -1], stages.Select(s => s.GetProperty("boss").GetInt32()));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], stages.Select(s => s.GetProperty("record").GetInt32()));
        Assert.Equal("win", Of(2, "end_panel").Single().GetProperty("result").GetString());
    }
}
