// The level-up choice: up to three distinct pool skills below level 5 as cards. It pops in over
// 0.3 s, waits 0.3 s and then all but stops the game (time scale 0.00001) until a card is tapped
// (or key 1..3 pressed once the cards stand at full size); the pick levels the skill up or puts it
// in the first free slot and the run goes on at full speed. Cards that get no skill are cleared and
// hidden; an opening with no card filled closes at once and never pauses.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Skills.Offline;

public sealed class UIShowItemSKILL : Behaviour
{
    public const float PausedScale = 0.00001f;

    /// <summary>True while a choice panel is shown: the run's skill keys cast nothing then.</summary>
    public static bool IsOpen { get; private set; }

    public Transform? PannelShow;
    public Manager_Select_Skill? Manager_Select_Skillz;
    public UIClickSKILL[] ClickSKILLz = [];
    public List<int> list = [];
    public float duration = 0.3f;

    protected override void Awake()
    {
        foreach (var c in ClickSKILLz) c.OnItemClicked += ClickSKILL;
    }

    protected override void OnEnable() => IsOpen = true;

    protected override void OnDisable() => IsOpen = false;

    private Manager_Select_Skill? Manager => Manager_Select_Skillz ??= Manager_Select_Skill.Current;

    /// <summary>Draws and fills the cards; returns how many were filled.</summary>
    public int LenLV()
    {
        list = [];
        var m = Manager;
        if (m is null) return 0;
        var pool = m.Offline_ListSkillSO;
        RandomDraw.ExcludeMaxed(pool, m.Six_Skill_Offlinezz, list);
        var drawn = RandomDraw.GetRandomElements(pool.FullSkillSO, ClickSKILLz.Length, RandomDraw.ChoiceGuard, list);
        var levels = new List<int>();
        for (int i = 0; i < ClickSKILLz.Length; i++)
        {
            var card = ClickSKILLz[i];
            card.ResetData();
            card.gameObject.SetActive(i < drawn.Count);
            if (i >= drawn.Count) continue;
            var s = drawn[i].ThuoctinhSKILL;
            int level = m.OfferedLevel(s.ID_Skill);
            var text = level == 1 ? s.Description_Skill : s.Up_Skill;
            card.SetData(s.ItemImage, s.Name_Skill.GetLocalizedString() + " " + level, text.GetLocalizedString(), s.ID_Skill, level);
            levels.Add(level);
        }
        Report.Write("skill_offer", ("ids", drawn.Select(d => d.ThuoctinhSKILL.ID_Skill).ToArray()), ("levels", levels.ToArray()), ("kind", "cards"));
        return drawn.Count;
    }

    /// <summary>Pops the panel in and then pauses the run; with no card filled it closes at once.</summary>
    public void Taohoatanh()
    {
        if (!ClickSKILLz.Any(c => c.Filled))
        {
            Close();
            return;
        }
        StartCoroutine(AnimateItemPickup());
    }

    private IEnumerator AnimateItemPickup()
    {
        var body = PannelShow ?? transform;
        _poppedIn = false;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.deltaTime;
            float k = Math.Clamp(elapsed / duration, 0f, 1f);
            body.localScale = new Vector3(k, k, k);
            yield return null;
        }
        _poppedIn = true;
        yield return new WaitForSeconds(0.3f);
        Time.timeScale = PausedScale;
        _holding = true;
    }

    // Set once the cards hold the run: the leave dialog runs the game while it is open; once it is
    // closed again (the player stays) the cards hold the run again until a pick.
    private bool _holding;

    // Set once the pop-in is over. A key picks only a card the player can read: a skill key pressed
    // in the frame the cards open would otherwise take a card nobody saw.
    private bool _poppedIn;

    private static bool LeaveDialogOpen() =>
        EngineObject.FindObjectsOfType<Run.BacktoHome>().Any(b => b.Pannel is { } p && p && p.activeInHierarchy);

    public void ClickSKILL(UIClickSKILL Skill, int index)
    {
        StopAllCoroutines();
        if (index >= 0 && Manager is { } m) m.Grant(index, m.Offline_ListSkillSO, "card");
        Close();
    }

    private void Close()
    {
        _holding = false;
        _poppedIn = false;
        StopAllCoroutines();
        Time.timeScale = 1f;
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_holding && Time.timeScale > PausedScale && !LeaveDialogOpen()) Time.timeScale = PausedScale;
        for (int i = 0; i < ClickSKILLz.Length && i < 3; i++)
        {
            if (!InputState.GetKeyDown(KeyCode.Alpha1 + i)) continue;
            // Keys stand for taps: none reaches the cards under the leave dialog.
            if (_poppedIn && ClickSKILLz[i].Filled && !LeaveDialogOpen()) ClickSKILLz[i].Tap();
            return;
        }
        // A run playing itself takes the first card a moment after the panel has paused the game.
        if (!DevOptions.Autoplay || Time.timeScale > PausedScale) { _pausedFor = 0f; return; }
        _pausedFor += Time.unscaledDeltaTime;
        if (_pausedFor >= AutoplayReadSeconds && ClickSKILLz.FirstOrDefault(c => c.Filled) is { } first) first.Tap();
    }

    /// <summary>How long a run playing itself looks at the cards before it takes one.</summary>
    public const float AutoplayReadSeconds = 1.5f;
    private float _pausedFor;
}
