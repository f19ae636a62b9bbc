using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Pets;

/// <summary>
/// The pets' sprite names: portrait "pet_{species}" (the dragon's looks "pet_2_{look}", look 0 being
/// "pet_2"), skill icon "petskill_{species}". A name the loaded atlas lacks gives the fallback, so a
/// pet screen never shows the missing-sprite box for art that has not been packed yet.
/// </summary>
public static class PetSprites
{
    public const string SkillFallback = "element_summon";

    /// <summary>The portrait, or the species' one-star egg while the portrait is not packed.</summary>
    public static string Portrait(int species) =>
        Or("pet_" + species, species is >= 0 and < DanhSachToanBoPetCS.Species ? "item_" + Inventory.ItemNumbers.Egg(species, 1) : "item_9981");

    /// <summary>The dragon's look 0..5 ("pet_2" for look 0), else the species portrait.</summary>
    public static string Look(int species, int look) =>
        species == DanhSachToanBoPetCS.Dragon && look > 0 ? Or("pet_2_" + look, Portrait(species)) : Portrait(species);

    public static string Skill(int species) => Or("petskill_" + species, SkillFallback);

    /// <summary><paramref name="name"/> when the atlas has it (or no atlas is loaded, as headless), else <paramref name="fallback"/>.</summary>
    public static string Or(string name, string fallback) =>
        SpriteAtlas.Current is not { } atlas || atlas.Contains(name) ? name : fallback;
}
