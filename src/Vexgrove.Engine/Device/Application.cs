// The application as the game sees it: version, platform, system language, reachability, frame rate,
// quitting and opening links. The desktop fills in what only it knows (the link opener, the quit
// handling of its window); headless, a link is only logged and a quit only recorded.
using System.Globalization;
using System.Runtime.InteropServices;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;

namespace Vexgrove.Engine.Device;

public static class Application
{
    private static SystemLanguage? _language;

    /// <summary>The client version the game reports (the game sets it at start).</summary>
    public static string version { get; set; } = "0";

    public static RuntimePlatform platform { get; set; } =
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? RuntimePlatform.WindowsPlayer
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    /// <summary>From the user's interface culture unless set (tests set it).</summary>
    public static SystemLanguage systemLanguage
    {
        get => _language ??= LanguageOf(CultureInfo.CurrentUICulture);
        set => _language = value;
    }

    public static NetworkReachability internetReachability => Reachability.Current;

    /// <summary>Frames per second the window aims at; -1 or 0 is the platform's default.</summary>
    public static int targetFrameRate { get; set; } = -1;

    public static bool runInBackground { get; set; } = true;

    /// <summary>Frames per second the window falls to once the player has left it alone for
    /// <see cref="idleAfterSeconds"/> in a scene that allows it; 0 never idles. Any input brings the
    /// full rate back.</summary>
    public static int idleFrameRate { get; set; } = 6;

    public static float idleAfterSeconds { get; set; } = 5f;

    /// <summary>Whether the current scene may idle (every scene load allows it; a run forbids it, since
    /// its monsters move whether the player touches the screen or not).</summary>
    public static bool idleAllowed { get; set; } = true;

    public static bool isQuitRequested { get; private set; }

    /// <summary>Raised by <see cref="Quit"/>; the desktop closes its window.</summary>
    public static event Action? quitting;

    /// <summary>Opens a link in the desktop's browser; null when headless.</summary>
    public static Action<string>? LinkOpener { get; set; }

    public static void Quit()
    {
        if (isQuitRequested)
            return;
        isQuitRequested = true;
        Report.Write("quit");
        quitting?.Invoke();
    }

    /// <summary>Opens an http or https link; anything else is refused (links come from settings and servers).</summary>
    public static void OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("link refused (not http or https): " + url);
            return;
        }
        Report.Write("open_link", ("url", uri.AbsoluteUri));
        if (LinkOpener is { } open)
            open(uri.AbsoluteUri);
        else
            Log.Info("open link: " + uri.AbsoluteUri);
    }

    /// <summary>Clears the quit request (a fresh headless run in the same process).</summary>
    public static void ResetQuit() => isQuitRequested = false;

    public static SystemLanguage LanguageOf(CultureInfo culture)
    {
        if (culture.Name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
        {
            var name = culture.Name.ToLowerInvariant();
            if (name.Contains("hant") || name.EndsWith("-tw") || name.EndsWith("-hk") || name.EndsWith("-mo"))
                return SystemLanguage.ChineseTraditional;
            return name == "zh" ? SystemLanguage.Chinese : SystemLanguage.ChineseSimplified;
        }
        return culture.TwoLetterISOLanguageName switch
        {
            "af" => SystemLanguage.Afrikaans,
            "ar" => SystemLanguage.Arabic,
            "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian,
            "bg" => SystemLanguage.Bulgarian,
            "ca" => SystemLanguage.Catalan,
            "cs" => SystemLanguage.Czech,
            "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch,
            "en" => SystemLanguage.English,
            "et" => SystemLanguage.Estonian,
            "fo" => SystemLanguage.Faroese,
            "fi" => SystemLanguage.Finnish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "el" => SystemLanguage.Greek,
            "he" => SystemLanguage.Hebrew,
            "hu" => SystemLanguage.Hungarian,
            "is" => SystemLanguage.Icelandic,
            "id" => SystemLanguage.Indonesian,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "lv" => SystemLanguage.Latvian,
            "lt" => SystemLanguage.Lithuanian,
            "nb" or "nn" or "no" => SystemLanguage.Norwegian,
            "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese,
            "ro" => SystemLanguage.Romanian,
            "ru" => SystemLanguage.Russian,
            "sr" or "hr" or "bs" => SystemLanguage.SerboCroatian,
            "sk" => SystemLanguage.Slovak,
            "sl" => SystemLanguage.Slovenian,
            "es" => SystemLanguage.Spanish,
            "sv" => SystemLanguage.Swedish,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian,
            "vi" => SystemLanguage.Vietnamese,
            _ => SystemLanguage.Unknown,
        };
    }
}
