// The hero template of the run scenes, registered as "Player" (the name a network spawn uses): body
// and collider tagged "Player", network view and transform (a copy in a room follows its owner's
// position), controller, damage model, skill and card casters with the aim zone, blade, death sound, the art kit's
// hero frames through a swappable sprite set, a soft light ring and shadow under it, the deployed pet's
// spawner, the power aura (a glow whose hue climbs with the combat power's tier), the name above it, and the follow camera
// (orthographic size 11.7) with its confiner, off until bounds are set.
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Director;
using Vexgrove.Game.Skills;

namespace Vexgrove.Game.Run;

public static class HeroTemplate
{
    public const string Name = "Player";
    public const float CameraSize = 11.7f;

    /// <summary>The aim zone around the hero outside the arena: about what the screen shows around it.</summary>
    public static readonly Vector2 AimZone = new(12f, 16f);

    public static GameObject Shared
    {
        get
        {
            if (!Templates.Contains(Name)) Templates.RegisterFactory(Name, Create);
            return Templates.Require(Name);
        }
    }

    public static AnimatorController Controller { get; } = new AnimatorController("Hero")
        .Int("Quayhuong").Bool("Move").Trigger(Dameable_Character.DeathTrigger)
        .State("Idle", new AnimationClip("idle", 3, true, "idle_0", "idle_1"))
        .State("Run", new AnimationClip("run", 10, true, "run_0", "run_1", "run_2", "run_3"))
        .Trigger(BuffSpeedCS.AttackTrigger)
        .State("Death", new AnimationClip("death", 4, false, "die_0", "die_1", "die_1").AddEvent(3, nameof(Dameable_Character.DeafectedPlayer)))
        .State("Attack", new AnimationClip("attack", 14, false, "attack_0", "attack_1", "attack_1", "attack_1")
            .AddEvent(1, nameof(Move.Right_attack1)).AddEvent(3, nameof(Move.ketthuctancong)))
        .AnyTransition("Death", AnimatorCondition.If(Dameable_Character.DeathTrigger))
        .Transition("Idle", "Attack", AnimatorCondition.If(BuffSpeedCS.AttackTrigger))
        .Transition("Run", "Attack", AnimatorCondition.If(BuffSpeedCS.AttackTrigger))
        .ExitTransition("Attack", "Idle")
        .Transition("Idle", "Run", AnimatorCondition.Equal("Quayhuong", 1))
        .Transition("Run", "Idle", AnimatorCondition.Equal("Quayhuong", 0));

    /// <summary>The aura's glow per tier 1..7 of combat power.</summary>
    public static readonly IReadOnlyList<string> AuraGlows =
        ["glow_white", "glow_ice", "glow_poison", "glow_holy", "glow_fire", "glow_blood", "glow_shadow"];

    public static AnimatorController AuraController { get; } = BuildAuraController();

    private static AnimatorController BuildAuraController()
    {
        var c = new AnimatorController("Aura").Int("Type").State("None", new AnimationClip("none", 1, true, AuraGlows[0]));
        for (var tier = 1; tier <= AuraGlows.Count; tier++)
        {
            c.State("Tier" + tier, new AnimationClip("tier" + tier, 1, true, AuraGlows[tier - 1]))
                .AnyTransition("Tier" + tier, AnimatorCondition.Equal("Type", tier));
        }
        return c;
    }

