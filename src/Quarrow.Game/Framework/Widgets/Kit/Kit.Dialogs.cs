using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;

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

    private static Node Panel(string sprite, Vector2 size) => Sliced("Dialog", sprite, size);
}
