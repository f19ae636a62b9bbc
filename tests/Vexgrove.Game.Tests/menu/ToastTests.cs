/*
 * Tests the short notices that rise from the centre of the screen and vanish, and the gallery
 * section that displays them. A notice box creates each toast as a child of a feed, so the tests
 * call the box, then read the feed's children for position, text and lifetime. The selected
 * language is static and shared between tests, so both classes put it back to Vietnamese when they
 * finish.
 */
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.Storage;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;

namespace Vexgrove.Game.Tests.Menu;

public sealed class ToastTests : IDisposable
{
    private readonly HeadlessHost _host = new(1);
    private readonly Textbosung _texts = GameContent.Shared.Textbosung;
    /// <summary>
    /// Parent of the toasts raised here; its child order is the order in which they were raised,
    /// which the tests rely on when they index into it.
    /// </summary>
    private readonly RectTransform _feed;

    public ToastTests()
    {
        // Keeps settings in memory, so that a run neither reads nor changes stored ones.
        PlayerPrefs.UseMemory();
        LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese;
        var canvas = UiFactory.Canvas("Canvas");
        _feed = UiFactory.Rect("Feed", canvas.transform);
    }

    public void Dispose() => LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese;

    private ThongBaoTongCS NoticeBox()
    {
        // The fields are filled after the component is added, which is early enough because they
        // are needed only once a notice is raised.
        var box = new GameObject("ThongBaoTong").AddComponent<ThongBaoTongCS>();
        box.Feed = _feed;
        box.TextThongBao = ToastTemplate.Shared;
        box._Textbosung = _texts;
        return box;
    }

    /// <summary>
    /// The filter uses the engine's conversion of an object to bool, which is false once it has
    /// been destroyed, so only live toasts remain, oldest first.
    /// </summary>
    private GameObject[] Toasts() =>
        Enumerable.Range(0, _feed.childCount).Select(i => _feed.GetChild(i).gameObject).Where(g => g).ToArray();

    [Fact]
    public void Two_toasts_of_one_frame_start_at_the_centre_drift_up_together_and_go_after_2_seconds()
    {
        var box = NoticeBox();
        box.KhongDuNangLuong();
        box.VuiLongDoiMotChut();
        var toasts = Toasts();
        Assert.Equal(2, toasts.Length);
        Assert.All(toasts, t => Assert.Equal(new Vector3(360f, 640f, 0f), t.transform.position));

        _host.StepSeconds(1f);
        // Both toasts were raised in the same frame and must stay level; no offset is added to
        // keep them from overlapping.
        Assert.Equal(toasts[0].transform.position, toasts[1].transform.position);
        // Started at 640, so the drift is about 100 units in the first second, straight up, as X
        // stays at 360.
        Assert.InRange(toasts[0].transform.position.Y, 735f, 745f);
        Assert.Equal(360f, toasts[0].transform.position.X);

        // The 60 frames of the first second are already spent, so a life of 2 s leaves about 60
        // more; 70 is the limit before the wait gives up.
        var more = _host.StepUntil(() => !toasts[0] && !toasts[1], 70, "both toasts gone");
        Assert.InRange(60 + more, 120, 122); // 2 s of 1/60 s frames
    }

    [Fact]
    public void Toast_text_follows_a_language_change_while_it_is_up()
    {
        var box = NoticeBox();
        box.KhongDuNangLuong();
        var label = Toasts()[0].GetComponent<Text>()!;
        Assert.Equal(_texts.khongdunangluong.GetLocalizedStringIn(LocalizationSettings.Vietnamese), label.text);
        LocalizationSettings.SelectedLocale = LocalizationSettings.English;
        // No frame is stepped after the switch, so the label must react to the change itself and
        // not wait for an update.
        Assert.Equal(_texts.khongdunangluong.GetLocalizedStringIn(LocalizationSettings.English), label.text);
        // Guards against a false pass if both languages held the same text.
        Assert.NotEqual(_texts.khongdunangluong.GetLocalizedStringIn(LocalizationSettings.Vietnamese), label.text);
    }

    [Theory]
    [InlineData("vi-VN")]
    [InlineData("en")]
    [InlineData("id-ID")]
    public void Price_notices_fill_in_the_amount_in_every_language(string locale)
    {
        // Replaces the Vietnamese set in the constructor, before the notices are raised.
        LocalizationSettings.SelectedLocale = locale;
        var box = NoticeBox();
        box.ok = 7;
        box.YeuCauGiaTriNhoNhat(500);
        box.YeuCauGiaTriCaoNhat(90000);
        var texts = Toasts().Select(t => t.GetComponent<Text>()!.text).ToArray();
        Assert.Contains("500", texts[0]);
        Assert.Contains("90000", texts[1]);
        // A leftover placeholder would mean the entry was shown without being formatted.
        Assert.DoesNotContain("{0}", texts[0]);
    }

