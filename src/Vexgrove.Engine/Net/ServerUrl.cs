// The game server's base address. Every endpoint is Base + "playroot/" + name ("Gettype.php").
// The desktop sets it from the embedded server or from --server before the first request.
namespace Vexgrove.Engine.Net;

public static class ServerUrl
{
    private static string? _base;

    /// <summary>Absolute http(s) URL; a missing final '/' is added. Null: no server (every post fails).</summary>
    public static string? Base
    {
        get => _base;
        set
        {
            if (value is null)
            {
                _base = null;
                return;
            }
            if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                throw new ArgumentException("the server address must be an absolute http or https URL", nameof(value));
            _base = value.EndsWith('/') ? value : value + "/";
        }
    }

    /// <summary>Completes once the address is known: the embedded server starts beside the window, and
    /// posts and room connections made before it answers wait for it instead of failing.</summary>
    public static Task Ready { get; set; } = Task.CompletedTask;

    public static string? For(string endpoint) => _base is null ? null : _base + "playroot/" + endpoint;
}
