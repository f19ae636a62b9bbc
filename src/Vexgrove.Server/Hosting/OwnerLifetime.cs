using Microsoft.Extensions.Hosting;

namespace Vexgrove.Server.Hosting;

/// <summary>
/// The host's lifetime belongs to whoever started it (vexgrove-server's Main, or the game with its
/// embedded server), not to the framework: no console signal handlers of its own, so Ctrl+C in the
/// game does not stop the server behind its back, and the standalone server's Main decides how a
/// signal ends the process.
/// </summary>
internal sealed class OwnerLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
