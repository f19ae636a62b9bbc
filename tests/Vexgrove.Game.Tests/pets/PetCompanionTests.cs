/*
 * Exercises pet companions from their creation by the hero's spawner, through thinking, pushing
 * and turning, to their attacks and the pet skill button. Tests of creation store a pet record
 * with Deploy and then start a second player through StartedSpawner; tests of behaviour call
 * Brain, which spawns on the fixture's hero and normally stops the think loop so calls can be made
 * one at a time. Online cases put a FakeRoom in RoomState.Current and add objects to its Others
 * list, which marks them as another player's. Such objects must be added before the step that
 * starts them. Time advances only when the fixture's host is stepped.
 */
using System.Numerics;
using Vexgrove.Engine.Animation;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Storage;
using Vexgrove.Game.Common;
using Vexgrove.Game.Pets;
using Vexgrove.Game.Skills.Effects;
using Vexgrove.Game.Skills.Hud;
using Vexgrove.Game.Tests.Run;
using Vexgrove.Game.Tests.Skills;
using Vexgrove.Realtime.Wire;

namespace Vexgrove.Game.Tests.Pets;

/// <summary>
/// The companions on a real hero (damage 100) with the real templates: which one is made, how each
/// species thinks, pushes and turns, and what the dog's rays and the dragon's breath deal.
/// </summary>
public sealed class PetCompanionTests : IDisposable
{
    private readonly HeroFixture _f = new();
    /// <summary>
    /// The lookup is a static hook that some tests replace. It is saved when the test object is
    /// built and put back in Dispose, so a fake owner table can't leak into later tests.
    /// </summary>
    private readonly Func<SkillEffect, (PropertyTable, string)?> _owner = SkillEffect.OwnerLookup;

    public PetCompanionTests()
    {
        // With damage 100, a hit reads directly as a percentage of the hero's damage.
        _f.Stats.Real.Damage_Player = 100f;
        // The fixed seed makes the random damage spread and the frog's random attacks repeat from
        // run to run.
        GameRandom.InitState(3);
    }

    public void Dispose()
    {
        SkillEffect.OwnerLookup = _owner;
        _f.Dispose();
    }

    /// <summary>
    /// This spawner belongs to the fixture's hero and is used for direct Spawn calls; the spawners
    /// made by StartedSpawner read the stored record instead.
    /// </summary>
    private TaoPetCS Spawner => _f.Hero.GetComponent<TaoPetCS>()!;

    /// <summary>
    /// Must run before the spawner starts, because the record is read at that moment. An id of -1
    /// stands for no deployed pet, while 0 is a valid id.
    /// </summary>
    private static void Deploy(float id, float species)
    {
        PlayerPrefs.SetFloat(ServerKeys.Key("Id_PetSelect{0}"), id);
        PlayerPrefs.SetFloat(ServerKeys.Key("Pet_ratran{0}"), species);
    }

    /// <summary>A second player object that starts now, with the stored pet record.</summary>
    private TaoPetCS StartedSpawner(int pool = 0)
    {
        // The pool is stored first because a dragon's look is chosen from it when the spawner
        // starts during the step below.
        _f.Stats.Assets.PlayerokCS.SetEXPPet(pool);
        var go = new GameObject("Owner") { tag = "Player" };
        go.AddComponent<CircleCollider2D>().radius = 0.4f;
        var t = go.AddComponent<TaoPetCS>();
        t.uidata = _f.Stats.Hub;
        _f.Host.Step();
        return t;
    }

    [Fact]
    public void Every_frame_the_companions_rays_and_breath_show_is_listed_for_the_art_kit()
    {
        // Entries are trimmed so that stray whitespace in the sprite list can't make a listed
        // frame look missing.
        var listed = GameContent.Shared.Sprites.Select(l => l.Trim()).ToHashSet();
        var frames = PetTemplates.SpriteNames().Distinct().ToList();
        Assert.Equal(81, frames.Count); // frog 9, dog 10, qilin 8, six dragons of 8, ray 2, breath 4
        Assert.DoesNotContain(frames, f => !listed.Contains(f));
    }

