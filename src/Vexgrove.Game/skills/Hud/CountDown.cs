using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Hud;

/// <summary>
/// The tap button of the hero's fourth skill: casts at the hero's feet. In auto-fight it casts by
/// itself while the mana stays above 500, offline or in a room with a "Type" other than the arena.
/// </summary>
public sealed class CountDown : SkillButtonBase, IPointerDownHandler
{
    public CountDown()
    {
        manakill = 99;
        masokill = 9999;
        thoigianhoi = 99f;
    }

    protected override int HeroSlot => 4;

    public void setvonglap() => CastAt(Feet);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Ready) setvonglap();
    }

    protected override void Update()
    {
        if (manaable is null) return;
        if (ButtonAutoCS.AutoFight && AutoAllowed && Ready && manaable.Mana > 500f) setvonglap();
        Refresh();
    }

    /// <summary>Offline, or a room whose "Type" is set and is not the arena.</summary>
    public static bool AutoAllowed => !RunRoom.InRoom || (RunRoom.Type is { } t && t != "DauTruong");
}
