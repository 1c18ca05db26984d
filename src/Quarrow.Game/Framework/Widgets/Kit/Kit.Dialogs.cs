using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;

namespace Quarrow.Game.Framework.Widgets;

public static partial class Kit
{
    /// <summary>The wood round the dialog's paper, and how far the title ribbon rises above the frame.</summary>
    private const float FrameRim = 64;
    private const float RibbonRise = 70;

    /// <summary>Where the body starts below the frame's top edge: just under the ribbon's tails.</summary>
    private const float BodyTop = RibbonHeight - RibbonRise + 14;

    /// <summary>Space between the parts of a dialog's body.</summary>
    public const float BodySpacing = 28;

    /// <summary>The width of a dialog that fits its height to its body.</summary>
    public const float DialogWidth = 880;

    /// <summary>The body's width on the paper of such a dialog.</summary>
    public const float DialogBodyWidth = DialogWidth - 150;

    /// <summary>The frame and ribbon above the body, and the rim and a margin below it.</summary>
    private const float DialogChrome = 104 + 74 + 10 + 46;

    /// <summary>
    /// A dialog: the wooden frame with its sheet of paper, the title on a red ribbon across its top,
    /// the close button at its top right corner, and the body's parts stacked down the paper.
    /// </summary>
    public static Node Dialog(string title, Vector2 size, Action? onClose, params Node[] body)
    {
        var frame = Panel(DialogFrameSprite, size);
        var paper = new Node("Body").Stretch(left: FrameRim, bottom: FrameRim + 10, right: FrameRim, top: BodyTop);
        var column = paper.AddComponent(new ColumnLayout { Spacing = BodySpacing, Alignment = Alignment.Top });
        column.Padding = new Padding(0, 0, 10, 0);
        paper.Add(body);
        var ribbon = Ribbon(title, MathF.Min(size.X + 60, size.X * 1.1f));
        ribbon.AnchorMin = ribbon.AnchorMax = new Vector2(0.5f, 1);
        ribbon.Position = new Vector2(0, -RibbonHeight / 2 + RibbonRise);
        frame.Add(paper, ribbon);
        if (onClose != null)
        {
            var close = CloseButton(onClose);
            close.AnchorMin = close.AnchorMax = Vector2.One;
            close.Position = new Vector2(-18, -18);
            frame.Add(close);
        }
        return frame;
    }

    /// <summary>The kit's dialog in a dialog shell, <see cref="DialogWidth"/> wide and just tall enough for its body.</summary>
    public static Node Dialog(Dialogs.Dialog dialog, string title, Action? onClose, params Node[] body)
    {
        var height = DialogChrome + body.Sum(part => part.Size.Y) + (BodySpacing * (body.Length - 1));
        var size = new Vector2(DialogWidth, height);
        return DialogShell.Build(dialog, size, frame => frame.Add(Dialog(title, size, onClose, body)));
    }

    /// <summary>Makes a fitted dialog as tall as the parts of its body that are shown, once it has hidden some.</summary>
    public static void FitDialog(Dialogs.Dialog dialog)
    {
        if (dialog.FrameImage is not { } frame || frame.FindInDescendants("Body") is not { } body)
        {
            return;
        }
        var shown = body.Children.Where(part => part.ActiveSelf).ToList();
        var height = DialogChrome + shown.Sum(part => part.Size.Y) + (BodySpacing * Math.Max(0, shown.Count - 1));
        frame.Size = new Vector2(DialogWidth, height);
        if (frame.Children.FirstOrDefault() is { } panel)
        {
            panel.Size = frame.Size;
        }
    }

    /// <summary>Puts the text of <paramref name="line"/> on the dialog's ribbon in place of its title, and hides the line.</summary>
    public static void TitleOnRibbon(Dialogs.Dialog dialog, Label line)
    {
        if (dialog.Node.FindInDescendants("Ribbon")?.GetComponentInChildren<Label>() is { } title && title.Node.GetComponent<LocalizedText>() is { } words)
        {
            words.Enabled = false;
            title.Text = line.Text;
            line.Node.SetActive(false);
        }
    }

    /// <summary>Text on the paper of a fitted dialog, wrapping and shrinking to fit.</summary>
    public static Node Words(string key, float height = 110, float size = 44) =>
        Text(key, KitText.OnPaper with { Size = size }, new Vector2(DialogBodyWidth, height));

    /// <summary>A label on the paper of a fitted dialog whose text the code sets.</summary>
    public static Label Line(out Node node, float height = 90, float size = 52)
    {
        node = Label("Line", "", KitText.OnPaper with { Size = size, Wrap = false }, new Vector2(DialogBodyWidth, height));
        return node.GetComponent<Label>()!;
    }

    private static Node Panel(string sprite, Vector2 size) => Sliced("Dialog", sprite, size);
}
