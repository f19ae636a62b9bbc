using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The notice box: a toast spawner with a fixed set of messages, for panels that have no spawner of
/// their own (pets, dice, auction, energy, waits).
/// </summary>
public sealed class ThongBaoTongCS : Behaviour
{
    public Transform Feed = null!;
    public GameObject TextThongBao = null!;
    public Textbosung _Textbosung = null!;
    /// <summary>What a fresh argument list is filled with before its real arguments are set.</summary>
    public int ok;

    /// <summary>Shows one localised entry as a toast.</summary>
    public void ThongBao(LocalizedString Text) => ToastSpawner.ThongBao(TextThongBao, Feed, Text);

    public void NhanCotMocXucXac() => ThongBao(_Textbosung.nhanthuongmocxucxac);

    public void BanPetThatBai() => ThongBao(_Textbosung.banpetthatbai);

    public void BanPetThanhCong() => ThongBao(_Textbosung.banpetthanhcong);

    public void KhongDuNangLuong() => ThongBao(_Textbosung.khongdunangluong);

    public void VuiLongDoiMotChut() => ThongBao(_Textbosung.doisau5giay);

    public void daugiathanhcong() => ThongBao(_Textbosung.daugiathanhcong);

    public void daugiathatbai() => ThongBao(_Textbosung.daugiathatbai);

    public void banthanhcong() => ThongBao(_Textbosung.banthanhcong);

    public void banthatbai() => ThongBao(_Textbosung.banthatbai);

    public void muathanhcongdaugia() => ThongBao(_Textbosung.muathanhcongdaugia);

    public void muathatbaidaugia() => ThongBao(_Textbosung.muathatbaidaugia);

    public void huythanhcong() => ThongBao(_Textbosung.huythanhcong);

    public void huythatbai() => ThongBao(_Textbosung.huythatbai);

    public void khongduxudaugia() => ThongBao(_Textbosung.khongduxudaugia);

    public void taikhoanchuadudieukien() => ThongBao(_Textbosung.taikhoanchuadudieukien);

    /// <summary>The lowest allowed price, filled into the notice.</summary>
    public void YeuCauGiaTriNhoNhat(int soluong) => ThongBao(WithAmount(_Textbosung.giabanthapnhat, soluong));

    /// <summary>The highest allowed price, filled into the notice.</summary>
    public void YeuCauGiaTriCaoNhat(int soluong) => ThongBao(WithAmount(_Textbosung.giabancaonhat, soluong));

    private LocalizedString WithAmount(LocalizedString entry, int amount)
    {
        var args = new List<object> { ok };
        entry.Arguments = args;
        args[0] = amount;
        return entry;
    }
}
