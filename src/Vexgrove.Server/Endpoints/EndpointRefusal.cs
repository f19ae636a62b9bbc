using System.Net;

namespace Vexgrove.Server.Endpoints;

/// <summary>
/// Thrown by an endpoint (or by the form helpers) to refuse a request with a 4xx status and a short
/// word as the body. Nothing the endpoint wrote before the throw inside a Write transaction is kept.
/// The word is never "Err": some endpoints' "Err" makes the client quit, so only those endpoints
/// return it, as an ordinary reply.
/// </summary>
public sealed class EndpointRefusal : Exception
{
    public EndpointRefusal(HttpStatusCode status, string word)
        : base(word)
    {
        if (word == "Err")
            throw new ArgumentException("\"Err\" is a reply of its own endpoints, not a refusal", nameof(word));
        Status = status;
        Word = word;
    }

    public HttpStatusCode Status { get; }

    public string Word { get; }

    /// <summary>400: a field missing, not a number where one is expected, out of range, or a body over 1 MB.</summary>
    public static EndpointRefusal BadRequest() => new(HttpStatusCode.BadRequest, "BadRequest");

    /// <summary>403: the token does not belong to the (device, server) account the request names.</summary>
    public static EndpointRefusal Denied() => new(HttpStatusCode.Forbidden, "Denied");
}
