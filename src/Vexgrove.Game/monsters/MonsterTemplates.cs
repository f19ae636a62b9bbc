// Builds the object templates of the director's arrays from the monster catalogue: one template per
// entry, named "ZombleArray[3]", "ZombleBOSSArray[0]", "BOSSArray[2]", "ChimArray[1]", "DaoCu[0]", and
// the named projectiles, hit areas and summons ("Cungten", "KhoaChan", ...). Each carries the behaviour
// its record's Kind names, the health component with its data asset, a body, colliders and an animator
// over the art kit's frames. Templates are built on first use.
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Monsters;

public static class MonsterTemplates
{
    public static readonly string[] Arrays = ["ZombleArray", "ZombleBOSSArray", "BOSSArray", "ChimArray", "DaoCu"];

    public static string NameOf(string array, int index) => $"{array}[{index}]";

    private static bool _registered;

    /// <summary>The template of entry <paramref name="index"/> of <paramref name="array"/>, or null when the catalogue has none.</summary>
    public static GameObject? Get(string array, int index)
    {
        Register();
        return Templates.Get(NameOf(array, index));
    }

    public static GameObject? Named(string name)
    {
        Register();
        return Templates.Get(name);
    }

    /// <summary>Registers the factories of every catalogue entry (once per process; the catalogue does not change).</summary>
    public static void Register()
    {
        if (_registered) return;
        _registered = true;
        if (ClipsWithoutUnlock().FirstOrDefault() is { } stuck)
            throw new InvalidOperationException($"boss clip {stuck} plays while its boss is busy but has no unlock event; the boss would never act again");
        var c = GameContent.Shared.Monsters;
        void Add(string array, List<MonsterRecord> list)
        {
            for (int i = 0; i < list.Count; i++)
            {
                var (name, rec) = (NameOf(array, i), list[i]);
                Templates.RegisterFactory(name, () => Build(name, rec));
            }
        }
        Add("ZombleArray", c.ZombleArray);
        Add("ZombleBOSSArray", c.ZombleBOSSArray);
        Add("BOSSArray", c.BOSSArray);
        Add("ChimArray", c.ChimArray);
        Add("DaoCu", c.DaoCu);
        foreach (var (name, rec) in c.Templates) Templates.RegisterFactory(name, () => Build(name, rec));
    }

    private static GameObject Build(string name, MonsterRecord r) => MonsterKinds.Build(name, r);

    // ---------------------------------------------------------------- parts

    private static GameObject Root(string name, string tag, float mass, float drag, RigidbodyType2D body = RigidbodyType2D.Dynamic)
    {
        var m = GameObject.CreateTemplate(name);
        m.tag = tag;
        var g = m.AddComponent<SortingGroup>();
        g.sortingLayerName = "Character";
        g.ySort = true;
        // Below the hero, whose order is 0, so the hero stays in sight inside a crowd.
        g.sortingOrder = -1;
        var rb = m.AddComponent<Rigidbody2D>();
        rb.bodyType = body;
        rb.mass = mass;
        rb.linearDrag = drag;
        rb.gravityScale = 0f;
        return m;
    }

    private static SpriteRenderer Body(GameObject m, string sprite, float scale, float shadow)
    {
        if (shadow > 0f)
        {
            var sh = new GameObject("Shadow", m.transform).AddComponent<SpriteRenderer>();
            sh.sprite = "shadow";
            sh.size = new Vector2(shadow, shadow * 0.36f);
            sh.color = Color.white.WithAlpha(0.6f);
            sh.sortingOrder = -3;
        }
        var body = new GameObject("Body", m.transform);
        body.transform.localScale = new Vector3(scale, scale, 1f);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        return sr;
    }

    private static Dameable_Zombie Health(GameObject m, string name, MonsterRecord r, SpriteRenderer sr, Animator? anim)
    {
        var d = m.AddComponent<Dameable_Zombie>();
        d.TemplateName = name;
        d.Info_Quaiz = Copy(r.Info);
        d.ZombieRender = sr;
        d.anima = anim;
        d.rb = m.GetComponent<Rigidbody2D>();
        d.Physiccolider = m.GetComponent<Collider2D>();
        return d;
    }

    internal static Info_Quai Copy(Info_Quai i) => new()
    {
        Name_Quai = i.Name_Quai, Health = i.Health, Damage = i.Damage, Crit = i.Crit, speed_zom = i.speed_zom, EXP = i.EXP,
    };

    private static Animator Animate(GameObject m, SpriteRenderer sr, AnimatorController c)
    {
        var anim = m.AddComponent<Animator>();
        anim.spriteRenderer = sr;
        anim.runtimeAnimatorController = c;
        return anim;
    }

    private static readonly Dictionary<string, AnimatorController> Controllers = new();