    /// <summary>
    /// A look begins exactly at its threshold: a pool of 8,739 still gives look 1 and 8,740 gives
    /// look 2. Look 5 is the last, so even the largest int stays there.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(1_889, 0)]
    [InlineData(1_890, 1)]
    [InlineData(8_739, 1)]
    [InlineData(8_740, 2)]
    [InlineData(20_590, 3)]
    [InlineData(37_440, 4)]
    [InlineData(59_289, 4)]
    [InlineData(59_290, 5)]
    [InlineData(24_935_040, 5)]
    [InlineData(int.MaxValue, 5)]
    public void The_dragons_look_follows_the_pet_level_of_the_pool(int pool, int look) => Assert.Equal(look, TaoPetCS.DragonLook(pool));

    [Theory]
    [InlineData(0f, 0, "PetEch")]
    [InlineData(1f, 0, "PetDog")]
    [InlineData(2f, 1_889, "PetRong0")]
    [InlineData(2f, 1_890, "PetRong1")]
    [InlineData(2f, 59_290, "PetRong5")]
    [InlineData(3f, 0, "KyLan")]
    public void A_deployed_pet_starts_its_species_companion_at_the_origin_and_hands_it_to_the_button(float species, int pool, string template)
    {
        Deploy(11f, species);
        // The button has to exist before the spawner starts, since the spawner hands it the new
        // pet during its start.
        var button = new GameObject("SkillPet").AddComponent<CountDownSkillPetCS>();
        var t = StartedSpawner(pool);
        Assert.NotNull(t.Pet);
        // Matching the beginning of the name allows the instance to carry a suffix after the
        // template's name.
        Assert.StartsWith(template, t.Pet!.name);
        Assert.Equal(Vector3.Zero, t.Pet.transform.position);
        Assert.Same(t.Pet, button.PET);
        Assert.Equal(species, button.LoaiPet);
        Assert.Same(t.gameObject, t.Pet.GetComponent<PetBrain>()!.Player);
        // Dog and dragon bring an attack of their own for the button to call. Frog and qilin leave
        // it null.
        Assert.Equal(species is 1f or 2f, button.HanhDongCan is not null);
    }

    [Theory]
    [InlineData(-1f, 2f, false)]  // no pet deployed
    [InlineData(11f, 4f, false)]  // a species past the list
    [InlineData(11f, -1f, false)] // a rested pet's species
    [InlineData(11f, 0.5f, false)]
    [InlineData(0f, 1f, true)]    // record id 0 is a pet
    public void Only_a_deployed_pet_of_species_0_to_3_gets_a_companion(float id, float species, bool made)
    {
        Deploy(id, species);
        var button = new GameObject("SkillPet").AddComponent<CountDownSkillPetCS>();
        var t = StartedSpawner();
        Assert.Equal(made, t.Pet is not null);
        Assert.Equal(made, button.PET is not null);
        // The fixture's hero has a spawner too, so this count also shows that it made no companion
        // of its own.
        Assert.Equal(made ? 1 : 0, EngineObject.FindObjectsOfType<PetBrain>().Length);
    }

    /// <summary>
    /// Both rows use the same room type, so C1 alone decides whether a companion is made.
    /// </summary>
    [Theory]
    [InlineData("GapBotKyNang", false)]
    [InlineData("BinhThuong", true)]
    public void The_equal_stat_skill_room_has_no_companion(string c1, bool made)
    {
        Deploy(11f, 1f);
        RoomState.Current = new FakeRoom(true, true, ("C1", c1), ("Type", "DauTruong"));
        var t = StartedSpawner();
        Assert.Equal(made, t.Pet is not null);
    }

    [Fact]
    public void Another_players_copy_of_the_hero_makes_no_companion()
    {
        Deploy(11f, 1f);
        var room = new FakeRoom(true, true, ("Type", "DauTruong"));
        RoomState.Current = room;
        _f.Stats.Assets.PlayerokCS.SetEXPPet(0);
        var go = new GameObject("Copy") { tag = "Player" };
        // The object is listed as another player's before the step below starts its spawner;
        // otherwise it would start as this player's hero.
        room.Others.Add(go);
        go.AddComponent<CircleCollider2D>();
        var t = go.AddComponent<TaoPetCS>();
        _f.Host.Step();
        Assert.Null(t.Pet);
    }

