/*
 * Draws the field, keeping the blink time, sideways scroll and cached layout between frames. Draw
 * lays out the committed text with any composition spliced in at the caret, or the placeholder
 * when both are empty, then measures the caret's x and lets KeepCaretInView settle the scroll.
 * Text, composition underline and caret are then painted from one shared origin, clipped to the
 * box. ShowCaret restarts the blink that Update advances.
 */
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

    private float blink;
    private float scroll;
    private TextLayout? layout;

    /// <summary>Whether the caret shows now: always right after an edit or a move, then blinking.</summary>
    public bool CaretVisible => IsFocused && blink % BlinkPeriod < BlinkPeriod / 2;

    /// <summary>
    /// Zero is the start of the visible half of the period, so a focused caret stays lit for the
    /// next 0.53 seconds.
    /// </summary>
    private void ShowCaret() => blink = 0;

    public override void Draw(DrawContext context)
    {
        var engine = Stage?.TextEngine ?? throw new InvalidOperationException("the stage has no text engine to draw text boxes with");
        var rect = context.Rect;
        var shown = Composition.Length > 0 ? text.Insert(Caret, Composition) : text;
        var empty = shown.Length == 0;
        var style = Style with { Wrap = false, BestFit = false, Align = HorizontalAlign.Left };
        var box = new Vector2(float.MaxValue / 4, rect.Height);
        var wanted = empty ? Placeholder : shown;
        // The text is laid out again only when the wanted text, style or box differs from the
        // cached layout's; scrolling and blinking reuse it.
        if (layout == null || layout.Text != wanted || layout.Style != style || layout.Box != box)
        {
            layout = engine.LayoutAt(wanted, style, style.Size, box);
        }
        var line = layout.Lines.Count > 0 ? layout.Lines[0] : null;
        var caretX = empty || line == null ? 0 : TextLayout.CaretX(line, Caret + Composition.Length);
        // Has to run before origin is computed, because origin subtracts the scroll that this may
        // change.
        KeepCaretInView(caretX, rect.Width);

        var canvas = context.Canvas;
        canvas.Save();
        canvas.ClipRect(rect, SKClipOperation.Intersect, antialias: true);
        // The line sits on the box's middle by its em box, so a field looks the same whichever fonts it holds.
        var baseline = rect.MidY + BaselineBelowMiddle * style.Size;
        var origin = new SKPoint(rect.Left - scroll, baseline - (line?.Baseline ?? 0));
        if (!(empty && Placeholder.Length == 0))
        {
            TextPainter.Draw(canvas, layout, context.Fade(empty ? PlaceholderColor : Color), origin);
        }
        using var ink = new SKPaint { Color = context.Fade(Color), IsAntialias = true };
        if (Composition.Length > 0 && line != null)
        {
            var from = TextLayout.CaretX(line, Caret);
            var to = TextLayout.CaretX(line, Caret + Composition.Length);
            canvas.DrawRect(SKRect.Create(origin.X + line.X + from, baseline + UnderlineThickness, to - from, UnderlineThickness), ink);
        }
        if (CaretVisible)
        {
            var x = origin.X + (line?.X ?? 0) + caretX;
            // At size 40 the bar runs from 34 above the baseline to 8 below it, 42 tall, centred
            // on x.
            canvas.DrawRect(SKRect.Create(x - CaretWidth / 2, baseline - CaretAbove * style.Size, CaretWidth, (CaretAbove + CaretBelow) * style.Size), ink);
        }
        canvas.Restore();
    }

    /// <summary>Scrolls the line sideways just enough to keep the caret inside the box.</summary>
    private void KeepCaretInView(float caretX, float width)
    {
        var margin = CaretWidth + Style.Outline;
        if (caretX - scroll > width - margin)
        {
            // Leaves the caret exactly margin short of the right edge: with width 200, margin 3
            // and caretX 250, scroll becomes 53 and the caret shows at 197.
            scroll = caretX - width + margin;
        }
        else if (caretX - scroll < 0)
        {
            scroll = caretX;
        }
        scroll = MathF.Max(0, scroll);
    }
}
