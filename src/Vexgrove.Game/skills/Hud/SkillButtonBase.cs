// What the hero skill buttons share: the skill they serve (from the hero's skill slot), the cast
// attempt that asks the hero to pay and cast, and the cooldown that counts down in 0.1 s steps with
// a radial fill. A button is ready (interactable, cost shown) or cooling down (countdown shown); for
// lack of mana it is only not interactable, and the refresh makes it ready again when mana returns.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Hud;

public abstract class SkillButtonBase : Behaviour
{
    public HeroesListCodeSO? HeroesListCodeSO;
    public ListSkillSO? infoskill;
    public UIData? uidata;
    public Button? Otoke;
    public Text? demnguoc;
    public Text? manatieuhaotext;
    /// <summary>The skill icon, filled radially while cooling down.</summary>
    public Image? hinhanh;
    /// <summary>The dim copy of the icon under the fill.</summary>
    public Image? hinhanhNen;
    public float number;
    public int manakill;
    public int masokill;
    public float thoigianhoi;
    public Collider2D? player;
    public IDameable_Player? manaable;
    public GameObject? PlayerOj;

    /// <summary>Which skill slot (1..4) of the hero the button serves.</summary>
    protected abstract int HeroSlot { get; }

    public bool Ready => Otoke is not null && Otoke.interactable;

    /// <summary>Hands the button its hero (the HUD does it when the hero is spawned).</summary>
    public virtual void Bind(GameObject hero)
    {
        PlayerOj = hero;
        player = hero.GetComponent<Collider2D>();
        manaable = hero.GetComponent<IDameable_Player>();
        var d = hero.GetComponent<Dameable_Character>();
        uidata ??= d?.UIdata;
        HeroesListCodeSO ??= uidata?.ListHeroes;
        SetUp();
    }

    /// <summary>The skill of the hero's slot: id, cost, cooldown and icon; unknown ids keep what the button had.</summary>
    public void SetUp()
    {
        infoskill ??= Common.GameContent.Shared.Skills;
        int id = HeroSkill();
        foreach (var s in infoskill.FullSkillSO)
        {
            if (s.ID_Skill != id) continue;
            masokill = s.ID_Skill;
            manakill = s.Mana_Fee;
            thoigianhoi = s.Time_Count;
            if (hinhanh is not null) hinhanh.sprite = s.ItemImage;
            if (hinhanhNen is not null) hinhanhNen.sprite = s.ItemImage;
        }
        if (manatieuhaotext is not null) manatieuhaotext.text = manakill.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private int HeroSkill()
    {
        if (uidata is null || HeroesListCodeSO is null) return -1;
        int hero = uidata.RealInfoPlayer.Select_Heroes;
        if (hero < 0 || hero >= HeroesListCodeSO.ListHeroSO.Count || HeroesListCodeSO.ListHeroSO[hero].ListHeroSO is null) return -1;
        var p = HeroesListCodeSO.ListHeroSO[hero].ListHeroSO.ChisoHero;
        return HeroSlot switch { 1 => p.Skill1, 2 => p.Skill2, 3 => p.Skill3, 4 => p.Skill4, _ => -1 };
    }

    /// <summary>One cast attempt at a world point: with the mana, the hero pays and casts and the cooldown starts; without, the button only greys.</summary>
    public void CastAt(Vector2 Diemcuoi)
    {
        if (manaable is null || Otoke is null) return;
        if (manaable.Mana >= manakill)
        {
            manaable.OnSkill(manakill, masokill, manakill, Diemcuoi);
            manatieuhaotext?.gameObject.SetActive(false);
            Otoke.interactable = false;
            number = thoigianhoi;
            demnguoc?.gameObject.SetActive(true);
            CancelInvoke(nameof(timecoundown));
            timecoundown();
            InvokeRepeating(nameof(timecoundown), 0.1f, 0.1f);
        }
        else Otoke.interactable = false;
    }

    /// <summary>One cooldown step of 0.1 s.</summary>
    public void timecoundown()
    {
        number -= 0.1f;
        number = MathF.Round(number, 1, MidpointRounding.ToEven);
        if (hinhanh is not null) hinhanh.fillAmount = thoigianhoi > 0f ? 1f - number / thoigianhoi : 1f;
        if (number <= 0f)
        {
            CancelInvoke(nameof(timecoundown));
            demnguoc?.gameObject.SetActive(false);
            if (Otoke is not null) Otoke.interactable = true;
            manatieuhaotext?.gameObject.SetActive(true);
        }
        else if (demnguoc is not null) demnguoc.text = NumberText.Format(number);
    }

    /// <summary>Not interactable while the mana is short; interactable again once it suffices and no cooldown runs.</summary>
    public void Refresh()
    {
        if (manaable is null || Otoke is null) return;
        if (manaable.Mana < manakill) Otoke.interactable = false;
        else if (manatieuhaotext is null || manatieuhaotext.gameObject.activeSelf) Otoke.interactable = true;
    }

    // ---- helpers ----

    /// <summary>The hero's feet (one unit below it).</summary>
    protected Vector2 Feet
    {
        get
        {
            var p = PlayerOj ? PlayerOj!.transform.position : Vector3.Zero;
            return new Vector2(p.X, p.Y - 1f);
        }
    }

    protected Vector3 HeroScreen
    {
        get
        {
            var p = PlayerOj ? PlayerOj!.transform.position : Vector3.Zero;
            return Camera.main?.WorldToScreenPoint(p) ?? p;
        }
    }

    protected static Vector2 ScreenToWorld(Vector3 screen)
    {
        var w = Camera.main?.ScreenToWorldPoint(screen) ?? screen;
        return new Vector2(w.X, w.Y);
    }

    /// <summary>The touch that drives an aimed button: the last one right of the first touch, else the first; the pointer when there is none.</summary>
    public static Vector2 AimTouch(Vector2 fallback)
    {
        var all = InputState.touches;
        if (all.Length == 0) return fallback;
        var first = all[0];
        Touch? pick = null;
        foreach (var t in all)
            if (t.position.X > first.position.X) pick = t;
        return (pick ?? first).position;
    }
}
