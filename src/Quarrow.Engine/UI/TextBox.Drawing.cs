using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Text;
using SkiaSharp;

namespace Quarrow.Engine.UI;

public sealed partial class TextBox
{
    private const float BlinkPeriod = 1.06f;
    private const float CaretWidth = 3f;
    private const float UnderlineThickness = 3f;
    private const float BaselineBelowMiddle = 0.35f;
    private const float CaretAbove = 0.85f;
    private const float CaretBelow = 0.2f;

    private readonly SKPaint ink = new() { IsAntialias = true };
    private float blink;
    private float scroll;
    private TextLayout? layout;
    private TextStyle? lineStyle;
    private TextStyle? lineStyleFrom;
    private SKPicture? picture;
    private TextLayout? pictureOf;
    private SKColor pictureFill;

    /// <summary>Whether the caret shows now: always right after an edit or a move, then blinking.</summary>
    public bool CaretVisible => IsFocused && blink % BlinkPeriod < BlinkPeriod / 2;

    private void ShowCaret() => blink = 0;

    public override void Draw(DrawContext context)
    {
        var engine = Stage?.TextEngine ?? throw new InvalidOperationException("the stage has no text engine to draw text boxes with");
        var rect = context.Rect;
        var layout = Lay(engine, rect.Height);
        var empty = text.Length == 0 && Composition.Length == 0;
        var line = layout.Lines.Count > 0 ? layout.Lines[0] : null;
        var caretX = empty || line == null ? 0 : TextLayout.CaretX(line, Caret + Composition.Length);
        KeepCaretInView(caretX, rect.Width);

        var canvas = context.Canvas;
        canvas.Save();
        canvas.ClipRect(rect, SKClipOperation.Intersect, antialias: true);
        // The line sits on the box's middle by its em box, so a field looks the same whichever fonts it holds.
        var baseline = rect.MidY + BaselineBelowMiddle * layout.Style.Size;
        var origin = new SKPoint(rect.Left - scroll, baseline - (line?.Baseline ?? 0));
        var fill = context.Fade(empty ? PlaceholderColor : Color);
        ink.Color = fill;
        canvas.Save();
        canvas.Translate(origin.X, origin.Y);
        // A paint on a picture costs a layer: only a fading field needs one.
        canvas.DrawPicture(Picture(layout, fill), fill.Alpha == 255 ? null : ink);
        canvas.Restore();
        ink.Color = context.Fade(Color);
        if (Composition.Length > 0 && line != null)
        {
            var from = TextLayout.CaretX(line, Caret);
            var to = TextLayout.CaretX(line, Caret + Composition.Length);
            canvas.DrawRect(SKRect.Create(origin.X + line.X + from, baseline + UnderlineThickness, to - from, UnderlineThickness), ink);
        }
        if (CaretVisible)
        {
            var x = origin.X + (line?.X ?? 0) + caretX;
            var size = layout.Style.Size;
            canvas.DrawRect(SKRect.Create(x - CaretWidth / 2, baseline - CaretAbove * size, CaretWidth, (CaretAbove + CaretBelow) * size), ink);
        }
        canvas.Restore();
    }

    /// <summary>The shown line (the text with any composition at the caret, or the placeholder), laid out again only when it changed.</summary>
    private TextLayout Lay(TextEngine engine, float height)
    {
        var shown = Composition.Length > 0 ? (layout?.Text is { } last && IsShown(last) ? last : text.Insert(Caret, Composition)) : text;
        var wanted = shown.Length == 0 ? Placeholder : shown;
        if (lineStyle == null || lineStyleFrom != Style)
        {
            lineStyleFrom = Style;
            lineStyle = Style with { Wrap = false, BestFit = false, Align = HorizontalAlign.Left };
        }
        var box = new Vector2(float.MaxValue / 4, height);
        if (layout == null || layout.Text != wanted || layout.Style != lineStyle || layout.Box != box)
        {
            layout = engine.LayoutAt(wanted, lineStyle, lineStyle.Size, box);
        }
        return layout;
    }

    private bool IsShown(string candidate) =>
        candidate.Length == text.Length + Composition.Length
        && candidate.AsSpan(0, Caret).SequenceEqual(text.AsSpan(0, Caret))
        && candidate.AsSpan(Caret, Composition.Length).SequenceEqual(Composition)
        && candidate.AsSpan(Caret + Composition.Length).SequenceEqual(text.AsSpan(Caret));

    /// <summary>The line's glyphs recorded once, so a resting field redraws them without making garbage.</summary>
    private SKPicture Picture(TextLayout shown, SKColor fill)
    {
        fill = fill.WithAlpha(255);
        if (picture != null && pictureOf == shown && pictureFill == fill)
        {
            return picture;
        }
        picture?.Dispose();
        using var recorder = new SKPictureRecorder();
        var reach = shown.Style.Size;
        var canvas = recorder.BeginRecording(SKRect.Create(-reach, -reach, shown.Size.X + 2 * reach, shown.Box.Y + 2 * reach));
        if (shown.Text.Length > 0)
        {
            TextPainter.Draw(canvas, shown, fill, SKPoint.Empty);
        }
        picture = recorder.EndRecording();
        (pictureOf, pictureFill) = (shown, fill);
        return picture;
    }

    protected internal override void OnDestroy()
    {
        ink.Dispose();
        picture?.Dispose();
    }

    /// <summary>Scrolls the line sideways just enough to keep the caret inside the box.</summary>
    private void KeepCaretInView(float caretX, float width)
    {
        var margin = CaretWidth + Style.Outline;
        if (caretX - scroll > width - margin)
        {
            scroll = caretX - width + margin;
        }
        else if (caretX - scroll < 0)
        {
            scroll = caretX;
        }
        scroll = MathF.Max(0, scroll);
    }
}
