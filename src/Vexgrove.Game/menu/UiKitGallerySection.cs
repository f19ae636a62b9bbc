// The notice kit as the UI gallery shows it, laid over the gallery as notices are laid over screens:
// one notice of the notice box in each of the three languages, held still (no drift, kept in its own
// language) on a dark band, and a button that raises a live toast in the current language, which
// drifts up and goes like every toast.
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Rendering;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Menu;

public static class UiKitGallerySection
{
    private const float LineHeight = 52f;

    /// <summary>Builds the section under <paramref name="parent"/> (a rectangle of the gallery's canvas) and returns its notice box.</summary>
    public static ThongBaoTongCS Build(RectTransform parent)
    {
        var texts = GameContent.Shared.Textbosung;
        var locales = LocalizationSettings.AvailableLocales;

        var band = UiFactory.Image("NoticeBand", parent, UiStyle.PanelPlain, new Color(0.05f, 0.06f, 0.1f, 0.82f));
        band.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(640f, LineHeight * locales.Count + 96f));
        band.raycastTarget = false;

        var box = parent.gameObject.AddComponent<ThongBaoTongCS>();
        box.Feed = UiFactory.Rect("Feed", parent);
        box.TextThongBao = ToastTemplate.Shared;
        box._Textbosung = texts;

        var current = LocalizationSettings.SelectedLocale;
        for (var i = 0; i < locales.Count; i++)
        {
            LocalizationSettings.SelectedLocale = locales[i];
            box.YeuCauGiaTriNhoNhat(500);
            var y = LineHeight * (locales.Count - 1) / 2f - LineHeight * i;
            Freeze(box.Feed.GetChild(box.Feed.childCount - 1).gameObject, texts.giabanthapnhat.GetLocalizedStringIn(locales[i]), new Vector2(0f, y + 10f));
        }
        LocalizationSettings.SelectedLocale = current;

        var show = UiFactory.Button("ShowToast", band.transform, "Toast", UiStyle.ButtonSlate, () => box.KhongDuNangLuong());
        show.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(180f, 48f));
        return box;
    }

    // Held still and unbound from the language, so each line keeps the language it was made in.
    private static void Freeze(GameObject toast, string shown, Vector2 offset)
    {
        if (toast.GetComponent<DestroyMenuThongbaoText>() is { } motion) motion.enabled = false;
        if (toast.GetComponent<LocalizeStringEvent>() is { } binding) binding.StringReference = null;
        if (toast.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = offset + new Vector2(0f, -20f);
        if (toast.GetComponent<Text>() is { } text)
        {
            text.text = shown;
            text.fontSize = UiStyle.SizeBody + 4f;
        }
    }
}
