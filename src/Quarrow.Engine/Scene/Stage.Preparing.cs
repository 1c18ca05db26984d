using System.Diagnostics;
using Quarrow.Engine.Drawing;
using SkiaSharp;

namespace Quarrow.Engine.Scene;

public sealed partial class Stage
{
    /// <summary>Pixels of room around the screen for what is prepared out of sight, in every direction.</summary>
    private const int PrepareRoom = 1 << 15;

    private Viewport? lastViewport;

    /// <summary>Whether the last walk that prepared left some art to workers.</summary>
    private bool artOnWorkers;
    private SKNoDrawCanvas? blank;

    /// <summary>Whether the stage has been drawn, so that <see cref="Prepare"/> knows the resolution to make things at.</summary>
    public bool CanPrepare => lastViewport != null;

    /// <summary>
    /// Makes ahead what the subtree's graphics will draw, as drawing it would: art rendered at the resolution it will
    /// show at, text laid out and baked. It paints nothing, and the screen's edges don't limit it (a dialog waiting above
    /// the screen is made all the same), but masks do, as they do when drawing. The node itself may be inactive, a
    /// template built out of sight; inactive nodes below it are passed over. Art rendered by code is rendered on workers
    /// rather than here, as one picture can take longer than a frame, and waited for while the budget lasts. It stops
    /// once <paramref name="budget"/> is spent and tells whether everything is ready; called again, it goes on, as what
    /// is ready costs next to nothing.
    /// Before the stage has been drawn there is no resolution to make anything at, and it does nothing.
    /// </summary>
    public bool Prepare(Node node, TimeSpan budget)
    {
        if (lastViewport is not { } seen || node.IsDestroyed)
        {
            return true;
        }
        var deadline = Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency);
        blank ??= new SKNoDrawCanvas(2 * PrepareRoom, 2 * PrepareRoom);
        drawOrder.Build(node, evenIfInactive: true);
        while (true)
        {
            var rendered = VectorSprite.RenderedAhead;
            artOnWorkers = false;
            blank.Save();
            // The screen's own resolution, its centre in the middle of a canvas far larger than it.
            var done = DrawAll(blank, seen.PixelsPerUnit, new SKPoint(PrepareRoom, PrepareRoom), Pass.Prepare, deadline);
            blank.Restore();
            // With budget left, it waits for the workers' art, as rendering it here would have taken the time.
            if (done || !artOnWorkers || !VectorSprite.WaitForRenderedAhead(rendered, deadline))
            {
                return done;
            }
        }
    }
}
