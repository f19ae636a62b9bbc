// The object templates of the offline run skills, registered by the names the content's offline list
// gives them ("oskill_N") plus the pieces they make (fighters, whirlwind, bullet, survival knives).
// Each is built from art-kit frames in its skill family's hue; the skill record of its id is set on
// every skill object of the template. Clips call the members' own switches and removals.
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Skills.Offline;

/// <summary>
/// Registers factories, not finished objects: each builder runs when the registry asks for its
/// template, and it assembles the object in a fixed order of Root, Body, Trigger, Member, Clips.
/// Member and Clips fetch the SpriteRenderer from the same object, so the renderer has to be added
/// before them. The hero is not set here; Manager_Select_Skill.Spawn hands it to each
/// OfflineSkillObject on the copy, children included.
/// </summary>
public static class OfflineSkillTemplates
{
    public const string Whirlwind = "oskill_LocXoay";
    public const string Fighter = "oskill_TiHon";
    public const string Fighter2 = "oskill_TiHon2";
    public const string Knife = "ConDao";
    public const string FlyingKnife = "ConDaoVangRa";

    /// <summary>The template name of skill <paramref name="id"/>'s object.</summary>
    public static string NameOf(int id) => "oskill_" + id;

    /// <summary>
    /// Pairs each template name with its builder. The delegates defer the work, so filling this
    /// table reads no skill record. Templates.Get looks objects up by these strings, so a name must
    /// equal the one the content list or a manager field carries; Spawn returns null and places
    /// nothing when the lookup fails.
    /// </summary>
    private static readonly (string name, Func<GameObject> build)[] Builders =
    [
        (NameOf(0), () => HitBox(0)), (NameOf(1), () => HitBox(1)), (NameOf(12), () => HitBox(12)),
        (NameOf(2), Shot), (NameOf(3), OrbitKnife), (NameOf(4), Zone), (NameOf(6), GoldOrb),
        (NameOf(7), Bandit), (NameOf(8), Boomerang), (NameOf(9), LightningCarrier), (NameOf(10), FighterCarrier),
        (NameOf(11), GuardRing), (Whirlwind, WhirlwindTemplate), (Fighter, () => FighterTemplate(Fighter, 1f, Color.white)),
        (Fighter2, () => FighterTemplate(Fighter2, 1.35f, Color.FromHex("#E8C56B"))),
        (Knife, SurvivalKnife), (FlyingKnife, FlyingKnifeTemplate),
    ];

    public static IEnumerable<string> Names => Builders.Select(b => b.name);

    /// <summary>
    /// Can be called repeatedly, as both managers do from Awake: a name already in the registry is
    /// skipped, so the first registration under a name stays.
    /// </summary>
    public static void EnsureRegistered()
    {
        // The bandit's bullet is one of the hero skill templates.
        SkillTemplates.EnsureRegistered();
        foreach (var (name, build) in Builders)
            if (!Templates.Contains(name)) Templates.RegisterFactory(name, build);
    }

    /// <summary>
    /// Searches the full offline list, not the pool drawn for the run, so a template can be built
    /// for a skill outside the pool. Gives null when no entry has the id, and callers must allow
    /// for that.
    /// </summary>
    private static Offline_SkillSO? Record(int id) =>
        GameContent.Shared.OfflineSkills.FullSkillSO.FirstOrDefault(e => e.ThuoctinhSKILL.ID_Skill == id)?.ThuoctinhSKILL;

    /// <summary>
    /// Picks the colour part of sprite names such as "glow_" + hue; a missing record or family
    /// falls back to "fire".
    /// </summary>
    private static string Hue(int id) => SkillTemplates.Hue(Record(id)?.Family ?? "fire");

    // ---- pieces ----

