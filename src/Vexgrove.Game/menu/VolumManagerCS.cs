// One volume slider (music or skill sounds), −80 to 0: the level is a fifth of the slider value in
// decibels, and −16 dB or lower is silence (−80 dB). Shown, it applies and stores the level every frame.
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Menu;

public sealed class VolumManagerCS : Behaviour
{
    public AudioMixer _audio = AudioMixer.Music;
    public GameObject? ON;
    public GameObject? OFF;
    public Slider Sliders = null!;
    public DataSetting DataSetting = DataSetting.Shared;
    /// <summary>1 for the music slider, anything else for the skill sounds.</summary>
    public int Madinhdanh = 1;

    private bool Music => Madinhdanh == 1;

    /// <summary>The mixer level of a slider value.</summary>
    public static float Level(float slider)
    {
        var level = slider / 5f;
        if (level <= -16f) return AudioMixer.SilentDecibels;
        return level > 0f ? 0f : level;
    }

    protected override void OnEnable()
    {
        Sliders.SetValueWithoutNotify((Music ? DataSetting.SizeVolume : DataSetting.SizeVolumeSkill) * 5f);
        Apply();
    }

    protected override void Update() => Apply();

    protected override void OnDisable()
    {
        PlayerPrefs.SetFloat(ServerKeys.Key("SizeVolume{0}"), DataSetting.SizeVolume);
        PlayerPrefs.SetFloat(ServerKeys.Key("SizeVolumeSkill{0}"), DataSetting.SizeVolumeSkill);
        PlayerPrefs.SetInt(ServerKeys.Key("FPS{0}"), DataSetting.FPS);
    }

    private void Apply()
    {
        var level = Level(Sliders.value);
        _audio.SetFloat(AudioMixer.VolumeParameter, level);
        var on = Sliders.value > -80f;
        ON?.SetActive(on);
        OFF?.SetActive(!on);
        if (Music)
        {
            DataSetting.SizeVolume = level;
            PlayerPrefs.SetFloat(ServerKeys.Key("SizeVolume{0}"), level);
        }
        else
        {
            DataSetting.SizeVolumeSkill = level;
            PlayerPrefs.SetFloat(ServerKeys.Key("SizeVolumeSkill{0}"), level);
        }
    }

    /// <summary>The sound icon pressed while on: silence.</summary>
    public void On()
    {
        Sliders.value = -80f;
        OFF?.SetActive(true);
        ON?.SetActive(false);
        if (Music) DataSetting.SizeVolume = -80f; else DataSetting.SizeVolumeSkill = -80f;
    }

    /// <summary>The sound icon pressed while off: full volume.</summary>
    public void Off()
    {
        Sliders.value = 0f;
        ON?.SetActive(true);
        OFF?.SetActive(false);
        if (Music) DataSetting.SizeVolume = 0f; else DataSetting.SizeVolumeSkill = 0f;
    }
}
