using System.Collections;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Skills.Hud;

/// <summary>
/// The offline run's taken-skills list: once a second one row per filled skill slot (rows only grow,
/// levels follow), a mark once a listed skill reaches level 5, and the shared description panel when
/// a row is tapped (a second tap on that row hides it). In rooms it does nothing.
/// </summary>
public sealed class CapNhatListSkillMotaCS : Behaviour
{
    public const string HideHint = "caption.anlai";

    public Six_Skill_Offline? _Six_Skill_Offline;
    /// <summary>Makes one row (the row template of the list).</summary>
    public Func<Transform, ItemThongTinKyNangCS>? _ItemThongTinKyNangCS;
    public RectTransform? _RectTransform;
    public readonly List<ItemThongTinKyNangCS> _List_ItemThongTinKyNangCS = [];
    public GameObject? PannelNoiDung;
    public Text? NoiDung;
    public GameObject? CanhKhiLenCap;

    protected override void OnEnable()
    {
        if (RunRoom.InRoom) return;
        StartCoroutine(ReloadThuongXuyen());
    }

    protected override void OnDisable() => StopAllCoroutines();

    public IEnumerator ReloadThuongXuyen()
    {
        var wait = new WaitForSeconds(1f);
        while (true)
        {
            Refresh();
            yield return wait;
        }
    }

    public void Refresh()
    {
        if (_Six_Skill_Offline is null || _ItemThongTinKyNangCS is null || _RectTransform is null) return;
        foreach (var slot in _Six_Skill_Offline.Six_Skill_Offline_Classz)
        {
            if (slot.Offline_SkillSO is not { } skill) continue;
            bool found = false;
            foreach (var row in _List_ItemThongTinKyNangCS)
            {
                if (row.maso != skill.ID_Skill) continue;
                found = true;
                row.NangCapLV(slot.Level_Skill);
                if (slot.Level_Skill == 5) CanhKhiLenCap?.SetActive(true);
            }
            if (found) continue;
            var made = _ItemThongTinKyNangCS(_RectTransform);
            made.SetDataSkill(skill.ItemImage, skill.ID_Skill);
            made.Danhanvaovukhi += DaNhanVaoVaShowInfo;
            _List_ItemThongTinKyNangCS.Add(made);
        }
    }

    public void DaNhanVaoVaShowInfo(int maso, Transform _Transform)
    {
        if (PannelNoiDung is null) return;
        var text = PrepareDescriptionkynang(maso);
        // The panel says "tap again to hide": a second tap on the row whose description shows hides it.
        if (PannelNoiDung.activeSelf && NoiDung is not null && NoiDung.text == text)
        {
            PannelNoiDung.SetActive(false);
            return;
        }
        PannelNoiDung.SetActive(true);
        if (NoiDung is not null) NoiDung.text = text;
    }

    public string PrepareDescriptionkynang(int maso)
    {
        string d = "";
        if (_Six_Skill_Offline is not null)
            foreach (var slot in _Six_Skill_Offline.Six_Skill_Offline_Classz)
                if (slot.Offline_SkillSO is { } s && s.ID_Skill == maso)
                    d = (slot.Level_Skill < 6 ? s.Description_Skill : s.Up_Max_Skill).GetLocalizedString();
        return d + "\n" + Separator + "\n" + new LocalizedString(HideHint).GetLocalizedString();
    }

    public const string Separator = " <sprite name=\"minus\"> <sprite name=\"minus\"> <sprite name=\"minus\"> <sprite name=\"minus\">";
}
