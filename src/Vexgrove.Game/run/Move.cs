// The hero's controller: joystick steering in fixed steps, facing, the dash, the movement radius that
// slows, roots and haste rewrite, and the status effects that monsters and skills call. Steering clamps
// the joystick's (hugely scaled) direction to the radius, so any deflection moves at full speed:
// 8 x 1.125 = 9 units a second across and 0.9 of that up and down, times 1 + S / (S + 5000) for the
// move-speed stat S.
//
// Status effects count ticks of 0.02 s rather than time: each tick rewrites the shared field and waits,
// so overlapping effects take turns and the one that resumes last in a frame decides; an ending effect
// writes the normal value once. Cleanse does not stop slows or roots, it only makes them write the
// normal value while it lasts.
//
// In a room only the avatar this client owns is steered and sends; the others follow their owners
// (their position through the hero's network transform, their look and facing through the owner's
// state events) and run none of the background loops.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Audio;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Device;
using Vexgrove.Engine.Realtime;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Realtime.Wire;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Skills;

namespace Vexgrove.Game.Run;

public sealed partial class Move : RealtimeBehaviour
{
    public enum MovementState { idel = 0, run = 1 }

    public const float NormalRadius = 1.125f;
    public const float HasteRadius = 1.4625f;
    public const float SlowRadius = 0.45f;
    public const float DashLength = 8f;
    public const float JoystickScale = 500_000_000f;
    public const float EffectTick = 0.02f;
    public const float SlotFivePeriod = 5f;
    public const byte MoveUnitsToTargetPositionEventCode = 0;
    public const byte MoveUnitsToTargetPositionEventCode_MaKetNoi = 4;

    public float speed = 8f;
    public float radiusok = 1f;
    public bool Connect;
    public bool quayhuongleft = true;
    public bool tamchinhchu = true;
    public bool IdelMove = true;
    public bool dangthanhtay;
    public bool ChanDoiMauBien;
    public bool ToggleMoving = true;

    public Transform Player = null!;
    public SpriteRenderer? huonhdinhanvat;
    public Animator? anim;
    /// <summary>The blade that the swing animation's hooks open and close.</summary>
    public Hit? hamvitrichem;
    public TaoKill? TaoKill;
    public UIData uidata = null!;
    public SpriiteLibraryCS? ListHeroSO;
    public TextRenderer? PlayerNameText;
    public AudioSource? NhacNenVungKiem;

    private bool Owned => RunRoom.IsMine(this);

    protected override void Awake()
    {
        Screen.sleepTimeout = -1;
        // Another player's hero comes from the room, not from the run controller, and its owner's first
        // calls and state may arrive in the same batch as the hero itself: it is dressed at once.
        if (RunRoom.IsRemoteCopy(this)) TaoPlayer.WireCopy(gameObject);
    }

    protected override void Start()
    {
        radiusok = NormalRadius;
        Application.targetFrameRate = PlayerPrefs.GetInt(ServerKeys.Key("FPS{0}"), 0);
        Player ??= transform;
        anim ??= GetComponent<Animator>();
        huonhdinhanvat ??= GetComponentInChildren<SpriteRenderer>();
        if (RunRoom.InRoom)
        {
            Connect = true;
            if (Owned)
            {
                if (PlayerNameText is not null) PlayerNameText.text = RealtimeClient.NickName;
                ApplyHeroLook(uidata.RealInfoPlayer.Select_Heroes);
            }
            else if (PlayerNameText is not null)
            {
                PlayerNameText.text = GetComponent<NetworkView>()?.Owner?.NickName ?? "";
                PlayerNameText.color = new Color(0f, 0f, 0f, 1f);
            }
        }
        else
        {
            StartCoroutine(KhoitaoMapMoi());
            ApplyHeroLook(uidata.RealInfoPlayer.Select_Heroes);
            if (PlayerNameText is not null) PlayerNameText.text = GetUsername();
        }
        InvokeRepeating(nameof(LaunchProjectile), 0f, SlotFivePeriod);
        StartBackgroundLoops();
    }

    /// <summary>Gives the hero the sprite set of hero <paramref name="hero"/>.</summary>
    public void ApplyHeroLook(int hero)
    {
        if (ListHeroSO is null || hero < 0 || hero >= ListHeroSO.SpriteHeroes.Count) return;
        var library = GetComponent<SpriteLibrary>();
        if (library is null) return;
        var set = ListHeroSO.SpriteHeroes[hero];
        library.spriteLibraryAsset = new SpriteLibraryAsset(set, set + "_");
    }

    // ---- steering ----

    /// <summary>The factor of the move-speed stat: 1 at 0, 1.5 at 5000, towards 2.</summary>
    public static float SpeedFactor(float s) => 1f + s / (s + 5000f);

    /// <summary>One steering step, called once per physics step while the joystick is held.</summary>
    public void Charater(Vector2 directiona)
    {
        float k = SpeedFactor(uidata.RealInfoPlayer.Speed_Player);
        var v = directiona;
        if (v.LengthSquared() > radiusok * radiusok) v = v / v.Length() * radiusok;
        float dt = Time.deltaTime;
        Player.position += new Vector3(v.X * k * speed * dt, v.Y * k * 0.9f * speed * dt, 0f);
        if (!RunRoom.InRoom)
        {
            SetFacing(!(directiona.X > 0f));
        }
        else if (Owned)
        {
            bool left = !(v.X * k > 0f);
            quayhuongleft = left;
            SetFacing(left);
            if (left != tamchinhchu)
            {
                SendMoveUnitsToTargetPositionEvent();
                tamchinhchu = left;
            }
        }
    }

