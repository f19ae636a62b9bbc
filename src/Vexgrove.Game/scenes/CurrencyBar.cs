using System.Globalization;
using System.Numerics;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Game.Scenes;

/// <summary>
/// The UI kit's row of balances: one chip per currency, its inline icon and amount, read from a source
/// and rewritten only when the amount changed (so a screen can leave it running).
/// </summary>
public sealed class CurrencyBar : Behaviour
{
    private readonly List<(Text label, string icon, Func<long> read, long shown)> _chips = [];

    /// <summary>A bar of chips, laid out left to right; each entry is an inline sprite name and the amount's source.</summary>
    public static CurrencyBar Build(string name, Transform parent, params (string Icon, Func<long> Read)[] currencies)
    {
        var row = UiFactory.Rect(name, parent);
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 10;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        var bar = row.gameObject.AddComponent<CurrencyBar>();
        foreach (var (icon, read) in currencies)
        {
            var chip = UiFactory.Image(icon + "Chip", row, UiStyle.ChipSquare);
            var label = UiFactory.Text("Amount", chip.transform, "", UiStyle.SizeBody, TextAnchor.MiddleCenter);
            label.rectTransform.Stretch(8, 2, 8, 2);
            label.fontStyle = FontStyle.Bold;
            label.raycastTarget = false;
            bar._chips.Add((label, icon, read, long.MinValue));
        }
        bar.Refresh();
        return bar;
    }

    /// <summary>The text a chip shows now.</summary>
    public string TextOf(int chip) => _chips[chip].label.text;

    public void Refresh()
    {
        for (var i = 0; i < _chips.Count; i++)
        {
            var c = _chips[i];
            var v = c.read();
            if (v == c.shown) continue;
            c.label.text = "<sprite name=\"" + c.icon + "\"> " + v.ToString("N0", CultureInfo.InvariantCulture);
            _chips[i] = c with { shown = v };
        }
    }

    protected override void LateUpdate() => Refresh();
}

/// <summary>A label that shows a balance and rewrites itself whenever the balance changes.</summary>
public sealed class WalletAmount : Behaviour
{
    private Text _label = null!;
    private Func<int> _read = null!;
    private int _shown;

    public static WalletAmount Follow(Text label, Func<int> read)
    {
        var w = label.gameObject.AddComponent<WalletAmount>();
        w._label = label;
        w._read = read;
        w._shown = read();
        label.text = w._shown.ToString(CultureInfo.InvariantCulture);
        return w;
    }

    protected override void LateUpdate()
    {
        var v = _read();
        if (v == _shown) return;
        _shown = v;
        _label.text = v.ToString(CultureInfo.InvariantCulture);
    }
}
