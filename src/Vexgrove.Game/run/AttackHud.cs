// The basic attack's part of the run screen: the attack button, the swap and auto toggles, the run's
// gold, diamonds and kills, and the pickup notices. When the run controller spawns the hero it hands
// the hero's zones, gun and pickup trigger to these controls. F toggles automatic fight on a desktop.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Inventory;

namespace Vexgrove.Game.Run;

public sealed class AttackHud : Behaviour
{
    public const int PickupChild = 6;
    public const int StoneItem = 9999;

    public BuffSpeedCS Attack = null!;
    public ChangeStatusChemCs Swap = null!;
    public ButtonAutoCS Auto = null!;
    public Text TextGoldTamp = null!;
    public Text TextRubyTamp = null!;
    public Text DemKill = null!;
    public Transform FeedGrid = null!;
    public UIThonbaoText NoticeLine = null!;
    public MoveOnPlayer? Joystick;
    public TaoExp? Rewards;

    protected override void OnEnable() => TaoPlayer.HeroSpawned += OnHeroSpawned;

    protected override void OnDisable() => TaoPlayer.HeroSpawned -= OnHeroSpawned;

    protected override void Update()
    {
        if (InputState.GetKeyDown(KeyCode.F)) Auto.Click();
    }

    private void OnHeroSpawned(TaoPlayer controller, GameObject hero) => Wire(controller, hero);

    /// <summary>Hands the spawned hero's parts to the controls and the kill rewards.</summary>
    public void Wire(TaoPlayer controller, GameObject hero)
    {
        var gun = hero.transform.Find("CaySung")?.gameObject;
        Attack.Player = hero;
        Attack.anim = hero.GetComponent<Engine.Animation.Animator>();
        Attack.detectionattack = hero.GetComponentInChildren<DirectionAttack>(true);
        Attack._DirectionNemDao = hero.GetComponentInChildren<DirectionNemDao>(true);
        Attack.MoveOnPlayer = Joystick;
        Attack.CaySung = gun;
        Attack.DiemBanSung = gun?.transform.Find("DiemBanSung");
        if (Attack._DirectionNemDao is not null) Attack._DirectionNemDao.uidata = controller.uidata;
        if (hero.GetComponent<Hit>() is { } blade) blade.uidata = controller.uidata;
        Swap.CaySung = gun;
        Swap.ReloadTrangThai();
        if (hero.transform.childCount > PickupChild && hero.transform.GetChild(PickupChild).gameObject.GetComponent<PickupSystem>() is { } pickup)
        {
            pickup.uidata = controller.uidata;
            pickup.UIweapon = controller.UIweapon;
            pickup.Gold_Ruby = controller.Gold_Ruby;
            pickup.ItemDa = GameContent.Shared.Items.Find(StoneItem);
            pickup.TextGoldTamp = TextGoldTamp;
            pickup.TextRubyTamp = TextRubyTamp;
            pickup.FeedGrid = FeedGrid;
            pickup.uithongbao = NoticeLine;
        }
        if (Rewards is not null)
        {
            Rewards._playerColider = hero.GetComponent<Collider2D>();
            Rewards.DemKill = DemKill;
        }
    }
}
