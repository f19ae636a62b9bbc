namespace Vexgrove.Engine.Content;

/// <summary>A content file that cannot be read or does not hold together; names the file and the entry.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string? entry, string message, Exception? inner = null)
        : base(entry == null ? $"{file}: {message}" : $"{file}: {entry}: {message}", inner)
    {
        File = file;
        Entry = entry;
    }

    /// <summary>The file's path relative to the content folder.</summary>
    public string File { get; }

    /// <summary>The JSON path or the entry's name (null when the whole file is at fault).</summary>
    public string? Entry { get; }
}
