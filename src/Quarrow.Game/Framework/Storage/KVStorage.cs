/*
 * Gives static access to the run's encrypted store, holding no state of its own: every call is
 * forwarded to the store that App.Current has at that moment. Setters change the store's table in
 * memory, and Flush writes the file within the call.
 */
namespace Quarrow.Game.Framework.Storage;

/// <summary>The encrypted preference file of the current run (<see cref="App.KV"/>), by key.</summary>
public static class KVStorage
{
    /// <summary>
    /// Looked up on each call rather than cached, so callers follow App.Current if it changes.
    /// </summary>
    private static EncryptedStore Store => App.Current.KV;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static int GetInt(string key) => Store.GetInt(key);

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key) => Store.GetFloat(key);

    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);

    /// <summary>
    /// Throws ArgumentOutOfRangeException for NaN or an infinity.
    /// </summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool GetBool(string key, bool defaultValue = false) => Store.GetBool(key, defaultValue);

    public static void SetBool(string key, bool value) => Store.SetBool(key, value);

    public static List<int>? GetIntList(string key) => Store.GetIntList(key);

    /// <summary>
    /// A null or empty list deletes the key, so GetIntList then returns null, not an empty list.
    /// </summary>
    public static void SetIntList(string key, IReadOnlyCollection<int>? list) => Store.SetIntList(key, list);

    /// <summary>
    /// With no stored date and no default this returns the server's current time, so use HasKey to
    /// tell an absent key apart.
    /// </summary>
    public static DateTime GetDateTime(string key, DateTime? defaultValue = null) => Store.GetDateTime(key, defaultValue);

    public static void SetDateTime(string key, DateTime? value = null) => Store.SetDateTime(key, value);

    public static bool Flush() => Store.Flush();

    /// <summary>Puts the held changes on their way to the disk, without the frame waiting for it.</summary>
    public static void SaveSoon() => Store.SaveSoon();
}
