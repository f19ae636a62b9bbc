namespace Vexgrove.Engine.Audio;

/// <summary>Where sound files live: the content folder (next to the program unless set), path + extension.</summary>
public static class AudioFiles
{
    private static readonly string[] Extensions = { ".wav", ".ogg", ".mp3" };

    public static string contentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The file for a resource path, or null. Paths that climb out of the content folder are refused.</summary>
    public static string? Find(string path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains("..") || Path.IsPathRooted(path)) return null;
        foreach (var ext in Extensions)
        {
            var f = Path.Combine(contentRoot, path + ext);
            if (File.Exists(f)) return f;
        }
        return null;
    }

    /// <summary>Seconds of a PCM WAV file from its header, or null when it is not one.</summary>
    public static float? WavLength(string file)
    {
        try
        {
            using var r = new BinaryReader(File.OpenRead(file));
            if (new string(r.ReadChars(4)) != "RIFF") return null;
            r.ReadInt32();
            if (new string(r.ReadChars(4)) != "WAVE") return null;
            int byteRate = 0;
            while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
            {
                var id = new string(r.ReadChars(4));
                int size = r.ReadInt32();
                if (id == "fmt ")
                {
                    r.ReadInt16(); r.ReadInt16(); r.ReadInt32();
                    byteRate = r.ReadInt32();
                    r.BaseStream.Seek(size - 12, SeekOrigin.Current);
                }
                else if (id == "data") return byteRate > 0 ? size / (float)byteRate : null;
                else r.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }
}
