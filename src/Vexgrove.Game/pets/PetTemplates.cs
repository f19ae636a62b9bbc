// The companion templates and their animations, registered by name (a network spawn sends the name):
// the frog, the dog with its three fire rays, the qilin, the dragon in six looks, and the dragon's
// breath. Each is a body with a shadow, a rigid body that glides (no collider: nothing bumps into a
// companion), a network view with the position sync, its brain and an animator whose states follow
// "TrangThai" and the species' triggers; the clips call the brain's steps at their frames.
//
// States by species (what "TrangThai" plays):
//   frog   0 idle, 1 rest; "Nhay" a jump (turn, push, end of push), "Danh" a lash (turn)
//   dog    0 idle, 1 stroll (two `DiBo`, end of push), 2 run (six `Chay` in a second, end of push), 3 the run faster; "Can" the rays
//   qilin  0 idle, 1 walk (`LucDay` every frame), 2 run (`Chay` every other frame), looping while the state holds
//   dragon 0 hover, 1 fly (two `Chay` a loop); "Attack" the breath (`PhunLua`, then `TatGiuKhoangCach`)
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Skills.Effects;

namespace Vexgrove.Game.Pets;

public static class PetTemplates
{
    public const string FrogName = "PetEch", DogName = "PetDog", QilinName = "KyLan", DragonName = "PetRong", BreathName = "PhunLuaRong";
    public const string AttackState = "Attack";
    public const int DragonLooks = 6;

    /// <summary>The dragon template of look 0..5.</summary>
    public static string Dragon(int look) => DragonName + look;

    /// <summary>Sprite frames of a companion: `{Sprite(species, look)}_{state}_{n}`.</summary>
    public static string Sprite(int species, int look = 0) => species switch
    {
        0 => "pet_frog",
        1 => "pet_dog",
        2 => $"pet_dragon_{look}",
        _ => "pet_qilin",
    };

    /// <summary>Every frame the companions, rays and breath show.</summary>
    public static IEnumerable<string> SpriteNames()
    {
        foreach (var c in new[] { FrogController(), DogController(), QilinController() }.Concat(Enumerable.Range(0, DragonLooks).Select(DragonController)))
            foreach (var s in c.states) foreach (var f in s.clip!.frames) yield return f;
        foreach (var f in RayClip.frames) yield return f;
        foreach (var f in BreathClip.frames) yield return f;
    }

    private static bool _registered;

    public static void EnsureRegistered()
    {
        if (_registered) return;
        _registered = true;
        Templates.RegisterFactory(FrogName, () => Body<Bonao_Pet_Ech>(FrogName, Sprite(0), 1.15f, FrogController(), drag: 3f).gameObject);
        Templates.RegisterFactory(DogName, Dog);
        Templates.RegisterFactory(QilinName, () => Body<BoNao_KyLan>(QilinName, Sprite(3), 1.5f, QilinController(), drag: 4f).gameObject);
        for (int v = 0; v < DragonLooks; v++)
        {
            int look = v;
            Templates.RegisterFactory(Dragon(look), () => DragonTemplate(look));
        }
        Templates.RegisterFactory(BreathName, Breath);
    }

    // ---- bodies ----

    // The drag sets how far a push carries (a push of Δv glides Δv / drag): enough that each species
    // keeps up with a running hero (8 units a second) through the pushes its clips make.
    private static T Body<T>(string name, string sprite, float size, AnimatorController controller, float height = 0.45f, float drag = 5f) where T : PetBrain, new()
    {
        var go = GameObject.CreateTemplate(name);
        go.tag = "Pet";
        var group = go.AddComponent<SortingGroup>();
        group.sortingLayerName = "Character";
        group.ySort = true;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.mass = 1f;
        rb.linearDrag = drag;
        rb.gravityScale = 0f;
        go.AddComponent<NetworkView>();
        go.AddComponent<NetworkTransformView>();
        var shadow = new GameObject("Shadow", go.transform).AddComponent<SpriteRenderer>();
        shadow.sprite = "shadow";
        shadow.size = new Vector2(0.8f * size, 0.3f * size);
        shadow.color = Color.white.WithAlpha(0.6f);
        shadow.sortingOrder = -3;
        var body = new GameObject("Body", go.transform);
        body.transform.localPosition = new Vector3(0f, height * size, 0f);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.size = new Vector2(size, size);
        sr.sprite = sprite + "_idle_0";
        var anim = go.AddComponent<Animator>();
        anim.spriteRenderer = sr;
        anim.runtimeAnimatorController = controller;
        var brain = go.AddComponent<T>();
        brain.anim = anim;
        brain.rb = rb;
        brain.huonhdi = sr;
        return brain;
    }