    // Walk, with a swing on "Attack_zombie" whose events open the melee box, close it and re-arm.
    private static AnimatorController ChaserController(string s) => Cached("chaser:" + s, () => new AnimatorController("Chaser " + s)
        .Int("Move_zombie").Trigger("Attack_zombie").Trigger("Death_zom")
        .State("Run", new AnimationClip("run", 6, true, s + "_run_0", s + "_run_1"))
        .State("Attack", new AnimationClip("attack", 8, false, s + "_attack_1", s + "_attack_1", s + "_attack_1", s + "_run_0", s + "_run_0")
            .AddEvent(1, "attack_zombie").AddEvent(3, "ketthuctancong_zombie").AddEvent(4, "EnableChem"))
        .State("Death", new AnimationClip("death", 6, false, s + "_die_1", s + "_die_1").AddEvent(2, "QuaiCongVienDie"))
        .AnyTransition("Attack", AnimatorCondition.If("Attack_zombie"))
        .AnyTransition("Death", AnimatorCondition.If("Death_zom"))
        .ExitTransition("Attack", "Run"));

    // The shot: stand (Batdauban), release (Racungten), end (EnableChem).
    private static AnimatorController RangedController(string s) => Cached("ranged:" + s, () => new AnimatorController("Ranged " + s)
        .Int("Move_zombie").Trigger("Attack_zombie").Trigger("Death_zom")
        .State("Run", new AnimationClip("run", 6, true, s + "_run_0", s + "_run_1"))
        .State("Attack", new AnimationClip("shot", 6, false, s + "_idle_0", s + "_attack_1", s + "_attack_1", s + "_idle_1", s + "_idle_1")
            .AddEvent(0, "Batdauban").AddEvent(2, "Racungten").AddEvent(4, "EnableChem"))
        .State("Death", new AnimationClip("death", 6, false, s + "_die_1", s + "_die_1").AddEvent(2, "QuaiCongVienDie"))
        .AnyTransition("Attack", AnimatorCondition.If("Attack_zombie"))
        .AnyTransition("Death", AnimatorCondition.If("Death_zom"))
        .ExitTransition("Attack", "Run"));

    private static AnimatorController BombController(string s) => Cached("bomb:" + s, () => new AnimatorController("Bomb " + s)
        .Int("Move_zombie").Trigger("BOOM")
        .State("Run", new AnimationClip("run", 8, true, s + "_run_0", s + "_run_1"))
        .State("Boom", new AnimationClip("boom", 8, false, s + "_attack_1", s + "_attack_1", "explosion", "explosion", "explosion")
            .AddEvent(2, "Thietlap").AddEvent(5, "DestroyGame"))
        .AnyTransition("Boom", AnimatorCondition.If("BOOM")));