    public static GameObject Create()
    {
        var hero = GameObject.CreateTemplate(Name);
        hero.tag = "Player";
        hero.AddComponent<SortingGroup>().sortingLayerName = "Character";
        hero.GetComponent<SortingGroup>()!.ySort = true;
        var rb = hero.AddComponent<Rigidbody2D>();
        rb.mass = 8f;
        rb.linearDrag = 10f;
        rb.gravityScale = 0f;
        hero.AddComponent<CircleCollider2D>().radius = 0.4f;
        hero.AddComponent<NetworkView>();
        hero.AddComponent<NetworkTransformView>();
        hero.AddComponent<SpriteLibrary>().spriteLibraryAsset = new SpriteLibraryAsset("hero_0", "hero_0_");

        var shadow = new GameObject("Shadow", hero.transform).AddComponent<SpriteRenderer>();
        shadow.sprite = "shadow";
        shadow.size = new Vector2(1.2f, 0.42f);
        shadow.color = Color.white.WithAlpha(0.7f);
        shadow.sortingOrder = -3;
        shadow.transform.localPosition = new Vector3(0f, -0.05f, 0f);
        var light = new GameObject("Light", hero.transform).AddComponent<SpriteRenderer>();
        light.sprite = "light_ring";
        light.size = new Vector2(2.6f, 1.3f);
        light.sortingOrder = -2;
        var body = new GameObject("Body", hero.transform);
        body.transform.localPosition = new Vector3(0f, 0.55f, 0f);
        var sprite = body.AddComponent<SpriteRenderer>();
        sprite.size = new Vector2(1.6f, 1.6f);
        sprite.sprite = "hero_0_idle_0";
        var name = new GameObject("Name", hero.transform);
        name.transform.localPosition = new Vector3(0f, 1.75f, 0f);
        var label = name.AddComponent<TextRenderer>();
        label.fontSize = 0.42f;
        label.outlineColor = Color.black;
        label.bold = true;
        label.color = Color.FromHex("#F4F1E8");
        label.sortingOrder = 5;

        var cam = new GameObject("PlayerCamera", hero.transform);
        var follow = cam.AddComponent<CameraFollow2D>();
        follow.orthographicSize = CameraSize;
        follow.damping = 0.12f;
        var confiner = cam.AddComponent<CameraConfiner2D>();
        confiner.enabled = false;
        follow.confiner = confiner;

        var anim = hero.AddComponent<Animator>();
        anim.spriteRenderer = sprite;
        anim.runtimeAnimatorController = Controller;
        var death = hero.AddComponent<AudioSource>();
        death.playOnAwake = false;
        death.clip = AudioClip.Load("audio/Sfx/death");
        var kill = hero.AddComponent<TaoKill>();
        kill.Player = hero;
        hero.AddComponent<TaoKillTheBai>();
        var aim = new GameObject("DirectionSkill", hero.transform) { layer = SkillTemplates.AimZoneLayer };
        var zone = aim.AddComponent<BoxCollider2D>();
        zone.isTrigger = true;
        zone.size = AimZone;
        aim.AddComponent<DirectionSkill>()._BoxCollider2D = zone;
        var bodyCollider = hero.GetComponent<CircleCollider2D>()!;
        // Child 6 is the pickup trigger: the run looks it up by place.
        var pickup = Zone<PickupSystem>(hero, "PickUP", PickupRadius);
        pickup.Player = hero;
        pickup.PlayerColider = pickup.GetComponent<CircleCollider2D>();
        Zone<DirectionAttack>(hero, "DirectionAttack", SwingReach);
        var blade = hero.AddComponent<Hit>();
        blade.player = hero.transform;
        blade.SpriteRendererPlayer = sprite;
        blade.LuoiDaoTrai = Blade(hero, blade, "BladeLeft", -0.9f);
        blade.LuoiDaoPhai = Blade(hero, blade, "BladeRight", 0.9f);
        var throwZone = Zone<DirectionNemDao>(hero, "DirectionNemDao", AimReach);
        throwZone.Player_Vitri = hero.transform;
        throwZone.PlayerColider = bodyCollider;
        var magnet = Zone<PickupEXPMOICS>(hero, "PickupEXP", MagnetRadius);
        magnet.Player = hero;
        magnet.PlayerColider = magnet.GetComponent<CircleCollider2D>();
        magnet.RestRadius = MagnetRadius;
        Gun(hero);

        var move = hero.AddComponent<Move>();
        move.Player = hero.transform;
        move.huonhdinhanvat = sprite;
        move.anim = anim;
        move.TaoKill = kill;
        move.hamvitrichem = blade;
        move.PlayerNameText = label;

        var d = hero.AddComponent<Dameable_Character>();
        d.Player = hero;
        d.Xetdichuyen = move;
        d.rb = rb;
        d.anima = anim;
        d.Physiccolider = hero.GetComponent<CircleCollider2D>();
        d.TaoKill = kill;
        d._TaoKillTheBai = hero.GetComponent<TaoKillTheBai>();
        d.AmThanhDie = death;
        d._SkillRotCSMoi = SkillRotMoiCS.Template();
        hero.AddComponent<SetPoligonCameraCS>().Confiner = confiner;
        var pet = hero.AddComponent<Pets.TaoPetCS>();
        pet.Player = hero;
        pet.PlayerColider = bodyCollider;
        // After the children that others find by index (the pickup circle is child 6).
        var aura = new GameObject("HieuUng", hero.transform);
        aura.transform.localPosition = new Vector3(0f, 0.45f, 0f);
        var glow = aura.AddComponent<SpriteRenderer>();
        glow.sprite = AuraGlows[0];
        glow.size = new Vector2(2.8f, 2.8f);
        glow.color = Color.white.WithAlpha(0.85f);
        glow.sortingOrder = -1;
        var auraAnim = aura.AddComponent<Animator>();
        auraAnim.spriteRenderer = glow;
        auraAnim.runtimeAnimatorController = AuraController;
        var power = hero.AddComponent<Menu.XuLyHieuUngCS>();
        power._Anmin = auraAnim;
        power.HieuUng_Gameobj = aura;
        return hero;
    }

