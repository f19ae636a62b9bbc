// The timed routines of the run skills, one per object family, on the shared cycle: wait 0.5 s once,
// then read the slot (level L, template, period) and spawn, wait the period, again.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Game.Skills.Offline;

public sealed partial class Manager_Select_Skill
{
    /// <summary>Starts the timed routine of a skill taken for the first time (5, 7 and 11 have none).</summary>
    public void TaoSkill_Select(int ID_Skill)
    {
        // Each call starts another endless cycle, so a second call for the same id would double
        // its spawns. A level gained later needs no call, since Cycle reads the slot again on each
        // turn. Ids without an arm of their own fall to Skill_Repeat.
        IEnumerator? r = ID_Skill switch
        {
            2 => Cycle(ID_Skill, Skill_2quacau),
            3 => Cycle(ID_Skill, Skill_daoxoayquanh),
            4 => Cycle(ID_Skill, Skill_Toanangluong),
            6 => Cycle(ID_Skill, Skill_quacaugold),
            8 => Cycle(ID_Skill, Skill_Boomerang),
            9 => Cycle(ID_Skill, Skill_TaoCucSet),
            10 => Cycle(ID_Skill, Skill_Taoquai),
            5 or 7 or 11 => null,
            _ => Cycle(ID_Skill, Skill_Repeat),
        };
        if (r is not null) StartCoroutine(r);
    }

    /// <summary>One cycle's spawns: (skill id, level, template) to a routine that may wait between spawns.</summary>
    private delegate IEnumerator Spawns(int id, int L, string template);

    /// <summary>
    /// The slot is looked up afresh on each turn, so a new level, template or period takes effect
    /// at the next one. With no slot or no hero nothing spawns, but the loop lives on and tries
    /// again.
    /// </summary>
    private IEnumerator Cycle(int id, Spawns spawns)
    {
        yield return new WaitForSeconds(FirstWait);
        while (true)
        {
            int L = 1;
            float period = 1f;
            string? template = null;
            var slot = Six_Skill_Offlinezz.Six_Skill_Offline_Classz.FirstOrDefault(s => s.Offline_SkillSO?.ID_Skill == id);
            if (slot is not null)
            {
                L = slot.Level_Skill;
                template = slot.Owner_Skill;
                // A Time_Count of zero or less leaves the period at 1 s, which keeps the loop from
                // spawning without a pause.
                if (slot.Offline_SkillSO!.Time_Count > 0f) period = slot.Offline_SkillSO.Time_Count;
            }
            if (template is not null && Player) yield return spawns(id, L, template);
            // The period starts only when the spawns have finished, so their own waits add to it:
            // five shots at 0.1 s apart put 0.5 s on top.
            yield return new WaitForSeconds(period);
        }
    }

    /// <summary>The cycle's target: angle 1..359, then distance 18..27.</summary>
    private Vector3 TargetPoint()
    {
        int a = GameRandom.Range(1, 360);
        int d = GameRandom.Range(18, 28);
        return PointAt(d, a);
    }

    // ---- skill 2: fanning shots ----

    private IEnumerator Skill_2quacau(int id, int L, string template)
    {
        // The fan angle is a field shared with skill2quacau, which advances it with each shot. It
        // has to start at zero here, or the first shot would miss the chosen target direction.
        anglestialuado = 0f;
        var target = TargetPoint();
        int n = L + 1;
        // Levels 1 to 4 give 2 to 5 shots. Level 5 would give 6 and gets 15 instead, which at 24
        // degrees a shot closes the full circle of 360.
        if (n > 5) n = 15;
        var wait = new WaitForSeconds(0.1f);
        for (int i = 0; i < n; i++)
        {
            skill2quacau(id, template, target, n);
            yield return wait;
        }
        anglestialuado = 0f;
    }

