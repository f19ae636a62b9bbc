// The health of every monster and boss of the offline runs. When the monster starts, its kind's base
// values (Info_Quai) are scaled by the map number; every change of health plays a short hurt effect
// (a squash and tint for ordinary monsters, a tint for bosses) and keeps an attached boss bar up to
// date. At zero an ordinary monster raises the kill events (experience, then the item drop) and is
// removed; a boss plays its "Die" animation, whose end calls Deafected. A monster that has died takes
// no more hits, so two hits in one frame never pay its kill twice.
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Director;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Monsters;

public sealed class Dameable_Zombie : Behaviour, IDameable_Zombie
{
    public static readonly Color HurtTint = new(1f, 0.6941177f, 0.654902f, 1f);

    public HelthBOSS? HelthBOSS;
    public Info_Quai Info_Quaiz = new();
    public Animator? anima;
    public Rigidbody2D? rb;
    public Collider2D? Physiccolider;
    public SpriteRenderer? ZombieRender;

    /// <summary>The template this monster was made from (the report's kill lines name it).</summary>
    public string TemplateName = "";

    private float _max_health_zombie, _health_zombie, _dame_zombie, _speed_zombie, tilecrit_zombie;
    public string Name_Zombie = "";
    private float scalex = 1f, scaley = 1f;
    public bool Enablue;
    private Coroutine? _AnHealh, _BiThuong, _BiGayDame;
    private bool _targetable = true;
    private bool _started;
    private bool _dead;
    private bool _paid;

    /// <summary>True once the monster's health reached zero; it takes no more hits.</summary>
    public bool IsDead => _dead;

    protected override void Start() => Begin();

    /// <summary>Scales the values (once); Start calls it, and so does any caller that needs them before.</summary>
    public void Begin()
    {
        if (_started) return;
        _started = true;
        if (ZombieRender is not null)
        {
            var s = ZombieRender.transform.localScale;
            scalex = s.X;
            scaley = s.Y;
        }
        Name_Zombie = Info_Quaiz.Name_Quai;
        rb ??= GetComponent<Rigidbody2D>();
        anima ??= GetComponent<Animator>();
        Physiccolider ??= rb is not null ? rb.GetComponent<Collider2D>() : GetComponent<Collider2D>();
        if (!MonsterScaling.Kinds.Contains(Name_Zombie)) return;
        var (h, d) = MonsterScaling.Scale(Name_Zombie, Info_Quaiz.Health, Info_Quaiz.Damage, TaoQuai.Level_Load);
        _max_health_zombie = _health_zombie = h;
        _dame_zombie = d;
        _speed_zombie = Info_Quaiz.speed_zom;
        tilecrit_zombie = Info_Quaiz.Crit;
        switch (Name_Zombie)
        {
            case "Quai" or "QuaiPro": anima?.SetInteger("Move_zombie", 1); break;
            case "ThanChet": anima?.SetBool("Run", true); break;
            default: anima?.SetInteger("Type", 0); break;
        }
        if (MonsterScaling.IsBossKind(Name_Zombie)) StartCoroutine(SetHealthBOSS());
    }

    private IEnumerator SetHealthBOSS()
    {
        if (!Enablue && HelthBOSS != null)
        {
            Enablue = true;
            HelthBOSS.Setdata(_max_health_zombie, _max_health_zombie, BarText(_max_health_zombie, _max_health_zombie));
            yield return new WaitForSeconds(0.02f);
        }
    }

    public float Speed { set { } get => _speed_zombie; }

    public float MaxHealh_Zom
    {
        set => Enablue = true;
        get
        {
            Enablue = true;
            return _max_health_zombie;
        }
    }

    public float Health
    {
        get => _health_zombie;
        set => SetHealth(value);
    }

    public float DamageZombie { set { } get => _dame_zombie; }

    public float Tilecrit_Zombie { set { } get => tilecrit_zombie; }

    public bool Targetable
    {
        get => _targetable;
        set
        {
            _targetable = value;
            if (rb is not null) rb.simulated = value;
            if (Physiccolider is not null) Physiccolider.enabled = value;
        }
    }

    public void OnHit(float damage, Vector2 knock, Collider2D collision, bool Crit)
    {
        if (_dead) return;
        if (Crit) CharacterEvent.RaisecharacterDamagedCrit(collision.gameObject, damage);
        else CharacterEvent.RaisecharacterDamaged(collision.gameObject, damage);
        Health = _health_zombie - damage;
        Push(knock);
    }

    public void OnHit(float damage, Vector2 knock, Collider2D collision)
    {
        if (_dead) return;
        if (damage > 0f) CharacterEvent.RaisecharacterDamaged(collision.gameObject, damage);
        Health = _health_zombie - damage;
        Push(knock);
    }

    public void OnHit(float damage, Collider2D collision)
    {
        if (_dead) return;
        CharacterEvent.RaisecharacterDamaged(collision.gameObject, damage);
        Health = _health_zombie - damage;
    }

