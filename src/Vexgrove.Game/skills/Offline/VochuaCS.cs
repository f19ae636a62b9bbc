using Vexgrove.Engine.Core;

namespace Vexgrove.Game.Skills.Offline;

/// <summary>Skill 9's carrier of five lightning balls; the manager flies and times it.</summary>
public sealed class VochuaCS : Behaviour
{
    public void Destroyz(float time) => Destroy(gameObject, time);
}