    // ---- thinking ----

    /// <summary>A started companion of the hero; its think loop stopped unless <paramref name="think"/>, so a test moves it alone.</summary>
    private PetBrain Brain(int species, long pool = 0, bool think = false)
    {
        var pet = Spawner.Spawn(species, pool)!;
        _f.Host.Step();
        var b = pet.GetComponent<PetBrain>()!;
        // The step above has to come first: it runs the start code that begins the think loop and
        // fills in the body and animator. Stopping the loop earlier would have nothing to stop.
        if (!think) b.StopAllCoroutines();
        b.rb!.velocity = Vector2.Zero;
        return b;
    }

    /// <summary>
    /// A trigger reads as true from being set until it is consumed or reset, so this tells whether
    /// the last Think fired it as long as no frame runs in between.
    /// </summary>
    private static bool Fired(PetBrain b, string trigger) => b.anim!.GetBool(trigger);

    /// <summary>
    /// A close pass raises the counter, and the raised value decides on resting: a dog at 2 goes to
    /// 3 and stays in state 0, at 3 it goes to 4 and rests in state 1. A pass that is not close
    /// sets the counter back to 0.
    /// </summary>
    [Theory]
    // species, close passes before, distance, state after (-1: unchanged), counter after
    [InlineData(1, 0, 10.01f, 3, 0)]
    [InlineData(1, 5, 10f, 2, 0)]      // exactly 10 is near, not far
    [InlineData(1, 0, 6.01f, 2, 0)]
    [InlineData(1, 0, 6f, 0, 1)]       // exactly 6 is close
    [InlineData(1, 2, 6f, 0, 3)]
    [InlineData(1, 3, 0f, 1, 4)]       // the fourth close pass rests
    [InlineData(3, 4, 10.01f, 2, 0)]
    [InlineData(3, 4, 10f, 1, 0)]
    [InlineData(3, 4, 5.01f, 1, 0)]
    [InlineData(3, 40, 5f, 0, 41)]     // the qilin never rests
    [InlineData(2, 3, 8.01f, 1, 0)]
    [InlineData(2, 30, 8f, 0, 31)]
    [InlineData(0, 9, 5f, 0, 10)]      // the frog: ten close passes stand ...
    [InlineData(0, 10, 5f, 1, 11)]     // ... the eleventh rests
    public void Each_species_picks_its_state_by_strict_distances_and_its_close_counter(int species, int before, float d, int state, int after)
    {
        var b = Brain(species);
        // No row expects 7, so a Think that forgot to write a state would fail instead of passing
        // on a leftover value.
        b.anim!.SetInteger(PetBrain.StateParameter, 7);
        b.Counter = before;
        b.Think(d);
        Assert.Equal(state, b.State);
        Assert.Equal(after, b.Counter);
    }

    [Fact]
    public void A_far_frog_jumps_without_a_state_and_a_resting_frog_never_attacks()
    {
        var b = (Bonao_Pet_Ech)Brain(0);
        // State 1 is set beforehand to show that the jump leaves it alone, while the counter of 6
        // shows the reset to 0.
        b.anim!.SetInteger(PetBrain.StateParameter, 1);
        b.Counter = 6;
        b.Think(5.01f);
        Assert.True(Fired(b, Bonao_Pet_Ech.JumpTrigger));
        Assert.Equal(1, b.State);
        Assert.Equal(0, b.Counter);

        // Close: about one pass in ten lashes out while the counter is at most 10, none after.
        int lashes = 0;
        for (int i = 0; i < 400; i++)
        {
            // The trigger would stay set from an earlier pass and be counted again. Resetting the
            // counter as well keeps the frog from reaching its rest, so all 400 passes can attack.
            b.anim.ResetTrigger(Bonao_Pet_Ech.AttackTrigger);
            b.Counter = 0;
            b.Think(1f);
            if (Fired(b, Bonao_Pet_Ech.AttackTrigger)) lashes++;
        }
        // One in ten of 400 passes is about 40; the wide range leaves room for chance if the
        // random sequence changes.
        Assert.InRange(lashes, 20, 65);
        // The first pass raises 10 to 11, which is already resting. The counter is not reset in
        // this loop, so it keeps climbing and no attack may follow.
        b.Counter = 10;
        for (int i = 0; i < 50; i++)
        {
            b.anim.ResetTrigger(Bonao_Pet_Ech.AttackTrigger);
            b.Think(1f);
            Assert.False(Fired(b, Bonao_Pet_Ech.AttackTrigger));
        }
    }

