// Shows one localised string in a label and keeps it current: while enabled it follows language
// changes and RefreshString, with the string's own arguments.
using Vexgrove.Engine.Core;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Localization;

public sealed class LocalizeStringEvent : Behaviour
{
    private LocalizedString? _string;
    private bool _bound;

    /// <summary>The label written to (defaults to a Text on the same object).</summary>
    public Text? target { get; set; }

    /// <summary>Also raised with every new text (for targets that are not a Text).</summary>
    public UiEvent<string> OnUpdateString { get; private set; } = new();

    public LocalizedString? StringReference
    {
        get => _string;
        set
        {
            if (ReferenceEquals(_string, value)) return;
            Unbind();
            _string = value;
            if (isActiveAndEnabled) Bind();
        }
    }

    public void SetEntry(LocalizedString value) => StringReference = value;

    public void RefreshString() => _string?.RefreshString();

    protected override void OnEnable() => Bind();

    protected override void OnDisable() => Unbind();

    protected override void OnDestroy() => Unbind();

    internal override void OnCloned()
    {
        base.OnCloned();
        _bound = false;
    }

    private void Bind()
    {
        if (_string is null || _bound) return;
        _bound = true;
        _string.StringChanged += Show;
    }

    private void Unbind()
    {
        if (_string is null || !_bound) return;
        _bound = false;
        _string.StringChanged -= Show;
    }

    private void Show(string text)
    {
        var t = target ?? GetComponent<Text>();
        if (t is not null) t.text = text;
        OnUpdateString.Invoke(text);
    }
}
