using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Dialogs;

/// <summary>The kit's dialog in a dialog shell: the frame, the ribbon with its title, the close button, the body.</summary>
public static class FlowDialogFrame
{
    public const float Width = 880;

    /// <summary>The body's width on the paper.</summary>
    public const float Inner = Width - 150;

    /// <summary>The frame and ribbon above the body, and the rim and a margin below it.</summary>
    private const float Chrome = 104 + 74 + 10 + 46;

    /// <summary>A dialog just tall enough for its body.</summary>
    public static Node Build(Dialog dialog, string title, Action? onClose, params Node[] body)
    {
        var height = Chrome + body.Sum(part => part.Size.Y) + (Kit.BodySpacing * (body.Length - 1));
        return DialogShell.Build(dialog, new Vector2(Width, height), frame => frame.Add(Kit.Dialog(title, new Vector2(Width, height), onClose, body)));
    }

    /// <summary>Makes the dialog as tall as the parts of its body that are shown, once a dialog has hidden some.</summary>
    public static void Fit(Dialog dialog)
    {
        if (dialog.FrameImage is not { } frame || frame.FindInDescendants("Body") is not { } body)
        {
            return;
        }
        var shown = body.Children.Where(part => part.ActiveSelf).ToList();
        var height = Chrome + shown.Sum(part => part.Size.Y) + (Kit.BodySpacing * Math.Max(0, shown.Count - 1));
        frame.Size = new Vector2(Width, height);
        if (frame.Children.FirstOrDefault() is { } panel)
        {
            panel.Size = frame.Size;
        }
    }

    /// <summary>Puts the text of <paramref name="line"/> on the dialog's ribbon in place of its title, and hides the line.</summary>
    public static void TitleOnRibbon(Dialog dialog, Label line)
    {
        if (dialog.Node.FindInDescendants("Ribbon")?.GetComponentInChildren<Label>() is { } title && title.Node.GetComponent<LocalizedText>() is { } words)
        {
            words.Enabled = false;
            title.Text = line.Text;
            line.Node.SetActive(false);
        }
    }

    /// <summary>Text on the paper of a dialog, wrapping and shrinking to fit.</summary>
    public static Node Words(string key, float height = 110, float size = 44) =>
        Kit.Text(key, KitText.OnPaper with { Size = size }, new Vector2(Inner, height));

    /// <summary>A label on paper whose text the code sets.</summary>
    public static Label Line(out Node node, float height = 90, float size = 52)
    {
        node = Kit.Label("Line", "", KitText.OnPaper with { Size = size, Wrap = false }, new Vector2(Inner, height));
        return node.GetComponent<Label>()!;
    }

    /// <summary>A row of nodes side by side, centred, <paramref name="gap"/> apart.</summary>
    public static Node Row(float height, float gap, params Node[] items)
    {
        var row = new Node("Row") { Size = new Vector2(Inner, height) };
        var total = items.Sum(item => item.Size.X) + (gap * (items.Length - 1));
        var x = -total / 2;
        foreach (var item in items)
        {
            item.Position = new Vector2(x + (item.Size.X / 2), 0);
            x += item.Size.X + gap;
            row.Add(item);
        }
        return row;
    }

    /// <summary>An empty space of the body's width.</summary>
    public static Node Space(float height) => new("Space") { Size = new Vector2(Inner, height) };
}