    [Fact]
    public void The_think_loop_runs_once_a_second_on_the_owners_copy()
    {
        var b = Brain(2, think: true);
        b.Counter = 0;
        // At 30 units the dragon is well beyond its close distance of 8, so the pass within the
        // next 1.05 s picks state 1.
        _f.Hero.transform.position = new Vector3(30f, 0f, 0f);
        _f.Host.StepSeconds(1.05f);
        Assert.Equal(0, b.Counter); // far passes reset the counter
        Assert.Equal(1, b.State);
        _f.Hero.transform.position = b.transform.position;
        // The hero now stands on the dragon, so three seconds bring three close passes and a
        // counter of 3.
        _f.Host.StepSeconds(3f);
        Assert.Equal(3, b.Counter);
    }

    // ---- pushes and facing ----

    [Theory]
    // species, step, factor of the push strength (0: the species has no such step)
    [InlineData(1, "Chay", 0.7f * 500f)]
    [InlineData(1, "DiBo", 0.25f * 500f)]
    [InlineData(1, "LucDay", 0f)]
    [InlineData(0, "LucDay", 0.25f * 5000f)]
    [InlineData(0, "Chay", 0f)]
    [InlineData(3, "Chay", 0.85f * 400f)]
    [InlineData(3, "LucDay", 0.25f * 400f)]
    [InlineData(2, "Chay", 1.1f * 500f)]
    [InlineData(2, "DiBo", 0f)]
    public void A_push_adds_its_factor_of_the_push_strength_towards_the_owner(int species, string step, float force)
    {
        var b = Brain(species);
        // Animator, velocity and drag are neutralised so that the invoked step is the one thing
        // meant to change the speed.
        b.anim!.enabled = false;
        b.transform.position = new Vector3(-5f, 0f, 0f);
        _f.Hero.transform.position = new Vector3(0f, 0f, 0f);
        b.rb!.velocity = Vector2.Zero;
        b.rb.linearDrag = 0f;
        // The step is looked up by name on the base class, and the call reaches the species'
        // override. A species without that step must accept the call and add no force, which the
        // rows with factor 0 check.
        typeof(PetBrain).GetMethod(step)!.Invoke(b, null);
        _f.Host.Step();
        // One fixed step of the force: Δv = F / m × dt.
        Assert.Equal(force * Time.fixedDeltaTime / b.rb.mass, b.rb.velocity.X, 2);
        Assert.Equal(0f, b.rb.velocity.Y, 3);
    }

    [Theory]
    // species, owner to the right, mirrored afterwards
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    [InlineData(0, true, true)]
    [InlineData(3, true, true)]
    [InlineData(3, false, false)]
    [InlineData(2, true, false)]   // the dragon mirrors when the owner is not to its right
    [InlineData(2, false, true)]
    public void A_companion_turns_to_its_owner_by_its_species_rule(int species, bool ownerRight, bool mirrored)
    {
        var b = Brain(species);
        b.transform.position = Vector3.Zero;
        _f.Hero.transform.position = new Vector3(ownerRight ? 3f : -3f, 0.5f, 0f);
        b.XacDinhHuong();
        Assert.Equal(mirrored, b.Flipped);
        // Species that face by scale mirror through a negative X scale. The others must keep it at
        // 1 and show the turn through Flipped alone.
        if (b.Profile.Facing == PetFacing.Scale) Assert.Equal(mirrored ? -1f : 1f, b.transform.localScale.X);
        else Assert.Equal(1f, b.transform.localScale.X);
    }

