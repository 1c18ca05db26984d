/*
 * Opens one set of font bytes twice, as a Skia typeface for glyph lookup, metrics and drawing, and
 * as a HarfBuzz font for shaping.
 */
using SkiaSharp;

namespace Quarrow.Engine.Text;

/// <summary>One font file, open for Skia (drawing) and HarfBuzz (shaping).</summary>
public sealed class FontFace : IDisposable
{
    private readonly HarfBuzzSharp.Blob blob;
    private readonly HarfBuzzSharp.Face face;
    private readonly SKFont probe;

    public FontFace(string name, byte[] data)
    {
        Name = name;
        using (var skData = SKData.CreateCopy(data))
        {
            Typeface = SKTypeface.FromData(skData) ?? throw new InvalidDataException($"{name} is not a font");
        }
        // HarfBuzz reads the array in place, so it stays pinned until the blob's release callback
        // frees the handle; the bytes must not change meanwhile.
        var pinned = System.Runtime.InteropServices.GCHandle.Alloc(data, System.Runtime.InteropServices.GCHandleType.Pinned);
        blob = new HarfBuzzSharp.Blob(pinned.AddrOfPinnedObject(), data.Length, HarfBuzzSharp.MemoryMode.ReadOnly, () => pinned.Free());
        face = new HarfBuzzSharp.Face(blob, 0);
        UnitsPerEm = face.UnitsPerEm;
        Shaping = new HarfBuzzSharp.Font(face);
        // Shaped advances come out in font units: at 1000 units per em, 500 is half the font size.
        Shaping.SetScale(UnitsPerEm, UnitsPerEm);
        probe = new SKFont(Typeface, 1f);
        var metrics = probe.Metrics;
        // Skia's y axis points down, so its ascent is negative; at size 1, -0.9 becomes 0.9.
        Ascent = -metrics.Ascent;
        Descent = metrics.Descent;
    }

    public string Name { get; }

    public SKTypeface Typeface { get; }

    internal HarfBuzzSharp.Font Shaping { get; }

    public int UnitsPerEm { get; }

    /// <summary>Above the baseline, per unit of font size.</summary>
    public float Ascent { get; }

    /// <summary>Below the baseline, per unit of font size.</summary>
    public float Descent { get; }

    public bool Has(int codePoint) => probe.ContainsGlyph(codePoint);

    public void Dispose()
    {
        // Users go before what they were built on, the blob after the face that reads it.
        probe.Dispose();
        Shaping.Dispose();
        face.Dispose();
        blob.Dispose();
        Typeface.Dispose();
    }
}
