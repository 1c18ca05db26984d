using Quarrow.Engine.Drawing;
using Quarrow.Engine.Resources;
using Quarrow.Engine.Scene;

namespace Quarrow.Tools.Shots;

/// <summary>What a shot's builder gets: the content, the language asked for, the screen and a seed.</summary>
public sealed record ShotSetup(IContent Content, string Language, Viewport Viewport, int Seed)
{
    /// <summary>What the builder made that must end once the shot is saved: a run of the game.</summary>
    public List<IDisposable> Owned { get; } = [];

    /// <summary>
    /// Set when the shot is read rather than drawn: a builder that pictures screens of other runs (a film
    /// strip of a board) hands each such screen here, named by its moment, before it becomes a picture.
    /// </summary>
    public Action<Stage, string>? Inspect { get; init; }
}

/// <summary>A screen that <c>shots</c> renders: its file name (without .png), the builder of its stage, and its size in pixels.</summary>
public sealed record Shot(string Name, Func<ShotSetup, Stage> Build, int Width = 1080, int Height = 1920)
{
    /// <summary>Whether the screen shows the game's texts, which <c>shots --check</c> reads; a sheet of sprites or samples, captioned by its maker, doesn't.</summary>
    public bool ShowsGameText { get; init; } = true;
}
