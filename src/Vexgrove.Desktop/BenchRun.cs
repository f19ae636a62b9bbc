// `vexgrove --bench-run N [--map M] [--frames F] [--bench-effects K]`: the run scene in the window with its HUD, map M's
// waves, and N plain monsters added round the hero at the start (the hero cannot die), frame rate
// uncapped. After the monsters are all out and 120 frames of warm-up, F frames (default 600) are
// timed; prints frames per second, the slowest frame and the process's peak working set, and writes
// {"ev":"bench_run",...} to the report.
// With --bench-effects K the same frames are then timed again while the hero's caster keeps K skill
// objects alive among the crowd (cast at the monsters in view, hitting for zero damage so the crowd
// stays), and both rates are printed. Every phase also prints the screen pixels the world's sprites
// cover, by sprite name: on a software rasteriser that is what a frame costs.
// With --bench-attack the frames are first timed with the basic attack, the kill rewards and the
// hero's pickup circles off, then on, so the two figures come from one run.
// With --bench-skills the frames are timed again with five level-up skills of the run's pool at level 5
// and 8 survival knives round the hero. Level-ups open no choice during a bench (a choice would pause it).
// With --bench-bosses the frames are timed again after the big boss, the brain, the Egyptian boss, the
// sorcerer and the bomber have joined the crowd and fought for 5 s; prints both rates and the spell
// objects and hazards alive meanwhile.
// With --bench-pet the run starts with no companion, and the frames are timed again while a dragon of
// the last look breathes fire nonstop beside the hero (a new breath as soon as one ends), the crowd
// topped up to N; prints both rates and the breaths made.
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Common;
using Vexgrove.Game.Director;
using Vexgrove.Game.Scenes;
using EngineScreen = Vexgrove.Engine.Rendering.Screen;
using PP = Vexgrove.Engine.Physics.PhysicsProfile;

namespace Vexgrove.Desktop;