    private static GameObject Root(string name, int? id, string sprite, float size, int order = 2)
    {
        // The renderer made here is the one Member stores as AnhSkill and Clips animates. With the
        // default order 2 an object draws above its own glow at -2; the ground rings pass -1,
        // which still keeps them over their glow but under the other skill objects.
        var o = GameObject.CreateTemplate(name);
        o.layer = SkillTemplates.EffectLayer;
        var r = o.AddComponent<SpriteRenderer>();
        r.sortingLayerName = "Character";
        r.sprite = sprite;
        r.size = new Vector2(size, size);
        r.sortingOrder = order;
        return o;
    }

    /// <summary>
    /// Gravity is switched off for both body types, as the game is seen from above and nothing may
    /// sink along y. Kinematic is the default because scripts set these positions; only the gold
    /// orb asks for a dynamic body.
    /// </summary>
    private static Rigidbody2D Body(GameObject o, RigidbodyType2D type = RigidbodyType2D.Kinematic)
    {
        var rb = o.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        rb.gravityScale = 0f;
        return rb;
    }

    /// <summary>
    /// Returns the collider so that builders whose member switches it on and off can store it
    /// there.
    /// </summary>
    private static CircleCollider2D Trigger(GameObject o, float radius)
    {
        var c = o.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = radius;
        return c;
    }

    /// <summary>
    /// Copies the factor into hesodame, but OfflineSkillObject.Roll reads Skill_Dame again at each
    /// hit; the copy decides the damage only when the record is null. AnhSkill is the object's own
    /// renderer, so SetImageRed leaves the glow child untinted.
    /// </summary>
    private static T Member<T>(GameObject o, int id) where T : OfflineSkillObject, new()
    {
        var m = o.AddComponent<T>();
        m.Offline_SkillSOz = Record(id);
        m.hesodame = m.Offline_SkillSOz?.Skill_Dame ?? 0f;
        m.AnhSkill = o.GetComponent<SpriteRenderer>();
        return m;
    }

    private static Animator Clips(GameObject o, AnimatorController c)
    {
        var a = o.AddComponent<Animator>();
        a.spriteRenderer = o.GetComponent<SpriteRenderer>();
        a.runtimeAnimatorController = c;
        return a;
    }

    /// <summary>
    /// Repeats the frames until count is reached: Cycle(5, a, b) gives a, b, a, b, a. At least one
    /// frame is required, since the index is taken modulo their number.
    /// </summary>
    private static string[] Cycle(int count, params string[] frames) => Enumerable.Range(0, count).Select(i => frames[i % frames.Length]).ToArray();

    /// <summary>
    /// The glow is a child object, so it follows its owner's position and scale, and code that
    /// gathers renderers from children, such as Move_Boom.Show, hides it too.
    /// </summary>
    private static void Glow(GameObject o, string sprite, float size, float alpha = 0.5f)
    {
        var g = new GameObject("Glow", o.transform).AddComponent<SpriteRenderer>();
        g.sprite = sprite;
        g.size = new Vector2(size, size);
        g.color = Color.white.WithAlpha(alpha);
        g.sortingOrder = -2;
        g.sortingLayerName = "Character";
    }

    // ---- the skills ----

    private static GameObject HitBox(int id)
    {
        var h = Hue(id);
        var o = Root(NameOf(id), id, $"glow_{h}", 3.2f);
        Body(o);
        Trigger(o, 1.6f);
        var m = Member<Enter_Dame>(o, id);
        m.LocXoay = Whirlwind;
        // Eight frames at 12 per second, played once: frame 4 calls TaoSkillPhu after about 0.33 s
        // and frame 7, the last, calls Deafected after about 0.58 s. The removal hangs on that
        // event, so a shorter clip must move it to a frame that exists.
        var clip = new AnimationClip(NameOf(id), 12f, false, $"glow_{h}", $"slash_{h}", $"spark_{h}", $"slash_{h}", $"ring_{h}", $"spark_{h}", $"glow_{h}", $"spark_{h}")
            .AddEvent(4, nameof(Enter_Dame.TaoSkillPhu)).AddEvent(7, nameof(Enter_Dame.Deafected));
        Clips(o, new AnimatorController(NameOf(id)).State("Play", clip));
        return o;
    }

