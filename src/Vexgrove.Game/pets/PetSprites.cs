using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Pets;

/// <summary>
/// The pets' sprite names: portrait "pet_{species}" (the dragon's looks "pet_2_{look}", look 0 being
/// "pet_2"), skill icon "petskill_{species}". A name the loaded atlas lacks gives the fallback, so a
/// pet screen never shows the missing-sprite box for art that has not been packed yet.
/// </summary>
public static class PetSprites
{
    public const string PortraitFallback = "item_9981";
    public const string SkillFallback = "element_summon";

    public static string Portrait(int species) => Or("pet_" + species, PortraitFallback);

    /// <summary>The dragon's look 0..5 ("pet_2" for look 0), else the species portrait.</summary>
    public static string Look(int species, int look) =>
        species == DanhSachToanBoPetCS.Dragon && look > 0 ? Or("pet_2_" + look, Portrait(species)) : Portrait(species);

    public static string Skill(int species) => Or("petskill_" + species, SkillFallback);

    /// <summary><paramref name="name"/> when the atlas has it (or no atlas is loaded, as headless), else <paramref name="fallback"/>.</summary>
    public static string Or(string name, string fallback) =>
        SpriteAtlas.Current is not { } atlas || atlas.Contains(name) ? name : fallback;
}
