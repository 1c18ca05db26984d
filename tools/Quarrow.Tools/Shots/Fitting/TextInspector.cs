using System.Globalization;
using System.Numerics;
using System.Text;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.UI;
using SkiaSharp;

namespace Quarrow.Tools.Shots.Fitting;

/// <summary>
/// Reads every label a screen shows from its node tree and lays it out with the stage's own text
/// engine, as the label will draw: at the size best fit picks, broken where it will break. A label
/// is faulty when its text doesn't fit its box, reaches past the panel it sits on, is cut by the
/// screen's edge or a mask, or holds a character no font draws. What the player can't see (inactive,
/// transparent, wholly off the screen or scrolled out of view) is not read.
/// </summary>
internal static class TextInspector
{
    /// <summary>Canvas units a text may reach past an edge before it counts: antialiasing, not a fault.</summary>
    private const float Slack = 1f;

    private const float Invisible = 0.01f;

    /// <summary>The faults of the labels the screen shows, and how many labels it shows.</summary>
    public static (List<TextFault> Faults, int Labels) Inspect(Stage stage, string shot, string language)
    {
        var faults = new List<TextFault>();
        var labels = 0;
        Visit(stage.Root, stage.Root.Name, (shot, language, WorldBox(stage.Root, stage.Root.LocalRect)), faults, ref labels);
        return (faults, labels);
    }

    private static void Visit(Node node, string path, (string Shot, string Language, Box Screen) at, List<TextFault> faults, ref int labels)
    {
        if (!node.ActiveSelf || node.WorldAlpha <= Invisible)
        {
            return;
        }
        foreach (var component in node.Components)
        {
            if (component is Label { Enabled: true, IsDestroyed: false } label && label.Color.Alpha > 0 && label.Text.Trim().Length > 0)
            {
                labels += Check(label, path, at, faults) ? 1 : 0;
            }
        }
        foreach (var child in node.Children)
        {
            Visit(child, path + "/" + child.Name, at, faults, ref labels);
        }
    }

    /// <summary>Reads one label; false when the player can't see it.</summary>
    private static bool Check(Label label, string path, (string Shot, string Language, Box Screen) at, List<TextFault> faults)
    {
        var node = label.Node;
        var layout = label.Measure();
        var ink = Ink(layout);
        var text = WorldBox(node, TextRect(node, ink));
        if (!text.Overlaps(at.Screen) || HiddenByMask(node, text))
        {
            return false;
        }
        void Add(TextFaultKind kind, string detail) => faults.Add(new TextFault(at.Shot, label.Language ?? at.Language, path, label.Text, kind, detail));

        // Across, the text takes its advances, as line breaking and best fit measure it; down, its ink,
        // since the fonts' line height leaves room above and below that a short label doesn't need.
        if (layout.Size.X > layout.Box.X + Slack || ink.Height > layout.Box.Y + Slack || layout.CutWord)
        {
            var style = layout.Style;
            var sized = style.BestFit ? $"at {layout.FontSize:0} (best fit {style.MinSize:0} to {style.Size:0})" : $"at {layout.FontSize:0}";
            var cut = layout.CutWord ? ", a word cut" : "";
            var lines = layout.Lines.Count > 1 ? $" on {layout.Lines.Count} lines" : "";
            Add(TextFaultKind.Overflow, $"text {Size(new Vector2(layout.Size.X, ink.Height))}{lines} {sized} in a box of {Size(layout.Box)}{(style.Wrap ? ", wrapping" : "")}{cut}");
        }
        if (Panel(node) is { } panel && !panel.Box.Contains(text))
        {
            Add(TextFaultKind.Spills, $"text {text} reaches past {panel.Name} {panel.Box}");
        }
        if (!at.Screen.Contains(text))
        {
            Add(TextFaultKind.Clipped, $"text {text} crosses the screen's edge {at.Screen}");
        }
        else if (ClippingMask(node, text) is { } mask)
        {
            Add(TextFaultKind.Clipped, $"text {text} crosses the mask of {mask.Name} {mask.Box}");
        }
        if (Missing(layout) is { Length: > 0 } missing)
        {
            Add(TextFaultKind.MissingGlyph, $"no font draws {missing}");
        }
        return true;
    }