    private static GameObject Shot()
    {
        var h = Hue(2);
        var o = Root(NameOf(2), 2, $"orb_{h}", 1.3f);
        Body(o);
        Trigger(o, 0.55f);
        Member<Enter_Collision_Skill>(o, 2);
        Glow(o, $"glow_{h}", 1.8f);
        return o;
    }

    private static GameObject OrbitKnife()
    {
        var o = Root(NameOf(3), 3, "equip_dagger", 1.3f);
        Body(o);
        Trigger(o, 0.6f);
        Member<EnterDame_Delay>(o, 3);
        Glow(o, $"glow_{Hue(3)}", 1.6f);
        return o;
    }

    private static GameObject Zone()
    {
        var h = Hue(4);
        var o = Root(NameOf(4), 4, $"ring_{h}", 1.1f, -1);
        o.GetComponent<SpriteRenderer>()!.color = Color.white.WithAlpha(0.85f);
        Body(o);
        var c = Trigger(o, 0.5f);
        var z = Member<Stay_Dame_Skill>(o, 4);
        z.ThisColider = c;
        Glow(o, $"glow_{h}", 1.2f, 0.55f);
        // A missing record or a lifetime of zero or less falls back to 3 s.
        float life = Record(4)?.Thoi_gian_ton_tai is > 0f and var t ? t : 3f;
        int frames = (int)MathF.Ceiling(life * 8f);
        // One frame more than the lifetime needs, so that index "frames" exists for the removal
        // event. With 3 s, frames is 24, the clip has 25 frames and the event comes at 24 / 8 = 3
        // s; 2.3 s rounds up to 19 frames, or 2.375 s.
        var clip = new AnimationClip(NameOf(4), 8f, false, Cycle(frames + 1, $"ring_{h}", $"spark_{h}"))
            .AddEvent(frames, nameof(Stay_Dame_Skill.DeafectedKill));
        Clips(o, new AnimatorController(NameOf(4)).State("Play", clip));
        o.AddComponent<Spin>().degreesPerSecond = 60f;
        return o;
    }

    private static GameObject GoldOrb()
    {
        var o = Root(NameOf(6), 6, "orb_holy", 1.3f);
        // A dynamic body can be pushed by forces; the drag of 2 slows it down again, and the mass
        // of 20 makes a given impulse move it little.
        var rb = Body(o, RigidbodyType2D.Dynamic);
        rb.mass = 20f;
        rb.drag = 2f;
        Trigger(o, 0.6f);
        Member<Enter_QuacaugoldCS>(o, 6);
        Glow(o, "glow_holy", 1.9f);
        return o;
    }

    private static GameObject Bandit()
    {
        const string hero = "hero_20";
        var o = Root(NameOf(7), 7, $"{hero}_idle_0", 2.2f);
        Body(o);
        var m = Member<KeCuopCS>(o, 7);
        m.huonhdi = o.GetComponent<SpriteRenderer>();
        var walk = new AnimationClip("KeCuop_walk", 8f, true, $"{hero}_run_0", $"{hero}_run_1", $"{hero}_run_2", $"{hero}_run_3");
        // The clip loops every 0.5 s and calls radanAK on frames 1 and 3, so one call comes every
        // 0.25 s while the state lasts.
        var shoot = new AnimationClip("KeCuop_shoot", 8f, true, $"{hero}_attack_0", $"{hero}_attack_1", $"{hero}_attack_0", $"{hero}_attack_1")
            .AddEvent(1, nameof(KeCuopCS.radanAK)).AddEvent(3, nameof(KeCuopCS.radanAK));
        var die = new AnimationClip("KeCuop_die", 6f, false, $"{hero}_die_0", $"{hero}_die_1", $"{hero}_die_1")
            .AddEvent(2, nameof(KeCuopCS.Destroyz));
        // KeCuopCS steers the clips through Type (0 walks, 1 shoots) and Die. Die can be entered
        // from both states and has no way out; its clip calls Destroyz on frame 2, about 0.33 s
        // in.
        m.anim = Clips(o, new AnimatorController("KeCuop").Int("Type").Bool("Die")
            .State("Walk", walk).State("Shoot", shoot).State("Die", die)
            .Transition("Walk", "Shoot", AnimatorCondition.Equal("Type", 1))
            .Transition("Shoot", "Walk", AnimatorCondition.Equal("Type", 0))
            .Transition("Walk", "Die", AnimatorCondition.If("Die"))
            .Transition("Shoot", "Die", AnimatorCondition.If("Die")));
        Glow(o, "glow_blood", 2.4f, 0.35f);
        return o;
    }

