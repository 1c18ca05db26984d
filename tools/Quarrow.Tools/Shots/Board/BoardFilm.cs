using System.Globalization;
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using SkiaSharp;

namespace Quarrow.Tools.Shots.Board;

/// <summary>
/// One special block's moment: the board it plays on, what readies it, what starts it, and the times to
/// show after the start; <see cref="BoardFilm.Before"/> shows the board ready, before the start. A moment that
/// plays beyond the board, a dialog say, names the part of the screen its frames show.
/// </summary>
internal sealed record BoardMoment(string Title, string Rows, string? Covers, Goal[] Goals, Action<BoardScene>? Ready, Action<BoardScene> Start, float[] Times)
{
    public Vector2 Crop { get; init; } = BoardFilm.BoardCrop;
    public Vector2 CropCentre { get; init; } = BoardFilm.BoardCropCentre;
}

/// <summary>
/// Frames of a moment on a real board: for each time a fresh run plays the moment from its start up to
/// that time, and the board part of its screen becomes one frame of the strip.
/// </summary>
internal static class BoardFilm
{
    /// <summary>The time that stands for the board before the moment starts.</summary>
    public const float Before = -1f;

    private const int Columns = 2;
    private const float Caption = 44f;

    /// <summary>How long a readied board rests before the moment starts.</summary>
    private const float Settle = 0.8f;
    public static readonly Vector2 BoardCrop = new(1080, 1260);
    public static readonly Vector2 BoardCropCentre = new(0, 210);
    private static readonly SKColor Cream = new(0xFF, 0xF8, 0xEC);

    public static Stage Build(ShotSetup setup, BoardMoment moment)
    {
        var frames = new List<SKImage>();
        // Read, a film needs only its last frame: the moment played out, the screen come to rest.
        foreach (var time in setup.Inspect == null ? moment.Times : moment.Times[^1..])
        {
            using var scene = new BoardScene(setup, moment.Rows, moment.Covers, moment.Goals);
            scene.Seconds(0.05f);
            moment.Ready?.Invoke(scene);
            scene.Seconds(Settle);
            if (time >= 0)
            {
                moment.Start(scene);
                scene.Seconds(time);
            }
            if (setup.Inspect is { } inspect)
            {
                inspect(scene.App.Stage, TimeCaption(time));
                continue;
            }
            frames.Add(scene.Snapshot(moment.CropCentre, moment.Crop));
        }

        var stage = new Stage { TextEngine = new TextEngine(FontSet.Load(setup.Content)) { Language = setup.Language } };
        var backdrop = new Node("Backdrop").Stretch();
        stage.Root.Add(backdrop);
        backdrop.AddComponent(new Image { Color = new SKColor(0x3A, 0x22, 0x10) });
        Text(stage.Root, moment.Title, new Vector2(0, 900), new Vector2(1040, 80), 54);
        var rows = (frames.Count + Columns - 1) / Columns;
        var height = (1760f / rows) - Caption;
        var width = height * moment.Crop.X / moment.Crop.Y;
        // Few frames would grow wider than the sheet: they shrink to fit its columns.
        var widest = (1040f / Columns) - 20;
        if (width > widest)
        {
            width = widest;
            height = width * moment.Crop.Y / moment.Crop.X;
        }
        var top = 850f;
        for (var i = 0; i < frames.Count; i++)
        {
            var x = frames.Count == 1 ? 0 : (i % Columns - ((Columns - 1) / 2f)) * (width + 20);
            var y = top - (height / 2) - (i / Columns * (height + Caption));
            var node = new Node("Frame") { Size = new Vector2(width - 10, height - 10), Position = new Vector2(x, y) };
            stage.Root.Add(node);
            node.AddComponent(new Image(Sprite.FromImage(frames[i])));
            Text(stage.Root, TimeCaption(moment.Times[i]), new Vector2(x, y - height / 2 - 12), new Vector2(300, 34), 30);
        }
        return stage;
    }

    private static string TimeCaption(float time) => time < 0 ? "before" : time.ToString("0.00 s", CultureInfo.InvariantCulture);

    private static void Text(Node root, string text, Vector2 at, Vector2 size, float height)
    {
        var node = new Node("Text") { Position = at, Size = size };
        root.Add(node);
        node.AddComponent(new Label(text, new TextStyle { Size = height, Outline = 4, BestFit = true, MinSize = 14 }) { Color = Cream });
    }
}
