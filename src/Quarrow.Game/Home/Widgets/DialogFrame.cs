using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Dialogs;

namespace Quarrow.Game.Home.Widgets;

/// <summary>The look every home dialog shares: a wooden frame round paper, a red ribbon with the title, and a close button.</summary>
public static class DialogFrame
{
    /// <summary>Builds the dialog's shell; <paramref name="fill"/> puts the content on the paper (origin at the frame's centre).</summary>
    public static Node Build(Dialog dialog, Vector2 size, string titleKey, Action? onClose, Action<Node> fill) =>
        DialogShell.Build(dialog, size, frame =>
        {
            HomeKit.Picture(frame, "dialog_frame", 0, 0, size.X, size.Y, "Panel");
            var ribbon = HomeKit.Picture(frame, "ribbon_red", 0, (size.Y / 2) - 20, MathF.Min(size.X + 80, 760), 170, "Ribbon");
            HomeKit.Title(ribbon.Node, titleKey, 0, 14, 480, 90, 62, Art.Palette.Red.Lip).Localized(titleKey, upper: true);
            if (onClose != null)
            {
                HomeKit.CloseButton(frame, (size.X / 2) - 30, (size.Y / 2) - 60, onClose);
            }
            fill(frame);
        });
}
