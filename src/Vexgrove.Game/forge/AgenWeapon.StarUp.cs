// The equipment controller's side of star-up: the worn views follow each outcome, so the star rows,
// the descriptions and the stat sums show the new stars and points.
using Vexgrove.Game.Quests;

namespace Vexgrove.Game.Forge;

public sealed partial class AgenWeapon
{
    /// <summary>Subscribes the two result handlers to a star-up screen.</summary>
    public void Listen(TangSaoManagerCS screen)
    {
        screen.TangSaoThanhCong += HanhDongTangSao;
        screen.TangSaoThatBai += HanhDongTangSaoThatBai;
    }

    /// <summary>A success: every view wearing that number gains a star and its points return to 0.</summary>
    public void HanhDongTangSao(int number, int stars, TangSaoManagerCS screen)
    {
        for (var i = 0; i < WornSlot.Count; i++)
        {
            ref var v = ref View(i);
            if (v.Trangbi == null || v.Trangbi.ID != number) continue;
            v.CapSao++;
            v.DiemTich = 0;
            ShowInView(ref v);
        }
        ReportWornStars();
        screen.DiemTich = 0;
    }

    /// <summary>A failed roll: every view wearing that number adds the chance to its points; the screen takes the last one's.</summary>
    public void HanhDongTangSaoThatBai(int number, int chance, TangSaoManagerCS screen)
    {
        var last = 0;
        for (var i = 0; i < WornSlot.Count; i++)
        {
            ref var v = ref View(i);
            if (v.Trangbi == null || v.Trangbi.ID != number) continue;
            v.DiemTich += chance;
            last = v.DiemTich;
        }
        ReportWornStars();
        screen.DiemTich = last;
    }

    private void ReportWornStars()
    {
        var total = 0;
        for (var i = 0; i < WornSlot.Count; i++) total += View(i).CapSao;
        LuuTru_NhiemVuTruyenThuyetCS.Set_TruyenThuyet_TongSoSaoDangTrangBi(total);
    }
}
