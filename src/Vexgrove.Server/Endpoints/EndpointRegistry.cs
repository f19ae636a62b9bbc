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
        if (!name.EndsWith(".php", StringComparison.Ordinal) || name.Length <= 4 || name.Contains('/'))
            throw new ArgumentException("an endpoint name is a file name ending in .php: " + name, nameof(name));
        if (!_handlers.TryAdd(name, handler))
            throw new InvalidOperationException("endpoint added twice: " + name);
    }

    public void AddConfirmation(string endpoint, ReplyConfirmation confirm)
    {
        if (!_confirmations.TryAdd(endpoint, confirm))
            throw new InvalidOperationException("confirmation added twice: " + endpoint);
    }

    public bool TryGet(string name, out EndpointHandler handler) => _handlers.TryGetValue(name, out handler!);
}
