// The companions that walk beside the hero in a run. Every species runs the same think loop once a
// second on the owner's copy: measure the way to a point near the owner, then pick an animation state
// by the species' distances (a far and an optional near threshold, a rest after some close passes).
// The animations call the brain back: pushes towards the owner (`Chay`, `DiBo`, `LucDay`), the end of a
// push (`KetThucDay`), a turn to face the owner (`XacDinhHuong`) and each species' attack steps. The
// species differ only by their numbers (a PetProfile) and their attack; the dog and the dragon act on
// the pet-skill button. In a room only the owner's copy thinks, pushes and turns; its facing and
// triggers reach the other copies through remote calls, its movement through the position sync.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Run;
using Vexgrove.Game.Skills.Effects;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Game.Pets;

/// <summary>How a companion turns: by the sign of its horizontal scale, or by mirroring its sprite.</summary>
public enum PetFacing { Scale, Mirror }

/// <summary>
/// One species' numbers. A pass whose distance is above <see cref="Far"/> (strictly) resets the close
/// counter and sets <see cref="FarState"/> (null: the frog's jump instead); above <see cref="Near"/> it
/// resets and sets <see cref="NearState"/>; otherwise the state is <see cref="RestState"/> from the
/// <see cref="RestAfter"/>th close pass on, else <see cref="CloseState"/> (the frog rolls its attack then).
/// Push factors of <see cref="SucDay"/> per step; null: the species has no such step.
/// </summary>
public sealed record PetProfile(
    string Name,
    float SucDay,
    float Far, int? FarState,
    float? Near, int NearState,
    int CloseState, int RestAfter, int RestState,
    float? Chay, float? DiBo, float? LucDay,
    bool EndsPush, PetFacing Facing, bool FlipWhenOwnerRight,
    int AttackOneIn = 0)
{
    public static readonly PetProfile Frog = new("frog", 5000f, 5f, null, null, 0, 0, 11, 1, null, null, 0.25f, true, PetFacing.Mirror, true, AttackOneIn: 10);
    public static readonly PetProfile Dog = new("dog", 500f, 10f, 3, 6f, 2, 0, 4, 1, 0.7f, 0.25f, null, true, PetFacing.Scale, true);
    public static readonly PetProfile Dragon = new("dragon", 500f, 8f, 1, null, 0, 0, int.MaxValue, 0, 1.1f, null, null, false, PetFacing.Scale, false);
    public static readonly PetProfile Qilin = new("qilin", 400f, 10f, 2, 5f, 1, 0, int.MaxValue, 0, 0.85f, null, 0.25f, false, PetFacing.Mirror, true);
}

public abstract class PetBrain : RealtimeBehaviour
{
    public const string StateParameter = "TrangThai";
    public const float ThinkSeconds = 1f;

    public GameObject? Player;
    public Animator? anim;
    public Rigidbody2D? rb;
    public SpriteRenderer? huonhdi;
    /// <summary>The push strength (the species' default unless the template says otherwise).</summary>
    public float SucDay;
    /// <summary>Close passes in a row (reset by every far or near pass).</summary>
    public int Counter;

    private bool? _sentFlip;

    public abstract PetProfile Profile { get; }

    /// <summary>The species number the pet-skill button knows the companion by.</summary>
    public abstract int Species { get; }

