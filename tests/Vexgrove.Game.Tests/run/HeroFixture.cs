using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Tests.Run;

/// <summary>
/// A hero from the run's hero template over a stat hub with hand-set numbers: 1000 health, 500 mana,
/// no armour, no regeneration and no move speed unless a test sets them. Map 312 has no ground tiles,
/// so nothing but the hero is in the world.
/// </summary>
public sealed class HeroFixture : IDisposable
{
    public readonly StatFixture Stats = new();
    public readonly GameObject Hero;
    public readonly Dameable_Character D;
    public readonly Move M;
    public readonly List<(string ev, float amount)> Events = [];

    public HeroFixture(float maxHealth = 1000f, float maxMana = 500f, float armour = 0f, bool skipInvulnerability = true)
    {
        TaoQuai.Level_Load = 312;
        DevOptions.Invulnerable = false;
        DevOptions.Autoplay = false;
        InputState.Clear();
        CharacterEvent.ClearAllHandlers();
        var r = Stats.Real;
        r.HP_Player = r.Curren_HP_Player = maxHealth;
        r.MP_Player = r.Curren_MP_Player = maxMana;
        r.Armor_Player = armour;
        r.HealthSpeed_Player = r.ManaSpeed_Player = 0f;
        r.Speed_Player = 0f;
        Hero = EngineObject.Instantiate(HeroTemplate.Shared, new Vector3(0, 0, 0), 0f);
        D = Hero.GetComponent<Dameable_Character>()!;
        M = Hero.GetComponent<Move>()!;
        D.UIdata = Stats.Hub;
        M.uidata = Stats.Hub;
        CharacterEvent.ZombieDamaged += (_, a) => Events.Add(("ZombieDamaged", a));
        CharacterEvent.ZombieDamagedCrit += (_, a) => Events.Add(("ZombieDamagedCrit", a));
        CharacterEvent.characterDamaged += (_, a) => Events.Add(("characterDamaged", a));
        CharacterEvent.characterHealed += (_, a) => Events.Add(("characterHealed", a));
        Stats.Host.Step();
        if (skipInvulnerability) Stats.Host.StepSeconds(Dameable_Character.InvulnerableSeconds + 0.05f);
    }

    public HeadlessHost Host => Stats.Host;

    public Collider2D Collider => Hero.GetComponent<Collider2D>()!;

    public Vector3 Position => Hero.transform.position;

    public void Dispose()
    {
        InputState.Clear();
        DevOptions.Invulnerable = false;
        CharacterEvent.ClearAllHandlers();
        Time.timeScale = 1f;
        Stats.Dispose();
    }
}
