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

    private BossProfile? _profile;

    /// <summary>The loop's numbers: the class's own (the profile named as the class), else its kind's; a test or a mode may set others before it starts.</summary>
    public BossProfile Profile
    {
        get => _profile ??= BossProfile.Find(GetType().Name) ?? BossProfile.For(Kind);
        set => _profile = value;
    }

    /// <summary>The map number read at the first think step.</summary>
    protected int L;
    /// <summary>The hero's position read at the last think step.</summary>
    protected Vector3 H;
    /// <summary>The point of the unit disc drawn at the last think step (profiles with CaptureDisc).</summary>
    protected Vector2 U;

    private BossAction? _current;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody2D>();
        anim ??= GetComponent<Animator>();
        huonhdi ??= GetComponentInChildren<SpriteRenderer>();
        StartCoroutine(FindPlayer());
        if (Profile.TypeAfterStart is { } type) StartCoroutine(LoadAmination(type));
    }

    private IEnumerator LoadAmination(int type)
    {
        yield return new WaitForSeconds(0.2f);
        anim?.SetInteger("Type", type);
    }

    /// <summary>Glide speeds are multiplied by it (the rhino's speed factor).</summary>
    protected virtual float SpeedFactor => 1f;

    /// <summary>Writes a "boss_attack" report line: the boss class and the action or event.</summary>
    protected void Said(string what) => Report.Write("boss_attack", ("class", Kind), ("action", what), ("clock", TaoQuai.Clock));

    /// <summary>The boss's own end of a glide named by its action (see BossAction.Arrive); "free" stands and frees.</summary>
    protected virtual void OnArrive(string name)
    {
        if (name == "free") anim?.SetInteger("Type", 0);
        Dangthaotac = false;
    }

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

    /// <summary>While its template is built: the boss takes the templates and parts its moves use.</summary>
    protected internal virtual void TakeParts(BossParts parts) { }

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
                if (Profile.CaptureDisc) U = GameRandom.insideUnitCircle;
                H = Player.transform.position;
            }
            if (!Dangthaotac)
            {
                BeforeDraw();
                Dangthaotac = true;
                int a = Profile.Draw(L, GameRandom.Range);
                StartCoroutine(Act(Profile.ActionFor(a)));
            }
            yield return wait;
        }
    }

    /// <summary>Each free think step, before the action is drawn (the sorcerer draws its form here).</summary>
    protected virtual void BeforeDraw() { }

    private IEnumerator Act(BossAction action)
    {
        _current = action;
        Said(action.Name.Length > 0 ? action.Name : action.Kind.ToString().ToLowerInvariant());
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
                var u = action.Captured ? U : GameRandom.insideUnitCircle;
                return Glide(b, new Vector3(h.X, h.Y, action.Captured ? h.Z : 0f) + new Vector3(u * action.Radius, 0f), action);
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
        else if (action is { Trigger.Length: > 0 }) anim?.SetTrigger(action.Trigger);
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

    /// <summary>An action that is over at once (the boss stays as it is).</summary>
    protected static IEnumerator Done()
    {
        yield break;
    }

    /// <summary>
    /// A ring fired one shot a frame: <paramref name="count"/> shots at angles from a whole R(0, 360), each
    /// <paramref name="step"/> degrees past the last; the angle is drawn afresh at the end.
    /// </summary>
    protected IEnumerator OneAFrame(int count, float step, Action<float> shot, Action<float> angle)
    {
        float a = GameRandom.Range(0, 360);
        for (int i = 0; i < count; i++)
        {
            if (i > 0) yield return null;
            angle(a);
            shot(a);
            a += step;
        }
        angle(GameRandom.Range(0, 360));
    }

    /// <summary><paramref name="p"/> turned clockwise on screen by <paramref name="degrees"/> about <paramref name="about"/>.</summary>
    protected static Vector3 Clockwise(Vector3 p, Vector3 about, float degrees) => VectorMath.RotateAroundZ(p, about, -degrees);

    /// <summary>The screen angle of hero - q: unsigned from the x axis, negative when q lies above the hero.</summary>
    protected static float ScreenAngle(Vector2 q, Vector2 hero)
    {
        float d = VectorMath.Angle(new Vector2(1f, 0f), hero - q);
        return q.Y > hero.Y ? -d : d;
    }

    /// <summary>Places an enemy projectile turned by <paramref name="rot"/> and flies it from..to in <paramref name="time"/> s.</summary>
    protected GameObject? Shoot(GameObject? template, Vector2 from, Vector2 to, float time, float rot = 0f)
    {
        if (template == null) return null;
        var shot = Instantiate(template, new Vector3(from, 0f), rot);
        shot.GetComponent<DameCung>()?.Dichuyen(shot, from, to, time);
        shot.GetComponent<BossOrb>()?.Dichuyen(shot, from, to, time);
        return shot;
    }

    /// <summary>The boss's and the hero's positions in the plane.</summary>
    protected Vector2 Me => new(transform.position.X, transform.position.Y);

    protected Vector2 HeroNow => Player != null ? new Vector2(Player.transform.position.X, Player.transform.position.Y) : Me;

    /// <summary>Faces the hero: the sprite flipped when the hero lies strictly to the right (or, with <paramref name="unlessRight"/>, unless it does).</summary>
    protected void FaceHero(bool unlessRight = false)
    {
        if (Player == null || huonhdi is null) return;
        bool right = VectorMath.Normalized(Player.transform.position - transform.position).X > 0f;
        huonhdi.flipX = unlessRight ? !right : right;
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