    // The species' push strength; a template may set another.
    protected PetBrain() => SucDay = Profile.SucDay;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        rb ??= GetComponent<Rigidbody2D>();
        huonhdi ??= GetComponentInChildren<SpriteRenderer>();
    }

    /// <summary>True offline, and in a room for the owner's copy only.</summary>
    protected bool Owner => RunRoom.IsMine(this);

    /// <summary>Takes the owner and starts thinking (owner's copy only).</summary>
    public virtual void SetPlayer(GameObject _Player)
    {
        if (!Owner) return;
        Player = _Player;
        StartCoroutine(ThinkLoop());
    }

    private IEnumerator ThinkLoop()
    {
        var wait = new WaitForSeconds(ThinkSeconds);
        while (this)
        {
            if (Player)
            {
                var p = Player!.transform.position;
                var target = new Vector2(p.X, p.Y) + GameRandom.insideUnitCircle;
                var me = transform.position;
                Think(Vector2.Distance(new Vector2(me.X, me.Y), target));
            }
            yield return wait;
        }
    }

    /// <summary>One pass of the think loop at distance <paramref name="d"/> from the target point.</summary>
    public void Think(float d)
    {
        var pr = Profile;
        Counter++;
        if (d > pr.Far)
        {
            Counter = 0;
            if (pr.FarState is { } s) SetState(s);
            else FarStep();
        }
        else if (pr.Near is { } near && d > near)
        {
            Counter = 0;
            SetState(pr.NearState);
        }
        else if (Counter >= pr.RestAfter) SetState(pr.RestState);
        else
        {
            CloseStep();
            SetState(pr.CloseState);
        }
    }

    /// <summary>The far pass of a species without a far state (the frog jumps).</summary>
    protected virtual void FarStep() { }

    /// <summary>A close pass before the rest (the frog may attack).</summary>
    protected virtual void CloseStep() { }

    protected void SetState(int state) => anim?.SetInteger(StateParameter, state);

    public int State => anim?.GetInteger(StateParameter) ?? 0;

    // ---- pushes (animation events) ----

    public void Chay() => Push(Profile.Chay);

    public void DiBo() => Push(Profile.DiBo);

    public void LucDay() => Push(Profile.LucDay);

    private void Push(float? factor)
    {
        if (factor is not { } f || !Owner || !Player || rb is null) return;
        var dir = SkillEffect.Direction(transform.position, Player!.transform.position);
        rb.AddForce(dir * (SucDay * f));
        XacDinhHuong();
    }

    /// <summary>Animation event: the push is over, back to standing (the species that stop).</summary>
    public void KetThucDay()
    {
        if (Profile.EndsPush && Owner) SetState(0);
    }

    /// <summary>Animation event: turns to face the owner.</summary>
    public void XacDinhHuong()
    {
        if (!Owner || !Player) return;
        bool right = SkillEffect.Direction(transform.position, Player!.transform.position).X > 0f;
        SetFlip(Profile.FlipWhenOwnerRight ? right : !right);
    }

    /// <summary>Offline at once; in a room the owner tells every copy, once per change of facing.</summary>
    public void SetFlip(bool GiaTri)
    {
        if (!RunRoom.InRoom)
        {
            SetFlipCuoi(GiaTri);
            return;
        }
        if (!Owner || _sentFlip == GiaTri) return;
        _sentFlip = GiaTri;
        networkView?.RPC(nameof(SetFlipCuoi), RpcTarget.All, GiaTri);
    }

    [NetworkCall]
    public void SetFlipCuoi(bool GiaTri)
    {
        if (Profile.Facing == PetFacing.Mirror)
        {
            if (huonhdi is not null) huonhdi.flipX = GiaTri;
            return;
        }
        var s = transform.localScale;
        float x = MathF.Abs(s.X);
        transform.localScale = new Vector3(GiaTri ? -x : x, s.Y, s.Z);
    }

    /// <summary>True when the companion shows its mirrored side.</summary>
    public bool Flipped => Profile.Facing == PetFacing.Mirror ? huonhdi?.flipX ?? false : transform.localScale.X < 0f;

    /// <summary>Writes a "pet" report line.</summary>
    protected void Said(string what)
    {
        var p = transform.position;
        var o = Player ? Player!.transform.position : p;
        Report.Write("pet", ("what", what), ("species", Species), ("x", MathF.Round(p.X, 2)), ("y", MathF.Round(p.Y, 2)), ("owner_x", MathF.Round(o.X, 2)), ("owner_y", MathF.Round(o.Y, 2)));
    }
}

/// <summary>The frog: it jumps after an owner who is far and now and then lashes out while close.</summary>
public sealed class Bonao_Pet_Ech : PetBrain
{
    public const string JumpTrigger = "Nhay", AttackTrigger = "Danh";

    public override PetProfile Profile => PetProfile.Frog;

    public override int Species => 0;

    protected override void FarStep() => SetAnimTrigger(true);

    protected override void CloseStep()
    {
        if (Profile.AttackOneIn > 0 && GameRandom.Range(0, Profile.AttackOneIn) == 0) SetAnimTrigger(false);
    }

    /// <summary>A jump (true) or an attack (false): offline at once, in a room on every copy.</summary>
    public void SetAnimTrigger(bool Nhay)
    {
        if (!Owner) return;
        if (RunRoom.InRoom) networkView?.RPC(nameof(SetTrigerCuoi), RpcTarget.All, Nhay);
        else SetTrigerCuoi(Nhay);
    }

    [NetworkCall]
    public void SetTrigerCuoi(bool Nhay) => anim?.SetTrigger(Nhay ? JumpTrigger : AttackTrigger);
}

/// <summary>The qilin: it walks or runs after its owner; its skill is cast at it by the button.</summary>
public sealed class BoNao_KyLan : PetBrain
{
    public override PetProfile Profile => PetProfile.Qilin;

    public override int Species => 3;
}

/// <summary>The dog: it trots after its owner and, on the pet-skill button, fires its three rays.</summary>
public sealed class BoNaoDogCS : PetBrain
{
    public const string AttackTrigger = "Can";

    public GameObject? TiaLua, TiaLua1, TiaLua2;
    public TiaLuaPetCS? _TiaLuaPetCS, _TiaLuaPetCS1, _TiaLuaPetCS2;

    public override PetProfile Profile => PetProfile.Dog;

    public override int Species => 1;

    private IEnumerable<GameObject> Rays => new[] { TiaLua, TiaLua1, TiaLua2 }.Where(r => r is not null)!;

