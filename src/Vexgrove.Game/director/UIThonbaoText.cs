using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Director;

/// <summary>One line of the run's pickup notices: a picture and a text.</summary>
public sealed class UIThonbaoText : Behaviour
{
    public Image? itemImage;
    public Text? ThongbaoTxt;

    public void SetData(string? sprite, string quantity)
    {
        if (itemImage is not null) itemImage.sprite = sprite;
        if (ThongbaoTxt is not null) ThongbaoTxt.text = quantity;
    }
}
