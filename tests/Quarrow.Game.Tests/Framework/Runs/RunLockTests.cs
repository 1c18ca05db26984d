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

        first.Dispose();
        using var next = RunLock.TryTake(folder.Path);
        Assert.NotNull(next);
    }
}