    // Stand / walk / (kind's own "Type" 2 clip) by "Type", the attack on "Attack" (events: open, close,
    // free), death on "Die" (its end pays the kill); plus the kind's own clips (BossClips). Every clip that
    // plays while the boss is busy frees it at the start of its last frame: an event at a clip's very end
    // can be passed over by the exit transition, which leaves when the clip is within float error of it.
    private static AnimatorController BossController(string s, string kind) => Cached("boss:" + kind + ":" + s, () =>
    {
        var attack = kind is "HeoDaoCS" or "HeoLuaCS" or "HeoNamDamCS"
            ? new AnimationClip("attack", 6, false, s + "_attack_1", s + "_attack_1", s + "_attack_1", s + "_idle_0", s + "_idle_0")
                .AddEvent(0, "xacdinhhuong").AddEvent(2, "Racungten").AddEvent(4, "Mokhoadanh")
            : new AnimationClip("attack", 6, false, s + "_attack_1", s + "_attack_1", s + "_attack_1", s + "_idle_0", s + "_idle_0")
                .AddEvent(1, "attack_zombie").AddEvent(3, "ketthuctancong_zombie").AddEvent(4, "EnableChem");
        var own = BossClips.GetValueOrDefault(kind, []);
        if (own.FirstOrDefault(c => c.Trigger == "Attack") is { } a) attack = a.Clip(s);
        var idle = own.FirstOrDefault(c => c.Trigger == "Type0") is { } i ? i.Clip(s) : new AnimationClip("idle", 3, true, s + "_idle_0", s + "_idle_1");
        var c = new AnimatorController("Boss " + kind + " " + s)
            .Int("Type").Bool("Run").Trigger("Attack").Trigger("Die").Trigger("Can").Trigger("Dam").Trigger("Huc")
            .State("Idle", idle)
            .State("Walk", new AnimationClip("walk", 6, true, s + "_run_0", s + "_run_1", s + "_run_2", s + "_run_3"))
            .State("Attack", attack)
            .State("Die", new AnimationClip("die", 3, false, s + "_die_1", s + "_die_1", s + "_die_1").AddEvent(3, "Deafected"))
            .AnyTransition("Die", AnimatorCondition.If("Die"))
            .AnyTransition("Attack", AnimatorCondition.If("Attack"))
            .ExitTransition("Attack", "Idle");
        var type2 = kind switch
        {
            // the volley clip: one volley, the boss then stands until its wait frees it
            "TaySungCS" => new AnimationClip("shoot", 6, true, s + "_attack_1", s + "_attack_1", s + "_idle_0", s + "_idle_0", s + "_idle_1", s + "_idle_1")
                .AddEvent(1, "Animation_banradan"),
            // the leap: lands and slams at 0.6 s, frees at its end
            "TayToCS" => new AnimationClip("leap", 5, false, s + "_idle_1", s + "_idle_1", s + "_idle_0", s + "_attack_1")
                .AddEvent(3, "RaSkill").AddEvent(4, "Mokhoasuynghi"),
            _ => own.FirstOrDefault(c => c.Trigger == "Type2") is { } t2 ? t2.Clip(s) : new AnimationClip("run", 8, true, s + "_run_0", s + "_run_1", s + "_run_2", s + "_run_3"),
        };
        c.State("Type2", type2);
        if (kind == "ThanChet")
        {
            c.Transition("Idle", "Walk", AnimatorCondition.If("Run"));
            c.Transition("Walk", "Idle", AnimatorCondition.IfNot("Run"));
        }
        else
        {
            foreach (var (from, others) in new[] { ("Idle", new[] { ("Walk", 1), ("Type2", 2) }), ("Walk", new[] { ("Idle", 0), ("Type2", 2) }), ("Type2", new[] { ("Idle", 0), ("Walk", 1) }) })
                foreach (var (to, value) in others) c.Transition(from, to, AnimatorCondition.Equal("Type", value));
        }
        foreach (var clip in own)
        {
            if (clip.Trigger is "Attack" or "Type0" or "Type2") continue;
            c.Trigger(clip.Trigger).State(clip.Trigger, clip.Clip(s))
                .AnyTransition(clip.Trigger, AnimatorCondition.If(clip.Trigger))
                .ExitTransition(clip.Trigger, "Idle");
        }
        switch (kind)
        {
            case "BossSlimeCS":
                c.State("Can", new AnimationClip("bite", 6, false, s + "_attack_1", s + "_attack_1", s + "_attack_1", s + "_idle_0", s + "_idle_0")
                    .AddEvent(1, "batdaucan").AddEvent(3, "kethuccan").AddEvent(4, "EnableChem"))
                    .AnyTransition("Can", AnimatorCondition.If("Can"))
                    .ExitTransition("Can", "Idle");
                break;
            case "TeGiacCS":
                c.State("Dam", new AnimationClip("gore", 6, false, s + "_attack_1", s + "_attack_1", s + "_attack_1", s + "_idle_0", s + "_idle_0")
                    .AddEvent(0, "xacdinhhuong").AddEvent(1, "RaNhatChem").AddEvent(2, "TaoLuaPro").AddEvent(4, "Mokhoadanh"))
                    .State("Huc", new AnimationClip("butt", 6, false, s + "_attack_1", s + "_attack_1", s + "_attack_1", s + "_idle_0", s + "_idle_0")
                    .AddEvent(0, "xacdinhhuong").AddEvent(1, "MokhoaKnock").AddEvent(1, "Racungten").AddEvent(3, "KhoalaiKnock").AddEvent(4, "Mokhoadanh"))
                    .AnyTransition("Dam", AnimatorCondition.If("Dam"))
                    .AnyTransition("Huc", AnimatorCondition.If("Huc"))
                    .ExitTransition("Dam", "Idle")
                    .ExitTransition("Huc", "Idle");
                break;
        }
        return c;
    });

    /// <summary>
    /// One clip of a boss kind's own: the trigger that starts it ("Type0"/"Type2": the stand or "Type" 2
    /// pose in place of the common one), its frames (a: attack, i: idle, r: run, then the frame number),
    /// frames a second, loop, events at frames, and whether it plays while the boss is busy and so must
    /// end with an unlock event (a pose clip played during a glide does not: the glide's end frees).
    /// </summary>
    public sealed record BossClip(string Trigger, string Frames, float Fps, (int Frame, string Event)[] Events, bool Loop = false, bool Frees = true)
    {
        public AnimationClip Clip(string s)
        {
            var frames = Frames.Split(' ').Select(f => f[0] switch { 'a' => s + "_attack_", 'i' => s + "_idle_", _ => s + "_run_" } + f[1..]).ToArray();
            var clip = new AnimationClip(Trigger.ToLowerInvariant(), Fps, Loop, frames);
            foreach (var (frame, ev) in Events) clip.AddEvent(frame, ev);
            return clip;
        }
    }

    /// <summary>The events that free a busy boss.</summary>
    public static readonly IReadOnlySet<string> UnlockEvents = new HashSet<string> { "EnableChem", "Mokhoadanh", "Mokhoasuynghi", "TaoLinh", "TaoBang", "TaoLuaPro" };

    private const string Strike = "a1 a1 a1 i0 i0";
    private const string Cast = "a0 a1 a1 a1 i0 i0";

