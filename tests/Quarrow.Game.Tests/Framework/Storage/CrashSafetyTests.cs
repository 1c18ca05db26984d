/*
 * Checks that saved data survives failing, slow and full disks. The theories run the same story
 * over each Target: save through one Stores, damage or interrupt the files, then read through a
 * new Stores on the same folder, which stands for a restart. The last two tests use the engine
 * store alone, with a disk that is full or held at a gate and a clock the test moves by hand.
 * Values read back tell which save reached the disk, so each save in a test writes a different
 * number.
 */
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Storage;

public class CrashSafetyTests
{
    /// <summary>A saved file: how to save a value in it over a given disk, and how a fresh start reads it back.</summary>
    public sealed record Target(string Name, Action<Stores, int> Save, Func<Stores, int?> Read)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The saves use 1, 2 and 3, so the default of -1 can only mean that nothing was found; Some
    /// turns it into null.
    /// </summary>
    public static TheoryData<Target> Targets =>
    [
        new Target("engine store", (s, v) => { var p = s.Prefs(); p.SetInt("Money", v); p.Save(); }, s => Some(s.Prefs(), p => p.GetInt("Money", -1))),
        new Target("encrypted store", (s, v) => { var k = s.KV(); k.SetInt("lfav_cnt", v); k.Flush(); }, s => Some(s.KV(), k => k.GetInt("lfav_cnt", -1))),
        new Target("challenge snapshot",
            (s, v) => s.GameDataSave().SaveChallengeData(v, [(0, 0), (3, 7)], [], GameModel.Ten),
            s => s.GameDataSave().LoadSavedChallengeData(GameModel.Ten)?["Score"]?.GetValue<int>()),
    ];

    /// <summary>
    /// Each round makes operation n fail in a new folder, and the first round in which nothing
    /// fails ends the loop. If a save took five operations, rounds 1 to 5 would fail and round 6
    /// would complete.
    /// </summary>
    [Theory]
    [MemberData(nameof(Targets))]
    public void A_save_that_dies_at_any_file_operation_leaves_the_old_state_or_the_new(Target target)
    {
        for (var n = 1; ; n++)
        {
            using var folder = new TempFolder();
            // Two saves first, so the interrupted one finds both a current file and a backup, as
            // it would in a game played for a while.
            target.Save(new Stores(folder.Path), 1);
            target.Save(new Stores(folder.Path), 2);

            var dying = new FaultyFiles(failAt: n);
            var stores = new Stores(folder.Path, dying);
            // Armed only after the Stores is built. The target opens its store inside Save, so
            // that opening falls within the armed stretch.
            dying.Armed = true;
            // The fault may come out as an IOException or be taken in by the store, whose Save can
            // return false instead. What follows therefore asks dying.Failed and does not count on
            // an exception.
            try
            {
                target.Save(stores, 3);
            }
            catch (IOException) when (dying.Failed)
            {
                // The process died here.
            }

            var restarted = target.Read(new Stores(folder.Path));
            // A null, where nothing could be read, fails this check too and is reported as
            // "nothing".
            Assert.True(restarted is 2 or 3, $"operation {n} failed and a restart read {restarted?.ToString() ?? "nothing"}");
            if (!dying.Failed)
            {
                Assert.Equal(3, restarted);
                // Guards the test itself: were the fault never to strike, the first round would
                // end the loop with nothing interrupted.
                Assert.True(n > 3, "a save takes several file operations");
                return;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_save_cut_off_between_its_two_renames_keeps_the_new_state(Target target)
    {
        using var folder = new TempFolder();
        target.Save(new Stores(folder.Path), 2);
        target.Save(new Stores(folder.Path), 3);
        // The state a death leaves after the old file became the backup and before the new one took its name.
        var file = Directory.GetFiles(folder.Path).Single(f => !f.EndsWith(".bak", StringComparison.Ordinal) && !f.EndsWith(".key", StringComparison.Ordinal));
        // Now the backup holds 2 and the temporary file holds 3, with no file under the real name.
        // Reading 3 shows that the temporary file is preferred to the backup.
        File.Move(file, file + SafeFiles.TemporarySuffix);

        Assert.Equal(3, target.Read(new Stores(folder.Path)));
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_file_that_cant_be_read_is_set_aside_and_its_backup_used(Target target)
    {
        using var folder = new TempFolder();
        target.Save(new Stores(folder.Path), 1);
        target.Save(new Stores(folder.Path), 2);
        // Leaves out the backup and the key, and Single fails if more than one file remains, so
        // the damage lands on the live file.
        var file = Directory.GetFiles(folder.Path).Single(f => !f.EndsWith(".bak", StringComparison.Ordinal) && !f.EndsWith(".key", StringComparison.Ordinal));
        File.WriteAllText(file, "{\"torn");
        var log = new LogRecorder();

        // The second save made the state of the first the backup, so 1 comes back. The torn text
        // is kept beside it under the set-aside suffix.
        Assert.Equal(1, target.Read(new Stores(folder.Path, log: log)));
        Assert.Equal("{\"torn", File.ReadAllText(file + SafeFiles.SetAsideSuffix));
        Assert.Contains(log.Lines, line => line.Contains("backup", StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_disk_tips_the_player_once_and_play_goes_on_until_there_is_room()
    {
        using var folder = new TempFolder();
        var disk = new FullDisk();
        var stores = new Stores(folder.Path, disk);
        var tips = 0;
        stores.Health.TroubleStarted += () => tips++;
        var prefs = stores.Prefs();

        // Both saves fail, yet the tip is counted once and the store in memory keeps the newer
        // 260.
        prefs.SetInt("Money", 250);
        Assert.False(prefs.Save());
        prefs.SetInt("Money", 260);
        Assert.False(prefs.Save());

        Assert.Equal(1, tips);
        Assert.True(stores.Health.HasTrouble);
        Assert.Equal(260, prefs.GetInt("Money"));

        disk.IsFull = false;
        // Room on the disk is not enough by itself: the retry is due only after RetryDelay on the
        // test's clock, and SaveIfDue has to be called to start it.
        stores.Time.Advance(SavedStore.RetryDelay);
        prefs.SaveIfDue();
        prefs.WaitForWrite();
        Assert.False(stores.Health.HasTrouble);
        Assert.Equal(260, new Stores(folder.Path).Prefs().GetInt("Money"));
    }

    [Fact]
    public void A_timed_save_leaves_the_frame_at_once_however_slow_the_disk()
    {
        using var folder = new TempFolder();
        using var disk = new SlowDisk();
        var stores = new Stores(folder.Path, disk);
        var prefs = stores.Prefs();
        prefs.SetInt("Money", 250);
        stores.Time.Advance(SavedStore.SaveDelay);

        prefs.SaveIfDue();
        // Set while the write of 250 is held at the gate. The file ends up with 250, so a write
        // carries the values it started with, and the later change needs the Save below.
        prefs.SetInt("Money", 260);
        // A new Stores reads the real folder, not the slow disk, and finds nothing written yet.
        Assert.Equal(-1, new Stores(folder.Path).Prefs().GetInt("Money", -1));

        disk.Gate.Set();
        prefs.WaitForWrite();
        Assert.Equal(250, new Stores(folder.Path).Prefs().GetInt("Money", -1));
        Assert.True(prefs.Save());
        Assert.Equal(260, new Stores(folder.Path).Prefs().GetInt("Money", -1));
    }

    private static int? Some<T>(T store, Func<T, int> read) => read(store) is var value and >= 0 ? value : null;
}
