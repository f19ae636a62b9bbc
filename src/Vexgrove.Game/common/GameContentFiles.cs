using Vexgrove.Engine.Localization;
using Vexgrove.Game.Inventory;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Monsters;
using Vexgrove.Game.Skills;

namespace Vexgrove.Game.Common;

// The shapes of the content files. Catalogue types are read directly where their fields are the
// file's fields; items carry their stats as one compact value list in the stat kinds' order.

internal sealed class ItemsFile
{
    public List<ItemParameterSO> parameters { get; set; } = [];
    public List<ItemRecord> equipment { get; set; } = [];
    public List<ItemRecord> food { get; set; } = [];
}

internal sealed class ItemRecord
{
    public int ID { get; set; }
    public bool IsStackable { get; set; }
    public int MaxStackSize { get; set; } = 1;
    public string Class { get; set; } = "";
    public LocalizedString? Name { get; set; }
    public LocalizedString? Description { get; set; }
    public string ItemImage { get; set; } = "";
    public string actionSFX { get; set; } = "";
    /// <summary>Stat values in the order of the stat kinds (15 for equipment).</summary>
    public List<float>? p { get; set; }
}

internal sealed class HeroesFile
{
    public List<UseHeroSO> heroes { get; set; } = [];
    /// <summary>Values the level table holds before the roster fills it.</summary>
    public List<float> levels { get; set; } = [];
}

internal sealed class SkillsFile
{
    public List<SkillSO> skills { get; set; } = [];
    public List<InfoFULLSKILL> offline { get; set; } = [];
    public List<InfoFULLSKILL> cards { get; set; } = [];
}

internal sealed class MapsFile
{
    public List<InfoMapCS> story { get; set; } = [];
    public List<InfoMapCS> challenge { get; set; } = [];
    public List<ChallengeRewardRecord> challenge_rewards { get; set; } = [];
    public List<InfoMapCS> events { get; set; } = [];
}

/// <summary>The reward a challenge map's info view shows: map k, amount and picture.</summary>
internal sealed class ChallengeRewardRecord
{
    public int LevelMap { get; set; }
    public int PhanThuong { get; set; }
    public string HinhAnhPhanThuong { get; set; } = "";
}