    private static GameObject Dog()
    {
        var dog = Body<BoNaoDogCS>(DogName, Sprite(1), 1.3f, DogController());
        var go = dog.gameObject;
        // Three rays fan out from the mouth the way the dog looks (its art looks left; a mirrored dog looks right).
        var rays = new TiaLuaPetCS[3];
        var objects = new GameObject[3];
        float[] angles = [-18f, 0f, 18f];
        for (int i = 0; i < 3; i++)
        {
            var ray = new GameObject("TiaLua" + (i == 0 ? "" : i.ToString()), go.transform);
            ray.tag = "Pet";
            ray.transform.localPosition = new Vector3(-0.35f, 0.5f, 0f);
            ray.transform.localRotationZ = 180f + angles[i];
            var box = ray.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = new Vector2(RayLength, 0.45f);
            box.offset = new Vector2(RayLength / 2f, 0f);
            var look = new GameObject("Fire", ray.transform);
            look.transform.localPosition = new Vector3(RayLength / 2f, 0f, 0f);
            var sr = look.AddComponent<SpriteRenderer>();
            sr.sprite = RayClip.frames[0];
            sr.size = new Vector2(RayLength, 0.7f);
            sr.sortingOrder = 4;
            var anim = ray.AddComponent<Animator>();
            anim.spriteRenderer = sr;
            anim.runtimeAnimatorController = RayController;
            rays[i] = ray.AddComponent<TiaLuaPetCS>();
            objects[i] = ray;
        }
        (dog.TiaLua, dog.TiaLua1, dog.TiaLua2) = (objects[0], objects[1], objects[2]);
        (dog._TiaLuaPetCS, dog._TiaLuaPetCS1, dog._TiaLuaPetCS2) = (rays[0], rays[1], rays[2]);
        return go;
    }

    /// <summary>Reach of a fire ray from the dog's mouth.</summary>
    public const float RayLength = 8f;

    private static GameObject DragonTemplate(int look)
    {
        float size = 1.8f + 0.12f * look;
        var dragon = Body<BoNaoRongLV2>(Dragon(look), Sprite(2, look), size, DragonController(look), height: 0.7f);
        var mouth = new GameObject("ViTriMiengPhunLua", dragon.transform);
        // The art looks right: the mouth is ahead and a little up.
        mouth.transform.localPosition = new Vector3(0.45f * size, 0.95f * size, 0f);
        dragon.ViTriMiengPhunLua = mouth.transform;
        return dragon.gameObject;
    }

    /// <summary>Length of the breath ahead of the mouth.</summary>
    public const float BreathLength = 4.6f;

    private static GameObject Breath()
    {
        var go = GameObject.CreateTemplate(BreathName);
        go.tag = "Pet";
        go.AddComponent<NetworkView>();
        go.AddComponent<NetworkTransformView>();
        // A kinematic body: contacts need a moving side.
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.gravityScale = 0f;
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(BreathLength, 1.9f);
        box.offset = new Vector2(BreathLength / 2f, -0.2f);
        var dealer = go.AddComponent<GaySatThuongRongOnline>();
        var area = go.AddComponent<PhunLuaRongCS>();
        area._GaySatThuongRongOnline = dealer;
        area.phamvichem = box;
        // The look and its clip ride on a child, so the clip's end reaches the remover alone.
        var fire = new GameObject("Fire", go.transform);
        fire.transform.localPosition = new Vector3(BreathLength / 2f, -0.2f, 0f);
        var sr = fire.AddComponent<SpriteRenderer>();
        sr.sprite = BreathClip.frames[0];
        sr.size = new Vector2(BreathLength + 0.6f, 2.4f);
        sr.sortingLayerName = "Character";
        sr.sortingOrder = 50;
        var anim = fire.AddComponent<Animator>();
        anim.spriteRenderer = sr;
        anim.runtimeAnimatorController = BreathController;
        var remover = fire.AddComponent<PhunLuaRongCSXoaVatThe>();
        remover.VatTheGoc = go;
        remover._GaySatThuongRongOnline = dealer;
        return go;
    }

