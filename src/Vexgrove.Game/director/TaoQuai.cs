// The director of offline runs, as far as the run frame needs it so far: the map number of the coming
// run, the wait for the hero, and the end sequence (slow motion, the end panel with the run's loot,
// the map's name and the result). The wave scripts and the progress booking of a win come with the
// waves; until then the run scene's test director spawns the monsters.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Director;

public sealed class TaoQuai : Behaviour
{
    /// <summary>The map number of the coming or current run (0..54 story, 300..311 challenge, 400 event, 999 bounty).</summary>
    public static int Level_Load;

    /// <summary>Raised when the end panel is up: (director, won).</summary>
    public static event Action<TaoQuai, bool>? RunEnded;

    /// <summary>The hero was found (the HUD hides the boss bar here).</summary>
    public static event Action<TaoQuai, GameObject>? HeroFound;

    public GameObject? PanelEndGameCS;
    public GameObject? PanelEndGamePHU;
    public GameObject? Player;
    public ListInfoMapCS? ListInfoMapCS;
    public ListInfoMapCS? EVentInfoMapCS;
    public ListInfoMapCS? _ListInfoMapThachDauCS;
    public UIData? uidata;

    /// <summary>Seconds since the run started, in whole ticks; -1 before the first.</summary>
    public float TimeStart = -1f;

    private bool _ending;

    protected override void Start() => StartCoroutine(FinPlayer());

    private IEnumerator FinPlayer()
    {
        var wait = new WaitForSeconds(0.02f);
        while (Player == null)
        {
            var found = GameObject.FindGameObjectsWithTag("Player");
            if (found.Length > 0) Player = found[^1];
            else yield return wait;
        }
        HeroFound?.Invoke(this, Player);
    }

    /// <summary>The hero died: the loss end sequence.</summary>
    public void DiePlayer() => StartCoroutine(HieuUngEndGame(false));

    public IEnumerator HieuUngEndGame(bool Win)
    {
        if (_ending && Win) yield break;
        _ending = true;
        yield return new WaitForSeconds(0.1f);
        yield return new WaitForSeconds(Win ? 6f : 1f);
        while (Time.timeScale > 0.4f)
        {
            Time.timeScale = MathF.Max(0f, Time.timeScale - 0.02f);
            yield return new WaitForSeconds(0.02f);
        }
        Time.timeScale = 1f;
        PanelEndGameCS?.SetActive(true);
        var panel = PanelEndGameCS?.GetComponent<EndGameCS>();
        if (panel is not null)
        {
            panel.SetData();
            if (Win) panel.WinGame(); else panel.LoseGame();
        }
        PlayerPrefs.SetInt(ServerKeys.Key("VuaThuaCuoc{0}"), Win ? 0 : 1);
        if (panel is not null && MapInfo() is { } info) panel.SetNameMap(info.name, info.stage);
        Report.Write("end_panel", ("result", Win ? "win" : "loss"), ("map", Level_Load));
        RunEnded?.Invoke(this, Win);
        _ending = false;
        yield return AnimateItemPickup();
    }

    private (string name, int stage)? MapInfo()
    {
        var n = Level_Load;
        if (n >= 400)
            return EVentInfoMapCS is { ListInfoMap.Count: > 0 } e ? (e.ListInfoMap[0].NameMap.GetLocalizedString(), e.ListInfoMap[0].Canh) : null;
        if (n < 300)
            return ListInfoMapCS is { } s && n >= 0 && n < s.ListInfoMap.Count ? (s.ListInfoMap[n].NameMap.GetLocalizedString(), s.ListInfoMap[n].Canh) : null;
        var c = _ListInfoMapThachDauCS;
        return c is not null && n - 300 < c.ListInfoMap.Count ? (c.ListInfoMap[n - 300].NameMap.GetLocalizedString(), n % 4) : null;
    }

    // The second panel pops in; behind a lost run the scene is then held almost still.
    private IEnumerator AnimateItemPickup()
    {
        var t = PanelEndGamePHU?.transform;
        float elapsed = 0f;
        while (t is not null && elapsed < 0.3f)
        {
            elapsed += Time.deltaTime;
            float k = Math.Clamp(elapsed / 0.3f, 0f, 1f);
            t.localScale = new Vector3(k, k, 1f);
            yield return null;
        }
        yield return new WaitForSeconds(0.3f);
        var hero = Player?.GetComponent<IDameable_Player>();
        if (hero is not null && !hero.Targetable) Time.timeScale = 0.00001f;
    }
}
