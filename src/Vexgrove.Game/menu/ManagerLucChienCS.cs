// The combat-power display: once a second (from its first start, for as long as it stays active; it
// does not restart when shown again) it recomputes the combat power from the current effective block,
// shows and stores it, and from the third check on shows a rise in green or a fall in red with a short
// slide-in. The first two checks never animate, so the jump from 0 to the first value is not shown.
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Quests;
using Vexgrove.Game.Run;

namespace Vexgrove.Game.Menu;

public sealed class ManagerLucChienCS : Behaviour
{
    public Textbosung _Textbosung = null!;
    /// <summary>Caption and value.</summary>
    public Text LucChien = null!;
    /// <summary>The signed change.</summary>
    public Text LucChienDieuChinh = null!;
    public UIData UIdata = null!;
    /// <summary>The value with the power icon.</summary>
    public Text TongLusChien = null!;
    public GameObject PannelShow = null!;
    public GameObject KhungLucChien = null!;
    public GameObject TextDiemCong = null!;
    public Transform DiemA = null!;
    public Transform DiemB = null!;
    public float ChisoCu;
    public float ChiSoMoi;
    public float DiemChenhLech;
    public int Dem;

    protected override void Start()
    {
        ChiSoMoi = 0f;
        Dem = 0;
        StartCoroutine(CheckEverySecond());
    }

    private IEnumerator CheckEverySecond()
    {
        while (true)
        {
            Check();
            yield return new WaitForSeconds(1f);
        }
    }

    private void Check()
    {
        Dem += 1;
        ChisoCu = ChiSoMoi;
        ChiSoMoi = ReLoad();
        LucChien.text = string.Format("<sprite name=\"powerstrong\">{0}: {1}", _Textbosung.lucchien.GetLocalizedString(), NumberText.Format(ChiSoMoi));
        DiemChenhLech = ChiSoMoi - ChisoCu;
        if (Dem < 3) return;
        if (DiemChenhLech < 0f)
        {
            LucChienDieuChinh.text = NumberText.Format(DiemChenhLech);
            LucChienDieuChinh.color = new Color(1f, 0f, 0f, 1f);
            HieuUngLucChien();
        }
        else if (DiemChenhLech > 0f)
        {
            LucChienDieuChinh.text = "+" + NumberText.Format(DiemChenhLech);
            LucChienDieuChinh.color = new Color(0f, 1f, 0f, 1f);
            HieuUngLucChien();
        }
    }

    /// <summary>Computes, shows and stores the combat power of the current effective block (the stats are not recomputed).</summary>
    public float ReLoad()
    {
        var power = StatRules.CombatPower(UIdata.RealInfoPlayer, CapNhatThongSo.DamageFactor());
        TongLusChien.text = "<sprite name=\"powerstrong\">" + NumberText.Format(power);
        PlayerPrefs.SetFloat(ServerKeys.Key("LucChien{0}"), power);
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_LucChien(power);
        return power;
    }

    /// <summary>The change animation; a change during a running one starts another beside it.</summary>
    public void HieuUngLucChien() => StartCoroutine(ChangeAnimation());

    private IEnumerator ChangeAnimation()
    {
        PannelShow.SetActive(true);
        KhungLucChien.SetActive(true);
        TextDiemCong.SetActive(false);
        Dichuyen(KhungLucChien, DiemA, DiemB, 0.1f);
        yield return new WaitForSeconds(0.1f);
        yield return new WaitForSeconds(0.2f);
        TextDiemCong.SetActive(true);
        yield return new WaitForSeconds(1.5f);
        PannelShow.SetActive(false);
    }

    /// <summary>Starts the slide of <paramref name="obj"/> between the two points.</summary>
    public void Dichuyen(GameObject obj, Transform from, Transform to, float seconds) => StartCoroutine(Moving(obj, from, to, seconds));

    /// <summary>
    /// The slide: each frame the object sits at the point between the two points' current positions
    /// at t (clamped to 0..1), then t grows by the frame time over the duration; it stops as soon as t
    /// reaches 1, without a last placement at 1, and at once when the object is gone.
    /// </summary>
    public IEnumerator Moving(GameObject obj, Transform from, Transform to, float seconds)
    {
        var t = 0f;
        while (t < 1f)
        {
            if (!obj) yield break;
            obj.transform.position = Vector3.Lerp(from.position, to.position, Math.Clamp(t, 0f, 1f));
            yield return null;
            t += Time.deltaTime / seconds;
        }
    }
}
