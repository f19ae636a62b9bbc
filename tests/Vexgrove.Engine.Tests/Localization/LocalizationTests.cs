/*
 * Covers the path from a JSON string table to the text on a label: loading, choosing a locale,
 * filling in arguments, and refreshing bound labels when the language changes. The string database
 * and the selected locale are static, so each test that uses the table calls Load first to start
 * from the same state. LocalizedString looks up and formats one entry, and LocalizeStringEvent
 * keeps a label in step with it.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Tests.UI;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tests.Localization;

public class LocalizationTests
{
    /// <summary>
    /// The entry "onlyvi" has a single language on purpose, for the fallback test; the others have
    /// all three.
    /// </summary>
    private const string Table = """
    {
      "giabanthapnhat": { "vi-VN": "Giá bán thấp nhất là {0}", "en": "The lowest price is {0}", "id-ID": "Harga terendah {0}" },
      "mancanh": { "vi-VN": "Màn {0} - Cảnh {1}", "en": "Map {0} - Chapter {1}", "id-ID": "Peta {0} - Bab {1}" },
      "TextRuongVuKhi": { "vi-VN": "Rương vũ khí", "en": "Weapon chest", "id-ID": "Peti senjata" },
      "NhiemVuMoRuongNhanVat": { "vi-VN": "Mở {0} {1} lần", "en": "Open {0} {1} times", "id-ID": "Buka {0} {1} kali" },
      "onlyvi": { "vi-VN": "Chỉ tiếng Việt" }
    }
    """;

    /// <summary>
    /// Clears the table and the settings before loading, so a locale picked by an earlier test does
    /// not carry over. Afterwards Vietnamese text is shown until a test selects something else.
    /// </summary>
    private static void Load()
    {
        LocalizationSettings.StringDatabase.Clear();
        LocalizationSettings.ResetForTests();
        StringTableLoader.LoadJson(Table);
    }

    [Fact]
    public void Language_index_selects_english_indonesian_vietnamese()
    {
        Load();
        Assert.Equal(["en", "id-ID", "vi-VN"], LocalizationSettings.AvailableLocales);
        LocalizationSettings.SelectIndex(0);
        Assert.Equal("en", LocalizationSettings.SelectedLocale);
        LocalizationSettings.SelectIndex(1);
        Assert.Equal("id-ID", LocalizationSettings.SelectedLocale);
        // Only indexes 0 to 2 exist. An index outside them is ignored, so the locale chosen before
        // stays.
        LocalizationSettings.SelectIndex(7);
        Assert.Equal("id-ID", LocalizationSettings.SelectedLocale);
        LocalizationSettings.SelectIndex(2);
        Assert.Equal(2, LocalizationSettings.SelectedIndex);
    }

    [Fact]
    public void A_bound_label_re_renders_with_its_arguments_after_a_language_change()
    {
        Load();
        var f = new UiFixture();
        var label = UiFactory.Text("Caption", f.Root, "");
        var ls = new LocalizedString("mancanh") { Arguments = new List<object> { 3f, 12.5f } };
        var bind = label.gameObject.AddComponent<LocalizeStringEvent>();
        // Assigning the reference renders the label at once. The arguments are floats, and 3f
        // prints as "3" while 12.5f keeps its fraction.
        bind.StringReference = ls;
        Assert.Equal("Màn 3 - Cảnh 12.5", label.text);
        LocalizationSettings.SelectIndex(0);
        Assert.Equal("Map 3 - Chapter 12.5", label.text);
        ls.Arguments = new List<object> { 4f, 1f };
        // Replacing the argument list is followed by an explicit refresh, as no language change
        // happens here to trigger one.
        bind.RefreshString();
        Assert.Equal("Map 4 - Chapter 1", label.text);
        // a disabled binding stops following
        bind.enabled = false;
        LocalizationSettings.SelectIndex(1);
        Assert.Equal("Map 4 - Chapter 1", label.text);
        // Enabling renders again with the current locale, so the label catches up on the change to
        // Indonesian that it missed while disabled.
        bind.enabled = true;
        Assert.Equal("Peta 4 - Bab 1", label.text);
    }

    [Fact]
    public void A_localised_argument_follows_the_language_too()
    {
        Load();
        var chest = new LocalizedString("TextRuongVuKhi");
        // An argument may itself be a LocalizedString. It is resolved each time the line is
        // formatted, so both parts switch language together.
        var line = new LocalizedString("NhiemVuMoRuongNhanVat") { Arguments = new List<object> { chest, 10f } };
        Assert.Equal("Mở Rương vũ khí 10 lần", line.GetLocalizedString());
        LocalizationSettings.SelectedLocale = "en";
        Assert.Equal("Open Weapon chest 10 times", line.GetLocalizedString());
    }

    [Fact]
    public void A_missing_key_shows_in_brackets_and_is_logged_once_and_a_missing_locale_falls_back()
    {
        Load();
        Log.ClearErrors();
        var writer = new StringWriter();
        var old = Console.Error;
        // Console.Error belongs to the whole process, so the finally block puts the old writer
        // back even when an assertion fails.
        Console.SetError(writer);
        try
        {
            var missing = new LocalizedString("khongco");
            Assert.Equal("[khongco]", missing.GetLocalizedString());
            Assert.Equal("[khongco]", missing.GetLocalizedString());
            LocalizationSettings.SelectedLocale = "en";
            // The entry has no English text, so the Vietnamese one is shown rather than the key in
            // brackets.
            Assert.Equal("Chỉ tiếng Việt", new LocalizedString("onlyvi").GetLocalizedString());
        }
        finally { Console.SetError(old); }
        var lines = writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The missing key was asked for twice above, but only one line may mention it; a label
        // that refreshes often would otherwise flood the log.
        Assert.Single(lines, l => l.Contains("khongco"));
    }

    [Fact]
    public void Placeholders_without_arguments_stay_as_written_instead_of_failing()
    {
        Load();
        // One argument for two placeholders. The whole pattern is then returned untouched, so even
        // {0}, which has a value, is not filled in.
        var s = new LocalizedString("mancanh") { Arguments = new List<object> { 1f } };
        Assert.Equal("Màn {0} - Cảnh {1}", s.GetLocalizedString());
    }

    /// <summary>
    /// A culture matches by its language part, so "vi" gives vi-VN and "en-GB" gives en. Languages
    /// without a table, such as uk or fr, get English.
    /// </summary>
    [Theory]
    [InlineData("vi-VN", "vi-VN")]
    [InlineData("vi", "vi-VN")]
    [InlineData("id-ID", "id-ID")]
    [InlineData("en-GB", "en")]
    [InlineData("uk-UA", "en")]
    [InlineData("fr-FR", "en")]
    public void System_culture_maps_to_a_locale(string culture, string locale)
        => Assert.Equal(locale, LocalizationSettings.LocaleForCulture(new System.Globalization.CultureInfo(culture)));

    [Fact]
    public void The_table_lists_every_code_point_for_the_font()
    {
        Load();
        // The set holds the characters the texts use, so the font can be prepared with the
        // accented Vietnamese letters.
        var cps = LocalizationSettings.StringDatabase.CodePoints().ToHashSet();
        Assert.Contains((int)'ấ', cps);
        Assert.Contains((int)'ũ', cps);
    }
}
