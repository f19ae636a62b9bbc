// Localisation state of the process: the available locales, the selected one and its change event.
// Contract: the locales stand in the order "en", "id-ID", "vi-VN" so that a stored language index
// (0 English, 1 Indonesian, 2 Vietnamese) selects the locale at that index. Selecting a locale raises
// SelectedLocaleChanged once, synchronously, after the new locale is in place; texts resolved earlier
// are plain strings and stay as they were, bound LocalizedStrings re-render from the event. A listener
// that throws is logged and the others still run.
using System.Globalization;

namespace Vexgrove.Engine.Localization;

public static class LocalizationSettings
{
    public const string English = "en";
    public const string Indonesian = "id-ID";
    public const string Vietnamese = "vi-VN";

    private static readonly string[] _locales = [English, Indonesian, Vietnamese];
    private static string _selected = Vietnamese;

    /// <summary>The available locales in language-index order.</summary>
    public static IReadOnlyList<string> AvailableLocales => _locales;

    /// <summary>The one string database of the process.</summary>
    public static StringDatabase StringDatabase { get; } = new();

    /// <summary>Tables are filled synchronously when the content loads, so this is true once loaded.</summary>
    public static bool InitializationDone => StringDatabase.Count > 0;

    public static event Action<string>? SelectedLocaleChanged;

    public static string SelectedLocale
    {
        get => _selected;
        set
        {
            if (Array.IndexOf(_locales, value) < 0)
                throw new ArgumentException($"unknown locale '{value}'", nameof(value));
            if (_selected == value) return;
            _selected = value;
            var handlers = SelectedLocaleChanged;
            if (handlers is null) return;
            foreach (Action<string> h in handlers.GetInvocationList())
            {
                try { h(value); }
                catch (Exception ex) when (!Core.GameLoop.RethrowErrors)
                {
                    Core.Log.Error($"language change listener {h.Method.Name}: {ex.GetType().Name}: {ex.Message}");
                }
            }
        }
    }

    /// <summary>Index of the selected locale in <see cref="AvailableLocales"/>.</summary>
    public static int SelectedIndex => Array.IndexOf(_locales, _selected);

    /// <summary>Selects the locale at a language index; an index outside 0..2 changes nothing.</summary>
    public static void SelectIndex(int index)
    {
        if (index >= 0 && index < _locales.Length) SelectedLocale = _locales[index];
    }

    /// <summary>The locale for a culture: Vietnamese and Indonesian have their own, every other language reads English.</summary>
    public static string LocaleForCulture(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "vi" => Vietnamese,
        "id" or "in" => Indonesian,
        _ => English,
    };

    /// <summary>The locale of the machine's user-interface language.</summary>
    public static string SystemLocale() => LocaleForCulture(CultureInfo.CurrentUICulture);

    /// <summary>Back to the game's own language without notifying anyone (tests, fresh worlds).</summary>
    public static void ResetForTests() => _selected = Vietnamese;
}
