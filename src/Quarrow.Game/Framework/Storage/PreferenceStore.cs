namespace Quarrow.Game.Framework.Storage;

/// <summary>
/// The engine's preference store, "prefs.json" in the data folder: integers, floats and texts, one
/// flat JSON object. Booleans are the integers 1 and 0, and only a stored 1 reads as true.
/// </summary>
public sealed class PreferenceStore : KeyValueStore
{
    public const string FileName = "prefs.json";

    public PreferenceStore(SafeFiles files, string dataFolder, TimeProvider time, Func<DateTime> serverNow)
        : base(files, Path.Combine(dataFolder, FileName), time, serverNow)
    {
        Load();
    }

    /// <summary>Forgets every key; the emptied store is saved like any change.</summary>
    public void DeleteAll()
    {
        if (Table.Clear())
        {
            Changed();
        }
    }

    /// <summary>Stores the stored integer plus the value, or the value when the key is absent.</summary>
    public void AddInt(string key, int value) => SetInt(key, GetInt(key) + value);

    public override bool GetBool(string key, bool defaultValue) =>
        Table.TryGet<int>(key, out var value) ? value == 1 : defaultValue;

    public override void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>Writes the pending changes at once.</summary>
    public bool Save() => SaveNow();

    private protected override byte[] Encode(ValueTable table) => table.ToJson();

    private protected override ValueTable Decode(byte[] content) => ValueTable.FromJson(content);
}
