using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Pets;

/// <summary>One owned pet's card: its picture, stars and a border (orange: deployed, blue: being viewed).</summary>
public sealed class UIInventoryPet : Behaviour, IPointerClickHandler
{
    public static readonly Color Deployed = new(1f, 175f / 255f, 0f, 1f);
    public static readonly Color Viewed = new(0f, 130f / 255f, 1f, 1f);

    public Image HeroImage = null!;
    public Text TextSoSao = null!;
    public Image BorderImage = null!;

    public OwnedPet Data { get; private set; }

    /// <summary>The card, its transform and its record id.</summary>
    public event Action<UIInventoryPet, Transform, int>? OnItemClicked;

    public int LayID() => Data.ID;
    public int LayMaSoPet() => Data.MaSoPet;
    public int LayGiaTri() => Data.GiaTri;
    public int LaySoSao() => Data.SoSao;
    public int LaySatThuong() => Data.SatThuong;
    public int LayMau() => Data.Mau;
    public int LayGiap() => Data.Giap;

    public void SetData(OwnedPet pet)
    {
        Data = pet;
        HeroImage.sprite = PetSprites.Portrait(pet.MaSoPet);
        HeroImage.enabled = true;
        TextSoSao.text = PetRoll.Stars(pet.SoSao);
    }

    /// <summary>The border on: orange for the deployed pet, blue for the one being viewed.</summary>
    public void Select(bool deployed)
    {
        BorderImage.color = deployed ? Deployed : Viewed;
        BorderImage.enabled = true;
    }

    public void IDeselect() => BorderImage.enabled = false;

    public bool Marked => BorderImage.enabled;

    public void OnPointerClick(PointerEventData eventData) => OnItemClicked?.Invoke(this, transform, Data.ID);
}