    // the lunge's pose places the vortex (the glide's end frees); the summon and the ring after a move
    private static readonly BossClip[] AiCapClips =
    [
        new("Attack", Strike, 6, [(0, "xacdinhhuong"), (2, "RaSkillHut")], Frees: false),
        new("GoiLinh", Cast, 6, [(0, "xacdinhhuong"), (2, "RaSkillGoiLinh"), (5, "Mokhoasuynghi")]),
        new("NiemPhep", Cast, 6, [(2, "RaSkill"), (5, "Mokhoasuynghi")]),
    ];

    /// <summary>The boss kinds' own clips and events (the kinds not named use the common ones).</summary>
    public static readonly IReadOnlyDictionary<string, BossClip[]> BossClips = new Dictionary<string, BossClip[]>
    {
        ["BoNao_Boss"] =
        [
            new("Attack", Strike, 6, [(0, "xacdinhhuong"), (2, "Racungten"), (4, "Mokhoadanh")]),
            new("GoiLinh", Cast, 6, [(2, "TaoLinh")]),
            new("MagicBang", Cast, 6, [(2, "TaoBang")]),
            new("MagicLua", Cast, 6, [(2, "TaoLuaPro")]),
        ],
        ["BoNaoSoi_CS"] =
        [
            // the leap's pose: 0.6 s, the lava rings where it lands; the glide's end frees
            new("Nhay", "r0 r1 r2 r3 a0 a1", 10, [(5, "RaSkillOK")], Frees: false),
            new("Cao", Strike, 6, [(0, "xacdinhhuong"), (1, "RaVetCao"), (4, "Mokhoasuynghi")]),
            new("CanHoiMau", Strike, 6, [(0, "xacdinhhuong"), (1, "RaVetCan"), (4, "Mokhoasuynghi")]),
            new("Hu", "a0 a0 a1 a1 a1 i0", 5, [(2, "HuGoiDongMinh"), (5, "Mokhoasuynghi")]),
        ],
        // the giant's stand fires its ring
        ["KhongLoCS"] = [new("Type0", "i0 a0 a1 a1 a1 i0 i1 i0 i1 i0 i1 i0", 6, [(2, "Attack")], Loop: true, Frees: false)],
        ["BossMaoGaCS"] = [new("Attack", Strike, 6, [(0, "xacdinhhuong"), (2, "Racungten"), (4, "Mokhoadanh")])],
        ["BossNgoaiHanhTinhCS"] = [new("Attack", Cast, 6, [(0, "xacdinhhuong"), (1, "Racungten2"), (3, "Racungten1"), (5, "Mokhoadanh")])],
        // the spider's shooting stand: a web a second
        ["BossNhenCS"] = [new("Type2", "a1 a1 i0 i0 i1 i1", 6, [(1, "Animation_banradan")], Loop: true, Frees: false)],
        ["PhapSuBossCS"] =
        [
            new("NemGay", Cast, 6, [(0, "xacdinhhuong"), (2, "HanhDongVungGay"), (5, "Mokhoadanh")]),
            new("NiemChu", Cast, 6, [(2, "NiemChu"), (5, "Mokhoadanh")]),
            new("Nem", Cast, 6, [(0, "xacdinhhuong"), (2, "HanhDongNem"), (5, "Mokhoadanh")]),
        ],
        ["AiCapBossCS"] = AiCapClips,
        ["MoiAiCapBoss"] = AiCapClips,
    };

    /// <summary>The clips that play while their boss is busy yet never free it (kind and trigger); empty when the table is sound.</summary>
    public static IEnumerable<string> ClipsWithoutUnlock() =>
        from k in BossClips from c in k.Value where c.Frees && !c.Events.Any(e => UnlockEvents.Contains(e.Event)) select $"{k.Key}.{c.Trigger}";

    private static AnimatorController Cached(string key, Func<AnimatorController> make)
    {
        if (!Controllers.TryGetValue(key, out var c)) Controllers[key] = c = make();
        return c;
    }

    private static float Size(MonsterRecord r) => r.Look.Size > 0f ? r.Look.Size : 1f;

    // ---------------------------------------------------------------- kinds

    internal static GameObject Chaser(string name, MonsterRecord r)
    {
        var m = Root(name, "Zombie", 1f, 5f);
        float radius = 0.3f * Size(r);
        m.AddComponent<CircleCollider2D>().radius = radius;
        var sr = Body(m, r.Sprite + "_run_0", 2.8f, 0.9f * Size(r));
        var anim = Animate(m, sr, ChaserController(r.Sprite));
        Health(m, name, r, sr, anim);
        var box = new GameObject("HitBox", m.transform);
        var boxCollider = box.AddComponent<CircleCollider2D>();
        boxCollider.isTrigger = true;
        boxCollider.radius = radius + 0.45f;
        var hit = box.AddComponent<Hit_zombie>();
        hit.Character = m;
        hit.phamvichem = boxCollider;
        switch (r.Kind)
        {
            case "LinhTrieuHoiCS":
                m.AddComponent<LinhTrieuHoiCS>().hamvitrichem = hit;
                break;
            case "HeoRungCS":
                m.AddComponent<HeoRungCS>();
                break;
            default:
                m.AddComponent<Zombie>().hamvitrichem = hit;
                break;
        }
        return m;
    }

