/*
 * Lays out a captioned row of panels for each take, queues one delayed start per panel, then runs
 * a single app forward until the longest time shown has passed. Since the panels share that clock,
 * a panel's age in the finished picture depends only on when its start ran. The returned stage
 * belongs to the app built here, which lives until the stage's root is destroyed.
 */
using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Effects;
using SkiaSharp;

namespace Quarrow.Tools.Shots.Board;

/// <summary>One row of a film strip: a caption, the moments to show, and how to start the effect in a frame.</summary>
internal sealed record Take(string Caption, float[] Times, Action<Node> Start, float FrameHeight = 300);

/// <summary>
/// Frames of effects' timelines side by side, all on one stage: each frame holds its own copy of the
/// effect, started so long before the picture is taken that it shows the moment written under it.
/// The copies are started oldest first and the game's clock is stepped between them in frames.
/// </summary>
internal static class Filmstrip
{
    private const float Frame = 1 / 60f;
    private const float Gap = 12;
    private static readonly SKColor Cream = new(0xFF, 0xF8, 0xEC);

    public static Stage Build(ShotSetup setup, string title, IReadOnlyList<Take> takes)
    {
        var folder = Directory.CreateTempSubdirectory("quarrow-shot-");
        var app = new App(new AppOptions { DataFolder = folder.FullName, Seed = setup.Seed, Content = setup.Content });
        Game.Framework.Languages.LanguageManager.Instance.SelectLang(setup.Language);
        var root = app.Stage.Root;
        // The caller still draws the stage after this method returns, so cleanup waits for the
        // root's end; the app is disposed before its data folder is removed.
        root.Destroyed += _ =>
        {
            app.Dispose();
            ShotRun.RemoveFolder(folder.FullName);
        };
        BoardEffects.RegisterAll(app.Stage.Resources);

        var backdrop = new Node("Backdrop").Stretch();
        root.Add(backdrop);
        backdrop.AddComponent(new Image(BoardArt.Instance.Get("backdrop_wood")));
        var titleNode = new Node("Title") { Size = new Vector2(1000, 90), Position = new Vector2(0, 890) };
        root.Add(titleNode);
        titleNode.AddComponent(new Label(title, new TextStyle { Size = 58, Outline = 5, BestFit = true }) { Color = Cream });

        var starts = new List<(float At, Action Start)>();
        // Max throws on an empty sequence, so there must be a take, and each take needs a time.
        var longest = takes.Max(t => t.Times.Max());
        var y = 820f;
        foreach (var take in takes)
        {
            y -= 50;
            Caption(root, take.Caption, new Vector2(0, y), 1000, 40);
            y -= take.FrameHeight / 2 + 6;
            // Four times give (1040 - 36) / 4 = 251 a panel, with the first centred at -520 +
            // 125.5 = -394.5.
            var width = (1040 - Gap * (take.Times.Length - 1)) / take.Times.Length;
            for (var i = 0; i < take.Times.Length; i++)
            {
                var x = -520 + width / 2 + i * (width + Gap);
                var frame = Panel(root, new Vector2(x, y), new Vector2(width, take.FrameHeight));
                Caption(root, take.Times[i].ToString("0.00 s", CultureInfo.InvariantCulture), new Vector2(x, y - take.FrameHeight / 2 - 18), width, 30);
                var start = take.Start;
                // With a longest time of 1.4, the 0.3 panel starts at 1.1 and the 0 panel at 1.4,
                // after the last step.
                starts.Add((longest - take.Times[i], () => start(frame)));
            }
            y -= take.FrameHeight / 2 + 40;
        }

        var clock = 0f;
        // The clock can't go back, so an unsorted early start would run late and show too young an
        // effect.
        foreach (var (at, start) in starts.OrderBy(s => s.At))
        {
            Advance(app, ref clock, at);
            start();
        }
        Advance(app, ref clock, longest);
        return app.Stage;
    }

    private static void Advance(App app, ref float clock, float until)
    {
        // The last step is cut short to land on the target, and the small tolerance keeps rounding
        // from adding a sliver of a step.
        while (clock < until - 1e-5f)
        {
            var step = MathF.Min(Frame, until - clock);
            app.Step(step, step);
            clock += step;
        }
    }

    /// <summary>
    /// Returns the inner node, so the effect is added above the panel's image.
    /// </summary>
    private static Node Panel(Node root, Vector2 at, Vector2 size)
    {
        var frame = new Node("Frame") { Position = at, Size = size };
        root.Add(frame);
        frame.AddComponent(new Image(BoardArt.Instance.Get("panel_well")) { Type = ImageType.Sliced });
        var stage = new Node("Stage") { Size = size };
        frame.Add(stage);
        return stage;
    }

    private static void Caption(Node root, string text, Vector2 at, float width, float height)
    {
        var node = new Node("Caption") { Position = at, Size = new Vector2(width, height) };
        root.Add(node);
        node.AddComponent(new Label(text, new TextStyle { Size = height * 0.8f, Outline = 3, BestFit = true, MinSize = 14 }) { Color = Cream });
    }
}
