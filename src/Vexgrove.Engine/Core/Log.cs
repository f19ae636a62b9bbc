// Console log of the game. Errors also go to the report as {"ev":"error"}.
namespace Vexgrove.Engine.Core;

public static class Log
{
    public static bool Quiet { get; set; }
    /// <summary>Errors logged since the last reset (tests look at them).</summary>
    public static List<string> Errors { get; } = new();
    private static readonly HashSet<string> Once = new();

    public static void Info(string message)
    {
        if (!Quiet) Console.Out.WriteLine(message);
    }

    public static void Warning(string message)
    {
        if (!Quiet) Console.Error.WriteLine("warning: " + message);
    }

    public static void Error(string message)
    {
        lock (Errors) Errors.Add(message);
        if (!Quiet) Console.Error.WriteLine("error: " + message);
        Report.Write("error", ("message", message));
    }

    /// <summary>Logs a warning the first time this key is seen.</summary>
    public static void WarningOnce(string key, string message)
    {
        lock (Once) if (!Once.Add(key)) return;
        Warning(message);
    }

    public static void ErrorOnce(string key, string message)
    {
        lock (Once) if (!Once.Add(key)) return;
        Error(message);
    }

    public static void ClearErrors()
    {
        lock (Errors) Errors.Clear();
        lock (Once) Once.Clear();
    }
}
