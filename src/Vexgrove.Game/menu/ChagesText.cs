// Captions that follow the language. ChagesText shows a map's title: its name (resolved when the map
// is set) and its chapter; the caption's own words follow later language changes.
// ChagesTextNgonNguCS fills one number into its caption and writes the text once.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Localization;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Menu;

public sealed class ChagesText : Behaviour
{
    public LocalizedString localstringz = new("caption.tenman");
    public Text text = null!;
    public InfoMapCS? InfoMapCS;
    public string ten = "";
    public int canh;

    protected override void OnEnable()
    {
        localstringz.Arguments = new List<object> { ten, canh };
        localstringz.StringChanged += Write;
    }

    protected override void OnDisable() => localstringz.StringChanged -= Write;

    // Before any map is shown there is nothing to name: the label stays empty (a bare "· Chapter 0"
    // would otherwise stand over the picker's hint).
    private void Write(string value)
    {
        if (text != null && (InfoMapCS != null || ten.Length > 0)) text.text = value;
    }

    public void Setdata(InfoMapCS InfoMapCSz)
    {
        InfoMapCS = InfoMapCSz;
        localstringz.Arguments = new List<object> { InfoMapCSz.NameMap.GetLocalizedString(), InfoMapCSz.Canh };
        localstringz.RefreshString();
        if (!isActiveAndEnabled && text != null) text.text = localstringz.GetLocalizedString();
    }

    public void Clear()
    {
        if (text != null) text.text = "";
    }
}

public sealed class ChagesTextNgonNguCS : Behaviour
{
    public LocalizedString localstringz = new("");
    public Text text = null!;
    public string ten = "";
    public int canh;

    protected override void OnEnable() => localstringz.Arguments = new List<object> { ten };

    public void Setdata(int maso)
    {
        localstringz.Arguments = new List<object> { maso };
        if (text != null) text.text = localstringz.GetLocalizedString();
    }
}