    /// <summary>Reach of the swing zone (automatic swings start for monsters inside).</summary>
    public const float SwingReach = 1.6f;
    /// <summary>Reach of the aim zone (automatic shots aim at its nearest monster).</summary>
    public const float AimReach = 16f;
    /// <summary>Resting radius of the loot pickup trigger.</summary>
    public const float PickupRadius = 1.2f;
    /// <summary>Resting radius of the gem magnet circle.</summary>
    public const float MagnetRadius = 2.6f;

    // A trigger circle on a child of the hero, moving with it.
    private static T Zone<T>(GameObject hero, string name, float radius) where T : Behaviour, new()
    {
        var o = new GameObject(name, hero.transform);
        var c = o.AddComponent<CircleCollider2D>();
        c.radius = radius;
        c.isTrigger = true;
        return o.AddComponent<T>();
    }

    // A blade's hit box beside the hero, closed until a swing opens it.
    private static GameObject Blade(GameObject hero, Hit owner, string name, float x)
    {
        var blade = new GameObject(name, hero.transform);
        blade.transform.localPosition = new Vector3(x, 0.55f, 0f);
        var c = blade.AddComponent<CircleCollider2D>();
        c.radius = 0.95f;
        c.isTrigger = true;
        blade.AddComponent<LuoiDao>().Blade = owner;
        var slash = new GameObject("Slash", blade.transform).AddComponent<SpriteRenderer>();
        slash.sprite = "slash";
        slash.size = new Vector2(1.9f, 1.9f);
        slash.flipX = x < 0f;
        slash.sortingOrder = 4;
        blade.SetActive(false);
        return blade;
    }

    // The gun beside the hero (shown in gun mode) and its muzzle.
    private static void Gun(GameObject hero)
    {
        var gun = new GameObject("CaySung", hero.transform);
        gun.transform.localPosition = new Vector3(0f, BuffSpeedCS.GunHeight, 0f);
        var sr = gun.AddComponent<SpriteRenderer>();
        sr.sprite = "equip_gun";
        sr.size = new Vector2(0.9f, 0.9f);
        sr.sortingOrder = 3;
        var muzzle = new GameObject("DiemBanSung", gun.transform);
        muzzle.transform.localPosition = new Vector3(0.5f, 0f, 0f);
        gun.SetActive(false);
    }
}