    /// <summary>The characters the shaper found no glyph for, as "U+0E01 'ก'", once each.</summary>
    private static string Missing(TextLayout layout)
    {
        var seen = new SortedSet<int>();
        foreach (var line in layout.Lines)
        {
            foreach (var run in line.Runs)
            {
                for (var i = 0; i < run.Glyphs.Length; i++)
                {
                    if (run.Glyphs[i] == 0 && Rune.TryGetRuneAt(layout.Text, run.Clusters[i], out var rune) && !Rune.IsWhiteSpace(rune))
                    {
                        seen.Add(rune.Value);
                    }
                }
            }
        }
        return string.Join(", ", seen.Select(c => string.Create(CultureInfo.InvariantCulture, $"U+{c:X4} '{char.ConvertFromUtf32(c)}'")));
    }

    /// <summary>Where the glyphs leave ink, outline included, from the box's top left, y down.</summary>
    private static SKRect Ink(TextLayout layout)
    {
        using var font = new SKFont { Size = layout.FontSize };
        var ink = SKRect.Empty;
        foreach (var line in layout.Lines)
        {
            foreach (var run in line.Runs)
            {
                font.Typeface = run.Font.Typeface;
                var bounds = new SKRect[run.Glyphs.Length];
                font.GetGlyphWidths(run.Glyphs, [], bounds, null);
                for (var i = 0; i < bounds.Length; i++)
                {
                    if (bounds[i].IsEmpty)
                    {
                        continue;
                    }
                    var b = bounds[i];
                    b.Offset(line.X + run.Positions[i].X, line.Baseline + run.Positions[i].Y);
                    ink = ink.IsEmpty ? b : SKRect.Union(ink, b);
                }
            }
        }
        ink.Inflate(layout.Style.Outline, layout.Style.Outline);
        return ink;
    }

    /// <summary>A rectangle of the box (from its top left, y down) in the node's own space.</summary>
    private static Rect TextRect(Node node, SKRect r)
    {
        var box = node.LocalRect;
        return new Rect(box.Left + r.Left, box.Top - r.Bottom, r.Width, r.Height);
    }

    /// <summary>The nearest ancestor drawn as a sliced panel, button, pill or ribbon: what the text is written on.</summary>
    private static (string Name, Box Box)? Panel(Node node)
    {
        for (var a = node.Parent; a != null; a = a.Parent)
        {
            foreach (var component in a.Components)
            {
                if (component is Image { Enabled: true, Type: ImageType.Sliced, Sprite: not null })
                {
                    return (a.Name, WorldBox(a, a.LocalRect));
                }
            }
        }
        return null;
    }

    /// <summary>Whether a mask above the label hides the text whole, or cuts it where scrolling is what cuts it.</summary>
    private static bool HiddenByMask(Node node, Box text)
    {
        for (var a = node.Parent; a != null; a = a.Parent)
        {
            if (MaskOn(a) && WorldBox(a, a.LocalRect) is var box && (!box.Overlaps(text) || (a.GetComponent<ScrollView>() != null && !box.Contains(text))))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A mask that cuts part of the text off though nothing scrolls it there.</summary>
    private static (string Name, Box Box)? ClippingMask(Node node, Box text)
    {
        for (var a = node.Parent; a != null; a = a.Parent)
        {
            if (MaskOn(a) && WorldBox(a, a.LocalRect) is var box && !box.Contains(text))
            {
                return (a.Name, box);
            }
        }
        return null;
    }

    private static bool MaskOn(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is IMask && component.Enabled && !component.IsDestroyed)
            {
                return true;
            }
        }
        return false;
    }

    private static Box WorldBox(Node node, Rect local)
    {
        var m = node.WorldMatrix;
        ReadOnlySpan<Vector2> corners =
        [
            Vector2.Transform(new Vector2(local.Left, local.Bottom), m),
            Vector2.Transform(new Vector2(local.Right, local.Bottom), m),
            Vector2.Transform(new Vector2(local.Left, local.Top), m),
            Vector2.Transform(new Vector2(local.Right, local.Top), m),
        ];
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return new Box(min, max);
    }

    private static string Size(Vector2 size) => string.Create(CultureInfo.InvariantCulture, $"{size.X:0}x{size.Y:0}");

    /// <summary>An axis-aligned box in world units.</summary>
    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public bool Contains(Box inner) =>
            inner.Min.X >= Min.X - Slack && inner.Min.Y >= Min.Y - Slack && inner.Max.X <= Max.X + Slack && inner.Max.Y <= Max.Y + Slack;

        public bool Overlaps(Box other) => other.Min.X < Max.X && other.Max.X > Min.X && other.Min.Y < Max.Y && other.Max.Y > Min.Y;

        public override string ToString() =>
            string.Create(CultureInfo.InvariantCulture, $"({Min.X:0},{Min.Y:0})-({Max.X:0},{Max.Y:0})");
    }
}
