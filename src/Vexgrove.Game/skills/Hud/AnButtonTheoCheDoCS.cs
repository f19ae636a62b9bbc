using Vexgrove.Engine.Core;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Hud;

/// <summary>Hides its button in the park each time it is enabled.</summary>
public sealed class AnButtonTheoCheDoCS : Behaviour
{
    public GameObject? Nut;

    protected override void OnEnable()
    {
        if (RunRoom.InRoom && RunRoom.Type == "CongVien") Nut?.SetActive(false);
    }
}
