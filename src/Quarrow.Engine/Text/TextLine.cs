using SkiaSharp;

namespace Quarrow.Engine.Text;

/// <summary>
/// Glyphs of one font on a line, positioned from the line's start at its baseline; <see cref="Pens"/>
/// holds where each glyph's advance begins, before its mark offset.
/// </summary>
public sealed record GlyphRun(FontFace Font, ushort[] Glyphs, SKPoint[] Positions, int[] Clusters, float[] Pens);

/// <summary>One laid-out line: where it starts in the text, and its glyph runs.</summary>
public sealed record TextLine(int Start, int End, float Width, IReadOnlyList<GlyphRun> Runs)
{
    /// <summary>Left edge in the box, in canvas units (y down from the box's top).</summary>
    public float X { get; internal set; }

    public float Baseline { get; internal set; }
}