    private void SetFacing(bool left)
    {
        if (huonhdinhanvat is not null) huonhdinhanvat.flipX = left;
    }

    /// <summary>The dash: 8 units along the direction at once, whatever the radius; nothing for a zero direction.</summary>
    public void Flashzx(Vector3 direction)
    {
        var d = direction * JoystickScale;
        if (d.LengthSquared() > DashLength * DashLength) d = d / d.Length() * DashLength;
        Player.position += d;
    }

    public void SetIdel(bool Idel)
    {
        IdelMove = Idel;
        anim?.SetInteger("Quayhuong", Idel ? (int)MovementState.idel : (int)MovementState.run);
    }

    public void ToggleMove(bool ToggleSwap)
    {
        if (Owned) ToggleMoving = ToggleSwap;
    }

    /// <summary>Carries the avatar in a straight line from one point to another over <paramref name="times"/> seconds.</summary>
    public void BatDauDiChuyen(Vector2 Diemdau, Vector2 Diemcuoi, float times) => StartCoroutine(Carry(Diemdau, Diemcuoi, times));

    private IEnumerator Carry(Vector2 from, Vector2 to, float times)
    {
        float t = 0f;
        while (true)
        {
            Player.position = new Vector3(from + (to - from) * t, 0f);
            yield return null;
            t = Math.Clamp(t + Time.deltaTime / times, 0f, 1f);
            if (t >= 1f)
            {
                Player.position = new Vector3(to, 0f);
                yield break;
            }
        }
    }

    protected override void FixedUpdate()
    {
        if (!RunRoom.InRoom || Owned || huonhdinhanvat is null) return;
        var owner = GetComponent<NetworkView>()?.Owner;
        if (owner is not null && owner.CustomProperties.TryGetValue("Left", out var left) && left is bool b) huonhdinhanvat.flipX = b;
    }

    // ---- status effects ----

    public void TangToc(float time)
    {
        if (Owned) StartCoroutine(Effect(time, () => radiusok = HasteRadius, () => radiusok = NormalRadius));
    }

    public void LamCham(float time)
    {
        if (Owned) StartCoroutine(Effect(time, () => radiusok = dangthanhtay ? NormalRadius : SlowRadius, () => radiusok = NormalRadius));
    }

    public void Khoadichuyen(float time)
    {
        if (Owned) StartCoroutine(Effect(time, () => radiusok = dangthanhtay ? NormalRadius : 0f, () => radiusok = NormalRadius));
    }

    public void ChanHoiMau(float time)
    {
        if (Owned) StartCoroutine(Effect(time, () => ChanDoiMauBien = !dangthanhtay, () => ChanDoiMauBien = false));
    }

    public void ThanhTay(float time)
    {
        if (Owned) StartCoroutine(Cleanse(time));
    }

    private static IEnumerator Effect(float time, Action during, Action end)
    {
        // The length is counted in game time, not in ticks: a tick waits for whole frames (two of
        // them at 60 frames/s), so counting 0.02 s a tick stretched every effect by two thirds.
        var wait = new WaitForSeconds(EffectTick);
        var start = Time.time;
        while (Time.time - start < time)
        {
            during();
            yield return wait;
        }
        end();
    }

    private IEnumerator Cleanse(float time)
    {
        dangthanhtay = true;
        yield return new WaitForSeconds(time);
        dangthanhtay = false;
    }

    // ---- skills and animation hooks ----

    /// <summary>Slot 5 every 5 s, one unit below the hero.</summary>
    public void LaunchProjectile()
    {
        var p = Player.position;
        var at = new Vector2(p.X, p.Y - 1f);
        // In a room the owner's cast spawns the object for everyone; the other copies cast nothing.
        if (Owned) TaoKill?.Hamvongxoay(5, at);
    }

    /// <summary>In a room, on the owned avatar, announces its state at once (a skill that needs the caster's position).</summary>
    public void KhoiTaoSongAm()
    {
        if (RunRoom.InRoom && Owned) SendMoveUnitsToTargetPositionEvent();
    }

    /// <summary>Swing animation: the blade opens; in a room the owner opens it on every client's copy.</summary>
    public void Right_attack1()
    {
        if (!RunRoom.InRoom) hamvitrichem?.AttackRight();
        else if (Owned) hamvitrichem?.GetComponent<NetworkView>()?.RPC(nameof(Hit.AttackRight), RpcTarget.All);
    }

    /// <summary>End of the swing: the blades close, in a room on every client's copy.</summary>
    public void ketthuctancong()
    {
        if (!RunRoom.InRoom) hamvitrichem?.StopAttack();
        else if (Owned) hamvitrichem?.GetComponent<NetworkView>()?.RPC(nameof(Hit.StopAttack), RpcTarget.All);
    }

    public void mokhoadichuyen()
    {
        if (!Owned || anim is null) return;
        foreach (var p in anim.parameters)
            if (p.type == AnimatorControllerParameterType.Trigger) anim.ResetTrigger(p.name);
        anim.SetBool("Move", true);
    }

    public void StopAttack() => anim?.SetInteger("Quayhuong", IdelMove ? 0 : 1);

    public void NhacVungKiem() => NhacNenVungKiem?.Play();
}
