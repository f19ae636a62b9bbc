using Vexgrove.Engine.Core;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Profile;

/// <summary>
/// Picks the still loading picture drawn for the screen's shape, from the narrowest to the widest; the
/// shape is the long side over the short side, so portrait and landscape windows of one size agree.
/// </summary>
public sealed class LoadImageCS : Behaviour
{
    public Image? HinhAnh;
    public string motbababa = "", motbaybaybay = "", haikhongbontam = "", haimotsauba = "", haimotsaubay = "";
    public float ngang, doc, tile;

    protected override void Awake()
    {
        ngang = Screen.width;
        doc = Screen.height;
        tile = Math.Max(ngang, doc) / Math.Max(1f, Math.Min(ngang, doc));
        if (HinhAnh != null) HinhAnh.sprite = Pick(tile);
    }

    public string Pick(float ratio)
    {
        double t = ratio;
        if (t < 1.34) return motbababa;
        if (t < 1.78) return motbaybaybay;
        if (t < 2.05) return haikhongbontam;
        if (t < 2.165) return haimotsauba;
        return haimotsaubay;
    }
}
