using System.Runtime.InteropServices;
using Vexgrove.Server.Hosting;

namespace Vexgrove.Server;

/// <summary>
/// vexgrove-server: the game server on its own (see <see cref="ServerOptions.Usage"/>). SIGINT (Ctrl+C),
/// SIGTERM and SIGQUIT stop it: the server stops taking requests, closes its connections and stops its
/// silo within <see cref="GameServerHost.ShutdownTimeout"/>, then the process exits with 0. Should the
/// stop itself hang, the process ends anyway a few seconds later, with 1.
/// </summary>
public static class Program
{
    private static readonly TimeSpan LastResort = GameServerHost.ShutdownTimeout + TimeSpan.FromSeconds(5);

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
        void OnSignal(PosixSignalContext context)
        {
            // The process stays up until Main has stopped the server (the default would end it at once).
            context.Cancel = true;
            if (stop.IsCancellationRequested) return;
            Console.WriteLine($"vexgrove-server: {context.Signal}, stopping");
            stop.Cancel();
            _ = Task.Delay(LastResort).ContinueWith(_ =>
            {
                Console.Error.WriteLine("vexgrove-server: stopping took too long; exiting");
                Environment.Exit(1);
            }, TaskScheduler.Default);
        }
        using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var sigquit = PosixSignalRegistration.Create(PosixSignal.SIGQUIT, OnSignal);

        GameServerHost host;
        try
        {
            host = await GameServerHost.Start(options, stop.Token);
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            return 0;
        }
        await using (host)
        {
            Console.WriteLine($"vexgrove-server on {string.Join(", ", host.Addresses)} ({options.ResolvedDb})");
            try
            {
                await Task.Delay(Timeout.Infinite, stop.Token);
            }
            catch (OperationCanceledException)
            {
            }
        }
        Console.WriteLine("vexgrove-server stopped");
        return 0;
    }
}
