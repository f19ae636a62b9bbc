// The think loop that moves every boss: it finds the hero, waits, then once a period, when it is not
// busy, draws an action from its profile (stand, stroll, rush at the hero, or a move of its own) whose
// odds shift toward the rush as the map number grows, and glides to its target by interpolation. A rush
// ends in the attack animation, whose events open and close the boss's melee box and free the boss.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Director;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

public class BossThink : Behaviour
{
    public SpriteRenderer? huonhdi;
    public Hit_zombie? hamvitrichem;
    public Animator? anim;
    public Rigidbody2D? rb;
    public GameObject? Player;
    /// <summary>Busy: no new action is drawn while it is set.</summary>
    public bool Dangthaotac;
    /// <summary>The boss's kind (its template's component name); picks the profile.</summary>
    public string Kind = "TieuQuy";

    public BossProfile Profile { get; set; } = BossProfile.TieuQuy;

    /// <summary>The map number read at the first think step.</summary>
    protected int L;
    /// <summary>The hero's position read at the last think step.</summary>
    protected Vector3 H;

    private BossAction? _current;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody2D>();
        anim ??= GetComponent<Animator>();
        huonhdi ??= GetComponentInChildren<SpriteRenderer>();
        Profile = OwnProfile ?? BossProfile.For(Kind);
        StartCoroutine(FindPlayer());
    }

    /// <summary>The profile of a boss class with moves of its own; null for the kinds that use the table.</summary>
    protected virtual BossProfile? OwnProfile => null;

    /// <summary>Glide speeds are multiplied by it (the rhino's speed factor).</summary>
    protected virtual float SpeedFactor => 1f;

    /// <summary>Writes a "boss_attack" report line: the boss class and the action or event.</summary>
    protected void Said(string what) => Report.Write("boss_attack", ("class", Kind), ("action", what), ("clock", TaoQuai.Clock));

    /// <summary>The boss's own end of a glide named by its action (see BossAction.Arrive).</summary>
    protected virtual void OnArrive(string name) => Dangthaotac = false;

    private IEnumerator FindPlayer()
    {
        var wait = new WaitForSeconds(Profile.SearchPeriod);
        while (Player == null)
        {
            foreach (var p in GameObject.FindGameObjectsWithTag("Player"))
            {
                if (p == null)
                {
                    yield return null;
                    continue;
                }
                Player = p;
                StartCoroutine(SuyNghiNhanVat());
                OnHeroFound();
                break;
            }
            if (Player != null) break;
            yield return wait;
        }
    }

    /// <summary>Extra routines a boss starts together with its think loop.</summary>
    protected virtual void OnHeroFound() { }

    private IEnumerator SuyNghiNhanVat()
    {
        if (Profile.FirstWait > 0f) yield return new WaitForSeconds(Profile.FirstWait);
        L = TaoQuai.Level_Load;
        var wait = new WaitForSeconds(Profile.Period);
        while (true)
        {
            if (Profile.Capture)
            {
                if (Player == null) yield break;
                H = Player.transform.position;
            }
            if (!Dangthaotac)
            {
                Dangthaotac = true;
                int a = Profile.Draw(L, GameRandom.Range);
                StartCoroutine(Act(Profile.ActionFor(a)));
            }
            yield return wait;
        }
    }

    private IEnumerator Act(BossAction action)
    {
        _current = action;
        Said(action.Kind == BossActionKind.Special ? action.Name : action.Kind.ToString().ToLowerInvariant());
        var b = transform.position;
        switch (action.Kind)
        {
            case BossActionKind.Idle:
                return DungIm(action.Seconds);
            case BossActionKind.Wander:
                return Glide(b, new Vector3(b.X, b.Y, b.Z) + new Vector3(GameRandom.insideUnitCircle * action.Radius, 0f), action);
            case BossActionKind.Near:
            {
                var h = Hero();
                return Glide(b, new Vector3(h.X, h.Y, 0f) + new Vector3(GameRandom.insideUnitCircle * action.Radius, 0f), action);
            }
            case BossActionKind.Chase:
            {
                var h = Hero();
                return Glide(b, h + action.K * (h - b), action);
            }
            default:
                return Special(action.Name);
        }
    }

    private Vector3 Hero() => Profile.Capture || Player == null ? H : Player.transform.position;

    private IEnumerator Glide(Vector3 from, Vector3 to, BossAction action)
    {
        float d = Vector3.Distance(from, to);
        float s = action.S * SpeedFactor;
        float time = action.Time ?? (s > 0f ? action.N * d / s : 0f);
        return Move(from, to, time, action.Run);
    }

    /// <summary>A move of the boss's own; the base boss has none and is simply free again.</summary>
    protected virtual IEnumerator Special(string name)
    {
        Dangthaotac = false;
        yield break;
    }

    /// <summary>Stand still for <paramref name="seconds"/>, then free.</summary>
    protected IEnumerator DungIm(float seconds = 2f)
    {
        if (Profile.PoseByRun) anim?.SetBool("Run", true);
        else anim?.SetInteger("Type", 0);
        yield return new WaitForSeconds(seconds);
        Dangthaotac = false;
    }

    /// <summary>The glide: placed along the line each frame (no final snap); a run ends in the attack.</summary>
    public IEnumerator Move(Vector3 beginPos, Vector3 endPos, float time, bool Run)
    {
        var action = _current;
        if (Profile.PoseByRun) anim?.SetBool("Run", true);
        else anim?.SetInteger("Type", action?.Pose ?? (Run ? 2 : 1));
        var dir = VectorMath.Normalized(endPos - transform.position);
        if (huonhdi is not null)
            huonhdi.flipX = Profile.Flip switch
            {
                BossFlip.Greater => dir.X > 0f,
                BossFlip.Less => dir.X < 0f,
                BossFlip.GreaterOrEqual => dir.X >= 0f,
                _ => dir.X <= 0f,
            };
        float t = 0f;
        while (t < 1f && this != null)
        {
            OnGlideFrame(time);
            transform.position = VectorMath.Lerp(beginPos, endPos, t);
            yield return null;
            t += time > 0f ? Time.deltaTime / time : 1f;
        }
        if (action is { Arrive.Length: > 0 }) OnArrive(action.Arrive);
        else if (Run) anim?.SetTrigger("Attack");
        else Dangthaotac = false;
    }

    /// <summary>Each frame of a glide, before the boss is placed (the bomber drops its bombs here).</summary>
    protected virtual void OnGlideFrame(float time) { }

    /// <summary>A glide of the boss's own (the slime's pellet run), with the arrive named.</summary>
    protected IEnumerator Glide(Vector3 to, float s, float n, bool run, string arrive)
    {
        _current = new BossAction(BossActionKind.Wander, S: s, N: n, Run: run, Arrive: arrive);
        return Glide(transform.position, to, _current);
    }

    public void attack_zombie() => hamvitrichem?.AttackRight();

    public void ketthuctancong_zombie() => hamvitrichem?.StopAttack();

    /// <summary>End of the attack animation: stand and free.</summary>
    public virtual void EnableChem()
    {
        anim?.SetInteger("Type", 0);
        Dangthaotac = false;
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.collider);

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other);

    private void Touch(Collider2D other)
    {
        if (Profile.Contact <= 0f || !other.CompareTag("Player") || other.gameObject.GetComponent<IDameable_Player>() is not { } hero) return;
        float x = Profile.Contact * (GetComponent<IDameable_Zombie>()?.DamageZombie ?? 0f);
        float damage = (int)GameRandom.Range(x - 0.4f * x, x);
        if (Profile.Knock > 0f)
        {
            var dir = VectorMath.Normalized(other.transform.position - transform.position);
            hero.OnHit(damage, new Vector2(dir.X, dir.Y) * Profile.Knock, other);
        }
        else hero.OnHit(damage, other);
    }
}
