// The floating joystick of the left half of the screen: where a finger goes down the base appears,
// dragging moves the knob and steers the hero at full speed in the knob's direction (deflection is in
// screen fractions, at most 0.028 long); lifting the last finger of the left half hides it again.
// The direction is kept after release: the next press steers that way until the finger moves, and the
// dash always jumps along the last deflection. With two fingers in the left half, lifting the one that
// pressed hands the stick to the other, which keeps it held; the stick lets go once no finger is down.
//
// On a desktop the movement keys deflect the same joystick, so keys, mouse and fingers steer through
// one path; with --autoplay and no one steering, a simple wander keeps the hero moving away from the
// nearest monster, fetches a knife pickup that has landed while no monster is close, and closes in
// on the nearest monster when all are more than 10 units off.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Run;

public class MoveOnPlayer : Behaviour
{
    public const float MaxDeflection = 0.028f;

    public Move? MovePlayer;
    public GameObject? Images;
    public Transform? round;
    public Transform? touch;
    public Vector3 PointA;
    public Vector3 direction;
    public bool Enter;
    public Vector3 TampPoint;

    private int _finger = -1;
    private bool _byFinger;
    private bool _keysHeld;
    private bool _autoHeld;
    private float _wanderAngle;

    /// <summary>The last deflection, for the basic attack's aim.</summary>
    public Vector3 Direction => direction;

    protected override void Start()
    {
        round?.gameObject.SetActive(false);
        touch?.gameObject.SetActive(false);
        Images?.SetActive(true);
    }

    protected override void Update()
    {
        ReadFingers();
        if (!Enter) ReadKeys();
    }

    protected override void FixedUpdate()
    {
        if (MovePlayer is null) return;
        if (Enter || _keysHeld || _autoHeld)
            MovePlayer.Charater(new Vector2(direction.X * Move.JoystickScale, direction.Y * Move.JoystickScale));
    }

    /// <summary>The dash along the last deflection.</summary>
    public void Flash() => MovePlayer?.Flashzx(direction);

    public void Speed() { }

    // ---- pointer ----

    private static int HalfWidth => Screen.width / 2;

