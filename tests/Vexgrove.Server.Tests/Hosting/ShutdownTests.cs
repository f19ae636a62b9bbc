using System.Diagnostics;
using System.Net.WebSockets;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Vexgrove.Server.Tests.Hosting;

/// <summary>The standalone server ends promptly and in order on the signals a terminal or a service manager sends.</summary>
public sealed partial class ShutdownTests
{
    private const int SigInt = 2;
    private const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);

    [Theory]
    [InlineData(SigTerm)]
    [InlineData(SigInt)]
    public async Task A_signal_stops_the_server_its_connections_and_its_silo_within_seconds(int signal)
    {
        Assert.True(OperatingSystem.IsLinux(), "POSIX signals, and env --default-signal");
        var dir = Directory.CreateTempSubdirectory("vexgrove-shutdown-").FullName;
        var output = new StringBuilder();
        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        // A test run started as a background job of a script (`scripts/test > log &`) inherits SIGINT
        // and SIGQUIT ignored, every process it starts does too, and the runtime keeps an ignored
        // SIGINT ignored: the server would never see the signal. So the server starts with the
        // default dispositions, as from a terminal (env resets them, then becomes the server).
        using var p = new Process
        {
            StartInfo = new ProcessStartInfo("env")
            {
                ArgumentList =
                {
                    "--default-signal=INT,QUIT,TERM", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                    Path.Combine(AppContext.BaseDirectory, "vexgrove-server.dll"), "--urls", "http://127.0.0.1:0", "--data-dir", dir,
                },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            },
        };
        void Line(string? line)
        {
            if (line is null) return;
            lock (output) output.AppendLine(line);
            if (Listening().Match(line) is { Success: true } m) listening.TrySetResult(m.Groups[1].Value);
        }
        string Text()
        {
            lock (output) return output.ToString();
        }
        p.OutputDataReceived += (_, e) => Line(e.Data);
        p.ErrorDataReceived += (_, e) => Line(e.Data);
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        try
        {
            // The line, or the end of a server that could not start (then its output says why); the
            // bound only keeps a hung start from holding the run.
            await Task.WhenAny(listening.Task, p.WaitForExitAsync()).WaitAsync(TimeSpan.FromMinutes(2));
            Assert.True(listening.Task.IsCompletedSuccessfully, $"the server did not start:\n{Text()}");
            var baseUrl = listening.Task.Result;
            Assert.False(Ignores(p.Id, signal), $"the server was started with signal {signal} ignored");
            // Open sessions on both gateways: a stop must not wait for their clients.
            var sockets = new List<ClientWebSocket>();
            foreach (var path in new[] { "realtime", "chat" })
            {
                var ws = new ClientWebSocket();
                await ws.ConnectAsync(new Uri("ws" + baseUrl["http".Length..] + "/" + path), new CancellationTokenSource(5000).Token);
                sockets.Add(ws);
            }

            // Clients that read, as the game's do, so they answer the server's close at once.
            var receives = sockets.Select(async ws =>
            {
                var r = await ws.ReceiveAsync(new byte[64], CancellationToken.None);
                if (r.MessageType == WebSocketMessageType.Close) await ws.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
                return r;
            }).ToList();
            Assert.Equal(0, kill(p.Id, signal));
            // A stop that hangs is cut off by the server itself with exit code 1; 0 means the
            // graceful path finished within its own bound.
            await p.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(20));

            var text = Text();
            Assert.True(p.ExitCode == 0, $"the server did not stop gracefully:\n{text}");
            Assert.Contains("vexgrove-server stopped", text);
            Assert.DoesNotContain("non-graceful", text);
            Assert.DoesNotContain("fail:", text);
            for (var i = 0; i < sockets.Count; i++)
            {
                var received = await receives[i].WaitAsync(TimeSpan.FromSeconds(10));
                Assert.Equal(WebSocketMessageType.Close, received.MessageType);
                Assert.Equal((WebSocketCloseStatus.EndpointUnavailable, "server stopping"), (sockets[i].CloseStatus, sockets[i].CloseStatusDescription));
                sockets[i].Dispose();
            }
        }
        finally
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            await p.WaitForExitAsync();
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    // Whether a process ignores a signal (Linux: the SigIgn mask of /proc/PID/status).
    private static bool Ignores(int pid, int signal)
    {
        var status = $"/proc/{pid}/status";
        if (!File.Exists(status)) return false;
        var line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (signal - 1))) != 0;
    }

    [GeneratedRegex(@"vexgrove-server on (http://127\.0\.0\.1:\d+)")]
    private static partial Regex Listening();
}
