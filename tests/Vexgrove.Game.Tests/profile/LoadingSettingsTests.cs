/*
 * Covers the settings applied around loading: language, volumes, graphics level, screen size,
 * loading art and the id line. The tests put values into PlayerPrefs and the static Screen and
 * Application, add the component to a fresh HeadlessHost, and step it where it needs its start or
 * update to run. Since those statics outlive a test, Dispose puts them back.
 */
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Tests.Profile;

public sealed class LoadingSettingsTests : IDisposable
{
    public LoadingSettingsTests()
    {
        PlayerPrefs.UseMemory();
        // Read only so that the shared content exists before a component asks for it.
        _ = GameContent.Shared;
    }

    public void Dispose()
    {
        Screen.width = 720;
        Screen.height = 1280;
        Application.systemLanguage = SystemLanguage.Unknown;
        LocalizationSettings.ResetForTests();
        GameLoop.Reset();
    }

    /// <summary>
    /// The number is both the value stored in "Ngonngu1" and the position in AvailableLocales: 2
    /// for Vietnamese and Ukrainian, 1 for Indonesian and Icelandic, and 0 for the other two.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Vietnamese, 2)]
    [InlineData(SystemLanguage.Ukrainian, 2)]
    [InlineData(SystemLanguage.Indonesian, 1)]
    [InlineData(SystemLanguage.Icelandic, 1)]
    [InlineData(SystemLanguage.English, 0)]
    [InlineData(SystemLanguage.German, 0)]
    public void A_first_start_takes_the_language_from_the_system_and_stores_it(SystemLanguage system, int index)
    {
        Application.systemLanguage = system;
        var host = new HeadlessHost();
        // Set so that the last assertion can show the settings component clearing it.
        LoadingGame.taikhoanmoi = true;
        new GameObject("settings").AddComponent<KhoiDauNgonNguVaAmThanhCS>();
        host.Step(2);
        Assert.Equal(index, PlayerPrefs.GetInt("Ngonngu1"));
        Assert.Equal(LocalizationSettings.AvailableLocales[index], LocalizationSettings.SelectedLocale);
        Assert.False(LoadingGame.taikhoanmoi);
    }

    [Fact]
    public void A_new_accounts_mark_does_not_outlive_its_world()
    {
        // Left set by a sign-in whose menu never opened, it would send the next world's menu into a run.
        new HeadlessHost();
        LoadingGame.taikhoanmoi = true;
        // Building a host is enough to clear the mark; no step is taken.
        new HeadlessHost();
        Assert.False(LoadingGame.taikhoanmoi);
    }

    [Fact]
    public void A_stored_language_wins_over_the_system_one_and_the_volumes_reach_the_mixers()
    {
        // By itself this would give index 2, so ending on Indonesian proves that the stored 1 was
        // used.
        Application.systemLanguage = SystemLanguage.Vietnamese;
        PlayerPrefs.SetInt("Ngonngu1", 1);
        PlayerPrefs.SetFloat("SizeVolume1", -20f);
        var host = new HeadlessHost();
        var s = new GameObject("settings").AddComponent<KhoiDauNgonNguVaAmThanhCS>();
        host.Step(2);
        Assert.Equal(LocalizationSettings.Indonesian, LocalizationSettings.SelectedLocale);
        // Only the music volume was stored. The -5 and 0 are what the component takes when the
        // other keys are missing.
        Assert.Equal((-20f, -5f, 0), (s.DataSetting.SizeVolume, s.DataSetting.SizeVolumeSkill, s.DataSetting.FPS));
        Assert.True(s._audionen.GetFloat("Vol", out var music) && music == -20f);
        Assert.True(s._audioskill.GetFloat("Vol", out var skill) && skill == -5f);
    }

