/*
 * Shows one skill's icon and level, scales the row in when it starts or when Taohoatanh is called,
 * and passes taps to subscribers of Danhanvaovukhi.
 */
using System.Collections;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Skills.Hud;

/// <summary>One row of the taken-skills list: the skill's icon and "Lv.N"; pops in; a tap reports the skill id.</summary>
public sealed class ItemThongTinKyNangCS : Behaviour, IPointerClickHandler
{
    public event Action<int, Transform>? Danhanvaovukhi;
    public int maso;
    public Image? HinhAnh;
    public Text? Level;

    /// <summary>
    /// Resets the label to level 1, so a higher level must be set through NangCapLV afterwards.
    /// </summary>
    public void SetDataSkill(string HinhAnhTamp, int MaSo)
    {
        maso = MaSo;
        if (HinhAnh is not null) HinhAnh.sprite = HinhAnhTamp;
        NangCapLV(1);
    }

    public void NangCapLV(int index)
    {
        if (Level is not null) Level.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Lv.{0}", index);
    }

    protected override void Start() => StartCoroutine(AnimateItemPickup());

    public void Taohoatanh() => StartCoroutine(AnimateItemPickup());

    private IEnumerator AnimateItemPickup()
    {
        float t = 0f;
        while (t < 0.3f)
        {
            // Grows linearly from 0 to 0.9 over 0.3 s; at t = 0.15 the scale is 0.45.
            float k = Math.Clamp(t / 0.3f, 0f, 1f) * 0.9f;
            transform.localScale = new Vector3(k, k, k);
            yield return null;
            t += Time.deltaTime;
        }
        // The loop ends before drawing t = 0.3, so the final size is set here.
        transform.localScale = new Vector3(0.9f, 0.9f, 0.9f);
    }

    public void OnPointerClick(PointerEventData eventData) => Danhanvaovukhi?.Invoke(maso, transform);
}
