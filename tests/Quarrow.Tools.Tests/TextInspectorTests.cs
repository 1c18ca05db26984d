/*
 * Builds a small scene for each case, runs TextInspector over it and compares the kinds of fault
 * it reports. The theory takes a screen's name, builds that screen in the switch and expects
 * exactly the listed kinds; the fact checks the wording of one fault. Both share the Panel and
 * Text helpers and a stage that xUnit makes anew for each case, since the test class is
 * constructed each time.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Resources;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.UI;
using Quarrow.Tools.Shots.Fitting;
using SkiaSharp;

namespace Quarrow.Tools.Tests;

/// <summary>The text check on small screens of its own, each with one label placed to show one fault.</summary>
public sealed class TextInspectorTests : IDisposable
{
    /// <summary>
    /// Text may shrink from 48 down to 36 to fit, so Overflow means that it doesn't fit even at 36.
    /// The fact below expects these two sizes in its message.
    /// </summary>
    private static readonly TextStyle Fitting = new() { Size = 48, Outline = 4, BestFit = true, MinSize = 36 };

    private readonly Stage stage = new() { TextEngine = new TextEngine(FontSet.Load(FolderContent.BesideExecutable())) };

    public void Dispose() => stage.TextEngine!.Fonts.Dispose();

    /// <summary>
    /// Each name needs its case in the switch: without one the screen has no label, and an empty
    /// expectation would prove nothing.
    /// </summary>
    public static TheoryData<string, TextFaultKind[]> Screens => new()
    {
        { "a word that fits its panel", [] },
        { "a line too wide at the smallest size", [TextFaultKind.Overflow] },
        { "a wrapped text too tall for its box", [TextFaultKind.Overflow] },
        { "a label wider than the panel under it", [TextFaultKind.Spills] },
        { "a label across the screen's edge", [TextFaultKind.Clipped] },
        { "a label cut by a mask that doesn't scroll", [TextFaultKind.Clipped] },
        { "a character no font has", [TextFaultKind.MissingGlyph] },
        { "a row half scrolled out of its list", [] },
        { "labels hidden, transparent or off the screen", [] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screen_shows_its_fault_and_no_other(string screen, TextFaultKind[] expected)
    {
        var root = stage.Root;
        var panel = Panel(root, new Vector2(800, 300));
        var view = new Node("View") { Size = new Vector2(400, 120) };
        root.Add(view);
        switch (screen)
        {
            case "a word that fits its panel": Text(panel, "Play", new Vector2(300, 100)); break;
            case "a line too wide at the smallest size": Text(panel, "Unbelievably long words", new Vector2(300, 100)); break;
            case "a wrapped text too tall for its box":
                // Wrapping breaks the line to the width of 300, so it is the height of 100 that
                // the text exceeds.
                Text(panel, "Fill a row to clear it and fill it again", new Vector2(300, 100), Fitting with { Wrap = true });
                break;
            // The box of 600 has room for the text, which rules out Overflow; the panel of 200
            // under it is what's too narrow.
            case "a label wider than the panel under it": Text(Panel(root, new Vector2(200, 120)), "A longer title", new Vector2(600, 100)); break;
            // The label hangs from the root and not from the panel, so it is held against the
            // screen's edge and no Spills is expected.
            case "a label across the screen's edge": Text(root, "Coins", new Vector2(300, 100)).Position = new Vector2(480, 0); break;
            case "a label cut by a mask that doesn't scroll":
                view.AddComponent(new RectMask());
                // The box reaches from 0 to 300 across, past the mask's edge at 200.
                Text(view, "Coins", new Vector2(300, 100)).Position = new Vector2(150, 0);
                break;
            case "a character no font has": Text(panel, "ก", new Vector2(300, 100)); break;
            case "a row half scrolled out of its list":
                view.AddComponent(new RectMask());
                var content = new Node("Content") { Size = new Vector2(400, 600) };
                view.Add(content);
                // The ScrollView makes the difference from the case above: a player can scroll the
                // cut row into view, so the mask's cut is no fault.
                view.AddComponent(new ScrollView { Content = content });
                // The row's centre lies on the edge of the view, 60 from the middle of its 120, so
                // half of the row is cut.
                Text(content, "Row", new Vector2(300, 100)).Position = new Vector2(0, 60);
                break;
            case "labels hidden, transparent or off the screen":
                // Each of these three labels would give a fault if it were read, two for width and
                // one for its character, so an empty result shows that all were passed over.
                Text(panel, "Unbelievably long words", new Vector2(300, 100)).SetActive(false);
                Text(panel, "Unbelievably long words", new Vector2(300, 100)).Alpha = 0;
                Text(root, "ก", new Vector2(300, 100)).Position = new Vector2(0, 1200);
                break;
        }

        var (faults, _) = TextInspector.Inspect(stage, "fixture", "en");

        // Compares the whole sequence, so an extra fault or a second report of the same one fails
        // too.
        Assert.Equal(expected, faults.Select(f => f.Kind));
    }

    [Fact]
    public void A_fault_names_the_screen_the_node_the_text_and_the_sizes()
    {
        var panel = Panel(stage.Root, new Vector2(800, 300));
        Text(panel, "Unbelievably long words", new Vector2(300, 100));

        var fault = Assert.Single(TextInspector.Inspect(stage, "home-shop", "de").Faults);

        // The expected start ends before the measured text size, which depends on the fonts.
        Assert.StartsWith("home-shop [de] Overflow: Root/Panel/Text \"Unbelievably long words\": text ", fault.ToString(), StringComparison.Ordinal);
        Assert.Contains("at 36 (best fit 36 to 48) in a box of 300x100", fault.Detail, StringComparison.Ordinal);
    }

    /// <summary>
    /// The sliced image gives the node a drawn surface, which is what a label can spill from; the
    /// bare View node has none.
    /// </summary>
    private static Node Panel(Node parent, Vector2 size)
    {
        var panel = new Node("Panel") { Size = size };
        panel.AddComponent(new Image(Sprite.FromDrawing(new Vector2(40, 40), c => c.Clear(SKColors.Tan), new Insets(10, 10, 10, 10))) { Type = ImageType.Sliced });
        parent.Add(panel);
        return panel;
    }

    /// <summary>
    /// Returns the node so that a case can move, hide or fade the label once it is in the tree.
    /// </summary>
    private static Node Text(Node parent, string text, Vector2 size, TextStyle? style = null)
    {
        var node = new Node("Text") { Size = size };
        node.AddComponent(new Label(text, style ?? Fitting));
        parent.Add(node);
        return node;
    }
}
