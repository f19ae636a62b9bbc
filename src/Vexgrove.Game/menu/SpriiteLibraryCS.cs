namespace Vexgrove.Game.Menu;

/// <summary>The heroes' sprite sets by hero number; putting entry i on a character gives it hero i's look.</summary>
public sealed class SpriiteLibraryCS
{
    public List<string> SpriteHeroes = [];
}
