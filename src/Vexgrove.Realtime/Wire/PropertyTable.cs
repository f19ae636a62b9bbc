namespace Vexgrove.Realtime.Wire;

/// <summary>
/// Custom properties of a room or a player: string keys, values of the kinds <see cref="NetValue"/> carries.
/// Setting a key to null removes it from the room or player it is sent to.
/// </summary>
public sealed class PropertyTable : Dictionary<string, object?>
{
    public PropertyTable() : base(StringComparer.Ordinal) { }

    public PropertyTable(IDictionary<string, object?> source) : base(source, StringComparer.Ordinal) { }

    /// <summary>Copies every entry of <paramref name="changes"/> into this table; null values remove their key.</summary>
    public void Merge(IReadOnlyDictionary<string, object?> changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null) Remove(key);
            else this[key] = value;
        }
    }

    public PropertyTable Clone() => new(this);
}
