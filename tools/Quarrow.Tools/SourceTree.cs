namespace Quarrow.Tools;

/// <summary>The checkout the tools run in, found from the working folder up.</summary>
internal static class SourceTree
{
    public static DirectoryInfo Root()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quarrow.slnx")))
            {
                return dir;
            }
        }

        throw new InvalidOperationException("no Quarrow.slnx above the working folder");
    }
}
