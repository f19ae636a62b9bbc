using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Skills;
using Vexgrove.Game.Skills.Offline;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Skills.Offline;

/// <summary>
/// A hero (damage 100) with the run's level-up screen on a canvas at the reference size: the manager,
/// the choice cards and the wheel, fresh empty slots, and a pool of the given skill ids (else drawn).
/// </summary>
public sealed class OfflineFixture : IDisposable
{
    public readonly HeroFixture H;
    public readonly LevelUpScreen Screen;

    public OfflineFixture(int[]? pool = null, int seed = 5)
    {
        H = new HeroFixture();
        GameRandom.InitState(seed);
        Engine.Rendering.Screen.width = 720;
        Engine.Rendering.Screen.height = 1280;
        GameContent.Shared.SkillSlots.Initialize();
        GameContent.Shared.ChestSkillSlots.Initialize();
        var canvas = UiFactory.Canvas("Canvas");
        Screen = LevelUpScreen.Build(canvas.transform);
        Screen.Bind(H.Hero);
        H.D.DamagePlayer = 100f;
        H.Host.Step();
        if (pool is not null) Manager.Offline_ListSkillSO.FullSkillSO = pool.Select(Entry).ToList();
    }

    public Manager_Select_Skill Manager => Screen.Manager;

    public Six_Skill_Offline Slots => GameContent.Shared.SkillSlots;

    public HeadlessHost Host => H.Host;

    public static InfoFULLSKILL Entry(int id) => GameContent.Shared.OfflineSkills.FullSkillSO.First(e => e.ThuoctinhSKILL.ID_Skill == id);

    /// <summary>Puts skill <paramref name="id"/> in the first free slot at <paramref name="level"/>.</summary>
    public void Hold(int id, int level)
    {
        var e = Entry(id);
        Slots.Six_Skill_Offline_Classz.First(s => s.IsEmpty).KKK(e.ThuoctinhSKILL, level, e.VattheSkill);
    }

    public int LevelOf(int id) => Slots.Six_Skill_Offline_Classz.FirstOrDefault(s => s.Offline_SkillSO?.ID_Skill == id)?.Level_Skill ?? 0;

    /// <summary>A press and release at the centre of a UI object, through the event system.</summary>
    public void Press(Component c)
    {
        var at = new Vector2(c.transform.position.X, c.transform.position.Y);
        InputState.SetTouch(4, at, true);
        Host.Step();
        InputState.SetTouch(4, at, false);
        Host.Step();
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        InputState.Clear();
        GameContent.Shared.SkillSlots.Initialize();
        H.Dispose();
    }
}