    /// <summary>
    /// Level receives the number of shots, not the skill's level. Skill level 4 therefore arrives
    /// as 5 and already takes the red branch, while level 1 arrives as 2 and its shot is given
    /// level 2.
    /// </summary>
    public GameObject? skill2quacau(int id, string GameObSkill, Vector3 Diemcuoi, int Level)
    {
        var h = HeroAt;
        var point = VectorMath.RotateAroundZ(Diemcuoi, h, -anglestialuado);
        anglestialuado += 24f;
        var o = Spawn(id, GameObSkill, h, AimRotation(h, point));
        if (o?.GetComponent<Enter_Collision_Skill>() is not { } shot) return o;
        float flight;
        if (Level > 4)
        {
            shot.SetImageRed();
            shot.Level_Skill = 5;
            flight = 2.2f;
        }
        else
        {
            shot.Level_Skill = Level;
            flight = 5.5f;
        }
        // The same time drives both removal and flight, so a shot goes as it arrives. At 2.2 s
        // instead of 5.5 s it covers the same distance 2.5 times as fast.
        shot.Destroyz(flight);
        Dichuyen(o, h, point, flight);
        return o;
    }

    // ---- skill 3: orbiting knives ----

    private IEnumerator Skill_daoxoayquanh(int id, int L, string template)
    {
        int n = L + 1;
        Ring(id, template, n, 4f, +1);
        // Only level 5 and above reach this: six knives at radius 4 and six more at radius 8,
        // turning the other way.
        if (n > 5) Ring(id, template, n, 8f, -1);
        yield break;
    }

    private void Ring(int id, string template, int n, float radius, int chieuxoay)
    {
        // Integer division is exact for the 2 to 6 knives of levels 1 to 5 (180, 120, 90, 72, 60).
        // Seven would give 51 and leave one wider gap of 54 degrees.
        int step = 360 / n;
        for (int i = 0; i < n; i++) skill2condao(id, template, PointAt(radius, step * i), chieuxoay, n);
    }

    public GameObject? skill2condao(int id, string GameObSkill, Vector3 Diemcuoi, int chieuxoay, int Level_Skill)
    {
        if (!Player) return null;
        var o = Spawn(id, GameObSkill, Diemcuoi with { Z = 0f }, 0f, Player!.transform);
        if (o is null) return null;
        if (o.GetComponent<EnterDame_Delay>() is { } knife) knife.Level_Skill = Level_Skill;
        // The turning runs as a coroutine of the manager, one per knife, and ends by itself once
        // the knife has been destroyed.
        StartCoroutine(IE_XoayFULLListDao(o, chieuxoay));
        return o;
    }

    /// <summary>Every 0.02 s of game time the knife turns 7 degrees about the hero, clockwise for +1.</summary>
    public IEnumerator IE_XoayFULLListDao(GameObject GameObSkill, int chieuxoay)
    {
        // Elapsed time is saved up and spent in fixed steps, so the speed, 350 degrees a second,
        // does not depend on the frame rate. A frame of 0.05 s makes two steps, 14 degrees, and
        // carries 0.01 s over.
        float acc = 0f;
        while (GameObSkill)
        {
            acc += Time.deltaTime;
            while (acc >= 0.02f && GameObSkill && Player)
            {
                acc -= 0.02f;
                GameObSkill.transform.RotateAround(Player!.transform.position, new Vector3(0f, 0f, -1f), 7f * chieuxoay);
            }
            yield return null;
        }
    }

    // ---- skill 4: zones ----

    private IEnumerator Skill_Toanangluong(int id, int L, string template)
    {
        for (int i = 0; i < L; i++)
        {
            var o = Spawn(id, template, EllipsePoint(), 0f);
            if (o is null) continue;
            // The side grows from 3.15 at level 1 to 3.75 at level 5. Only above level 4 is the
            // zone's own level set; below that it keeps the one it came with.
            float s = 3f + 0.15f * L;
            o.transform.localScale = new Vector3(s, s, 1f);
            if (L > 4 && o.GetComponent<Stay_Dame_Skill>() is { } zone) zone.Level_Skill = 5;
        }
        // Nothing here waits, so all the zones appear in one go; the yield break makes the method
        // an iterator, as the Spawns delegate requires.
        yield break;
    }

    // ---- skill 6: gold orbs ----

