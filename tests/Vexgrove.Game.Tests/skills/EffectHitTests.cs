/*
 * Checks the damage and targeting rules that skill effects share, by placing real effect templates
 * on recording targets. A test adds skill records with Skill, optionally sets up a room and a
 * remote owner with Room and Owner, makes targets, spawns the effect with Effect and steps the
 * host so that contacts happen. It then reads the Hits of each target. An effect counts as another
 * player's when its object is in the room's Others. OwnerLookup is static, so it is saved at
 * construction and put back in Dispose.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Online;
using Vexgrove.Game.Skills;
using Vexgrove.Game.Skills.Effects;
using Vexgrove.Game.Tests.Run;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Game.Tests.Skills;

/// <summary>
/// The hit rules every effect shares, on real effect templates touching fixture targets: the damage
/// arithmetic, the routing by tag, the room and guild rules, bots, and removal. The local hero (hero 0
/// of the fixture: skills 3, 7, 11, 40) deals 100 and stands far from the targets.
/// </summary>
public sealed partial class EffectHitTests : IDisposable
{
    private static readonly Vector2 Spot = new(30f, 30f);
    private readonly HeroFixture _f = new();
    /// <summary>
    /// Taken when the test object is built, before Owner can replace the static lookup, so Dispose
    /// has the real one to restore.
    /// </summary>
    private readonly Func<SkillEffect, (PropertyTable, string)?> _owner = SkillEffect.OwnerLookup;
    private readonly ListSkillSO _skills = new();

    public EffectHitTests()
    {
        _f.Stats.Real.Damage_Player = 100f;
        // A fixed seed makes the damage rolls repeat from run to run.
        GameRandom.InitState(5);
    }

    public void Dispose()
    {
        SkillEffect.OwnerLookup = _owner;
        _f.Dispose();
    }

    /// <summary>The factor (and lifetime) of skill <paramref name="id"/>.</summary>
    private void Skill(int id, float factor, float lifetime = 5f) =>
        _skills.FullSkillSO.Add(new SkillSO { ID_Skill = id, Skill_Dame = factor, Thoi_gian_ton_tai = lifetime });

    /// <summary>
    /// Spawns an effect and fills in what it needs before the first step runs it. A slot of 0 or
    /// more picks the template by slot name, and a negative one by the type's own name. Passing
    /// othersCopy puts the object among the room's Others, which makes it a remote player's copy.
    /// </summary>
    private T Effect<T>(int slot, Vector2? at = null, FakeRoom? othersCopy = null) where T : SkillEffect
    {
        var go = EngineObject.Instantiate(Templates.Require(slot >= 0 ? SkillTemplates.Names[slot] : typeof(T).Name), new Vector3(at ?? Spot, 0f), 0f);
        var e = go.GetComponent<T>()!;
        e.infoskill = _skills;
        e.uidata = _f.Stats.Hub;
        e.PlayerColider = _f.Collider;
        othersCopy?.Others.Add(go);
        return e;
    }

    private FakeRoom Room(params (string, object)[] props)
    {
        var room = new FakeRoom(true, true, props);
        RoomState.Current = room;
        return room;
    }

    /// <summary>
    /// Answers every lookup with the same table, whichever effect asks, so a test can have only one
    /// remote owner at a time.
    /// </summary>
    private static void Owner(params (string key, object? value)[] props)
    {
        var table = new PropertyTable();
        foreach (var (k, v) in props) table[k] = v;
        SkillEffect.OwnerLookup = _ => (table, "Peer");
    }

    /// <summary>
    /// The odd 101 shows truncation: 1.5 × 101 = 151.5 must arrive as 151.
    /// </summary>
    private static readonly (string, object?)[] Peer = [("Hero", 0), ("Dame", 101f), ("MaSoOwner", 7f), ("Idtaikhoan", "peer-public-id"), ("HeSever", 2)];

    [Fact]
    public void A_monster_or_bot_hit_is_a_whole_number_from_0_6_x_to_x()
    {
        // With 4000 draws the lowest and highest come close to the limits, 0.6 × 150 = 90 and 150,
        // so both ends of the range can be checked.
        var rolls = Enumerable.Range(0, 4000).Select(_ => SkillEffect.Roll(150f)).ToList();
        Assert.All(rolls, r => Assert.Equal(MathF.Truncate(r), r));
        Assert.InRange(rolls.Min(), 90f, 91f);
        Assert.InRange(rolls.Max(), 149f, 150f);

        Skill(3, 1.5f);
        // The targets stand 0.1 apart so that one effect touches them all, each with its own roll.
        var monsters = Enumerable.Range(0, 6).Select(i => Targets.Make<ZombieTarget>("Zombie", Spot + new Vector2(0.1f * i, 0f))).ToList();
        Effect<vachamquacaulua>(2);
        _f.Host.StepSeconds(0.1f);
        Assert.All(monsters, m => Assert.InRange(Assert.Single(m.Hits).Damage, 90f, 150f));
        // Null means that the hit carries no knock at all, which differs from a knock of zero.
        Assert.All(monsters, m => Assert.Null(m.Hits[0].Knock));
    }

    [Fact]
    public void A_remote_owners_hit_on_a_hero_is_trunc_of_factor_times_its_Dame_with_no_roll()
    {
        Skill(3, 1.5f);
        var room = Room(("Type", "DauTruong"));
        Owner(Peer);
        var heroes = Enumerable.Range(0, 4).Select(i => Targets.Make<PlayerTarget>("Player", Spot + new Vector2(0.1f * i, 0f))).ToList();
        var zombie = Targets.Make<ZombieTarget>("Zombie", Spot);
        Effect<vachamquacaulua>(2, othersCopy: room);
        _f.Host.StepSeconds(0.1f);
        // The record also carries the owner's "Idtaikhoan", so the victim knows who hit it.
        Assert.All(heroes, h => Assert.Equal(new Taken(151f, null, false, "peer-public-id"), Assert.Single(h.Hits)));
        Assert.InRange(Assert.Single(zombie.Hits).Damage, 90f, 150f); // monsters take the local hero's damage
    }

    [Theory]
    [InlineData(7f, 7f, true, false)]   // same guild, free rules: spared
    [InlineData(7f, 7f, false, true)]
    [InlineData(0f, 7f, true, true)]    // no guild: hurt by everyone
    [InlineData(7f, 0f, true, true)]
    [InlineData(7f, 8f, true, true)]
    [InlineData(7f, 7f, null, true)]    // a room without "ToDoi"
    public void Guild_mates_spare_each_other_only_in_a_room_whose_ToDoi_is_true(float ours, float theirs, bool? toDoi, bool hurt)
    {
        Skill(3, 1f);
        // The local player's guild number is read from the saved preferences, while the other
        // side's comes from the owner's "MaSoOwner".
        PlayerPrefs.SetFloat(ServerKeys.Key("Masobang{0}"), ours);
        // Null leaves the property out of the room altogether, which must act like false.
        var room = toDoi is { } t ? Room(("Type", "DauTruong"), ("ToDoi", t)) : Room(("Type", "DauTruong"));
        Owner([.. Peer.Where(p => p.Item1 != "MaSoOwner"), ("MaSoOwner", theirs)]);
        var hero = Targets.Make<PlayerTarget>("Player", Spot);
        Effect<vachamquacaulua>(2, othersCopy: room);
        _f.Host.StepSeconds(0.1f);
        Assert.Equal(hurt ? 1 : 0, hero.Hits.Count);
    }

    [Fact]
    public void In_the_defence_room_no_player_is_hurt_but_online_monsters_are()
    {
        Skill(3, 1f);
        var room = Room(("Type", "ThuThanh"));
        Owner(Peer);
        var hero = Targets.Make<PlayerTarget>("Player", Spot);
        // The online monster shows that the effect did reach this spot, so the hero's empty list
        // comes from the room rule.
        var online = Targets.Make<OnlineTarget>("Zombie_online", Spot);
        Effect<vachamquacaulua>(2, othersCopy: room);
        _f.Host.StepSeconds(0.1f);
        Assert.Empty(hero.Hits);
        Assert.InRange(Assert.Single(online.Hits).Damage, 60f, 101f); // a roll on the owner's "Dame"
    }

    [Fact]
    public void A_players_own_effect_never_touches_its_own_hero_offline_or_in_a_room()
    {
        Skill(3, 2f);
        // This target carries the "Player" tag but is not the fixture's hero, so it stays in place
        // through both parts of the test.
        var hero = Targets.Make<PlayerTarget>("Player", Spot);
        Effect<vachamquacaulua>(2);
        _f.Host.StepSeconds(0.1f);
        Room(("Type", "DauTruong"));
        Effect<vachamquacaulua>(2); // this client's own copy
        _f.Host.StepSeconds(0.1f);
        Assert.Empty(hero.Hits);
    }

    [Fact]
    public void A_bots_effect_spares_its_bot_hurts_other_bots_without_loot_and_hits_heroes_without_a_roll()
    {
        Skill(3, 1.5f);
        var caster = Targets.Make<BotTarget>("Ao_Player", Spot);
        caster.DamagePlayer = 100f;
        caster.gameObject.AddComponent<DiChuyenAoPlayerCS>().MasoDocQuyen = 77;
        var other = Targets.Make<BotTarget>("Ao_Player", Spot + new Vector2(0.2f, 0f));
        other.gameObject.AddComponent<DiChuyenAoPlayerCS>().MasoDocQuyen = 78;
        var hero = Targets.Make<PlayerTarget>("Player", Spot + new Vector2(-0.2f, 0f));
        var e = Effect<vachamquacaulua>(2);
        // Marks the effect as cast by bot 77 and hands over that bot's collider; bot 78 beside it
        // stays a valid target.
        e.SetDataAoSkill(true, caster.GetComponent<Collider2D>(), 0, 77);
        _f.Host.StepSeconds(0.1f);
        Assert.Empty(caster.Hits);
        var hit = Assert.Single(other.Hits);
        // The flag marks a hit from a bot, for which a kill gives no loot.
        Assert.True(hit.Flag);
        Assert.InRange(hit.Damage, 90f, 150f); // the local hero's damage is the base
        // 1.5 × 100 = 150 exactly, and no account id is passed on.
        Assert.Equal(new Taken(150f, null), Assert.Single(hero.Hits));

        // A real player's effect hurts every bot, and their kills drop loot.
        var mine = Effect<vachamquacaulua>(2, Spot + new Vector2(10f, 0f));
        // The former caster is moved onto the new effect, 10 units from the old one, so its single
        // hit can only come from the player's.
        caster.transform.position = new Vector3(Spot + new Vector2(10f, 0f), 0f);
        _f.Host.StepSeconds(0.1f);
        Assert.False(Assert.Single(caster.Hits).Flag);
    }

    [Fact]
    public void A_hero_whose_skill_has_no_record_hits_for_0_and_the_whirlwind_still_pushes()
    {
        // No record is added here, so the factor falls to 0. The monster stands one unit to the
        // right, so the push outward is purely along x.
        var monster = Targets.Make<ZombieTarget>("Zombie", Spot + new Vector2(1f, 0f));
        Effect<LucXoay>(0);
        _f.Host.StepSeconds(0.3f);
        var hit = monster.Hits[0];
        Assert.Equal(0f, hit.Damage);
        Assert.Equal(new Vector2(15000f, 0f), hit.Knock);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-1f)]
    [InlineData(2e7f)]
    [InlineData("100")]
    [InlineData(null)]
    public void A_peers_Dame_that_is_missing_or_not_believable_hits_nothing(object? dame)
    {
        Skill(3, 1f);
        var room = Room(("Type", "DauTruong"));
        // For null the key is left out, which tests a missing value; the text "100" tests a value
        // of the wrong type.
        Owner([.. Peer.Where(p => p.Item1 != "Dame"), .. dame is null ? Array.Empty<(string, object?)>() : [("Dame", dame)]]);
        var hero = Targets.Make<PlayerTarget>("Player", Spot);
        var online = Targets.Make<OnlineTarget>("Zombie_online", Spot);
        Effect<vachamquacaulua>(2, othersCopy: room);
        _f.Host.StepSeconds(0.1f);
        Assert.Empty(hero.Hits);
        // Both kinds of target that take the owner's "Dame" are checked, since a bad value must
        // stop the hit and not merely turn it into 0.
        Assert.Empty(online.Hits);
    }

    [Fact]
    public void A_strikes_factor_is_capped_at_2_against_monsters_and_remote_owners_heroes()
    {
        Skill(3, 3.5f);
        var monsters = Enumerable.Range(0, 5).Select(i => Targets.Make<ZombieTarget>("Zombie", Spot + new Vector2(0.1f * i, 0f))).ToList();
        var strike = Effect<Setdanh>(12);
        _f.Host.StepSeconds(0.1f);
        // 3.5 is cut to 2, so a roll lies between 0.6 × 200 = 120 and 200. Uncut it could reach
        // 350.
        Assert.All(monsters, m => Assert.InRange(Assert.Single(m.Hits).Damage, 120f, 200f));
        Assert.Equal(2f, strike.hesodame);

        var room = Room(("Type", "DauTruong"));
        Owner([.. Peer.Where(p => p.Item1 != "Dame"), ("Dame", 100f)]);
        // Set 20 units away so that the first strike cannot touch it.
        var hero = Targets.Make<PlayerTarget>("Player", Spot + new Vector2(20f, 0f));
        Effect<Setdanh>(12, Spot + new Vector2(20f, 0f), room);
        _f.Host.StepSeconds(0.1f);
        // The same cap without a roll: 2 × 100 = 200.
        Assert.Equal(200f, Assert.Single(hero.Hits).Damage);
    }

    [Fact]
    public void A_claw_zone_hits_what_stands_in_it_every_0_2_s_and_lives_its_records_lifetime()
    {
        Skill(7, 1f, lifetime: 2f);
        var monster = Targets.Make<ZombieTarget>("Zombie", Spot);
        var zone = Effect<Damlaytuvuc>(1);
        // Stops just before 1 s: one hit on contact and one every 0.2 s after it give 5, and a
        // sixth would fall at about 1 s.
        _f.Host.StepSeconds(0.98f);
        Assert.Equal(5, monster.Hits.Count);
        Assert.All(monster.Hits, h => Assert.Null(h.Knock));
        _f.Host.StepSeconds(0.95f);
        // The time is now 1.93 s of the record's 2 s; the next step goes past the end.
        Assert.True(zone);
        _f.Host.StepSeconds(0.1f);
        Assert.False(zone);
    }

    [Fact]
    public void A_fire_shot_ends_at_its_first_monster_hit_and_otherwise_after_half_a_second()
    {
        Skill(11, 1f);
        var first = Targets.Make<ZombieTarget>("Zombie", Spot);
        var shot = Effect<luabay>(7);
        _f.Host.StepSeconds(0.1f);
        Assert.Single(first.Hits);
        Assert.False(shot);

        // Placed 40 units away with nothing to hit, so only its lifetime can end it: alive at 0.45
        // s, gone at 0.55 s.
        var miss = Effect<luabay>(7, Spot + new Vector2(40f, 0f));
        _f.Host.StepSeconds(0.45f);
        Assert.True(miss);
        _f.Host.StepSeconds(0.1f);
        Assert.False(miss);
    }

    [Fact]
    public void Asking_twice_for_removal_removes_the_effect_once()
    {
        Skill(3, 1f);
        var e = Effect<vachamquacaulua>(2);
        _f.Host.Step();
        // The three requests fall between two steps, so the later ones meet an effect whose
        // removal has already been asked for.
        e.XoaVatThe();
        e.XoaVatThe();
        e.DeafectedKill();
        _f.Host.Step();
        Assert.False(e);
    }
}
