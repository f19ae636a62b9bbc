namespace Vexgrove.Server.Endpoints;

/// <summary>
/// Serves one endpoint: returns the text/plain body of a 200 reply, or throws
/// <see cref="EndpointRefusal"/> for a 4xx reply.
/// </summary>
public delegate Task<string> EndpointHandler(EndpointRequest request);