    private IEnumerator Skill_quacaugold(int id, int L, string template)
    {
        var wait = new WaitForSeconds(0.2f);
        for (int i = 0; i < L; i++)
        {
            var o = Spawn(id, template, HeroAt, 0f);
            if (o is not null)
            {
                // The upward force is fixed and only the sideways one varies, from -2500 to 2499,
                // so the orbs fan out to both sides of the hero.
                o.GetComponent<Engine.Physics.Rigidbody2D>()?.AddForce(new Vector2(GameRandom.Range(-2500, 2500), 9500f));
                if (o.GetComponent<Enter_QuacaugoldCS>() is { } orb) orb.Level_Skill = Math.Min(L, 5);
            }
            yield return wait;
        }
    }

    // ---- skill 8: boomerangs ----

    private IEnumerator Skill_Boomerang(int id, int L, string template)
    {
        // One boomerang per level up to 4, then 12 at once, released within about a quarter of a
        // second. As n passes 4 only in that case, the test below also picks out the red, level 5
        // ones.
        int n = L > 4 ? 12 : L;
        var wait = new WaitForSeconds(0.02f);
        for (int i = 0; i < n; i++)
        {
            var o = Spawn(id, template, HeroAt, 0f);
            if (n > 4 && o?.GetComponent<Enter_boom>() is { } boom)
            {
                boom.SetImageRed();
                boom.Level_Skill = 5;
            }
            yield return wait;
        }
    }

    // ---- skill 9: lightning carriers ----

    private IEnumerator Skill_TaoCucSet(int id, int L, string template)
    {
        var target = TargetPoint();
        int n = L > 4 ? 10 : L;
        var wait = new WaitForSeconds(0.1f);
        for (int i = 0; i < n; i++)
        {
            // The count goes in as the level, so the balls receive 1 to 4, or 10 from skill level
            // 5. The carriers share one target, yet spread out because Carrier turns it at random
            // for each.
            skilltaocucset(id, template, target, n);
            yield return wait;
        }
    }

    public GameObject? skilltaocucset(int id, string GameObSkill, Vector3 Diemcuoi, int Level)
    {
        var o = Carrier(id, GameObSkill, Diemcuoi);
        if (o is null) return null;
        int k = 0;
        foreach (var ball in o.GetComponentsInChildren<CucSetCS>())
            if (k++ < 5) ball.Level_Skill = Level;
        return o;
    }

    // A carrier: from the hero toward the target turned by 0..359 degrees, flown and removed in 2.6 s.
    private GameObject? Carrier(int id, string template, Vector3 target)
    {
        var h = HeroAt;
        // Turning the target about the hero changes the direction but keeps the distance, so a
        // batch flies equally far while the hero stands still. At 18 to 27 units in 2.6 s that is
        // roughly 7 to 10 units a second.
        var to = VectorMath.RotateAroundZ(target, h, -GameRandom.Range(0, 360));
        var o = Spawn(id, template, h, AimRotation(h, to));
        if (o is null) return null;
        Destroy(o, 2.6f);
        Dichuyen(o, h, to, 2.6f);
        return o;
    }

    // ---- skill 10: fighter droppers ----

    private IEnumerator Skill_Taoquai(int id, int L, string template)
    {
        var target = TargetPoint();
        var wait = new WaitForSeconds(0.1f);
        for (int i = 0; i < L; i++)
        {
            skilltaoquai(id, template, target, L);
            yield return wait;
        }
    }

    public GameObject? skilltaoquai(int id, string GameObSkill, Vector3 Diemcuoi, int Level)
    {
        var o = Carrier(id, GameObSkill, Diemcuoi);
        // The dropper gets the skill's level itself, unlike skill 9, whose balls get the carrier
        // count.
        if (o?.GetComponent<TaoRaQuai>() is { } c) c.Level_Skill = Level;
        return o;
    }

    // ---- the others: hit boxes on the ellipse ----

    private IEnumerator Skill_Repeat(int id, int L, string template)
    {
        var wait = new WaitForSeconds(0.2f);
        for (int i = 0; i < L; i++)
        {
            var o = Spawn(id, template, EllipsePoint(), 0f);
            // Each box carries the full level, whatever its place in the batch, so from level 5 on
            // each can leave a whirlwind. Five boxes take 1 s, which delays the next cycle by as
            // much.
            if (o?.GetComponent<Enter_Dame>() is { } box) box.Level_Skill = L;
            yield return wait;
        }
    }
}
