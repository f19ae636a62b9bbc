// The run scene's HUD is built once with the scene, while the hero is spawned later by the run
// controller; this hands the spawned hero its HUD-facing parts: the boss bar that bosses find on the
// hero, the choice of HUD parts for the viewer (with the hero's own follow camera), and the hero the
// leave-run dialog settles a stake for. Only this client's spawn passes through here, so a copy of
// another player's hero never switches the shared HUD off.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Run;

public sealed class HeroHudLink : Behaviour
{
    public GameObject? BossPanel;
    public Slider? BossBar;
    public Text? BossText;
    public BacktoHome? Leave;
    // The scene's HUD parts that the hero's ManagerCanvas switches by viewer (the camera is the hero's own).
    public GameObject? Touch;
    public GameObject? CanvasHealthMain;
    public GameObject? CanvasFeed;
    public GameObject? CanvasEXP;
    public GameObject? TIME;

    protected override void OnEnable() => TaoPlayer.HeroSpawned += OnHeroSpawned;

    protected override void OnDisable() => TaoPlayer.HeroSpawned -= OnHeroSpawned;

    private void OnHeroSpawned(TaoPlayer controller, GameObject hero)
    {
        if (controller.gameObject != gameObject) return;
        Attach(hero);
    }

    public void Attach(GameObject hero)
    {
        if (BossPanel != null && BossBar != null)
        {
            var bar = hero.GetComponent<HelthBOSS>() ?? hero.AddComponent<HelthBOSS>();
            bar.Pannel = BossPanel;
            bar.HealthbarBOSS = BossBar;
            bar.Value_text = BossText;
        }
        var mc = hero.GetComponent<ManagerCanvas>() ?? hero.AddComponent<ManagerCanvas>();
        mc.PlayerCamera = hero.transform.Find("PlayerCamera")?.gameObject ?? mc.PlayerCamera;
        mc.Touch = Touch;
        mc.CanvasHealthMain = CanvasHealthMain;
        mc.CanvasFeed = CanvasFeed;
        mc.CanvasEXP = CanvasEXP;
        mc.TIME = TIME;
        mc.Apply(mc.CurrentViewer());
        if (Leave != null) Leave.Player = hero;
    }
}