    internal static GameObject Ranged(string name, MonsterRecord r)
    {
        var m = Root(name, "Zombie", 1.3f, 5f);
        m.AddComponent<CircleCollider2D>().radius = 0.3f * Size(r);
        var sr = Body(m, r.Sprite + "_run_0", 2.8f, 0.9f * Size(r));
        var anim = Animate(m, sr, RangedController(r.Sprite));
        Health(m, name, r, sr, anim);
        if (r.Kind == "Zombie_Cung")
        {
            var a = m.AddComponent<Zombie_Cung>();
            a.Cungten = Named("Cungten");
        }
        else
        {
            var mage = m.AddComponent<Zombie_phapsu>();
            mage.TheloaiPhapSu = r.TheloaiPhapSu;
            mage.Cungten = Named("Cungten");
            mage.TiaLuaDo = Named("TiaLuaDo");
            mage.HeoRung = Named("HeoRung");
            mage.KhoaChan = Named("KhoaChan");
        }
        return m;
    }

    internal static GameObject Ninja(string name, MonsterRecord r)
    {
        var m = Root(name, "Zombie", 1.5f, 8f);
        var c = m.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = 0.3f;
        var sr = Body(m, r.Sprite + "_run_0", 2.8f, 0.9f * Size(r));
        var anim = Animate(m, sr, ChaserController(r.Sprite));
        Health(m, name, r, sr, anim);
        m.AddComponent<Zombie_Ninja>().Collider2DGame = c;
        return m;
    }

