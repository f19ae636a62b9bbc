namespace Vexgrove.Engine.Storage;

/// <summary>Keeps nothing beyond the store's own cache: for tests and throw-away runs.</summary>
public sealed class MemoryPrefsBackend : IPrefsBackend
{
    public int Writes { get; private set; }

    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll() => [];

    public void Put(string key, PrefValue value) => Writes++;

    public void Delete(string key) => Writes++;

    public void DeleteAll() => Writes++;

    public void Dispose()
    {
    }
}