    [Fact]
    public void In_a_room_the_owner_sends_its_facing_only_when_it_changes()
    {
        var b = Brain(1);
        RoomState.Current = new FakeRoom(true, true, ("Type", "DauTruong"));
        int sent = 0;
        // The counter sits on the companion's own object, where the network call is delivered by
        // method name, so it sees what the companion sends.
        b.gameObject.AddComponent<FlipCounter>().Seen = () => sent++;
        b.transform.position = Vector3.Zero;
        _f.Hero.transform.position = new Vector3(3f, 0f, 0f);
        // Five calls with the owner on the same side must send once, for the first turn; the later
        // ones find the facing unchanged.
        for (int i = 0; i < 5; i++) b.XacDinhHuong();
        Assert.Equal(1, sent);
        _f.Hero.transform.position = new Vector3(-3f, 0f, 0f);
        for (int i = 0; i < 5; i++) b.XacDinhHuong();
        Assert.Equal(2, sent);
        Assert.False(b.Flipped);
    }

    /// <summary>Counts the facing calls that reach the object.</summary>
    private sealed class FlipCounter : Behaviour
    {
        public Action? Seen;

        /// <summary>
        /// The method name and its parameter have to match the companion's facing call, otherwise
        /// the call would not arrive here.
        /// </summary>
        [Vexgrove.Engine.Realtime.NetworkCall]
        public void SetFlipCuoi(bool GiaTri) => Seen?.Invoke();
    }

    [Fact]
    public void Another_players_companion_never_thinks_or_pushes()
    {
        var room = new FakeRoom(true, true, ("Type", "DauTruong"));
        RoomState.Current = room;
        var pet = EngineObject.Instantiate(Templates.Require(PetTemplates.DogName), new Vector3(-5f, 0f, 0f), 0f);
        // Ownership is set before the first step, so the copy's start code already sees that it
        // belongs to someone else.
        room.Others.Add(pet);
        var dog = pet.GetComponent<BoNaoDogCS>()!;
        dog.SetPlayer(_f.Hero, _f.Collider);
        // At one pass a second, 2.1 s would leave a counter above 0 if the copy were thinking.
        _f.Host.StepSeconds(2.1f);
        Assert.Null(dog.Player);
        Assert.Equal(0, dog.Counter);
        dog.Chay();
        _f.Host.Step();
        Assert.Equal(Vector2.Zero, dog.rb!.velocity);
        // Its owner's facing still arrives.
        dog.SetFlipCuoi(true);
        Assert.True(dog.Flipped);
    }

    // ---- the dog's rays and the dragon's breath ----

    [Fact]
    public void The_dogs_three_rays_show_on_its_attack_and_hit_a_monster_for_25_to_43()
    {
        var dog = (BoNaoDogCS)Brain(1);
        // The hero is moved far away so that the owner's position plays no part in what the rays
        // hit.
        _f.Hero.transform.position = new Vector3(-40f, 0f, 0f);
        dog.transform.position = new Vector3(40f, 0f, 0f);
        dog.SetFlipCuoi(false); // looking left, the way its art looks
        var rays = new[] { dog.TiaLua!, dog.TiaLua1!, dog.TiaLua2! };
        Assert.All(rays, r => Assert.False(r.activeSelf));
        // The monster stands 2.5 units to the left of the dog, on the side it faces.
        var monster = Targets.Make<ZombieTarget>("Zombie", new Vector2(37.5f, 0.5f));
        dog.HanhDongCan();
        _f.Host.StepSeconds(0.3f);
        Assert.All(rays, r => Assert.True(r.activeSelf));
        _f.Host.StepSeconds(1.5f);
        Assert.All(rays, r => Assert.False(r.activeSelf));
        Assert.InRange(monster.Hits.Count, 2, 12);
        // The bounds match 60 and 100 percent of 43: 0.6 × 43 = 25.8, truncated to 25.
        Assert.All(monster.Hits, h => Assert.InRange(h.Damage, 25f, 43f));
        Assert.All(monster.Hits, h => Assert.Equal(MathF.Truncate(h.Damage), h.Damage));
    }

