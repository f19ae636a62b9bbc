using Vexgrove.Server.Hosting;

namespace Vexgrove.Server;

/// <summary>vexgrove-server: the game server on its own (see <see cref="ServerOptions.Usage"/>).</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        if (args.Contains("--help"))
        {
            Console.WriteLine(ServerOptions.Usage);
            return 0;
        }
        ServerOptions options;
        try
        {
            options = ServerOptions.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(ServerOptions.Usage);
            return 2;
        }
        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Cancel(); };
        AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Cancel();
        await using var host = await GameServerHost.Start(options);
        Console.WriteLine($"vexgrove-server on {string.Join(", ", host.Addresses)} ({options.ResolvedDb})");
        try
        {
            await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (OperationCanceledException)
        {
        }
        return 0;
    }
}
