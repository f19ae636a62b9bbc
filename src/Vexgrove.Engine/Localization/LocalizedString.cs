// A reference to one entry of the string database, resolved on demand in the selected locale.
// Contract: Arguments (when set) fill the numbered placeholders {0}, {1}, {2}; floats are written in
// the game's number form (NumberText: "5", "2.5", at most 7 significant digits), a LocalizedString
// argument in its own text of the same locale. The argument list stays on the entry until it is
// replaced, so a later plain resolution shows the last arguments given. Subscribers of StringChanged
// get the current text at once and again after every locale change or RefreshString. A text whose
// placeholders do not match its arguments is shown unfilled rather than failing.
using System.Globalization;

namespace Vexgrove.Engine.Localization;

public sealed class LocalizedString
{
    private Action<string>? _changed;
    private bool _listening;

    public LocalizedString(string tableEntryReference) => TableEntryReference = tableEntryReference;

    /// <summary>The key of the entry in the string database.</summary>
    public string TableEntryReference { get; }

    /// <summary>Values for the placeholders; null means the text is shown as it stands.</summary>
    public IList<object>? Arguments { get; set; }

    public bool IsEmpty => string.IsNullOrEmpty(TableEntryReference);

    public event Action<string> StringChanged
    {
        add
        {
            _changed += value;
            if (!_listening) { LocalizationSettings.SelectedLocaleChanged += OnLocaleChanged; _listening = true; }
            value(GetLocalizedString());
        }
        remove
        {
            _changed -= value;
            if (_changed == null && _listening) { LocalizationSettings.SelectedLocaleChanged -= OnLocaleChanged; _listening = false; }
        }
    }

    public string GetLocalizedString() => Resolve(LocalizationSettings.SelectedLocale, Arguments);

    /// <summary>Resolves with the given arguments without storing them on the entry.</summary>
    public string GetLocalizedString(params object[] arguments) => Resolve(LocalizationSettings.SelectedLocale, arguments);

    /// <summary>The text in a given locale with the entry's current arguments.</summary>
    public string GetLocalizedStringIn(string locale) => Resolve(locale, Arguments);

    public void RefreshString() => _changed?.Invoke(GetLocalizedString());

    private void OnLocaleChanged(string _) => RefreshString();

    private string Resolve(string locale, IList<object>? arguments)
    {
        if (IsEmpty) return "";
        var text = LocalizationSettings.StringDatabase.Get(TableEntryReference, locale);
        if (arguments == null || arguments.Count == 0) return text;
        var args = new object[arguments.Count];
        for (var i = 0; i < args.Length; i++)
        {
            args[i] = arguments[i] switch
            {
                LocalizedString inner => inner.GetLocalizedStringIn(locale),
                float f => NumberText.Format(f),
                double d => NumberText.Format(d),
                null => "",
                var o => o,
            };
        }
        try { return string.Format(CultureInfo.InvariantCulture, text, args); }
        catch (FormatException) { return text; }
    }

    public override string ToString() => GetLocalizedString();
}