    internal static GameObject Bomb(string name, MonsterRecord r)
    {
        var m = Root(name, "Zombie", 2.5f, 5f);
        var box = m.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.6f, 0.6f) * Size(r);
        var sr = Body(m, r.Sprite + "_run_0", 2.4f, 0.8f * Size(r));
        var anim = Animate(m, sr, BombController(r.Sprite));
        Health(m, name, r, sr, anim);
        m.AddComponent<CripBoomCS>().BoxCollider2D = box;
        return m;
    }

    internal static GameObject Bird(string name, MonsterRecord r)
    {
        var m = Root(name, "Zombie", 1f, 0f, RigidbodyType2D.Kinematic);
        var c = m.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = 0.35f;
        var sr = Body(m, r.Sprite + "_run_0", 2.4f, 0f);
        var anim = Animate(m, sr, Cached("bird:" + r.Sprite, () => new AnimatorController("Bird")
            .Int("Move_zombie")
            .State("Fly", new AnimationClip("fly", 8, true, r.Sprite + "_run_0", r.Sprite + "_run_1"))));
        Health(m, name, r, sr, anim);
        m.AddComponent<ChimBayCS>().huonhdi = sr;
        return m;
    }

    /// <summary>A boss of class <typeparamref name="T"/>: body, health, melee box and think loop; the class takes its own parts.</summary>
    internal static GameObject Boss<T>(string name, MonsterRecord r) where T : BossThink, new()
    {
        bool mini = name.StartsWith("ZombleBOSSArray", StringComparison.Ordinal);
        var m = Root(name, "Zombie", 50f, 10f, RigidbodyType2D.Kinematic);
        float radius = mini ? 0.6f : 0.9f;
        m.AddComponent<CircleCollider2D>().radius = radius;
        // a boss entry wearing mini-boss art is drawn at boss size
        bool miniArt = !mini && r.Sprite.StartsWith("miniboss_", StringComparison.Ordinal);
        var sr = Body(m, r.Sprite + "_idle_0", mini ? 2f : miniArt ? 2.6f : 1.66f, mini ? 1.8f : 2.6f);
        var anim = Animate(m, sr, BossController(r.Sprite, r.Kind));
        Health(m, name, r, sr, anim);
        var box = new GameObject("HitBox", m.transform);
        var boxCollider = box.AddComponent<CircleCollider2D>();
        boxCollider.isTrigger = true;
        boxCollider.radius = radius + 0.8f;
        var hit = box.AddComponent<Hit_zombie>();
        hit.Character = m;
        hit.phamvichem = boxCollider;
        var brain = m.AddComponent<T>();
        brain.Kind = r.Kind;
        brain.TakeParts(new BossParts(m, r, sr, hit, radius));
        brain.hamvitrichem = hit;
        brain.huonhdi = sr;
        return m;
    }

    internal static AudioSource Howl(GameObject m, float pitch)
    {
        var a = m.AddComponent<AudioSource>();
        a.clip = AudioClip.Load("audio/Sfx/hurt");
        a.pitch = pitch;
        return a;
    }

    // A strike or ground hit zone: the zone's collider and art, its class, and the clip that opens it
    // and removes it (the lava ball and the darts stay open; the runners run; the marks hit once).
    internal static GameObject Zone<T>(string name, MonsterRecord r) where T : BossHitZone, new()
    {
        float radius = r.Kind switch
        {
            "SkillNhamThachSoiCS" => 1.1f,
            "SkillLuaMINI" => 0.5f,
            "DiChuyenLinhAiCapCS" => 0.7f,
            "VetCaoSoiCS" or "VetCanSoiCS" => 2.4f,
            "SetBigBossCS" => 1f,
            "BaoQuanhTiaDienCS" => 2.2f,
            _ => 1.2f,
        };
        // the runners run and the cross's arms turn with it; every other zone stands where it is placed
        var m = Shot(name, r, radius, body: r.Kind == "DiChuyenLinhAiCapCS" || name == "TruDien");
        var sr = m.GetComponentInChildren<SpriteRenderer>()!;
        sr.sortingOrder = -1;
        BossHitZone zone = m.AddComponent<T>();
        zone.Info_Quai = Copy(r.Info);
        zone.Khung = m.GetComponent<Collider2D>();
        string p = r.Sprite;
        switch (r.Kind)
        {
            case "DiChuyenLinhAiCapCS":
                ((DiChuyenLinhAiCapCS)zone).huonhdi = sr;
                sr.transform.localScale = new Vector3(1.4f, 1.4f, 1f);
                sr.sortingOrder = 2;
                Animate(m, sr, Cached("runner:" + p, () => new AnimatorController("Runner")
                    .State("Run", new AnimationClip("run", 8, true, p + "_idle_0", p + "_idle_1"))));
                break;
            case "SkillNhamThachSoiCS":
                sr.transform.localScale = new Vector3(1.3f, 1.3f, 1f);
                Animate(m, sr, Cached("lava:" + p, () => new AnimatorController("Lava")
                    .State("Burn", new AnimationClip("burn", 4, false, p, p, p, p, p, p, p, p, p, p, p, p).AddEvent(12, "Destroysz"))));
                break;
            case "SkillLuaMINI":
                sr.transform.localScale = new Vector3(1.2f, 1.2f, 1f);
                Animate(m, sr, Cached("dart:" + p, () => new AnimatorController("Dart")
                    .State("Burn", new AnimationClip("burn", 5, false, p, p, p, p, p).AddEvent(5, "Destroysz"))));
                break;
            case "VetCaoSoiCS" or "VetCanSoiCS":
                sr.transform.localScale = new Vector3(2.6f, 2.6f, 1f);
                Animate(m, sr, Cached("mark:" + p, () => new AnimatorController("Mark")
                    .State("Mark", new AnimationClip("mark", 8, false, p, p, p, p, p, p).AddEvent(1, "Mokhoa").AddEvent(4, "Khoalai").AddEvent(6, "Destroysz"))));
                break;
            case "BaoQuanhTiaDienCS" when name == "TruDien":
            {
                // a cross arm: a bar reaching 8 units out along the arm's own x
                m.GetComponent<CircleCollider2D>()!.enabled = false;
                var box = m.AddComponent<BoxCollider2D>();
                box.isTrigger = true;
                box.size = new Vector2(8f, 1.2f);
                box.offset = new Vector2(4.5f, 0f);
                zone.Khung = box;
                sr.transform.localPosition = new Vector3(4.5f, 0f, 0f);
                sr.transform.localScale = new Vector3(4f, 1.6f, 1f);
                sr.sortingOrder = 3;
                // open at once and for the cross's whole life
                Animate(m, sr, Cached("arm:" + p, () => new AnimatorController("Arm")
                    .State("Arm", new AnimationClip("arm", 10, false, p, p).AddEvent(0, "EnableSet"))));
                break;
            }
            default:
            {
                float scale = r.Kind == "BaoQuanhTiaDienCS" ? 2.4f : r.Kind == "SetBigBossCS" ? 1.3f : 1.6f;
                sr.transform.localScale = new Vector3(scale, scale, 1f);
                // closed a moment, open, then gone; the area strike turns off before it goes
                var clip = r.Kind == "SetBigBossCS"
                    ? new AnimationClip("strike", 10, false, p, p, p, p, p, p).AddEvent(2, "EnableSet").AddEvent(6, "Destroyz")
                    : r.Kind == "SetLamChamCS"
                        // the lightning area's strike goes by its own 3 s timer
                        ? new AnimationClip("strike", 16, false, p, p, p, p, p, p, p, p).AddEvent(2, "EnableSet").AddEvent(7, "EnableSetFalse")
                        : new AnimationClip("strike", 16, false, p, p, p, p, p, p, p, p).AddEvent(2, "EnableSet").AddEvent(7, "EnableSetFalse").AddEvent(8, "Destroyz");
                Animate(m, sr, Cached("zone:" + r.Kind + ":" + p, () => new AnimatorController("Zone " + p).State("Strike", clip)));
                break;
            }
        }
        return m;
    }

    // A spell object that places others (orbs, emitters, the spawner, the cross, the summon orb, the
    // vortex) or pulls (the ring); the template it places comes from its record.
    internal static GameObject Spell(string name, MonsterRecord r)
    {
        var m = Shot(name, r, r.Kind == "MaThuatCS" ? 3f : 0.6f);
        var sr = m.GetComponentInChildren<SpriteRenderer>()!;
        var places = r.Places.Length > 0 ? Named(r.Places) : null;
        string p = r.Sprite;
        // the emitters and the spawner only place; their collider hurts no one
        if (r.Kind is not ("MaThuatCS" or "QuaCauNULLCS" or "QuaCauPhapSuCS" or "QuacausetlamchamCS"))
            m.GetComponent<Collider2D>()!.enabled = false;
        switch (r.Kind)
        {
            case "QuaCauNULLCS" or "QuaCauPhapSuCS" or "QuacausetlamchamCS" or "VungSetLamChamCS":
            {
                BossOrb orb = r.Kind switch
                {
                    "QuaCauNULLCS" => m.AddComponent<QuaCauNULLCS>(),
                    "QuaCauPhapSuCS" => m.AddComponent<QuaCauPhapSuCS>(),
                    "QuacausetlamchamCS" => m.AddComponent<QuacausetlamchamCS>(),
                    _ => m.AddComponent<VungSetLamChamCS>(),
                };
                orb.VatTheBang = places;
                m.GetComponent<Collider2D>()!.enabled = false;
                float scale = r.Kind == "VungSetLamChamCS" ? 7f : 2.2f;
                sr.transform.localScale = new Vector3(scale, scale, 1f);
                if (r.Kind == "VungSetLamChamCS") sr.sortingOrder = -2;
                Animate(m, sr, Cached("orb:" + p, () => new AnimatorController("Orb").State("Spin", new AnimationClip("spin", 4, false, p).AddEvent(0, "EnableRoate"))));
                break;
            }
            case "MaThuatCS":
                m.AddComponent<MaThuatCS>();
                sr.transform.localScale = new Vector3(3.4f, 3.4f, 1f);
                sr.sortingOrder = -2;
                Animate(m, sr, Cached("ring:" + p, () => new AnimatorController("Ring")
                    .State("Ring", new AnimationClip("ring", 4, false, p, p, p, p, p, p, p, p).AddEvent(4, "MoKhoa").AddEvent(8, "Destroyz"))));
                break;
            case "TaoRaNhamThachCS":
                m.AddComponent<TaoRaNhamThachCS>().VienNhamThach = places;
                sr.transform.localScale = new Vector3(1.2f, 1.2f, 1f);
                sr.sortingOrder = -2;
                break;
            case "LuaProCS":
                m.AddComponent<LuaProCS>().MUITEN = places;
                sr.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
                break;
            case "DiadiemtancongCS":
                m.AddComponent<DiadiemtancongCS>().VatTheBang = places;
                break;
            case "TruXoayTiaDienCS":
                m.AddComponent<TruXoayTiaDienCS>().VatTheTruDien = places;
                sr.transform.localScale = new Vector3(2f, 2f, 1f);
                break;
            case "GoiLinhAiCapCS":
                if (places != null) m.AddComponent<GoiLinhAiCapCS>().Linh = [places];
                else m.AddComponent<GoiLinhAiCapCS>();
                sr.transform.localScale = new Vector3(2.4f, 2.4f, 1f);
                break;
            case "SkillVongCS":
                m.AddComponent<SkillVongCS>().MUITEN = places;
                sr.transform.localScale = new Vector3(2.4f, 2.4f, 1f);
                sr.sortingOrder = -2;
                Animate(m, sr, Cached("vong:" + p, () => new AnimatorController("Vong").State("Vong", new AnimationClip("vong", 4, false, p, p).AddEvent(1, "Banramuiten"))));
                break;
            case "LocXoayCS":
                m.AddComponent<LocXoayCS>();
                sr.transform.localScale = new Vector3(4f, 4f, 1f);
                sr.sortingOrder = -2;
                // a pull every quarter second
                Animate(m, sr, Cached("vortex:" + p, () => new AnimatorController("Vortex").State("Pull", new AnimationClip("pull", 4, true, p).AddEvent(0, "HutMucTieu"))));
                break;
        }
        return m;
    }

    // The fist boar's fist: the thrown-fist art with a knock box that its animation opens and closes.
    internal static GameObject Fist()
    {
        if (Templates.Get("Fist") is { } t) return t;
        var r = GameContent.Shared.Monsters.Template("NamDam")!;
        var m = Shot("Fist", r, 1.2f);
        m.AddComponent<TrigerEnterKnockCS>().Info_Quai = Copy(r.Info);
        Opening(m, r.Sprite);
        Templates.Register("Fist", m);
        return m;
    }

    // The bomber's bomb: a fizzing blast whose end fires the boss's volley.
    internal static GameObject Bomb()
    {
        if (Templates.Get("BongHoa") is { } t) return t;
        var r = GameContent.Shared.Monsters.Template("NoHoa")!;
        var m = GameObject.CreateTemplate("BongHoa");
        var g = m.AddComponent<SortingGroup>();
        g.sortingLayerName = "Character";
        g.sortingOrder = -2;
        var sr = new GameObject("Body", m.transform).AddComponent<SpriteRenderer>();
        sr.sprite = "element_bomb";
        sr.size = new Vector2(0.9f, 0.9f);
        m.AddComponent<NoHoaCS>();
        Animate(m, sr, Cached("bomb-drop", () => new AnimatorController("BongHoa")
            .State("Fuse", new AnimationClip("fuse", 4, false, "element_bomb", "element_bomb", "element_bomb", "element_bomb", r.Sprite, r.Sprite, "explosion", "explosion")
                .AddEvent(7, "Ketthuchoatanh"))));
        Templates.Register("BongHoa", m);
        return m;
    }

    // The slime's blood pellet: a trigger tagged "HoiMau_Slime" that the hero treads out.
    internal static GameObject Pellet()
    {
        if (Templates.Get("VienMau") is { } t) return t;
        var m = GameObject.CreateTemplate("VienMau");
        m.tag = "HoiMau_Slime";
        var g = m.AddComponent<SortingGroup>();
        g.sortingLayerName = "Character";
        g.sortingOrder = -2;
        var c = m.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = 0.4f;
        var sr = new GameObject("Body", m.transform).AddComponent<SpriteRenderer>();
        sr.sprite = "mau";
        sr.size = new Vector2(0.7f, 0.7f);
        m.AddComponent<CucMauCS>();
        Templates.Register("VienMau", m);
        return m;
    }

    // body: false for a hit zone that never moves, a static trigger the physics only tests from movers
    private static GameObject Shot(string name, MonsterRecord r, float radius, bool body = true)
    {
        var m = GameObject.CreateTemplate(name);
        m.AddComponent<SortingGroup>().sortingLayerName = "Character";
        if (body) m.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var c = m.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = radius;
        var sr = new GameObject("Body", m.transform).AddComponent<SpriteRenderer>();
        sr.sprite = r.Sprite;
        sr.transform.localScale = new Vector3(2f, 2f, 1f);
        sr.sortingOrder = 4;
        return m;
    }

    internal static GameObject Projectile(string name, MonsterRecord r)
    {
        var m = Shot(name, r, 0.25f);
        var shot = m.AddComponent<DameCung>();
        shot.Info_Quai = Copy(r.Info);
        // A fire ray stops at its target and burns out there.
        if (name == "TiaLuaDo") shot.Burnout = 3f;
        return m;
    }

    internal static GameObject Area(string name, MonsterRecord r)
    {
        if (name == "SKILLBOSSTAYTO") return Slam(name, r);
        var m = Shot(name, r, 1.2f);
        m.AddComponent<TriggerEnterQuaiCS>().Info_Quai = Copy(r.Info);
        Opening(m, r.Sprite);
        return m;
    }

    // The big hand's slam: open from its first frame, gone after a second.
    private static GameObject Slam(string name, MonsterRecord r)
    {
        var m = Shot(name, r, 2f);
        m.GetComponentInChildren<SpriteRenderer>()!.sortingOrder = -1;
        m.AddComponent<SKILLBOSSTAYTO>().Info_Quai = Copy(r.Info);
        var sr = m.GetComponentInChildren<SpriteRenderer>()!;
        Animate(m, sr, Cached("slam:" + r.Sprite, () => new AnimatorController("Slam")
            .State("Slam", new AnimationClip("slam", 5, false, r.Sprite, r.Sprite, r.Sprite, r.Sprite, r.Sprite).AddEvent(5, "Destroysz"))));
        return m;
    }

    internal static GameObject Trap(string name, MonsterRecord r)
    {
        var m = Shot(name, r, 0.9f);
        m.GetComponentInChildren<SpriteRenderer>()!.transform.localScale = new Vector3(1.1f, 1.1f, 1f);
        m.GetComponentInChildren<SpriteRenderer>()!.sortingOrder = -1;
        m.AddComponent<KhoaChanCS>().Info_Quai = Copy(r.Info);
        Opening(m, r.Sprite);
        return m;
    }

    // Closed for a moment, open for a second, then gone: the hit areas' and traps' own timing.
    private static void Opening(GameObject m, string sprite)
    {
        var sr = m.GetComponentInChildren<SpriteRenderer>()!;
        Animate(m, sr, Cached("area:" + sprite, () => new AnimatorController("Area " + sprite)
            .State("Open", new AnimationClip("open", 5, false, sprite, sprite, sprite, sprite, sprite, sprite, sprite, sprite)
                .AddEvent(2, "Mokhoa").AddEvent(7, "Khoalai").AddEvent(8, "Destroysz"))));
    }

    internal static GameObject Prop(string name, MonsterRecord r)
    {
        var m = GameObject.CreateTemplate(name);
        m.tag = r.Kind;
        var g = m.AddComponent<SortingGroup>();
        g.sortingLayerName = "Character";
        g.sortingOrder = -2;
        var rb = m.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        var c = m.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = 0.4f;
        var sr = new GameObject("Body", m.transform).AddComponent<SpriteRenderer>();
        sr.sprite = r.Sprite;
        sr.size = new Vector2(0.8f, 0.8f);
        return m;
    }
}
