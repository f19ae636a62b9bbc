// The end panel of a run: the result, the map and its stage, the run's gold and diamonds, and on a
// defeat the revive offer, made at most three times a run (the second and third marked as a video
// offer). Its buttons call the run controller: revive, collect, collect three times.
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Menu;
using Vexgrove.Game.Profile;

namespace Vexgrove.Game.Run;

public sealed class EndGameCS : Behaviour
{
    public const int ReviveOffers = 3;

    public GameObject? PannelThang;
    public GameObject? PannelThua;
    public TaoPlayer? TaoPlayer;
    public Textbosung Textbosung = new();
    public Text? Win;
    public Text? NameMap;
    public Text? VangText;
    public Text? RubyText;
    public GameObject? HoiSinh;
    public Text? Text_HoiSinh;
    public Gold_Ruby? Gold_Ruby;
    /// <summary>Revive offers made in this run.</summary>
    public float solanhoisinh;

    public void TangTruongSoLan(int index) => solanhoisinh += index;

    public void WinGame()
    {
        if (Win is not null) Win.text = Textbosung.chienthang.GetLocalizedString();
        HoiSinh?.SetActive(false);
        PannelThang?.SetActive(true);
        PannelThua?.SetActive(true);
    }

    public void LoseGame()
    {
        if (Win is not null) Win.text = Textbosung.thatbai.GetLocalizedString();
        if (solanhoisinh < ReviveOffers)
        {
            var label = Textbosung.hoisinh.GetLocalizedString();
            if (Text_HoiSinh is not null) Text_HoiSinh.text = solanhoisinh != 0 ? "<sprite name=\"video\"> " + label : label;
            solanhoisinh += 1;
            HoiSinh?.SetActive(true);
        }
        else
        {
            HoiSinh?.SetActive(false);
        }
        PannelThang?.SetActive(false);
        PannelThua?.SetActive(true);
    }

    public void SetData()
    {
        var w = Gold_Ruby;
        if (w is null) return;
        if (VangText is not null) VangText.text = w.Gold_Tamp.ToString(CultureInfo.InvariantCulture);
        if (RubyText is not null) RubyText.text = w.Ruby_Tamp.ToString(CultureInfo.InvariantCulture);
    }

    public void SetNameMap(string Names, int canh)
    {
        if (NameMap is not null) NameMap.text = Names + " - " + canh.ToString(CultureInfo.InvariantCulture);
    }
}
