// The basic attack button. A press attacks at once (a blade swing, or a shot of the gun on offline
// story maps with the gun chosen), holding repeats at the cooldown's pace, and with automatic fight on
// the hero swings whenever a monster is in blade reach or, with the gun, shoots at every cooldown end
// toward the nearest monster. The cooldown is 0.75 s at first and counts down in 0.1 s steps; every
// shot shortens it by 0.04 s per knife the run holds (at most 0.55 s less).
//
// A blade attack started by hand with no monster in blade reach throws the worn weapon at the nearest
// monster of the aim zone instead of swinging at the air. On a desktop Space is the button.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Skills;

namespace Vexgrove.Game.Run;

public sealed class BuffSpeedCS : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float StartCooldown = 0.75f;
    public const string AttackTrigger = "Attack_right_1";
    public const string KnivesKey = "SoDaoSinhTon{0}";
    public const float MaxDrag = 0.028f;
    /// <summary>The gun's resting height above the hero's feet.</summary>
    public const float GunHeight = 0.45f;

    public Button? Otoke;
    public Text? demnguoc;
    public Image? hinhanh;
    public float number;
    public float thoigianhoi = StartCooldown;
    public Coroutine? GiamThoiGianHoi;
    public bool dangnhan;
    public Vector3 DerectionVuot;
    public Vector3 PointA;
    public Transform? round;
    public Transform? touch;
    public GameObject? CaySung;
    public Transform? DiemBanSung;
    public GameObject? Skill;
    public AudioSource? _AmThanhSung;
    public DirectionAttack? detectionattack;
    public DirectionNemDao? _DirectionNemDao;
    public MoveOnPlayer? MoveOnPlayer;
    public Animator? anim;
    public GameObject? Player;
    /// <summary>The gun's drawn scale (its mirror keeps it upright).</summary>
    public float GunScale = 1f;

    private bool _ready = true;
    private bool _keyHeld;
    private Coroutine? _gunAim;

    /// <summary>The attack is ready (the button's interactable flag when there is one).</summary>
    public bool Ready
    {
        get => Otoke is not null ? Otoke.interactable : _ready;
        private set
        {
            _ready = value;
            if (Otoke is not null) Otoke.interactable = value;
        }
    }

    private IDameable_Player? Hero => Player != null ? Player.GetComponent<IDameable_Player>() : null;

    private bool Targetable => Hero?.Targetable ?? false;

    private static bool AutoStored => ButtonAutoCS.Get_DataSelect() == 1;

    /// <summary>The knives of the current run (shorten the shot's cooldown).</summary>
    public static int Knives => PlayerPrefs.GetInt(ServerKeys.Key(KnivesKey), 2);

    /// <summary>The cooldown saved by <paramref name="knives"/> knives: 0.04 each, at most 0.55.</summary>
    public static float KnifeSaving(int knives) => MathF.Min(0.04f * knives, 0.55f);

    protected override void OnEnable()
    {
        GiamThoiGianHoi = StartCoroutine(timecoundown());
        _gunAim = StartCoroutine(DieuChinhHuongCaySung());
    }

    protected override void OnDisable()
    {
        StopCoroutine(GiamThoiGianHoi);
        StopCoroutine(_gunAim);
    }

    protected override void Update()
    {
        if (RunRoom.InRoom && Player != null && !RunRoom.IsMine(Player.transform)) return;
        ReadKey();
        Fixupdate();
    }

    private void ReadKey()
    {
        if (InputState.GetKeyDown(KeyCode.Space))
        {
            _keyHeld = true;
            dangnhan = true;
            Begin();
        }
        else if (_keyHeld && !InputState.GetKey(KeyCode.Space))
        {
            _keyHeld = false;
            OnPointerUp(null!);
        }
    }

    /// <summary>One frame of the button: automatic swings, held attacks and automatic shots.</summary>
    public void Fixupdate()
    {
        if (Ready && detectionattack is { detectedObj.Count: > 0 } zone)
        {
            if (zone.detectedObj[0] == null || zone.detectedObj[0].gameObject == null) zone.detectedObj.RemoveAt(0);
            else if (AutoStored && ChangeStatusChemCs.MeleeMode())
            {
                setvonglap();
                anim?.SetTrigger(AttackTrigger);
            }
        }
        if (!Ready) return;
        if (dangnhan)
        {
            if (!Targetable) return;
            Attack();
            return;
        }
        if (ChangeStatusChemCs.TrangThaiChem() || !AutoStored || RunRoom.InRoom || !Targetable) return;
        setvonglap();
        if (TaoQuai.Level_Load >= 300) return;
        StartCoroutine(QuayTroLai());
    }

    private void Begin()
    {
        if (Targetable && Ready) Attack();
    }

    private void Attack()
    {
        setvonglap();
        if (!ChangeStatusChemCs.MeleeMode())
        {
            StartCoroutine(QuayTroLai());
            return;
        }
        if (SwingZoneEmpty() && _DirectionNemDao?.Nearest() is { } target)
        {
            _DirectionNemDao.Nemlao(target.gameObject);
            Report.Write("throw", ("clock", Time.time));
            return;
        }
        anim?.SetTrigger(AttackTrigger);
    }

    private bool SwingZoneEmpty()
    {
        if (detectionattack is null) return true;
        foreach (var c in detectionattack.detectedObj)
            if (c != null && c.gameObject != null) return false;
        return true;
    }

    // ---- cooldown ----

    public void setvonglap()
    {
        Ready = false;
        number = thoigianhoi;
        demnguoc?.gameObject.SetActive(true);
        StopCoroutine(GiamThoiGianHoi);
        GiamThoiGianHoi = StartCoroutine(timecoundown());
    }

    private IEnumerator timecoundown()
    {
        var wait = new WaitForSeconds(0.1f);
        while (number > 0f)
        {
            number = MathF.Round(number - 0.1f, 1);
            if (hinhanh is not null) hinhanh.fillAmount = 1f - number / thoigianhoi;
            if (number <= 0f)
            {
                demnguoc?.gameObject.SetActive(false);
                Ready = true;
                yield break;
            }
            if (demnguoc is not null) demnguoc.text = NumberText.Format(number);
            yield return wait;
        }
    }

    // ---- pointer ----

    private static Vector2 TouchUsed(Vector2 fallback)
    {
        var all = InputState.touches;
        if (all.Length == 0) return fallback;
        int chosen = 0;
        for (int i = 0; i < all.Length; i++)
            if (all[i].position.X > all[0].position.X) chosen = i;
        return all[chosen].position;
    }

    private static Vector3 Fraction(Vector2 p) => new(p.X / Math.Max(1, Screen.width), p.Y / Math.Max(1, Screen.height), 0f);

    public void OnPointerDown(PointerEventData eventData)
    {
        var p = TouchUsed(eventData.position);
        PointA = Fraction(p);
        dangnhan = true;
        bool gun = !ChangeStatusChemCs.MeleeMode();
        round?.gameObject.SetActive(gun);
        touch?.gameObject.SetActive(gun);
        if (gun && round is not null) round.position = new Vector3(p, 0f);
        Begin();
    }

    public void OnDrag(PointerEventData eventData)
    {
        var t = Fraction(TouchUsed(eventData.position));
        var d = (t - PointA) * 1_000_000f;
        DerectionVuot = d.LengthSquared() > MaxDrag * MaxDrag ? Vector3.Normalize(d) * MaxDrag : d;
        if (ChangeStatusChemCs.MeleeMode() || touch is null || round is null) return;
        var o = t - PointA;
        if (o.LengthSquared() > 0.0025f) o = Vector3.Normalize(o) * 0.05f;
        float w = Screen.width;
        touch.position = new Vector3(round.position.X + o.X * w, round.position.Y + o.Y * w, 0f);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        dangnhan = false;
        round?.gameObject.SetActive(false);
        touch?.gameObject.SetActive(false);
    }

    // ---- the shot ----

    /// <summary>The aim: the nearest monster with automatic fight, else the drag while held, else the joystick.</summary>
    public Vector3 ReturnViTri()
    {
        if (AutoStored && _DirectionNemDao is not null)
        {
            var v = _DirectionNemDao.ReturnVitri();
            if (v.X != 0f) return v;
        }
        if (!AutoStored && dangnhan && DerectionVuot.X != 0f) return DerectionVuot;
        return MoveOnPlayer?.direction ?? Vector3.Zero;
    }

    private IEnumerator QuayTroLai()
    {
        float r = KnifeSaving(Knives);
        thoigianhoi = StartCooldown - r;
        var d = TaoChuoiDan();
        yield return new WaitForSeconds(0.35f - 0.5f * r);
        if (CaySung != null && Player != null)
        {
            var h = Player.transform.position;
            CaySung.transform.position = new Vector3(h.X, h.Y + GunHeight, 0f);
        }
    }

    /// <summary>Fires one shot along the aim, and the gun kicks back.</summary>
    public Vector3 TaoChuoiDan()
    {
        var d = ReturnViTri();
        if (Player == null) return d;
        var h = Player.transform.position;
        skillTialuado(new Vector2(h.X + 1000f * d.X, h.Y + 1000f * d.Y));
        if (CaySung != null) CaySung.transform.position = new Vector3(h.X - 3f * d.X, h.Y + GunHeight - 3f * d.Y, -3f * d.Z);
        return d;
    }

    public GameObject? skillTialuado(Vector2 Diemcuoi)
    {
        if (Player == null) return null;
        _AmThanhSung?.Play();
        var shot = Instantiate(Skill ?? tialuado.Template(), new Vector3(Diemcuoi, 0f), 0f);
        if (shot.GetComponent<AudioSource>() is { } s) s.enabled = false;
        if (shot.GetComponent<tialuado>() is { } ray) ray.PlayerColider = Hero is Dameable_Character c ? c.Physiccolider : null;
        var h = Player.transform.position;
        var dir = Diemcuoi - new Vector2(h.X, h.Y);
        shot.transform.rotationZ = dir == Vector2.Zero ? 180f : MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI;
        var muzzle = DiemBanSung != null ? DiemBanSung.position : h;
        Dichuyen(shot, new Vector2(muzzle.X, muzzle.Y), Diemcuoi, 0.5f);
        return shot;
    }

    public void Dichuyen(GameObject skill, Vector2 Diemdau, Vector2 Diemcuoi, float times) =>
        StartCoroutine(Move(skill, new Vector3(Diemdau, 0f), new Vector3(Diemcuoi, 0f), times));

    private static IEnumerator Move(GameObject skill, Vector3 from, Vector3 to, float times)
    {
        float t = 0f;
        while (t < 1f)
        {
            if (skill == null) yield break;
            skill.transform.position = Vector3.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            t += Time.deltaTime / times;
            yield return null;
        }
    }

    private IEnumerator DieuChinhHuongCaySung()
    {
        var wait = new WaitForSeconds(0.05f);
        while (true)
        {
            if (CaySung != null)
            {
                var d = ReturnViTri();
                CaySung.transform.rotationZ = d == Vector3.Zero ? 180f : MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
                CaySung.transform.localScale = new Vector3(GunScale, d.X > 0f ? GunScale : -GunScale, 1f);
            }
            yield return wait;
        }
    }
}
