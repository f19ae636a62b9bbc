using System.Text.Json;

namespace Vexgrove.Desktop.Tests;

/// <summary>Map 0 played by autoplay, headless: the level-up skills as the report tells them.</summary>
public sealed class LevelUpSkillRunTests
{
    [Fact]
    public void Autoplay_offers_and_picks_a_skill_at_each_map_level_and_the_knives_ring_after_the_first_pickup()
    {
        var dir = GameProcess.TempDir();
        var report = Path.Combine(dir, "r.jsonl");
        var (code, stdout, stderr) = GameProcess.Run(TimeSpan.FromSeconds(240), "--headless", "--seed", "3", "--map", "0", "--autoplay", "--frames", "7200", "--data-dir", dir, "--report", report);
        Assert.True(code == 0, stdout + stderr);
        var lines = File.ReadAllLines(report).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        string Ev(JsonElement e) => e.GetProperty("ev").GetString()!;
        var offers = lines.Where(e => Ev(e) == "skill_offer").ToList();
        var picks = lines.Where(e => Ev(e) == "skill_pick").ToList();
        Assert.True(offers.Count >= 4, $"{offers.Count} offers");
        // Map 0's first level is chosen on the cards (autoplay takes one), later ones on the wheel.
        Assert.Equal("cards", offers[0].GetProperty("kind").GetString());
        Assert.Equal("wheel", offers[^1].GetProperty("kind").GetString());
        // Every pick is one of the skills its offer showed, and the slots hold them: each skill's levels run 1, 2, 3, ...
        var levels = new Dictionary<int, int>();
        int next = 0;
        foreach (var e in lines)
        {
            if (Ev(e) == "skill_offer") next++;
            if (Ev(e) != "skill_pick") continue;
            var offer = offers[next - 1];
            int id = e.GetProperty("id").GetInt32();
            Assert.Contains(id, offer.GetProperty("ids").EnumerateArray().Select(x => x.GetInt32()));
            levels[id] = levels.GetValueOrDefault(id) + 1;
            Assert.Equal(levels[id], e.GetProperty("level").GetInt32());
            Assert.InRange(levels[id], 1, 5);
        }
        // The last offer may still be open when the frames run out.
        Assert.InRange(picks.Count, offers.Count - 1, offers.Count);
        // The first knife pickup starts the ring of 3 knives.
        int firstKnife = lines.FindIndex(e => Ev(e) == "pickup" && e.GetProperty("kind").GetString() == "SoDaoSinhTon");
        int firstRing = lines.FindIndex(e => Ev(e) == "knife_ring");
        Assert.True(firstKnife >= 0 && firstRing > firstKnife, $"knife pickup at {firstKnife}, first ring at {firstRing}");
        Assert.Equal(3, lines[firstRing].GetProperty("n").GetInt32());
    }
}
