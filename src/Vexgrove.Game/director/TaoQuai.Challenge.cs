// The scripts of the challenge maps (300..311) and of the solo-boss chain (400). Neither runs the
// story tick: no end time, no time bar, no clean-up, no props, no map boss. A challenge brings its
// groups of bosses (TaoBossThuThach), then watches once a second, advancing the run clock by one a
// pass, and ends as a win when every boss is gone or, past clock 80, as a loss without revive. The
// chain brings its bosses one after another and ends as a win once the last (the wolf with every wolf
// it called up) is gone; it keeps no clock. Both write a report line at each step ("challenge",
// "solo_stage").
using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Director;

public sealed partial class TaoQuai
{
    /// <summary>Set when a challenge ran out of time.</summary>
    public bool thuatran;

    /// <summary>The solo chain's stage flags (bosslime, bosstegiac, bossphep, bossaicap, bossbacontegiac, then the wolf's), set as each stage starts.</summary>
    public bool[] SoloFlags { get; private set; } = [];

    /// <summary>The routine of challenge map <paramref name="map"/> (300..311), or null.</summary>
    public IEnumerator? TaoQuaiLV300(int map) =>
        Common.GameContent.Shared.Challenges.GetValueOrDefault(map) is { } script ? ChallengeRoutine(script) : null;

    /// <summary>The routine of the solo-boss chain, or null when the content has none.</summary>
    public IEnumerator? TaoQuaiLV400() => Common.GameContent.Shared.SoloChain is { } chain ? SoloRoutine(chain) : null;

    private IEnumerator ChallengeRoutine(ChallengeScript script)
    {
        _SliderTime?.gameObject.SetActive(false);
        Report.Write("challenge", ("map", script.Map), ("clock", -1), ("result", "start"));
        var step = new WaitForSeconds(ChallengeScript.BossStep);
        yield return new WaitForSeconds(ChallengeScript.FirstWait);
        for (int g = 0; g < script.Groups.Count; g++)
        {
            if (g > 0) yield return new WaitForSeconds(ChallengeScript.GroupPause);
            foreach (var index in script.Groups[g])
            {
                TaoBossThuThach(index);
                yield return step;
            }
        }
        thuatran = false;
        while (true)
        {
            TimeStart += 1f;
            Clock = (int)TimeStart;
            if (detectedObj.TrueForAll(Gone))
            {
                Report.Write("challenge", ("map", script.Map), ("clock", Clock), ("result", "win"));
                StartCoroutine(HieuUngEndGame(true));
                yield break;
            }
            if (TimeStart > ChallengeScript.WatchLimit)
            {
                thuatran = true;
                PanelEndGameCS?.GetComponent<EndGameCS>()?.TangTruongSoLan(10);
                Report.Write("challenge", ("map", script.Map), ("clock", Clock), ("result", "timeout"));
                StartCoroutine(HieuUngEndGame(false));
                yield break;
            }
            yield return step;
        }
    }

    private IEnumerator SoloRoutine(SoloChain chain)
    {
        _SliderTime?.gameObject.SetActive(false);
        var stages = chain.Stages;
        SoloFlags = new bool[stages.Count];
        var pass = new WaitForSeconds(SoloChain.Pass);
        while (!EndMap)
        {
            bool gone = BOSS_SOLO.TrueForAll(Gone);
            if (gone) BOSS_SOLO = [];
            if (!SoloFlags[0])
            {
                SoloFlags[0] = true;
                SoloStage(chain, 0);
            }
            else if (gone)
            {
                int next = Array.IndexOf(SoloFlags, false, 1);
                if (next < 0) next = stages.Count - 1;
                SoloFlags[next] = true;
                yield return new WaitForSeconds(SoloChain.StageDelay);
                SoloStage(chain, next);
            }
            yield return pass;
        }
        var final = new WaitForSeconds(SoloChain.FinalPass);
        while (!BOSS_SOLO.TrueForAll(Gone)) yield return final;
        BOSS_SOLO = [];
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_ThuTuSoloBoss(SoloChain.FinalRecord);
        Report.Write("solo_stage", ("stage", stages.Count), ("boss", -1), ("record", SoloChain.FinalRecord));
        yield return new WaitForSeconds(SoloChain.WinDelay);
        StartCoroutine(HieuUngEndGame(true));
    }

    // Stage k's call, then its record; the last stage is the wolf and ends the chain's spawning.
    private void SoloStage(SoloChain chain, int k)
    {
        var stage = chain.Stages[k];
        if (k == chain.Stages.Count - 1)
        {
            TaoBossMaSo_SOI(stage.Boss, 1);
            EndMap = true;
        }
        else TaoBossMaSo(stage.Boss, 1);
        if (stage.Record is { } r) LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_ThuTuSoloBoss(r);
        Report.Write("solo_stage", ("stage", k), ("boss", stage.Boss), ("record", stage.Record ?? 0));
    }
}
