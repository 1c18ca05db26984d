using Quarrow.Engine.Resources;
using Quarrow.Engine.Text;

namespace Quarrow.Engine.Tests.Text;

/// <summary>Weighs the whole process, so it runs on its own.</summary>
[CollectionDefinition(nameof(FontLifetime), DisableParallelization = true)]
public sealed class FontLifetime;

[Collection(nameof(FontLifetime))]
public class FontLifetimeTests
{
    [Fact]
    public void Font_sets_opened_and_disposed_over_and_over_give_their_memory_back()
    {
        var content = FolderContent.BesideExecutable();
        OpenEveryFace(content);
        var before = Resident();
        for (var i = 0; i < 20; i++)
        {
            OpenEveryFace(content);
        }
        var grown = Resident() - before;

        // Kept, each set would hold its six files' bytes, some 6 MB.
        Assert.True(grown < 30_000_000, $"the process grew by {grown:N0} bytes over twenty font sets");
    }

    private static void OpenEveryFace(IContent content)
    {
        using var fonts = FontSet.Load(content);
        foreach (var face in fonts.Fallbacks)
        {
            Assert.True(face.Has('A') || face.Has(0x4E00) || face.Has(0x0915));
        }
    }

    private static long Resident()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Environment.WorkingSet;
    }
}
