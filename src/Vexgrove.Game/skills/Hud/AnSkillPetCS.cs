using Vexgrove.Engine.Core;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Hud;

/// <summary>Hides the pet-skill button when no pet is deployed, or in an equal-stat skill room.</summary>
public sealed class AnSkillPetCS : Behaviour
{
    public UIData? uidata;
    public GameObject? Button;

    protected override void Start()
    {
        var pets = uidata?._DataPetUse ?? PlayerAssets.Shared.DataPetUse;
        if (pets.GetId_PetSelect() == -1f || RoomState.IsEqualStatRoom) Button?.SetActive(false);
    }
}
