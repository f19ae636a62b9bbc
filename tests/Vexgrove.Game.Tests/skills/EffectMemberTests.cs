/*
 * Continues the hit tests with effects that add their own timing, knock, critical or lifetime
 * rules, then covers the thrown weapon and the movement of real bodies in separate classes. The
 * partial class reuses Skill, Effect, Room and Owner: a test adds records and targets, spawns the
 * effect, steps the host and reads each target's Hits. Lifetimes are checked by stepping to just
 * before and just after the limit. The later classes build their own HeroFixture, and the one with
 * a remote owner must restore the static lookup itself.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Game.Common;
using Vexgrove.Game.Online;
using Vexgrove.Game.Skills;
using Vexgrove.Game.Skills.Effects;

namespace Vexgrove.Game.Tests.Skills;

/// <summary>
/// What each effect adds to the shared rules, on the real templates: zones and vortices, blades and
/// stabs, timed rays, strikes, the burning zone and the golden vortex, the aura. The fixture's hero 0
/// carries skills 3, 7, 11, 40 in slots 1..4.
/// </summary>
public sealed partial class EffectHitTests
{
    /// <summary>
    /// Makes a bot target that also has the movement component, which holds the bot's number and
    /// the time left of a root or slow. Tests with several bots pass different numbers to keep them
    /// apart.
    /// </summary>
    private static T Bot<T>(Vector2 at, int number = 5) where T : Behaviour, new()
    {
        var b = Targets.Make<T>("Ao_Player", at);
        b.gameObject.AddComponent<DiChuyenAoPlayerCS>().MasoDocQuyen = number;
        return b;
    }

    [Fact]
    public void A_vortex_hits_25_times_a_second_pulls_by_the_step_and_lives_its_records_lifetime_else_5_s()
    {
        Skill(7, 1f, lifetime: 3f);
        var inside = Targets.Make<ZombieTarget>("Zombie", Spot + new Vector2(1f, 0f));
        var centre = Targets.Make<ZombieTarget>("Zombie", Spot);
        var vortex = Effect<diemxoayhutlai>(3);
        _f.Host.StepSeconds(0.99f);
        // One hit per 0.04 s, which is every second step of 0.02 s, gives 25 hits in the first
        // second.
        Assert.Equal(25, inside.Hits.Count);
        // Toward the centre: 5000 × the 0.02 s step.
        Assert.All(inside.Hits, h => Assert.Equal(-100f, h.Knock!.Value.X, 2));
        Assert.All(inside.Hits, h => Assert.InRange(h.Damage, 60f, 100f));
        // At the centre: hurt, not pulled.
        Assert.Equal(25, centre.Hits.Count);
        // The knock is zero and not null: the pull is worked out, but there is no direction from
        // the centre to itself.
        Assert.All(centre.Hits, h => Assert.Equal(Vector2.Zero, h.Knock));
        // Brings the time to 2.94 s of the record's 3 s, and the next step to 3.04 s.
        _f.Host.StepSeconds(1.95f);
        Assert.True(vortex);
        _f.Host.StepSeconds(0.1f);
        Assert.False(vortex);

        // With no record left, the lifetime must fall back to 5 s: alive at 4.9 s, gone at 5.1 s.
        _skills.FullSkillSO.Clear();
        var plain = Effect<diemxoayhutlai>(3, Spot + new Vector2(30f, 0f));
        _f.Host.StepSeconds(4.9f);
        Assert.True(plain);
        _f.Host.StepSeconds(0.2f);
        Assert.False(plain);
    }

    [Fact]
    public void A_remote_players_poison_zone_never_hurts_this_clients_monsters_but_its_own_does_at_one_per_cent()
    {
        var room = Room(("Type", "DauTruong"));
        Owner(Peer);
        var monster = Targets.Make<ZombieTarget>("Zombie", Spot);
        // The bounty monster has its own tag and does take the remote zone's hits, which also
        // proves that the zone was active beside the unhurt monster.
        var bounty = Targets.Make<ZombieTarget>("Zombie_TruyNa", Spot + new Vector2(0.2f, 0f));
        var theirs = Effect<DocEchCS>(-1, othersCopy: room);
        _f.Host.StepSeconds(0.5f);
        Assert.Empty(monster.Hits);
        Assert.NotEmpty(bounty.Hits);
        // The remote zone is removed, and a step run, so that the next hits can only come from the
        // local one.
        EngineObject.Destroy(theirs.gameObject);
        _f.Host.Step();

        _f.Stats.Real.Damage_Player = 1000f;
        Effect<DocEchCS>(-1);
        _f.Host.StepSeconds(0.1f);
        // One per cent of 1000 is 10, and the roll goes down to 0.6 × 10 = 6.
        Assert.InRange(Assert.Single(monster.Hits).Damage, 6f, 10f);
    }

    [Fact]
    public void The_fire_jet_knocks_bots_72000_and_monsters_1200_and_ends_at_its_third_monster()
    {
        Skill(40, 1f);
        var bot = Bot<BotTarget>(Spot + new Vector2(0.5f, 0f));
        // All five stand within reach, so the jet's own limit of three decides how many are hit.
        // Which three depends on contact order, so only the count is checked.
        var monsters = Enumerable.Range(0, 5).Select(i => Targets.Make<ZombieTarget>("Zombie", Spot + new Vector2(0f, 0.1f * (i + 1)))).ToList();
        var jet = Effect<ThoiLuaCS>(27);
        _f.Host.StepSeconds(0.2f);
        // Only the length is compared, because the direction depends on where the target stands.
        Assert.Equal(72000f, Assert.Single(bot.Hits).Knock!.Value.Length(), 1);
        Assert.Equal(3, monsters.Count(m => m.Hits.Count == 1));
        Assert.All(monsters.Where(m => m.Hits.Count == 1), m => Assert.Equal(1200f, m.Hits[0].Knock!.Value.Length(), 1));
        Assert.False(jet);

        // Players and bots never end it.
        var onlyBots = Effect<ThoiLuaCS>(27, Spot + new Vector2(40f, 0f));
        Bot<BotTarget>(Spot + new Vector2(40.3f, 0f), 6);
        Bot<BotTarget>(Spot + new Vector2(39.7f, 0f), 7);
        _f.Host.StepSeconds(0.5f);
        // Two bots have been hit and the jet is still there, so they do not count toward the
        // three.
        Assert.True(onlyBots);
    }

    /// <summary>
    /// The rate is compared with a roll of 1 to 98, so 98 makes every hit critical and 0 makes
    /// none.
    /// </summary>
    [Theory]
    [InlineData(98f, true)]
    [InlineData(0f, false)]
    public void The_red_ray_hits_half_with_its_critical_roll_gives_one_number_and_ends_at_its_first_monster(float crit, bool always)
    {
        Skill(11, 2f);
        _f.Stats.Real.Crit_Player = crit;
        // The bot is hit first, alone, because the monster would end the ray.
        var bot = Bot<BotTarget>(Spot + new Vector2(-0.2f, 0f));
        var ray = Effect<tialuado>(14);
        _f.Host.StepSeconds(0.05f);
        Assert.True(ray); // a bot does not end it
        Assert.InRange(Assert.Single(bot.Hits).Damage, 120f, 200f); // the common rule: full factor
        var monster = Targets.Make<ZombieTarget>("Zombie", Spot);
        // Clears what the bot's hit raised, so the list below speaks for the monster's hit alone.
        _f.Events.Clear();
        _f.Host.StepSeconds(0.05f);
        var hit = Assert.Single(monster.Hits);
        Assert.Equal(always, hit.Flag);
        // Against a monster the factor 2 is halved to 1, so a plain hit is 60 to 100. A critical
        // one doubles that whole number, which makes it even and 120 to 200.
        if (always) { Assert.InRange(hit.Damage, 120f, 200f); Assert.Equal(0f, hit.Damage % 2f); }
        else Assert.InRange(hit.Damage, 60f, 100f);
        Assert.Empty(_f.Events); // the number is the monster's own, raised once by its hit
        Assert.False(ray);
    }

    [Fact]
    public void The_red_rays_critical_chance_is_its_rate_against_a_roll_of_1_to_98()
    {
        Skill(11, 2f);
        _f.Stats.Real.Crit_Player = 50f;
        int crits = 0;
        for (int i = 0; i < 200; i++)
        {
            // Each pair stands 3 units from the next, so a ray meets only its own monster and the
            // 200 rolls stay separate.
            var monster = Targets.Make<ZombieTarget>("Zombie", Spot + new Vector2(3f * i, 20f));
            Effect<tialuado>(14, Spot + new Vector2(3f * i, 20f));
            _f.Host.Step();
            _f.Host.Step();
            if (Assert.Single(monster.Hits).Flag) crits++;
        }
        // About 200 × 50 / 98 = 102 criticals are expected; the range leaves room for chance
        // around that.
        Assert.InRange(crits, 80, 125); // 50 of 98 rolls
    }

    [Fact]
    public void The_long_slash_is_critical_by_the_heros_rate_with_a_quarter_of_it_added()
    {
        Skill(11, 1f);
        _f.Stats.Real.Damage_Player = 1000f;
        _f.Stats.Real.Crit_Player = 100f;
        var monsters = Enumerable.Range(0, 6).Select(i => Targets.Make<ZombieTarget>("Zombie", Spot + new Vector2(0.1f * i, 0f))).ToList();
        var slash = Effect<NhatChemXaCS>(-1);
        _f.Events.Clear();
        _f.Host.StepSeconds(0.1f);
        foreach (var m in monsters)
        {
            var hit = Assert.Single(m.Hits);
            Assert.True(hit.Flag);
            Assert.InRange(hit.Damage, 300f, 500f); // 2n, n in 150..250 (a = 200 + 200 × 100 / 400)
            // Doubling the whole number n gives an even result, which shows that rounding comes
            // before the doubling.
            Assert.Equal(0f, hit.Damage % 2f);
        }
        Assert.Empty(_f.Events);
        // The request does not remove the slash at once: it is still there 1.15 s after the call
        // and gone by 1.25 s.
        slash.DeafectedKill();
        _f.Host.StepSeconds(1.15f);
        Assert.True(slash);
        _f.Host.StepSeconds(0.1f);
        Assert.False(slash);
    }

    [Fact]
    public void The_stabs_hit_at_0_04_and_0_12_s_and_both_faced_strikes_land_on_the_facing_side()
    {
        Skill(40, 1f);
        // Stands 1.5 units to the right, where the hit box lies after SetHuong(false).
        var monster = Targets.Make<ZombieTarget>("Zombie", Spot + new Vector2(1.5f, 0f));
        var stabs = Effect<DamLienTucCS>(32);
        stabs.SetHuong(false);
        // Off first, then a new contact every 0.08 s: at about 0.04 (a step late) and 0.12 s.
        _f.Host.StepSeconds(0.03f);
        Assert.Empty(monster.Hits);
        _f.Host.StepSeconds(0.05f);
        Assert.Single(monster.Hits);
        // The time is now about 0.18 s, past the second stab, so the list holds both.
        _f.Host.StepSeconds(0.1f);
        Assert.Equal(2, monster.Hits.Count);

        var box = stabs.GetComponent<Collider2D>()!;
        stabs.SetHuong(true);
        // For the stabs true means left, while for the kick below true gives a positive offset,
        // which is right.
        Assert.Equal(-1.5f, box.offset.X);
        stabs.SetHuong(false);
        Assert.Equal(1.5f, box.offset.X);
        var kick = Effect<VoAnhCuocCS>(29, Spot + new Vector2(20f, 0f));
        kick.SetHuong(true);
        Assert.Equal(1.2f, kick.GetComponent<Collider2D>()!.offset.X);
        // The caster gives 29 the negation of what it gives 32, so both land on the side the hero faces.
        foreach (bool heroFacesLeft in new[] { true, false })
        {
            stabs.SetHuong(heroFacesLeft);
            kick.SetHuong(!heroFacesLeft);
            // For a hero facing left the stabs get true and the kick false, and both offsets must
            // be negative.
            Assert.Equal(heroFacesLeft, stabs.GetComponent<Collider2D>()!.offset.X < 0f);
            Assert.Equal(heroFacesLeft, kick.GetComponent<Collider2D>()!.offset.X < 0f);
        }
    }

    [Fact]
    public void An_online_blade_goes_about_2_s_after_it_starts_though_every_copy_asked()
    {
        Room(("Type", "DauTruong"));
        var blade = Effect<DaoXoayNhieuCaiCS>(37);
        _f.Host.Step();
        blade.DeafectedKill(); // its own buffered call
        _f.Host.StepSeconds(0.5f);
        // This second request comes half a second later and must not start the wait again. If it
        // did, the blade would last to about 2.5 s instead of 2.
        blade.DeafectedKill(); // another copy's
        _f.Host.StepSeconds(1.4f);
        // About 1.92 s have passed since the start here, and 2.12 s at the last check.
        Assert.True(blade);
        _f.Host.StepSeconds(0.2f);
        Assert.False(blade);
    }

    [Fact]
    public void The_burning_zone_hits_four_times_on_entry_then_burns_each_tick_and_stops_when_one_leaves()
    {
        Skill(7, 1f);
        var monster = Targets.Make<ZombieTarget>("Zombie", Spot);
        var bounty = Targets.Make<ZombieTarget>("Zombie_TruyNa", Spot + new Vector2(0.3f, 0f));
        Effect<Bunglua>(8);
        _f.Host.StepSeconds(0.16f);
        // The entry damage is one record of four times the usual roll, 4 × 60 = 240 to 4 × 100 =
        // 400, and not four separate hits.
        Assert.InRange(Assert.Single(monster.Hits).Damage, 240f, 400f);
        Assert.InRange(Assert.Single(bounty.Hits).Damage, 240f, 400f);
        _f.Host.StepSeconds(0.6f);
        // The range allows for where the 0.2 s ticks fall against the entry hit: three or four
        // burns follow it in this time.
        Assert.InRange(monster.Hits.Count, 4, 5);
        Assert.All(monster.Hits.Skip(1), h => Assert.InRange(h.Damage, 60f, 100f));
        // The two leave on opposite sides, and the short step after it lets the zone notice both
        // exits before the counts are taken.
        monster.transform.position = new Vector3(Spot + new Vector2(10f, 0f), 0f);
        bounty.transform.position = new Vector3(Spot + new Vector2(-10f, 0f), 0f);
        _f.Host.StepSeconds(0.1f);
        int m = monster.Hits.Count, b = bounty.Hits.Count;
        // A newcomer keeps being burned, which shows that the zone is still active while the two
        // that left take nothing more.
        var stayer = Targets.Make<ZombieTarget>("Zombie", Spot);
        _f.Host.StepSeconds(0.5f);
        Assert.Equal(m, monster.Hits.Count);
        Assert.Equal(b, bounty.Hits.Count);
        Assert.True(stayer.Hits.Count >= 2);
    }

    [Fact]
    public void A_remote_players_burning_zone_hits_the_hero_four_times_as_hard_on_entry_then_once_per_0_2_s()
    {
        Skill(7, 1f);
        var room = Room(("Type", "DauTruong"));
        Owner(Peer);
        var hero = Targets.Make<PlayerTarget>("Player", Spot);
        Effect<Bunglua>(8, othersCopy: room);
        _f.Host.StepSeconds(0.15f);
        Assert.Equal(404f, Assert.Single(hero.Hits).Damage); // trunc(101 × 1 × 4), no roll
        _f.Host.StepSeconds(0.62f);
        // The count is a range because the ticks need not line up with the entry; the later hits
        // must each be the plain 101.
        Assert.InRange(hero.Hits.Count, 3, 5);
        Assert.All(hero.Hits.Skip(1), h => Assert.Equal(new Taken(101f, null, false, "peer-public-id"), h));
    }

    [Fact]
    public void A_remote_players_golden_vortex_pulls_the_hero_12000_and_its_blast_hits_200_times()
    {
        Skill(7, 1f);
        var room = Room(("Type", "DauTruong"));
        Owner(Peer);
        // The hero stands straight above the centre, so the pull must point straight down.
        var hero = Targets.Make<PlayerTarget>("Player", Spot + new Vector2(0f, 1f));
        Effect<Hutlai_mauvang>(15, othersCopy: room);
        _f.Host.StepSeconds(0.2f);
        var pull = Assert.Single(hero.Hits);
        Assert.Equal(101f, pull.Damage);
        Assert.Equal(new Vector2(0f, -12000f), pull.Knock);
        _f.Host.StepSeconds(1.1f);
        // The blast arrives as one record worth 200 hits, 200 × 101 = 20200, with a knock of zero
        // instead of a pull.
        Assert.Equal(new Taken(20200f, Vector2.Zero, false, "peer-public-id"), hero.Hits[^1]);
    }

    [Fact]
    public void The_golden_vortex_pulls_until_its_blast_then_hits_200_times_without_pull()
    {
        Skill(7, 1f);
        // The three targets stand one unit from the centre on different sides, so distance cannot
        // explain their different pulls: 1000 for a monster, 100 for an online monster and 12000
        // for a bot.
        var monster = Targets.Make<ZombieTarget>("Zombie", Spot + new Vector2(1f, 0f));
        var online = Targets.Make<OnlineTarget>("Zombie_online", Spot + new Vector2(-1f, 0f));
        var bot = Bot<BotTarget>(Spot + new Vector2(0f, 1f));
        Effect<Hutlai_mauvang>(15);
        _f.Host.StepSeconds(0.2f);
        var pull = Assert.Single(monster.Hits);
        Assert.InRange(pull.Damage, 60f, 100f);
        Assert.Equal(new Vector2(-1000f, 0f), pull.Knock);
        Assert.Equal(100f, Assert.Single(online.Hits).Knock!.Value.Length(), 2);
        Assert.Equal(12000f, Assert.Single(bot.Hits).Knock!.Value.Length(), 1);
        _f.Host.StepSeconds(1.1f);
        var blast = monster.Hits[^1];
        Assert.Equal(2, monster.Hits.Count);
        // 200 times a roll of 60 to 100 gives 12000 to 20000. The total divides by 200 because one
        // whole roll is multiplied, not 200 separate rolls added up.
        Assert.InRange(blast.Damage, 12000f, 20000f);
        Assert.Equal(0f, blast.Damage % 200f);
        Assert.Equal(Vector2.Zero, blast.Knock);
    }

    [Fact]
    public void The_golden_whirlwind_hits_13_times_in_its_life_pulling_bots_23998_8()
    {
        Skill(11, 1f);
        // The monster is on the right and the bot on the left, so pulls toward the centre have
        // opposite signs, negative for the monster and positive for the bot.
        var monster = Targets.Make<ZombieTarget>("Zombie", Spot + new Vector2(0.5f, 0f));
        var bot = Bot<BotTarget>(Spot + new Vector2(-0.5f, 0f));
        var whirl = Effect<LocXoayVangCS>(36);
        _f.Host.StepSeconds(1.1f);
        Assert.False(whirl);
        Assert.Equal(13, monster.Hits.Count);
        Assert.All(monster.Hits, h => Assert.Equal(-799.96f, h.Knock!.Value.X, 1));
        Assert.Equal(13, bot.Hits.Count);
        Assert.Equal(23998.8f, bot.Hits[0].Knock!.Value.X, 1);
        // 13 hits on each of two targets make 26. The effect is already destroyed, but its field
        // can still be read through the C# reference.
        Assert.Equal(26, whirl.sovacham);
    }

    [Fact]
    public void The_dragon_breath_hurts_monsters_at_a_third_and_heroes_only_from_a_remote_owner_outside_the_defence_room()
    {
        // The object is built by hand and its two damage methods are called directly, so no
        // contact or timing takes part.
        var go = new GameObject("Breath");
        go.AddComponent<Vexgrove.Engine.Realtime.NetworkView>();
        var breath = go.AddComponent<GaySatThuongRongOnline>();
        _f.Host.Step();
        var hero = Targets.Make<PlayerTarget>("Player", Spot);
        var monster = Targets.Make<ZombieTarget>("Zombie", Spot);
        breath.GaySatThuongPlayer(hero.GetComponent<Collider2D>()!);
        breath.GaySatThuongZombie(monster.GetComponent<Collider2D>()!, _f.Collider);
        Assert.Empty(hero.Hits); // offline: no breath hurts a hero
        Assert.InRange(Assert.Single(monster.Hits).Damage, 19f, 33f); // 0.6..1 × 0.33 × 100

        // The same object now becomes a remote player's copy by joining the room's Others.
        var room = Room(("Type", "DauTruong"));
        Owner(Peer);
        room.Others.Add(go);
        breath.GaySatThuongPlayer(hero.GetComponent<Collider2D>()!);
        breath.GaySatThuongZombie(monster.GetComponent<Collider2D>()!, _f.Collider);
        Assert.Equal(new Taken(33f, null, false, "peer-public-id"), Assert.Single(hero.Hits)); // trunc(0.33 × 101)
        // Still the single offline hit from above: the remote call added none.
        Assert.Single(monster.Hits); // a remote breath leaves this client's monsters to its owner

        // The new room has its own Others, so the object must be added again to stay remote. The
        // defence room then keeps the hero's count at one.
        Room(("Type", "ThuThanh")).Others.Add(go);
        breath.GaySatThuongPlayer(hero.GetComponent<Collider2D>()!);
        Assert.Single(hero.Hits);
    }

    [Fact]
    public void A_fire_shot_hits_an_online_monster_twice_per_contact()
    {
        Skill(11, 1f);
        var online = Targets.Make<OnlineTarget>("Zombie_online", Spot);
        var shot = Effect<luabay>(7);
        _f.Host.StepSeconds(0.1f);
        // Each of the two hits is a full roll of 60 to 100, not half of one, and unlike an
        // ordinary monster the online one does not end the shot.
        Assert.Equal(2, online.Hits.Count);
        Assert.All(online.Hits, h => Assert.InRange(h.Damage, 60f, 100f));
        Assert.True(shot);
    }

    [Fact]
    public void Bindings_root_or_slow_bots_and_only_hurt_monsters()
    {
        // Two records are needed because the binding effects here do not all draw on the same
        // skill of the hero.
        Skill(3, 1f);
        Skill(11, 1f);
        var rooted = Bot<BotTarget>(Spot, 5);
        var monster = Targets.Make<ZombieTarget>("Zombie", Spot + new Vector2(0.2f, 0f));
        Effect<TroiChanCS>(31);
        _f.Host.StepSeconds(0.05f);
        Assert.Single(rooted.Hits);
        // Read 0.05 s after the spawn, so a root of 1 s has a little less than that left.
        Assert.InRange(rooted.GetComponent<DiChuyenAoPlayerCS>()!.RootLeft, 0.9f, 1f);
        Assert.Single(monster.Hits);

        // The second and third cases stand 20 units apart from each other and from the first, so
        // the earlier bindings cannot reach them.
        var thrown = Bot<BotTarget>(Spot + new Vector2(20f, 0f), 6);
        Effect<NemTroiChanCS>(38, Spot + new Vector2(20f, 0f));
        _f.Host.StepSeconds(0.05f);
        // The thrown binding holds for half as long, 0.5 s.
        Assert.InRange(thrown.GetComponent<DiChuyenAoPlayerCS>()!.RootLeft, 0.4f, 0.5f);

        var slowed = Bot<BotTarget>(Spot + new Vector2(40f, 0f), 7);
        Effect<TroichemxanhCS>(28, Spot + new Vector2(40f, 0f));
        _f.Host.StepSeconds(0.3f);
        Assert.InRange(slowed.GetComponent<DiChuyenAoPlayerCS>()!.SlowLeft, 0.7f, 1f);
        // A slow must leave the root timer alone, otherwise the bot would stop altogether.
        Assert.Equal(0f, slowed.GetComponent<DiChuyenAoPlayerCS>()!.RootLeft);
    }

    [Fact]
    public void The_bomb_blast_hurts_only_offline_monsters_with_ten_times_the_heros_damage()
    {
        // All five targets stand on the same spot, so those without a hit are spared by their kind
        // and not by distance.
        var monster = Targets.Make<ZombieTarget>("Zombie", Spot);
        var bounty = Targets.Make<ZombieTarget>("Zombie_TruyNa", Spot);
        var online = Targets.Make<OnlineTarget>("Zombie_online", Spot);
        var bot = Bot<BotTarget>(Spot);
        var hero = Targets.Make<PlayerTarget>("Player", Spot);
        var boom = Effect<BOOM>(-1);
        _f.Host.StepSeconds(0.3f);
        // Ten times 100 is 1000, and the roll goes down to 600; no skill record is involved.
        Assert.InRange(Assert.Single(monster.Hits).Damage, 600f, 1000f);
        Assert.Empty(bounty.Hits);
        Assert.Empty(online.Hits);
        Assert.Empty(bot.Hits);
        Assert.Empty(hero.Hits);
        _f.Host.StepSeconds(0.6f);
        Assert.False(boom);
    }

    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(null, 2f)]
    public void The_cleanse_aura_rides_on_the_hero_for_its_slot_4_records_lifetime_else_2_s(float? record, float lives)
    {
        // Only the lifetime matters here, so the factor is 0. Without a record the aura must fall
        // back to 2 s.
        if (record is { } r) Skill(40, 0f, lifetime: r);
        var aura = Effect<ThanhTayCS>(40, new Vector2(_f.Position.X, _f.Position.Y));
        // The aura was spawned at the hero's position and keeps its world place when attached, so
        // its offset is zero and it follows the hero exactly.
        aura.transform.SetParent(_f.Hero.transform, true);
        _f.Hero.transform.position = new Vector3(3f, 4f, 0f);
        _f.Host.StepSeconds(0.1f);
        Assert.Equal(new Vector3(3f, 4f, 0f), aura.transform.position);
        // Ends 0.1 s before the limit, and the next step 0.1 s after it: for a record of 5 s these
        // are 4.9 and 5.1 s.
        _f.Host.StepSeconds(lives - 0.2f);
        Assert.True(aura);
        _f.Host.StepSeconds(0.2f);
        Assert.False(aura);
    }

    [Fact]
    public void An_offline_sound_wave_carries_the_hero_onto_the_monster_in_0_3_s_and_ends()
    {
        Skill(11, 1f);
        var monster = Targets.Make<ZombieTarget>("Zombie", Spot);
        var wave = Effect<SongAmCS>(30);
        wave.Bind(_f.Hero, null);
        _f.Host.StepSeconds(0.05f);
        Assert.Single(monster.Hits);
        // The wave is gone at its first contact, but the hero is carried on for about 0.3 s more,
        // so the carry must not depend on the wave's object.
        Assert.False(wave);
        _f.Host.StepSeconds(0.32f);
        // Onto the monster (the two bodies then part by their colliders).
        Assert.InRange(Vector2.Distance(Spot, new Vector2(_f.Position.X, _f.Position.Y)), 0f, 1f);
    }

    [Theory]
    [InlineData(33f, 30f, 33f)]   // a reported position within reach: dragged there
    [InlineData(1000f, 30f, 46f)] // a false one far away: no further than the wave's reach
    public void A_remote_sound_wave_drags_the_hero_to_its_owners_position_but_no_further_than_its_reach(float x, float y, float expectedX)
    {
        Skill(11, 1f);
        // Measured from Spot at x = 30: 33 is only 3 away and stays as it is, while 1000 is cut to
        // 30 + 16 = 46.
        Assert.Equal(new Vector2(expectedX, y), SongAmCS.Capped(new Vector3(Spot, 0f), new Vector2(x, y)));
        Assert.Equal(new Vector2(1f, 2f), SongAmCS.ReadPoint(new Vector2(1f, 2f)));
        // A peer's value may have any type, so an array holding NaN, or a text, must give null and
        // not a point.
        Assert.Null(SongAmCS.ReadPoint(new[] { float.NaN, 1f }));
        Assert.Null(SongAmCS.ReadPoint("1,2"));
    }
}

/// <summary>The basic attack's thrown weapon: its own critical hits, through online monsters, gone at the first monster.</summary>
public sealed class ThrownWeaponTests : IDisposable
{
    private readonly Vexgrove.Game.Tests.Run.HeroFixture _f = new();

    public ThrownWeaponTests()
    {
        _f.Stats.Real.Damage_Player = 1000f;
        _f.Stats.Real.Crit_Player = 100f;
        // Called after the two stats are written, so that it works from the new values.
        _f.D.CapnhattoanbochisovoiData();
        GameRandom.InitState(3);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Creates the weapon at rest and tells it which collider belongs to its thrower. It moves only
    /// once a test calls FlyTo.
    /// </summary>
    private Xoaykiem Throw(Vector2 at)
    {
        var w = EngineObject.Instantiate(Xoaykiem.Template(), new Vector3(at, 0f), 0f).GetComponent<Xoaykiem>()!;
        w.PlayerColider = _f.Collider;
        return w;
    }

    [Fact]
    public void With_1000_and_a_critical_rate_of_100_it_hits_an_even_420_to_600_through_online_monsters_and_goes_at_the_first_monster()
    {
        var at = new Vector2(30f, 30f);
        // The targets stand in a row along the flight, at 0, 2, 4 and 6 units, with the online
        // ones first so that the weapon must pass through them to reach a monster.
        var online = new[] { Targets.Make<OnlineTarget>("Zombie_online", at), Targets.Make<OnlineTarget>("Zombie_online", at + new Vector2(2f, 0f)) };
        var monsters = new[] { Targets.Make<ZombieTarget>("Zombie", at + new Vector2(4f, 0f)), Targets.Make<ZombieTarget>("Zombie", at + new Vector2(6f, 0f)) };
        var w = Throw(at);
        _f.Host.Step();
        // 8 units in 0.4 s is 20 units a second, so the flight ends within the 0.5 s stepped below
        // and would have passed all four targets.
        w.FlyTo(at, at + new Vector2(8f, 0f), 0.4f);
        _f.Host.StepSeconds(0.5f);
        foreach (var o in online) Assert.InRange(Assert.Single(o.Hits).Damage, 420f, 600f);
        var hit = Assert.Single(monsters[0].Hits);
        Assert.True(hit.Flag);
        Assert.InRange(hit.Damage, 420f, 600f);
        // A critical hit is twice a whole number, here 210 to 300, so the result is even.
        Assert.Equal(0f, hit.Damage % 2f);
        // The weapon ended 2 units before this monster.
        Assert.Empty(monsters[1].Hits);
        Assert.False(w);
    }

    [Fact]
    public void A_weapon_that_is_not_straight_turns_35_degrees_clockwise_a_frame()
    {
        var w = Throw(new Vector2(50f, 50f));
        w.Kiem = false;
        _f.Host.Step();
        // The angle is compared across a single frame, so the turn already made before it does not
        // matter.
        float before = w.transform.rotationZ;
        _f.Host.Step();
        Assert.Equal(-35f, w.transform.rotationZ - before, 1);
        // Left at its default the weapon counts as straight and must not turn at all, even after
        // three frames.
        var straight = Throw(new Vector2(60f, 50f));
        _f.Host.Step(3);
        Assert.Equal(0f, straight.transform.rotationZ);
    }
}

/// <summary>What the family's knocks do to real bodies, and a remote wave's drag on the real hero.</summary>
public sealed class KnockOnBodiesTests : IDisposable
{
    private readonly Vexgrove.Game.Tests.Run.HeroFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_fire_jets_knock_slides_a_plain_monster_a_few_units_and_a_hero_of_mass_8_much_further()
    {
        var m = EngineObject.Instantiate(Vexgrove.Game.Monsters.MonsterTemplates.Get("ZombleArray", 0)!, new Vector3(20f, 20f, 0f), 0f);
        foreach (var chase in m.GetComponents<Vexgrove.Game.Monsters.Chaser>()) chase.enabled = false; // measure the slide alone
        _f.Host.Step(3);
        var from = m.transform.position;
        // The damage is 0, so the monster survives and only the knock acts on it.
        m.GetComponent<Vexgrove.Game.Run.IDameable_Zombie>()!.OnHit(0f, new Vector2(1200f, 0f), m.GetComponent<Collider2D>()!);
        _f.Host.StepSeconds(1.5f);
        // Taken as a force over one 0.02 s step, 1200 gives mass 1 a speed of 24, and drag 5 lets
        // it slide about 24 / 5 = 4.8 units.
        Assert.InRange(m.transform.position.X - from.X, 3f, 5f); // mass 1, drag 5

        var start = _f.Position;
        _f.D.OnHit(0f, new Vector2(72000f, 0f), _f.Collider);
        _f.Host.StepSeconds(1.5f);
        // By the same sum 72000 × 0.02 / 8 = 180, and 180 / 10 = 18 units, the middle of the
        // range.
        Assert.InRange(_f.Position.X - start.X, 16f, 20f); // mass 8, drag 10: the hero's present body
    }

    [Fact]
    public void A_remote_sound_wave_drags_the_hero_toward_its_owners_position_no_further_than_its_reach()
    {
        var skills = new ListSkillSO();
        skills.FullSkillSO.Add(new SkillSO { ID_Skill = 11, Skill_Dame = 1f });
        var room = new Vexgrove.Game.Tests.Run.FakeRoom(true, true, ("Type", "DauTruong"));
        RoomState.Current = room;
        // The owner reports a position 1000 units away, far beyond the wave's reach, so the cap
        // decides where the hero stops.
        var table = new Vexgrove.Realtime.Wire.PropertyTable
        {
            ["Hero"] = 0, ["Dame"] = 50f, ["MaSoOwner"] = 0f, ["Idtaikhoan"] = "peer", ["HeSever"] = 1,
            ["Postion"] = new Vector2(1000f, 0f),
        };
        var owner = SkillEffect.OwnerLookup;
        SkillEffect.OwnerLookup = _ => (table, "Peer");
        try
        {
            // Spawned on the hero so that it touches at once. Its data and its place in Others are
            // set before the first step, since contact already needs them.
            var wave = EngineObject.Instantiate(Templates.Require(SkillTemplates.Names[30]), _f.Position, 0f).GetComponent<SongAmCS>()!;
            wave.infoskill = skills;
            wave.uidata = _f.Stats.Hub;
            room.Others.Add(wave.gameObject);
            _f.Host.StepSeconds(0.5f);
            // The hero must come to within 1.5 units of the reach but not past it, so the test
            // fails both when the drag is missing and when it is not capped.
            Assert.InRange(_f.Position.X, SongAmCS.Reach - 1.5f, SongAmCS.Reach + 0.01f);
        }
        finally { SkillEffect.OwnerLookup = owner; }
    }
}
