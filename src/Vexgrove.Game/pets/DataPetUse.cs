using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Pets;

/// <summary>
/// The deployed pet's record id, species and stat bonuses, kept in the preferences store under keys of
/// the current server. Nothing is cached: each call reads or writes the store, so every scene sees a
/// change at once. The owned-pet screen writes all five together (<see cref="Deploy"/>, <see cref="Clear"/>).
/// </summary>
public sealed class DataPetUse
{
    /// <summary>"Id_PetSelect{0}"; -1 means no pet is deployed.</summary>
    public float GetId_PetSelect() => PlayerPrefs.GetFloat(ServerKeys.Key("Id_PetSelect{0}"), -1f);

    public void SetId_PetSelect(float value) => PlayerPrefs.SetFloat(ServerKeys.Key("Id_PetSelect{0}"), value);

    /// <summary>The deployed pet's species number, "Pet_ratran{0}" (-1 after a rest, 0 on an empty store).</summary>
    public float GetPet_ratran() => PlayerPrefs.GetFloat(ServerKeys.Key("Pet_ratran{0}"), 0f);

    public void SetPet_ratran(float value) => PlayerPrefs.SetFloat(ServerKeys.Key("Pet_ratran{0}"), value);

    /// <summary>Health bonus, "Pet_Ma{0}" (the stored key is one letter short of the name).</summary>
    public float GetPet_Mau() => PlayerPrefs.GetFloat(ServerKeys.Key("Pet_Ma{0}"), 0f);

    public void SetPet_Mau(float value) => PlayerPrefs.SetFloat(ServerKeys.Key("Pet_Ma{0}"), value);

    /// <summary>Damage bonus, "Pet_SatThuong{0}".</summary>
    public float GetPet_SatThuong() => PlayerPrefs.GetFloat(ServerKeys.Key("Pet_SatThuong{0}"), 0f);

    public void SetPet_SatThuong(float value) => PlayerPrefs.SetFloat(ServerKeys.Key("Pet_SatThuong{0}"), value);

    /// <summary>Armour bonus, "Pet_Giap{0}".</summary>
    public float GetPet_Giap() => PlayerPrefs.GetFloat(ServerKeys.Key("Pet_Giap{0}"), 0f);

    public void SetPet_Giap(float value) => PlayerPrefs.SetFloat(ServerKeys.Key("Pet_Giap{0}"), value);

    /// <summary>The deployed state: the pet's id and species, each stat its own value times the pet level.</summary>
    public void Deploy(int id, int species, int level, int damage, int armour, int health)
    {
        SetId_PetSelect(id);
        SetPet_ratran(species);
        SetPet_SatThuong((float)level * damage);
        SetPet_Giap((float)level * armour);
        SetPet_Mau((float)level * health);
    }

    /// <summary>The no-pet state: id -1, species -1, no bonuses.</summary>
    public void Clear()
    {
        SetId_PetSelect(-1f);
        SetPet_ratran(-1f);
        SetPet_SatThuong(0f);
        SetPet_Giap(0f);
        SetPet_Mau(0f);
    }

    /// <summary>True when a pet is deployed (the id is anything but exactly -1).</summary>
    public bool HasPet => GetId_PetSelect() != -1f;
}
