/*
 * Checks the key and value stores, engine and encrypted: what each kind of value reads back as,
 * when a change is written, and how the encrypted file is kept. A test sets values through one
 * store, saves, and opens another Stores on the same folder to see what is on the disk. Timed
 * saves depend on two things the test does itself, moving the clock and calling SaveIfDue. The
 * write then runs beside the caller, so WaitForWrite comes before the file or the write count is
 * checked.
 */
using System.Globalization;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Storage;

public class PreferenceStoreTests
{
    public static TheoryData<string> StoreKinds => ["engine", "encrypted"];

    private static KeyValueStore Open(Stores stores, string kind) => kind == "engine" ? stores.Prefs() : stores.KV();

    /// <summary>
    /// German writes 1.25 with a comma, and Saudi Arabic brings another calendar by default. Saving
    /// under one and reading under the other passes only if the stored form does not follow the
    /// current culture.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void Every_kind_of_value_reads_back_after_a_restart_under_another_culture(string kind)
    {
        using var folder = new TempFolder();
        // The milliseconds are there on purpose: the date must come back equal down to them.
        var when = new DateTime(2026, 3, 9, 17, 45, 12, 345);
        var saving = Open(new Stores(folder.Path), kind);
        using (new CultureScope("de-DE"))
        {
            saving.SetInt("i", -7);
            saving.SetFloat("f", 1.25f);
            saving.SetFloat("whole", 2f);
            saving.SetString("s", "Zoë \"quoted\"");
            saving.SetBool("b", true);
            saving.SetIntList("list", [3, 7, 12]);
            saving.SetDateTime("when", when);
            saving.SaveNow();
        }
        using (new CultureScope("ar-SA"))
        {
            var read = Open(new Stores(folder.Path), kind);
            Assert.Equal(-7, read.GetInt("i"));
            Assert.Equal(1.25f, read.GetFloat("f"));
            Assert.Equal(2f, read.GetFloat("whole"));
            // A whole float keeps its type: 2f reads back as a float, while GetInt finds no
            // integer there and gives its default of 0.
            Assert.Equal(0, read.GetInt("whole"));
            Assert.Equal("Zoë \"quoted\"", read.GetString("s"));
            Assert.True(read.GetBool("b", false));
            Assert.Equal([3, 7, 12], read.GetIntList("list"));
            Assert.Equal(when, read.GetDateTime("when"));
        }
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void Absent_and_unreadable_values_read_as_their_defaults(string kind)
    {
        using var folder = new TempFolder();
        var store = Open(new Stores(folder.Path), kind);
        // One bad item spoils the whole list: "3,x" reads as null and not as [3].
        store.SetString("list", "3,x");
        store.SetString("empty", "");
        // Day first, which the store's reading of dates does not take, so the caller's default
        // comes back.
        store.SetString("when", "29/12/2026 12:00");
        store.SetInt("wrong type", 5);

        Assert.Equal(0, store.GetInt("absent"));
        Assert.Equal(9, store.GetInt("absent", 9));
        Assert.Equal("", store.GetString("wrong type"));
        Assert.Null(store.GetIntList("absent"));
        Assert.Null(store.GetIntList("list"));
        Assert.Null(store.GetIntList("empty"));
        Assert.Null(store.GetIntList("wrong type"));
        Assert.Equal(DateTime.MinValue, store.GetDateTime("when", DateTime.MinValue));
        // With no default given, an absent date reads as the server's time, not as
        // DateTime.MinValue.
        Assert.Equal(Stores.ServerNow, store.GetDateTime("absent"));

        // Both keys hold text from above. Setting an empty list or a null date removes the key, so
        // it then reads as absent.
        store.SetIntList("list", []);
        store.SetDateTime("when", null);
        Assert.False(store.HasKey("list"));
        Assert.False(store.HasKey("when"));
    }

    [Fact]
    public void The_engine_store_keeps_booleans_as_one_and_zero_and_adds_to_absent_keys()
    {
        using var folder = new TempFolder();
        var prefs = new Stores(folder.Path).Prefs();
        prefs.SetInt("two", 2);
        prefs.SetBool("on", true);
        prefs.AddInt("absent", 4);
        prefs.SetInt("ten", 10);
        prefs.AddInt("ten", 4);

        // The stored 2 reads as false even with true as the default: the default is for a missing
        // key, and 2 does not count as true.
        Assert.False(prefs.GetBool("two", true));
        Assert.Equal(1, prefs.GetInt("on"));
        Assert.True(prefs.GetBool("missing", true));
        // Adding to an absent key starts from 0, so 0 + 4 = 4, while the key that holds 10 goes to
        // 14.
        Assert.Equal(4, prefs.GetInt("absent"));
        Assert.Equal(14, prefs.GetInt("ten"));
    }

    [Fact]
    public void A_change_is_saved_within_half_a_second_and_an_unchanged_value_is_never_rewritten()
    {
        using var folder = new TempFolder();
        // With failAt this high the disk does not fail in this test; it serves to count writes.
        var disk = new FaultyFiles(failAt: int.MaxValue);
        var stores = new Stores(folder.Path, disk);
        var prefs = stores.Prefs();

        prefs.SetInt("Money", 250);
        stores.Time.Advance(TimeSpan.FromSeconds(0.4));
        prefs.SaveIfDue();
        Assert.Equal(0, disk.Writes);
        // 0.4 s was too early, and 0.4 + 0.1 = 0.5 s is just enough, so the limit itself counts as
        // due.
        stores.Time.Advance(TimeSpan.FromSeconds(0.1));
        prefs.SaveIfDue();
        prefs.WaitForWrite();
        Assert.Equal(1, disk.Writes);
        Assert.Equal(250, new Stores(folder.Path).Prefs().GetInt("Money"));

        // The same value again leaves nothing to save: neither the timed save nor a direct Save
        // adds to the one write.
        prefs.SetInt("Money", 250);
        stores.Time.Advance(TimeSpan.FromSeconds(1));
        prefs.SaveIfDue();
        prefs.Save();
        Assert.Equal(1, disk.Writes);
    }

    [Fact]
    public void Saving_soon_writes_beside_the_frame_without_waiting_for_the_timed_save_and_only_what_changed()
    {
        using var folder = new TempFolder();
        var disk = new FaultyFiles(failAt: int.MaxValue);
        var kv = new Stores(folder.Path, disk).KV();
        // Opening the encrypted store may itself write its key, so the count is taken here and the
        // check is made against it.
        var keyWrites = disk.Writes;

        // Nothing has changed yet, so this call writes nothing. The one after SetInt makes the
        // single write, and the two that follow it find nothing left to save.
        kv.SaveSoon();
        kv.SetInt("max_level", 31);
        kv.SaveSoon();
        kv.WaitForWrite();
        kv.SaveSoon();
        kv.SaveIfDue();
        kv.WaitForWrite();

        Assert.Equal(keyWrites + 1, disk.Writes);
        Assert.Equal(31, new Stores(folder.Path).KV().GetInt("max_level"));
    }

    [Fact]
    public void The_encrypted_file_is_unreadable_as_text_and_its_key_is_the_users_alone()
    {
        using var folder = new TempFolder();
        var kv = new Stores(folder.Path).KV();
        kv.SetString("last_purchased_sku", "giant_bundle");
        kv.Flush();

        var sealedFile = File.ReadAllBytes(kv.FilePath);
        Assert.DoesNotContain("giant_bundle", System.Text.Encoding.UTF8.GetString(sealedFile), StringComparison.Ordinal);
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws. Elsewhere both
        // the key and the sealed file must be open to their owner alone.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.File("storage.key")));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(kv.FilePath));
        }

        // Without its key the old file cannot be opened. The store then starts empty and moves the
        // file aside with its bytes unchanged, so nothing is overwritten.
        File.Delete(folder.File("storage.key"));
        var rekeyed = new Stores(folder.Path).KV();
        Assert.False(rekeyed.HasKey("last_purchased_sku"));
        Assert.Equal(sealedFile, File.ReadAllBytes(kv.FilePath + SafeFiles.SetAsideSuffix));
    }

    [Fact]
    public void Deleting_the_encrypted_store_removes_its_file()
    {
        using var folder = new TempFolder();
        var kv = new Stores(folder.Path).KV();
        kv.SetBool("vibrate_switch", false);
        kv.Flush();
        kv.DeleteAll();

        Assert.False(File.Exists(kv.FilePath));
        // The default is the opposite of the stored false, so reading true shows that the value is
        // gone.
        Assert.True(new Stores(folder.Path).KV().GetBool("vibrate_switch", true));
    }

    /// <summary>
    /// Switches the current culture for a using block. The field's initializer runs before the
    /// constructor's body, so it holds the culture from before the switch, and Dispose puts that
    /// back.
    /// </summary>
    private sealed class CultureScope : IDisposable
    {
        private readonly CultureInfo before = CultureInfo.CurrentCulture;

        public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

        public void Dispose() => CultureInfo.CurrentCulture = before;
    }
}