    // ---- animations ----

    private static string[] F(string s, string state, params int[] n) => n.Select(i => $"{s}_{state}_{i}").ToArray();

    private static readonly Dictionary<string, AnimatorController> Cache = new();

    private static AnimatorController Cached(string key, Func<AnimatorController> make)
    {
        if (!Cache.TryGetValue(key, out var c)) Cache[key] = c = make();
        return c;
    }

    /// <summary>Moves between the "TrangThai" states (never out of an attack, which ends by itself).</summary>
    private static AnimatorController Moves(this AnimatorController c, params string[] byState)
    {
        for (int from = 0; from < byState.Length; from++)
            for (int to = 0; to < byState.Length; to++)
                if (from != to && byState[from] != byState[to])
                    c.Transition(byState[from], byState[to], AnimatorCondition.Equal(PetBrain.StateParameter, to));
        return c;
    }

    public static AnimatorController FrogController() => Cached("frog", () =>
    {
        var s = Sprite(0);
        return new AnimatorController("Frog").Int(PetBrain.StateParameter).Trigger(Bonao_Pet_Ech.JumpTrigger).Trigger(Bonao_Pet_Ech.AttackTrigger)
            .State("Idle", new AnimationClip("idle", 3, true, F(s, "idle", 0, 1)))
            .State("Rest", new AnimationClip("rest", 2, true, F(s, "rest", 0, 1)))
            .State("Jump", new AnimationClip("jump", 8, false, F(s, "jump", 0, 1, 1, 2, 2))
                .AddEvent(0, nameof(PetBrain.XacDinhHuong)).AddEvent(1, nameof(PetBrain.LucDay)).AddEvent(4, nameof(PetBrain.KetThucDay)))
            .State(AttackState, new AnimationClip("lash", 8, false, F(s, "attack", 0, 1, 1, 0)).AddEvent(0, nameof(PetBrain.XacDinhHuong)))
            .AnyTransition("Jump", AnimatorCondition.If(Bonao_Pet_Ech.JumpTrigger))
            .AnyTransition(AttackState, AnimatorCondition.If(Bonao_Pet_Ech.AttackTrigger))
            .ExitTransition("Jump", "Idle")
            .ExitTransition(AttackState, "Idle")
            .Moves("Idle", "Rest");
    });

    public static AnimatorController DogController() => Cached("dog", () =>
    {
        var s = Sprite(1);
        var run = F(s, "run", 0, 1, 2, 3, 0, 1, 2, 3, 0, 1, 2, 3);
        return new AnimatorController("Dog").Int(PetBrain.StateParameter).Trigger(BoNaoDogCS.AttackTrigger)
            .State("Idle", new AnimationClip("idle", 3, true, F(s, "idle", 0, 1)).AddEvent(0, nameof(PetBrain.XacDinhHuong)))
            .State("Walk", new AnimationClip("walk", 6, false, F(s, "walk", 0, 1, 0, 1))
                .AddEvent(0, nameof(PetBrain.DiBo)).AddEvent(2, nameof(PetBrain.DiBo)).AddEvent(4, nameof(PetBrain.KetThucDay)))
            .State("Run", RunClip("run", run))
            .State("Sprint", RunClip("sprint", run), speed: 1.5f)
            .State(AttackState, new AnimationClip("rays", 8, false, F(s, "attack", 0, 1, 1, 1, 1, 1, 1, 1, 1, 0))
                .AddEvent(0, nameof(PetBrain.XacDinhHuong)).AddEvent(1, nameof(BoNaoDogCS.BatTiaLua)).AddEvent(9, nameof(BoNaoDogCS.TatTiaLua)))
            .AnyTransition(AttackState, AnimatorCondition.If(BoNaoDogCS.AttackTrigger))
            .ExitTransition(AttackState, "Idle")
            .Moves("Idle", "Walk", "Run", "Sprint");

        // A second of running (two thirds sprinting): a push every other frame, then the end of the push.
        static AnimationClip RunClip(string name, string[] frames)
        {
            var clip = new AnimationClip(name, 12, false, frames);
            for (int f = 0; f < frames.Length; f += 2) clip.AddEvent(f, nameof(PetBrain.Chay));
            return clip.AddEvent(frames.Length, nameof(PetBrain.KetThucDay));
        }
    });

