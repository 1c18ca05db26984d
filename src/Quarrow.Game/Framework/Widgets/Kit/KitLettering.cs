using System.Numerics;
using Quarrow.Art;
using Quarrow.Engine.Text;
using SkiaSharp;
using EngineSprite = Quarrow.Engine.Drawing.Sprite;

namespace Quarrow.Game.Framework.Widgets;

/// <summary>
/// The combo words are pictures, and pictures of words must speak the player's language: they are
/// shaped from the language's table in its own fonts and drawn in the lettering of the art.
/// </summary>
public static class KitLettering
{
    /// <summary>The text keys of the combo words, in the order of the art's "scorelabel" series.</summary>
    public static readonly string[] ComboKeys = ["combo_good", "combo_nice", "combo_cool", "combo_great"];

    private const string Series = "scorelabel.";

    /// <summary>The size the words are shaped at; the art fits them to its box afterwards.</summary>
    private const float ShapingSize = 100;

    private static readonly TextStyle Shaping = new() { Size = ShapingSize, Align = HorizontalAlign.Left, VerticalAlign = VerticalAlign.Top };

    /// <summary>Whether the sprite name is one of the combo words: "scorelabel.N" or its key, "combo_good".</summary>
    public static bool IsComboWord(string name, out int index)
    {
        index = name.StartsWith(Series, StringComparison.Ordinal) && int.TryParse(name.AsSpan(Series.Length), out var n) ? n : Array.IndexOf(ComboKeys, name);
        return index >= 0 && index < ComboKeys.Length && index < ComboWords.Count;
    }

    /// <summary>The combo word <paramref name="index"/> saying <paramref name="text"/>, laid out in the language.</summary>
    public static EngineSprite Make(int index, string text, TextEngine engine, string language)
    {
        var layout = engine.LayoutAt(text, Shaping, ShapingSize, new Vector2(ShapingSize * 100, ShapingSize * 4), language);
        var outlines = Outlines(layout);
        return EngineSprite.FromDrawing(new Vector2(ComboWords.Width, ComboWords.Height), canvas => ComboWords.Draw(canvas, outlines, index));
    }

    /// <summary>Every glyph of the layout as one path, at its place on its line.</summary>
    private static SKPath Outlines(TextLayout layout)
    {
        using var builder = new SKPathBuilder();
        using var font = new SKFont { Size = layout.FontSize };
        foreach (var line in layout.Lines)
        {
            foreach (var run in line.Runs)
            {
                font.Typeface = run.Font.Typeface;
                for (var i = 0; i < run.Glyphs.Length; i++)
                {
                    using var glyph = font.GetGlyphPath(run.Glyphs[i]);
                    if (glyph == null)
                    {
                        continue;
                    }
                    glyph.Transform(SKMatrix.CreateTranslation(line.X + run.Positions[i].X, line.Baseline + run.Positions[i].Y));
                    builder.AddPath(glyph);
                }
            }
        }
        return builder.Detach();
    }
}
