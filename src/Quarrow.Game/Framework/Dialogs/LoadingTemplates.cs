/*
 * Registers the builders of the loading dialogs, which DialogUtil later finds by template name.
 * Each run of a builder makes a new dialog and node tree through DialogShell, whose fill step puts
 * the ring or the bar in the frame. That step also hands the dialog its label or bar image before
 * the dialog joins the root, so the reference is set when Start reads it.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Animation;
using SkiaSharp;

namespace Quarrow.Game.Framework.Dialogs;

/// <summary>The templates of the loading dialogs: a turning ring on the dimmed screen, and the advert's filling bar.</summary>
public static class LoadingTemplates
{
    /// <summary>Degrees per frame of the ring.</summary>
    private const float RingSpeed = -6f;

    private static readonly SKColor Light = new(0xFF, 0xF8, 0xEC);

    public static void Register()
    {
        DialogUtil.Register(LoadingDialog.TemplateName, () => Loading(new LoadingDialog()));
        // Same tree as above, but ShowDialog opens this name without a context, so Start hides the
        // words.
        DialogUtil.Register(LoadingDialog.PanelTemplateName, () => Loading(new LoadingDialog()));
        DialogUtil.Register(LoadingAdDialog.TemplateName, Advert);
    }

    private static Node Loading(LoadingDialog dialog) =>
        DialogShell.Build(dialog, new Vector2(400, 400), frame =>
        {
            var ring = new Node("Ring") { Size = new Vector2(160, 160) };
            ring.AddComponent(new Image(Ring()) { Color = Light });
            ring.AddComponent(new Rotate { speed = RingSpeed });
            var words = new Node("Text") { Size = new Vector2(400, 80), Position = new Vector2(0, -140) };
            dialog.loadingText = words.AddComponent(new Label("", new TextStyle { Size = 44 }) { Color = Light });
            words.AddComponent(new Languages.LocalizedText("loading"));
            frame.Add(ring, words);
        });

    private static Node Advert()
    {
        var dialog = new LoadingAdDialog();
        return DialogShell.Build(dialog, new Vector2(700, 60), frame =>
        {
            var bar = new Node("Progress").Stretch();
            // Without this image the dialog's Start returns early and the close callback never
            // runs.
            dialog.progress = bar.AddComponent(new Image { Color = Light, Fill = FillMethod.Horizontal });
            frame.Add(bar);
        });
    }

    /// <summary>Three quarters of a ring, so its turning shows.</summary>
    private static Sprite Ring() => Sprite.FromDrawing(new Vector2(160, 160), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
        // The radius is 66 and half the stroke adds 9, so the ring ends 5 units inside the
        // 160-unit sprite.
        canvas.DrawArc(new SKRect(14, 14, 146, 146), 0, 270, false, paint);
    });
}
