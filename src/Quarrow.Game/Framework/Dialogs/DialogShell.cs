using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Game.Framework.Dialogs;

/// <summary>
/// The nodes every dialog template starts from: a full-screen dimmer that takes every tap outside the
/// frame, and the frame that slides. The template fills the frame and hands back the root.
/// </summary>
public static class DialogShell
{
    public static Node Build(Dialog dialog, Vector2 frameSize, Action<Node>? fill = null)
    {
        var root = new Node(dialog.GetType().Name).Stretch();
        var dimmer = new Node("Background").Stretch();
        var frame = new Node("Frame") { Size = frameSize };
        root.Add(dimmer, frame);
        var background = dimmer.AddComponent(new Image { Color = SKColors.Black.WithAlpha(0), RaycastTarget = true });
        fill?.Invoke(frame);
        root.AddComponent(dialog);
        dialog.Background = background;
        dialog.FrameImage = frame;
        return root;
    }
}
