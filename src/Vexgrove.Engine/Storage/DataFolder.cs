// Where the game keeps what lives on this device: the preferences file, the device id and the
// embedded server's database. The desktop sets Path from --data-dir before anything is opened.
namespace Vexgrove.Engine.Storage;

public static class DataFolder
{
    private static string? _path;

    public static string DefaultPath =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "vexgrove");

    public static string Path
    {
        get => _path ?? DefaultPath;
        set => _path = System.IO.Path.GetFullPath(value);
    }

    /// <summary>The full name of a file in the data folder; the folder is created if needed.</summary>
    public static string File(string name)
    {
        Directory.CreateDirectory(Path);
        return System.IO.Path.Combine(Path, name);
    }
}
