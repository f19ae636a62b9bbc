using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Scenes;

namespace Vexgrove.Game.Tests.Scenes;

public class UiGalleryTests
{
    [Fact]
    public void The_gallery_builds_headless_and_its_language_box_switches_the_titles()
    {
        // The gallery starts in the stored language (else the system's, which earlier tests set): store Vietnamese.
        Vexgrove.Engine.Storage.PlayerPrefs.UseMemory();
        Vexgrove.Engine.Storage.PlayerPrefs.SetInt(Vexgrove.Game.Common.ServerKeys.Key("Ngonngu{0}"), 2);
        var host = new HeadlessHost();
        Vexgrove.Engine.Storage.PlayerPrefs.UseMemory();
        // Scenes start in the stored language (the machine's while none is stored): store Vietnamese.
        Vexgrove.Engine.Storage.PlayerPrefs.SetInt(Vexgrove.Game.Common.ServerKeys.Key(Vexgrove.Game.Common.RequestHeader.LanguageKey), 2);
        UiInput.Poll = null;
        LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese;
        // Scenes start in the stored language: an earlier test may have stored another one.
        PlayerPrefs.SetInt(ServerKeys.Key(RequestHeader.LanguageKey), RequestHeader.DefaultLanguage);
        GameScenes.RegisterAll();
        try
        {
            host.LoadScene(UiGallery.Name);
            host.Step(30);
            string Titles() => string.Join("|", EngineObject.FindObjectsOfType<LocalizeStringEvent>()
                .Select(b => b.GetComponent<Text>()!.text).Where(t => t.Length > 0).OrderBy(t => t, StringComparer.Ordinal));
            Assert.Contains("Túi đồ", Titles());
            var dd = EngineObject.FindObjectOfType<Dropdown>()!;
            dd.value = 0;
            host.Step();
            Assert.Contains("Bag", Titles());
            Assert.DoesNotContain("Túi đồ", Titles());
            Assert.Empty(Log.Errors);
        }
        finally { LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese; }
    }
}