    [Fact]
    public void The_first_server_entry_sets_the_graphics_level_once_and_every_entry_the_screen_size()
    {
        _ = new HeadlessHost();
        var g = new GameObject("g").AddComponent<SetTiLeBanDauCS>();
        Screen.currentResolution = new Resolution(1920, 1080, 60);
        (Screen.width, Screen.height) = (432, 960);   // a render size of its own does not count
        g.SetBatDauDoHoa();
        Assert.Equal((1920, 1080, 3, 1), (PlayerPrefs.GetInt("WidthMax"), PlayerPrefs.GetInt("Height"), PlayerPrefs.GetInt("DoHoa"), PlayerPrefs.GetInt("DatDoHoa")));
        // Stands for a level the player picked. DatDoHoa is already 1, so the second call updates
        // the size and keeps this 1 instead of writing 3 again.
        PlayerPrefs.SetInt("DoHoa", 1);
        Screen.currentResolution = new Resolution(1280, 720, 60);
        g.SetBatDauDoHoa();
        Assert.Equal((1280, 720, 1), (PlayerPrefs.GetInt("WidthMax"), PlayerPrefs.GetInt("Height"), PlayerPrefs.GetInt("DoHoa")));
        // Dispose restores the width and height but not the current resolution, so it is put back
        // here.
        Screen.currentResolution = new Resolution(720, 1280, 60);
    }

    /// <summary>
    /// The choice depends on the long side over the short side: 1024x768 is 1.33, 1920x1080 is
    /// 1.78, 2000x1000 is 2. An upright 720x1280 is also 1.78 and so gets "b". The limit between
    /// "d" and "e" lies between 2.16 and 2.167.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "a")]
    [InlineData(1920, 1080, "b")]
    [InlineData(2000, 1000, "c")]
    [InlineData(2160, 1000, "d")]
    [InlineData(2340, 1080, "e")]
    [InlineData(720, 1280, "b")]
    public void The_still_picture_follows_the_screen_shape(int w, int h, string sprite)
    {
        _ = new HeadlessHost();
        (Screen.width, Screen.height) = (w, h);
        var go = new GameObject("art");
        // Kept inactive while the sprites and the image are assigned, so that the component
        // doesn't start with empty fields.
        go.SetActive(false);
        var img = go.AddComponent<LoadImageCS>();
        (img.motbababa, img.motbaybaybay, img.haikhongbontam, img.haimotsauba, img.haimotsaubay) = ("a", "b", "c", "d", "e");
        img.HinhAnh = go.AddComponent<Vexgrove.Engine.UI.Image>();
        go.SetActive(true);
        Assert.Equal(sprite, img.HinhAnh.sprite);
    }

    /// <summary>
    /// The scale is 2.05555 divided by the ratio, but not below 1: 2.05555 / 1.7777778 is about
    /// 1.156, while a ratio of 30 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1.7777778f, 1.15625f)]
    [InlineData(2.05555f, 1f)]
    [InlineData(30f, 1f)]
    public void The_moving_art_is_enlarged_on_narrower_screens(float ratio, float scale) =>
        Assert.Equal(scale, LoadVideoCS.Scale(ratio), 3);

    [Fact]
    public void The_id_line_shows_the_public_player_id_as_the_menu_does_once_it_is_known()
    {
        Vexgrove.Engine.Storage.PlayerPrefs.UseMemory();
        var host = new HeadlessHost();
        var go = new GameObject("id");
        go.SetActive(false);
        var label = go.AddComponent<IDTele>();
        label.IDTel = go.AddComponent<Vexgrove.Engine.UI.Text>();
        go.SetActive(true);
        host.Step();
        // With no player id known the line stays empty, and no piece of the device id takes its
        // place.
        Assert.Equal("", label.IDTel.text);
        Assert.DoesNotContain(SystemInfo.deviceUniqueIdentifier.Substring(6, 9), label.IDTel.text);
        PlayerIdentity.SetPlayerId("84973062a");
        // The label picks up the new id by itself on the next step.
        host.Step();
        Assert.Equal("ID 84973062a", label.IDTel.text);
    }
}
