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
            if (attack)
            {
                AttackLive(false);
                for (int i = 0; i < 60; i++) Frame();
                var off = Measure(frames, null);
                Print("bench-run without the attack", off);
                AttackLive(true);
                for (int i = 0; i < 60; i++) Frame();
                var on = Measure(frames, null);
                Print("bench-run with the attack", on);
                double offFps = off.Fps, onFps = on.Fps;
                string G(double v) => v.ToString("F0", CultureInfo.InvariantCulture);
                Console.WriteLine($"bench-run attack: without {G(offFps)} fps, with attack, gems and fly-ins {G(onFps)} fps ({(onFps / offFps).ToString("F2", CultureInfo.InvariantCulture)} of it)");
                Report.Write("bench_attack", ("off_fps", Math.Round(offFps)), ("on_fps", Math.Round(onFps)));
            }
            var without = Measure(frames, null);
            Print("bench-run", without);
            if (effects > 0)
            {
                // The effects hit at zero damage, so the crowd stays the N monsters the run was timed with
                // (at full damage they cleared the field and the phase timed the effects over empty grass).
                if (GameObject.FindWithTag("Player")?.GetComponent<Vexgrove.Game.Run.IDameable_Player>() is { } effectDamage) effectDamage.DamagePlayer = 0f;
                var live = new List<GameObject>();
                var drawn = new List<int>();
                var keep = KeepEffects(live, effects, drawn);
                for (int i = 0; i < 120; i++) { keep(); Frame(); }
                drawn.Clear();
                var with = Measure(frames, keep);
                Print($"bench-run with {live.Count(o => o)} live skill objects", with);
                if (drawn.Count > 0) Console.WriteLine($"  still live at a frame's end: {drawn.Average():F0} on average, {drawn.Min()} at least");
                Console.WriteLine("  live by slot: " + string.Join(", ", live.Where(o => o).GroupBy(o => o.name.Split('_')[0]).OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}")));
                Console.WriteLine($"  with the skill objects: {(100 * with.Fps / without.Fps).ToString("F0", CultureInfo.InvariantCulture)} % of the rate without");
                Report.Write("bench_run_effects", ("effects", live.Count(o => o)), ("drawn_avg", drawn.Count > 0 ? Math.Round(drawn.Average()) : 0), ("fps", Math.Round(with.Fps)), ("fps_without", Math.Round(without.Fps)), ("ratio", Math.Round(with.Fps / without.Fps, 3)));
            }
            if (cards)
            {
                // The hits cost what they cost at any damage: at 0 the crowd stays whole and no level-up pauses the run.
                if (GameObject.FindWithTag("Player")?.GetComponent<Vexgrove.Game.Run.IDameable_Player>() is { } heroDamage) heroDamage.DamagePlayer = 0f;
                var (keep, live) = KeepCards();
                for (int i = 0; i < 120; i++) { keep(); Frame(); }
                live.Clear();
                var with = Measure(frames, keep);
                Print($"bench-run with two card whirlwinds, a meteor shower and slots 21 and 27 every 0.5 s ({live.Max()} live skill objects at most, {live.Average():F0} on average)", with);
                Console.WriteLine($"  with the cards and rays: {(100 * with.Fps / without.Fps).ToString("F0", CultureInfo.InvariantCulture)} % of the rate without");
                Report.Write("bench_run_cards", ("live_max", live.Max()), ("live_mean", Math.Round(live.Average())), ("fps", Math.Round(with.Fps)), ("fps_without", Math.Round(without.Fps)), ("ratio", Math.Round(with.Fps / without.Fps, 3)));
            }
            if (skills)
            {
                LevelFiveSkills();
                // The skills thin the crowd fast: it is topped up to the same size before every frame.
                void TopUp()
                {
                    for (int i = GameObject.FindGameObjectsWithTag("Zombie").Length, n = 0; director != null && i < monsters && n < 25; i++, n++) director.TaoLinh(0);
                }
                for (int i = 0; i < 240; i++) { TopUp(); Frame(); }
                int objects = EngineObject.FindObjectsOfType<Vexgrove.Game.Skills.Offline.OfflineSkillObject>().Length;
                var with = Measure(frames, TopUp);
                Print($"bench-run with five level-5 skills ({objects} skill objects live)", with);
                Console.WriteLine($"  with the level-up skills: {(100 * with.Fps / without.Fps).ToString("F0", CultureInfo.InvariantCulture)} % of the rate without");
                Report.Write("bench_run_skills", ("fps", Math.Round(with.Fps)), ("fps_without", Math.Round(without.Fps)), ("ratio", Math.Round(with.Fps / without.Fps, 3)));
            }
            if (bosses) BossesPhase(frames, without);
            if (pet) PetPhase(frames, without, monsters, director);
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

    private static void BossesPhase(int frames, Figures without)
    {
        var hero = GameObject.FindWithTag("Player");
        if (hero is null) return;
        var h = hero.transform.position;
        for (int i = 0; i < BenchBosses.Length; i++)
        {
            if (Vexgrove.Game.Monsters.MonsterTemplates.Get("BOSSArray", BenchBosses[i]) is not { } t) continue;
            float a = i * MathF.Tau / BenchBosses.Length;
            EngineObject.Instantiate(t, h + new System.Numerics.Vector3(12f * MathF.Cos(a), 12f * MathF.Sin(a), 0f), 0f);
        }
        for (int i = 0; i < 300; i++) Frame();
        int most = 0;
        long sum = 0;
        var with = Measure(frames, () =>
        {
            int n = LiveHazards();
            most = Math.Max(most, n);
            sum += n;
        });
        Print("bench-run with 5 bosses", with);
        string F(double v) => v.ToString("F0", CultureInfo.InvariantCulture);
        Console.WriteLine($"  with the bosses: {F(100 * with.Fps / without.Fps)} % of the rate without; live spell objects and hazards {F((double)sum / frames)} on average, {most} at most");
        Report.Write("bench_run_bosses", ("fps", Math.Round(with.Fps)), ("fps_without", Math.Round(without.Fps)), ("ratio", Math.Round(with.Fps / without.Fps, 3)),
            ("hazards_avg", Math.Round((double)sum / frames)), ("hazards_max", most));
    }

    // A dragon of look 5 beside the hero, breathing again as soon as a breath ends.
    private static void PetPhase(int frames, Figures without, int monsters, TaoQuai? director)
    {
        var spawner = GameObject.FindWithTag("Player")?.GetComponent<Vexgrove.Game.Pets.TaoPetCS>();
        if (spawner?.Spawn(2f, 59_290)?.GetComponent<Vexgrove.Game.Pets.BoNaoRongLV2>() is not { } dragon) return;
        dragon.transform.position = spawner.transform.position + new System.Numerics.Vector3(1.5f, 0.5f, 0f);
        void Keep()
        {
            if (!dragon.Breathing && !dragon.GiuKhoangCach) dragon.HanhDongCan();
            for (int i = GameObject.FindGameObjectsWithTag("Zombie").Length, n = 0; director != null && i < monsters && n < 25; i++, n++) director.TaoLinh(0);
        }
        for (int i = 0; i < 120; i++) { Keep(); Frame(); }
        int before = dragon.Breaths;
        var with = Measure(frames, Keep);
        Print($"bench-run with a dragon breathing nonstop ({dragon.Breaths - before} breaths)", with);
        Console.WriteLine($"  with the dragon: {(100 * with.Fps / without.Fps).ToString("F0", CultureInfo.InvariantCulture)} % of the rate without");
        Report.Write("bench_run_pet", ("breaths", dragon.Breaths - before), ("fps", Math.Round(with.Fps)), ("fps_without", Math.Round(without.Fps)), ("ratio", Math.Round(with.Fps / without.Fps, 3)));
    }

    // The bosses' live projectiles, strikes, zones, orbs and emitters.
    private static int LiveHazards() =>
        EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.BossHitZone>().Length + EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.BossOrb>().Length
        + EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.DameCung>().Length + EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.LuaProCS>().Length
        + EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.GoiLinhAiCapCS>().Length + EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.MaThuatCS>().Length
        + EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.TruXoayTiaDienCS>().Length + EngineObject.FindObjectsOfType<Vexgrove.Game.Monsters.LocXoayCS>().Length;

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

    private readonly record struct Figures(double Fps, double Worst, double Update, double PhysicsStep, double PhysicsFrame, double DrawList, double Raster, int Alive, double Cpu, double AllocatedKb = 0, int Gen0 = 0, int Gen2 = 0, string Allocations = "");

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
        for (int i = 0; i < frames; i++)
        {
            var t0 = timer.Elapsed.TotalMilliseconds;
            before?.Invoke();
            Frame();
            Coverage.Tally(Vexgrove.Desktop.Rendering.WorldDraw.LastItems);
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
            GameObject.FindGameObjectsWithTag("Zombie").Length, cpu, allocatedKb, gen0, gen2, Allocations.Top(8));
    }

    private static void Print(string what, Figures f)
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        double peakMb = self.PeakWorkingSet64 / (1024.0 * 1024.0);
        string F(double v, string fmt = "F0") => v.ToString(fmt, CultureInfo.InvariantCulture);
        Console.WriteLine($"{what}: map {TaoQuai.Level_Load}, {f.Alive} monsters: {F(f.Fps)} fps, slowest frame {F(f.Worst, "F1")} ms, peak working set {F(peakMb)} MiB");
        Console.WriteLine($"  per frame: update {F(f.Update, "F2")} ms (physics {F(f.PhysicsFrame, "F2")} ms, {F(f.PhysicsStep, "F2")} ms a step), draw list {F(f.DrawList, "F2")} ms ({Vexgrove.Desktop.Rendering.WorldDraw.LastItemCount} items), rasteriser {F(f.Raster, "F2")} ms; processor time {F(f.Cpu, "F1")} ms a frame (all threads, the software rasteriser's too)");
        Console.WriteLine($"  main thread allocated {F(f.AllocatedKb, "F1")} KiB a frame; collections over the phase: {f.Gen0} (gen 0), {f.Gen2} (gen 2); sampled by type (all threads): {f.Allocations}");
        Console.WriteLine("  " + Coverage.Summary(14));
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
    private static Action KeepEffects(List<GameObject> live, int count, List<int> liveAfterFrame)
    {
        var places = new GameObject?[count];
        var slots = PlaceSlots(count);
        int next = 0;
        bool first = true;
        return () =>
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
        };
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
    private static (Action keep, List<int> live) KeepCards()
    {
        var counts = new List<int>();
        var standing = new GameObject?[3];
        float nextRays = 0f;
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
        }, counts);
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
                var key = it.Kind == Vexgrove.Engine.Rendering.DrawItemKind.Sprite ? it.Sprite ?? "?" : "shape " + it.Shape;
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