    private void ReadFingers()
    {
        var all = InputState.touches;
        if (all.Length == 0)
        {
            // Every finger went away without the stick seeing its last one lift (both ended in one frame).
            if (Enter && _byFinger) Release(all);
            return;
        }
        if (!Enter)
        {
            foreach (var t in all)
                if (t.phase == TouchPhase.Began && t.position.X < HalfWidth && !OnOtherControl(t.position))
                {
                    _finger = t.fingerId;
                    _byFinger = true;
                    Press(all);
                    break;
                }
            return;
        }
        foreach (var t in all)
        {
            if (t.fingerId != _finger) continue;
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                Release(all);
                if (Enter) _finger = Holder(all, t.fingerId);
            }
            else if (t.deltaPosition != Vector2.Zero) Drag(Chosen(all));
            return;
        }
        Release(all);
    }

    // The finger that goes on holding the stick: another one in the left half that stays down.
    private static int Holder(Touch[] all, int lifted)
    {
        foreach (var t in all)
            if (t.fingerId != lifted && t.position.X < HalfWidth && t.phase is not (TouchPhase.Ended or TouchPhase.Canceled))
                return t.fingerId;
        return -1;
    }

    // A finger that lands on a button, a dialog or its scrim belongs to that control, not to the stick.
    private bool OnOtherControl(Vector2 screen)
    {
        var hit = Vexgrove.Engine.UI.UiTree.Raycast(screen);
        if (hit is null) return false;
        if (hit.transform.IsChildOf(transform)) return false;
        if (Images != null && hit.transform.IsChildOf(Images.transform)) return false;
        return true;
    }

    private static Touch Chosen(Touch[] all)
    {
        foreach (var t in all)
            if (t.position.X < HalfWidth) return t;
        return all[0];
    }

    public void Press(Touch[] all)
    {
        var t = Chosen(all);
        round?.gameObject.SetActive(true);
        touch?.gameObject.SetActive(true);
        Images?.SetActive(false);
        if (!Enter)
        {
            if (round is not null)
            {
                round.position = new Vector3(t.position, 0f);
                TampPoint = round.position;
            }
            else TampPoint = new Vector3(t.position, 0f);
            PointA = new Vector3(t.position.X / Screen.width, t.position.Y / Screen.height, 0f);
            if (touch is not null) touch.position = TampPoint + PointA;
        }
        else if (round is not null)
        {
            round.position = TampPoint;
        }
        Enter = true;
        EndKeys();
        MovePlayer?.SetIdel(false);
    }

    public void Drag(Touch t)
    {
        var d = new Vector3(t.position.X / Screen.width - PointA.X, t.position.Y / Screen.height - PointA.Y, 0f - PointA.Z);
        if (d.LengthSquared() > MaxDeflection * MaxDeflection) d = d / d.Length() * MaxDeflection;
        direction = d;
        var basePos = round?.position ?? TampPoint;
        if (touch is not null) touch.position = basePos + new Vector3(d.X * Screen.width, d.Y * Screen.width, 0f);
    }

    public void Release(Touch[] all)
    {
        int left = 0;
        foreach (var t in all)
            if (t.position.X < HalfWidth) left++;
        if (left > 1) return;
        Enter = false;
        _finger = -1;
        _byFinger = false;
        if (round is not null) round.position = TampPoint;
        if (touch is not null && round is not null) touch.position = round.position;
        round?.gameObject.SetActive(false);
        touch?.gameObject.SetActive(false);
        Images?.SetActive(true);
        MovePlayer?.SetIdel(true);
    }

    // ---- keys and autoplay ----

    private void ReadKeys()
    {
        var axis = InputState.keyboardAxis;
        if (axis != Vector2.Zero)
        {
            _autoHeld = false;
            direction = new Vector3(axis * MaxDeflection, 0f);
            if (!_keysHeld) MovePlayer?.SetIdel(false);
            _keysHeld = true;
            return;
        }
        EndKeys();
        if (DevOptions.Autoplay) AutoSteer();
    }

    private void EndKeys()
    {
        if (!_keysHeld) return;
        _keysHeld = false;
        if (!Enter) MovePlayer?.SetIdel(true);
    }

    private void AutoSteer()
    {
        if (MovePlayer is null) return;
        var hero = MovePlayer.Player.position;
        var away = Vector2.Zero;
        var nearest = Vector2.Zero;
        float nearestL2 = float.MaxValue;
        foreach (var m in GameObject.FindGameObjectsWithTag("Zombie"))
        {
            var d = new Vector2(hero.X - m.transform.position.X, hero.Y - m.transform.position.Y);
            float l2 = d.LengthSquared();
            if (l2 < 36f && l2 > 1e-6f) away += d / l2;
            if (l2 < nearestL2)
            {
                nearestL2 = l2;
                nearest = d;
            }
        }
        _wanderAngle += Time.deltaTime * 0.6f;
        var wander = new Vector2(MathF.Cos(_wanderAngle), MathF.Sin(_wanderAngle * 0.7f));
        // With no monster close, a knife pickup that has landed draws the hero to it.
        if (away.LengthSquared() < 1f / 9f && NearestKnife(new Vector2(hero.X, hero.Y)) is { } to) wander = to;
        // With every monster far off (out of the attack's aim), it closes in on the nearest.
        else if (nearestL2 > 100f && nearestL2 < float.MaxValue) wander = -Vector2.Normalize(nearest);
        var v = away != Vector2.Zero ? Vector2.Normalize(away) * 2f + wander : wander;
        direction = new Vector3(Vector2.Normalize(v) * MaxDeflection, 0f);
        if (!_autoHeld) MovePlayer.SetIdel(false);
        _autoHeld = true;
    }

    private static Vector2? NearestKnife(Vector2 hero)
    {
        Vector2? best = null;
        float bestD = 30f * 30f;
        foreach (var k in EngineObject.FindObjectsOfType<Skills.SkillRotMoiCS>())
        {
            if (k._CircleCollider2D is not { enabled: true }) continue;
            var p = k.transform.position;
            var d = new Vector2(p.X, p.Y) - hero;
            if (d.LengthSquared() < bestD && d.LengthSquared() > 1e-6f)
            {
                bestD = d.LengthSquared();
                best = Vector2.Normalize(d);
            }
        }
        return best;
    }
}
