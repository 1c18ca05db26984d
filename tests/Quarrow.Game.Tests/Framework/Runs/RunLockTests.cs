/*
 * Takes a folder's lock through RunLock.TryTake and checks how it answers: a lock, null while
 * another holder has the folder, or an unlocked run when the lock file cannot be made.
 */
using Quarrow.Game.Framework.Runs;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Runs;

public class RunLockTests
{
    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_ends()
    {
        using var folder = new TempFolder();
        using var other = new TempFolder();

        var first = RunLock.TryTake(folder.Path);
        Assert.NotNull(first);
        Assert.Null(RunLock.TryTake(folder.Path));
        using (var elsewhere = RunLock.TryTake(other.Path))
        {
            Assert.NotNull(elsewhere);
        }

        // Disposing the first holder is what frees the folder: the same call that gave null above
        // now gives a lock.
        first.Dispose();
        using var next = RunLock.TryTake(folder.Path);
        Assert.NotNull(next);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_runs_without_one_and_is_not_taken_for_a_second_copy()
    {
        using var folder = new TempFolder();
        // A folder standing where the lock file would go refuses it the way a read-only folder does.
        Directory.CreateDirectory(System.IO.Path.Combine(folder.Path, RunLock.FileName));

        using var run = RunLock.TryTake(folder.Path);

        Assert.NotNull(run);
        Assert.True(run.Unlocked);
    }
}
