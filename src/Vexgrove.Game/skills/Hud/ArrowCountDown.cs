/*
 * Turns a drag, or a target's bearing in auto-fight, into a cast point at a fixed distance from
 * the hero. OnPointerDown stores the touch in PointA and the hero's screen position in PointB,
 * OnDrag moves PointB out along the drag, and OnPointerUp casts at it, so the press must come
 * first. Beside that, AutoSkill loops while the button is enabled, casting when it can and
 * refreshing the button on each pass. Both routes get their direction from Aim and cast through
 * setvonglap.
 */
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Hud;

/// <summary>
/// The arrow-aimed button of the hero's third skill: the drag's direction aims, the cast lands 0.405
/// screen widths from the hero that way; a tap casts at the hero. In auto-fight it casts toward a
/// random target of the aim zone, from a point within one unit of the hero, in every room type.
/// </summary>
public sealed class ArrowCountDown : SkillButtonBase, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const float MaxOffset = 0.05f;
    public const float Reach = 0.405f;
    /// <summary>
    /// Shorter than Reach, so the second marker stops before the landing point: on a 1000 pixel
    /// wide screen, 315 against 405 pixels.
    /// </summary>
    public const float MarkerReach = 0.315f;

    public DirectionSkill? Colider2DNemDao;
    public GameObject? imagefollow;
    public GameObject? imagefollowTamp;
    public Vector3 PointA;
    public Vector3 PointB;
    public Transform? round;
    public Transform? touch;

    public ArrowCountDown()
    {
        manakill = 99;
        masokill = 9999;
        thoigianhoi = 99f;
    }

    protected override int HeroSlot => 3;

    /// <summary>
    /// Only the point matters; sodemnguoc is ignored.
    /// </summary>
    public void setvonglap(int sodemnguoc, Vector2 Diemcuoi) => CastAt(Diemcuoi);

    protected override void OnEnable() => StartCoroutine(AutoSkill());

    /// <summary>
    /// Stops the loop OnEnable started, so enabling the button again does not stack a second one.
    /// </summary>
    protected override void OnDisable() => StopAllCoroutines();

    /// <summary><paramref name="v"/> made <paramref name="cap"/> long when longer, times 500,000,000, then shortened to <paramref name="reach"/>.</summary>
    public static Vector2 Aim(Vector2 v, float cap, float scale, float reach)
    {
        if (v.LengthSquared() > cap * cap) v = Vector2.Normalize(v) * cap;
        // A huge scale pushes any real drag past reach, leaving direction only: (0.03, 0.04) with
        // reach 405 ends as (243, 324). A scale of 7500 keeps short drags proportional, 0.02
        // giving 150. Zero passes both length tests untouched, so it is never normalized and stays
        // zero.
        v *= scale;
        if (v.LengthSquared() > reach * reach) v = Vector2.Normalize(v) * reach;
        return v;
    }

    public IEnumerator AutoSkill()
    {
        var wait = new WaitForSeconds(0.02f);
        while (true)
        {
            if (ButtonAutoCS.AutoFight && Ready && Colider2DNemDao is not null
                && Colider2DNemDao.RandomLiveTarget() is { } target && PlayerOj)
            {
                var cam = Camera.main;
                var hp = PlayerOj!.transform.position;
                // Without a main camera the world positions stand in for screen ones.
                var T = cam?.WorldToScreenPoint(target.transform.position) ?? target.transform.position;
                var H = cam?.WorldToScreenPoint(hp) ?? hp;
                // The jitter shifts only the point the cast is measured from; the direction still
                // runs from the hero to the target.
                var jitter = GameRandom.insideUnitCircle;
                var jw = new Vector3(hp.X + jitter.X, hp.Y + jitter.Y, hp.Z);
                var J = cam?.WorldToScreenPoint(jw) ?? jw;
                // The pixel distance to the target drops out here, so near and far targets on one
                // bearing give the same offset.
                var v = Aim(new Vector2(T.X - H.X, T.Y - H.Y), 0.05f, 500_000_000f, Reach * Screen.width);
                setvonglap(0, ScreenToWorld(new Vector3(J.X + v.X, J.Y + v.Y, H.Z)));
            }
            Refresh();
            yield return wait;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Ready) return;
        var t = AimTouch(eventData.position);
        PointA = new Vector3(t.X / Screen.width, t.Y / Screen.height, 0f);
        // A release without a drag therefore casts at the hero.
        PointB = HeroScreen;
        imagefollow?.SetActive(true);
        if (round is not null) { round.gameObject.SetActive(true); round.position = new Vector3(t, 0f); }
        if (touch is not null) { touch.gameObject.SetActive(true); touch.position = new Vector3(t, 0f); }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Ready) return;
        var t = AimTouch(eventData.position);
        int w = Screen.width;
        var o = new Vector2(t.X / w - PointA.X, t.Y / Screen.height - PointA.Y);
        if (o.LengthSquared() > MaxOffset * MaxOffset) o = Vector2.Normalize(o) * MaxOffset;
        // Both axes use the width, so the knob stays within a circle, 50 pixels in radius on a
        // 1000 pixel wide screen.
        if (touch is not null && round is not null) touch.position = round.position + new Vector3(o.X * w, o.Y * w, 0f);
        var h = HeroScreen;
        var v = Aim(o, MaxOffset, 500_000_000f, Reach * w);
        PointB = new Vector3(h.X + v.X, h.Y + v.Y, h.Z);
        float theta = MathF.Atan2(v.Y, v.X) * 57.29578f;
        DragCountDown.Show(imagefollow, PointB);
        // Subtracting 90 leaves the marker unrotated for an upward drag and turns it to -90
        // degrees for one to the right.
        if (imagefollow is not null) imagefollow.transform.rotationZ = theta - 90f;
        var m = Aim(o, MaxOffset, 7500f, MarkerReach * w);
        DragCountDown.Show(imagefollowTamp, new Vector3(h.X + m.X, h.Y + m.Y, 0f));
        if (imagefollowTamp is not null) imagefollowTamp.transform.rotationZ = theta - 90f;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        imagefollow?.SetActive(false);
        imagefollowTamp?.SetActive(false);
        if (Ready) setvonglap(0, ScreenToWorld(PointB));
        // Outside the Ready check, so the stick goes away even when the release casts nothing.
        round?.gameObject.SetActive(false);
        touch?.gameObject.SetActive(false);
    }
}