internal static class BenchRun
{
    public static int Run(int monsters, int? map, int frames, int effects = 0, string? screenshot = null, bool attack = false, bool cards = false, bool skills = false, bool bosses = false, bool pet = false)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new OptionException("--bench-run needs a display (run under Xvfb: xvfb-run -a vexgrove --bench-run 500)");
        DevOptions.Invulnerable = true;
        TaoQuai.Level_Load = map ?? 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Window.ReferenceWidth, Window.ReferenceHeight, "Vexgrove bench");
        Raylib.SetTargetFPS(0);
        try
        {
            DesktopPlatform.Init();
            SceneManager.LoadNow(RunScene.Name);
            for (int i = 0; i < 180 && GameObject.FindWithTag("Player") == null; i++) Frame();
            foreach (var s in EngineObject.FindObjectsOfType<Vexgrove.Game.Skills.Offline.LevelUpScreen>()) s.enabled = false;
            // The map's own waves play; the crowd is topped up with plain monsters of its first kind.
            var director = GameObject.FindWithTag("Taoquai")?.GetComponent<TaoQuai>();
            if (pet) foreach (var companion in EngineObject.FindObjectsOfType<Vexgrove.Game.Pets.PetBrain>()) EngineObject.Destroy(companion.gameObject);
            for (int i = GameObject.FindGameObjectsWithTag("Zombie").Length; director != null && i < monsters; i++) director.TaoLinh(0);
            for (int i = 0; i < 120; i++) Frame();
            var without = Measure(frames, null);
            Print("bench-run", without);
            // Each feature is timed against the same crowd: the crowd first gathers round the hero, then
            // short blocks without and with the feature alternate, so both sides see the monsters in view.
            // Every half second (counting the crowd allocates the list it answers).
            int sinceTopUp = 0;
            void TopUp()
            {
                if (++sinceTopUp < 30) return;
                sinceTopUp = 0;
                for (int i = GameObject.FindGameObjectsWithTag("Zombie").Length, n = 0; director != null && i < monsters && n < 25; i++, n++) director.TaoLinh(0);
            }
            if (attack) Compare(AttackFeature(), frames, TopUp);
            if (effects > 0) Compare(EffectsFeature(effects), frames, TopUp);
            if (cards) Compare(CardsFeature(), frames, TopUp);
            if (skills) Compare(SkillsFeature(), frames, TopUp);
            if (bosses) Compare(BossesFeature(), frames, TopUp);
            if (pet && PetFeature() is { } dragon) Compare(dragon, frames, TopUp);
            if (screenshot is not null) Frame(screenshot);
            return 0;
        }
        finally
        {
            DesktopPlatform.Shutdown();
            Raylib.CloseWindow();
        }
    }

    // Five skills of the run's pool (else of the full list) at level 5 with their routines, and 8 survival knives.
    private static void LevelFiveSkills()
    {
        var m = Vexgrove.Game.Skills.Offline.Manager_Select_Skill.Current;
        if (m is null) return;
        var source = m.Offline_ListSkillSO.FullSkillSO.Count >= 5 ? m.Offline_ListSkillSO : m.Offline_ListSkillSOFULL;
        foreach (var e in source.FullSkillSO.Take(5))
        {
            var id = e.ThuoctinhSKILL.ID_Skill;
            m.Grant(id, source, "bench");
            foreach (var slot in m.Six_Skill_Offlinezz.Six_Skill_Offline_Classz)
                if (slot.Offline_SkillSO?.ID_Skill == id) slot.Level_Skill = 5;
            if (id == 11) m.Skill_VongBaoVe(11);
        }
        Vexgrove.Engine.Storage.PlayerPrefs.SetInt(ServerKeys.Key(Vexgrove.Game.Skills.Offline.Manager_Select_Skill_Moi.KnivesKey), 8);
        Vexgrove.Game.Run.Dameable_Character.KichHoatDaoXoay?.Invoke();
    }

    /// <summary>The bosses the boss phase adds: big boss, brain, Egyptian boss, sorcerer, bomber.</summary>
    private static readonly int[] BenchBosses = [20, 11, 16, 10, 9];

    // A feature the comparison switches on and off between blocks: Set switches it, Keep runs before every
    // frame of a block (on or off), Extra says what the feature had live while on.
    private sealed record Feature(string Name, string Key, Action<bool> Set, Action<bool>? Keep = null, Func<string>? Extra = null);

    private const int Block = 60, BlockSettle = 15;

    // The crowd gathers round the hero first (until the monsters in view stop growing), then blocks of
    // `Block` frames without and with the feature alternate (without-with, with-without, ..) until each side
    // has `frames` timed frames; the first frames after a switch are not timed. Both sides' figures are
    // averaged over their blocks, and the feature's processor cost is the difference of the main thread's
    // own work (update, physics inside it, draw list), printed apart from the rasteriser's.
    private static void Compare(Feature f, int frames, Action topUp)
    {
        f.Set(false);
        Gather(() => { topUp(); f.Keep?.Invoke(false); });
        var off = new List<Figures>();
        var on = new List<Figures>();
        int blocks = Math.Max(1, (frames + Block - 1) / Block);
        for (int b = 0; b < 2 * blocks; b++)
        {
            bool side = (b % 4) is 1 or 2;
            f.Set(side);
            Action before = () => { topUp(); f.Keep?.Invoke(side); };
            for (int i = 0; i < BlockSettle; i++) { before(); Frame(); }
            (side ? on : off).Add(Measure(Block, before));
        }
        f.Set(false);
        var w = Mean(off);
        var x = Mean(on);
        Print($"bench-run {f.Key} without (alternating blocks)", w, false);
        Print($"bench-run {f.Key} with {f.Name}" + (f.Extra is null ? "" : $" ({f.Extra()})"), x, false);
        string F(double v, string fmt = "F2") => v.ToString(fmt, CultureInfo.InvariantCulture);
        double own = (x.Update + x.DrawList) - (w.Update + w.DrawList);
        Console.WriteLine($"  {f.Key}: {F(w.Fps, "F0")} fps without, {F(x.Fps, "F0")} with ({F(x.Fps / w.Fps)} of it); monster sprites in view {F(w.MonsterSprites, "F0")} without, {F(x.MonsterSprites, "F0")} with; " +
            $"the feature's own processor cost {F(own)} ms a frame (update {F(x.Update - w.Update)}, of it physics {F(x.PhysicsFrame - w.PhysicsFrame)}, draw list {F(x.DrawList - w.DrawList)}), rasteriser {F(x.Raster - w.Raster)} ms a frame beside it");
        Report.Write("bench_run_" + f.Key, ("fps", Math.Round(x.Fps)), ("fps_without", Math.Round(w.Fps)), ("ratio", Math.Round(x.Fps / w.Fps, 3)),
            ("own_ms", Math.Round(own, 3)), ("raster_ms", Math.Round(x.Raster - w.Raster, 3)), ("sprites", Math.Round(x.MonsterSprites)), ("sprites_without", Math.Round(w.MonsterSprites)));
    }

    // Frames until the monster sprites in view, averaged over 60 frames, grow by less than 3 % (4 to 20 blocks).
    private static void Gather(Action before)
    {
        double last = -1;
        for (int block = 0; block < 20; block++)
        {
            long sum = 0;
            for (int i = 0; i < 60; i++) { before(); Frame(); sum += MonsterSprites(); }
            double mean = sum / 60.0;
            if (block >= 3 && mean <= last * 1.03) return;
            last = Math.Max(last, mean);
        }
    }

    private static int MonsterSprites()
    {
        var items = Vexgrove.Desktop.Rendering.WorldDraw.LastItems;
        int n = 0;
        for (int i = 0; i < items.Count; i++)
            if (items[i].Kind == Vexgrove.Engine.Rendering.DrawItemKind.Sprite && items[i].Sprite is { } name && name.StartsWith("monster_", StringComparison.Ordinal)) n++;
        return n;
    }

    private static Figures Mean(List<Figures> all) => new(
        all.Count / all.Sum(f => 1 / f.Fps), all.Max(f => f.Worst), all.Average(f => f.Update), all.Average(f => f.PhysicsStep), all.Average(f => f.PhysicsFrame),
        all.Average(f => f.DrawList), all.Average(f => f.Raster), (int)Math.Round(all.Average(f => f.Alive)), all.Average(f => f.Cpu), all.Average(f => f.AllocatedKb),
        all.Sum(f => f.Gen0), all.Sum(f => f.Gen2), all[^1].Allocations, all.Average(f => f.MonsterSprites), all[^1].Coverage);

    private static Feature AttackFeature() => new("the attack, gems and fly-ins", "attack", AttackLive);

    private static Feature EffectsFeature(int count)
    {
        // The effects hit at zero damage, so the crowd stays the N monsters the run was timed with.
        if (GameObject.FindWithTag("Player")?.GetComponent<Vexgrove.Game.Run.IDameable_Player>() is { } effectDamage) effectDamage.DamagePlayer = 0f;
        var live = new List<GameObject>();
        var drawn = new List<int>();
        var (keep, clear) = KeepEffects(live, count, drawn);
        return new($"{count} live skill objects", "effects", on => { if (!on) clear(); }, on => { if (on) keep(); },
            () => $"{live.Count(o => o)} live; still live at a frame's end {(drawn.Count > 0 ? drawn.Average() : 0):F0} on average; by slot " +
                  string.Join(", ", live.Where(o => o).GroupBy(o => o.name.Split('_')[0]).OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}")));
    }

    private static Feature CardsFeature()
    {
        // The hits cost what they cost at any damage: at 0 the crowd stays whole and no level-up pauses the run.
        if (GameObject.FindWithTag("Player")?.GetComponent<Vexgrove.Game.Run.IDameable_Player>() is { } heroDamage) heroDamage.DamagePlayer = 0f;
        var (keep, live, clear) = KeepCards();
        return new("two card whirlwinds, a meteor shower and slots 21 and 27 every 0.5 s", "cards", on => { if (!on) clear(); }, on => { if (on) keep(); },
            () => live.Count == 0 ? "none live" : $"{live.Max()} live skill objects at most, {live.Average():F0} on average");
    }

    private static void ClearSkillObjects()
    {
        foreach (var o in EngineObject.FindObjectsOfType<Vexgrove.Game.Skills.Offline.OfflineSkillObject>()) EngineObject.Destroy(o.gameObject);
    }

    private static Feature SkillsFeature()
    {
        LevelFiveSkills();
        var m = Vexgrove.Game.Skills.Offline.Manager_Select_Skill.Current;
        var slots = m?.Six_Skill_Offlinezz.Six_Skill_Offline_Classz.Where(x => x.Owner_Skill is not null).Select(x => (slot: x, template: x.Owner_Skill)).ToList() ?? [];
        bool knives = true;
        // Off: the skills' routines find no template, so they spawn nothing, and what they made is cleared.
        return new("five level-5 skills and 8 survival knives", "skills", on =>
        {
            foreach (var (slot, template) in slots) slot.Owner_Skill = on ? template : null;
            if (!on) { ClearSkillObjects(); knives = false; }
            else if (!knives) { knives = true; Vexgrove.Game.Run.Dameable_Character.KichHoatDaoXoay?.Invoke(); }
        }, null, () => $"{EngineObject.FindObjectsOfType<Vexgrove.Game.Skills.Offline.OfflineSkillObject>().Length} skill objects live at the end");
    }

    private static Feature BossesFeature()
    {
        var bosses = new List<GameObject>();
        int most = 0;
        long sum = 0, counted = 0;
        var hero = GameObject.FindWithTag("Player");
        if (hero is not null)
        {
            var h = hero.transform.position;
            for (int i = 0; i < BenchBosses.Length; i++)
            {
                if (Vexgrove.Game.Monsters.MonsterTemplates.Get("BOSSArray", BenchBosses[i]) is not { } t) continue;
                float a = i * MathF.Tau / BenchBosses.Length;
                bosses.Add(EngineObject.Instantiate(t, h + new System.Numerics.Vector3(12f * MathF.Cos(a), 12f * MathF.Sin(a), 0f), 0f));
            }
            // They fight in the crowd for 5 s before any block is timed.
            for (int i = 0; i < 300; i++) Frame();
        }
        return new("5 bosses", "bosses", on =>
        {
            foreach (var b in bosses) if (b) b.SetActive(on);
            if (!on) ClearHazards();
        }, on =>
        {
            if (!on) return;
            int n = LiveHazards();
            most = Math.Max(most, n);
            sum += n;
            counted++;
        }, () => $"live spell objects and hazards {(counted > 0 ? (double)sum / counted : 0):F0} on average, {most} at most");
    }

    // A dragon of look 5 beside the hero, breathing again as soon as a breath ends; off, it is put away.
    private static Feature? PetFeature()
    {
        var spawner = GameObject.FindWithTag("Player")?.GetComponent<Vexgrove.Game.Pets.TaoPetCS>();
        if (spawner?.Spawn(2f, 59_290)?.GetComponent<Vexgrove.Game.Pets.BoNaoRongLV2>() is not { } dragon) return null;
        dragon.transform.position = spawner.transform.position + new System.Numerics.Vector3(1.5f, 0.5f, 0f);
        int before = dragon.Breaths;
        return new("a dragon breathing nonstop", "pet", on => { if (dragon) dragon.gameObject.SetActive(on); },
            on => { if (on && dragon && !dragon.Breathing && !dragon.GiuKhoangCach) dragon.HanhDongCan(); },
            () => $"{dragon.Breaths - before} breaths");
    }

    // The bosses' live projectiles, strikes, zones, orbs and emitters.
    private static int LiveHazards() =>
        EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.BossHitZone>().Length + EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.BossOrb>().Length
        + EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.DameCung>().Length + EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.LuaProCS>().Length
        + EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.GoiLinhAiCapCS>().Length + EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.MaThuatCS>().Length
        + EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.TruXoayTiaDienCS>().Length + EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.LocXoayCS>().Length;

    private static void ClearHazards()
    {
        static void Clear<T>() where T : Component
        {
            foreach (var o in EngineObject.FindObjectsOfType<T>()) EngineObject.Destroy(o.gameObject);
        }
        Clear<Vexgrove.Game.Monsters.BossHitZone>(); Clear<Vexgrove.Game.Monsters.BossOrb>(); Clear<Vexgrove.Game.Monsters.DameCung>(); Clear<Vexgrove.Game.Monsters.LuaProCS>();
        Clear<Vexgrove.Game.Monsters.GoiLinhAiCapCS>(); Clear<Vexgrove.Game.Monsters.MaThuatCS>(); Clear<Vexgrove.Game.Monsters.TruXoayTiaDienCS>(); Clear<Vexgrove.Game.Monsters.LocXoayCS>();
    }

    // The basic attack, the kill rewards and the hero's attack and pickup circles, on or off.
    private static void AttackLive(bool on)
    {
        foreach (var b in EngineObject.FindObjectsOfType<Vexgrove.Game.Run.BuffSpeedCS>()) b.enabled = on;
        foreach (var b in EngineObject.FindObjectsOfType<TaoExp>()) b.enabled = on;
        var hero = GameObject.FindWithTag("Player");
        if (hero is null) return;
        foreach (var name in new[] { "DirectionAttack", "DirectionNemDao", "PickupEXP", "PickUP" })
            hero.transform.Find(name)?.gameObject.SetActive(on);
    }

    private static long _updateTicks, _drawTicks;

    private readonly record struct Figures(double Fps, double Worst, double Update, double PhysicsStep, double PhysicsFrame, double DrawList, double Raster, int Alive, double Cpu, double AllocatedKb = 0, int Gen0 = 0, int Gen2 = 0, string Allocations = "", double MonsterSprites = 0, string Coverage = "");

    private static readonly Diagnostics.AllocationSampler Allocations = new();

    private static Figures Measure(int frames, Action? before)
    {
        FrameProfile.Clear();
        Coverage.Clear();
        Vexgrove.Engine.Physics.PhysicsProfile.Clear();
        _updateTicks = _drawTicks = 0;
        using var self = Process.GetCurrentProcess();
        var cpu0 = self.TotalProcessorTime;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        int gen0 = GC.CollectionCount(0), gen2 = GC.CollectionCount(2);
        Allocations.Start();
        var timer = Stopwatch.StartNew();
        double worst = 0;
        long monsterSprites = 0;
        for (int i = 0; i < frames; i++)
        {
            var t0 = timer.Elapsed.TotalMilliseconds;
            before?.Invoke();
            Frame();
            Coverage.Tally(Vexgrove.Desktop.Rendering.WorldDraw.LastItems);
            monsterSprites += MonsterSprites();
            worst = Math.Max(worst, timer.Elapsed.TotalMilliseconds - t0);
        }
        double fps = frames / timer.Elapsed.TotalSeconds;
        Allocations.Stop();
        double allocatedKb = (GC.GetAllocatedBytesForCurrentThread() - bytes0) / 1024.0 / frames;
        gen0 = GC.CollectionCount(0) - gen0;
        gen2 = GC.CollectionCount(2) - gen2;
        self.Refresh();
        double cpu = (self.TotalProcessorTime - cpu0).TotalMilliseconds / frames;
        double drawList = FrameProfile.Ms(FrameProfile.DrawListTicks) / frames;
        return new Figures(fps, worst, FrameProfile.Ms(_updateTicks) / frames,
            FrameProfile.PhysicsSteps > 0 ? FrameProfile.Ms(FrameProfile.PhysicsTicks) / FrameProfile.PhysicsSteps : 0,
            FrameProfile.Ms(FrameProfile.PhysicsTicks) / frames, drawList, FrameProfile.Ms(_drawTicks) / frames - drawList,
            GameObject.FindGameObjectsWithTag("Zombie").Length, cpu, allocatedKb, gen0, gen2, Allocations.Top(8), (double)monsterSprites / frames, Coverage.Summary(14));
    }

    private static void Print(string what, Figures f, bool physicsPhases = true)
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        double peakMb = self.PeakWorkingSet64 / (1024.0 * 1024.0);
        string F(double v, string fmt = "F0") => v.ToString(fmt, CultureInfo.InvariantCulture);
        Console.WriteLine($"{what}: map {TaoQuai.Level_Load}, {f.Alive} monsters: {F(f.Fps)} fps, slowest frame {F(f.Worst, "F1")} ms, peak working set {F(peakMb)} MiB");
        Console.WriteLine($"  per frame: update {F(f.Update, "F2")} ms (physics {F(f.PhysicsFrame, "F2")} ms, {F(f.PhysicsStep, "F2")} ms a step), draw list {F(f.DrawList, "F2")} ms ({Vexgrove.Desktop.Rendering.WorldDraw.LastItemCount} items), rasteriser {F(f.Raster, "F2")} ms; processor time {F(f.Cpu, "F1")} ms a frame (all threads, the software rasteriser's too)");
        Console.WriteLine($"  main thread allocated {F(f.AllocatedKb, "F1")} KiB a frame; collections over the phase: {f.Gen0} (gen 0), {f.Gen2} (gen 2); sampled by type (all threads): {f.Allocations}");
        Console.WriteLine($"  {f.MonsterSprites:F0} monster sprites drawn a frame; " + f.Coverage);
        if (physicsPhases)
        {
            long steps = Math.Max(1, FrameProfile.PhysicsSteps);
            var ph = Vexgrove.Engine.Physics.PhysicsProfile.PhaseTicks.ToArray();
            Console.WriteLine($"  physics: {PP.Colliders} colliders, {PP.Bodies} bodies, {PP.LiveContacts} contacts, {PP.PairsTested} pairs tested, begun {PP.Begun / steps} / ended {PP.Ended / steps} a step; ms a step integrate / pairs / solve / callbacks / shapes: "
                + string.Join(" / ", ph.Select(x => F(FrameProfile.Ms(x) / steps, "F3"))));
        }
        if (what == "bench-run")
            Report.Write("bench_run", ("monsters", f.Alive), ("fps", Math.Round(f.Fps)), ("worst_ms", Math.Round(f.Worst, 1)), ("peak_mb", Math.Round(peakMb)),
                ("update_ms", Math.Round(f.Update, 2)), ("physics_step_ms", Math.Round(f.PhysicsStep, 2)), ("draw_list_ms", Math.Round(f.DrawList, 2)), ("raster_ms", Math.Round(f.Raster, 2)));
    }

    /// <summary>The skill slots the effects phase casts in turn, as a fight mixes them: mostly shots, rays and strikes, some zones and rings.</summary>
    private static readonly int[] EffectSlots = [7, 14, 2, 7, 12, 22, 7, 24, 9, 0, 7, 14, 2, 7, 23, 1, 7, 11, 4, 25];

    // One hero has at most so many of the rings that ride on it or fly back to it live: each is one of
    // the hero's four buttons, and its cooldown outlasts what a cast makes (the fire ring of 4: 8 s
    // against a 5 s life, one ring; the rings of 25: 8 s against 3 s, one cast's six). The mix gave one
    // hero ten fire rings, twenty layers of ring and glow on its feet, a frame no play makes; the places
    // past these take the mix's slots that are cast at the crowd, in the mix's order.
    private static readonly Dictionary<int, int> MostLiveOnOneHero = new() { [4] = 1, [25] = 6 };

    /// <summary>The slot each of <paramref name="count"/> places holds.</summary>
    private static int[] PlaceSlots(int count)
    {
        var slots = new int[count];
        var held = new Dictionary<int, int>();
        var atCrowd = EffectSlots.Where(s => !MostLiveOnOneHero.ContainsKey(s)).ToArray();
        for (int i = 0, f = 0; i < count; i++)
        {
            int slot = EffectSlots[i % EffectSlots.Length];
            if (MostLiveOnOneHero.TryGetValue(slot, out int most))
            {
                held[slot] = held.GetValueOrDefault(slot) + 1;
                if (held[slot] > most) slot = atCrowd[f++ % atCrowd.Length];
            }
            slots[i] = slot;
        }
        return slots;
    }

    // Keeps `count` skill objects alive: each place always holds its slot (PlaceSlots), cast again by the
    // hero's caster at a monster of the crowd in the camera's view (a player's skills go at what is on
    // screen; at the hero while none is) as soon as its object ends, so the live set keeps the mix's
    // proportions however long each slot's objects last (topping up "any slot" let the long-lived rings
    // and zones crowd out the short shots and strikes). A fireball (7) ends on its first hit, so one cast
    // on a monster was gone before it was drawn (a third of the 200 were never seen); it goes to a free
    // point of the view, as an aimed shot flies between the monsters, and lives until one walks into it
    // or its half second ends. `liveAfterFrame` gets the places still alive each time the keeper comes
    // round again (what the last frame drew).
    private static (Action keep, Action clear) KeepEffects(List<GameObject> live, int count, List<int> liveAfterFrame)
    {
        var places = new GameObject?[count];
        var slots = PlaceSlots(count);
        int next = 0;
        bool first = true;
        void Clear()
        {
            for (int i = 0; i < count; i++)
                if (places[i] is { } o && o) EngineObject.Destroy(o);
            Array.Clear(places);
            live.Clear();
            first = true;
        }
        return (() =>
        {
            var hero = GameObject.FindWithTag("Player");
            var caster = hero?.GetComponent<Vexgrove.Game.Skills.TaoKill>();
            if (caster is null) return;
            if (!first) liveAfterFrame.Add(places.Count(o => o));
            first = false;
            var h = hero!.transform.position;
            var crowd = InView(GameObject.FindGameObjectsWithTag("Zombie"));
            for (int i = 0; i < count; i++)
            {
                if (places[i]) continue;
                int slot = slots[i];
                var at = crowd.Count > 0 ? crowd[next++ % crowd.Count].transform.position : h;
                var p = new System.Numerics.Vector2(at.X, at.Y);
                if (slot == 7 && crowd.Count > 0) p = FreePoint(p, crowd);
                places[i] = caster.Spawn(slot, p, child: slot is 4 or 20);
            }
            live.Clear();
            foreach (var o in places) if (o) live.Add(o!);
        }, Clear);
    }

    // A point of the camera's view that no monster of the crowd stands within a unit of (eight seeded
    // tries), else `m` itself.
    private static readonly Random FreePoints = new(7);

    private static System.Numerics.Vector2 FreePoint(System.Numerics.Vector2 m, List<GameObject> crowd)
    {
        var cam = Vexgrove.Engine.Rendering.Camera.main;
        if (cam is null) return m;
        var c = cam.viewCenter;
        var half = cam.halfExtents;
        for (int k = 0; k < 8; k++)
        {
            var p = new System.Numerics.Vector2(c.X + half.X * (2f * FreePoints.NextSingle() - 1f), c.Y + half.Y * (2f * FreePoints.NextSingle() - 1f));
            bool free = true;
            foreach (var o in crowd)
            {
                var q = o.transform.position;
                float dx = q.X - p.X, dy = q.Y - p.Y;
                if (dx * dx + dy * dy < 1f) { free = false; break; }
            }
            if (free) return p;
        }
        return m;
    }

    private static List<GameObject> InView(GameObject[] all)
    {
        var list = new List<GameObject>();
        var cam = Vexgrove.Engine.Rendering.Camera.main;
        if (cam is null) return list;
        var c = cam.viewCenter;
        var half = cam.halfExtents;
        foreach (var m in all)
        {
            var p = m.transform.position;
            if (MathF.Abs(p.X - c.X) <= half.X && MathF.Abs(p.Y - c.Y) <= half.Y) list.Add(m);
        }
        return list;
    }

    // Two card whirlwinds and a meteor shower beside the hero, cast again as each ends, and the golden
    // rays (21) and the fire jets (27) recast every 0.5 s at the nearest of the crowd; counts the live
    // skill objects every frame.
    private static (Action keep, List<int> live, Action clear) KeepCards()
    {
        var counts = new List<int>();
        var standing = new GameObject?[3];
        float nextRays = 0f;
        void Clear()
        {
            foreach (var o in EngineObject.FindObjectsOfType<Vexgrove.Game.Skills.Effects.SkillEffect>()) EngineObject.Destroy(o.gameObject);
            Array.Clear(standing);
            nextRays = 0f;
        }
        return (() =>
        {
            var hero = GameObject.FindWithTag("Player");
            var caster = hero?.GetComponent<Vexgrove.Game.Skills.TaoKill>();
            var cardCaster = hero?.GetComponent<Vexgrove.Game.Skills.TaoKillTheBai>();
            if (hero is null || caster is null || cardCaster is null) return;
            var h = hero.transform.position;
            var spots = new[] { new System.Numerics.Vector2(h.X - 6f, h.Y + 3f), new System.Numerics.Vector2(h.X + 6f, h.Y + 3f), new System.Numerics.Vector2(h.X, h.Y - 5f) };
            for (int i = 0; i < 3; i++)
                if (!standing[i]) standing[i] = cardCaster.Hamvongxoay(i < 2 ? 1 : 0, spots[i]);
            if (Time.time >= nextRays)
            {
                nextRays = Time.time + 0.5f;
                var crowd = GameObject.FindGameObjectsWithTag("Zombie");
                var at = crowd.Length > 0 ? crowd[0].transform.position : h + new System.Numerics.Vector3(5f, 0f, 0f);
                caster.Hamvongxoay(21, new System.Numerics.Vector2(at.X, at.Y));
                caster.Hamvongxoay(27, new System.Numerics.Vector2(at.X, at.Y));
            }
            counts.Add(EngineObject.FindObjectsOfType<Vexgrove.Game.Skills.Effects.SkillEffect>().Length);
        }, counts, Clear);
    }

    private static void Frame(string? screenshot = null)
    {
        EngineScreen.width = Raylib.GetScreenWidth();
        EngineScreen.height = Raylib.GetScreenHeight();
        DesktopPlatform.BeforeFrame();
        long t0 = Stopwatch.GetTimestamp();
        GameLoop.Step(Math.Max(Raylib.GetFrameTime(), 1f / 240f));
        long t1 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(28, 34, 51, 255));
        DrawPasses.DrawWorld();
        DrawPasses.DrawScreen();
        if (screenshot is not null) Window.SaveScreenshot(screenshot);
        Raylib.EndDrawing();
        _updateTicks += t1 - t0;
        _drawTicks += Stopwatch.GetTimestamp() - t1;
    }

    // Screen pixels the world pass covers a frame (a box's area clipped to the window, rotation ignored),
    // by sprite name: on a software rasteriser a frame costs about what it covers.
    private static class Coverage
    {
        private static readonly Dictionary<string, (double Pixels, long Count)> ByName = new();
        private static readonly string[] ShapeNames = Enum.GetValues<Vexgrove.Engine.Rendering.ShapeKind>().Select(k => "shape " + k).ToArray();
        private static int _frames;
        // Layers of sprites and shapes on each 64-pixel tile of the screen (the rasteriser's threads take
        // tiles: the most layered tile holds the frame's last thread up).
        private const int Tile = 64;
        private static int[] _layers = [];
        private static double _hottestSum, _meanSum;

        public static void Clear() { ByName.Clear(); _frames = 0; _hottestSum = _meanSum = 0; }

        public static void Tally(IReadOnlyList<Vexgrove.Engine.Rendering.DrawItem> items)
        {
            _frames++;
            float sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
            int tw = ((int)sw + Tile - 1) / Tile, th = ((int)sh + Tile - 1) / Tile;
            if (_layers.Length != tw * th) _layers = new int[tw * th];
            Array.Clear(_layers);
            for (int i = 0; i < items.Count; i++)
            {
                var it = items[i];
                float w = MathF.Abs(it.Size.X), h = MathF.Abs(it.Size.Y);
                if (it.Kind == Vexgrove.Engine.Rendering.DrawItemKind.Text) continue;
                float x0 = MathF.Max(0, it.Position.X - w / 2), x1 = MathF.Min(sw, it.Position.X + w / 2);
                float y0 = MathF.Max(0, it.Position.Y - h / 2), y1 = MathF.Min(sh, it.Position.Y + h / 2);
                double a = x1 > x0 && y1 > y0 ? (double)(x1 - x0) * (y1 - y0) : 0;
                if (a > 0)
                    for (int ty = (int)y0 / Tile; ty <= Math.Min(th - 1, (int)(y1 - 0.001f) / Tile); ty++)
                        for (int tx = (int)x0 / Tile; tx <= Math.Min(tw - 1, (int)(x1 - 0.001f) / Tile); tx++)
                            _layers[ty * tw + tx]++;
                var key = it.Kind == Vexgrove.Engine.Rendering.DrawItemKind.Sprite ? it.Sprite ?? "?" : ShapeNames[(int)it.Shape];
                ByName.TryGetValue(key, out var v);
                ByName[key] = (v.Pixels + a, v.Count + 1);
            }
            _hottestSum += _layers.Length > 0 ? _layers.Max() : 0;
            _meanSum += _layers.Length > 0 ? _layers.Average() : 0;
        }

        public static string Summary(int top)
        {
            if (_frames == 0) return "";
            double all = ByName.Values.Sum(v => v.Pixels) / _frames;
            string M(double px) => (px / 1e6).ToString("F2", CultureInfo.InvariantCulture);
            var parts = ByName.OrderByDescending(kv => kv.Value.Pixels).Take(top)
                .Select(kv => $"{kv.Key} {M(kv.Value.Pixels / _frames)} ({kv.Value.Count / _frames})");
            string L(double v) => v.ToString("F1", CultureInfo.InvariantCulture);
            return $"world pass covers {M(all)} million pixels a frame; the most layered 64-pixel tile {L(_hottestSum / _frames)} layers (all tiles {L(_meanSum / _frames)}); most: " + string.Join(", ", parts);
        }
    }
}
