using Vexgrove.Engine.Localization;

namespace Vexgrove.Game.Pets;

/// <summary>
/// One pet species of the catalogue: its name, pictures, skill and the three stat maxima at 0 stars
/// from which every pet of the species is rolled. The species number is the entry's place in the
/// catalogue list, not <see cref="IDPET"/>.
/// </summary>
public sealed class DataPetFile
{
    public int IDPET;
    public LocalizedString Name_Pet = new("");
    /// <summary>Sprite of the pet's portrait (owned-pet cards, the egg popup).</summary>
    public string Anh_Pet = "";
    /// <summary>Sprite of the pet skill's icon (detail panel, gallery, the run's pet-skill button).</summary>
    public string Anh_KyNang = "";
    /// <summary>The skill the run's pet-skill button casts at the pet (the dog and the dragon act themselves).</summary>
    public int ID_KyNang;
    public LocalizedString Mota_KyNang = new("");
    public float SatThuong_Toida;
    public float Giap_Toida;
    public float Mau_Toida;
}
