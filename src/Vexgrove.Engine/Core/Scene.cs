/*
 * Pairs a scene's name with its build index; negative means invalid.
 */
namespace Vexgrove.Engine.Core;

public readonly record struct Scene(string name, int buildIndex)
{
    public bool IsValid() => buildIndex >= 0;
}
