using Vexgrove.Engine.Device;

namespace Vexgrove.Game.Menu;

/// <summary>
/// The outside addresses the menu's link buttons open. They are settings: each may be replaced with an
/// environment variable of the same name (VEXGROVE_LINK_SOCIAL, ...); the defaults are the game's pages.
/// </summary>
public static class GameLinks
{
    public static string Social => Get("VEXGROVE_LINK_SOCIAL", "https://vexgrove.example/community");
    public static string SocialApp => Get("VEXGROVE_LINK_SOCIAL_APP", "https://vexgrove.example/community/app");
    public static string AndroidStore => Get("VEXGROVE_LINK_ANDROID", "https://vexgrove.example/store/android");
    public static string IosStore => Get("VEXGROVE_LINK_IOS", "https://vexgrove.example/store/ios");
    public static string Group => Get("VEXGROVE_LINK_GROUP", "https://vexgrove.example/group");
    public static string Video => Get("VEXGROVE_LINK_VIDEO", "https://vexgrove.example/how-to-play");

    private static string Get(string name, string fallback) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } v ? v : fallback;

    public static bool OnAndroid => Application.platform == RuntimePlatform.Android;
}
