/*
 * Drives the game's screens by button names given to --press and checks the path taken. Each test
 * runs the program on a new data folder, loads the report with Events and reduces it with Trail to
 * scene changes and presses in order. Comparing that whole list catches a missing, extra or
 * misplaced step. The last test starts the program twice on one folder, since its second half
 * needs the account the first start made.
 */
using System.Text.Json;

namespace Vexgrove.Desktop.Tests;

/// <summary>Whole starts driven through the UI by --press, as a player's clicks would go.</summary>
public class PressTests
{
    /// <summary>
    /// Parse throws on an empty line, hence the filter. Clone frees each element from its
    /// JsonDocument, so it stays readable on its own.
    /// </summary>
    private static List<JsonElement> Events(string report) =>
        File.ReadAllLines(report).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    /// <summary>
    /// Other events are dropped before "name" is read, so they need not have one. An entry looks
    /// like "scene:MenuGame" or "dev_press:Play".
    /// </summary>
    private static List<string> Trail(List<JsonElement> events) =>
        events.Where(e => e.GetProperty("ev").GetString() is "scene" or "dev_press")
            .Select(e => e.GetProperty("ev").GetString() + ":" + e.GetProperty("name").GetString()).ToList();

    [Fact]
    public void Leaving_a_run_through_Home_and_its_dialog_goes_back_to_the_menu()
    {
        var dir = GameProcess.TempDir();
        var report = Path.Combine(dir, "r.jsonl");
        var (code, stdout, stderr) = GameProcess.Run(TimeSpan.FromSeconds(120),
            "--headless", "--data-dir", dir, "--choose-server", "1", "--press", "Play,BacktoHome,Thoat",
            "--frames", "2400", "--report", report);
        Assert.True(code == 0, $"exit {code}: {stderr}{stdout}");
        Assert.DoesNotContain("Unhandled exception", stderr);
        Assert.Equal(
            ["scene:LoadingScene", "scene:MenuGame", "dev_press:Play", "scene:SampleScene", "dev_press:BacktoHome", "dev_press:Thoat", "scene:MenuGame"],
            Trail(Events(report)));
    }

    [Fact]
    public void A_name_given_twice_is_pressed_twice_each_once_it_is_on_screen()
    {
        // The leave dialog opens and is cancelled twice: the second press waits for the button to be
        // on screen again, and the run is not left.
        var dir = GameProcess.TempDir();
        var report = Path.Combine(dir, "r.jsonl");
        var (code, _, stderr) = GameProcess.Run(TimeSpan.FromSeconds(120),
            "--headless", "--data-dir", dir, "--map", "1", "--press", "BacktoHome,Huy", "--press", "BacktoHome,Huy",
            "--frames", "600", "--report", report);
        Assert.True(code == 0, stderr);
        Assert.Equal(
            ["scene:SampleScene", "dev_press:BacktoHome", "dev_press:Huy", "dev_press:BacktoHome", "dev_press:Huy"],
            Trail(Events(report)));
    }

    [Fact]
    public void A_new_account_plays_its_first_map_by_itself_then_the_picker_starts_map_0_for_50_energy()
    {
        var dir = GameProcess.TempDir();
        var first = Path.Combine(dir, "first.jsonl");
        var (code, stdout, stderr) = GameProcess.Run(TimeSpan.FromSeconds(120),
            "--headless", "--data-dir", dir, "--choose-server", "1", "--frames", "1200", "--report", first);
        Assert.True(code == 0, $"exit {code}: {stderr}{stdout}");
        var firstEvents = Events(first);
        Assert.Equal(["scene:LoadingScene", "scene:MenuGame", "scene:SampleScene"], Trail(firstEvents));
        // The new account goes from the menu into a map with no press, and without the request
        // that the second start must make.
        Assert.DoesNotContain(firstEvents, e => e.GetProperty("ev").GetString() == "request" && e.GetProperty("endpoint").GetString() == "BatDauTieuNangLuong.php");

        // The same folder is used again, so this start finds an existing account and stays in the
        // menu until the presses open a map.
        var report = Path.Combine(dir, "r.jsonl");
        (code, stdout, stderr) = GameProcess.Run(TimeSpan.FromSeconds(120),
            "--headless", "--data-dir", dir, "--choose-server", "1", "--press", "Maps,MapCard0,BatDau,BacktoHome,Thoat",
            "--frames", "2400", "--report", report);
        Assert.True(code == 0, $"exit {code}: {stderr}{stdout}");
        Assert.DoesNotContain("Unhandled exception", stderr);
        var events = Events(report);
        Assert.Equal(
            ["scene:LoadingScene", "scene:MenuGame", "dev_press:Maps", "dev_press:MapCard0", "dev_press:BatDau", "scene:SampleScene",
             "dev_press:BacktoHome", "dev_press:Thoat", "scene:MenuGame"],
            Trail(events));
        // Single also fails if the request was sent twice.
        var charge = events.Single(e => e.GetProperty("ev").GetString() == "request" && e.GetProperty("endpoint").GetString() == "BatDauTieuNangLuong.php");
        Assert.Equal("ok", charge.GetProperty("outcome").GetString());
        // One energy event with this count is enough, wherever it stands in the report.
        Assert.Contains(events, e => e.GetProperty("ev").GetString() == "energy" && e.GetProperty("count").GetInt32() == 670);
        // The map number has to agree with the card pressed, MapCard0.
        Assert.Equal(0, events.Single(e => e.GetProperty("ev").GetString() == "menu_play").GetProperty("map").GetInt32());
    }
}
