using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Pets;

/// <summary>The deployed pet's number and stat bonuses, kept in the preferences store.</summary>
public sealed class DataPetUse
{
    /// <summary>"Id_PetSelect{0}"; -1 means no pet is deployed.</summary>
    public float GetId_PetSelect() => PlayerPrefs.GetFloat(ServerKeys.Key("Id_PetSelect{0}"), -1f);

    public void SetId_PetSelect(float value) => PlayerPrefs.SetFloat(ServerKeys.Key("Id_PetSelect{0}"), value);

    /// <summary>The deployed pet's species number, "Pet_ratran{0}".</summary>
    public float GetPet_ratran() => PlayerPrefs.GetFloat(ServerKeys.Key("Pet_ratran{0}"), 0f);

    /// <summary>Health bonus, "Pet_Ma{0}".</summary>
    public float GetPet_Mau() => PlayerPrefs.GetFloat(ServerKeys.Key("Pet_Ma{0}"), 0f);

    /// <summary>Damage bonus, "Pet_SatThuong{0}".</summary>
    public float GetPet_SatThuong() => PlayerPrefs.GetFloat(ServerKeys.Key("Pet_SatThuong{0}"), 0f);

    /// <summary>Armour bonus, "Pet_Giap{0}".</summary>
    public float GetPet_Giap() => PlayerPrefs.GetFloat(ServerKeys.Key("Pet_Giap{0}"), 0f);
}
