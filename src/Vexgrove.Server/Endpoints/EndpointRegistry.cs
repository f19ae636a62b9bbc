using Vexgrove.Server.Accounts;

namespace Vexgrove.Server.Endpoints;

/// <summary>
/// The endpoints served under /playroot/. Names are the file names the game posts to, with their
/// extension and case exactly as the game writes them ("Gettype.php" and "getdata.php" are
/// different names); a name is added once.
/// </summary>
public sealed class EndpointRegistry
{
    private readonly Dictionary<string, EndpointHandler> _handlers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ReplyConfirmation> _confirmations = new(StringComparer.Ordinal);

    /// <summary>What runs once the device confirms a reply of the endpoint (see <see cref="AccountStore.Await"/>).</summary>
    public IReadOnlyDictionary<string, ReplyConfirmation> Confirmations => _confirmations;

    public IReadOnlyCollection<string> Names => _handlers.Keys;

    public void Add(string name, EndpointHandler handler)
    {
        if (!IsName(name))
            throw new ArgumentException("an endpoint name is a file name ending in .php, at most under one folder of letters: " + name, nameof(name));
        if (!_handlers.TryAdd(name, handler))
            throw new InvalidOperationException("endpoint added twice: " + name);
    }

    /// <summary>"name.php", or "FOLDER/name.php" with a folder of ASCII letters (the pets' "PET/").</summary>
    public static bool IsName(string name)
    {
        var slash = name.IndexOf('/');
        var file = slash < 0 ? name : name[(slash + 1)..];
        if (slash >= 0 && (slash == 0 || !name[..slash].All(char.IsAsciiLetter))) return false;
        return file.EndsWith(".php", StringComparison.Ordinal) && file.Length > 4 && !file.Contains('/');
    }

    public void AddConfirmation(string endpoint, ReplyConfirmation confirm)
    {
        if (!_confirmations.TryAdd(endpoint, confirm))
            throw new InvalidOperationException("confirmation added twice: " + endpoint);
    }

    public bool TryGet(string name, out EndpointHandler handler) => _handlers.TryGetValue(name, out handler!);
}