    private static GameObject Boomerang()
    {
        var o = Root(NameOf(8), 8, "proj_LuoiDao", 1.6f);
        Body(o);
        Trigger(o, 0.7f);
        var hit = Member<Enter_boom>(o, 8);
        var move = o.AddComponent<Move_Boom>();
        // Move_Boom reads the hero through this link on the way back. Without it PointA would stay
        // at the launch point and the boomerang would return there instead of to the moving hero.
        move._Enter_boom = hit;
        o.AddComponent<Spin>().degreesPerSecond = -720f;
        return o;
    }

    private static GameObject LightningCarrier()
    {
        var o = Root(NameOf(9), 9, "orb_lightning", 1.2f);
        Body(o);
        o.AddComponent<VochuaCS>();
        Glow(o, "glow_lightning", 2.2f);
        // Five balls stand 72 degrees apart on a circle of radius 1.1; ball 1, for example, sits
        // at about (0.34, 1.05). Each has its own collider, member and animator, so one can burst
        // while the rest go on. They are not made by Root, hence the layer and renderer set by
        // hand.
        for (int i = 0; i < 5; i++)
        {
            var ball = new GameObject("CucSet" + i, o.transform) { layer = SkillTemplates.EffectLayer };
            float a = i * 72f * VectorMath.Deg2Rad;
            ball.transform.localPosition = new Vector3(MathF.Cos(a) * 1.1f, MathF.Sin(a) * 1.1f, 0f);
            var r = ball.AddComponent<SpriteRenderer>();
            r.sprite = "spark_lightning";
            r.size = new Vector2(0.8f, 0.8f);
            r.sortingLayerName = "Character";
            r.sortingOrder = 3;
            var c = Trigger(ball, 0.45f);
            var m = Member<CucSetCS>(ball, 9);
            m._Collider2D = c;
            var idle = new AnimationClip("CucSet", 10f, true, "spark_lightning", "orb_lightning");
            var no1 = new AnimationClip("CucSet_no1", 14f, false, "glow_lightning", "ring_lightning", "spark_lightning", "glow_lightning")
                .AddEvent(3, nameof(CucSetCS.Deafected));
            var no2 = new AnimationClip("CucSet_no2", 14f, false, "glow_fire", "ring_fire", "glow_lightning", "ring_lightning", "spark_fire", "glow_fire")
                .AddEvent(5, nameof(CucSetCS.Deafected));
            // LoaiNo chooses the burst: 1 plays No1, whose last frame comes after about 0.21 s,
            // and 2 plays No2, ending after about 0.36 s. Either calls Deafected on that ball's
            // member, not on the carrier.
            m.Amin = Clips(ball, new AnimatorController("CucSet").Int("LoaiNo")
                .State("Idle", idle).State("No1", no1).State("No2", no2)
                .Transition("Idle", "No1", AnimatorCondition.Equal("LoaiNo", 1))
                .Transition("Idle", "No2", AnimatorCondition.Equal("LoaiNo", 2)));
        }
        return o;
    }

    private static GameObject FighterCarrier()
    {
        var o = Root(NameOf(10), 10, "element_summon", 1.4f);
        Body(o);
        var m = Member<TaoRaQuai>(o, 10);
        m.Quai = Fighter;
        m.Quai2 = Fighter2;
        Glow(o, $"glow_{Hue(10)}", 2f);
        return o;
    }

