// The UI sounds: every button and event sound of the screens plays through the one sound source of
// the scene's SoundClickGame object, so a new sound cuts off the one playing. Each call names the
// clip by its resource path; a machine without an audio device plays nothing.
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Menu;

public sealed class SoundClickGame : Behaviour
{
    public const string TrangBi = "ResourcesAudio/TrangBi";
    public const string ButtonItem = "ResourcesAudio/ButtonItem";
    public const string Ren = "ResourcesAudio/Ren";
    public const string NhanThuong = "ResourcesAudio/NhanThuong";
    public const string ThanhCong = "ResourcesAudio/ThanhCong";
    public const string COIN = "ResourcesAudio/COIN";
    public const string ThatBai = "ResourcesAudio/ThatBai";
    public const string PlayGame = "ResourcesAudio/PlayGame";

    /// <summary>The one player in the scene.</summary>
    public static SoundClickGame? Instance;

    /// <summary>The shared source through which every UI sound plays.</summary>
    public static AudioSource? ClickButton;

    protected override void Awake() => Instance = this;

    protected override void Start() => ClickButton = Source();

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        ClickButton = null;
    }

    private AudioSource Source()
    {
        var source = GetComponent<AudioSource>();
        if (source == null)
        {
            source = gameObject.AddComponent<AudioSource>();
            source.playOnAwake = false;
        }
        return source;
    }

    /// <summary>Ordinary button presses.</summary>
    public static void PlaySoundButton() => Play(TrangBi);

    /// <summary>Opening an item's description.</summary>
    public static void PlaySoundButtonItem() => Play(ButtonItem);

    /// <summary>The enhancement hammer.</summary>
    public static void PlaySoundRen() => Play(Ren);

    /// <summary>Reward shows.</summary>
    public static void PlaySoundNhanThuong() => Play(NhanThuong);

    /// <summary>A star-up or breakthrough succeeded.</summary>
    public static void PlaySoundThanhCong() => Play(ThanhCong);

    /// <summary>Item exchange.</summary>
    public static void PlaySoundCOIN() => Play(COIN);

    /// <summary>A star-up failed.</summary>
    public static void PlaySoundThatBai() => Play(ThatBai);

    /// <summary>Item actions in the bag, exchange, auction, quests and pass.</summary>
    public static void PlaySoundTrangBi() => Play(TrangBi);

    /// <summary>Starting a run.</summary>
    public static void PlaySoundPlayGame() => Play(PlayGame);

    /// <summary>Loads the clip and plays it once at full volume on the shared source, replacing any sound playing.</summary>
    private static void Play(string clip)
    {
        if (!Instance) return;
        var source = ClickButton ? ClickButton! : ClickButton = Instance!.Source();
        source.clip = AudioClip.Load(clip);
        source.volume = 1f;
        source.loop = false;
        source.Play();
    }
}