    [Fact]
    public void The_dragons_breath_keeps_its_place_by_the_owner_and_hits_what_stays_inside_five_times_a_second_for_19_to_33()
    {
        var dragon = (BoNaoRongLV2)Brain(2);
        dragon.transform.position = new Vector3(20f, 0f, 0f);
        _f.Hero.transform.position = new Vector3(17f, 1f, 0f);
        dragon.SetFlipCuoi(false); // looking right
        // Both monsters are placed from the point where the breath opens, one 2 units in front and
        // one 2 units behind, so the hits show its direction.
        var mouth = dragon.LayViTri();
        var monster = Targets.Make<ZombieTarget>("Zombie", mouth + new Vector2(2f, 0f));
        var behind = Targets.Make<ZombieTarget>("Zombie", mouth - new Vector2(2f, 0f));
        dragon.HanhDongCan();
        Assert.True(dragon.GiuKhoangCach);
        // The stored offset is owner minus dragon: (17 - 20, 1 - 0) = (-3, 1).
        Assert.Equal(new Vector3(-3f, 1f, 0f), dragon.KhoangCachChenhLech);
        _f.Host.StepSeconds(0.5f);
        Assert.Equal(1, dragon.Breaths);
        var breath = EngineObject.FindObjectOfType<PhunLuaRongCS>()!;
        Assert.True(breath.transform.localScale.X > 0f);
        // The owner walks: the dragon keeps the same offset, turning as the owner's sprite turns.
        _f.M.huonhdinhanvat!.flipX = true;
        _f.Hero.transform.position = new Vector3(16f, 1f, 0f);
        _f.Host.Step();
        // The dragon's place is the owner's position minus the offset: 16 + 3 = 19 and 1 - 1 = 0.
        Assert.Equal(new Vector3(19f, 0f, 0f), dragon.transform.position);
        Assert.True(dragon.Flipped);
        _f.Host.StepSeconds(2f);
        Assert.False(dragon.GiuKhoangCach);
        Assert.Null(EngineObject.FindObjectOfType<PhunLuaRongCS>()); // the breath ended itself
        // 1.5 s of breath, opened every 0.2 s: about 7 hits on what stays inside, none behind the mouth.
        Assert.InRange(monster.Hits.Count, 6, 8);
        Assert.All(monster.Hits, h => Assert.InRange(h.Damage, 19f, 33f));
        Assert.Empty(behind.Hits);
    }

    [Fact]
    public void A_breath_slows_a_bot_and_hits_it_whatever_its_exclusive_number_while_a_ray_spares_none_either()
    {
        var dragon = (BoNaoRongLV2)Brain(2);
        dragon.transform.position = new Vector3(20f, 0f, 0f);
        _f.Hero.transform.position = new Vector3(17f, 0f, 0f);
        dragon.SetFlipCuoi(false);
        var at = dragon.LayViTri() + new Vector2(2f, 0f);
        var go = new GameObject("Bot") { tag = "Ao_Player" };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<CircleCollider2D>().radius = 0.3f;
        var bot = go.AddComponent<BotTarget>();
        var move = go.AddComponent<Vexgrove.Game.Online.DiChuyenAoPlayerCS>();
        move.MasoDocQuyen = 0;
        // The breath is made directly, skipping the attack animation, so the timing below starts
        // with the breath itself.
        dragon.PhunLua();
        _f.Host.StepSeconds(0.05f);
        // The breath hits as soon as it opens, and 0.05 s ends before the next pulse at 0.2 s, so
        // exactly one hit is expected.
        Assert.Single(bot.Hits);
        Assert.InRange(bot.Hits[0].Damage, 19f, 33f);
        Assert.False(bot.Hits[0].Flag);
        Assert.True(move.SlowLeft > 0.1f);
    }

