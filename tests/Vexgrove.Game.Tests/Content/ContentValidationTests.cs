/*
 * Proves that GameContent.LoadFresh rejects inconsistent content with a ContentException that
 * points at the fault. The constructor fills a private folder, Edit or a deletion damages it, and
 * LoadFails points ContentLoader.Root there and returns the exception for the test to inspect.
 * Damage must come before LoadFails, which reads the folder as it stands. Root is static, so
 * Dispose clears it for whatever loads next.
 */
using System.Text.RegularExpressions;
using Vexgrove.Engine.Content;
using Vexgrove.Engine.Localization;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Tests.Content;

/// <summary>Each case copies the shipped content, breaks one thing and expects the load to name the file and the entry.</summary>
public sealed class ContentValidationTests : IDisposable
{
    /// <summary>
    /// The Guid keeps folders apart, as xUnit builds a new instance, and so a new copy, for each
    /// test case.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "vexgrove-content-" + Guid.NewGuid().ToString("N"));

    public ContentValidationTests()
    {
        Directory.CreateDirectory(_dir);
        foreach (var f in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content")))
            File.Copy(f, Path.Combine(_dir, Path.GetFileName(f)));
    }

    public void Dispose()
    {
        // Cleared before the delete, so Root does not go on naming a folder that is gone.
        ContentLoader.Root = null!;
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Rewrites one file of the copy; the shipped files stay as they are. Edits add up, so a test
    /// can call this several times before it loads.
    /// </summary>
    private void Edit(string file, Func<string, string> change)
    {
        var path = Path.Combine(_dir, file);
        var before = File.ReadAllText(path);
        var after = change(before);
        // An edit that matches nothing would leave the content intact, and the test would then
        // fail for a misleading reason. This stops it at the stale pattern instead.
        Assert.NotEqual(before, after);
        File.WriteAllText(path, after);
    }

    private ContentException LoadFails()
    {
        ContentLoader.Root = _dir;
        // Throws accepts exactly ContentException, so a raw JSON or file error escaping from the
        // loader fails the test.
        return Assert.Throws<ContentException>(() => GameContent.LoadFresh());
    }

    // file, pattern, replacement, expected file and entry in the message
    public static TheoryData<string, string, string, string> Breaks => new()
    {
        { "heroes.json", "\"Skill4\":39", "\"Skill4\":77", "heroes.json: hero 0" },
        { "items.json", "\"ID\":1002,", "\"ID\":1001,", "items.json: item 1001" },
        { "items.json", "\"Class\":\"VuKhi\"", "\"Class\":\"Kiem\"", "items.json: item 1001" },
        { "items.json", "\"p\":\\[30,", "\"p\":[", "items.json: item 1001" },
        { "monsters.json", "\"Kind\":\"Zombie_Cung\"", "\"Kind\":\"Zombie\"", "monsters.json: ZombleArray[8]" },
        { "monsters.json", "\"Name_Quai\":\"Quai\"", "\"Name_Quai\":\"Qua\"", "monsters.json: ZombleArray[0]" },
        // a boss kind no builder makes, and one whose class is still to come, in arrays the runs spawn from
        { "monsters.json", "\"Kind\":\"TaySungCS\"", "\"Kind\":\"TaySungXX\"", "monsters.json: ZombleBOSSArray[1]: unknown monster kind TaySungXX" },
        { "monsters.json", "\"Kind\":\"BossSlimeCS\"", "\"Kind\":\"BossCayCS\"", "monsters.json: BOSSArray[1]: kind BossCayCS is not built yet" },
        { "monsters.json", "\"Kind\":\"SetTimCS\"", "\"Kind\":\"SetTim\"", "monsters.json: Templates.TiaSet: unknown monster kind SetTim" },
        // the online modes' arrays may hold a kind still to come, never an unknown one
        { "monsters.json", "\"Kind\":\"BossXuongCS\"", "\"Kind\":\"BossXuong\"", "monsters.json: TruyNaBOSSArray[0]: unknown monster kind BossXuong" },
        { "monsters.json", "\"TieuQuy\":\\{\"Actions\"", "\"TieuQuyX\":{\"Actions\"", "monsters.json: Profiles.TieuQuyX: no boss kind TieuQuyX" },
        { "monsters.json", "\"BossSlimeCS\":\\{\"Capture\":false,\"DrawLow\":0,", "\"BossSlimeCS\":{\"Capture\":false,", "monsters.json: Profiles.BossSlimeCS: DrawLow and DrawHigh go together" },
        { "texts.json", ",\"id-ID\":\"Emas tidak cukup\\.\"", "", "texts.json: Khongduvang" },
        { "texts.json", "\"Tiêu diệt \\{0\\} trùm\"", "\"Tiêu diệt trùm\"", "texts.json: NhiemVuTieuDietBoss" },
        { "texts.json", "\"en\":\"Defeat \\{0\\} bosses\"", "\"en\":\"Defeat {1} bosses\"", "texts.json: NhiemVuTieuDietBoss" },
        { "maps.json", "\"LevelMap\":7,", "\"LevelMap\":70,", "maps.json: story[7]" },
        { "skills.json", "\"ID_Skill\":40,", "\"ID_Skill\":41,", "skills.json: skill 40" },
        // a slot's cast entry: its pattern, carrier, look, clip calls and on-hit pieces
        { "skills.json", "\"Type\":\"Volley\"", "\"Type\":\"Spray\"", "skills.json: skill 7: unknown pattern Spray (one of Point, AtFeet," },
        { "skills.json", "\"Carrier\":\"LucXoay\"", "\"Carrier\":\"LucXoayX\"", "skills.json: skill 0: unknown carrier LucXoayX" },
        { "skills.json", "\"Look\":\"Whirl\"", "\"Look\":\"Swirl\"", "skills.json: skill 0: unknown look Swirl" },
        { "skills.json", "\\{\"Frame\":12,\"Call\":\"XoaVatThe\"\\}", "{\"Frame\":14,\"Call\":\"XoaVatThe\"}", "skills.json: skill 0: XoaVatThe at frame 14 is outside the clip's 13 frames" },
        { "skills.json", "\"Kind\":\"Slow\"", "\"Kind\":\"Freeze\"", "skills.json: skill 26: unknown on-hit piece Freeze" },
        { "skills.json", "\"Hero\":\"bot-after\"", "\"Hero\":\"later\"", "skills.json: skill 28: on-hit piece Slow: Hero is one of before, after, bot-after" },
        { "skills.json", "\"HeroSlot\":1,", "\"HeroSlot\":5,", "skills.json: skill 0: HeroSlot is 0 to 4" },
        { "waves.json", "\"from\":30,\"until\":70,\"every\":1", "\"from\":31,\"until\":70,\"every\":1", "waves.json: map 0" },
        { "waves.json", "\"TaoLinh\\(0\\) x4\"", "\"TaoLinh(8) x4\"", "TaoLinh(8) spawns a Zombie_Cung" },
        { "waves.json", "\"TaoLinh\\(0\\) x4\"", "\"TaoLinh(0 x4\"", "waves.json: map 0" },
        { "waves.json", "\"cap\":\"<80\"", "\"cap\":\">80\"", "waves.json: map 0" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_break_is_reported_with_file_and_entry(string file, string pattern, string replacement, string expected)
    {
        // The instance method is used for its count argument: only the first match changes, so the
        // expected entry is the one holding that match. For example, the first "Skill4":39 belongs
        // to hero 0. The pattern is a regex and needs its brackets escaped; the replacement does
        // not.
        Edit(file, s => new Regex(pattern).Replace(s, replacement, 1));
        var ex = LoadFails();
        // The expected text is only a part of the message: some rows pin just the file and entry,
        // others the reason too, such as frame 14 lying outside a clip of 13 frames.
        Assert.Contains(expected, ex.Message);
    }

    [Fact]
    public void Short_template_array_is_reported()
    {
        // Takes out the whole line of the entry titled "Bóng Ma 60", including the line break
        // before it. The array then holds 60 entries, 0 to 59, while the wave scripts need 61.
        Edit("monsters.json", s => Regex.Replace(s, "\n  \\{\"Kind\":\"Zombie\",\"Title\":\"Bóng Ma 60\"[^\n]*", ""));
        // The entry for monster_59 is now the last one, and its comma would be left dangling
        // before the bracket. Removing it keeps the JSON valid, so the load fails on the length
        // and not on the syntax.
        Edit("monsters.json", s => s.Replace("\"Sprite\":\"monster_59\"},\n]", "\"Sprite\":\"monster_59\"}\n]"));
        Assert.Contains("ZombleArray: the wave scripts use entries 0..60, the array has 60", LoadFails().Message);
    }

    [Fact]
    public void Bad_json_names_the_file_path_and_line()
    {
        // A string where a number belongs: the file is still well-formed JSON, but the value
        // cannot be read as its type.
        Edit("heroes.json", s => s.Replace("\"Max_health\":1200", "\"Max_health\":\"lots\""));
        var ex = LoadFails();
        Assert.Equal("heroes.json", ex.File);
        // The entry must carry the JSON path down to the field. The line number is matched only as
        // digits, so moving lines in heroes.json does not break the test.
        Assert.Matches(@"\$\.heroes\[0\]\.ChisoHero\.Max_health \(line \d+\)", ex.Entry);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        File.Delete(Path.Combine(_dir, "maps.json"));
        Assert.Equal("maps.json", LoadFails().File);
    }

    /// <summary>
    /// Loading must be all or nothing: a fault in one file may not let the texts of another take
    /// effect.
    /// </summary>
    [Fact]
    public void A_failed_load_leaves_the_texts_in_use()
    {
        // The edit below changes the Vietnamese text, so that language must be the selected one
        // for a leak to show.
        LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese;
        GameContent.LoadFresh();
        var before = new LocalizedString("Khongduvang").GetLocalizedString();
        // This edit is valid by itself; only the maps.json edit makes the load fail. If texts were
        // put in use before the maps were checked, the last line would read "changed".
        Edit("texts.json", s => s.Replace("\"Không đủ vàng.\"", "\"changed\""));
        Edit("maps.json", s => s.Replace("\"LevelMap\":7,", "\"LevelMap\":70,"));
        LoadFails();
        Assert.Equal(before, new LocalizedString("Khongduvang").GetLocalizedString());
    }
}
