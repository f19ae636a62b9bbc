// The notice kit as the UI gallery shows it: the same notice from the notice box in each of the three
// languages (each held still, without its drift, and kept in its own language), and a button that
// raises a live toast in the current language, which drifts up and goes like every toast.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Menu;

public static class UiKitGallerySection
{
    /// <summary>Builds the section under <paramref name="parent"/> (a rectangle of the gallery's canvas) and returns its notice box.</summary>
    public static ThongBaoTongCS Build(RectTransform parent)
    {
        var texts = GameContent.Shared.Textbosung;
        var box = parent.gameObject.AddComponent<ThongBaoTongCS>();
        box.Feed = UiFactory.Rect("Feed", parent);
        box.TextThongBao = ToastTemplate.Shared;
        box._Textbosung = texts;

        var locales = LocalizationSettings.AvailableLocales;
        var current = LocalizationSettings.SelectedLocale;
        for (var i = 0; i < locales.Count; i++)
        {
            LocalizationSettings.SelectedLocale = locales[i];
            box.YeuCauGiaTriNhoNhat(500);
            Freeze(box.Feed.GetChild(box.Feed.childCount - 1).gameObject, new Vector2(0f, 120f - 90f * i));
        }
        LocalizationSettings.SelectedLocale = current;

        var show = UiFactory.Button("ShowToast", parent, "Toast", onClick: () => box.KhongDuNangLuong());
        show.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(220f, 64f));
        return box;
    }

    private static void Freeze(GameObject toast, Vector2 offset)
    {
        if (toast.GetComponent<DestroyMenuThongbaoText>() is { } motion) motion.enabled = false;
        if (toast.GetComponent<LocalizeStringEvent>() is { } binding) binding.enabled = false;
        if (toast.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = offset;
    }
}