    protected override void Start() => TatTiaLua();

    public void SetPlayer(GameObject _Player, Collider2D _Colider)
    {
        if (!Owner) return;
        foreach (var ray in new[] { _TiaLuaPetCS, _TiaLuaPetCS1, _TiaLuaPetCS2 }) ray?.SetPlayerColider(_Colider);
        SetPlayer(_Player);
    }

    /// <summary>The pet-skill button's action: the attack animation, on every copy.</summary>
    public void HanhDongCan()
    {
        Said("skill");
        if (RunRoom.InRoom) networkView?.RPC(nameof(SetAnimCan), RpcTarget.All);
        else anim?.SetTrigger(AttackTrigger);
    }

    [NetworkCall]
    public void SetAnimCan() => anim?.SetTrigger(AttackTrigger);

    /// <summary>Animation event: the three rays shown.</summary>
    public void BatTiaLua()
    {
        foreach (var r in Rays) r.SetActive(true);
    }

    /// <summary>Animation event: the three rays hidden.</summary>
    public void TatTiaLua()
    {
        foreach (var r in Rays) r.SetActive(false);
    }
}

/// <summary>
/// The dragon (six looks by the pet level): it flies after its owner and, on the pet-skill button, keeps
/// its place beside the owner while it breathes fire the way it faces.
/// </summary>
public sealed class BoNaoRongLV2 : PetBrain
{
    public const string AttackTrigger = "Attack";

    /// <summary>The breath template's name.</summary>
    public string TiaLua = PetTemplates.BreathName;
    public Transform? ViTriMiengPhunLua;
    public Collider2D? PlayerColider;
    public Vector3 KhoangCachChenhLech;
    public bool GiuKhoangCach;

    public override PetProfile Profile => PetProfile.Dragon;

    public override int Species => 2;

    protected override void Start() => GiuKhoangCach = false;

    public void SetPlayer(GameObject _Player, Collider2D _Colider)
    {
        if (!Owner) return;
        PlayerColider = _Colider;
        SetPlayer(_Player);
    }

    /// <summary>The pet-skill button's action: keep the owner's offset and breathe.</summary>
    public void HanhDongCan()
    {
        if (!Player) return;
        Said("skill");
        KhoangCachChenhLech = Player!.transform.position - transform.position;
        StartCoroutine(GiuKhoangCachRoutine());
        if (RunRoom.InRoom) networkView?.RPC(nameof(SetAnimCan), RpcTarget.All);
        else anim?.SetTrigger(AttackTrigger);
    }

    /// <summary>Only the owner's copy breathes; the others see the breath it makes.</summary>
    [NetworkCall]
    public void SetAnimCan()
    {
        if (Owner) anim?.SetTrigger(AttackTrigger);
    }

    /// <summary>Animation event: keep the last recorded offset again.</summary>
    public void GiuVungKhoangCach()
    {
        if (Player) StartCoroutine(GiuKhoangCachRoutine());
    }

    /// <summary>Animation event: stop keeping the offset (every routine ends at its next frame).</summary>
    public void TatGiuKhoangCach() => GiuKhoangCach = false;

    private IEnumerator GiuKhoangCachRoutine()
    {
        GiuKhoangCach = true;
        var ownerSprite = Player?.GetComponent<Move>()?.huonhdinhanvat ?? Player?.GetComponentInChildren<SpriteRenderer>();
        while (GiuKhoangCach && this && Player)
        {
            SetFlip(ownerSprite?.flipX ?? false);
            transform.position = Player!.transform.position - KhoangCachChenhLech;
            yield return null;
        }
    }

    /// <summary>The mouth, where the breath starts.</summary>
    public Vector2 LayViTri()
    {
        var p = (ViTriMiengPhunLua ?? transform).position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Animation event: the breath, created at the mouth the way the dragon faces (owner's copy only).</summary>
    public void PhunLua()
    {
        if (!Owner) return;
        var at = new Vector3(LayViTri(), 0f);
        var breath = RunRoom.InRoom ? RealtimeClient.Instantiate(TiaLua, at, 0f) : Instantiate(Templates.Require(TiaLua), at, 0f);
        if (breath is null) return;
        var s = breath.transform.localScale;
        float x = MathF.Abs(s.X);
        breath.transform.localScale = new Vector3(transform.localScale.X > 0f ? x : -x, s.Y, s.Z);
        if (breath.GetComponent<PhunLuaRongCS>() is { } area) area.PlayerColider = PlayerColider;
        Breaths++;
    }

    /// <summary>Breaths made so far (a benchmark keeps the dragon breathing).</summary>
    public int Breaths { get; private set; }

    /// <summary>True while the breath animation plays.</summary>
    public bool Breathing => anim?.GetCurrentAnimatorStateInfo().IsName(PetTemplates.AttackState) ?? false;
}
