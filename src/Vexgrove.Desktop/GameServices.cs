// What the game needs around it for one run of the program: the embedded server (unless --server),
// the preferences store in the data folder, the device. Disposed when the program ends.
namespace Vexgrove.Desktop;

public sealed class GameServices : IDisposable
{
    public static bool QuitRequested { get; set; }

    public static GameServices Start(LaunchOptions o)
    {
        return new GameServices();
    }

    public void Dispose()
    {
    }
}
