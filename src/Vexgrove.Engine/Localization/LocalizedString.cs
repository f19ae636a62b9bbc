// A reference to one entry of the string database, resolved on demand in the selected locale.
// Contract: Arguments (when set) fill the numbered placeholders {0}, {1}, {2}; numbers are written in
// invariant form (a float 5 reads "5", 2.5 reads "2.5"). The argument list stays on the entry until it
// is replaced, so a later plain resolution shows the last arguments given. Subscribers of StringChanged
// get the current text at once and again after every locale change or RefreshString.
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
        var text = LocalizationSettings.StringDatabase.Get(TableEntryReference, locale);
        if (arguments == null || arguments.Count == 0) return text;
        var args = new object[arguments.Count];
        for (var i = 0; i < args.Length; i++) args[i] = arguments[i] is LocalizedString inner ? inner.GetLocalizedStringIn(locale) : arguments[i];
        try { return string.Format(CultureInfo.InvariantCulture, text, args); }
        catch (FormatException) { return text; }
    }

    public override string ToString() => GetLocalizedString();
}
