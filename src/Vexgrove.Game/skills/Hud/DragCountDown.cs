/*
 * Turns a drag into a cast point whose distance from the hero grows with the drag. OnPointerDown
 * stores the touch in PointA and the hero's screen position in PointB, OnDrag recomputes PointB
 * from the offset to PointA, and OnPointerUp converts PointB to world space and casts there.
 * Meanwhile the AutoSkill loop, alive while the button is enabled, casts straight at a target's
 * world position and refreshes the button on each pass.
 */
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Hud;

/// <summary>
/// The aimed button of the hero's first or second skill (<see cref="IDButton"/>): pressing shows the
/// aim stick and marker, dragging moves the marker up to 0.2 screen widths from the hero, releasing
/// casts at it. In auto-fight it casts at a random target of the aim zone whenever it can.
/// </summary>
public sealed class DragCountDown : SkillButtonBase, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>
    /// Longest drag, in screen fractions; the 2.5 factor in OnDrag turns it into the 0.2 width
    /// range, so change the two together.
    /// </summary>
    public const float MaxOffset = 0.08f;

    public DirectionSkill? Colider2DNemDao;
    public int IDButton = 1;
    public GameObject? imagefollow;
    public Vector3 PointA;
    public Vector3 PointB;
    public Transform? round;
    public Transform? touch;

    /// <summary>
    /// Any other IDButton maps to slot 0.
    /// </summary>
    protected override int HeroSlot => IDButton is 1 or 2 ? IDButton : 0;

    public void setvonglap(int sodemnguoc, Vector2 Diemcuoi) => CastAt(Diemcuoi);

    protected override void OnEnable() => StartCoroutine(AutoSkill());

    protected override void OnDisable() => StopAllCoroutines();

    public IEnumerator AutoSkill()
    {
        var wait = new WaitForSeconds(0.02f);
        while (true)
        {
            if (ButtonAutoCS.AutoFight && Ready && Colider2DNemDao is not null
                && Colider2DNemDao.RandomLiveTarget() is { } target)
            {
                var p = target.transform.position;
                setvonglap(0, new Vector2(p.X, p.Y));
            }
            Refresh();
            yield return wait;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var t = AimTouch(eventData.position);
        if (!Ready) return;
        PointA = new Vector3(t.X / Screen.width, t.Y / Screen.height, 0f);
        // Starting at the hero makes a tap without a drag cast there.
        PointB = HeroScreen;
        Show(imagefollow, PointB);
        if (round is not null) { round.gameObject.SetActive(true); round.position = new Vector3(t, 0f); }
        if (touch is not null) { touch.gameObject.SetActive(true); touch.position = new Vector3(t, 0f); }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!Ready) return;
        var t = AimTouch(eventData.position);
        int w = Screen.width;
        var o = new Vector2(t.X / w - PointA.X, t.Y / Screen.height - PointA.Y);
        // Only longer drags are cut, so a zero offset is never normalized.
        if (o.LengthSquared() > MaxOffset * MaxOffset) o = Vector2.Normalize(o) * MaxOffset;
        var h = HeroScreen;
        // On a 1000 pixel wide screen an offset of 0.04 to the right puts the point 100 pixels
        // from the hero, and the full 0.08 puts it at 200.
        PointB = new Vector3(h.X + o.X * 2.5f * w, h.Y + o.Y * 2.5f * w, h.Z);
        Show(imagefollow, PointB);
        if (touch is not null && round is not null) touch.position = round.position + new Vector3(o.X * w, o.Y * w, 0f);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (Ready)
        {
            imagefollow?.SetActive(false);
            setvonglap(0, ScreenToWorld(PointB));
        }
        round?.gameObject.SetActive(false);
        touch?.gameObject.SetActive(false);
    }

    /// <summary>
    /// Shared with ArrowCountDown for its markers; takes screen coordinates and drops their depth,
    /// so z is 0 whatever the caller passes.
    /// </summary>
    internal static void Show(GameObject? marker, Vector3 screen)
    {
        if (marker is null) return;
        marker.SetActive(true);
        marker.transform.position = new Vector3(screen.X, screen.Y, 0f);
    }
}
