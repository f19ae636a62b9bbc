using Vexgrove.Server.Endpoints;

namespace Vexgrove.Game.Tests.Common;

/// <summary>Test endpoints: one that answers with the fields it got, in order; one that always refuses.</summary>
public sealed class EchoModule : ServerModule
{
    public override void MapEndpoints(EndpointRegistry endpoints)
    {
        endpoints.Add("t_echo.php", req => Task.FromResult(string.Join("|", req.Form.All.Select(f => f.Key + "=" + f.Value))));
        endpoints.Add("t_denied.php", async req => (await req.RequireAccount()).PlayerId);
    }
}
