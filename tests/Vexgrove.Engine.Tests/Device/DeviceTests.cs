/*
 * Checks what the engine reports about the device and the calls it passes to the platform: a
 * stored device id, the language code, links, the clipboard, memory and platform. The data folder
 * and the report list are static, so each test works in its own temporary folder and Dispose puts
 * the shared values back.
 */
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Storage;

namespace Vexgrove.Engine.Tests.Device;

public sealed class DeviceTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vexgrove-device-").FullName;
    /// <summary>
    /// Read when the test object is built, before a test body can change the path, so that Dispose
    /// can restore it.
    /// </summary>
    private readonly string _oldFolder = DataFolder.Path;

    public void Dispose()
    {
        // The path moves back before the temporary folder is deleted, so DataFolder is not left
        // naming a folder that is gone.
        DataFolder.Path = _oldFolder;
        Report.Captured = null;
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept_in_the_data_folder()
    {
        DataFolder.Path = Path.Combine(_dir, "a");
        var id = SystemInfo.deviceUniqueIdentifier;
        Assert.True(id.Length >= SystemInfo.MinimumDeviceIdLength);
        Assert.Matches("^[0-9a-f]+$", id);
        Assert.Equal(id, File.ReadAllText(Path.Combine(_dir, "a", SystemInfo.DeviceIdFileName)));

        // A different folder must give a different id, and going back to the first must give the
        // first again. The id therefore follows the folder and is not held for the life of the
        // process.
        DataFolder.Path = Path.Combine(_dir, "b");
        var other = SystemInfo.deviceUniqueIdentifier;
        Assert.NotEqual(id, other);

        DataFolder.Path = Path.Combine(_dir, "a");
        Assert.Equal(id, SystemInfo.deviceUniqueIdentifier);
    }

    [Theory]
    [InlineData("vi-VN", SystemLanguage.Vietnamese, 39)]
    [InlineData("uk-UA", SystemLanguage.Ukrainian, 38)]
    [InlineData("id-ID", SystemLanguage.Indonesian, 20)]
    [InlineData("is-IS", SystemLanguage.Icelandic, 19)]
    [InlineData("en-US", SystemLanguage.English, 10)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional, 41)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified, 40)]
    [InlineData("", SystemLanguage.Unknown, 42)]
    public void The_system_language_comes_from_the_culture_with_fixed_codes(string culture, SystemLanguage language, int code)
    {
        Assert.Equal(language, Application.LanguageOf(CultureInfo.GetCultureInfo(culture)));
        // The numbers are pinned apart from the names, so reordering the enum would fail here even
        // though the culture mapping still held.
        Assert.Equal(code, (int)language);
    }

    [Fact]
    public void Links_are_only_logged_headless_and_only_http_links_are_opened()
    {
        var report = new List<string>();
        Report.Captured = report;
        var opened = new List<string>();
        // The opener stands in for a browser and records what it is asked to open. It is static,
        // hence the reset in the finally block.
        Application.LinkOpener = opened.Add;
        var quiet = Log.Quiet;
        Log.Quiet = true;
        try
        {
            Application.OpenURL("https://example.org/page?x=1");
            Application.OpenURL("file:///etc/passwd");
            Application.OpenURL("javascript:alert(1)");
            // With no opener set, the next link can only be reported.
            Application.LinkOpener = null;
            Application.OpenURL("http://example.org/");
        }
        finally
        {
            Application.LinkOpener = null;
            Log.Quiet = quiet;
        }
        Assert.Equal(["https://example.org/page?x=1"], opened);
        // Four calls must leave two open_link lines: the http and https links are reported whether
        // or not an opener exists, and the other two schemes are not reported this way.
        Assert.Equal(2, report.Count(l => l.StartsWith("{\"ev\":\"open_link\"")));
    }

    [Fact]
    public void The_headless_clipboard_keeps_what_was_copied()
    {
        Clipboard.Backend = new MemoryClipboard();
        Clipboard.text = "token-shown-to-its-owner";
        Assert.Equal("token-shown-to-its-owner", Clipboard.text);
    }

    [Fact]
    public void Memory_and_platform_are_known()
    {
        Assert.True(SystemInfo.systemMemorySize > 0);
        Assert.True(Enum.IsDefined(Application.platform));
    }
}
