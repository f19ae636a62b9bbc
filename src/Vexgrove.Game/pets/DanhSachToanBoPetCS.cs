namespace Vexgrove.Game.Pets;

/// <summary>
/// The pet catalogue (content/pets.json): entry i is species i, 0 frog, 1 dog, 2 dragon, 3 qilin. Every
/// reader indexes it by species number.
/// </summary>
public sealed class DanhSachToanBoPetCS
{
    public const int Frog = 0, Dog = 1, Dragon = 2, Qilin = 3;

    /// <summary>The species every reader relies on (0..3 in order).</summary>
    public const int Species = 4;

    public List<DataPetFile> DanhSachPet = [];

    /// <summary>The entry of a species, or null for a number outside the list.</summary>
    public DataPetFile? Get(int species) => species >= 0 && species < DanhSachPet.Count ? DanhSachPet[species] : null;
}
