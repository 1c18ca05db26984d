using Quarrow.Engine.Resources;
using Quarrow.Engine.Text;

namespace Quarrow.Engine.Tests.Text;

/// <summary>The game's fonts, loaded once for all the text tests.</summary>
public sealed class Fonts : IDisposable
{
    public Fonts()
    {
        Set = FontSet.Load(FolderContent.BesideExecutable());
        Engine = new TextEngine(Set);
    }

    public FontSet Set { get; }

    public TextEngine Engine { get; }

    public void Dispose() => Set.Dispose();
}