    public void HoiMau(int somauhoi, Collider2D collision)
    {
        if (_dead) return;
        CharacterEvent.RaisecharacterHealed(collision.gameObject, somauhoi);
        Health = _health_zombie + somauhoi;
    }

    public void SetHealthBOSSz(HelthBOSS HelthBOSSx) => HelthBOSS = HelthBOSSx;

    private void Push(Vector2 knock)
    {
        if (rb is not null && knock != Vector2.Zero && rb.simulated) rb.AddForce(knock);
    }

    private void SetHealth(float v)
    {
        if (_dead) return;
        if (!_started) Begin();
        switch (Name_Zombie)
        {
            case "Quai" or "QuaiPro":
            {
                Restart(ref _BiGayDame, HurtFlash());
                v = MathF.Min(v, _max_health_zombie);
                _health_zombie = v;
                if (HelthBOSS != null)
                {
                    HelthBOSS.ToogPannel(true);
                    if (v > 0f)
                    {
                        HelthBOSS.Setdata(v, _max_health_zombie, BarText(v, _max_health_zombie));
                        Restart(ref _AnHealh, HideBar());
                    }
                    else
                    {
                        HelthBOSS.Setdata(0f, _max_health_zombie, BarText(0f, _max_health_zombie));
                        HelthBOSS.ToogPannel(false);
                    }
                }
                if (_health_zombie <= 0f)
                {
                    _dead = true;
                    if (Run.RunRoom.Type == "CongVien") anima?.SetTrigger("Death_zom");
                    else Deafected();
                    Targetable = false;
                }
                break;
            }
            case "TieuQuy" or "ThanChet" or "BOSSPro":
            {
                Restart(ref _BiThuong, BossTint());
                float h = MathF.Min(v, _max_health_zombie);
                if (HelthBOSS != null)
                    HelthBOSS.Setdata(h > 0f ? h : 0f, _max_health_zombie, BarText(h > 0f ? h : 0f, _max_health_zombie));
                _health_zombie = h;
                if (h <= 0f)
                {
                    _dead = true;
                    Targetable = false;
                    // A template without a death animation still leaves the field.
                    if (anima is null || !anima.HasState(0, "Die")) { Deafected(); break; }
                    // The think loop and its attacks stop here: an attack clip started after the killing
                    // hit would pull the boss out of its death before the frame that pays the kill.
                    foreach (var think in GetComponents<BossThink>())
                    {
                        think.StopAllCoroutines();
                        think.enabled = false;
                    }
                    anima.SetTrigger("Die");
                    anima.Play("Die");
                    if (isActiveAndEnabled) StartCoroutine(DeathDeadline());
                }
                break;
            }
        }
    }

    private void Restart(ref Coroutine? handle, IEnumerator routine)
    {
        if (handle is not null) StopCoroutine(handle);
        handle = isActiveAndEnabled ? StartCoroutine(routine) : null;
    }

    private IEnumerator HurtFlash()
    {
        if (ZombieRender is null) yield break;
        ZombieRender.transform.localScale = new Vector3(scalex * 0.85f, scaley * 1.1f, 1f);
        ZombieRender.color = HurtTint;
        yield return new WaitForSeconds(0.2f);
        ZombieRender.color = Color.white;
        ZombieRender.transform.localScale = new Vector3(scalex, scaley, 1f);
    }

    private IEnumerator BossTint()
    {
        if (ZombieRender is null) yield break;
        ZombieRender.color = HurtTint;
        yield return new WaitForSeconds(0.2f);
        ZombieRender.color = Color.white;
    }

    private IEnumerator HideBar()
    {
        yield return new WaitForSeconds(1f);
        HelthBOSS?.ToogPannel(false);
    }

    /// <summary>"health / maximum" as the bar writes it.</summary>
    public static string BarText(float health, float max) =>
        string.Format(CultureInfo.InvariantCulture, "{0} / {1}", health, max);

    /// <summary>However a boss's death animation is cut short, its kill is paid and the run can end.</summary>
    private IEnumerator DeathDeadline()
    {
        yield return new WaitForSecondsRealtime(DeathDeadlineSeconds);
        Deafected();
    }

    /// <summary>Longest a boss's death animation may take before the kill is paid anyway.</summary>
    public const float DeathDeadlineSeconds = 4f;

    /// <summary>The death of an ordinary monster, and the end event of a boss's death animation: the kill events, then removal.</summary>
    public void Deafected()
    {
        if (_paid) return;
        _paid = true;
        _dead = true;
        CharacterEvent.Raisetaovienexp(gameObject, 0, Info_Quaiz.EXP);
        CharacterEvent.Raiserottrangbi(gameObject, 0);
        Report.Write("kill", ("clock", TaoQuai.Clock), ("template", TemplateName), ("exp", Info_Quaiz.EXP));
        Destroy(gameObject);
    }

    /// <summary>End event of the park death animation.</summary>
    public void QuaiCongVienDie()
    {
        if (_paid) return;
        _paid = true;
        CharacterEvent.RaiseQuaiCongVienDie(gameObject, 0);
        Destroy(gameObject);
    }
}
