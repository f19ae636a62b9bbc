// Facts about the device. The device id is generated once (32 hex digits from a secure random source)
// and kept in the file "device-id" of the data folder, so it is stable across starts; it is the
// `madinhdanh` of every request. A changed data folder gives that folder's id.
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Storage;

namespace Vexgrove.Engine.Device;

public static class SystemInfo
{
    public const string DeviceIdFileName = "device-id";
    public const int MinimumDeviceIdLength = 15;

    private static readonly object Gate = new();
    private static (string Folder, string Id)? _cached;

    public static string deviceUniqueIdentifier
    {
        get
        {
            var folder = DataFolder.Path;
            lock (Gate)
            {
                if (_cached is { } c && c.Folder == folder)
                    return c.Id;
                var id = LoadOrCreate(DataFolder.File(DeviceIdFileName));
                _cached = (folder, id);
                return id;
            }
        }
    }

    /// <summary>The memory the process may use, in megabytes (the machine's, unless a container limits it).</summary>
    public static int systemMemorySize => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public static string operatingSystem => RuntimeInformation.OSDescription;

    public static int processorCount => Environment.ProcessorCount;

    private static string LoadOrCreate(string file)
    {
        try
        {
            if (File.Exists(file))
            {
                var stored = File.ReadAllText(file).Trim();
                if (stored.Length >= MinimumDeviceIdLength && stored.All(char.IsAsciiLetterOrDigit))
                    return stored;
                Log.Warning("device id file unreadable; a new id is made");
            }
        }
        catch (IOException e)
        {
            Log.Warning("device id file unreadable: " + e.Message);
        }
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var temp = file + ".tmp";
        File.WriteAllText(temp, id);
        File.Move(temp, file, overwrite: true);
        return id;
    }
}
