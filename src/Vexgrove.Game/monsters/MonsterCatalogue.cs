namespace Vexgrove.Game.Monsters;

/// <summary>The records behind the run director's template arrays, indexed as the wave scripts index them.</summary>
public sealed class MonsterCatalogue
{
    public List<MonsterRecord> ZombleArray = [];
    public List<MonsterRecord> ZombleBOSSArray = [];
    public List<MonsterRecord> BOSSArray = [];
    public List<MonsterRecord> ChimArray = [];
    /// <summary>The defence mode's monster templates (its wave table uses 0..11).</summary>
    public List<MonsterRecord> ThuThanhZombleArray = [];
    /// <summary>The defence mode's bosses (0 and 1).</summary>
    public List<MonsterRecord> ThuThanhBOSSArray = [];
    /// <summary>The bounty scene's boss list, indexed by boss number.</summary>
    public List<MonsterRecord> TruyNaBOSSArray = [];
    /// <summary>Projectile, hazard and summon templates that carry their own Info_Quai, by template name.</summary>
    public Dictionary<string, MonsterRecord> Templates = [];
    /// <summary>The props the director drops round the hero (0 a potion, 1 a magnet; Kind is the tag).</summary>
    public List<MonsterRecord> DaoCu = [];

    /// <summary>The think loop's numbers of each boss kind (BossProfile), by kind.</summary>
    public Dictionary<string, BossProfile> Profiles = [];

    public MonsterRecord? Template(string name) => Templates.GetValueOrDefault(name);
}
