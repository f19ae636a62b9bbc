namespace Vexgrove.Game.Menu;

/// <summary>The hero catalogue: entry i is hero i (thirty heroes).</summary>
public sealed class HeroesListCodeSO
{
    public List<HeroListFULL> ListHeroSO = [];
}
