// A stand-in for the wave scripts: on the director's object, it spawns a few chasing test monsters
// around the hero (at the spawn-point rule's angles and distances) every couple of seconds, up to a
// cap, so the run's damage, death and revive paths can be seen and tested.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Director;

public sealed class DummyWaveDirector : Behaviour
{
    public const string TemplateName = "DummyChaser";

    /// <summary>
    /// Waves keeps to this cap; Spawn itself places as many as it is asked for.
    /// </summary>
    public int MaxAlive = 12;
    public int PerWave = 2;
    public float Period = 2f;
    public float FirstWave = 1f;
    public float MinDistance = 9f;
    public float MaxDistance = 14f;
    public Transform? Hero;
    /// <summary>
    /// Destroyed chasers stay listed until the next wave drops them, so Count can be higher than
    /// the number still alive.
    /// </summary>
    public readonly List<GameObject> Alive = [];

    protected override void Start() => StartCoroutine(Waves());

    private IEnumerator Waves()
    {
        yield return new WaitForSeconds(FirstWave);
        var wait = new WaitForSeconds(Period);
        while (true)
        {
            Alive.RemoveAll(m => m == null);
            // Looked up on each wave while there is none, so a hero that appears late is still
            // found.
            if (Hero == null) Hero = GameObject.FindWithTag("Player")?.transform;
            // With the defaults, 11 listed leaves room for 1 and 12 for 0; a negative result,
            // possible after direct calls of Spawn, makes its loop run zero times.
            if (Hero != null) Spawn(Math.Min(PerWave, MaxAlive - Alive.Count));
            yield return wait;
        }
    }

    /// <summary>Places <paramref name="count"/> chasers around the hero; returns them.</summary>
    public List<GameObject> Spawn(int count)
    {
        var made = new List<GameObject>();
        if (Hero == null) return made;
        var template = Template();
        var h = Hero.position;
        for (int i = 0; i < count; i++)
        {
            float a = GameRandom.Range(1, 360) * MathF.PI / 180f;
            float r = GameRandom.Range(MinDistance, MaxDistance);
            // A hero at (0, 0), an angle of 90 degrees and r = 10 give (0, -10), because the sine
            // is subtracted.
            var at = new Vector3(h.X + r * MathF.Cos(a), h.Y - r * MathF.Sin(a), 0f);
            var m = Instantiate(template, at, 0f);
            m.GetComponent<DummyChaser>()!.Target = Hero;
            Alive.Add(m);
            made.Add(m);
            // One report per chaser, hence the fixed count of 1: a wave of 2 writes two.
            Report.Write("spawn", ("clock", Time.time), ("fn", "DummyWave"), ("index", 0), ("count", 1));
        }
        return made;
    }

    /// <summary>
    /// Builds and registers the template on the first call; later calls return the registered one,
    /// so the monster values copied below are those read at the build.
    /// </summary>
    public static GameObject Template()
    {
        if (Templates.Get(TemplateName) is { } t) return t;
        var m = GameObject.CreateTemplate(TemplateName);
        m.tag = "Zombie";
        m.AddComponent<SortingGroup>().sortingLayerName = "Character";
        var rb = m.AddComponent<Rigidbody2D>();
        rb.mass = 1f;
        // Without a target the chaser no longer sets its velocity, and this drag slows it down.
        rb.linearDrag = 4f;
        rb.gravityScale = 0f;
        m.AddComponent<CircleCollider2D>().radius = 0.35f;
        var shadow = new GameObject("Shadow", m.transform).AddComponent<SpriteRenderer>();
        shadow.sprite = "shadow";
        shadow.size = new Vector2(0.9f, 0.32f);
        shadow.color = Color.white.WithAlpha(0.6f);
        shadow.sortingOrder = -3;
        var body = new GameObject("Body", m.transform);
        body.transform.localPosition = new Vector3(0f, 0.4f, 0f);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.size = new Vector2(1.1f, 1.1f);
        sr.sprite = "monster_0_run_0";
        var anim = m.AddComponent<Animator>();
        anim.spriteRenderer = sr;
        anim.runtimeAnimatorController = new AnimatorController("DummyChaser")
            .State("Run", new AnimationClip("run", 8, true, "monster_0_run_0", "monster_0_run_1", "monster_0_run_2", "monster_0_run_3"));
        var chaser = m.AddComponent<DummyChaser>();
        // An empty monster list leaves the chaser's own defaults, health 5 and experience 1.
        // Setting MaxHealth is enough, as each copy fills its health from it in Start.
        if (Common.GameContent.Shared.Monsters.ZombleArray is [var first, ..])
        {
            chaser.MaxHealth = first.Info.Health;
            chaser.Experience = first.Info.EXP;
        }
        Templates.Register(TemplateName, m);
        return m;
    }
}
