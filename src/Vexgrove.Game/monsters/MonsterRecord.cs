using Vexgrove.Game.Common;

namespace Vexgrove.Game.Monsters;

/// <summary>
/// One entry of the director's template arrays (or a named projectile or hazard template): which
/// behaviour the template carries, its data asset, the sprite it is drawn with and its look.
/// </summary>
public sealed class MonsterRecord
{
    /// <summary>Behaviour on the template: "Zombie", "Zombie_Cung", "Zombie_phapsu", "Zombie_Ninja",
    /// "ChimBayCS", "BOOM", or a boss or projectile component name.</summary>
    public string Kind = "Zombie";
    public string Sprite = "";
    /// <summary>Display name of the kind (the handbook and logs; not shown in runs).</summary>
    public string Title = "";
    public Info_Quai Info = new();
    public CharacterLook Look = new();
    /// <summary>For mages: which spell the template casts (TheloaiPhapSu).</summary>
    public int TheloaiPhapSu;
    /// <summary>For spell objects: the template the object places (a strike, a dart, a lava ball, an arm, a runner).</summary>
    public string Places = "";
}
