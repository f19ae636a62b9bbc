using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Hud;

/// <summary>
/// The deployed pet's skill button: a fixed 10 s cooldown once a species is known; by itself in
/// auto-fight, never in the arena. The pets subsystem binds the pet it creates (<see cref="SetPet"/>):
/// the frog and the qilin cast their pet skill at the pet, the dog and the dragon act themselves.
/// </summary>
public sealed class CountDownSkillPetCS : Behaviour, IPointerDownHandler
{
    public UIData? uidata;
    public Button? Otoke;
    public Text? demnguoc;
    public Image? hinhanh;
    public float number;
    public int masokill = 9999;
    public int manakill = 99;
    public float thoigianhoi = 99f;
    public float petratran = -1f;
    public Collider2D? player;
    public IDameable_Player? manaable;
    public GameObject? PET;
    public float LoaiPet = -1f;
    public Vexgrove.Game.Pets.DanhSachToanBoPetCS? _DanhSachToanBoPetCS;

    /// <summary>The dog's and the dragon's own action (the pets subsystem sets it with the pet).</summary>
    public Action? HanhDongCan;

    public bool Ready => Otoke is not null && Otoke.interactable;

    protected override void Start()
    {
        if (Otoke is not null) Otoke.interactable = true;
        var pets = uidata?._DataPetUse ?? PlayerAssets.Shared.DataPetUse;
        petratran = pets.GetPet_ratran();
        if (petratran < 0f) return;
        // The species' skill and icon come from the pet catalogue.
        if (_DanhSachToanBoPetCS?.Get((int)petratran) is { } entry)
        {
            masokill = entry.ID_KyNang;
            if (hinhanh is not null && entry.Anh_KyNang.Length > 0) hinhanh.sprite = Vexgrove.Game.Pets.PetSprites.Or(entry.Anh_KyNang, hinhanh.sprite ?? "");
        }
        thoigianhoi = 10f;
    }

    public void Bind(GameObject hero)
    {
        player = hero.GetComponent<Collider2D>();
        manaable = hero.GetComponent<IDameable_Player>();
    }

    public void SetPet(GameObject _PET, float _LoaiPet)
    {
        PET = _PET;
        LoaiPet = _LoaiPet;
    }

    protected override void Update()
    {
        if (ButtonAutoCS.AutoFight && Ready && (!RunRoom.InRoom || (RunRoom.Type is { } t && t != "DauTruong"))) setvonglap();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Ready) setvonglap();
    }

    public void setvonglap()
    {
        if (!PET) return;
        switch (LoaiPet)
        {
            case 0f or 3f:
                var p = PET!.transform.position;
                manaable?.OnSkillPET(0, masokill, 0, new Vector2(p.X, p.Y));
                var o = player ? player!.transform.position : p;
                Report.Write("pet", ("what", "skill"), ("species", (int)LoaiPet), ("skill", masokill), ("x", MathF.Round(p.X, 2)), ("y", MathF.Round(p.Y, 2)),
                    ("owner_x", MathF.Round(o.X, 2)), ("owner_y", MathF.Round(o.Y, 2)));
                break;
            case 1f or 2f:
                HanhDongCan?.Invoke();
                break;
            default:
                return;
        }
        if (Otoke is not null) Otoke.interactable = false;
        number = thoigianhoi;
        demnguoc?.gameObject.SetActive(true);
        CancelInvoke(nameof(timecoundown));
        timecoundown();
        InvokeRepeating(nameof(timecoundown), 0.1f, 0.1f);
    }

    public void timecoundown()
    {
        number -= 0.1f;
        number = MathF.Round(number, 1, MidpointRounding.ToEven);
        if (hinhanh is not null) hinhanh.fillAmount = 1f - number / thoigianhoi;
        if (number <= 0f)
        {
            CancelInvoke(nameof(timecoundown));
            demnguoc?.gameObject.SetActive(false);
            if (Otoke is not null) Otoke.interactable = true;
        }
        else if (demnguoc is not null) demnguoc.text = NumberText.Format(number);
    }
}
