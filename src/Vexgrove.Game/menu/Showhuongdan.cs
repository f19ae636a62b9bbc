using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The picture tutorial: 2 s after the menu opens, until the player has finished it once, it holds
/// the game (time scale 0.00001) and shows its first picture. Done stores "Huongdan{0}" = 1; closing
/// without finishing shows it again next time. Either way the time scale goes back to 1.
/// </summary>
public sealed class Showhuongdan : Behaviour
{
    public const float Delay = 2f;
    public const float HeldTimeScale = 0.00001f;
    public const string FirstPicture = "Huongdan/Huongdan3";

    /// <summary>False where nobody reads it: headless plays, tests and runs driven by the command line.</summary>
    public static bool Enabled { get; set; }

    public GameObject Pannel = null!;
    public Image Anh1s = null!;
    public GameObject Anh1 = null!, Anh2 = null!, Anh3 = null!, Buttonhoantat = null!;
    public int dem;

    public static string Key => ServerKeys.Key("Huongdan{0}");

    protected override void Start()
    {
        if (!Enabled || PlayerPrefs.GetInt(Key, 0) == 1)
        {
            Pannel.SetActive(false);
            return;
        }
        StartCoroutine(Show());
    }

    private IEnumerator Show()
    {
        yield return new WaitForSecondsRealtime(Delay);
        Time.timeScale = HeldTimeScale;
        Pannel.SetActive(true);
        Pannel.transform.SetAsLastSibling();
        Buttonhoantat.SetActive(true);
        Anh1.SetActive(true);
        Anh1s.sprite = FirstPicture;
        Anh2.SetActive(false);
        Anh3.SetActive(false);
    }

    public void Hoanthanhhuongdan()
    {
        PlayerPrefs.SetInt(Key, 1);
        Pannel.SetActive(false);
        Time.timeScale = 1f;
    }

    public void nhanvao()
    {
        dem = 3;
        Pannel.SetActive(false);
        Time.timeScale = 1f;
    }
}
