using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Skills.Hud;

/// <summary>The root panel of one skill card; hands its settings to the card inside it.</summary>
public sealed class PanelGocSkillLuomCS : Behaviour
{
    public DragItemSkillCS? _DragItemSkillCS;

    public void SetMaSoKill(int index, GameObject? Image, Collider2D? player) => _DragItemSkillCS?.SetMaSoSkill(index, Image, player);

    public void SetPannelNoiDung(Text? obj, GameObject? obj2) => _DragItemSkillCS?.SetPannelNoiDung(obj, obj2);
}
