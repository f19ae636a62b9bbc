using Vexgrove.Engine.Storage;

namespace Vexgrove.Engine.Tests;

/// <summary>
/// The test assembly run as a program ("dotnet Vexgrove.Engine.Tests.dll prefs-child FILE"): a
/// child process for tests that must see what survives when a process dies.
/// </summary>
public static class ChildProcessEntry
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "prefs-child")
        {
            var store = PrefsStore.OpenFile(args[1]);
            store.SetInt("Sever", 12);
            store.SetString("idtoken_12", "child-value");
            store.SetFloat("Volume", 0.75f);
            store.SetBool("DatDoHoa", true);
            for (var i = 0; i < 500; i++)
                store.SetInt("Slider", i);
            Console.Out.WriteLine("ready");
            Console.Out.Flush();
            // Wait to be killed: the parent must find everything above without a clean shutdown.
            Thread.Sleep(Timeout.Infinite);
        }
        return 2;
    }
}
