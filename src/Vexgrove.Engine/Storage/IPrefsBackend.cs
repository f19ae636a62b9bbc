namespace Vexgrove.Engine.Storage;

/// <summary>
/// Where a <see cref="PrefsStore"/> keeps its values. Every call is complete when it returns
/// (written and committed for a file backend); the store calls it only for real changes.
/// </summary>
public interface IPrefsBackend : IDisposable
{
    IEnumerable<KeyValuePair<string, PrefValue>> LoadAll();

    void Put(string key, PrefValue value);

    void Delete(string key);

    void DeleteAll();
}
