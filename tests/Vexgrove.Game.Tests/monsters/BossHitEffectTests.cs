using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Monsters;
using Vexgrove.Game.Run;
using Vexgrove.Game.Tests.Run;

namespace Vexgrove.Game.Tests.Monsters;

/// <summary>What a boss strike does to the real hero besides the damage: roots and slows, and that they end.</summary>
public sealed class BossHitEffectTests : IDisposable
{
    private readonly HeroFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("BongTuyet", 0f, 0.75f)]
    [InlineData("TiaSet", Move.SlowRadius, 0.75f)]
    [InlineData("VetCao", Move.SlowRadius, 0.5f)]
    public void A_strike_roots_or_slows_the_hero_it_hits_for_its_time(string template, float radius, float seconds)
    {
        EngineObject.Instantiate(MonsterTemplates.Named(template)!, _f.Position, 0f);
        float health = _f.D.Health;
        _f.Host.StepUntil(() => _f.D.Health < health, 60, "the strike's hit");
        Assert.Equal(radius, _f.M.radiusok);
        // the hero's effect runs in its own ticks, so it ends up to a tick after its time, never before
        int held = _f.Host.StepUntil(() => _f.M.radiusok == Move.NormalRadius, 120, "the end of the effect");
        Assert.InRange(held / 60f, seconds - 0.05f, seconds + 0.1f);
    }
}