    [Fact]
    public void Plain_toast_shows_a_ready_text()
    {
        ToastSpawner.ThongBao(ToastTemplate.Shared, _feed, "Phòng đã đầy");
        Assert.Equal("Phòng đã đầy", Toasts()[0].GetComponent<Text>()!.text);
    }

    [Fact]
    public void Every_notice_of_the_box_shows_its_own_entry()
    {
        // Pairs each method with the entry it must show, so two methods wired to the same text, or
        // swapped, fail here. A new notice without an amount belongs in this table.
        var box = NoticeBox();
        (Action Show, LocalizedString Entry)[] notices =
        [
            (box.NhanCotMocXucXac, _texts.nhanthuongmocxucxac), (box.BanPetThatBai, _texts.banpetthatbai),
            (box.BanPetThanhCong, _texts.banpetthanhcong), (box.KhongDuNangLuong, _texts.khongdunangluong),
            (box.VuiLongDoiMotChut, _texts.doisau5giay), (box.daugiathanhcong, _texts.daugiathanhcong),
            (box.daugiathatbai, _texts.daugiathatbai), (box.banthanhcong, _texts.banthanhcong),
            (box.banthatbai, _texts.banthatbai), (box.muathanhcongdaugia, _texts.muathanhcongdaugia),
            (box.muathatbaidaugia, _texts.muathatbaidaugia), (box.huythanhcong, _texts.huythanhcong),
            (box.huythatbai, _texts.huythatbai), (box.khongduxudaugia, _texts.khongduxudaugia),
            (box.taikhoanchuadudieukien, _texts.taikhoanchuadudieukien),
        ];
        foreach (var (show, entry) in notices)
        {
            show();
            // No frame runs inside the loop, so the earlier toasts are all still there and the
            // last child is the one just raised.
            var label = Toasts()[^1].GetComponent<Text>()!;
            // Uses True with a message so that a failure names the entry at fault, which a plain
            // text comparison would not.
            Assert.True(entry.GetLocalizedString() == label.text, entry.TableEntryReference);
        }
    }
}

public class UiKitGallerySectionTests
{
    [Fact]
    public void Gallery_holds_one_notice_in_each_language_and_raises_live_toasts()
    {
        // Created inside the test, as this class has no fixture; the finally block restores the
        // language even when an assertion fails.
        var host = new HeadlessHost(1);
        PlayerPrefs.UseMemory();
        LocalizationSettings.SelectedLocale = LocalizationSettings.English;
        try
        {
            var canvas = UiFactory.Canvas("Gallery");
            var section = UiFactory.Rect("Kit", canvas.transform);
            var box = UiKitGallerySection.Build(section);
            // Building the samples in three languages must leave the user's own selection as it
            // was.
            Assert.Equal(LocalizationSettings.English, LocalizationSettings.SelectedLocale);

            var entry = GameContent.Shared.Textbosung.giabanthapnhat;
            string[] shown = Enumerable.Range(0, 3).Select(i => box.Feed.GetChild(i).GetComponent<Text>()!.text).ToArray();
            var expected = LocalizationSettings.AvailableLocales.Select(l => entry.GetLocalizedStringIn(l)).ToArray();
            Assert.Equal(expected, shown);
            // Three different texts prove that each sample has its own language, and not the
            // selected one three times.
            Assert.Equal(3, shown.Distinct().Count());
            Assert.All(shown, t => Assert.Contains("500", t));

            // Longer than a toast's 2 s life: the samples must stay, unlike live toasts.
            host.StepSeconds(3f);
            Assert.Equal(3, box.Feed.childCount);
            LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese;
            // The first sample keeps its text after the switch, whereas a live toast would follow
            // the new language.
            Assert.Equal(expected[0], box.Feed.GetChild(0).GetComponent<Text>()!.text);

            // The button adds one live toast to the three samples, making 4; after 2.1 s it has
            // expired and 3 remain.
            section.Find("NoticeBand/ShowToast")!.GetComponent<Button>()!.onClick.Invoke();
            Assert.Equal(4, box.Feed.childCount);
            host.StepSeconds(2.1f);
            Assert.Equal(3, box.Feed.childCount);
        }
        finally { LocalizationSettings.SelectedLocale = LocalizationSettings.Vietnamese; }
    }
}
