namespace Quarrow.Game.Framework.Storage;

/// <summary>
/// The typed operations that both preference stores share. Lists of integers and date-times are kept
/// as text (<see cref="StoredText"/>); an absent key, or one holding another type, reads as the default.
/// </summary>
public abstract class KeyValueStore : SavedStore
{
    private readonly Func<DateTime> serverNow;

    private protected KeyValueStore(SafeFiles files, string path, TimeProvider time, Func<DateTime> serverNow)
        : base(files, path, time)
    {
        this.serverNow = serverNow;
    }

    public bool HasKey(string key) => Table.Contains(key);

    public void DeleteKey(string key)
    {
        if (Table.Remove(key))
        {
            Changed();
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Table.TryGet<int>(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => Table.TryGet<float>(key, out var value) ? value : defaultValue;

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "a stored float must be finite");
        }
        Set(key, value);
    }

    public string GetString(string key, string defaultValue = "") =>
        Table.TryGet<string>(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public abstract bool GetBool(string key, bool defaultValue);

    public abstract void SetBool(string key, bool value);

    /// <summary>The stored list, or null when the key is absent or its text is not a list of integers.</summary>
    public List<int>? GetIntList(string key) =>
        Table.TryGet<string>(key, out var text) ? StoredText.ParseIntList(text) : null;

    /// <summary>Stores the list as comma-joined decimals; a missing or empty list deletes the key.</summary>
    public void SetIntList(string key, IReadOnlyCollection<int>? list)
    {
        if (list is null || list.Count == 0)
        {
            DeleteKey(key);
            return;
        }
        Set(key, StoredText.FormatIntList(list));
    }

    /// <summary>The stored date-time; else the default when one is given; else the server's time now.</summary>
    public DateTime GetDateTime(string key, DateTime? defaultValue = null)
    {
        if (Table.TryGet<string>(key, out var text) && StoredText.TryParseDateTime(text, out var stored))
        {
            return stored;
        }
        return defaultValue ?? serverNow();
    }

    /// <summary>Stores the date-time; no value deletes the key.</summary>
    public void SetDateTime(string key, DateTime? value)
    {
        if (value is { } date)
        {
            Set(key, StoredText.FormatDateTime(date));
        }
        else
        {
            DeleteKey(key);
        }
    }

    private protected void Set(string key, object value)
    {
        if (Table.Set(key, value))
        {
            Changed();
        }
    }
}