    [Fact]
    public void A_copy_of_another_players_breath_leaves_monsters_and_online_monsters_to_its_owner_and_burns_this_hero()
    {
        var room = new FakeRoom(true, true, ("Type", "DauTruong"));
        RoomState.Current = room;
        var table = new PropertyTable { ["Dame"] = 1000f, ["MaSoOwner"] = 0f, ["Idtaikhoan"] = "peer-public-id", ["HeSever"] = 1 };
        // The replaced lookup gives a peer's effect its owner's numbers, so its damage comes from
        // 1000 and not from this hero's 100.
        SkillEffect.OwnerLookup = _ => (table, "Peer");
        var spot = new Vector2(50f, 50f);
        var monster = Targets.Make<ZombieTarget>("Zombie", spot + new Vector2(1.5f, 0f));
        var online = Targets.Make<OnlineTarget>("Zombie_online", spot + new Vector2(1.5f, 0f));
        var hero = Targets.Make<PlayerTarget>("Player", spot + new Vector2(1.5f, 0f));
        PetTemplates.EnsureRegistered();
        var copy = EngineObject.Instantiate(Templates.Require(PetTemplates.BreathName), new Vector3(spot, 0f), 0f);
        room.Others.Add(copy);
        _f.Host.StepSeconds(0.05f);
        Assert.Empty(monster.Hits);
        Assert.Empty(online.Hits);
        Assert.Equal(new Taken(330f, null, false, "peer-public-id"), Assert.Single(hero.Hits)); // trunc(0.33 × 1000), credited to the public id
        // The copy is removed first, because its later pulses would add hits to the same targets.
        EngineObject.Destroy(copy);
        _f.Host.Step();

        // This client's own breath: the online monster is hit here, on the owner's damage; its own hero never.
        var own = EngineObject.Instantiate(Templates.Require(PetTemplates.BreathName), new Vector3(spot, 0f), 0f);
        // The owner's collider tells the breath which hero made it.
        own.GetComponent<PhunLuaRongCS>()!.PlayerColider = _f.Collider;
        _f.Host.StepSeconds(0.05f);
        // The range is that of this hero's damage of 100, which shows that an own breath ignores
        // the peer's table. Its bounds match 60 and 100 percent of 33, truncated.
        Assert.InRange(Assert.Single(online.Hits).Damage, 19f, 33f);
        Assert.InRange(Assert.Single(monster.Hits).Damage, 19f, 33f);
        // The single hit is still the one from the peer's breath; the own breath added none.
        Assert.Single(hero.Hits);
    }

    [Fact]
    public void A_copy_of_another_players_ray_hurts_this_hero_for_430_of_1000_and_spares_the_monsters()
    {
        var room = new FakeRoom(true, true, ("Type", "DauTruong"));
        RoomState.Current = room;
        var table = new PropertyTable { ["Dame"] = 1000f, ["MaSoOwner"] = 0f, ["Idtaikhoan"] = "peer-public-id", ["HeSever"] = 1 };
        SkillEffect.OwnerLookup = _ => (table, "Peer");
        PetTemplates.EnsureRegistered();
        var copy = EngineObject.Instantiate(Templates.Require(PetTemplates.DogName), new Vector3(60f, 0f, 0f), 0f);
        room.Others.Add(copy);
        var dog = copy.GetComponent<BoNaoDogCS>()!;
        // Hero and monster share one spot on the side the dog faces by default, so the difference
        // in hits comes from what they are and not from where they stand.
        var hero = Targets.Make<PlayerTarget>("Player", new Vector2(57.5f, 0.5f));
        var monster = Targets.Make<ZombieTarget>("Zombie", new Vector2(57.5f, 0.5f));
        _f.Host.Step();
        dog.SetAnimCan(); // the owner's attack arrives
        _f.Host.StepSeconds(0.4f);
        Assert.NotEmpty(hero.Hits);
        Assert.All(hero.Hits, h => Assert.Equal(new Taken(430f, null, false, "peer-public-id"), h));
        Assert.Empty(monster.Hits);

        // In the defence room no ray hurts a player.
        RoomState.Current = new FakeRoom(true, true, ("Type", "ThuThanh"));
        ((FakeRoom)RoomState.Current).Others.Add(copy);
        // The earlier hits stay in the list, so the test compares counts before and after instead
        // of expecting an empty list.
        int before = hero.Hits.Count;
        _f.Host.StepSeconds(1f);
        Assert.Equal(before, hero.Hits.Count);
    }

