using Quarrow.Engine.Drawing;

namespace Quarrow.Engine.Text;

/// <summary>
/// Text in its node's rectangle, baked to an image. <see cref="Graphic.Color"/> is the fill colour;
/// the style holds the size, outline, alignment, wrapping and best fit.
/// </summary>
public sealed class Label : Graphic
{
    private readonly BakedText baked = new();

    public Label() { }

    public Label(string text, TextStyle? style = null)
    {
        Text = text;
        Style = style ?? Style;
    }

    public string Text { get; set; } = "";

    public TextStyle Style { get; set; } = new();

    /// <summary>Sets this label in a language other than the stage's, as a language picker does.</summary>
    public string? Language { get; set; }

    /// <summary>The layout last drawn, or null before the first draw.</summary>
    public TextLayout? Layout => baked.Layout;

    /// <summary>The image the text was last baked to.</summary>
    internal SkiaSharp.SKImage? Baked => baked.Image;

    /// <summary>Lays the text out in the node's rectangle as it would draw: the size best fit picks, whether it fits.</summary>
    public TextLayout Measure()
    {
        var engine = Stage?.TextEngine ?? throw new InvalidOperationException("the label is on no stage with a text engine");
        return engine.Layout(Text, Style, Node.RectSize, Language);
    }

    public override void Draw(DrawContext context)
    {
        var engine = Stage?.TextEngine ?? throw new InvalidOperationException("the stage has no text engine to draw labels with");
        if (Text.Length > 0)
        {
            baked.Draw(context, engine, Text, Style, Color, Language);
        }
    }

    public override SkiaSharp.SKRect? InkBounds(DrawContext context) =>
        Text.Length > 0 && Stage?.TextEngine is { } engine ? baked.InkBounds(context, engine, Text, Style, Language) : null;

    protected internal override void OnDestroy() => baked.Dispose();
}
