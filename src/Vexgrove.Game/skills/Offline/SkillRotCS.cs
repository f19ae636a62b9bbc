// The skill chest of offline runs: the moment it is placed it draws one skill of its list that is at
// level 5 neither in the chests' reservation record nor in the run's slots, shows its icon and
// reserves it (so a skill is drawn by five chests of a run at most, picked up or not). The hero that
// walks in gets it at level 1, or one level more, never past 5, and the game runs at full speed
// again. Nothing is drawn or granted in a room.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Physics;
using Vexgrove.Engine.Rendering;
using Vexgrove.Game.Common;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Offline;

public sealed class SkillRotCS : SkillDrop
{
    public const string TemplateName = "SkillRotCS";

    public Transform? _RectTransform;
    public SpriteRenderer? _HinhAnh, _HinhAnhNen2;
    public Six_Skill_Offline Six_Skill_Offline_Tamp = GameContent.Shared.ChestSkillSlots;
    public Six_Skill_Offline Six_Skill_Offline = GameContent.Shared.SkillSlots;
    public Offline_ListSkillSO Offline_ListSkillSO = GameContent.Shared.OfflineSkills;
    public Manager_Select_Skill? Manager_Select_Skillz;
    public GameObject? Player;
    /// <summary>The drawn skill; -1 while none could be drawn.</summary>
    public int ID_Skill = -1;
    public List<int> list = [];
    public int Skillnull;
    private bool _taken;

    public void SetManagerSelectSkill(Manager_Select_Skill obj) => Manager_Select_Skillz = obj;

    protected override void Start()
    {
        if (RunRoom.InRoom)
        {
            Destroy(gameObject);
            return;
        }
        SetDataSpin();
        StartCoroutine(FinPlayer());
    }

    public void SetDataSpin()
    {
        list = [];
        Skillnull = Math.Min(3, Six_Skill_Offline_Tamp.Six_Skill_Offline_Classz.Count(s => s.IsEmpty));
        RandomDraw.ExcludeMaxed(Offline_ListSkillSO, Six_Skill_Offline_Tamp, list);
        RandomDraw.ExcludeMaxed(Offline_ListSkillSO, Six_Skill_Offline, list);
        var drawn = RandomDraw.GetRandomElements(Offline_ListSkillSO.FullSkillSO, 1, RandomDraw.ChestGuard, list);
        if (drawn.Count == 0) return;
        var s = drawn[0].ThuoctinhSKILL;
        if (_HinhAnh is not null) _HinhAnh.sprite = s.ItemImage;
        if (_HinhAnhNen2 is not null) _HinhAnhNen2.sprite = s.ItemImage;
        ID_Skill = s.ID_Skill;
        RotSKILL(ID_Skill);
        if (_RectTransform is not null) _RectTransform.localScale = new Vector3(0.7f, 0.7f, 0.7f);
    }

    /// <summary>Counts one more chest of skill <paramref name="index"/> in the reservation record.</summary>
    public void RotSKILL(int index)
    {
        bool matched = false;
        foreach (var slot in Six_Skill_Offline_Tamp.Six_Skill_Offline_Classz)
        {
            if (slot.Offline_SkillSO?.ID_Skill != index) continue;
            slot.Level_Skill++;
            matched = true;
        }
        if (matched) return;
        int at = Offline_ListSkillSO.GetIndex(index);
        var free = Six_Skill_Offline_Tamp.Six_Skill_Offline_Classz.FirstOrDefault(s => s.IsEmpty);
        if (at >= 0 && free is not null) free.KKK(Offline_ListSkillSO.FullSkillSO[at].ThuoctinhSKILL, 1, Offline_ListSkillSO.FullSkillSO[at].VattheSkill);
    }

    private IEnumerator FinPlayer()
    {
        yield return null;
        while (!Player)
        {
            var all = GameObject.FindGameObjectsWithTag("Player");
            if (all.Length > 0) Player = all[^1];
            if (!Player) yield return new WaitForSeconds(0.1f);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_taken || !other.CompareTag("Player")) return;
        _taken = true;
        ClickSKILL(ID_Skill);
        DesTroyItem();
    }

    public void ClickSKILL(int index)
    {
        Time.timeScale = 1f;
        if (index < 0) return;
        (Manager_Select_Skillz ?? Manager_Select_Skill.Current)?.Grant(index, Offline_ListSkillSO, "chest");
    }

    public static GameObject Template()
    {
        if (Templates.Get(TemplateName) is { } t) return t;
        var (o, c) = Body(TemplateName, "glow_holy", 2.6f);
        Sprite(o.transform, "Chest", "icon_chest", 1.6f, 0);
        var visual = new GameObject("Visual", o.transform);
        visual.transform.localPosition = new Vector3(0f, 1.3f, 0f);
        var chest = o.AddComponent<SkillRotCS>();
        chest._CircleCollider2D = c;
        chest._RectTransform = visual.transform;
        chest._HinhAnhNen2 = Sprite(visual.transform, "Back", "oskill_0", 1.5f, 1, 0.35f);
        chest._HinhAnh = Sprite(visual.transform, "Icon", "oskill_0", 1.1f, 2);
        Templates.Register(TemplateName, o);
        return o;
    }
}