    private static GameObject FighterTemplate(string name, float scale, Color tint)
    {
        const string s = "proj_LinhTrieuHoi";
        var o = Root(name, 10, $"{s}_idle_0", 1.6f * scale);
        o.GetComponent<SpriteRenderer>()!.color = tint;
        Body(o);
        var area = Trigger(o, 1.3f * scale);
        // Starts disabled so the fighter cannot hit before its clip begins a swing. The clip calls
        // BatChem on frame 1 and Tatchem on frame 3, that is from 0.125 s to 0.375 s of each 0.5 s
        // loop.
        area.enabled = false;
        var m = Member<TiHonCS>(o, 10);
        m.Phamvichem = area;
        var fight = new AnimationClip(name + "_fight", 8f, true, $"{s}_idle_0", $"{s}_attack_1", $"{s}_attack_1", $"{s}_idle_1")
            .AddEvent(1, nameof(TiHonCS.BatChem)).AddEvent(3, nameof(TiHonCS.Tatchem));
        var die = new AnimationClip(name + "_die", 8f, false, $"{s}_die_1", $"{s}_die_1", $"{s}_die_1").AddEvent(2, nameof(TiHonCS.Deafected));
        m.Amin = Clips(o, new AnimatorController(name).Bool("Die")
            .State("Fight", fight).State("Die", die)
            .Transition("Fight", "Die", AnimatorCondition.If("Die")));
        return o;
    }

    private static GameObject GuardRing()
    {
        var o = Root(NameOf(11), 11, "ring_holy", 5f, -1);
        o.GetComponent<SpriteRenderer>()!.color = Color.white.WithAlpha(0.8f);
        Body(o);
        var c = Trigger(o, 2.4f);
        // Must stay on the root object: Skill_VongBaoVe and GrowRing look for BaoVeCS there to set
        // the level and enlarge the ring.
        var m = Member<BaoVeCS>(o, 11);
        m._Collider2D = c;
        Glow(o, "glow_holy", 5.2f, 0.35f);
        // Eight equal frames serve only as a clock: in each 1 s loop BatChem is called at 0 s and
        // Tatchem at 0.75 s.
        var clip = new AnimationClip(NameOf(11), 8f, true, Cycle(8, "ring_holy"))
            .AddEvent(0, nameof(BaoVeCS.BatChem)).AddEvent(6, nameof(BaoVeCS.Tatchem));
        m.Amin = Clips(o, new AnimatorController(NameOf(11)).State("Play", clip));
        o.AddComponent<Spin>().degreesPerSecond = 90f;
        return o;
    }

    private static GameObject WhirlwindTemplate()
    {
        var o = Root(Whirlwind, null, "ring_ice", 2.6f, -1);
        Body(o);
        Trigger(o, 1.3f);
        o.AddComponent<Xoay_Skill_Phu_CS>();
        o.AddComponent<Spin>().degreesPerSecond = -540f;
        Glow(o, "glow_ice", 2.8f);
        return o;
    }

    private static GameObject SurvivalKnife()
    {
        var o = Root(Knife, null, "equip_dagger", 1.3f);
        Body(o);
        Trigger(o, 0.55f);
        var m = o.AddComponent<DaoXoayDameCS>();
        // Uses skill 3's record, so a change to that skill's damage also changes the survival
        // knives.
        m.Offline_SkillSOz = Record(3);
        m.hesodame = m.Offline_SkillSOz?.Skill_Dame ?? 0f;
        m.AnhSkill = o.GetComponent<SpriteRenderer>();
        Glow(o, "glow_white", 1.5f, 0.4f);
        return o;
    }

    /// <summary>
    /// Only a picture, with no body, collider or member: it can hit nothing.
    /// Manager_Select_Skill_Moi moves it and destroys it after 3 s.
    /// </summary>
    private static GameObject FlyingKnifeTemplate()
    {
        var o = Root(FlyingKnife, null, "equip_dagger", 1.3f);
        o.AddComponent<Spin>().degreesPerSecond = 720f;
        return o;
    }
}
