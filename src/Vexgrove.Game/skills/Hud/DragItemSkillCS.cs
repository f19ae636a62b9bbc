/*
 * Turns one press, drag and release into either a card cast or a description. SetMaSoSkill and
 * SetPannelNoiDung supply the skill id, marker, hero and text panel first. Pointer down puts the
 * aim on the hero, dragging moves aim and marker together, and enter and exit keep BenNgoaiNut up
 * to date. Pointer up reads that flag to choose between setvonglap, which casts and removes the
 * card, and DaNhanVaoVaShowInfo, which leaves it in place.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Hud;

/// <summary>
/// A one-shot skill card in the card holder: dragged out of the card and released, it casts its card
/// skill at the release point (through the hero's card caster) and its panel goes; released on the
/// card, it shows its description.
/// </summary>
public sealed class DragItemSkillCS : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Image? HinhAnh;
    public Offline_ListSkillSO? _Offline_ListSkillSO;
    public Text? NoiDung;
    public GameObject? PannelNoiDung;
    public GameObject? PannelGoc;
    public int masokill;
    public Collider2D? player;
    public IDameable_Player? manaable;
    /// <summary>
    /// SkillHud.AddCard hands the same marker to each card, and the aimed buttons use it too, so a
    /// card may show, move and hide it but must not destroy it.
    /// </summary>
    public GameObject? imagefollow;
    /// <summary>
    /// The aim in screen coordinates; OnPointerUp converts it to a world point.
    /// </summary>
    public Vector3 PointB;
    public bool BenNgoaiNut;

    /// <summary>
    /// Looks the hero up only if SetMaSoSkill has not already found it.
    /// </summary>
    protected override void Start() => manaable ??= player?.GetComponent<IDameable_Player>();

    /// <summary>
    /// An id missing from the list keeps the current icon; if ids repeat, the last match wins.
    /// </summary>
    public void SetMaSoSkill(int giatri, GameObject? Image, Collider2D? player)
    {
        masokill = giatri;
        imagefollow = Image;
        this.player = player;
        manaable = player?.GetComponent<IDameable_Player>();
        if (_Offline_ListSkillSO is not null && HinhAnh is not null)
            foreach (var e in _Offline_ListSkillSO.FullSkillSO)
                if (e.ThuoctinhSKILL.ID_Skill == giatri) HinhAnh.sprite = e.ThuoctinhSKILL.ItemImage;
    }

    public void SetPannelNoiDung(Text? obj, GameObject? obj2)
    {
        NoiDung = obj;
        PannelNoiDung = obj2;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        BenNgoaiNut = false;
        var p = player ? player!.transform.position : Vector3.Zero;
        // Until a drag event arrives the aim stays on the hero, so a release outside the card
        // without one casts there.
        PointB = Camera.main?.WorldToScreenPoint(p) ?? p;
        imagefollow?.SetActive(true);
    }

    public void OnPointerExit(PointerEventData eventData) => BenNgoaiNut = true;

    public void OnPointerEnter(PointerEventData eventData) => BenNgoaiNut = false;

    public void OnDrag(PointerEventData eventData)
    {
        // A finger holding the joystick must not steer the card: with touches at x = 200 and then
        // x = 900, AimTouch picks 900.
        var t = SkillButtonBase.AimTouch(eventData.position);
        imagefollow?.SetActive(true);
        PointB = new Vector3(t, Camera.main?.transform.position.Z ?? 0f);
        if (imagefollow is not null) imagefollow.transform.position = new Vector3(t, 0f);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        imagefollow?.SetActive(false);
        if (BenNgoaiNut)
        {
            var w = Camera.main?.ScreenToWorldPoint(PointB) ?? PointB;
            setvonglap(new Vector2(w.X, w.Y));
        }
        else DaNhanVaoVaShowInfo(masokill, transform);
    }

    public void setvonglap(Vector2 Diemcuoi)
    {
        manaable?.OnSkillTheBai(0, masokill, 0, Diemcuoi);
        if (PannelGoc is not null) Destroy(PannelGoc);
    }

    public void DaNhanVaoVaShowInfo(int maso, Transform obj)
    {
        if (PannelNoiDung is null) return;
        PannelNoiDung.SetActive(true);
        if (NoiDung is not null) NoiDung.text = PrepareDescriptionkynang(maso);
    }

    /// <summary>
    /// The last entry with a matching id supplies both texts; an unknown id yields the separator
    /// between empty texts.
    /// </summary>
    public string PrepareDescriptionkynang(int maso)
    {
        string d = "", u = "";
        if (_Offline_ListSkillSO is not null)
            foreach (var e in _Offline_ListSkillSO.FullSkillSO)
                if (e.ThuoctinhSKILL.ID_Skill == maso)
                {
                    d = e.ThuoctinhSKILL.Description_Skill.GetLocalizedString();
                    u = e.ThuoctinhSKILL.Up_Skill.GetLocalizedString();
                }
        return d + "\n" + CapNhatListSkillMotaCS.Separator + "\n" + u + "\n";
    }
}