    [Fact]
    public void On_another_players_dragon_the_breath_animation_plays_only_for_its_owner()
    {
        var room = new FakeRoom(true, true, ("Type", "DauTruong"));
        RoomState.Current = room;
        PetTemplates.EnsureRegistered();
        var copy = EngineObject.Instantiate(Templates.Require(PetTemplates.Dragon(0)), Vector3.Zero, 0f);
        room.Others.Add(copy);
        var dragon = copy.GetComponent<BoNaoRongLV2>()!;
        _f.Host.Step();
        // The same call on another player's dog shows its rays, but a dragon's copy must ignore
        // it. The breath is an object its owner creates, so playing or breathing here would add a
        // second one.
        dragon.SetAnimCan();
        _f.Host.StepSeconds(1f);
        Assert.False(dragon.anim!.GetBool(BoNaoRongLV2.AttackTrigger));
        Assert.Equal(0, dragon.Breaths);
        dragon.PhunLua();
        Assert.Null(EngineObject.FindObjectOfType<PhunLuaRongCS>());
    }

    [Fact]
    public void The_pet_skill_button_casts_the_frogs_skill_from_the_catalogue_where_the_frog_stands_and_its_hits_are_the_pets()
    {
        Deploy(11f, 0f);
        var button = new GameObject("SkillPet").AddComponent<CountDownSkillPetCS>();
        button._DanhSachToanBoPetCS = GameContent.Shared.Pets;
        button.Otoke = button.gameObject.AddComponent<Vexgrove.Engine.UI.Button>();
        button.Bind(_f.Hero);
        _f.Host.Step();
        var frog = Brain(0);
        // No attack action is set on the button, so pressing it casts the species' skill from the
        // catalogue instead.
        button.SetPet(frog.gameObject, 0f);
        frog.transform.position = new Vector3(4f, -2f, 0f);
        var monster = Targets.Make<ZombieTarget>("Zombie", new Vector2(4.2f, -2f));
        var cast = new List<(int slot, Vector3 at)>();
        // A named local function is used because the same handler must be removed from the static
        // event afterwards.
        void Seen(Vexgrove.Game.Skills.TaoKill _, int slot, GameObject o) => cast.Add((slot, o.transform.position));
        var lines = new List<string>();
        Vexgrove.Game.Skills.TaoKill.Spawned += Seen;
        Report.Captured = lines;
        // The event and the report capture are static, so they are released even when a step
        // throws; otherwise later tests would write into these lists.
        try
        {
            button.setvonglap();
            _f.Host.StepSeconds(1f);
        }
        finally
        {
            Vexgrove.Game.Skills.TaoKill.Spawned -= Seen;
            Report.Captured = null;
        }
        // One cast is expected, with skill 18, at the frog's position and not at the hero's.
        Assert.Equal([(18, new Vector3(4f, -2f, 0f))], cast);
        Assert.False(button.Ready);
        Assert.NotEmpty(monster.Hits);
        var hits = lines.Where(l => l.StartsWith("{\"ev\":\"pet\",\"what\":\"hit\"")).ToList();
        // There is one pet report line for each hit the monster took, so the whole damage is
        // credited to the pet.
        Assert.Equal(monster.Hits.Count, hits.Count);
        Assert.All(hits, l => Assert.Contains("\"tag\":\"Zombie\"", l));
        Assert.Contains(lines, l => l.StartsWith("{\"ev\":\"pet\",\"what\":\"skill\",\"species\":0,\"skill\":18"));
    }

    [Fact]
    public void The_pet_skill_button_starts_the_dogs_attack_and_cools_down_for_10_s()
    {
        var button = new GameObject("SkillPet").AddComponent<CountDownSkillPetCS>();
        button.Otoke = button.gameObject.AddComponent<Vexgrove.Engine.UI.Button>();
        _f.Host.Step();
        var dog = (BoNaoDogCS)Brain(1);
        button.SetPet(dog.gameObject, 1f);
        // The test connects the attack by hand, which makes the button start it when pressed.
        button.HanhDongCan = dog.HanhDongCan;
        button.setvonglap();
        _f.Host.StepSeconds(0.3f);
        Assert.True(dog.TiaLua!.activeSelf);
        Assert.False(button.Ready);
        Assert.Equal(10f, button.thoigianhoi);
    }
}
