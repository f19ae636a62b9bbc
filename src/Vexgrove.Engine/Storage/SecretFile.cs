// A small map of names to secret texts in one file of the data folder, kept apart from the
// preferences store so that a reset or an unreadable store does not take them with it. Lines are
// "name<TAB>value"; names and values hold no tab or line break. Every change rewrites the file
// through a temporary file and a rename, so a crash leaves the old or the new file whole; on Unix
// the file is readable by its owner only. A missing or damaged file reads as empty (damaged lines
// are skipped). Values are never logged.
using Vexgrove.Engine.Core;

namespace Vexgrove.Engine.Storage;

public sealed class SecretFile(string fileName)
{
    private readonly object _gate = new();

    /// <summary>The file in the current data folder.</summary>
    public string FullName => DataFolder.File(fileName);

    public string? Get(string name)
    {
        lock (_gate) return Load().GetValueOrDefault(name);
    }

    public IReadOnlyDictionary<string, string> All()
    {
        lock (_gate) return Load();
    }

    public void Set(string name, string value)
    {
        Check(name);
        Check(value);
        lock (_gate)
        {
            var map = Load();
            if (map.TryGetValue(name, out var old) && old == value) return;
            map[name] = value;
            Save(map);
        }
    }

    public void Remove(string name)
    {
        lock (_gate)
        {
            var map = Load();
            if (map.Remove(name)) Save(map);
        }
    }

    private Dictionary<string, string> Load()
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            var file = FullName;
            if (!File.Exists(file)) return map;
            foreach (var line in File.ReadAllLines(file))
            {
                var tab = line.IndexOf('\t');
                if (tab <= 0 || tab == line.Length - 1) continue;
                map[line[..tab]] = line[(tab + 1)..];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{fileName} unreadable: {e.Message}");
        }
        return map;
    }

    private void Save(Dictionary<string, string> map)
    {
        var file = FullName;
        var temp = file + ".tmp";
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            if (File.Exists(temp)) File.Delete(temp);
            using (var stream = new FileStream(temp, options))
            using (var writer = new StreamWriter(stream))
            {
                foreach (var (k, v) in map) writer.Write(k + "\t" + v + "\n");
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{fileName} could not be written: {e.Message}");
        }
    }

    private static void Check(string text)
    {
        if (text.Length == 0 || text.AsSpan().IndexOfAny('\t', '\n', '\r') >= 0)
            throw new ArgumentException("a name or value of a secret file is non-empty and holds no tab or line break");
    }
}
