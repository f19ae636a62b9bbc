/*
 * Runs the dash button's press and its cooldown. Press passes only while the button is
 * interactable, and setvonglap then casts, locks the button and starts timecoundown, which unlocks
 * it once number reaches zero. Disabling stops the coroutine but keeps number, so time spent
 * disabled does not count towards the cooldown. Bind must supply the hero before a press can cast.
 */
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Hud;

/// <summary>
/// The dash button: a free cast of the dash strike (slot 12) at the hero's feet, then the hero jumps
/// 8 units along the joystick's direction; locked for 5 s. Re-enabled, it resumes its countdown.
/// </summary>
public sealed class FlashCS : Behaviour, IPointerDownHandler
{
    public const int DashSlot = 12;

    public MoveOnPlayer? MoveOnPlayer;
    public Button? Otoke;
    public Text? demnguoc;
    public float number;
    public IDameable_Player? manaable;
    public Collider2D? player;
    public float thoigianhoi = 5f;
    public Image? hinhanh;
    public GameObject? PlayerOj;

    public bool Ready => Otoke is not null && Otoke.interactable;

    protected override void Start()
    {
        // Overrides any cooldown length assigned before Start runs.
        thoigianhoi = 5f;
        if (Otoke is not null) Otoke.interactable = number <= 0f;
    }

    public void Bind(GameObject hero)
    {
        PlayerOj = hero;
        player = hero.GetComponent<Collider2D>();
        manaable = hero.GetComponent<IDameable_Player>();
    }

    protected override void OnEnable() => StartCoroutine(timecoundown());

    protected override void OnDisable() => StopAllCoroutines();

    public void OnPointerDown(PointerEventData eventData) => Press();

    public void Press()
    {
        if (!Ready) return;
        // Cast before the jump, so the strike lands where the hero stood.
        setvonglap();
        MoveOnPlayer?.Flash();
    }

    public void setvonglap()
    {
        if (manaable is null || Otoke is null) return;
        var p = PlayerOj ? PlayerOj!.transform.position : Vector3.Zero;
        // The two zeros take the places where SkillButtonBase.CastAt passes the mana cost.
        manaable.OnSkill(0, DashSlot, 0, new Vector2(p.X, p.Y - 1f));
        Otoke.interactable = false;
        number = thoigianhoi;
        demnguoc?.gameObject.SetActive(true);
        // After unlocking, the old countdown still waits 0.1 s before it ends. A press in that gap
        // would revive it beside the new one, and number would fall twice as fast.
        StopAllCoroutines();
        StartCoroutine(timecoundown());
    }

    public IEnumerator timecoundown()
    {
        var wait = new WaitForSeconds(0.1f);
        while (number > 0f)
        {
            number -= 0.1f;
            // Rounding removes float drift, so 5.0 reaches exactly 0 in 50 steps.
            number = MathF.Round(number, 1, MidpointRounding.ToEven);
            // The icon refills as time passes: 2.5 s left of 5 gives 0.5.
            if (hinhanh is not null) hinhanh.fillAmount = 1f - number / thoigianhoi;
            if (number <= 0f)
            {
                demnguoc?.gameObject.SetActive(false);
                if (Otoke is not null) Otoke.interactable = true;
            }
            else if (demnguoc is not null) demnguoc.text = NumberText.Format(number);
            yield return wait;
        }
    }
}