    public static AnimatorController QilinController() => Cached("qilin", () =>
    {
        var s = Sprite(3);
        return new AnimatorController("Qilin").Int(PetBrain.StateParameter)
            .State("Idle", new AnimationClip("idle", 3, true, F(s, "idle", 0, 1)).AddEvent(0, nameof(PetBrain.XacDinhHuong)))
            .State("Walk", new AnimationClip("walk", 8, true, F(s, "walk", 0, 1, 0, 1))
                .AddEvent(0, nameof(PetBrain.LucDay)).AddEvent(1, nameof(PetBrain.LucDay)).AddEvent(2, nameof(PetBrain.LucDay)).AddEvent(3, nameof(PetBrain.LucDay)))
            .State("Run", new AnimationClip("run", 12, true, F(s, "run", 0, 1, 2, 3))
                .AddEvent(0, nameof(PetBrain.Chay)).AddEvent(2, nameof(PetBrain.Chay)))
            .Moves("Idle", "Walk", "Run");
    });

    public static AnimatorController DragonController(int look) => Cached("dragon" + look, () =>
    {
        var s = Sprite(2, look);
        return new AnimatorController("Dragon " + look).Int(PetBrain.StateParameter).Trigger(BoNaoRongLV2.AttackTrigger)
            .State("Idle", new AnimationClip("hover", 4, true, F(s, "idle", 0, 1)).AddEvent(0, nameof(PetBrain.XacDinhHuong)))
            .State("Fly", new AnimationClip("fly", 10, true, F(s, "fly", 0, 1, 2, 3))
                .AddEvent(0, nameof(PetBrain.Chay)).AddEvent(2, nameof(PetBrain.Chay)))
            .State(AttackState, new AnimationClip("breath", 8, false, F(s, "attack", 0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 0))
                .AddEvent(2, nameof(BoNaoRongLV2.PhunLua)).AddEvent(13, nameof(BoNaoRongLV2.TatGiuKhoangCach)))
            .AnyTransition(AttackState, AnimatorCondition.If(BoNaoRongLV2.AttackTrigger))
            .ExitTransition(AttackState, "Idle")
            .Moves("Idle", "Fly");
    });

    /// <summary>A ray flickers: its hit area opens for the first two frames of every four.</summary>
    private static readonly AnimationClip RayClip = new AnimationClip("ray", 10, true, "pet_ray_0", "pet_ray_1", "pet_ray_0", "pet_ray_1")
        .AddEvent(0, nameof(TiaLuaPetCS.MoColider)).AddEvent(2, nameof(TiaLuaPetCS.KhoaColider));

    private static readonly AnimatorController RayController = new AnimatorController("Pet ray").State("Burn", RayClip);

    /// <summary>The breath burns for 1.5 s and ends itself.</summary>
    private static readonly AnimationClip BreathClip = new AnimationClip("breath", 8, false,
            "pet_breath_0", "pet_breath_1", "pet_breath_2", "pet_breath_3", "pet_breath_2", "pet_breath_3", "pet_breath_2", "pet_breath_3", "pet_breath_2", "pet_breath_3", "pet_breath_2", "pet_breath_1")
        .AddEvent(12, nameof(PhunLuaRongCSXoaVatThe.PhaHuy));

    private static readonly AnimatorController BreathController = new AnimatorController("Pet breath").State("Burn", BreathClip);
}
