// The end panel of a run: the result, the map and its stage, the run's gold and diamonds, and on a
// defeat the revive offer, made at most three times a run (the second and third marked as
// the advert stand-in's wait). The run director's end sequence fills it in the order: shown, SetData, WinGame or LoseGame,
// SetNameMap. Its buttons call the run controller: revive, collect, collect three times.
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Run;

public sealed class EndGameCS : Behaviour
{
    public const int ReviveOffers = 3;
    /// <summary>
    /// The mark of an offer that, on a phone, costs an advert. The desktop shows no adverts: such an
    /// offer waits two seconds instead, so the mark is the hourglass of that wait.
    /// </summary>
    public const string WaitMark = "<sprite name=\"icon_hourglass\"> ";

    public GameObject? PannelThang;
    public GameObject? PannelThua;
    public TaoPlayer? TaoPlayer;
    public Textbosung Textbosung = GameContent.Shared.Textbosung;
    public Text? Win;
    public Text? NameMap;
    public Text? VangText;
    public Text? RubyText;
    public GameObject? HoiSinh;
    public Text? Text_HoiSinh;
    public Gold_Ruby? Gold_Ruby;
    /// <summary>Revive offers made in this run (raised by each offer and by <see cref="TangTruongSoLan"/>, never lowered).</summary>
    public float solanhoisinh;

    /// <summary>The revive on offer is one that waits (the second and third of a run).</summary>
    public bool ReviveWaits { get; private set; }

    /// <summary>The challenge maps add 10 before a defeat by time, so that defeat offers no revive.</summary>
    public void TangTruongSoLan(int index) => solanhoisinh += index;

    public void WinGame()
    {
        if (Win != null) Win.text = Textbosung.chienthang.GetLocalizedString();
        Show(HoiSinh, false);
        Show(PannelThang, true);
        Show(PannelThua, true);
    }

    public void LoseGame()
    {
        if (Win != null) Win.text = Textbosung.thatbai.GetLocalizedString();
        if (solanhoisinh < ReviveOffers)
        {
            var label = Textbosung.hoisinh.GetLocalizedString();
            ReviveWaits = solanhoisinh != 0;
            if (Text_HoiSinh != null) Text_HoiSinh.text = ReviveWaits ? WaitMark + label : label;
            solanhoisinh += 1;
            Show(HoiSinh, true);
        }
        else
        {
            Show(HoiSinh, false);
        }
        Show(PannelThang, false);
        Show(PannelThua, true);
    }

    public void SetData()
    {
        if (Gold_Ruby is null) return;
        _shownGold = Gold_Ruby.Gold_Tamp;
        _shownRuby = Gold_Ruby.Ruby_Tamp;
        if (VangText != null) VangText.text = _shownGold.ToString(CultureInfo.InvariantCulture);
        if (RubyText != null) RubyText.text = _shownRuby.ToString(CultureInfo.InvariantCulture);
    }

    private int _shownGold, _shownRuby;

    // Coins and diamonds still flying to the hero when the panel opens land on the run's tally, which
    // is what the claim pays: the figures follow it up while the panel is shown (not down to the
    // zero a claim leaves behind while the menu loads).
    protected override void Update()
    {
        if (Gold_Ruby is { } w && (w.Gold_Tamp > _shownGold || w.Ruby_Tamp > _shownRuby)) SetData();
    }

    public void SetNameMap(string Names, int canh)
    {
        if (NameMap != null) NameMap.text = Names + " - " + canh.ToString(CultureInfo.InvariantCulture);
    }

    private static void Show(GameObject? part, bool on)
    {
        if (part != null) part.SetActive(on);
    }
}
