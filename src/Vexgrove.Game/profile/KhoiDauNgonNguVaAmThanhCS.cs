using System.Collections;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Profile;

/// <summary>
/// Applies the language and the sound levels when the loading scene starts: the language stored for
/// the current server, or on a first start one derived from the system language (Vietnamese or
/// Ukrainian: Vietnamese; Indonesian or Icelandic: Indonesian; any other: English), and the stored
/// music and effect volumes.
/// </summary>
public sealed class KhoiDauNgonNguVaAmThanhCS : Behaviour
{
    public const int NeverChosen = 100;

    public DataSetting DataSetting = DataSetting.Shared;
    public AudioMixer _audionen = AudioMixer.Music;
    public AudioMixer _audioskill = AudioMixer.Effects;

    protected override void Awake()
    {
        StartCoroutine(SetLocale(CurrentLanguage()));
        Khoidonggame();
    }

    /// <summary>
    /// At a scene's start: the stored language of the current server, or while none was ever chosen
    /// the one the system language gives (not stored: the loading scene stores the first choice).
    /// </summary>
    public static void ApplyStoredLanguage()
    {
        if (!LocalizationSettings.InitializationDone) return;
        var index = CurrentLanguage();
        if (index < 0 || index >= LocalizationSettings.AvailableLocales.Count) return;
        if (LocalizationSettings.SelectedIndex != index) LocalizationSettings.SelectIndex(index);
    }

    /// <summary>
    /// The one rule for the language of the current server, whichever scene the game starts in: the
    /// one stored, else (none chosen yet) the one the system language gives.
    /// </summary>
    public static int CurrentLanguage()
    {
        var stored = PlayerPrefs.GetInt(ServerKeys.Key(RequestHeader.LanguageKey), NeverChosen);
        return stored == NeverChosen ? LanguageFor(Application.systemLanguage) : stored;
    }

    public void ShowSlectNgonNgu() => StartCoroutine(SetLocale(LanguageFor(Application.systemLanguage)));

    public static int LanguageFor(SystemLanguage language) => language switch
    {
        SystemLanguage.Vietnamese or SystemLanguage.Ukrainian => 2,
        SystemLanguage.Indonesian or SystemLanguage.Icelandic => 1,
        _ => 0,
    };

    public IEnumerator SetLocale(int _localeID)
    {
        yield return new WaitUntil(() => LocalizationSettings.InitializationDone);
        LocalizationSettings.SelectIndex(_localeID);
        PlayerPrefs.SetInt(ServerKeys.Key(RequestHeader.LanguageKey), _localeID);
        LoadingGame.taikhoanmoi = false;
    }

    public void SlectNgonNgu(int index) => StartCoroutine(SetLocale(index));

    public void Khoidonggame()
    {
        DataSetting.SizeVolume = PlayerPrefs.GetFloat(ServerKeys.Key("SizeVolume{0}"), 0f);
        DataSetting.SizeVolumeSkill = PlayerPrefs.GetFloat(ServerKeys.Key("SizeVolumeSkill{0}"), -5f);
        DataSetting.FPS = PlayerPrefs.GetInt(ServerKeys.Key("FPS{0}"), 0);
        _audionen.SetFloat(AudioMixer.VolumeParameter, DataSetting.SizeVolume);
        _audioskill.SetFloat(AudioMixer.VolumeParameter, DataSetting.SizeVolumeSkill);
    }
}
