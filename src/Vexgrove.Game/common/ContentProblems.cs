using Vexgrove.Engine.Content;

namespace Vexgrove.Game.Common;

/// <summary>Faults found while loading content; thrown together so one run of the game shows them all.</summary>
internal sealed class ContentProblems
{
    private readonly List<(string File, string Entry, string Message)> _list = [];

    public int Count => _list.Count;

    public void Add(string file, string entry, string message) => _list.Add((file, entry, message));

    public void ThrowIfAny()
    {
        if (_list.Count == 0) return;
        var (file, entry, message) = _list[0];
        if (_list.Count > 1)
        {
            var more = string.Join("\n", _list.Skip(1).Take(30).Select(p => $"  {p.File}: {p.Entry}: {p.Message}"));
            message += $"\n{_list.Count - 1} more:\n{more}";
        }
        throw new ContentException(file, entry, message);
    }
}
