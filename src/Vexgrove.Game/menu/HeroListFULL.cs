namespace Vexgrove.Game.Menu;

/// <summary>One entry of the hero catalogue: the definition and its sprite set.</summary>
public struct HeroListFULL
{
    public UseHeroSO ListHeroSO;
    /// <summary>Name of the hero's sprite set ("hero_{n}").</summary>
    public string ListHeroLibrary;
}
